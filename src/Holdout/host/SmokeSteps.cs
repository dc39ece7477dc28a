using Holdout.Core;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;
using Holdout.Menus;

namespace Holdout.Host;

/// <summary>
/// The screens the smoke tour visits, in order: the game's start, a game scene's play, or the tour that the
/// program which brought the start scene gives for it.
/// </summary>
public static class SmokeSteps
{
    public static List<SmokeStep> Tour(Func<string, List<SmokeStep>> extraTour = null)
    {
        var scene = World.Current?.Scenes.ActiveScene.Name ?? "";
        var own = extraTour?.Invoke(scene);
        if (own != null) return own;
        return GameSceneTour.Applies(scene) ? GameSceneTour.Steps(scene) : Game_Tour();
    }

    public static List<SmokeStep> Game_Tour() => new()
    {
        new SmokeStep("01_first_loading", w =>
            GameObject.Find(ResourcePaths.First_Loading_Panel)?.GetComponent<FIRST_LOADING_Panel_Script>()?.Loading_Value >= 0.4f),
        new SmokeStep("02_main_menu", w => w.Scenes.ActiveScene.Name == SceneNames.MainMenu_Scene && Settled(w), _ => Skip_Tutorials()),
        new SmokeStep("03_home", w => Menu_At(MAINMENU_STATE.MAIN_MENU), _ => Press(ButtonNames.Stage_Button)),
        new SmokeStep("04_stage_select", w => Menu_At(MAINMENU_STATE.STAGE_SELECT), _ => Press(ButtonNames.Stage_Icon(0))),
        new SmokeStep("05_weapon_setting", w => Menu_At(MAINMENU_STATE.WEAPON_SETTING), _ => Press(ButtonNames.Weapon_Menu_Move_Button)),
        new SmokeStep("06_weapon_menu", w => Menu_At(MAINMENU_STATE.WEAPON)),
    };

    private static MAINMENU_Script Menu => GameObject.Find(MenuNames.MainMenu_Script_OJ)?.GetComponent<MAINMENU_Script>();

    private static bool Menu_At(MAINMENU_STATE state) => Menu?.MainMenu_State == state && Settled(null);

    private static void Press(string name)
    {
        _settle = 0;
        Menu.Button_Down_Event(name);
    }

    private static void Skip_Tutorials()
    {
        var hub = Link_Script.i;
        for (int i = 0; i <= 4; i++) hub.Tutorial_Check[i] = 1;
        var panels = new List<TUTORIAL_Panel_Script>();
        GameObject.Find(GameObjectNames.Canvas).GetComponentsInChildren(panels, true);
        foreach (var t in panels) GameObject.Destroy(t.GameObject);
        _settle = 0;
        Menu.MainMenu_State = MAINMENU_STATE.MAIN_MENU_INIT;
    }

    private static int _settle;

    // A scene is looked at a few frames after it appears, once its first updates have run.
    private static bool Settled(World w) => ++_settle > 30;
}

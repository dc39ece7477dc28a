using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;
using Holdout.Gameplay;
using Holdout.Menus;
using static Holdout.Host.GameSceneTour;

namespace Holdout.Host;

/// <summary>
/// A first launch as a new player lives it: the home screen under the first tutorial, which leads through the
/// stage select and the loadout into stage 1; the first game (its tutorial paged through) won to its result;
/// back in the menu the free coin and the weapon menu, where the second tutorial buys the unlocked weapon and
/// the player upgrades it; the third tutorial's swap into slot 1, and stage 2. Every press goes to a shown
/// button by its name, tutorial pages included.
/// </summary>
public static class MenuTour
{
    public static IEnumerable<SmokeStep> Steps() => new List<SmokeStep>
    {
        When("home_tutorial_0", w => At(MAINMENU_STATE.MAIN_MENU) && On_Page(TUTORIAL_INDEX.INDEX_0, 0), 40),
        Page_Until("stage_select_tutorial_0", () => At(MAINMENU_STATE.STAGE_SELECT) && On_Page(TUTORIAL_INDEX.INDEX_0, 6)),
        Page_Until("weapon_setting_tutorial_0", () => At(MAINMENU_STATE.WEAPON_SETTING) && On_Page(TUTORIAL_INDEX.INDEX_0, 9)),
        Page_Until("stage_1", () => TourHand.State() == GAMEPLAY_STATE.GAME_PLAY && TourHand.Game().Zombie_Script.Count >= 1),
        new("result_stage_1", w =>
        {
            Next_Page();
            TourHand.Hasten_Spawns();
            TourHand.Shoot(w);
            if (TourHand.Shown(ResourcePaths.Weapon_Unlock_Panel)) TourHand.Press(ResourcePaths.Weapon_Unlock_Panel, ButtonNames.Ok_Button);
            return TourHand.State() == GAMEPLAY_STATE.GAME_RESULT && !TourHand.Shown(ResourcePaths.Weapon_Unlock_Panel) && Waited(40);
        }, w => TourHand.Press(GameObjectNames.Result_UI_Panel, ButtonNames.MainMenu_Move_Button)),
        When("home_tutorial_2", w => At(MAINMENU_STATE.MAIN_MENU) && On_Page(TUTORIAL_INDEX.INDEX_2, 0), 40),
        Page_Until("free_coin_taken", () => At(MAINMENU_STATE.MAIN_MENU) && On_Page(TUTORIAL_INDEX.INDEX_2, 4)),
        Page_Until("weapon_menu_tutorial_2", () => At(MAINMENU_STATE.WEAPON) && On_Page(TUTORIAL_INDEX.INDEX_2, 9)),
        Page_Until("weapon_bought", () => At(MAINMENU_STATE.WEAPON) && On_Page(TUTORIAL_INDEX.INDEX_2, 11)
            && Link_Script.i.Weapon_Class[MenuWeaponOrder.Tutorial_Weapon].Lock_State == (int)LOCK_STATE.UPGRADE,
            w => Menu.Button_Down_Event(ButtonNames.Upgrade_Damage_Button)),
        When("weapon_upgraded", w => Link_Script.i.Weapon_Class[MenuWeaponOrder.Tutorial_Weapon].Upgrade_Damage_Level >= 2, 20),
        Page_Until("loadout_tutorial_3", () => At(MAINMENU_STATE.WEAPON_SETTING) && On_Page(TUTORIAL_INDEX.INDEX_3, 4)),
        Page_Until("loadout_swapped", () => At(MAINMENU_STATE.WEAPON_SETTING) && On_Page(TUTORIAL_INDEX.INDEX_3, 6)
            && Link_Script.i.User_Weapon_Slot[0] == MenuWeaponOrder.Tutorial_Weapon),
        Page_Until("stage_2", () => TourHand.State() == GAMEPLAY_STATE.GAME_PLAY && Link_Script.i.Now_Play_Stage == 2
            && TourHand.Game().Zombie_Script.Count >= 1),
    }.Concat(CampaignTour.Steps()).Concat(MenuRoundTour.Steps());

    internal static MAINMENU_Script Menu => GameObject.Find(MenuNames.MainMenu_Script_OJ)?.GetComponent<MAINMENU_Script>();

    internal static bool At(MAINMENU_STATE state) => Menu?.MainMenu_State == state;

    private static TUTORIAL_Panel_Script Tutorial(TUTORIAL_INDEX n)
    {
        var canvas = GameObject.Find(GameObjectNames.Canvas);
        if (canvas == null) return null;
        var t = canvas.Transform;
        for (int i = t.ChildCount - 1; i >= 0; i--)
        {
            var p = t.GetChild(i).GameObject.GetComponent<TUTORIAL_Panel_Script>();
            if (p != null && !p.IsDestroyed && p.Tutorial_Index == n) return p;
        }
        return null;
    }

    internal static bool On_Page(TUTORIAL_INDEX n, int page) => Tutorial(n)?.Now_Cut_Scene_Index == page;

    /// <summary>Leaves the shown tutorial page by its NEXT button, once that button can be pressed.</summary>
    internal static void Next_Page()
    {
        var canvas = GameObject.Find(GameObjectNames.Canvas);
        if (canvas == null) return;
        foreach (var name in new[] { ButtonNames.Next_Button, ButtonNames.Delay_Next_Button })
        {
            var b = GameObject.Find(name);
            if (b == null || !Pressable(b)) continue;
            b.GetComponent<Button_Script>()?.Press();
            return;
        }
    }

    // Shown, and the first thing under its middle: a button still fading in is not pressed yet.
    private static bool Pressable(GameObject b)
    {
        var hit = UiRaycaster.Raycast(b.World, b.GetComponent<RectTransform>().GetScreenRect().Center);
        for (var t = hit?.Transform; t != null; t = t.Parent)
            if (t == b.Transform) return true;
        return false;
    }

    // Pages on until the screen is reached, then holds still for the shot.
    internal static SmokeStep Page_Until(string name, Func<bool> reached, Action<Engine.Runtime.World> then = null) => new(name, w =>
    {
        if (!reached())
        {
            if (Waited(12)) Next_Page();
            return false;
        }
        return Waited(40);
    }, then);
}

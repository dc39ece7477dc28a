using System.Numerics;
using Holdout.Core;
using Holdout.Data;
using Holdout.Enemies;
using Holdout.Engine.Input;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;
using Holdout.Gameplay;
using Holdout.Gameplay.Hud;
using Holdout.Services;
using Holdout.Weapons;

namespace Holdout.Host;

/// <summary>
/// The smoke tours' hands on a game: finding its parts, a trigger finger that brings zombies down, the blows that
/// end a game, presses on the screens' own buttons by name, and a game started the way the menu's game start does.
/// </summary>
public static class TourHand
{
    /// <summary>Frames a zombie walks in before the finger takes it, so it is seen on the screenshots.</summary>
    private const int Walk_In_Frames = 40;

    /// <summary>Frames between two shots of the finger, unless a tour asks for a quicker one.</summary>
    private const int Frames_Between_Shots = 18;

    /// <summary>Frames between a step's presses while it waits for its screen.</summary>
    private const int Frames_Between_Presses = 20;

    private static readonly Dictionary<ZOMBIE_Script, int> _seen = new();
    private static int _shot_Clock;
    private static int _shots;

    public static GAMEPLAY_Script Game() => GameObject.Find(GameObjectNames.GamePlay_Script_OJ)?.GetComponent<GAMEPLAY_Script>();

    public static GAME_UI_Script Hud() => GameObject.Find(GameObjectNames.Game_UI_Panel)?.GetComponent<GAME_UI_Script>();

    public static GAMEPLAY_STATE State() => Game()?.GamePlay_State ?? GAMEPLAY_STATE.IDLE;

    /// <summary>The boss of a boss game, once it has come and while it lives.</summary>
    public static ZOMBIE_Script Boss()
    {
        var game = Game();
        if (game == null) return null;
        foreach (var pair in game.Zombie_Script)
            if (pair.Value != null && pair.Value.Is_Boss && pair.Value.Zombie_Move_State != ZOMBIE_MOVE_STATE.DIE) return pair.Value;
        return null;
    }

    /// <summary>
    /// One frame of the finger, in play only: the zombie in play longest goes down to a single shot, every third
    /// one a head shot, as long as it has walked in for a moment. The boss is only hit while it stands to fight.
    /// </summary>
    public static void Shoot(World w, int frames_Between = Frames_Between_Shots)
    {
        var game = Game();
        if (game == null || game.GamePlay_State != GAMEPLAY_STATE.GAME_PLAY) return;
        int frame = Time.FrameCount;
        ZOMBIE_Script target = null;
        int oldest = int.MaxValue;
        foreach (var pair in game.Zombie_Script)
        {
            var z = pair.Value;
            if (z == null || z.IsDestroyed || z.Zombie_Move_State == ZOMBIE_MOVE_STATE.DIE) continue;
            if (!_seen.TryGetValue(z, out int since)) _seen[z] = since = frame;
            if (frame - since >= Walk_In_Frames && since < oldest)
            {
                oldest = since;
                target = z;
            }
        }
        if (target == null || ++_shot_Clock < frames_Between) return;
        _shot_Clock = 0;
        var from = game.GameCamera_Script?.Play_Camera?.Transform.Position ?? Vector3.Zero;
        var to = target.Transform.Position + new Vector3(0f, 1.4f, 0f);
        bool head = ++_shots % 3 == 0;
        target.Zombi_Hit_Operation(target.Zombie_NOW_HP + 1f, from, to, head, WEAPON_TYPE.PISTOL);
    }

    /// <summary>Brings the next zombie in sooner, so a tour's stage takes seconds, not minutes.</summary>
    public static void Hasten_Spawns()
    {
        var game = Game();
        if (game != null && game.GamePlay_State == GAMEPLAY_STATE.GAME_PLAY) game.Zombie_Make_Time = MathF.Min(game.Zombie_Make_Time, 0.6f);
    }

    /// <summary>A blow the player cannot survive: shields take the first ones, then health runs out.</summary>
    public static void Strike_Player()
    {
        var game = Game();
        if (game == null || game.GamePlay_State != GAMEPLAY_STATE.GAME_PLAY) return;
        game.Player_HP_Minus(game.Player_HP + 1f, DAMAGE_EFFECT_STATE.APPROACH);
    }

    /// <summary>Presses a shown button of a panel by its name, as a finger would: press and release.</summary>
    public static bool Press(string panel, string button)
    {
        var root = GameObject.Find(panel);
        var target = root?.Transform.FindDeep(button)?.GameObject;
        if (target == null || !target.ActiveInHierarchy) return false;
        target.GetComponent<Button_Script>()?.Press();
        return true;
    }

    private static int _press_Clock;

    /// <summary>
    /// True every so many frames: the pace of a step's presses while its screen has not come yet. It keeps its own
    /// count, apart from the settling wait of the screen itself.
    /// </summary>
    public static bool Press_Due()
    {
        if (++_press_Clock < Frames_Between_Presses) return false;
        _press_Clock = 0;
        return true;
    }

    /// <summary>
    /// Presses the shown button of this name wherever it is on the scene's canvas: the one drawn in front, or,
    /// when not topmost, the first in reading order (the top row of a list).
    /// </summary>
    public static bool Press_Shown(string button, bool topmost = true)
    {
        var target = Shown_Button(GameObject.Find(GameObjectNames.Canvas)?.Transform, button, topmost);
        if (target == null) return false;
        target.GetComponent<Button_Script>()?.Press();
        return true;
    }

    // A name may be on several objects (each screen's exit); only a shown one can be pressed.
    private static GameObject Shown_Button(Transform t, string name, bool topmost)
    {
        if (t == null || !t.GameObject.ActiveSelf) return null;
        if (t.GameObject.Name == name && t.GameObject.GetComponent<Button_Script>() != null) return t.GameObject;
        int n = t.ChildCount;
        for (int k = 0; k < n; k++)
        {
            var hit = Shown_Button(t.GetChild(topmost ? n - 1 - k : k), name, topmost);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>A key pressed and let go, as a player's quick tap: down this frame, up the next.</summary>
    public static void Tap_Key(World w, Key key)
    {
        w.Input.QueueKey(key, true);
        w.Input.QueueKey(key, false);
    }

    /// <summary>The break on screen, rewarded or between games, if any.</summary>
    public static HOUSE_BREAK_Panel_Script Break() => GameObject.Find(ResourcePaths.Ad_Panel)?.GetComponent<HOUSE_BREAK_Panel_Script>();

    /// <summary>Closes a break between games as soon as it lets itself be closed, as an impatient player does.</summary>
    public static void Skip_Interstitial()
    {
        var b = Break();
        if (b != null && b.Kind == AD_KIND.INTERSTITIAL && b.Closable) b.Close_Pressed();
    }

    /// <summary>Whether a panel of the scene is shown.</summary>
    public static bool Shown(string panel) => GameObject.Find(panel)?.ActiveInHierarchy == true;

    /// <summary>
    /// Starts a game as the menu's game start does: the mode and stage chosen, the ammunition break's bonus not
    /// taken, a survival game's counter spent, and the scene loaded behind the loading panel.
    /// </summary>
    public static void Start_Game(PLAY_MODE mode, int stage = 0)
    {
        var hub = Link_Script.i;
        hub.Play_Mode = mode;
        hub.Ads_Bullet_2x = false;
        // A player meets an arena long after the first game's tutorial; a tour's fresh profile gets there at once.
        if (mode != PLAY_MODE.STAGE && hub.Tutorial_Check[1] == 0)
        {
            hub.Tutorial_Check[1] = 1;
            hub.Option_Data_Save();
        }
        string scene;
        switch (mode)
        {
            case PLAY_MODE.BOSS: scene = SceneNames.Boss_Scene; break;
            case PLAY_MODE.SURVIVAL:
                hub.Survival_Open_Count = 0;
                hub.Player_Data_Save();
                scene = SceneNames.Survival_Scene;
                break;
            default:
                hub.Now_Play_Stage = stage;
                scene = SceneNames.Game_Scene(ALLDATA.Stage_Data_Class[hub.Stage_Record(stage)].Map_Index);
                break;
        }
        _seen.Clear();
        hub.OnApplicationStart_Check = false;
        hub.Loading_Panel_View(true);
        hub.Scene_Move(scene);
    }
}

using Holdout.Core;
using Holdout.Engine.Platform;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;
using Holdout.Gameplay;

namespace Holdout.StoreCrashChild;

/// <summary>
/// The game's own end-of-game actions in a loop, on a real stage map in a headless world saving to the folder:
/// each stage won in turn (from the first not yet cleared on disk) with the gauge at 50, or a game lost and
/// continued with gold. The map's zombies are taken away so that nothing but the action writes the profile.
/// </summary>
public static class GameLoops
{
    public const string Settlement = "settlement";
    public const string Continue = "continue";

    /// <summary>The gold the continue loop starts from on an empty folder.</summary>
    public const int Continue_Gold = 1_000_000;

    /// <summary>Marks a folder the continue loop has set up.</summary>
    public const string Continue_Key = "Continue_Loop";

    public const float Settlement_Gauge = 50f;

    public static int Run_Settlements(string dir)
    {
        var (child, game) = Start(dir);
        var (host, hub) = (child.Host, ChildGame.Hub);
        int n = 1;
        while (hub.Stage_Data_Load(n) >= 2) n++;
        for (; ; n++)
        {
            hub.Now_Play_Stage = n;
            game.Zombie_Remain_Kill = 1;
            game.Zombie_Kill_Count(false, 0);
            game.Game_Rank = Settlement_Gauge;
            game.Result_View_Time = 0.0001f;
            host.Frame();
            if (game.GamePlay_State != GAMEPLAY_STATE.GAME_RESULT) throw new InvalidOperationException("stage " + n + " did not settle");
            ChildGame.Report(n);
            Time.TimeScale = 1f;
            game.GamePlay_State = GAMEPLAY_STATE.GAME_PLAY;
            Close_Notices();
        }
    }

    public static int Run_Continues(string dir)
    {
        var (child, game) = Start(dir);
        var host = child.Host;
        child.Seed_Once(Continue_Key, h =>
        {
            h.User_Gold = Continue_Gold;
            h.User_Shield_Count = 0;
        });
        for (int c = 1; ; c++)
        {
            game.Player_HP = 0f;
            game.GamePlay_State = GAMEPLAY_STATE.GAME_OVER_INIT;
            host.Frame();
            game.GameOver_UI_Script.Button_Down_Event(ButtonNames.Continue_Button);
            if (game.GamePlay_State != GAMEPLAY_STATE.GAME_PLAY) throw new InvalidOperationException("continue " + c + " did not play on");
            ChildGame.Report(c);
        }
    }

    private static (ChildGame, GAMEPLAY_Script) Start(string dir)
    {
        var child = ChildGame.Start(dir, new ScriptedPlatform(), last_Tutorial: 1);
        var (world, host, hub) = (child.World, child.Host, ChildGame.Hub);
        hub.Play_Mode = PLAY_MODE.STAGE;
        hub.Now_Play_Stage = 5;
        world.Scenes.LoadScene(SceneNames.Game_Scene(1));
        GAMEPLAY_Script game = null;
        for (int i = 0; i < 60 && (game == null || game.GamePlay_State < GAMEPLAY_STATE.GAME_PLAY); i++)
        {
            host.Frame();
            game = GameObject.Find(GameObjectNames.GamePlay_Script_OJ)?.GetComponent<GAMEPLAY_Script>();
        }
        if (game == null || game.GamePlay_State != GAMEPLAY_STATE.GAME_PLAY) throw new InvalidOperationException("the game never started");
        game.Zombie_Remain_Make = 0;
        foreach (var pair in game.Zombie_Script) GameObject.Destroy(pair.Value.GameObject);
        game.Zombie_Script.Clear();
        host.Frame();
        return (child, game);
    }

    // The weapon announcements of stages 1 and 10 pile up otherwise.
    private static void Close_Notices()
    {
        var notice = GameObject.Find(ResourcePaths.Weapon_Unlock_Panel);
        if (notice != null) GameObject.Destroy(notice);
    }
}

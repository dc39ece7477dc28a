using System.Diagnostics;
using Holdout.Core;
using Holdout.Data;
using Holdout.Enemies;
using Holdout.Enemies.Templates;
using Holdout.Engine.Platform;
using Holdout.Engine.Prefs;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;
using Holdout.Gameplay;

namespace Holdout.Host;

/// <summary>
/// Headless figures of the game: start-up to the menu, the frame cost once there, and the frame cost of a busy
/// survival fight: a full wave walking in, bodies falling and the boss's helpers on top.
/// </summary>
public static class GameBench
{
    private const int Fight_Walkers = 10;
    private const int Fight_Ragdolls = 5;
    private const int Fight_Helpers = 5;
    private const int Warmup_Rounds = 8;
    // A body is removed 3 s after death; a little more makes sure the round's dead are gone.
    private const int Removal_Frames = 200;

    public static int Run()
    {
        var dir = Path.Combine(Path.GetTempPath(), "holdout-bench-" + Environment.ProcessId);
        try
        {
            var sw = Stopwatch.StartNew();
            var world = GameBootstrap.Create_World(new ScriptedPlatform(), PreferenceStore.Open(dir));
            world.Scenes.LoadScene(SceneNames.First_Scene);
            var host = new HeadlessHost(world);
            int frames = 0;
            while (world.Scenes.ActiveScene.Name != SceneNames.MainMenu_Scene && frames < 600) { host.Frame(); frames++; }
            sw.Stop();
            Console.WriteLine($"start-up to menu: {frames} frames, {sw.Elapsed.TotalMilliseconds:0.0} ms of work ({frames / 60.0:0.00} s of game time)");

            host.Frames(60);
            long before = GC.GetAllocatedBytesForCurrentThread();
            sw.Restart();
            const int n = 2000;
            host.Frames(n);
            sw.Stop();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Console.WriteLine($"menu frame: {sw.Elapsed.TotalMilliseconds * 1000 / n:0.0} us, {bytes / (double)n:0} B allocated per frame");

            Survival_Fight(world, host);
            return 0;
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    // A crowd at the cap plus the boss's helpers on top.
    private static void Fill_Crowd(GAMEPLAY_Script game)
    {
        while (game.Zombie_Script.Count < Fight_Walkers + Fight_Ragdolls + Fight_Helpers) game.Make_Zombie();
    }

    private const int Frames_Per_Weapon = 40;

    // The crowd reaches the player and strikes; the player is kept standing so the game stays in play, holds
    // the HUD's fire button the whole time and takes up the next weapon now and then, so every shot goes the
    // game's own way (rays, tracers, blood, numbers, shells, rockets and blasts) through all nine kinds.
    private static void Hold_Out(GAMEPLAY_Script game, HeadlessHost host, int frames)
    {
        var hud = game.Game_UI_Script;
        for (int i = 0; i < frames; i++)
        {
            game.Player_HP = game.Player_HP_MAX;
            if (Time.FrameCount % Frames_Per_Weapon == 0)
            {
                hud.Button_Up_Event(ButtonNames.Shot_Button);
                hud.Button_Down_Event(ButtonNames.GunChange_Button);
            }
            else hud.Button_Down_Event(ButtonNames.Shot_Button);
            host.Frame();
        }
    }

    // Shoots down the ones closest to the player, as a player would, so the rest keep walking in.
    private static void Kill_Some(GAMEPLAY_Script game)
    {
        var goal = GameObject.Find(GameObjectNames.Move_End_Pos).Transform.Position;
        var alive = game.Zombie_Script.Values.Where(z => z.Zombie_Move_State != ZOMBIE_MOVE_STATE.DIE)
            .OrderBy(z => System.Numerics.Vector3.DistanceSquared(z.Transform.Position, goal)).Take(Fight_Ragdolls).ToList();
        foreach (var z in alive)
        {
            var at = z.Transform.Position;
            z.Zombi_Hit_Operation(1e6f, at - System.Numerics.Vector3.UnitZ, at, false, WEAPON_TYPE.RIFLE);
        }
    }

    // A survival game with the wave at its cap and more: ten walking, five falling as ragdolls, and five helpers
    // called in as the boss would, each frame timed on its own.
    private static void Survival_Fight(World world, HeadlessHost host)
    {
        if (!world.Resources.HasPrefab(ResourcePaths.Char(20000))) ZombieTemplates.Register(world.Resources);
        var hub = Link_Script.i;
        hub.Play_Mode = PLAY_MODE.SURVIVAL;
        hub.Now_Play_Stage = 1;
        hub.Tutorial_Check[0] = 1;
        hub.Tutorial_Check[1] = 1;
        WindowBench.Prepare_Profile(hub);
        world.Scenes.LoadScene(SceneNames.Survival_Scene);
        GAMEPLAY_Script game = null;
        for (int i = 0; i < 30 && (game == null || game.GamePlay_State != GAMEPLAY_STATE.GAME_PLAY); i++)
        {
            host.Frame();
            game = GameObject.Find(GameObjectNames.GamePlay_Script_OJ)?.GetComponent<GAMEPLAY_Script>();
        }
        if (game == null || game.GamePlay_State != GAMEPLAY_STATE.GAME_PLAY)
        {
            Console.WriteLine("survival fight: the game did not start");
            return;
        }
        // The clock stays out of it: the figures are for a crowd that is already in.
        game.Zombie_Remain_Make = 0;
        game.Zombie_Remain_Kill = 1_000_000;
        foreach (var pair in game.Weapon_Script) pair.Value.Totoal_Bullet = 1_000_000;
        // Rounds of killing and refilling first, so what is timed is the game as it runs after its first
        // seconds: every path (walking, dying, falling, removal, spawning) compiled to its final form.
        var clock = new Stopwatch();
        for (int round = 0; round < Warmup_Rounds; round++)
        {
            Fill_Crowd(game);
            Hold_Out(game, host, 60);
            Kill_Some(game);
            clock.Restart();
            Hold_Out(game, host, Removal_Frames);
            clock.Stop();
            // The first round runs while the code is still being compiled: what the first seconds of a game cost.
            if (round == 0) Console.WriteLine($"survival fight, first seconds: mean {clock.Elapsed.TotalMilliseconds / Removal_Frames:0.000} ms per frame");
        }
        Fill_Crowd(game);
        Hold_Out(game, host, 120);
        Kill_Some(game);
        Hold_Out(game, host, 10);
        if (game.GamePlay_State != GAMEPLAY_STATE.GAME_PLAY) Console.WriteLine($"survival fight: the game left play ({game.GamePlay_State})");

        // HOLDOUT_BENCH_FIGHT_FRAMES runs the fight longer, for a profiler to watch it.
        int measured = int.TryParse(Environment.GetEnvironmentVariable("HOLDOUT_BENCH_FIGHT_FRAMES"), out int asked) && asked > 0 ? asked : 150;
        var times = new double[measured];
        long reserve = Reserve(game);
        long before = GC.GetAllocatedBytesForCurrentThread();
        int gen0 = GC.CollectionCount(0);
        for (int i = 0; i < measured; i++)
        {
            clock.Restart();
            host.Frame();
            clock.Stop();
            times[i] = clock.Elapsed.TotalMilliseconds;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        int collections = GC.CollectionCount(0) - gen0;
        long fired = reserve - Reserve(game);
        int walking = 0, standing = 0, falling = 0;
        foreach (var pair in game.Zombie_Script)
        {
            switch (pair.Value.Zombie_Move_State)
            {
                case ZOMBIE_MOVE_STATE.DIE: falling++; break;
                case ZOMBIE_MOVE_STATE.MOVE or ZOMBIE_MOVE_STATE.MOVE_INIT or ZOMBIE_MOVE_STATE.NORMAL_START: walking++; break;
                default: standing++; break;
            }
        }
        Array.Sort(times);
        double mean = times.Average();
        Console.WriteLine($"survival fight after warm-up ({walking} zombies walking, {standing} at the player, {falling} ragdolls falling): mean {mean:0.000} ms, median {times[measured / 2]:0.000} ms, "
            + $"p99 {times[(int)(measured * 0.99)]:0.000} ms, worst {times[^1]:0.000} ms per frame; "
            + $"{bytes / (double)measured:0} B allocated per frame, {collections} collections; {fired} rounds loaded while firing");
    }

    // The rounds left in every weapon's reserve: what a reload takes shows that the fire cycle ran.
    private static long Reserve(GAMEPLAY_Script game)
    {
        long sum = 0;
        foreach (var pair in game.Weapon_Script) sum += pair.Value.Totoal_Bullet;
        return sum;
    }
}

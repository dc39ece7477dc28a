/*
 * Plays whole games on the first registered map through a headless harness and checks what zombies
 * do there. Each test gets a harness and a running game from Start, directly or through Stage_One,
 * and disposes the harness itself when it ends. It then waits for the registry game.Zombie_Script
 * to hold a zombie, because none is promised at the moment play begins. From there the test steps
 * frames, counted at 60 to the second, and reads the state of the zombie and of the game between
 * them.
 */
using System.Numerics;
using Holdout.Core;
using Holdout.Data;
using Holdout.Enemies;
using Holdout.Engine.Scenes;
using Holdout.Gameplay;

namespace Holdout.Tests.Zombies;

/// <summary>Zombies in the real first map: the walk from a spawn point, the stop in front of the player, the kill and the removal.</summary>
public class ZombieOnMapTests
{
    private static readonly string Scene = SceneNames.Game_Scene(1);

    private static (GameHarness g, GAMEPLAY_Script game) Stage_One() => Start(PLAY_MODE.STAGE);

    /// <summary>
    /// Mode, stage and tutorial flags go into the hub before LoadScene, so the scene finds them
    /// when it starts. The game comes back only once it has reached GAME_PLAY, with up to 600
    /// frames, ten seconds, allowed for that.
    /// </summary>
    private static (GameHarness g, GAMEPLAY_Script game) Start(PLAY_MODE mode)
    {
        var g = new GameHarness();
        _ = g.Hub;
        g.Host.Frame();
        Assert.True(g.Hub.Startup_Done, g.Hub.Startup_Error ?? "the hub did not start");
        Assert.True(g.World.Scenes.IsRegistered(Scene), "the first map is not registered");
        g.Hub.Tutorial_Check[0] = 1;
        g.Hub.Tutorial_Check[1] = 1;
        g.Hub.Play_Mode = mode;
        g.Hub.Now_Play_Stage = 1;
        g.World.Scenes.LoadScene(Scene);
        var game = GameObject.Find(GameObjectNames.GamePlay_Script_OJ).GetComponent<GAMEPLAY_Script>();
        Assert.True(g.Host.RunUntil(() => game.GamePlay_State == GAMEPLAY_STATE.GAME_PLAY, 600), "the game never started");
        return (g, game);
    }

    [Fact]
    public void A_spawned_walker_walks_from_its_spawn_point_to_attack_range_in_front_of_the_player_and_stays_there()
    {
        var (g, game) = Stage_One();
        using var _ = g;
        Assert.True(g.Host.RunUntil(() => game.Zombie_Script.Count > 0, 60));
        var z = game.Zombie_Script.Values.First();
        var start = z.Transform.Position;
        var end = GameObject.Find(GameObjectNames.Move_End_Pos).Transform.Position;
        bool nearSpawn = false;
        // Spawn points are numbered from 1, with the number in front of the suffix. Being within
        // 1.5 units of any one of them is enough.
        for (int i = 1; i <= ZOMBIE_Script.Respawn_Pos_Count; i++)
            nearSpawn |= Vector3.Distance(GameObject.Find(i + GameObjectNames.Respawn_Pos_Suffix).Transform.Position, start) < 1.5f;
        Assert.True(nearSpawn, $"started at {start}, not at a spawn point");

        // Keep the player alive however long the walk takes: only the walk is under test.
        Assert.True(g.Host.RunUntil(() =>
        {
            game.Player_HP = game.Player_HP_MAX;
            return z.Zombie_Move_State == ZOMBIE_MOVE_STATE.STOP;
        }, 60 * 90), $"still {z.Zombie_Move_State} at {z.Transform.Position}");
        var stop = z.Transform.Position;
        // Height is dropped from both points, so a difference in Y between zombie and end point
        // does not count against the attack range.
        float flat = Vector3.Distance(new Vector3(stop.X, 0f, stop.Z), new Vector3(end.X, 0f, end.Z));
        Assert.True(flat <= z.Attack_Range() + 0.3f, $"stopped {flat} from the end point (range {z.Attack_Range()})");
        Assert.True(Vector3.Distance(start, stop) > 10f, "it came a long way");
        // Two more seconds must leave the state at STOP and the position within 0.01, which rules
        // out a zombie that only paused on its way.
        for (int f = 0; f < 120; f++)
        {
            game.Player_HP = game.Player_HP_MAX;
            g.Host.Frame();
        }
        Assert.Equal(ZOMBIE_MOVE_STATE.STOP, z.Zombie_Move_State);
        Assert.True(Vector3.Distance(stop, z.Transform.Position) < 0.01f);
    }

    [Fact]
    public void A_killed_zombie_is_booked_and_leaves_the_registry_three_seconds_later()
    {
        var (g, game) = Stage_One();
        using var _ = g;
        Assert.True(g.Host.RunUntil(() => game.Zombie_Script.Count > 0, 60));
        var (id, z) = game.Zombie_Script.First();
        int kills = game.Result_Kill_Count;
        // Seeded with 2 so that the hit must carry the combo on to 3; a count begun afresh would
        // read 1.
        game.Head_Shot_Combo_Count = 2;
        // One point more than the health left, so this single hit kills.
        z.Zombi_Hit_Operation(z.Zombie_NOW_HP + 1f, game.GameCamera_Script.Transform.Position, z.Transform.Position + Vector3.UnitY, true, WEAPON_TYPE.PISTOL);
        Assert.Equal(kills + 1, game.Result_Kill_Count);
        Assert.Equal(3, game.Head_Shot_Combo_Count);
        // Three seconds are 180 frames. After 177 the body must still be registered, and after 6
        // more, at 183, it must be gone.
        g.Host.Frames(60 * 3 - 3);
        Assert.True(game.Zombie_Script.ContainsKey(id), "gone too early");
        g.Host.Frames(6);
        Assert.False(game.Zombie_Script.ContainsKey(id));
        // Gone from the scene: back in the game's pool, switched off until a later spawn.
        Assert.False(z.GameObject.ActiveInHierarchy);
        Assert.Null(GameObject.Find(z.Name));
    }

    [Fact]
    public void While_the_game_is_paused_a_walking_zombie_stands_frozen_in_its_pose_and_walks_on_afterwards()
    {
        var (g, game) = Stage_One();
        using var _ = g;
        Assert.True(g.Host.RunUntil(() => game.Zombie_Script.Count > 0, 60));
        var z = game.Zombie_Script.Values.First();
        g.Host.Frames(60);
        // Makes sure the zombie is walking before the pause; a standing one would pass the checks
        // for stillness without proving anything.
        Assert.Equal(ZOMBIE_MOVE_STATE.MOVE, z.Zombie_Move_State);
        game.GamePlay_State = GAMEPLAY_STATE.GAME_PAUSE;
        game.Zombie_All_Stop(true);
        g.Host.Frame();
        var at = z.Transform.Position;
        // The thigh's local rotation shows whether the animation stands still too, which the
        // position alone cannot tell. Both are compared exactly, with no tolerance.
        var thigh = z.Ragdoll.Ragdoll_Rigidbody["L_UpperLeg"].Ragdoll_Transform.LocalRotation;
        g.Host.Frames(120);
        Assert.Equal(at, z.Transform.Position);
        Assert.Equal(thigh, z.Ragdoll.Ragdoll_Rigidbody["L_UpperLeg"].Ragdoll_Transform.LocalRotation);
        game.GamePlay_State = GAMEPLAY_STATE.GAME_PLAY;
        game.Zombie_All_Stop(false);
        g.Host.Frames(60);
        Assert.True(Vector3.Distance(at, z.Transform.Position) > 0.3f, "walks on after the pause");
    }

    [Fact]
    public void The_boss_driven_off_calls_in_five_helpers_through_the_spawner_and_comes_back_at_an_appearance_point()
    {
        var (g, game) = Start(PLAY_MODE.BOSS);
        using var _ = g;
        Assert.True(g.Host.RunUntil(() => game.Zombie_Script.Count > 0, 60));
        // Single also demands that the boss is alone at first, which the count of helpers further
        // down relies on.
        var boss = game.Zombie_Script.Values.Single();
        Assert.True(boss.Is_Boss);
        Assert.True(g.Host.RunUntil(() => boss.Zombie_Move_State == ZOMBIE_MOVE_STATE.STOP && boss.Atk_State == ATK_STATE.IDLE, 600));
        boss.Zombi_Hit_Operation(boss.Zombie_MAX_HP * 0.3f, Vector3.Zero, Vector3.Zero, false, WEAPON_TYPE.RIFLE);
        g.Host.Frame();
        // The boss was already at STOP before the hit, so without this check the wait below could
        // succeed at once on the old state.
        Assert.Equal(ZOMBIE_MOVE_STATE.BOSS_DISAPPEAR_INIT, boss.Zombie_Move_State);

        Assert.True(g.Host.RunUntil(() =>
        {
            game.Player_HP = game.Player_HP_MAX;
            return boss.Zombie_Move_State == ZOMBIE_MOVE_STATE.STOP;
        }, 60 * 10));
        // The boss and its five helpers make six.
        Assert.Equal(6, game.Zombie_Script.Count);
        Assert.All(game.Zombie_Script.Values.Where(z => z != boss), z => Assert.False(z.Is_Boss));
        bool atPoint = false;
        for (int i = 1; i <= ZOMBIE_BOSS_Script.Boss_Respawn_Pos_Count; i++)
            atPoint |= Vector3.Distance(GameObject.Find(i + GameObjectNames.Boss_Respawn_Pos_Suffix).Transform.Position, boss.Transform.Position) < 0.01f;
        Assert.True(atPoint, $"the boss came back at {boss.Transform.Position}");
    }
}

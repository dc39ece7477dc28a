using System.Numerics;
using Holdout.Core;
using Holdout.Data;
using Holdout.Enemies;
using Holdout.Engine.Assets;
using Holdout.Engine.Physics;
using Holdout.Engine.Scenes;
using Holdout.Gameplay;
using Holdout.Tests.Waves;

namespace Holdout.Tests.Zombies;

/// <summary>Zombies made ready when a game is set up, and used again after their bodies are removed.</summary>
public sealed class ZombiePoolTests
{
    // Each kind of the stage record waits in the pool before the first zombie comes, at least its share of
    // the ten the clock lets in at once.
    [Theory]
    [InlineData(PLAY_MODE.STAGE, 1)]
    [InlineData(PLAY_MODE.STAGE, 40)]
    [InlineData(PLAY_MODE.SURVIVAL, 1)]
    [InlineData(PLAY_MODE.BOSS, 10)]
    public void A_game_makes_its_zombies_ready_before_the_first_one_comes(PLAY_MODE mode, int stage)
    {
        using var w = new WavesRig(mode, stage);
        var game = w.Start();
        int number = mode == PLAY_MODE.BOSS ? w.Hub.Boss_Now_Level : mode == PLAY_MODE.SURVIVAL ? game.Survival_Wave_Count : stage;
        var record = ALLDATA.Stage_Data_Class[w.Hub.Stage_Record(number)];
        var pool = PrefabPool.Of(w.World);
        foreach (var kind in record.Zombie_Index.Distinct())
        {
            int slots = record.Zombie_Index.Count(k => k == kind);
            var prefab = w.World.Resources.Load<Prefab>(ResourcePaths.Char(kind));
            int ready = pool.Waiting(prefab) + game.Zombie_Script.Values.Count(z => z.Zombie_Index == kind);
            Assert.True(ready >= slots + GAMEPLAY_Script.Zombie_Pool_Margin,
                $"kind {kind} ({slots} of {STAGE_DATA_CLASS.Zombie_Kinds} slots): only {ready} made ready");
        }
        if (mode == PLAY_MODE.BOSS) Assert.Contains(game.Zombie_Script.Values, z => z.Is_Boss);
    }

    // Survival wave four's record brings a kind the first three never had. It is made ready in the break
    // after the last kill of wave three, not with that kill: once the fire button is let go, or, held all
    // along, in the frame the wave's first zombie comes, before it comes.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_waves_kind_is_made_ready_in_the_break_before_its_first_zombie(bool fire_Held)
    {
        const int New_Kind = 20002;
        using var w = new WavesRig(PLAY_MODE.SURVIVAL, 1);
        var game = w.Start();
        Assert.Contains(New_Kind, ALLDATA.Stage_Data_Class[w.Hub.Stage_Record(4)].Zombie_Index);
        game.Survival_Wave_Count = 3;
        game.Zombie_Remain_Make = 0;
        game.Zombie_Remain_Kill = 1;
        var prefab = w.World.Resources.Load<Prefab>(ResourcePaths.Char(New_Kind));
        var pool = PrefabPool.Of(w.World);
        Assert.Equal(0, pool.Waiting(prefab));
        game.Shot_Button_Event(fire_Held);

        foreach (var z in w.Living()) WavesRig.Kill(z);
        Assert.Equal(4, game.Survival_Wave_Count);
        Assert.Equal(0, pool.Waiting(prefab));
        w.Frame();
        if (fire_Held) Assert.Equal(0, pool.Waiting(prefab));
        else Assert.True(pool.Waiting(prefab) >= GAMEPLAY_Script.Zombie_Registry_MAX, "the fire button was let go, yet the kind waits");

        int to_Come = game.Zombie_Remain_Make;
        Assert.True(w.Run_Until(() => game.Zombie_Remain_Make < to_Come, 60 * 5), "wave four never began");
        int ready = pool.Waiting(prefab) + game.Zombie_Script.Values.Count(z => z.Zombie_Index == New_Kind);
        Assert.True(ready >= GAMEPLAY_Script.Zombie_Registry_MAX, $"only {ready} of kind {New_Kind} made ready");
    }

    // A body removed three seconds after death goes back to the pool; the next zombie of its kind is that
    // same object, and it must stand, walk in, strike, fall and go again exactly as a new one does.
    [Fact]
    public void A_zombie_back_from_the_pool_stands_walks_strikes_and_falls_like_a_new_one()
    {
        using var w = new WavesRig(PLAY_MODE.STAGE, 1, seed: 4);
        var game = w.Start();
        game.Zombie_Remain_Make = 0;
        game.Zombie_Remain_Kill = 1_000_000;
        var first = w.Living()[0];
        int kind = first.Zombie_Index;
        var built = Poses(w.World.Resources.Load<Prefab>(ResourcePaths.Char(kind)).Instantiate());
        foreach (var z in w.Living()) WavesRig.Kill(z, weapon: WEAPON_TYPE.LAUNCHER);
        Hold_Out(w, 40);
        Assert.True(first.Ragdoll.Ragdoll_Released);
        Assert.True(w.Run_Until(() => !first.GameObject.ActiveInHierarchy, 60 * 4), "the body was never removed");
        Assert.False(first.IsDestroyed);
        Assert.Empty(game.Zombie_Script);

        ZOMBIE_Script again = null;
        for (int i = 0; i < 20 && again == null; i++)
        {
            game.Make_Zombie();
            again = game.Zombie_Script.Values.FirstOrDefault(z => ReferenceEquals(z, first));
        }
        Assert.NotNull(again);
        foreach (var other in w.Living().Where(z => !ReferenceEquals(z, again))) WavesRig.Kill(other);

        // As built: full health, at the start of its machine, every part held still on "Ragdoll" in its pose.
        int id = game.Zombie_Script.Single(p => ReferenceEquals(p.Value, again)).Key;
        Assert.Equal(GameObjectNames.Zombie(id), again.Name);
        Assert.Equal(again.Zombie_MAX_HP, again.Zombie_NOW_HP);
        Assert.True(again.Zombie_NOW_HP > 0f);
        Assert.Equal(ZOMBIE_MOVE_STATE.NORMAL_START, again.Zombie_Move_State);
        Assert.Equal(0f, again.Destroy_Time);
        Assert.False(again.Ragdoll.Ragdoll_Released);
        Assert.True(again.Char_Animator.Enabled);
        int ragdollLayer = LayerMask.NameToLayer(GameLayers.Ragdoll);
        foreach (var part in again.Ragdoll.Ragdoll_Rigidbody.Values)
        {
            Assert.True(part.Ragdoll_Rigidbody.IsKinematic, $"{part.Ragdoll_OJ.Name} is still loose");
            Assert.Equal(ragdollLayer, part.Ragdoll_OJ.Layer);
        }
        var now = Poses(again.GameObject);
        Assert.Equal(built.Count, now.Count);
        foreach (var (name, pose) in built)
        {
            Assert.True(Vector3.Distance(pose.Position, now[name].Position) < 1e-4f, $"{name} stands at {now[name].Position}, built at {pose.Position}");
            Assert.True(MathF.Abs(Quaternion.Dot(pose.Rotation, now[name].Rotation)) > 0.9999f, $"{name} is turned off its built pose");
        }

        // It walks in from its spawn point, stops in range and strikes.
        var start = again.Transform.Position;
        float hp = game.Player_HP_MAX;
        bool struck = false;
        Assert.True(w.Run_Until(() =>
        {
            struck |= game.Player_HP < hp;
            game.Player_HP = hp;
            return struck;
        }, 60 * 90), $"never struck; {again.Zombie_Move_State} at {again.Transform.Position}");
        Assert.Equal(ZOMBIE_MOVE_STATE.STOP, again.Zombie_Move_State);
        Assert.True(Vector3.Distance(start, again.Transform.Position) > 5f, "it never came in");

        // And it falls as a ragdoll and goes again three seconds later.
        WavesRig.Kill(again, weapon: WEAPON_TYPE.RIFLE);
        Hold_Out(w, 5);
        Assert.True(again.Ragdoll.Ragdoll_Released);
        Assert.All(again.Ragdoll.Ragdoll_Rigidbody.Values, p => Assert.False(p.Ragdoll_Rigidbody.IsKinematic));
        Hold_Out(w, 60 * 3);
        Assert.False(game.Zombie_Script.ContainsKey(id));
        Assert.False(again.GameObject.ActiveInHierarchy);
    }

    private static Dictionary<string, (Vector3 Position, Quaternion Rotation)> Poses(GameObject root)
    {
        var poses = new Dictionary<string, (Vector3, Quaternion)>();
        void Walk(Transform t, string path)
        {
            for (int i = 0; i < t.ChildCount; i++)
            {
                var child = t.GetChild(i);
                string name = path + "/" + child.GameObject.Name;
                poses[name] = (child.LocalPosition, child.LocalRotation);
                Walk(child, name);
            }
        }
        Walk(root.Transform, "");
        return poses;
    }

    private static void Hold_Out(WavesRig w, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            w.Game.Player_HP = w.Game.Player_HP_MAX;
            w.Frame();
        }
    }
}

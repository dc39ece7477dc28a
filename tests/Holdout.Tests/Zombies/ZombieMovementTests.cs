/*
 * Checks a zombie's figures by level and its movement cycle: walking to attack range, stopping,
 * flinching when hit and walking again. Most tests spawn one zombie in a fresh yard, run until
 * Zombie_Move_State reaches the stage of interest, then read its navigation agent, obstacle,
 * animator and position. StateName and Flat at the end are shared with the attack and ragdoll
 * tests.
 */
using System.Numerics;
using Holdout.Core;
using Holdout.Data;
using Holdout.Enemies;
using Holdout.Enemies.Models;
using Holdout.Engine.Animation;

namespace Holdout.Tests.Zombies;

/// <summary>Figures, the walk to attack range, the stop, the flinch and the walk again.</summary>
public class ZombieMovementTests
{
    /// <summary>
    /// Level 1 gives the base figures, and growth counts the levels above it. At level 21 a base of
    /// 50 life becomes 50 + 20 * 5 = 150, and a base of 4 power becomes 4 + 20 * 0.8 = 20.
    /// </summary>
    [Theory]
    [InlineData(100f, 10f, 1, 100f, 10f)]
    [InlineData(100f, 10f, 11, 200f, 30f)]
    [InlineData(50f, 4f, 21, 150f, 20f)]
    public void Life_grows_a_tenth_and_power_a_fifth_of_the_base_per_level(float hp, float power, int level, float life, float blow)
    {
        var yard = new ZombieYard();
        var row = ZombieYard.Row(20000);
        var data = new ZOMBIE_DATA_CLASS
        {
            Index = row.Index, OJ_Type = 1, Sex = row.Sex, Atk_Type = row.Atk_Type, Atk_Distance = row.Atk_Distance, HP = hp, Power = power,
            Speed = 90, Atk_Delay = 200, Animator_Idel_Index = 1, Animator_Move_Index = 1, Animator_Atk_Index = 1, Multiply = 1,
        };
        var z = yard.Spawn(20000, new Vector3(0f, 0f, 20f), s => s.Zombie_Data_Set(data, level));
        Assert.Equal(life, z.Zombie_MAX_HP, 3);
        Assert.Equal(life, z.Zombie_NOW_HP, 3);
        Assert.Equal(blow, z.Zombie_Power, 3);
        // The table keeps speed and delay in hundredths: 90 becomes 0.9 and 200 becomes 2 seconds.
        Assert.Equal(0.9f, z.Zombie_Move_Speed, 4);
        Assert.Equal(2f, z.Atk_Delay, 4);
        Assert.Equal(level, z.Zombie_Level);
    }

    /// <summary>
    /// Ten levels add 500 life and 40 power, so the boss gains a fixed amount instead of a share
    /// like the others.
    /// </summary>
    [Theory]
    [InlineData(10, 950f, 56f)]
    [InlineData(20, 1450f, 96f)]
    public void The_boss_grows_with_its_level(int level, float life, float blow)
    {
        var yard = new ZombieYard();
        var z = yard.Spawn(ZombieLookTable.Boss_Kind, new Vector3(0f, 0f, 20f), level: level);
        Assert.Equal(life, z.Zombie_MAX_HP, 3);
        Assert.Equal(blow, z.Zombie_Power, 3);
        Assert.Equal(3f, z.Atk_Delay);
        Assert.True(z.Is_Boss);
    }

    [Fact]
    public void A_walker_comes_to_its_range_stops_there_and_turns_to_the_player()
    {
        var yard = new ZombieYard();
        // Spawned off the centre line, so facing the player at the end takes a real turn.
        var z = yard.Spawn(20000, new Vector3(3f, 0f, 14f));
        Assert.True(yard.Run_Until(() => z.Zombie_Move_State == ZOMBIE_MOVE_STATE.STOP, 30f), "never stopped");
        float range = z.Attack_Range();
        float distance = Vector3.Distance(Flat(z.Transform.Position), Flat(ZombieYard.End));
        // It may stop up to 0.6 inside its range but hardly outside it, where its blows would be
        // out of reach.
        Assert.InRange(distance, range - 0.6f, range + 0.05f);
        var stoppedAt = z.Transform.Position;
        yard.Run(3f);
        Assert.Equal(ZOMBIE_MOVE_STATE.STOP, z.Zombie_Move_State);
        Assert.True(Vector3.Distance(stoppedAt, z.Transform.Position) < 0.01f, "a stopped zombie stays put");
        // A striker that stopped is now an obstacle, not an agent.
        Assert.False(z.Navi_Mesh.Enabled);
        Assert.True(z.NavMesh_Obstacle.Enabled);
        var toPlayer = Vector3.Normalize(Flat(yard.Player.Position - z.Transform.Position));
        // A dot product above 0.99 allows about 8 degrees between its facing and the player.
        Assert.True(Vector3.Dot(z.Transform.Forward, toPlayer) > 0.99f, "faces the player");
    }

    [Fact]
    public void A_hit_while_attacking_makes_it_flinch_for_a_second_walk_again_and_stop_again_after_half_a_second_in_range()
    {
        var yard = new ZombieYard();
        var z = yard.Spawn(20000, new Vector3(0f, 0f, 9f));
        Assert.True(yard.Run_Until(() => z.Zombie_Move_State == ZOMBIE_MOVE_STATE.STOP, 30f));
        Assert.True(yard.Run_Until(() => z.Atk_State == ATK_STATE.ATK_START, 1f), "attacks at once on stopping");

        z.Zombi_Hit_Operation(5f, yard.Player.Position, z.Transform.Position + Vector3.UnitY, false, WEAPON_TYPE.PISTOL);
        // The hit itself sets WAIT_INIT; the next frame turns it into WAIT, and the animator shows
        // the flinch one frame after that. This is why the checks are split between single frames.
        Assert.Equal(ZOMBIE_MOVE_STATE.WAIT_INIT, z.Zombie_Move_State);
        yard.Host.Frame();
        Assert.Equal(ZOMBIE_MOVE_STATE.WAIT, z.Zombie_Move_State);
        Assert.Equal(z.Zombie_MAX_HP - 5f, z.Zombie_NOW_HP);
        var animator = z.Char_Animator;
        yard.Host.Frame();
        Assert.StartsWith("damage", StateName(animator));

        int frames = 0;
        while (z.Zombie_Move_State == ZOMBIE_MOVE_STATE.WAIT) { yard.Host.Frame(); frames++; }
        // Two frames were already spent before counting began, so the second of flinching is
        // allowed to read slightly short.
        Assert.InRange(frames / 60f, 0.95f, 1.05f);
        Assert.Equal(ZOMBIE_MOVE_STATE.NORMAL_START, z.Zombie_Move_State);
        Assert.True(yard.Run_Until(() => z.Zombie_Move_State == ZOMBIE_MOVE_STATE.MOVE, 0.1f));
        Assert.True(z.Navi_Mesh.Enabled, "the agent is back on");
        Assert.False(z.NavMesh_Obstacle.Enabled, "and the obstacle off");

        // Still within range: it stands again once it has spent more than half a second there.
        frames = 0;
        while (z.Zombie_Move_State == ZOMBIE_MOVE_STATE.MOVE) { yard.Host.Frame(); frames++; }
        Assert.Equal(ZOMBIE_MOVE_STATE.STOP, z.Zombie_Move_State);
        // 30 to 33 frames. Being in range is not enough to stop at once; the zombie has to stay
        // there for half a second first.
        Assert.InRange(frames / 60f, 0.5f, 0.55f);
        // The attack cut off by the hit is dropped on stopping, which lets the next one begin
        // without a delay.
        Assert.Equal(ATK_STATE.IDLE, z.Atk_State);
        Assert.True(yard.Run_Until(() => z.Atk_State == ATK_STATE.ATK_START, 0.1f), "a new attack starts at once");
    }

    [Theory]
    [InlineData(20003)]
    [InlineData(20013)]
    public void A_double_speed_zombie_walks_at_twice_its_speed_and_plays_its_clips_twice_as_fast(int kind)
    {
        var yard = new ZombieYard();
        var z = yard.Spawn(kind, new Vector3(0f, 0f, 20f));
        Assert.Equal(2, z.Multiply);
        // The doubling is applied to the agent; Zombie_Move_Speed itself keeps the table value, so
        // multiplying it again elsewhere would need care.
        Assert.Equal(2f * z.Zombie_Move_Speed, z.Navi_Mesh.Speed, 4);
        Assert.Equal(2f, z.Char_Animator.GetFloat(AnimatorParams.Ani_Speed));
        // Leaves the animator time to reach its moving state before its name and speed are read.
        yard.Run(0.5f);
        Assert.Equal("run", StateName(z.Char_Animator));
        Assert.Equal(2f, z.Char_Animator.GetCurrentAnimatorStateInfo(0).SpeedMultiplier);

        // Measured over the straight part of the walk, the body covers twice its table speed.
        var from = z.Transform.Position;
        yard.Run(2f);
        float speed = Vector3.Distance(Flat(from), Flat(z.Transform.Position)) / 2f;
        Assert.InRange(speed, 2f * z.Zombie_Move_Speed * 0.9f, 2f * z.Zombie_Move_Speed * 1.01f);
    }

    /// <summary>
    /// The counterpart of the test above: with no doubling the agent runs at the table speed and
    /// the clip is a walk, not a run.
    /// </summary>
    [Fact]
    public void A_normal_walker_plays_its_clips_at_speed_one()
    {
        var yard = new ZombieYard();
        var z = yard.Spawn(20000, new Vector3(0f, 0f, 20f));
        Assert.Equal(1f, z.Char_Animator.GetFloat(AnimatorParams.Ani_Speed));
        Assert.Equal(z.Zombie_Move_Speed, z.Navi_Mesh.Speed, 4);
        yard.Run(0.5f);
        Assert.Equal("walk1", StateName(z.Char_Animator));
    }

    [Fact]
    public void A_thrower_keeps_its_agent_and_follows_when_the_way_grows_long()
    {
        var yard = new ZombieYard();
        var z = yard.Spawn(20002, new Vector3(0f, 0f, 18f));
        Assert.True(yard.Run_Until(() => z.Zombie_Move_State == ZOMBIE_MOVE_STATE.STOP, 30f));
        // Unlike a striker, a stopped thrower does not turn into an obstacle; it needs the live
        // agent to measure its way and follow.
        Assert.True(z.Navi_Mesh.Enabled);
        Assert.False(z.NavMesh_Obstacle.Enabled);
        // Its way grows longer than twice its range (as when crowding pushes it back): it walks on.
        z.Navi_Mesh.SetDestination(z.Transform.Position + new Vector3(0f, 0f, 2f * z.Attack_Range() + 2f));
        // Two frames may leave it in either of the two walking states, so both are accepted.
        yard.Host.Frames(2);
        Assert.Contains(z.Zombie_Move_State, new[] { ZOMBIE_MOVE_STATE.MOVE_INIT, ZOMBIE_MOVE_STATE.MOVE });
    }

    /// <summary>
    /// The animator reports only a hash for its current state, so the name is found by comparing it
    /// with the controller's states, on layer 0. No match gives an empty string, which fails a
    /// comparison with any real state name.
    /// </summary>
    internal static string StateName(Animator animator)
    {
        var info = animator.GetCurrentAnimatorStateInfo(0);
        foreach (var s in animator.RuntimeAnimatorController.States) if (s.NameHash == info.ShortNameHash) return s.Name;
        return "";
    }

    /// <summary>
    /// Drops the height so that distances and directions are measured along the ground, whatever
    /// the height of the points compared.
    /// </summary>
    internal static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}

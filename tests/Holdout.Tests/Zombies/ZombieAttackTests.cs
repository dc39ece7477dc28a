/*
 * Times the attack cycle by watching Atk_State, which is ATK_START during the wind-up and returns
 * to IDLE when the blow lands. Each test spawns a walker one unit beyond the yard's end point, so
 * it soon stops and attacks, and the set-up callback picks the attack variant, speed or delay. The
 * frames between state changes are then counted at 60 a second.
 */
using System.Numerics;
using Holdout.Data;
using Holdout.Enemies;

namespace Holdout.Tests.Zombies;

/// <summary>The attack cycle and the moment a blow lands.</summary>
public class ZombieAttackTests
{
    // The yard's walkers all strike; the variant and the speed are set per case.
    [Theory]
    [InlineData(1, 1, 1.0f)]
    [InlineData(2, 1, 0.9f)]
    [InlineData(3, 1, 1.4f)]
    [InlineData(4, 1, 0.6f)]
    [InlineData(3, 2, 0.7f)]
    public void The_blow_lands_at_the_attack_variants_moment_after_the_attack_state_is_entered(int variant, int multiply, float seconds)
    {
        var yard = new ZombieYard();
        var z = yard.Spawn(20000, ZombieYard.End + new Vector3(0f, 0f, 1f), s =>
        {
            s.Animator_Atk_Index = variant;
            s.Multiply = multiply;
        });
        Assert.True(yard.Run_Until(() => z.Atk_State == ATK_STATE.ATK_START, 3f), "never attacked");
        // The blow is timed from the moment the animator enters the attack state, slightly after
        // ATK_START is set, so counting begins only here.
        Assert.True(yard.Run_Until(() => ZombieMovementTests.StateName(z.Char_Animator) == "attack" + variant, 0.2f));
        int frames = 0;
        while (z.Atk_State == ATK_STATE.ATK_START && frames < 300) { yard.Host.Frame(); frames++; }
        Assert.Equal(ATK_STATE.IDLE, z.Atk_State);
        float elapsed = frames / 60f;
        // Up to two frames late is accepted, but not early. A Multiply of 2 halves the moment:
        // variant 3 lands at 1.4 s, or at 0.7 s when doubled.
        Assert.InRange(elapsed, seconds - 0.001f, seconds + 2f / 60f);
    }

    [Fact]
    public void An_enemy_with_a_delay_of_two_seconds_strikes_every_two_point_six_seconds_plus_the_step_into_the_attack()
    {
        var yard = new ZombieYard();
        var z = yard.Spawn(20000, ZombieYard.End + new Vector3(0f, 0f, 1f), s =>
        {
            // Variant 4 lands 0.6 s into its attack, which with the delay of 2 s makes the 2.6 s
            // period.
            s.Animator_Atk_Index = 4;
            s.Atk_Delay = 2f;
        });
        var blows = new List<int>();
        var last = z.Atk_State;
        for (int frame = 0; frame < 60 * 9; frame++)
        {
            yard.Host.Frame();
            // A blow shows only as the change from ATK_START to IDLE, so the previous frame's
            // state has to be kept.
            if (last == ATK_STATE.ATK_START && z.Atk_State == ATK_STATE.IDLE) blows.Add(frame);
            last = z.Atk_State;
        }
        // Three blows give at least two intervals to compare; the wait before the first one is not
        // measured.
        Assert.True(blows.Count >= 3, $"{blows.Count} blows");
        for (int i = 1; i < blows.Count; i++)
            Assert.InRange((blows[i] - blows[i - 1]) / 60f, 2.6f, 2.6f + 3f / 60f);
    }

    [Fact]
    public void A_hit_during_the_wind_up_loses_that_attack_and_the_next_stop_starts_a_new_one_at_once()
    {
        var yard = new ZombieYard();
        var z = yard.Spawn(20000, ZombieYard.End + new Vector3(0f, 0f, 1f), s => s.Animator_Atk_Index = 3);
        Assert.True(yard.Run_Until(() => z.Atk_State == ATK_STATE.ATK_START, 3f));
        yard.Run(0.5f);
        z.Zombi_Hit_Operation(1f, Vector3.Zero, Vector3.Zero, false, WEAPON_TYPE.GRENADE);
        // 1.7 s have now passed since the attack began, beyond variant 3's 1.4 s, and it is still
        // in ATK_START: the blow did not land. The state is cleared only by the next stop.
        yard.Run(1.2f);
        Assert.Equal(ATK_STATE.ATK_START, z.Atk_State);
        Assert.True(yard.Run_Until(() => z.Zombie_Move_State == ZOMBIE_MOVE_STATE.STOP, 3f));
        Assert.Equal(ATK_STATE.IDLE, z.Atk_State);
        // Far shorter than any attack delay, so the new attack did not wait for one.
        Assert.True(yard.Run_Until(() => z.Atk_State == ATK_STATE.ATK_START, 0.1f));
    }
}

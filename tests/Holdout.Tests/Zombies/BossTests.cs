/*
 * Checks the boss's cycle of vanishing and returning, its immunity during that cycle and the
 * timing of its throws. Boss_In_View prepares the respawn points and a level 10 boss that is
 * already standing. The tests then deal damage through Zombi_Hit_Operation and step frames while
 * Zombie_Move_State goes from BOSS_DISAPPEAR_INIT through BOSS_DISAPPEAR, BOSS_SHOW_INIT and
 * BOSS_SHOW back to STOP.
 */
using System.Numerics;
using Holdout.Core;
using Holdout.Data;
using Holdout.Enemies;
using Holdout.Enemies.Models;
using Holdout.Engine.Scenes;

namespace Holdout.Tests.Zombies;

/// <summary>The boss's vanishing act at every fifth of its life, and its immunity while away.</summary>
public class BossTests
{
    private static (ZombieYard yard, ZOMBIE_Script boss) Boss_In_View()
    {
        var yard = new ZombieYard();
        // Nine points spaced 2 apart, from x = -6 to x = 10, all at z = 14, so checking Z alone is
        // enough whichever point the boss takes.
        for (int i = 1; i <= 9; i++)
            new GameObject(i + GameObjectNames.Boss_Respawn_Pos_Suffix).Transform.Position = new Vector3(-8f + 2f * i, 0f, 14f);
        var boss = yard.Spawn(ZombieLookTable.Boss_Kind, Vector3.Zero, level: 10);
        yard.Host.Frames(2);
        Assert.Equal(ZOMBIE_MOVE_STATE.STOP, boss.Zombie_Move_State);
        return (yard, boss);
    }

    [Fact]
    public void A_blow_from_full_to_a_tenth_makes_it_vanish_once_and_again_on_its_first_idle_frame_back()
    {
        var (yard, boss) = Boss_In_View();
        Assert.Equal(14f, boss.Transform.Position.Z);
        boss.Zombi_Hit_Operation(boss.Zombie_MAX_HP * 0.9f, Vector3.Zero, Vector3.Zero, false, WEAPON_TYPE.RIFLE);
        yard.Host.Frame();
        Assert.Equal(ZOMBIE_MOVE_STATE.BOSS_DISAPPEAR_INIT, boss.Zombie_Move_State);
        // One vanish lowers the threshold by a single step even though a tenth of the life is
        // left. The -1 makes a dead boss fail here.
        Assert.Equal(0.6f, boss.Zombie_NOW_HP > 0 ? boss.Boss.Boss_Disappear_HP : -1f, 4);

        // Taken before the reinforcements start, as the baseline for the check in the loop, which
        // sets it to -1 afterwards so that it runs once.
        int routines = yard.World.Coroutines.RunningCount;
        int frames = 0;
        bool away = false;
        while (boss.Zombie_Move_State != ZOMBIE_MOVE_STATE.STOP && frames < 60 * 12)
        {
            yard.Host.Frame();
            frames++;
            away |= boss.Transform.Position == ZOMBIE_BOSS_Script.Boss_Away_Pos;
            if (boss.Zombie_Move_State == ZOMBIE_MOVE_STATE.BOSS_SHOW_INIT && routines >= 0)
            {
                // Five reinforcement calls were started on the boss.
                Assert.True(yard.World.Coroutines.RunningCount >= routines + 4);
                routines = -1;
            }
        }
        Assert.True(away, "it went away");
        Assert.InRange(frames / 60f, 8.5f - 0.05f, 8.5f + 0.1f);
        Assert.Equal(14f, boss.Transform.Position.Z);

        // Life is still at a tenth, below the 0.6 threshold, so the next vanish starts at once and
        // moves the threshold to 0.4.
        yard.Host.Frame();
        Assert.Equal(ZOMBIE_MOVE_STATE.BOSS_DISAPPEAR_INIT, boss.Zombie_Move_State);
        Assert.Equal(0.4f, boss.Boss.Boss_Disappear_HP, 4);
    }

    [Fact]
    public void While_it_is_away_no_shot_or_blast_hurts_it()
    {
        var (yard, boss) = Boss_In_View();
        // A quarter of 950 leaves 712.5, enough to trigger one vanish.
        boss.Zombi_Hit_Operation(boss.Zombie_MAX_HP * 0.25f, Vector3.Zero, Vector3.Zero, false, WEAPON_TYPE.RIFLE);
        yard.Host.Frame();
        float life = boss.Zombie_NOW_HP;
        // Listed in the order the boss passes through them, since each wait only runs the game
        // forward.
        foreach (var state in new[] { ZOMBIE_MOVE_STATE.BOSS_DISAPPEAR_INIT, ZOMBIE_MOVE_STATE.BOSS_DISAPPEAR, ZOMBIE_MOVE_STATE.BOSS_SHOW_INIT, ZOMBIE_MOVE_STATE.BOSS_SHOW })
        {
            Assert.True(yard.Run_Until(() => boss.Zombie_Move_State == state, 10f), state.ToString());
            boss.Zombi_Hit_Operation(100000f, Vector3.Zero, Vector3.Zero, false, WEAPON_TYPE.GRENADE);
            Assert.Equal(life, boss.Zombie_NOW_HP);
        }
        Assert.True(yard.Run_Until(() => boss.Zombie_Move_State == ZOMBIE_MOVE_STATE.STOP, 10f));
        // The same call hurts again once the boss stands, which shows that the state was what
        // blocked the damage.
        boss.Zombi_Hit_Operation(10f, Vector3.Zero, Vector3.Zero, false, WEAPON_TYPE.RIFLE);
        Assert.Equal(life - 10f, boss.Zombie_NOW_HP);
    }

    [Fact]
    public void The_boss_throws_every_three_seconds_and_hides_its_slab_until_a_third_of_the_delay_has_passed()
    {
        var (yard, boss) = Boss_In_View();
        Assert.True(boss.Boss.Boss_Weapon_OJ.ActiveSelf);
        yard.Run(2.9f);
        Assert.Equal(ATK_STATE.IDLE, boss.Atk_State);
        Assert.True(yard.Run_Until(() => boss.Atk_State == ATK_STATE.ATK_START, 0.2f), "the first throw starts after the delay");
        Assert.True(yard.Run_Until(() => boss.Atk_State == ATK_STATE.IDLE, 1f));
        Assert.False(boss.Boss.Boss_Weapon_OJ.ActiveSelf, "the slab has gone");
        // Counted from the end of the throw: the slab is still hidden after 0.85 s and back by
        // 0.95 s.
        yard.Run(0.85f);
        Assert.False(boss.Boss.Boss_Weapon_OJ.ActiveSelf);
        yard.Run(0.1f);
        Assert.True(boss.Boss.Boss_Weapon_OJ.ActiveSelf, "the next slab is in hand at 0.9 s");
    }
}

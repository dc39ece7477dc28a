/*
 * Plays shells, rockets, grenades, thrown objects, tracers and bullet marks frame by frame and
 * checks what they hurt, what they spend and what becomes of them afterwards. A test builds a
 * Range, which starts a game with one chosen weapon on an emptied range, then places its targets
 * relative to Eye, fires through the game's methods or the HUD buttons, and runs frames until a
 * condition holds or a frame limit is spent. Much of it turns on pooling: what the game spawns
 * goes inactive and must return as the same object in a fresh state, while what a test
 * instantiates itself ends up destroyed.
 */
using System.Numerics;
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Assets;
using Holdout.Engine.Physics;
using Holdout.Engine.Scenes;
using Holdout.Gameplay;
using Holdout.Tests.Gameplay;
using Holdout.Weapons.Projectiles;

namespace Holdout.Tests.Waves;

/// <summary>
/// Shells, rockets, grenades and thrown objects on a cleared range high above the map, the player facing +Z,
/// a muzzle at the eye pointing along the view. Effects are counted, not drawn.
/// </summary>
public sealed class ProjectileTests
{
    /// <summary>
    /// Owns the rig for one test, so each test takes it with using. Building it leaves the weapon
    /// ready to fire and the effect counters at work.
    /// </summary>
    private sealed class Range : IDisposable
    {
        public readonly WavesRig W;
        public readonly GAMEPLAY_Script Game;
        public readonly Vector3 Eye;

        public Range(int weapon, int grenades = 0)
        {
            W = new WavesRig(PLAY_MODE.STAGE, 2);
            // The slot and the grenades go into the profile before Start, because the running game
            // takes its weapon in hand and its Item_Grenade_Count from there.
            W.Hub.User_Weapon_Slot[0] = weapon;
            W.Hub.User_Grenade_Count = grenades;
            Game = W.Start();
            Eye = W.Rig.Clear_Range();
            var muzzle = new GameObject("Test_Muzzle");
            // Half a unit ahead of the eye on the same line, so a target placed at Eye plus some Z
            // lies straight in the line of fire.
            muzzle.Transform.Position = Eye + new Vector3(0f, 0f, 0.5f);
            Game.Shot_Hit_Start_Transform = muzzle.Transform;
            // No critical hits: every hit is worth the weapon's attack exactly.
            Game.Hand_Weapon().Critical = -1f;
            // Made(path) answers only for paths counted here; a test that asks about another
            // effect has to add its path first.
            foreach (var path in new[] { ResourcePaths.Grenade_Explosion, ResourcePaths.Launcher_Shell_Explosion, ResourcePaths.Emeny_Throw_Destroy })
                W.Count(path);
            // The weapon may still be playing an animation after the start. It is waited out, for
            // 300 frames at most, so that the first shot or throw of a test is not held up by it.
            W.Rig.G.Host.RunUntil(() => !Game.Hand_Weapon().Animation_isPlaying(), 300);
        }

        /// <summary>
        /// Puts a thrown object in the air without a zombie and without the pool, so its end shows
        /// as IsDestroyed. One sent by Throw_Item_Make goes back to the pool and only turns
        /// inactive.
        /// </summary>
        public THROW_ITEM_Script Thrown(Vector3 from, Vector3 to, float damage, float hp)
        {
            var item = W.World.Resources.Load<Prefab>(ResourcePaths.Emeny_Throw).Instantiate().GetComponent<THROW_ITEM_Script>();
            item.Thow_Item_Init(from, to, Quaternion.Identity, damage, hp);
            // The object was moved after it was instantiated, so the physics must be given its new
            // place before a shot is traced against it.
            Physics.SyncTransforms();
            return item;
        }

        public void Dispose() => W.Dispose();
    }

    /// <summary>
    /// The barrel's blast ignores distance and the shell's does not. The two near zombies lose
    /// Barrel_Damage and one attack of the weapon, while the one 60 units out loses Barrel_Damage
    /// alone. A second hit by the same shell would show as another attack missing from the near
    /// ones.
    /// </summary>
    [Fact]
    public void A_shell_by_a_barrel_and_three_zombies_blows_the_barrel_for_all_and_hurts_each_of_the_three_once()
    {
        using var r = new Range(16000);
        var game = r.Game;
        PlayRig.Box("Range_Wall", GameTags.WALL, r.Eye + new Vector3(0f, 0f, 10f), new Vector3(20f, 20f, 0.2f));
        // The barrel is 0.9 high and centred 1.3 below the eye, so its top is 0.85 below the line
        // of flight. The shell passes over it, meets the wall's near face at 9.9 and reaches the
        // barrel by its blast.
        var barrel = PlayRig.Box("Range_Barrel", GameTags.Barrel, r.Eye + new Vector3(0f, -1.3f, 9.4f), new Vector3(0.6f, 0.9f, 0.6f));
        var near = new[]
        {
            r.W.Standing_Zombie(r.Eye + new Vector3(1.3f, -0.4f, 9.4f), 1000f),
            r.W.Standing_Zombie(r.Eye + new Vector3(-1.3f, -0.4f, 9.4f), 1000f),
        };
        // With only 40 hit points this one takes more than it has, and its health must stop at
        // exactly 0 instead of going negative.
        var weak = r.W.Standing_Zombie(r.Eye + new Vector3(0f, 1.1f, 9.4f), 40f);
        var far = r.W.Standing_Zombie(r.Eye + new Vector3(0f, 0f, 60f), 1000f);
        // Read before the shot, since the mission may already have a count; the barrel must add
        // exactly one to it.
        int barrels = r.W.Hub.Mission_Repeat_Class[(int)MISSION_INDEX.R_110017].Count;
        Physics.SyncTransforms();

        game.Launcher_Shell_Make();
        Assert.True(r.W.Run_Until(() => r.W.Made(ResourcePaths.Launcher_Shell_Explosion) > 0, 120), "the shell never went off");
        r.W.Frame();

        float atk = ALLDATA.WEAPON_DATA[16000].Atk;
        Assert.False(barrel.ActiveSelf);
        Assert.Equal(1, r.W.Made(ResourcePaths.Grenade_Explosion));
        Assert.Equal(barrels + 1, r.W.Hub.Mission_Repeat_Class[(int)MISSION_INDEX.R_110017].Count);
        Assert.All(near, z => Assert.Equal(1000f - GAMEPLAY_Script.Barrel_Damage - atk, z.Zombie_NOW_HP, 3));
        Assert.Equal(0f, weak.Zombie_NOW_HP);
        Assert.Equal(1000f - GAMEPLAY_Script.Barrel_Damage, far.Zombie_NOW_HP, 3);
        Assert.Equal(0f, game.GameCamera_Script.Shake_Time);
        Assert.Empty(Shells());
    }

    /// <summary>
    /// A shell hurts a zombie once per blast, so what it remembers of its victims has to be cleared
    /// when it is used again. If it were not, the zombie would stand at 1000 minus one attack
    /// instead of two.
    /// </summary>
    [Fact]
    public void A_spent_shell_comes_back_fresh_for_the_next_shot_and_its_blast_hurts_the_same_zombie_again()
    {
        using var r = new Range(16000);
        var game = r.Game;
        PlayRig.Box("Range_Wall", GameTags.WALL, r.Eye + new Vector3(0f, 0f, 10f), new Vector3(20f, 20f, 0.2f));
        var zombie = r.W.Standing_Zombie(r.Eye + new Vector3(1.3f, -0.4f, 9.4f), 1000f);
        Physics.SyncTransforms();

        game.Launcher_Shell_Make();
        var first = Shells().Single();
        // Shells lists active ones only, so an empty list means the shell has gone back and is
        // free for the next shot.
        Assert.True(r.W.Run_Until(() => Shells().Count == 0, 120), "the first shell never went off");
        game.Launcher_Shell_Make();
        var second = Shells().Single();
        Assert.True(r.W.Run_Until(() => Shells().Count == 0, 120), "the second shell never went off");

        Assert.Same(first, second);
        Assert.Equal(2, r.W.Made(ResourcePaths.Launcher_Shell_Explosion));
        Assert.Equal(1000f - 2f * ALLDATA.WEAPON_DATA[16000].Atk, zombie.Zombie_NOW_HP, 3);
    }

    [Fact]
    public void A_grenade_that_went_off_comes_back_for_the_next_throw_and_goes_off_again()
    {
        using var r = new Range(10000, grenades: 2);
        var game = r.Game;
        int made = 0;
        // Replaces the grenade's prefab with one that counts how often it is built. It has to be
        // in place before the first throw, and a pooled grenade that is used again does not raise
        // the count.
        r.W.World.Resources.RegisterPrefab(ResourcePaths.Grenade_OJ, () => { made++; return ProjectileTemplates.Grenade(); });
        PlayRig.Box("Range_Floor", GameObject.Untagged, r.Eye + new Vector3(0f, -1.7f, 5f), new Vector3(40f, 0.2f, 40f));
        // At 80 units the zombie is far from where the grenade lands, yet it loses the full
        // Grenade_Power, because a grenade's blast does not weigh distance.
        var target = r.W.Standing_Zombie(r.Eye + new Vector3(0f, 0f, 80f), 1000f);
        Physics.SyncTransforms();

        for (int throws = 1; throws <= 2; throws++)
        {
            game.Game_UI_Script.Button_Down_Event(ButtonNames.Granade_Button);
            // The health due after this throw: with a power of 100 it would be 900 after the first
            // and 800 after the second. The wait below allows a thousandth for float rounding.
            float expected = 1000f - throws * game.Grenade_Power;
            Assert.True(r.W.Run_Until(() => target.Zombie_NOW_HP <= expected + 1e-3f, 600), $"grenade {throws} never went off");
            // The button is ignored while a throw is under way, so the next round may press it
            // only after the hand is back.
            Assert.True(r.W.Run_Until(() => !game.Grenade_Ani_Check, 300), "the throw never ended");
        }

        Assert.Equal(1, made);
        Assert.Equal(1000f - 2f * game.Grenade_Power, target.Zombie_NOW_HP, 3);
        Assert.Equal(2, r.W.Made(ResourcePaths.Grenade_Explosion));
    }

    // The throw takes the grenade from the profile at once; with its mission step it is one write to disk,
    // which happens on the game's thread in the middle of a fight.
    [Fact]
    public void A_grenade_throw_spends_the_grenade_and_counts_its_mission_in_one_write()
    {
        using var r = new Range(10000, grenades: 2);
        var game = r.Game;
        // The mission may be kept among the repeating ones or among the achievements, so both are
        // tried; an id missing from both would throw here.
        var mission = r.W.Hub.Mission_Repeat_Class.TryGetValue((int)MISSION_INDEX.R_110010, out var m) ? m
            : r.W.Hub.Mission_Achievement_Class[(int)MISSION_INDEX.R_110010];
        int counted = mission.Count;
        int flushes = r.W.Rig.G.Store.FlushCount;

        // No frame runs between the press and the checks, so the spending, the mission step and
        // the single write must all happen inside the button event.
        game.Game_UI_Script.Button_Down_Event(ButtonNames.Granade_Button);

        Assert.Equal(flushes + 1, r.W.Rig.G.Store.FlushCount);
        Assert.Equal(1, r.W.Hub.User_Grenade_Count);
        Assert.Equal(counted + 1, mission.Count);
    }

    /// <summary>
    /// The rocket takes its attack off the object's 1000 hit points and ends there. The object
    /// flies on with the rest, only the hit effect appears, and the zombie close beside the path
    /// keeps its full health, which it would not if there were a blast.
    /// </summary>
    [Fact]
    public void A_rocket_that_meets_a_thrown_object_is_spent_on_it_without_exploding()
    {
        using var r = new Range(19001);
        var game = r.Game;
        var thrown = r.Thrown(r.Eye + new Vector3(0f, 0f, 9f), r.Eye, 10f, 1000f);
        var bystander = r.W.Standing_Zombie(r.Eye + new Vector3(1.5f, 0f, 8f), 1000f);
        float health = game.Player_HP;

        game.Rocket_Bullet_Make();
        // Rockets carry the same script as launcher shells, so Shells finds them too.
        Assert.True(r.W.Run_Until(() => Shells().Count == 0, 120), "the rocket never stopped");

        Assert.Equal(1000f - ALLDATA.WEAPON_DATA[19001].Atk, thrown.Now_HP, 3);
        Assert.True(thrown.Is_Flying);
        Assert.Equal(0, r.W.Made(ResourcePaths.Grenade_Explosion));
        Assert.Equal(1, r.W.Made(ResourcePaths.Emeny_Throw_Destroy));
        Assert.Equal(1000f, bystander.Zombie_NOW_HP);
        Assert.Equal(health, game.Player_HP);
    }

    [Fact]
    public void Grenades_go_one_throw_at_a_time_and_the_button_does_nothing_once_the_last_is_gone()
    {
        using var r = new Range(10000, grenades: 2);
        var game = r.Game;
        var hud = game.Game_UI_Script;
        int made = 0;
        r.W.World.Resources.RegisterPrefab(ResourcePaths.Grenade_OJ, () => { made++; return ProjectileTemplates.Grenade(); });
        int thrown = r.W.Hub.Mission_Repeat_Class[(int)MISSION_INDEX.R_110010].Count;
        Assert.Equal(2, game.Item_Grenade_Count);

        hud.Button_Down_Event(ButtonNames.Granade_Button);
        Assert.True(game.Grenade_Ani_Check);
        Assert.Equal(1, game.Item_Grenade_Count);
        Assert.Equal(1, r.W.Hub.User_Grenade_Count);
        // Pressed again in the middle of the throw: neither the count nor the throw may change.
        hud.Button_Down_Event(ButtonNames.Granade_Button);
        Assert.Equal(1, game.Item_Grenade_Count);
        Assert.True(r.W.Run_Until(() => !game.Grenade_Ani_Check, 300), "the throw never ended");
        // The weapon must be in view again once the throw has ended.
        Assert.True(game.Hand_Weapon().GameObject.ActiveSelf);

        hud.Button_Down_Event(ButtonNames.Granade_Button);
        Assert.True(r.W.Run_Until(() => !game.Grenade_Ani_Check, 300));
        Assert.Equal(0, game.Item_Grenade_Count);
        Assert.Equal(0, r.W.Hub.User_Grenade_Count);
        Assert.Equal("x0", hud.Item_Grenade_Count_Text.Value);

        // With none left the press must not start a throw, nor take the count to -1.
        hud.Button_Down_Event(ButtonNames.Granade_Button);
        Assert.False(game.Grenade_Ani_Check);
        Assert.Equal(0, r.W.Hub.User_Grenade_Count);
        // There is no floor here to set the first grenade off, so it is not back in the pool when
        // the second is thrown, and two are built. With a floor and time to explode, one serves
        // both throws.
        Assert.Equal(2, made);
        Assert.Equal(thrown + 2, r.W.Hub.Mission_Repeat_Class[(int)MISSION_INDEX.R_110010].Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_grenade_hurts_every_zombie_and_shakes_the_view_in_play_but_landing_in_the_win_countdown_does_nothing(bool won)
    {
        using var r = new Range(10000);
        var game = r.Game;
        PlayRig.Box("Range_Floor", GameObject.Untagged, r.Eye + new Vector3(0f, -1.7f, 5f), new Vector3(40f, 0.2f, 40f));
        var target = r.W.Standing_Zombie(r.Eye + new Vector3(0f, 0f, 80f), 1000f);
        Physics.SyncTransforms();
        // Instantiated directly, not thrown by the player, so the profile needs no grenades and
        // IsDestroyed tells when it has landed.
        var grenade = r.W.World.Resources.Load<Prefab>(ResourcePaths.Grenade_OJ).Instantiate().GetComponent<GRENADE_Script>();
        grenade.Grenade_Shot(r.Eye + new Vector3(0f, 0f, 1f), new Vector3(0f, 100f, 300f));
        if (won)
        {
            // With a single kill left to make, this kill starts the win countdown while the
            // grenade is already in the air.
            game.Zombie_Remain_Kill = 1;
            WavesRig.Kill(r.W.Living()[0]);
        }
        Assert.True(r.W.Run_Until(() => grenade.IsDestroyed, 900), "the grenade never landed");

        Assert.Equal(won ? 1000f : 1000f - game.Grenade_Power, target.Zombie_NOW_HP, 3);
        Assert.Equal(won ? 0 : 1, r.W.Made(ResourcePaths.Grenade_Explosion));
        if (won) Assert.Equal(0f, game.GameCamera_Script.Shake_Time);
        else Assert.Equal(1f, game.GameCamera_Script.Shake_Size);
    }

    /// <summary>
    /// The first bullet leaves 5 - 3 = 2 and the object flies on; the second takes more than the 2
    /// left and ends it. The hit effect appears once for each bullet, with no further one for the
    /// destruction.
    /// </summary>
    [Fact]
    public void A_thrown_object_with_five_hit_points_outlasts_one_three_damage_bullet_and_falls_to_the_second()
    {
        using var r = new Range(10000);
        var pistol = r.Game.Hand_Weapon();
        pistol.ATK = 3f;
        // Start and target are the same point, so the object stays in front of the muzzle for both
        // bullets.
        var thrown = r.Thrown(r.Eye + new Vector3(0f, 0f, 3f), r.Eye + new Vector3(0f, 0f, 3f), 10f, 5f);

        Fire_One(r);
        Assert.Equal(2f, thrown.Now_HP, 3);
        Assert.True(thrown.Is_Flying);
        Fire_One(r);
        r.W.Frame();
        Assert.True(thrown.IsDestroyed);
        Assert.Equal(2, r.W.Made(ResourcePaths.Emeny_Throw_Destroy));
    }

    // A zombie's throws come from the world's pool: one shot down goes back, and the next throw is the same
    // object, whole again: flying, its hit points and its five seconds new, and it hurts on arrival.
    [Fact]
    public void A_thrown_object_shot_down_comes_back_whole_for_the_zombies_next_throw()
    {
        using var r = new Range(10000);
        var game = r.Game;
        var thrower = r.W.Standing_Zombie(r.Eye + new Vector3(0f, 0f, 12f), 1000f);
        float health = game.Player_HP;

        thrower.Throw_Item_Make(r.Eye + new Vector3(0f, 0f, 3f), r.Eye + new Vector3(0f, 0f, 3f), Quaternion.Identity, 9f, 1f);
        var first = Thrown_In_Flight().Single();
        Fire_One(r);
        r.W.Frame();
        Assert.Empty(Thrown_In_Flight());
        Assert.False(first.GameObject.ActiveSelf);

        // This time the target is the eye, so the object travels and its 9 damage can be seen to
        // arrive.
        thrower.Throw_Item_Make(r.Eye + new Vector3(0f, 0f, 3f), r.Eye, Quaternion.Identity, 9f, 1f);
        var second = Thrown_In_Flight().Single();
        Assert.Same(first, second);
        // One hit point again and no time flown: values left over from the first flight would make
        // it fall too easily or vanish too early.
        Assert.Equal((1f, 0f), (second.Now_HP, second.Auto_Destroy_Time));
        Assert.True(r.W.Run_Until(() => !second.Is_Flying, 120), "the second throw never reached the player");
        Assert.Equal(health - 9f, game.Player_HP);
    }

    /// <summary>
    /// Searches the active scene from its roots and keeps those in flight, so pooled objects at
    /// rest are left out.
    /// </summary>
    private static List<THROW_ITEM_Script> Thrown_In_Flight()
    {
        var list = new List<THROW_ITEM_Script>();
        foreach (var root in Holdout.Engine.Runtime.World.Current.Scenes.ActiveScene.Roots)
            root.GameObject.GetComponentsInChildren(list);
        return list.Where(t => t.Is_Flying).ToList();
    }

    [Fact]
    public void A_thrown_object_that_reaches_the_player_hurts_and_one_that_misses_is_gone_five_seconds_after_the_throw()
    {
        using var r = new Range(10000);
        var game = r.Game;
        float health = game.Player_HP;
        var hit = r.Thrown(r.Eye + new Vector3(0f, 0f, 3f), r.Eye, 9f, 0f);
        // Flies past 4 units to the side, so only its age can end it.
        var miss = r.Thrown(r.Eye + new Vector3(4f, 0f, 3f), r.Eye + new Vector3(4f, 0f, -3f), 9f, 0f);

        Assert.True(r.W.Run_Until(() => hit.IsDestroyed, 120), "the thrown object never reached the player");
        Assert.Equal(health - 9f, game.Player_HP);
        Assert.False(miss.IsDestroyed);
        // Life 0: it cannot be shot down.
        miss.Minus_HP(100f);
        Assert.True(miss.Is_Flying);
        Assert.True(r.W.Run_Until(() => miss.IsDestroyed, 400));
        // The age is checked once a frame, so it may run past Life_Time by up to one frame.
        Assert.InRange(miss.Auto_Destroy_Time, THROW_ITEM_Script.Life_Time, THROW_ITEM_Script.Life_Time + r.W.Frame_Time);
        Assert.Equal(health - 9f, game.Player_HP);
    }

    [Fact]
    public void A_tracer_closes_on_its_hit_point_and_then_serves_the_next_bullet()
    {
        using var r = new Range(10000);
        var game = r.Game;
        var from = r.Eye;
        var to = r.Eye + new Vector3(0f, 0f, 10f);
        game.Shot_Laser_Make(from, to);
        // Tracers also returns the idle ones waiting in the pool, so the moving one has to be
        // picked out.
        var laser = Tracers().Single(t => t.LineRenderer_Move_Check);
        Assert.False(laser.LineRenderer_Component.Enabled);
        r.W.Frame();
        Assert.True(laser.LineRenderer_Component.Enabled);
        // Drawn at full length first, the tail then covers a fifth of what is left each frame.
        Assert.Equal(from, laser.LineRenderer_Component.GetPosition(0));
        // Of the 10 units, a fifth is covered in the first frame, which leaves 8. LineRenderer_Pos
        // already holds this next tail while the renderer still shows the full line.
        Assert.Equal(to.Z - 0.8f * 10f, laser.LineRenderer_Pos[0].Z, 3);
        Assert.True(r.W.Run_Until(() => !laser.LineRenderer_Move_Check, 60));
        Assert.False(laser.LineRenderer_Component.Enabled);

        game.Shot_Laser_Make(from, to);
        Assert.Same(laser, Tracers().Single(t => t.LineRenderer_Move_Check));
    }

    [Fact]
    public void A_bullet_mark_fades_after_four_seconds_and_is_used_again_for_a_later_mark()
    {
        using var r = new Range(10000);
        var template = r.W.World.Resources.Load<Prefab>(ResourcePaths.Bullet_Mark);
        var pool = PrefabPool.Of(r.W.World);
        var mark = pool.Spawn(template, r.Eye, Quaternion.Identity).GetComponent<BulletMarkFade>();
        // Stops two frames short of the hold time: at four seconds and 60 frames a second that is
        // 238 frames, with the mark still fully opaque.
        r.W.Frames((int)(BulletMarkFade.Hold_Time * 60f) - 2);
        Assert.Equal(1f, mark.Mark.Material.Color.A);
        // Now about 58 frames into the fade. The wide range asks only that the mark is partly
        // faded, not for an exact curve.
        r.W.Frames(60);
        Assert.InRange(mark.Mark.Material.Color.A, 0.05f, 0.7f);
        Assert.True(r.W.Run_Until(() => !mark.GameObject.ActiveSelf, 120));

        var next = pool.Spawn(template, r.Eye, Quaternion.Identity).GetComponent<BulletMarkFade>();
        Assert.Same(mark, next);
        Assert.True(next.GameObject.ActiveSelf);
        Assert.Equal(1f, next.Mark.Material.Color.A);
        Assert.Equal(0f, next.Age);
    }

    /// <summary>
    /// Passes true to include inactive objects, unlike Shells and Thrown_In_Flight, because a
    /// tracer that has finished may be waiting in the pool.
    /// </summary>
    private static List<LASERSHOT_Script> Tracers()
    {
        var list = new List<LASERSHOT_Script>();
        foreach (var root in Holdout.Engine.Runtime.World.Current.Scenes.ActiveScene.Roots)
            root.GameObject.GetComponentsInChildren(list, true);
        return list;
    }

    /// <summary>
    /// One list is handed to each root in turn, so the result depends on every call adding to it.
    /// </summary>
    private static List<LAUNCHER_SHELL_Script> Shells()
    {
        var list = new List<LAUNCHER_SHELL_Script>();
        foreach (var root in Holdout.Engine.Runtime.World.Current.Scenes.ActiveScene.Roots)
            root.GameObject.GetComponentsInChildren(list);
        return list;
    }

    /// <summary>
    /// Fires exactly one bullet: the button is held until the magazine drops and released at once,
    /// so that no second shot follows. Waiting for the weapon's animation to end lets the next call
    /// fire without delay.
    /// </summary>
    private static void Fire_One(Range r)
    {
        Physics.SyncTransforms();
        var weapon = r.Game.Hand_Weapon();
        int before = weapon.Magazine_NOW;
        r.Game.Game_UI_Script.Button_Down_Event(ButtonNames.Shot_Button);
        Assert.True(r.W.Run_Until(() => weapon.Magazine_NOW < before, 300), "no shot was fired");
        r.Game.Game_UI_Script.Button_Up_Event(ButtonNames.Shot_Button);
        r.W.Run_Until(() => !weapon.Animation_isPlaying(), 300);
    }
}

/*
 * Fires real weapons in a running game scene at targets placed straight ahead, and checks what the
 * shots hit, what they cost and which weapon follows. The nested Range does the setup: it fills
 * the slots, starts the game, swaps the mark and blood prefabs for counting ones, clears the
 * surroundings and waits for the weapon to rest. Tests then place walls, zombies or barrels by
 * distance from the eye and fire through the HUD button or the keyboard. Results are read from the
 * counters, the damage numbers under the canvas, and the state of the game and weapon.
 */
using System.Numerics;
using Holdout.Core;
using Holdout.Data;
using Holdout.Enemies;
using Holdout.Engine.Input;
using Holdout.Engine.Physics;
using Holdout.Engine.Scenes;
using Holdout.Gameplay;
using Holdout.Gameplay.Hud;
using Holdout.Weapons;
using Holdout.Weapons.Projectiles;

namespace Holdout.Tests.Gameplay;

/// <summary>
/// Shots on a cleared range high above the map: the player faces +Z and only what a test puts there can be hit.
/// The effect templates are swapped for counting stand-ins so each mark and each blood splash can be told apart.
/// </summary>
public sealed class ShootingTests
{
    /// <summary>
    /// Owns the rig for one test and disposes it with itself. Distances given to Wall and Zombie
    /// run along +Z from Eye.
    /// </summary>
    private sealed class Range : IDisposable
    {
        public readonly PlayRig Rig;
        public readonly GAMEPLAY_Script Game;
        public readonly Vector3 Eye;
        /// <summary>
        /// Raised once per instantiated effect, so they count hits over the life of the range and
        /// are not reset between shots.
        /// </summary>
        public int Marks, Bloods;

        public Range(int weapon, int secondWeapon = -1)
        {
            // The slots have to be filled before Start_Game, because the weapon in hand at the
            // start comes from them.
            Rig = new PlayRig();
            Rig.Hub.User_Weapon_Slot[0] = weapon;
            Rig.Hub.User_Weapon_Slot[1] = secondWeapon;
            Game = Rig.Start_Game();
            var resources = Rig.World.Resources;
            resources.RegisterPrefab(ResourcePaths.Bullet_Mark, () => { Marks++; return new GameObject("Mark"); });
            resources.RegisterPrefab(ResourcePaths.Hit_Blood, () => { Bloods++; return new GameObject("Blood"); });
            Eye = Rig.Clear_Range();
            // Whatever the weapon model plays on being raised, the range starts with it ready to fire.
            Rig.G.Host.RunUntil(() => !Game.Hand_Weapon().Animation_isPlaying(), 300);
        }

        /// <summary>
        /// Looked up on each use, so after a weapon change it gives the new weapon in hand.
        /// </summary>
        public WEAPON_Script Weapon => Game.Hand_Weapon();

        public GameObject Wall(float distance) =>
            PlayRig.Box("Range_Wall", GameTags.WALL, Eye + new Vector3(0f, 0f, distance), new Vector3(20f, 20f, 0.2f));

        /// <summary>A standing zombie: a body box, and a head box on the head-shot layer when asked.</summary>
        public ZOMBIE_Script Zombie(float distance, float hp = 10000f, bool headOnly = false)
        {
            // The root carries the script and its child box is what a ray meets. The box is 20 by
            // 20 units across, so spread does not make a shot miss; only its depth of 0.4 matters
            // to the tests.
            var root = new GameObject("Range_Zombie");
            root.Transform.Position = Eye + new Vector3(0f, 0f, distance);
            var zombie = root.AddComponent<ZOMBIE_Script>();
            zombie.Zombie_NOW_HP = zombie.Zombie_MAX_HP = hp;
            var part = PlayRig.Box(headOnly ? "Head" : "Body", GameObject.Untagged, root.Transform.Position, new Vector3(20f, 20f, 0.4f), root.Transform);
            if (headOnly) part.Layer = Rig.Hub.Head_Shot_Target_Layer;
            // The zombie is entered in the game's table under its own ID. Numbers start at 9000
            // plus the current count, so they stay distinct as long as no entry is removed between
            // two calls.
            int id = 9000 + Game.Zombie_Script.Count;
            zombie.Zombie_ID = id;
            Game.Zombie_Script[id] = zombie;
            return zombie;
        }

        /// <summary>Holds the fire button until one more bullet has left the magazine, then lets go.</summary>
        public void Fire_One(bool release = true)
        {
            // Targets were placed by setting transforms, so the physics world is brought up to
            // date before a ray is cast.
            Physics.SyncTransforms();
            // The weapon is held in a local so that the magazine being watched stays the same one
            // even if the shot leads to a weapon change.
            var weapon = Weapon;
            int before = weapon.Magazine_NOW;
            Rig.Hud.Button_Down_Event(ButtonNames.Shot_Button);
            // Success is judged by the magazine count going down, not by the press itself. With
            // release set to false the button is still down when the method returns.
            Assert.True(Rig.G.Host.RunUntil(() => weapon.Magazine_NOW < before, 300), "no shot was fired");
            if (release) Rig.Hud.Button_Up_Event(ButtonNames.Shot_Button);
        }

        /// <summary>
        /// Collects the damage numbers now under the canvas. They remove themselves after a while,
        /// so the count reflects recent hits, not a total.
        /// </summary>
        public static List<DAMAGE_NUM_Script> Numbers()
        {
            var list = new List<DAMAGE_NUM_Script>();
            GameObject.Find(GameObjectNames.Canvas).GetComponentsInChildren(list);
            return list;
        }

        public void Dispose() => Rig.Dispose();
    }

    [Theory]
    [InlineData(14000)]
    [InlineData(15000)]
    public void A_shotgun_shot_casts_eight_rays_for_one_bullet(int shotgun)
    {
        using var range = new Range(shotgun);
        range.Wall(4f);
        int magazine = range.Weapon.Magazine_NOW;
        range.Fire_One();
        // One mark per ray on a wall wide enough to catch the spread gives eight, while the
        // magazine drops by one.
        Assert.Equal(8, range.Marks);
        Assert.Equal(magazine - 1, range.Weapon.Magazine_NOW);
    }

    [Fact]
    public void A_revolver_shot_passes_through_a_wall_and_every_zombie_on_its_line()
    {
        using var range = new Range(11000);
        range.Wall(3f);
        var near = range.Zombie(5f);
        var far = range.Zombie(7f);
        for (int shot = 1; shot <= 3; shot++)
        {
            range.Fire_One();
            Assert.Equal(shot, range.Marks);
            Assert.Equal(2 * shot, range.Bloods);
            // Numbers are counted after the first shot alone, because those of earlier shots may
            // still be on screen later.
            if (shot == 1) Assert.Equal(2, Range.Numbers().Count);
        }
        // The front of the far zombie's box is 6.8 units from the eye, so an end point beyond 6.5
        // shows that the shot was not ended by the wall at 3 or the zombie at 5.
        Assert.True(range.Game.Shot_Hit_Target_Pos.Z > far.Transform.Position.Z - 0.5f);
    }

    [Fact]
    public void A_plain_bullet_mostly_stops_at_the_wall()
    {
        using var range = new Range(13000);
        range.Wall(3f);
        range.Zombie(5f);
        // Penetration is a matter of chance, so 20 shots are fired and the blood count is given a
        // range. The mark count is exact, as the wall is hit each time.
        for (int shot = 0; shot < 20; shot++) range.Fire_One();
        Assert.Equal(20, range.Marks);
        // Only the rare penetrating shot reaches the zombie behind.
        Assert.InRange(range.Bloods, 0, 8);
    }

    [Fact]
    public void The_damage_of_a_critical_head_shot_stacks_the_upgrades()
    {
        using var range = new Range(13000);
        var record = range.Rig.Hub.Weapon_Class[13000];
        // The levels are changed after the game has started, so the damage calculation must read
        // the record when it is called.
        record.Upgrade_Damage_Level = 3;
        record.Upgrade_Critical_Level = 2;
        record.Upgrade_Headshot_Level = 1;
        range.Weapon.ATK = 100f;
        range.Weapon.Critical = 100f;

        // A critical value of 100 forces the critical case and -1 rules it out. The plain result
        // is 120 from an ATK of 100, and the critical one is 1.4 times that, 168.
        Assert.Equal(168f, range.Game.Player_ATK(out bool critical), 3);
        Assert.True(critical);
        range.Weapon.Critical = -1f;
        Assert.Equal(120f, range.Game.Player_ATK(out critical), 3);
        Assert.False(critical);

        range.Weapon.Critical = 100f;
        range.Zombie(4f, headOnly: true);
        range.Fire_One();
        var number = Assert.Single(Range.Numbers());
        // The head hit multiplies the critical damage once more: 168 times 1.3 is 218.4, shown as
        // 218.
        Assert.Equal("218", number.Damage_Num.Value);
        Assert.True(number.Critical_Check);
    }

    [Fact]
    public void A_dead_zombie_takes_no_more_hits()
    {
        using var range = new Range(13000);
        // A zombie with no health left still has its box in the line of fire, so the absence of
        // blood and numbers comes from its health and not from a miss.
        range.Zombie(4f, hp: 0f);
        range.Fire_One();
        Assert.Equal(0, range.Bloods);
        Assert.Empty(Range.Numbers());
    }

    [Fact]
    public void A_shot_barrel_goes_up_and_hurts_every_living_zombie_alike()
    {
        using var range = new Range(13000);
        var barrel = PlayRig.Box("Range_Barrel", GameTags.Barrel, range.Eye + new Vector3(0f, 0f, 4f), new Vector3(20f, 20f, 1f));
        // At 30 and 300 units the two zombies would differ in damage if the blast weakened with
        // distance.
        var near = range.Zombie(30f);
        var far = range.Zombie(300f);
        float nearHp = near.Zombie_NOW_HP, farHp = far.Zombie_NOW_HP;
        // The counter is read before the shot and compared as a difference, so its starting value
        // does not matter.
        var shots = range.Rig.Hub.Mission_Repeat_Class[(int)MISSION_INDEX.R_110017].Count;
        range.Fire_One();
        Assert.False(barrel.ActiveSelf);
        Assert.Equal(shots + 1, range.Rig.Hub.Mission_Repeat_Class[(int)MISSION_INDEX.R_110017].Count);
        Assert.Equal(0.5f, range.Rig.Camera.Shake_Time, 1);
        Assert.Equal(GAMEPLAY_Script.Barrel_Damage, nearHp - near.Zombie_NOW_HP, 3);
        Assert.Equal(GAMEPLAY_Script.Barrel_Damage, farHp - far.Zombie_NOW_HP, 3);
    }

    [Fact]
    public void Holding_fire_empties_the_magazine_then_reloads_and_fires_on_without_a_new_press()
    {
        using var range = new Range(12000);
        range.Wall(4f);
        var smg = range.Weapon;
        int reserve = smg.Totoal_Bullet;
        // The key stays down until the end of the test, so the shots after the reload come from
        // the same press.
        range.Rig.World.Input.SetKey(Key.Space, true);
        Assert.True(range.Rig.G.Host.RunUntil(() => range.Game.Shooting_State == SHOOTING_STATE.RELOADING, 2000));
        Assert.Equal(0, smg.Magazine_NOW);
        Assert.True(range.Rig.G.Host.RunUntil(() => smg.Magazine_NOW > 0, 600));
        // The magazine was empty, so a full magazine's worth leaves the reserve. Firing uses up
        // the magazine only, which keeps this sum valid once shooting resumes.
        Assert.Equal(reserve - smg.Magazine_MAX, smg.Totoal_Bullet);
        Assert.True(range.Rig.G.Host.RunUntil(() => smg.Magazine_NOW < smg.Magazine_MAX, 300), "firing did not resume");
        range.Rig.World.Input.SetKey(Key.Space, false);
    }

    [Fact]
    public void The_reload_key_is_ignored_with_a_full_magazine()
    {
        using var range = new Range(12000);
        range.Rig.Press(Key.R);
        Assert.Equal(SHOOTING_STATE.IDLE, range.Game.Shooting_State);
    }

    [Fact]
    public void The_last_bullet_with_an_empty_reserve_switches_to_the_next_weapon_with_ammunition()
    {
        using var range = new Range(13000, 10000);
        range.Wall(4f);
        range.Rig.Hub.User_Weapon_Slot[2] = 12000;
        // One bullet and no reserve means this shot leaves the weapon with nothing to reload from.
        range.Weapon.Magazine_NOW = 1;
        range.Weapon.Totoal_Bullet = 0;
        range.Fire_One(release: false);
        // The change comes one frame after the last shot, so the old weapon is still in hand here.
        // Slot 1 is then chosen ahead of slot 2, though both hold a weapon.
        Assert.Equal(13000, range.Game.Player_Gun_Index);
        range.Rig.G.Host.Frame();
        Assert.Equal(10000, range.Game.Player_Gun_Index);
        Assert.False(range.Rig.Hud.Reload_Gauge_OJ.ActiveInHierarchy);
        Assert.NotEqual(SHOOTING_STATE.RELOAD_INIT, range.Game.Shooting_State);
    }

    [Fact]
    public void The_weapon_key_steps_through_the_slots_skipping_empty_ones()
    {
        using var range = new Range(10000, 12000);
        range.Rig.Hub.User_Weapon_Slot[3] = 13000;
        // A weapon counts as empty only with neither magazine nor reserve, so both are cleared to
        // make the step pass over 12000 and land on 13000 in slot 3.
        range.Game.Weapon_Script[12000].Magazine_NOW = 0;
        range.Game.Weapon_Script[12000].Totoal_Bullet = 0;
        range.Rig.Press(Key.Q);
        Assert.Equal(13000, range.Game.Player_Gun_Index);
        // The aim spread and the muzzle held by the game must move to the new weapon with the
        // change, or shots would use the old one's values.
        Assert.Equal(range.Game.Hand_Weapon().Aim_Move_Distance_Start, range.Game.Aim_Move_Distance);
        Assert.Same(range.Game.Hand_Weapon().Shot_Start_Transform, range.Game.Shot_Hit_Start_Transform);
        // The mouse wheel does the same as Q.
        range.Rig.World.Input.SetMouseWheel(-1f);
        range.Rig.G.Host.Frame();
        // Stepping on from slot 3 comes round to slot 0.
        Assert.Equal(10000, range.Game.Player_Gun_Index);
        Assert.True(range.Game.Weapon_Script[10000].GameObject.ActiveSelf);
        Assert.False(range.Game.Weapon_Script[13000].GameObject.ActiveSelf);
    }

    [Fact]
    public void A_bullet_that_meets_nothing_draws_its_tracer_along_its_line_out_to_the_edge_of_the_view()
    {
        using var range = new Range(10000, 12000);
        var tracers = new List<LASERSHOT_Script>();
        // The real prefab is loaded before its path is registered again; loading it inside the
        // factory would call the factory itself.
        var real = range.Rig.World.Resources.Load<Engine.Assets.Prefab>(ResourcePaths.Shot_Laser);
        range.Rig.World.Resources.RegisterPrefab(ResourcePaths.Shot_Laser, () =>
        {
            var go = real.Instantiate();
            tracers.Add(go.GetComponent<LASERSHOT_Script>());
            return go;
        });
        // A weapon change sets the last end point back; the open range behind has nothing to meet.
        range.Rig.Press(Key.Q);
        Assert.True(range.Rig.G.Host.RunUntil(() => !range.Game.Hand_Weapon().Animation_isPlaying(), 300));
        range.Fire_One();

        var camera = range.Rig.Camera.Play_Camera;
        var eye = camera.Transform.Position;
        var head = Assert.Single(tracers).LineRenderer_Pos[1];
        // With nothing hit, the line must end about one far-plane distance from the camera, give
        // or take a unit.
        Assert.InRange(Vector3.Distance(eye, head), camera.FarClipPlane - 1f, camera.FarClipPlane + 1f);
        // A dot product above 0.95 allows about 18 degrees between the tracer and the view
        // direction, leaving room for spread.
        Assert.True(Vector3.Dot(Vector3.Normalize(head - eye), camera.Transform.Forward) > 0.95f, $"the tracer heads for {head}, not ahead");
    }
}

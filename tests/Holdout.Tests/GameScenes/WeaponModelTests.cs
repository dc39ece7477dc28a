/*
 * Checks the weapon models of the first game scene against the weapon table, the clips that move
 * them and the parts that the weapon component drives. Clip tests pose a model at a chosen time
 * with SampleAnimation, with no frames run in between. The minigun and belt tests instead show the
 * weapon, change its state and step the host, so that the component itself does the work. Model
 * and Models load the scene on each call, so a test keeps the model it was given.
 */
using System.Globalization;
using System.Numerics;
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Animation;
using Holdout.Engine.Rendering;
using Holdout.Engine.Scenes;
using Holdout.Weapons;
using Holdout.Weapons.Clips;
using Holdout.Weapons.Models;

namespace Holdout.Tests.GameScenes;

/// <summary>The weapons in hand: one model per table row, with the clips the weapon component plays.</summary>
public sealed class WeaponModelTests : IClassFixture<GameSceneRigFixture>
{
    private readonly GameSceneRigFixture _rig;

    public WeaponModelTests(GameSceneRigFixture rig) => _rig = rig.Make_Current();

    /// <summary>
    /// Loads the scene each time, so finish with one model before asking for another, as the rocket
    /// and grenade test does.
    /// </summary>
    private GameObject[] Models() => _rig.Load(SceneNames.Game_Scene(1)).Weapon_Set_Script.Weapon_3D_OJ;

    /// <summary>
    /// Single fails on a missing model as well as on two of the same name. The invariant culture
    /// keeps the digits plain on any machine.
    /// </summary>
    private GameObject Model(int index) =>
        Models().Single(m => m.Name == index.ToString(CultureInfo.InvariantCulture));

    // Every weapon that has a design; the first test checks that these cover the whole table.
    public static IEnumerable<object[]> Rows() => WeaponModelFactory.Designs.Keys.Select(k => new object[] { k });

    /// <summary>
    /// Climbs the parents from t until it meets root or runs out. A transform counts as under
    /// itself.
    /// </summary>
    private static bool IsUnder(Transform t, Transform root)
    {
        for (var p = t; p != null; p = p.Parent) if (p == root) return true;
        return false;
    }

    [Fact]
    public void Every_weapon_of_the_table_has_one_model_named_by_its_index()
    {
        var names = Models().Select(m => m.Name).ToList();
        // With unique names, the lookup by index in Model cannot be ambiguous.
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.Equal(25, ALLDATA.WEAPON_DATA.Count);
        foreach (var index in ALLDATA.WEAPON_DATA.Keys)
        {
            Assert.Contains(index.ToString(CultureInfo.InvariantCulture), names);
            Assert.True(WeaponModelFactory.Designs.ContainsKey(index), $"weapon {index} has no design of its own");
        }
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_model_plays_ready_fire_and_hide_with_a_fire_clip_of_the_tables_length(int index)
    {
        var m = Model(index);
        var clips = m.GetComponent<ClipPlayer>();
        Assert.NotNull(clips);
        foreach (var name in new[] { WEAPON_Script.Ready_Clip, WEAPON_Script.Fire_Clip, WEAPON_Script.Hide_Clip }) Assert.NotNull(clips.GetState(name));
        // The 4 is a number of decimal places, so the length may differ from 0.3 s by rounding
        // only.
        Assert.Equal(0.3f, clips[WEAPON_Script.Fire_Clip].Length, 4);
        // Comparing two booleans checks both ways: weapon 19000 must have the throw clip and any
        // other weapon must lack it.
        Assert.Equal(index == 19000, clips.GetState("Grenade_Shot") != null);
        var w = m.GetComponent<WEAPON_Script>();
        Assert.Same(clips, w.Clip_Player);
        Assert.NotNull(w.Shot_Start_Transform);
        // The weapon's stored rest position must match where the model stands.
        Assert.Equal(w.Normal_Position, m.Transform.LocalPosition);
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void The_fire_clip_kicks_the_gun_and_shows_the_flash_for_its_first_frames_only(int index)
    {
        var m = Model(index);
        var clip = m.GetComponent<ClipPlayer>()[WEAPON_Script.Fire_Clip].Clip;
        var pivot = m.Transform.Find(WeaponModel.PivotName);
        var flash = pivot.Find(WeaponModel.FlashName);
        // Time 0.02 s is just after the shot: the flash is large and the pivot has moved back
        // along Z. By 0.1 s the flash must be gone, though the gun may still be moving.
        clip.SampleAnimation(m, 0.02f);
        Assert.True(flash.LocalScale.X > 0.5f, "no flash as the shot leaves");
        Assert.True(pivot.LocalPosition.Z < -0.001f, "no kick");
        clip.SampleAnimation(m, 0.1f);
        // The flash is hidden by shrinking it, so its scale is tested and not its active flag.
        Assert.True(flash.LocalScale.X < 0.01f, "the flash lingers");
        clip.SampleAnimation(m, 0.3f);
        // At the clip's end the pivot must be back at its origin, or the gun would stay displaced
        // after a shot.
        Assert.True(pivot.LocalPosition.Length() < 1e-4f, "the gun does not settle back");
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void Ready_raises_the_gun_from_out_of_view_and_hide_lowers_it_back(int index)
    {
        var m = Model(index);
        var clips = m.GetComponent<ClipPlayer>();
        var pivot = m.Transform.Find(WeaponModel.PivotName);
        clips[WEAPON_Script.Ready_Clip].Clip.SampleAnimation(m, 0f);
        // Kept from the first instant of the ready clip, to compare with the last instant of the
        // hide clip.
        var lowered = pivot.LocalPosition;
        Assert.True(lowered.Y < -0.2f);
        clips[WEAPON_Script.Ready_Clip].Clip.SampleAnimation(m, clips[WEAPON_Script.Ready_Clip].Length);
        Assert.True(pivot.LocalPosition.Length() < 1e-4f);
        clips[WEAPON_Script.Hide_Clip].Clip.SampleAnimation(m, clips[WEAPON_Script.Hide_Clip].Length);
        // The two clips must meet in the same lowered pose, so that putting a gun away and raising
        // it again shows no jump.
        Assert.Equal(lowered, pivot.LocalPosition);
    }

    [Fact]
    public void The_minigun_barrel_cluster_turns_once_it_spins_up()
    {
        var w = Model(17000).GetComponent<WEAPON_Script>();
        Assert.Equal("M134", w.Weapon_Name);
        Assert.NotNull(w.MiniGun_Barrels);
        Assert.NotNull(w.MiniGun_Barrels.GameObject.GetComponent<MeshRenderer>());
        Assert.True(IsUnder(w.MiniGun_Barrels, w.Transform));
        w.Weapon_View(true);
        // Read after the weapon is shown and before the state changes, so the difference comes
        // from the thirty frames below.
        var before = w.MiniGun_Barrels.LocalRotation;
        w.MiniGun_Barrels_State = MINIGUN_BARRELS_STATE.ROTATE_START;
        _rig.G.Host.Frames(30);
        // The dot of two unit quaternions is the cosine of half the angle between them: a 60
        // degree turn gives 0.866, whose arccosine doubled is 1.047 radians. The absolute value is
        // needed because a quaternion and its negative are the same rotation, and the clamp keeps
        // rounding from pushing Acos out of range. Whole turns do not add up in this measure.
        float turned = MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(before, w.MiniGun_Barrels.LocalRotation)), 0f, 1f)) * 2f;
        Assert.True(turned > 0.1f, "the barrels stood still");
        // The cluster turns about its own length, the line of the barrels.
        var axis = Vector3.Transform(Vector3.UnitZ, w.MiniGun_Barrels.LocalRotation);
        // A spin about Z leaves the Z axis where it was; 0.999 allows a tilt of about 2.5 degrees.
        Assert.True(Vector3.Dot(axis, Vector3.UnitZ) > 0.999f);
    }

    [Fact]
    public void The_belt_fed_gun_shows_eight_belt_rounds_and_hides_the_spent_ones()
    {
        var w = Model(13300).GetComponent<WEAPON_Script>();
        Assert.Equal("M249", w.Weapon_Name);
        var belt = new[] { w.HMG_Bullet_1, w.HMG_Bullet_2, w.HMG_Bullet_3, w.HMG_Bullet_4, w.HMG_Bullet_5, w.HMG_Bullet_6, w.HMG_Bullet_7, w.HMG_Bullet_8 };
        Assert.All(belt, b => Assert.NotNull(b.GetComponent<MeshRenderer>()));
        // Catches two fields that point at the same round, which the null check above would let
        // through.
        Assert.Equal(8, belt.Distinct().Count());
        w.Weapon_View(true);
        _rig.G.Host.Frames(40);
        Assert.All(belt, b => Assert.True(b.ActiveSelf));
        // With three rounds left the belt's clips show the fourth round as the next one and drop the rest.
        w.Magazine_NOW = 3;
        // The magazine must be set before this call, as the belt is to be shown for three rounds
        // left.
        w.Weapon_Shot_Ani();
        _rig.G.Host.Frame();
        // Arrays count from 0, so belt[3] is the fourth round and the loop below covers the fifth
        // to the eighth.
        Assert.True(belt[3].ActiveSelf);
        for (int i = 4; i < 8; i++) Assert.False(belt[i].ActiveSelf, $"belt round {i + 1} still shows");
    }

    [Fact]
    public void The_rocket_launcher_carries_its_rocket_and_the_grenade_hand_lets_go_of_its_grenade_in_the_throw()
    {
        var rocket = Model(19001).GetComponent<WEAPON_Script>();
        Assert.Equal("ROCKET", rocket.Weapon_Name);
        Assert.NotNull(rocket.RPG_Bullet);
        Assert.True(IsUnder(rocket.RPG_Bullet.Transform, rocket.Transform));
        Assert.NotNull(rocket.RPG_Bullet.GetComponent<MeshRenderer>());

        var hand = Model(19000);
        var throwClip = hand.GetComponent<ClipPlayer>()["Grenade_Shot"].Clip;
        var grenade = hand.Transform.Find(WeaponModel.PivotName + "/" + WeaponModel.HandGrenadeName);
        // Sampled just before and just after the release time, so moving the release in the clip
        // without its constant fails one of the two checks. The grenade in the hand disappears by
        // scale, like the muzzle flash.
        throwClip.SampleAnimation(hand, WeaponClips.GrenadeReleaseTime - 0.05f);
        Assert.True(grenade.LocalScale.X > 0.5f);
        throwClip.SampleAnimation(hand, WeaponClips.GrenadeReleaseTime + 0.02f);
        Assert.True(grenade.LocalScale.X < 0.01f);
        // The clip must outlast the release, leaving the hand time to finish its motion once the
        // grenade has gone.
        Assert.True(throwClip.Length > WeaponClips.GrenadeReleaseTime);
    }
}

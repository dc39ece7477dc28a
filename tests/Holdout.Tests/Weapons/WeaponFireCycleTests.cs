/*
 * Tests a weapon's clips, fire rate, minigun barrels, pause and hiding in a small rig instead of a
 * full game scene. Try_Shot plays the part of the held trigger: called once a frame, it fires only
 * when no clip is playing, so the length of the running clip sets the pace. Most tests set up a
 * weapon, show it with Weapon_View, step frames and compare the frame counts with clip lengths at
 * 60 frames a second.
 */
using System.Numerics;
using Holdout.Data;
using Holdout.Engine.Scenes;
using Holdout.Weapons;

namespace Holdout.Tests.Weapons;

public class WeaponFireCycleTests
{
    // What a held trigger does each frame: a shot whenever the weapon plays no clip and has a bullet.
    private static bool Try_Shot(WEAPON_Script w)
    {
        if (w.Magazine_NOW <= 0 || w.Animation_isPlaying() || w.Animation_isPlaying(WEAPON_Script.Fire_Clip)) return false;
        // Starting the fire clip is what blocks the next call, so without it a bullet would leave
        // on each frame.
        w.Weapon_Shot_Ani();
        w.Bullet_Minus();
        return true;
    }

    [Theory]
    [InlineData(1.5f)]
    [InlineData(2.7f)]
    [InlineData(0.4f)]
    public void Held_trigger_fires_at_the_fire_clip_length_over_the_table_speed(float speedFire)
    {
        using var rig = new WeaponRig();
        var w = rig.Setup(fire: speedFire, magazine: 200, reserve: 400);
        w.Weapon_View(true);

        // Frame numbers of the shots. The first comes only after the ready clip, so the interval
        // is taken between first and last shot and leaves the raising out.
        var shotFrames = new List<int>();
        for (int frame = 0; frame < 60 * 12 && shotFrames.Count < 12; frame++)
        {
            rig.Game.Host.Frame();
            if (Try_Shot(w)) shotFrames.Add(frame);
        }

        Assert.Equal(12, shotFrames.Count);
        Assert.Equal(200 - 12, w.Magazine_NOW);
        float interval = (shotFrames[^1] - shotFrames[0]) / 60f / (shotFrames.Count - 1);
        float clipInterval = WeaponRig.Fire_Length / speedFire;
        Assert.InRange(interval, clipInterval - 1e-4f, clipInterval + 1f / 60f + 1e-4f);
        // The same limits as shots per second. The lower one assumes each gap lasts a frame
        // longer: at 10 shots a second it is 10 / (1 + 10 / 60), about 8.57, less the tolerance of
        // 0.01.
        Assert.InRange(1f / interval, speedFire / WeaponRig.Fire_Length / (1f + speedFire / WeaponRig.Fire_Length / 60f) - 0.01f,
            speedFire / WeaponRig.Fire_Length + 0.01f);
        Assert.Equal(speedFire, w.Clip_Player[WEAPON_Script.Fire_Clip].Speed);
    }

    [Fact]
    public void No_shot_goes_off_while_the_weapon_is_being_raised()
    {
        using var rig = new WeaponRig();
        var w = rig.Setup();
        w.Weapon_View(true);
        // The condition fires the shot itself once it is allowed to, so the wait ends on the very
        // frame of the first shot.
        int firstShot = rig.Frames_Until(() => Try_Shot(w));
        Assert.InRange(firstShot / 60f, WeaponRig.Ready_Length - 1e-3f, WeaponRig.Ready_Length + 1f / 60f + 1e-3f);
        Assert.Equal(WEAPON_Script.Fire_Clip, w.Now_Play_Ani_Name);
    }

    [Fact]
    public void Minigun_barrels_wind_up_past_the_firing_speed_in_about_nine_tenths_of_a_second()
    {
        using var rig = new WeaponRig();
        var w = rig.Setup(name: WEAPON_Script.MiniGun_Name, type: WEAPON_TYPE.MINIGUN, fire: 3f, magazine: 200, reserve: 800);
        var barrels = new GameObject("Barrels", w.Transform).Transform;
        w.MiniGun_Barrels = barrels;
        w.Weapon_View(true);

        w.MiniGun_Barrels_State = MINIGUN_BARRELS_STATE.ROTATE_START;
        // The weapon leaves ROTATE_START by itself while the speed climbs; the test only sets the
        // state and waits for the ready speed.
        int frames = rig.Frames_Until(() => w.MiniGun_Wanted_Speed >= WEAPON_Script.MiniGun_Ready_Speed);
        Assert.Equal(MINIGUN_BARRELS_STATE.ROTATING, w.MiniGun_Barrels_State);
        Assert.InRange(frames / 60f, 0.85f, 0.95f);
        Assert.NotEqual(Quaternion.Identity, barrels.LocalRotation);
        rig.Game.Host.Frames(120);
        Assert.InRange(w.MiniGun_Wanted_Speed, 590f, 600f);

        // Let go: the barrels coast down and the state rests; a quick press again finds them still fast.
        w.MiniGun_Barrels_State = MINIGUN_BARRELS_STATE.ROTATE_END;
        rig.Game.Host.Frames(3);
        Assert.Equal(MINIGUN_BARRELS_STATE.IDLE, w.MiniGun_Barrels_State);
        // The state is already back at IDLE while the speed has hardly dropped, so IDLE does not
        // mean that the barrels stand still.
        Assert.InRange(w.MiniGun_Wanted_Speed, 500f, 590f);
        w.MiniGun_Barrels_State = MINIGUN_BARRELS_STATE.ROTATE_START;
        int again = rig.Frames_Until(() => w.MiniGun_Barrels_State == MINIGUN_BARRELS_STATE.ROTATING && w.MiniGun_Wanted_Speed >= 500f, 10);
        // Starting from that leftover speed takes one or two frames, against about 0.9 seconds
        // from rest.
        Assert.InRange(again, 1, 2);

        w.MiniGun_Barrels_State = MINIGUN_BARRELS_STATE.ROTATE_END;
        rig.Game.Host.Frames(600);
        Assert.True(w.MiniGun_Wanted_Speed < 1f, $"the barrels still turn at {w.MiniGun_Wanted_Speed} deg/s");
    }

    [Fact]
    public void Barrels_of_any_other_weapon_never_spin()
    {
        using var rig = new WeaponRig();
        var w = rig.Setup();
        w.Weapon_View(true);
        w.MiniGun_Barrels_State = MINIGUN_BARRELS_STATE.ROTATE_START;
        rig.Game.Host.Frames(60);
        Assert.Equal(0f, w.MiniGun_Wanted_Speed);
        // The request stays as it was set, since only the minigun acts on it and moves the state
        // on.
        Assert.Equal(MINIGUN_BARRELS_STATE.ROTATE_START, w.MiniGun_Barrels_State);
    }

    [Fact]
    public void A_pause_during_the_fire_clip_freezes_it_and_resume_plays_it_out_at_the_fire_speed()
    {
        using var rig = new WeaponRig();
        var w = rig.Setup(fire: 1f);
        w.Weapon_View(true);
        rig.Frames_Until(() => Try_Shot(w));
        // Six frames of the clip are played here and 11 to 13 remain after the resume, about 18 in
        // all, or 0.3 seconds at normal speed.
        rig.Game.Host.Frames(6);
        w.Animation_Pause();
        var fire = w.Clip_Player[WEAPON_Script.Fire_Clip];
        float held = fire.Time;
        rig.Game.Host.Frames(120);
        // A paused clip still counts as playing, so a held trigger cannot fire during the pause.
        Assert.True(w.Animation_isPlaying(WEAPON_Script.Fire_Clip));
        Assert.Equal(held, fire.Time);

        w.Animation_Resume();
        // The resume has to bring back the speed the clip had, here the fire speed of 1, or the
        // rest would take a different time.
        Assert.Equal(1f, fire.Speed);
        int rest = rig.Frames_Until(() => !w.Animation_isPlaying());
        Assert.InRange(rest, 11, 13);
    }

    [Fact]
    public void Hidden_weapon_stands_still_and_showing_it_restarts_ready()
    {
        using var rig = new WeaponRig();
        var w = rig.Setup();
        w.Weapon_View(true);
        rig.Game.Host.Frames(60);
        // Zoomed in first, so that hiding the weapon has a moved position to put back to normal.
        w.Zoom_State = ZOOM_STATE.ZOOM_IN;
        w.Weapon_View(false);
        rig.Game.Host.Frames(60);
        Assert.False(w.GameObject.ActiveSelf);
        Assert.Equal(w.Normal_Position, w.Transform.LocalPosition);

        w.Weapon_View(true);
        // No frame is stepped after showing the weapon, so the ready clip must start within
        // Weapon_View.
        Assert.True(w.Animation_isPlaying(WEAPON_Script.Ready_Clip));
        Assert.Equal(WEAPON_Script.Ready_Clip, w.Now_Play_Ani_Name);
    }
}

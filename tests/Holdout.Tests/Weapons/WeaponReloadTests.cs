/*
 * Checks how a weapon's magazine and reserve change when it is set up and reloaded, and what the
 * reload gauge, the loaded rocket and the cartridge belt show meanwhile. Each test builds its own
 * WeaponRig, whose Setup writes the figures and runs Weapon_Init, so the magazine is already
 * filled when the test body takes over. The arithmetic tests then call Magazine_Reload_Init
 * directly, while the timed ones set Reload_State to RELOAD_START and step frames until the weapon
 * reaches RELOAD_END. Elapsed time is counted as frames divided by 60.
 */
using Holdout.Data;
using Holdout.Engine.Scenes;
using Holdout.Weapons;

namespace Holdout.Tests.Weapons;

public class WeaponReloadTests
{
    [Theory]
    [InlineData(30, 10, 12, 22, 0)]   // the reserve is smaller than the gap: all of it goes in
    [InlineData(30, 10, 50, 30, 30)]  // a partial magazine topped up
    [InlineData(30, 30, 50, 30, 50)]  // nothing missing, nothing taken
    [InlineData(30, 0, 30, 30, 0)]    // exactly one magazine left
    [InlineData(8, 0, 0, 0, 0)]       // nothing left at all
    public void Reload_tops_the_magazine_up_from_the_reserve(int magazine, int left, int reserve, int magazineAfter, int reserveAfter)
    {
        using var rig = new WeaponRig();
        // Weapon_Init moves a full magazine out of the reserve, so one extra magazine is passed in
        // to leave exactly the row's reserve. In the first row 42 goes in, 30 is loaded and 12
        // stays; with 10 left in the magazine the reload then adds all 12, giving 22 and 0.
        var w = rig.Setup(magazine: magazine, reserve: magazine + reserve);
        w.Magazine_NOW = left;
        // Raised by hand because no reload is running here; the last assertion then proves that
        // Magazine_Reload_Init itself clears it.
        w.ReloadIng_Check = true;

        w.Magazine_Reload_Init();

        Assert.Equal(magazineAfter, w.Magazine_NOW);
        Assert.Equal(reserveAfter, w.Totoal_Bullet);
        Assert.False(w.ReloadIng_Check);
    }

    /// <summary>
    /// The reserve pays for the first fill: 96 gives 30 and keeps 66, while 12 is less than a
    /// magazine and goes in whole.
    /// </summary>
    [Theory]
    [InlineData(30, 96, 30, 66)]
    [InlineData(30, 12, 12, 0)]
    [InlineData(30, 0, 0, 0)]
    public void Weapon_init_fills_the_magazine_from_the_reserve(int magazine, int reserve, int magazineAfter, int reserveAfter)
    {
        using var rig = new WeaponRig();
        var w = rig.Setup(magazine: magazine, reserve: reserve);
        Assert.Equal(magazineAfter, w.Magazine_NOW);
        Assert.Equal(reserveAfter, w.Totoal_Bullet);
        Assert.Equal(ZOOM_STATE.ZOOM_OUT, w.Zoom_State);
        Assert.Equal(RELOAD_STATE.IDLE, w.Reload_State);
    }

    [Fact]
    public void The_first_weapon_keeps_a_full_magazine_in_reserve_through_any_number_of_reloads()
    {
        using var rig = new WeaponRig();
        // The index makes this the first weapon. With any other index, loading 12 out of 12 would
        // leave an empty reserve, as the test above shows.
        var w = rig.Setup(index: rig.Game.Hub.First_Weapon_Index, name: "P9", magazine: 12, reserve: 12);
        Assert.Equal(12, w.Magazine_NOW);
        Assert.Equal(12, w.Totoal_Bullet);
        for (int i = 0; i < 5; i++)
        {
            // Alternates an empty magazine with a partial one (0, 5, 0, 5, 0), so both sizes of
            // gap are refilled.
            w.Magazine_NOW = i % 2 == 0 ? 0 : 5;
            w.Magazine_Reload_Init();
            Assert.Equal(12, w.Magazine_NOW);
            Assert.Equal(12, w.Totoal_Bullet);
        }
    }

    [Fact]
    public void A_reload_lowers_the_weapon_fills_the_gauge_for_the_reload_time_and_changes_the_magazine_only_at_the_end()
    {
        using var rig = new WeaponRig();
        var w = rig.Setup(reload: 1.5f, magazine: 30, reserve: 60);
        w.Weapon_View(true);
        // The ready clip must finish first, or the later check for the hide clip would start from
        // a weapon still being raised.
        rig.Frames_Until(() => !w.Animation_isPlaying());
        w.Magazine_NOW = 10;
        var gauge = rig.Hud.Reload_Gauge_OJ;

        w.Reload_State = RELOAD_STATE.RELOAD_START;
        rig.Game.Host.Frame();
        Assert.Equal(RELOAD_STATE.RELOADING, w.Reload_State);
        Assert.True(w.ReloadIng_Check);
        Assert.True(w.Animation_isPlaying(WEAPON_Script.Hide_Clip));

        // Starts below any real fill, so a first reading of 0 still counts as a rise.
        float lastFill = -1f;
        int frames = 0;
        while (w.Reload_State == RELOAD_STATE.RELOADING && frames < 600)
        {
            rig.Game.Host.Frame();
            frames++;
            // The frame that ends the reload also hides the gauge and fills the magazine, so the
            // checks below hold only while the state is still RELOADING.
            if (w.Reload_State != RELOAD_STATE.RELOADING) break;
            Assert.True(gauge.ActiveSelf, $"gauge hidden at frame {frames}");
            Assert.True(rig.Hud.Reload_Gauge_Img.FillAmount > lastFill);
            lastFill = rig.Hud.Reload_Gauge_Img.FillAmount;
            Assert.Equal(10, w.Magazine_NOW);
        }

        Assert.Equal(RELOAD_STATE.RELOAD_END, w.Reload_State);
        // Timed from the first frame of filling; the frame that picks the request up comes before it.
        Assert.InRange(frames / 60f, 1.5f - 1e-3f, 1.5f + 1f / 60f + 1e-3f);
        Assert.False(gauge.ActiveSelf);
        Assert.Equal(30, w.Magazine_NOW);
        // 30 rounds went in at set-up and 20 closed the gap from 10 to 30, which leaves 10.
        Assert.Equal(60 - 30 - 20, w.Totoal_Bullet);
        Assert.False(w.ReloadIng_Check);
        Assert.Equal(WEAPON_Script.Ready_Clip, w.Now_Play_Ani_Name);
    }

    [Fact]
    public void Rocket_launcher_shows_its_loaded_rocket_again_only_when_the_reload_ends()
    {
        using var rig = new WeaponRig();
        var w = rig.Weapon;
        w.RPG_Bullet = new GameObject("Rocket", w.Transform);
        rig.Setup(index: 19001, name: WEAPON_Script.Rocket_Name, type: WEAPON_TYPE.ROCKET, reload: 1.3f, magazine: 1, reserve: 20);
        w.Weapon_View(true);
        Assert.True(w.RPG_Bullet.ActiveSelf);

        w.RPG_Bullet.SetActive(false); // fired
        w.Bullet_Minus();
        w.Reload_State = RELOAD_STATE.RELOAD_START;
        // One second, still short of the 1.3 s reload, so the rocket must stay hidden.
        rig.Game.Host.Frames(60);
        Assert.False(w.RPG_Bullet.ActiveSelf);
        rig.Frames_Until(() => w.Reload_State == RELOAD_STATE.RELOAD_END);
        Assert.True(w.RPG_Bullet.ActiveSelf);
        Assert.Equal(1, w.Magazine_NOW);
    }

    [Fact]
    public void Belt_shows_the_bullets_left_and_flashes_the_next_one_with_each_shot()
    {
        using var rig = new WeaponRig();
        var w = rig.Weapon;
        var belt = new GameObject[8];
        for (int i = 0; i < 8; i++) belt[i] = new GameObject("Belt_" + (i + 1), w.Transform);
        (w.HMG_Bullet_1, w.HMG_Bullet_2, w.HMG_Bullet_3, w.HMG_Bullet_4) = (belt[0], belt[1], belt[2], belt[3]);
        (w.HMG_Bullet_5, w.HMG_Bullet_6, w.HMG_Bullet_7, w.HMG_Bullet_8) = (belt[4], belt[5], belt[6], belt[7]);
        rig.Setup(index: 13300, name: WEAPON_Script.Belt_Gun_Name, type: WEAPON_TYPE.RIFLE, fire: 2.4f, magazine: 100, reserve: 400);
        w.Weapon_View(true);
        rig.Frames_Until(() => !w.Animation_isPlaying());

        // Three rounds are left, so the fourth belt bullet (index 3) is the next one; it stays
        // hidden until a shot is played.
        w.Magazine_NOW = 3;
        w.HMG_Bullet_OJ_Operation();
        for (int n = 5; n <= 8; n++) Assert.False(belt[n - 1].ActiveSelf, $"belt bullet {n} shows");
        Assert.Same(belt[3], w.HMG_Next_Bullet);
        Assert.False(belt[3].ActiveSelf);

        w.Weapon_Shot_Ani();
        w.HMG_Bullet_OJ_Operation();
        Assert.True(belt[3].ActiveSelf);

        // With more rounds than the eight belt bullets they all show, and there is no next one to
        // flash.
        w.Magazine_NOW = 50;
        w.HMG_Bullet_OJ_Operation();
        Assert.All(belt, b => Assert.True(b.ActiveSelf));
        Assert.Null(w.HMG_Next_Bullet);
    }
}

/*
 * Checks the HUD in two ways: by calling its update methods directly and reading the texts, gauges
 * and active flags, and by letting frames run with simulated mouse input. WeaponRig supplies the
 * scene, and its optional arguments choose the play mode, the stage and hub values that the HUD
 * reads when it starts. Expected colours and the banner text come from the hub's own tables, so
 * those checks follow the data. Button presses are observed through a small recorder placed on the
 * same object as the HUD script.
 */
using System.Numerics;
using Holdout.Core;
using Holdout.Engine;
using Holdout.Engine.Input;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;
using Holdout.Gameplay.Hud;
using Holdout.Tests.Weapons;

namespace Holdout.Tests.Hud;

public class GameHudTests
{
    /// <summary>
    /// The upper end of each fifth belongs to it: 20 is still C+ while 20.01 is already B. Zero is
    /// a case of its own with letter C and row 0, so 0.5 already falls in row 1 and 60.5 in row 4.
    /// </summary>
    [Theory]
    [InlineData(0f, "C", 0)]
    [InlineData(0.5f, "C+", 1)]
    [InlineData(20f, "C+", 1)]
    [InlineData(20.01f, "B", 2)]
    [InlineData(40f, "B", 2)]
    [InlineData(60.5f, "A", 4)]
    [InlineData(80f, "A", 4)]
    [InlineData(100f, "A+", 5)]
    public void Rank_gauge_shows_the_letter_and_colour_of_its_fifth(float rank, string letter, int row)
    {
        using var rig = new WeaponRig();
        var hud = rig.Hud;
        hud.Rank_UI_Init(rank);

        Assert.Equal(letter, hud.Rank_Text.Value);
        Assert.Equal(rank * 0.01f, hud.Rank_Slider.Value, 5);
        var c = hud.Rank_Slider_Image.Color;
        // The table holds channels from 0 to 255, one row per rank, so they are divided by 255 to
        // compare with the image colour.
        var expected = rig.Game.Hub.Blood_Color;
        Assert.Equal(expected[row, 0] / 255f, c.R, 4);
        Assert.Equal(expected[row, 1] / 255f, c.G, 4);
        Assert.Equal(expected[row, 2] / 255f, c.B, 4);
        Assert.Equal(1f, c.A);
    }

    [Fact]
    public void Full_rank_is_pure_red()
    {
        using var rig = new WeaponRig();
        rig.Hud.Rank_UI_Init(100f);
        // Pins the last row's actual colour, which the table-driven test above would accept
        // whatever it held.
        Assert.Equal(new Color(1f, 0f, 0f, 1f), rig.Hud.Rank_Slider_Image.Color);
    }

    [Theory]
    [InlineData(3, 1, "x3", "x1")]
    [InlineData(0, 2, "x0", "x2")]
    public void Item_counts_read_x_and_the_count(int grenades, int shields, string grenadeText, string shieldText)
    {
        using var rig = new WeaponRig();
        // The grenade count is the first argument and the shield count the second; the differing
        // numbers in each case would reveal a swap.
        rig.Hud.Item_Count_UI_Init(grenades, shields);
        Assert.Equal(grenadeText, rig.Hud.Item_Grenade_Count_Text.Value);
        Assert.Equal(shieldText, rig.Hud.Item_Shield_Count_Text.Value);
    }

    [Fact]
    public void Health_kills_ammunition_weapon_and_boss_readouts_follow_their_operations()
    {
        using var rig = new WeaponRig();
        var hud = rig.Hud;

        hud.Player_HP_Init(1234.7f, 2000f);
        // The text is rounded and grouped, while the gauge is filled from the unrounded value:
        // 1234.7 of 2000 is about 0.617.
        Assert.Equal("1,235", hud.Player_HP_Text.Value);
        Assert.Equal(1234.7f / 2000f, hud.Player_HP_Gauge_Img.FillAmount, 4);

        // The first argument is the number left, not the number killed: 2 left of 6 reads as 4/6
        // and fills the slider by two thirds.
        hud.Zombie_Count_UI_Init(2, 6);
        Assert.Equal(4f / 6f, hud.Zombie_Count_Slider.Value, 4);
        Assert.Equal("4/6", hud.Zombie_Count_Text.Value);

        hud.Bullet_Info_Init(0, 120);
        Assert.Equal("0/120", hud.Player_Bullet_Info_Text.Value);

        hud.Weapon_Name_Init("SM-5");
        Assert.Equal("SM-5", hud.Player_Weapon_Name_Text.Value);

        hud.Boss_HP_Init(475f, 950f);
        Assert.Equal(0.5f, hud.Boss_HP_Gauge_Img.FillAmount, 4);

        // The flag shows or hides the whole gauge and the second value is its fill.
        hud.Reload_Gauge_Img_Init(true, 0.25f);
        Assert.True(hud.Reload_Gauge_OJ.ActiveSelf);
        Assert.Equal(0.25f, hud.Reload_Gauge_Img.FillAmount);
        hud.Reload_Gauge_Img_Init(false, 1f);
        Assert.False(hud.Reload_Gauge_OJ.ActiveSelf);
    }

    [Fact]
    public void Crosshair_arms_open_by_the_spread_and_the_aim_radius_follows_them_on_screen()
    {
        using var rig = new WeaponRig();
        var hud = rig.Hud;
        hud.Aim_Move_Init(40f);
        // Local y grows downwards, so the upper arm has the negative offset.
        Assert.Equal(new Vector3(0f, -40f, 0f), hud.Aim_UP.LocalPosition);
        Assert.Equal(new Vector3(0f, 40f, 0f), hud.Aim_DOWN.LocalPosition);
        Assert.Equal(new Vector3(-40f, 0f, 0f), hud.Aim_LEFT.LocalPosition);
        Assert.Equal(new Vector3(40f, 0f, 0f), hud.Aim_RIGHT.LocalPosition);

        var spot = hud.Aim_Spot.GameObject.GetComponent<RectTransform>().ScreenPosition;
        var edge = hud.Aim_Radius.GameObject.GetComponent<RectTransform>().ScreenPosition;
        float scale = GameObject.Find(GameObjectNames.Canvas).GetComponent<Canvas>().ScaleFactor;
        // The offset is set in canvas units but measured in screen pixels, so 40 is multiplied by
        // the canvas scale. The radius marker lies straight above the centre spot.
        Assert.Equal(40f * scale, spot.Y - edge.Y, 3);
        Assert.Equal(spot.X, edge.X, 3);

        hud.Aim_OJ_Active(false);
        Assert.False(hud.Aim_Spot.GameObject.ActiveSelf);
        Assert.False(hud.Aim_UP.GameObject.ActiveSelf);
        hud.Aim_OJ_Active(true);
        Assert.True(hud.Aim_RIGHT.GameObject.ActiveSelf);
    }

    [Fact]
    public void Kill_banners_and_the_stage_clear_banner_show_when_told()
    {
        using var rig = new WeaponRig();
        var hud = rig.Hud;
        Assert.False(hud.Normal_Kill_UI_OJ.ActiveSelf);
        Assert.False(hud.Head_Kill_Text_OJ.ActiveSelf);

        // The flag picks the head-shot banner, and its count is written only into that one's text
        // here.
        hud.Kill_UI_View(false, 0);
        Assert.True(hud.Normal_Kill_UI_OJ.ActiveSelf);
        hud.Kill_UI_View(true, 4);
        Assert.True(hud.Head_Kill_Text_OJ.ActiveSelf);
        Assert.Equal("4", hud.Head_Kill_Count_Text.Value);

        // With a shield the shield image appears alone; without one the ordinary damage image is
        // switched on.
        hud.Damage_Effect(true);
        Assert.True(hud.Shield_Damage_Img_OJ.ActiveSelf);
        Assert.False(hud.Damage_Img_OJ.ActiveSelf);
        hud.Damage_Effect(false);
        Assert.True(hud.Damage_Img_OJ.ActiveSelf);

        Assert.False(hud.Stage_Clear_OJ.ActiveSelf);
        hud.Stage_Clear_Text_View();
        Assert.True(hud.Stage_Clear_OJ.ActiveSelf);
        Assert.Equal(rig.Game.Hub.Text_Data(TextIds.HUD_Stage_Clear_Banner), hud.Stage_Clear_Text.Value);
    }

    /// <summary>
    /// The flags stand for the pause button, kill counter, rank gauge, boss panel and survival
    /// panel, in that order. Stage 1 is the case without a pause button, which stage 2 already has.
    /// </summary>
    [Theory]
    [InlineData(PLAY_MODE.STAGE, 1, false, true, true, false, false)]
    [InlineData(PLAY_MODE.STAGE, 2, true, true, true, false, false)]
    [InlineData(PLAY_MODE.BOSS, 5, true, false, false, true, false)]
    [InlineData(PLAY_MODE.SURVIVAL, 5, true, true, false, false, true)]
    public void First_frame_shows_the_groups_of_the_play_mode(PLAY_MODE mode, int stage, bool pause, bool kills, bool rank, bool boss, bool survival)
    {
        // The boss level is set in each case but shows up only in the boss panel, where it reads
        // Lv.10.
        using var rig = new WeaponRig(mode, stage, hub => hub.Boss_Now_Level = 10);
        var hud = rig.Hud;
        Assert.Equal(pause, hud.Option_Button_OJ.ActiveSelf);
        Assert.Equal(kills, hud.Zombie_Count_Slider_OJ.ActiveSelf);
        Assert.Equal(rank, hud.Rate_set_OJ.ActiveSelf);
        Assert.Equal(boss, hud.Boss_UI_OJ.ActiveSelf);
        Assert.Equal(survival, hud.Survival_UI_OJ.ActiveSelf);
        if (boss) Assert.Equal("Lv.10", hud.Boss_Level_Text.Value);
    }

    [Fact]
    public void Survival_wave_and_score_raise_the_best_texts_past_the_stored_records()
    {
        // The records are put into the hub through the callback, so the HUD shows them from its
        // first reading on.
        using var rig = new WeaponRig(PLAY_MODE.SURVIVAL, 1, hub => { hub.Survival_Best_Wave = 7; hub.Survival_Best_Score = 5000; });
        var hud = rig.Hud;
        Assert.Equal("7", hud.Survival_Wave_Best_Count_Text.Value);
        Assert.Equal("1", hud.Survival_Wave_Count_Text.Value);
        Assert.Equal("5,000", hud.Survival_Score_Best_Count_Text.Value);
        Assert.Equal("0", hud.Survival_Score_Count_Text.Value);

        // A wave equal to the record leaves it at 7; wave 8 passes it and lifts both texts.
        hud.Survival_Wave_Count_Text_Init(7);
        Assert.Equal("7", hud.Survival_Wave_Best_Count_Text.Value);
        hud.Survival_Wave_Count_Text_Init(8);
        Assert.Equal("8", hud.Survival_Wave_Best_Count_Text.Value);
        Assert.Equal("8", hud.Survival_Wave_Count_Text.Value);

        // The argument is the total score and not an addition: 12340 after 4980 reads 12,340. The
        // best text moves only once 5,000 is passed.
        hud.Survival_Score_Init(4980);
        Assert.Equal("4,980", hud.Survival_Score_Count_Text.Value);
        Assert.Equal("5,000", hud.Survival_Score_Best_Count_Text.Value);
        hud.Survival_Score_Init(12340);
        Assert.Equal("12,340", hud.Survival_Score_Count_Text.Value);
        Assert.Equal("12,340", hud.Survival_Score_Best_Count_Text.Value);
    }

    [Fact]
    public void Every_hud_button_forwards_to_the_hud_by_its_name()
    {
        using var rig = new WeaponRig();
        var panel = rig.Hud.Transform;
        foreach (var name in new[] { ButtonNames.Shot_Button, ButtonNames.Reload_Button, ButtonNames.Granade_Button, ButtonNames.GunChange_Button, ButtonNames.Zoom_Button, ButtonNames.Option_Button })
        {
            var button = panel.FindDeep(name)?.GameObject;
            Assert.NotNull(button);
            var script = button.GetComponent<Button_Script>();
            Assert.NotNull(script);
            // The button must hold the HUD panel as its target and its own name as the message,
            // since the HUD tells buttons apart by that name.
            Assert.Same(panel, script.Panel_Transform);
            Assert.Equal(name, script.Transform_Name);
            var rect = button.GetComponent<RectTransform>().GetScreenRect();
            // The left edge is tested, so the whole button lies in the right half of the screen,
            // away from the half where a press turns the view.
            Assert.True(rect.X >= rig.Game.World.Input.ScreenWidth / 2f, $"{name} sits in the camera-drag half");
        }
    }

    [Fact]
    public void A_thumb_that_slides_on_the_fire_button_still_lets_go_of_the_trigger()
    {
        using var rig = new WeaponRig();
        // The recorder sits beside the HUD script, on the object to which the buttons send their
        // events.
        var recorder = rig.Hud.GameObject.AddComponent<Button_Recorder>();
        var fire = rig.Hud.Transform.FindDeep(ButtonNames.Shot_Button).GameObject.GetComponent<RectTransform>().GetScreenRect().Center;
        var input = rig.Game.World.Input;

        var button = rig.Hud.Transform.FindDeep(ButtonNames.Shot_Button).GameObject;
        var face = button.GetComponent<Image>();
        // The resting colour is taken before the press, so that the glow can be seen both to
        // appear and to go away.
        var resting = face.Color;

        input.SetMousePosition(fire);
        input.SetMouseButton(MouseButton.Left, true);
        rig.Game.Host.Frame();
        for (int i = 1; i <= 4; i++)
        {
            // The pointer ends 80 pixels right of and 60 above the centre in four steps, one per
            // frame, so the movement is seen as a drag in progress.
            input.SetMousePosition(fire + new Vector2(20f * i, -15f * i));
            rig.Game.Host.Frame();
        }
        Assert.True(button.GetComponent<HudPressGlow>().Is_Pressed, "the held fire button does not look held");
        Assert.NotEqual(resting, face.Color);
        input.SetMouseButton(MouseButton.Left, false);
        rig.Game.Host.Frame();
        Assert.Equal(resting, face.Color);

        // One down and one up, in that order: a missing up would leave the weapon firing, and an
        // early one would cut the hold short.
        Assert.Equal(new[] { "down:Shot_Button", "up:Shot_Button" }, recorder.Events);
    }

    /// <summary>
    /// Keeps the events in order of arrival, with the direction as a prefix, so that one comparison
    /// checks number, order and button name.
    /// </summary>
    private sealed class Button_Recorder : Component, IButtonEventReceiver
    {
        public readonly List<string> Events = new();
        public void Button_Down_Event(string name) => Events.Add("down:" + name);
        public void Button_Up_Event(string name) => Events.Add("up:" + name);
    }
}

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

        Assert.Equal(letter, hud.Rank_Text.text);
        Assert.Equal(rank * 0.01f, hud.Rank_Slider.value, 5);
        var c = hud.Rank_Slider_Image.color;
        var expected = rig.Game.Hub.Blood_Color;
        Assert.Equal(expected[row, 0] / 255f, c.r, 4);
        Assert.Equal(expected[row, 1] / 255f, c.g, 4);
        Assert.Equal(expected[row, 2] / 255f, c.b, 4);
        Assert.Equal(1f, c.a);
    }

    [Fact]
    public void Full_rank_is_pure_red()
    {
        using var rig = new WeaponRig();
        rig.Hud.Rank_UI_Init(100f);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), rig.Hud.Rank_Slider_Image.color);
    }

    [Theory]
    [InlineData(3, 1, "x3", "x1")]
    [InlineData(0, 2, "x0", "x2")]
    public void Item_counts_read_x_and_the_count(int grenades, int shields, string grenadeText, string shieldText)
    {
        using var rig = new WeaponRig();
        rig.Hud.Item_Count_UI_Init(grenades, shields);
        Assert.Equal(grenadeText, rig.Hud.Item_Grenade_Count_Text.text);
        Assert.Equal(shieldText, rig.Hud.Item_Shield_Count_Text.text);
    }

    [Fact]
    public void Health_kills_ammunition_weapon_and_boss_readouts_follow_their_operations()
    {
        using var rig = new WeaponRig();
        var hud = rig.Hud;

        hud.Player_HP_Init(1234.7f, 2000f);
        Assert.Equal("1,235", hud.Player_HP_Text.text);
        Assert.Equal(1234.7f / 2000f, hud.Player_HP_Gauge_Img.fillAmount, 4);

        hud.Zombie_Count_UI_Init(2, 6);
        Assert.Equal(4f / 6f, hud.Zombie_Count_Slider.value, 4);
        Assert.Equal("4/6", hud.Zombie_Count_Text.text);

        hud.Bullet_Info_Init(0, 120);
        Assert.Equal("0/120", hud.Player_Bullet_Info_Text.text);

        hud.Weapon_Name_Init("SM-5");
        Assert.Equal("SM-5", hud.Player_Weapon_Name_Text.text);

        hud.Boss_HP_Init(475f, 950f);
        Assert.Equal(0.5f, hud.Boss_HP_Gauge_Img.fillAmount, 4);

        hud.Reload_Gauge_Img_Init(true, 0.25f);
        Assert.True(hud.Reload_Gauge_OJ.activeSelf);
        Assert.Equal(0.25f, hud.Reload_Gauge_Img.fillAmount);
        hud.Reload_Gauge_Img_Init(false, 1f);
        Assert.False(hud.Reload_Gauge_OJ.activeSelf);
    }

    [Fact]
    public void Crosshair_arms_open_by_the_spread_and_the_aim_radius_follows_them_on_screen()
    {
        using var rig = new WeaponRig();
        var hud = rig.Hud;
        hud.Aim_Move_Init(40f);
        Assert.Equal(new Vector3(0f, -40f, 0f), hud.Aim_UP.localPosition);
        Assert.Equal(new Vector3(0f, 40f, 0f), hud.Aim_DOWN.localPosition);
        Assert.Equal(new Vector3(-40f, 0f, 0f), hud.Aim_LEFT.localPosition);
        Assert.Equal(new Vector3(40f, 0f, 0f), hud.Aim_RIGHT.localPosition);

        var spot = hud.Aim_Spot.gameObject.GetComponent<RectTransform>().screenPosition;
        var edge = hud.Aim_Radius.gameObject.GetComponent<RectTransform>().screenPosition;
        float scale = GameObject.Find(GameObjectNames.Canvas).GetComponent<Canvas>().ScaleFactor;
        Assert.Equal(40f * scale, spot.Y - edge.Y, 3);
        Assert.Equal(spot.X, edge.X, 3);

        hud.Aim_OJ_Active(false);
        Assert.False(hud.Aim_Spot.gameObject.activeSelf);
        Assert.False(hud.Aim_UP.gameObject.activeSelf);
        hud.Aim_OJ_Active(true);
        Assert.True(hud.Aim_RIGHT.gameObject.activeSelf);
    }

    [Fact]
    public void Kill_banners_and_the_stage_clear_banner_show_when_told()
    {
        using var rig = new WeaponRig();
        var hud = rig.Hud;
        Assert.False(hud.Normal_Kill_UI_OJ.activeSelf);
        Assert.False(hud.Head_Kill_Text_OJ.activeSelf);

        hud.Kill_UI_View(false, 0);
        Assert.True(hud.Normal_Kill_UI_OJ.activeSelf);
        hud.Kill_UI_View(true, 4);
        Assert.True(hud.Head_Kill_Text_OJ.activeSelf);
        Assert.Equal("4", hud.Head_Kill_Count_Text.text);

        hud.Damage_Effect(true);
        Assert.True(hud.Shield_Damage_Img_OJ.activeSelf);
        Assert.False(hud.Damage_Img_OJ.activeSelf);
        hud.Damage_Effect(false);
        Assert.True(hud.Damage_Img_OJ.activeSelf);

        Assert.False(hud.Stage_Clear_OJ.activeSelf);
        hud.Stage_Clear_Text_View();
        Assert.True(hud.Stage_Clear_OJ.activeSelf);
        Assert.Equal(rig.Game.Hub.Text_Data(Content.TextIds.HUD_Stage_Clear_Banner), hud.Stage_Clear_Text.text);
    }

    [Theory]
    [InlineData(PLAY_MODE.STAGE, 1, false, true, true, false, false)]
    [InlineData(PLAY_MODE.STAGE, 2, true, true, true, false, false)]
    [InlineData(PLAY_MODE.BOSS, 5, true, false, false, true, false)]
    [InlineData(PLAY_MODE.SURVIVAL, 5, true, true, false, false, true)]
    public void First_frame_shows_the_groups_of_the_play_mode(PLAY_MODE mode, int stage, bool pause, bool kills, bool rank, bool boss, bool survival)
    {
        using var rig = new WeaponRig(mode, stage, hub => hub.Boss_Now_Level = 10);
        var hud = rig.Hud;
        Assert.Equal(pause, hud.Option_Button_OJ.activeSelf);
        Assert.Equal(kills, hud.Zombie_Count_Slider_OJ.activeSelf);
        Assert.Equal(rank, hud.Rate_set_OJ.activeSelf);
        Assert.Equal(boss, hud.Boss_UI_OJ.activeSelf);
        Assert.Equal(survival, hud.Survival_UI_OJ.activeSelf);
        if (boss) Assert.Equal("Lv.10", hud.Boss_Level_Text.text);
    }

    [Fact]
    public void Survival_wave_and_score_raise_the_best_texts_past_the_stored_records()
    {
        using var rig = new WeaponRig(PLAY_MODE.SURVIVAL, 1, hub => { hub.Survival_Best_Wave = 7; hub.Survival_Best_Score = 5000; });
        var hud = rig.Hud;
        Assert.Equal("7", hud.Survival_Wave_Best_Count_Text.text);
        Assert.Equal("1", hud.Survival_Wave_Count_Text.text);
        Assert.Equal("5,000", hud.Survival_Score_Best_Count_Text.text);
        Assert.Equal("0", hud.Survival_Score_Count_Text.text);

        hud.Survival_Wave_Count_Text_Init(7);
        Assert.Equal("7", hud.Survival_Wave_Best_Count_Text.text);
        hud.Survival_Wave_Count_Text_Init(8);
        Assert.Equal("8", hud.Survival_Wave_Best_Count_Text.text);
        Assert.Equal("8", hud.Survival_Wave_Count_Text.text);

        hud.Survival_Score_Init(4980);
        Assert.Equal("4,980", hud.Survival_Score_Count_Text.text);
        Assert.Equal("5,000", hud.Survival_Score_Best_Count_Text.text);
        hud.Survival_Score_Init(12340);
        Assert.Equal("12,340", hud.Survival_Score_Count_Text.text);
        Assert.Equal("12,340", hud.Survival_Score_Best_Count_Text.text);
    }

    [Fact]
    public void Every_hud_button_forwards_to_the_hud_by_its_name()
    {
        using var rig = new WeaponRig();
        var panel = rig.Hud.transform;
        foreach (var name in new[] { ButtonNames.Shot_Button, ButtonNames.Reload_Button, ButtonNames.Granade_Button, ButtonNames.GunChange_Button, ButtonNames.Zoom_Button, ButtonNames.Option_Button })
        {
            var button = panel.FindDeep(name)?.gameObject;
            Assert.NotNull(button);
            var script = button.GetComponent<Button_Script>();
            Assert.NotNull(script);
            Assert.Same(panel, script.Panel_Transform);
            Assert.Equal(name, script.Transform_Name);
            var rect = button.GetComponent<RectTransform>().GetScreenRect();
            Assert.True(rect.x >= rig.Game.World.Input.ScreenWidth / 2f, $"{name} sits in the camera-drag half");
        }
    }

    [Fact]
    public void A_thumb_that_slides_on_the_fire_button_still_lets_go_of_the_trigger()
    {
        using var rig = new WeaponRig();
        var recorder = rig.Hud.gameObject.AddComponent<Button_Recorder>();
        var fire = rig.Hud.transform.FindDeep(ButtonNames.Shot_Button).gameObject.GetComponent<RectTransform>().GetScreenRect().center;
        var input = rig.Game.World.Input;

        var button = rig.Hud.transform.FindDeep(ButtonNames.Shot_Button).gameObject;
        var face = button.GetComponent<Image>();
        var resting = face.color;

        input.SetMousePosition(fire);
        input.SetMouseButton(MouseButton.Left, true);
        rig.Game.Host.Frame();
        for (int i = 1; i <= 4; i++)
        {
            input.SetMousePosition(fire + new Vector2(20f * i, -15f * i));
            rig.Game.Host.Frame();
        }
        Assert.True(button.GetComponent<HudPressGlow>().Is_Pressed, "the held fire button does not look held");
        Assert.NotEqual(resting, face.color);
        input.SetMouseButton(MouseButton.Left, false);
        rig.Game.Host.Frame();
        Assert.Equal(resting, face.color);

        Assert.Equal(new[] { "down:Shot_Button", "up:Shot_Button" }, recorder.Events);
    }

    private sealed class Button_Recorder : Component, IButtonEventReceiver
    {
        public readonly List<string> Events = new();
        public void Button_Down_Event(string name) => Events.Add("down:" + name);
        public void Button_Up_Event(string name) => Events.Add("up:" + name);
    }
}

/*
 * Writes a setting and then checks its effect on the sound sources, the cameras or the controls of
 * a running game. Most tests go through PlayRig and write the setting before Start_Game; the
 * volume test needs only the menu. Expected values are worked out from the setting and the game's
 * own base values, so a change to a weapon's field of view does not break them.
 */
using System.Numerics;
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine;
using Holdout.Engine.Input;
using Holdout.Engine.Rendering;
using Holdout.Engine.Scenes;
using Holdout.Gameplay;
using Holdout.Tests.Gameplay;
using Holdout.Weapons;
using static Holdout.Tests.Gameplay.PlayRig;

namespace Holdout.Tests.Settings;

/// <summary>What each setting does in a running game, from the moment it is written.</summary>
public sealed class SettingEffectTests
{
    private static PlayerSettings Settings(PlayRig rig) => PlayerSettings.Of(rig.World);

    [Fact]
    public void The_music_and_effects_volumes_are_shares_of_the_master_volume()
    {
        using var g = new GameHarness();
        g.Launch_To_Menu();
        var settings = PlayerSettings.Of(g.World);
        settings.Set(SettingsTable.Music_Volume, 0.5f);
        settings.Set(SettingsTable.Effects_Volume, 0.25f);
        g.Hub.Option_Sound = 0.8f;
        g.Hub.Option_Data_Save();
        var sound = SoundManager.i;
        // Master times share: 0.8 x 0.5 = 0.4 for music, and 0.8 x 0.25 = 0.2 for effects.
        Assert.Equal(0.4f, sound.Audio_Source_Loop.Volume, 4);
        Assert.Equal(0.2f, sound.Audio_Source_Effect.Volume, 4);
    }

    [Theory]
    [InlineData(false, -5f)]
    [InlineData(true, 5f)]
    public void Inverted_aim_turns_an_upward_drag_into_looking_down(bool invert, float pitch)
    {
        using var rig = new PlayRig();
        rig.Hub.Option_Control = 0.5f;
        Settings(rig).Set(SettingsTable.Invert_Aim, invert ? 1 : 0);
        rig.Start_Game();
        rig.Frame_With(Finger(1, TouchPhase.Began, 300f, 300f));
        // Screen y grows downwards, so this drag goes 200 pixels right and 100 up. At sensitivity
        // 0.5 that is 10 degrees of yaw and 5 of pitch; inverting flips the sign of the pitch and
        // leaves the yaw alone.
        rig.Frame_With(Finger(1, TouchPhase.Moved, 500f, 200f));
        var view = MathUtil.ToEulerDegrees(rig.Camera.Play_Camera_Rotation_OJ.LocalRotation);
        Assert.Equal(pitch, MathUtil.Wrap180(view.X), 2);
        Assert.Equal(10f, MathUtil.Wrap180(view.Y), 2);
    }

    [Theory]
    [InlineData(0.8f)]
    [InlineData(1.3f)]
    public void The_field_of_view_scales_each_weapons_own_and_the_zoom_keeps_its_ratio(float scale)
    {
        using var rig = new PlayRig();
        Settings(rig).Set(SettingsTable.Field_Of_View, scale);
        var game = rig.Start_Game();
        // Gives the camera time to settle on the weapon's normal field of view before it is read;
        // the zoom below gets 120 frames for the same reason.
        rig.G.Host.Frames(90);
        var w = game.Hand_Weapon();
        var cam = rig.Camera;
        Assert.Equal(w.Normal_Play_Camera_FOV * scale, cam.Play_Camera.FieldOfView, 1);
        rig.Hud.Button_Down_Event(ButtonNames.Zoom_Button);
        rig.G.Host.Frames(120);
        Assert.Equal(w.ZoomIn_Play_Camera_FOV * scale, cam.Play_Camera.FieldOfView, 1);
        Assert.Equal(w.ZoomIn_Weapon_Camera_FOV * scale, cam.Weapon_Camera.FieldOfView, 1);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void Shake_and_hit_pixelation_follow_their_strength_and_off_is_none(float strength)
    {
        using var rig = new PlayRig();
        Settings(rig).Set(SettingsTable.Shake_Strength, strength);
        Settings(rig).Set(SettingsTable.Pixelation_Strength, strength);
        rig.Start_Game();
        var cam = rig.Camera;
        cam.Camera_Shake_Time(0.5f, 2f);
        Assert.Equal(2f * strength, cam.Shake_Size, 4);
        // Strength scales the size of a shake but not its length: at 0.5 the size is 1 and the
        // time still 0.5. Only at zero does the time drop to nothing as well.
        Assert.Equal(strength > 0f ? 0.5f : 0f, cam.Shake_Time);

        cam.Camera_Pixelation_Time(1f);
        var pixelation = cam.Pixelation_Script;
        Assert.Equal(strength > 0f, pixelation.Enabled);
        // The block count moves in a straight line from Fine to Coarse, so strength 0.5 lands
        // halfway. At zero the effect is off and there is no count to check.
        if (strength > 0f)
            Assert.Equal(PixelationEffect.Fine + (PixelationEffect.Coarse - PixelationEffect.Fine) * strength, pixelation.BlockCount, 1);
    }

    [Fact]
    public void A_rebound_reload_key_reloads_and_the_old_one_no_longer_does()
    {
        using var rig = new PlayRig();
        rig.Hub.User_Weapon_Slot[0] = 12000;
        rig.Hub.User_Weapon_Slot[1] = -1;
        Assert.Equal(REBIND_RESULT.BOUND, Settings(rig).Rebind(GAME_ACTION.Reload, Key.T));
        var game = rig.Start_Game();
        rig.G.Host.RunUntil(() => !game.Hand_Weapon().Animation_isPlaying(), 300);
        // Leaves the magazine at a known three rounds before the keys are tried.
        game.Hand_Weapon().Magazine_NOW = 3;
        // R is the default reload key, so the weapon staying idle shows that the old binding is
        // gone and not merely joined by T.
        rig.Press(Key.R);
        Assert.Equal(SHOOTING_STATE.IDLE, game.Shooting_State);
        rig.Press(Key.T);
        Assert.NotEqual(SHOOTING_STATE.IDLE, game.Shooting_State);
    }
}

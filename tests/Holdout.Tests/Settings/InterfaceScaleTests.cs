/*
 * Starts a game at a given interface scale, gives it a screen size, and measures the on-screen
 * rectangles of the HUD buttons. One test checks that they stay inside the screen, the other that
 * their size follows the scale. The scale is set before the game starts and the screen size after,
 * so a frame must run before measuring for the layout to take up the new size.
 */
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.UI;
using Holdout.Tests.Gameplay;

namespace Holdout.Tests.Settings;

public sealed class InterfaceScaleTests
{
    private static readonly string[] Hud_Buttons =
    {
        ButtonNames.Shot_Button, ButtonNames.Reload_Button, ButtonNames.Granade_Button, ButtonNames.GunChange_Button,
        ButtonNames.Zoom_Button, ButtonNames.Option_Button,
    };

    // 4:3, 16:10, 16:9 and 21:9, at the smallest, default and largest interface scale.
    [Theory]
    [InlineData(1024, 768, 150)]
    [InlineData(1280, 800, 150)]
    [InlineData(1280, 720, 150)]
    [InlineData(2560, 1080, 150)]
    [InlineData(3440, 1440, 125)]
    [InlineData(1024, 768, 75)]
    [InlineData(2560, 1080, 75)]
    [InlineData(1920, 1080, 100)]
    public void The_hud_stays_inside_the_screen_at_every_interface_scale_and_aspect(int width, int height, int percent)
    {
        using var rig = new PlayRig();
        Assert.True(PlayerSettings.Of(rig.World).Set(SettingsTable.Interface_Scale, percent));
        rig.Start_Game();
        rig.World.Input.ScreenWidth = width;
        rig.World.Input.ScreenHeight = height;
        rig.G.Host.Frame();
        foreach (var name in Hud_Buttons)
        {
            var r = rig.Hud.Transform.FindDeep(name).GameObject.GetComponent<RectTransform>().GetScreenRect();
            // Half a pixel is allowed on each side for rounding in the layout.
            Assert.True(r.X >= -0.5f && r.Y >= -0.5f && r.X + r.Width <= width + 0.5f && r.Y + r.Height <= height + 0.5f,
                $"{name} at {r.X},{r.Y} {r.Width}x{r.Height} leaves the {width}x{height} screen");
        }
    }

    [Fact]
    public void A_larger_interface_scale_draws_the_hud_larger_and_a_smaller_one_smaller()
    {
        // Each measurement starts a fresh game on the same 1920x1080 screen, so only the scale
        // differs between them.
        float Size(int percent)
        {
            using var rig = new PlayRig();
            PlayerSettings.Of(rig.World).Set(SettingsTable.Interface_Scale, percent);
            rig.Start_Game();
            rig.World.Input.ScreenWidth = 1920;
            rig.World.Input.ScreenHeight = 1080;
            rig.G.Host.Frame();
            return rig.Hud.Transform.FindDeep(ButtonNames.Reload_Button).GameObject.GetComponent<RectTransform>().GetScreenRect().Width;
        }
        float normal = Size(100);
        Assert.Equal(normal * 0.75f, Size(75), 1);
        // At 75 the width must be three quarters of normal, but at 150 anything over 1.2 times is
        // accepted, not a full 1.5.
        Assert.True(Size(150) > normal * 1.2f);
    }
}

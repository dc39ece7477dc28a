/*
 * Follows a floating damage number from the hit position to its removal, stepping the host frame
 * by frame. Place creates the number from its prefab and Damage_Num_Init then gives it position,
 * amount and critical flag. Positions are screen pixels with y growing downwards, so a rising
 * number has a falling y.
 */
using System.Numerics;
using Holdout.Core;
using Holdout.Engine.Scenes;
using Holdout.Gameplay.Hud;
using Holdout.Tests.Weapons;

namespace Holdout.Tests.Hud;

public class DamageNumberTests
{
    /// <summary>
    /// Goes through the hub's prefab loading, so the test runs on the same prefab as the game. The
    /// number has no content until Damage_Num_Init is called.
    /// </summary>
    private static DAMAGE_NUM_Script Place(WeaponRig rig) =>
        rig.Game.Hub.Prefab_Load(ResourcePaths.Effect_Prefab, ResourcePaths.Damage_Num_OJ).GameObject.GetComponent<DAMAGE_NUM_Script>();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_number_starts_just_above_the_hit_on_screen_rises_fades_and_is_gone_after_its_time(int width, int height)
    {
        using var rig = new WeaponRig();
        rig.Game.World.Input.ScreenWidth = width;
        rig.Game.World.Input.ScreenHeight = height;
        var hit = new Vector3(width * 0.6f, height * 0.45f, 7f);
        var number = Place(rig);
        number.Damage_Num_Init(hit, 57, false);

        var rect = number.GetComponent<Engine.UI.RectTransform>();
        var start = rect.ScreenPosition;
        // The start may be shifted sideways by up to 20 pixels, but is 10 above the hit. At 1280
        // by 720 the hit is (768, 324), so y starts at 314.
        Assert.InRange(start.X, hit.X - 20.01f, hit.X + 20.01f);
        Assert.Equal(hit.Y - 10f, start.Y, 2);
        Assert.Equal("57", number.Damage_Num.Value);
        Assert.Equal(new Engine.Color(1f, 1f, 1f, 1f), number.Damage_Num.Color);

        rig.Game.Host.Frames(20);
        // The fade is linear enough to be half done after 20 frames and is complete after 40.
        Assert.InRange(number.Color_Alpha, 0.45f, 0.55f);
        Assert.Equal(number.Color_Alpha, number.Damage_Num.Color.A);
        rig.Game.Host.Frames(20);
        Assert.Equal(0f, number.Color_Alpha, 4);

        // Most of the 200-pixel rise happens in the first second, straight up.
        rig.Game.Host.Frames(20);
        var later = rect.ScreenPosition;
        Assert.InRange(start.Y - later.Y, 120f, 135f);
        Assert.Equal(start.X, later.X, 2);

        // Counted from the start, the number is still alive after 88 frames and gone after 91, so
        // it outlives its fade by some 50 frames.
        rig.Game.Host.Frames(28);
        Assert.True(number.GameObject.IsAlive);
        rig.Game.Host.Frames(3);
        Assert.False(number.GameObject.IsAlive);
    }

    [Fact]
    public void A_critical_number_is_red_and_larger()
    {
        using var rig = new WeaponRig();
        var normal = Place(rig);
        // Both numbers share one hit position, so place plays no part in the comparison of size.
        normal.Damage_Num_Init(new Vector3(600f, 300f, 5f), 40, false);
        var critical = Place(rig);
        critical.Damage_Num_Init(new Vector3(600f, 300f, 5f), 218, true);

        var c = critical.Damage_Num.Color;
        Assert.Equal((1f, 0f, 0f), (c.R, c.G, c.B));
        Assert.True(critical.Transform.LocalScale.X > normal.Transform.LocalScale.X);
        Assert.Equal("218", critical.Damage_Num.Value);
    }
}

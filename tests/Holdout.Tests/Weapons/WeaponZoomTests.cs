/*
 * Checks how the weapon's zoom state drives the two camera fields of view and the model's local
 * position. Each test sets the weapon up through WeaponRig, shows it with Weapon_View, changes
 * Zoom_State and steps frames before reading the results. The fields of view ease towards their
 * targets, while the model travels at a constant speed.
 */
using Holdout.Weapons;

namespace Holdout.Tests.Weapons;

public class WeaponZoomTests
{
    [Fact]
    public void Zooming_in_eases_both_cameras_and_the_model_to_the_zoom_pose_and_zooming_out_restores_them()
    {
        using var rig = new WeaponRig();
        var w = rig.Setup();
        w.Weapon_View(true);
        rig.Game.Host.Frames(30);
        Assert.Equal(60f, rig.Camera.Play_Camera_FOV, 3);
        Assert.Equal(50f, rig.Camera.Weapon_Camera_FOV, 3);

        w.Zoom_State = ZOOM_STATE.ZOOM_IN;
        // A tenth of a second in, the view must have left 60 without reaching 40, so a camera that
        // jumped straight to its target fails.
        rig.Game.Host.Frames(6);
        float midway = rig.Camera.Play_Camera_FOV;
        Assert.InRange(midway, 40.5f, 59.5f);
        rig.Game.Host.Frames(120);
        Assert.Equal(40f, rig.Camera.Play_Camera_FOV, 1);
        Assert.Equal(36f, rig.Camera.Weapon_Camera_FOV, 1);
        // Compared exactly, unlike the views above, because the model lands on the pose instead of
        // closing in on it.
        Assert.Equal(w.ZoomIn_Position, w.Transform.LocalPosition);

        w.Zoom_State = ZOOM_STATE.ZOOM_OUT;
        rig.Game.Host.Frames(120);
        Assert.Equal(60f, rig.Camera.Play_Camera_FOV, 1);
        Assert.Equal(50f, rig.Camera.Weapon_Camera_FOV, 1);
        Assert.Equal(w.Normal_Position, w.Transform.LocalPosition);
    }

    [Fact]
    public void The_model_moves_to_its_zoom_pose_at_one_unit_a_second()
    {
        using var rig = new WeaponRig();
        var w = rig.Setup();
        w.Weapon_View(true);
        float distance = (w.ZoomIn_Position - w.Normal_Position).Length();
        w.Zoom_State = ZOOM_STATE.ZOOM_IN;
        rig.Game.Host.Frames(3);
        // The poses are about 0.2375 apart; three frames cover 0.05 and leave about 0.1875.
        Assert.Equal(distance - 3f / 60f, (w.ZoomIn_Position - w.Transform.LocalPosition).Length(), 4);
    }

    [Fact]
    public void No_zoom_leaves_cameras_and_model_alone()
    {
        using var rig = new WeaponRig();
        var w = rig.Setup();
        w.Weapon_View(true);
        // Weapon_Init leaves the state at ZOOM_OUT, which would pull the view back to 60. The 70
        // set next matches neither of the weapon's own views, so any easing would show.
        w.Zoom_State = ZOOM_STATE.NO_ZOOM;
        rig.Camera.Play_Camera_FOV = 70f;
        rig.Game.Host.Frames(30);
        Assert.Equal(70f, rig.Camera.Play_Camera_FOV);
    }
}

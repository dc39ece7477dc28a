/*
 * Checks that a camera's conversions between world points, pixels, viewport fractions and matrices
 * agree with one another. MakeCamera builds a fresh world with a 1280 by 720 screen and one
 * camera, and the tests compare a converted point with the camera's own axes, with the way back,
 * or with the matrices. Pixels count from the top left with Y growing downwards, the third screen
 * value is the depth along Forward, and the field of view is vertical.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Platform;
using Holdout.Engine.Rendering;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Tests.Rendering;

public class CameraProjectionTests
{
    private const int Width = 1280, Height = 720;

    /// <summary>
    /// The world has to come before the object, because the GameObject constructor isn't told which
    /// world it belongs to. The name 'Cam' matters too, since the message for a bad field of view
    /// quotes it.
    /// </summary>
    private static Camera MakeCamera(Vector3 position, Vector3 euler, float fov = 60f)
    {
        var w = new World(new ScriptedPlatform()) { RethrowComponentErrors = true };
        w.Input.ScreenWidth = Width;
        w.Input.ScreenHeight = Height;
        var go = new GameObject("Cam");
        go.Transform.Position = position;
        go.Transform.LocalEulerAngles = euler;
        var cam = go.AddComponent<Camera>();
        cam.FieldOfView = fov;
        return cam;
    }

    public static TheoryData<Vector3, Vector3> Poses => new()
    {
        { Vector3.Zero, Vector3.Zero },
        { new Vector3(3, 1.5f, -2), new Vector3(10, 35, 0) },
        { new Vector3(-4, 2, 7), new Vector3(-25, 200, 0) },
        { new Vector3(0, 5, 0), new Vector3(80, -90, 15) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void Ray_through_the_centre_pixel_runs_along_the_camera_forward(Vector3 position, Vector3 euler)
    {
        var cam = MakeCamera(position, euler);
        var ray = cam.ScreenPointToRay(new Vector2(Width / 2f, Height / 2f));
        AssertClose(cam.Transform.Forward, ray.Direction, 1e-5f);
        // The ray starts on the near clip plane, not at the camera's position, so distances along
        // it are counted from there.
        AssertClose(position + cam.Transform.Forward * cam.NearClipPlane, ray.Origin, 1e-4f);
    }

    [Theory]
    [InlineData(1f, 0f, true, null)]    // right of the view axis
    [InlineData(-1f, 0f, false, null)]  // left
    [InlineData(0f, 1f, null, true)]    // above
    [InlineData(0f, -1f, null, false)]  // below
    [InlineData(2f, 1.5f, true, true)]  // up and to the right
    public void World_points_right_and_up_land_right_and_high_in_top_left_pixels(float right, float up, bool? onRight, bool? onTop)
    {
        var cam = MakeCamera(new Vector3(2, 1, -3), new Vector3(12, 40, 0));
        var t = cam.Transform;
        var p = cam.WorldToScreenPoint(t.Position + t.Forward * 6f + t.Right * right + t.Up * up);
        // A null means the point has no offset on that axis, so it must land on the centre line to
        // two decimals instead of on one side of it.
        if (onRight is bool r) Assert.Equal(r, p.X > Width / 2f);
        else Assert.Equal(Width / 2f, p.X, 2);
        if (onTop is bool top) Assert.Equal(top, p.Y < Height / 2f);
        else Assert.Equal(Height / 2f, p.Y, 2);
        // Moving sideways or up leaves the depth alone: it is 6 along Forward, not the
        // straight-line distance, which for the offset (2, 1.5) would be 6.5.
        Assert.Equal(6f, p.Z, 3);
    }

    [Fact]
    public void A_camera_looking_along_plus_z_shows_plus_x_on_the_right()
    {
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero);
        // With no rotation Forward is +Z and Right is +X, so fixed world points can be used. A
        // check that takes its axes from the camera would still pass if Right and the picture were
        // mirrored together.
        Assert.True(cam.WorldToScreenPoint(new Vector3(1, 0, 5)).X > Width / 2f);
        Assert.True(cam.WorldToScreenPoint(new Vector3(-1, 0, 5)).X < Width / 2f);
        Assert.True(cam.WorldToScreenPoint(new Vector3(0, 1, 5)).Y < Height / 2f);
    }

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(1280f, 720f, 3f)]
    [InlineData(200f, 650f, 12.5f)]
    [InlineData(1100f, 40f, 150f)]
    [InlineData(640f, 360f, 0.5f)]
    public void A_point_on_a_screen_ray_projects_back_to_its_pixel(float x, float y, float along)
    {
        var cam = MakeCamera(new Vector3(1, 2, 3), new Vector3(-15, 130, 5), 47f);
        var ray = cam.ScreenPointToRay(new Vector2(x, y));
        var world = ray.GetPoint(along);
        var screen = cam.WorldToScreenPoint(world);
        Assert.Equal(x, screen.X, 2);
        Assert.Equal(y, screen.Y, 2);
        // The depth is worked out afresh because it differs from along: the ray starts at the near
        // plane, and away from the centre it runs at a slant to Forward.
        float depth = Vector3.Dot(world - cam.Transform.Position, cam.Transform.Forward);
        Assert.Equal(depth, screen.Z, 3);
    }

    [Theory]
    [InlineData(0f, 0f, -5f)]
    [InlineData(3f, -1f, -0.5f)]
    public void A_point_behind_the_camera_has_negative_depth(float right, float up, float ahead)
    {
        var cam = MakeCamera(new Vector3(0, 1, 0), new Vector3(0, 70, 0));
        var t = cam.Transform;
        var p = cam.WorldToScreenPoint(t.Position + t.Right * right + t.Up * up + t.Forward * ahead);
        Assert.True(p.Z < 0f);
        Assert.Equal(ahead, p.Z, 3);
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y));
    }

    [Fact]
    public void A_narrower_field_of_view_magnifies_the_picture()
    {
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero, 60f);
        var point = new Vector3(0.8f, 0.5f, 6f);
        var wide = cam.WorldToScreenPoint(point);
        var edgeRayWide = cam.ScreenPointToRay(new Vector2(Width, Height / 2f)).Direction;
        cam.FieldOfView = 30f;
        var narrow = cam.WorldToScreenPoint(point);
        var edgeRayNarrow = cam.ScreenPointToRay(new Vector2(Width, Height / 2f)).Direction;

        // Offsets from the centre scale with 1 / tan(fov / 2), so going from 60 to 30 degrees
        // multiplies them by tan 30 / tan 15, about 2.15. Here X goes from about 83 to 179 pixels
        // off centre, and the 1.9 leaves some slack.
        Assert.True(narrow.X - Width / 2f > 1.9f * (wide.X - Width / 2f));
        Assert.True(Height / 2f - narrow.Y > 1.9f * (Height / 2f - wide.Y));
        // The screen edge looks along a direction closer to the axis.
        Assert.True(Vector3.Dot(edgeRayNarrow, Vector3.UnitZ) > Vector3.Dot(edgeRayWide, Vector3.UnitZ));
    }

    [Fact]
    public void The_top_of_the_screen_is_half_the_field_of_view_above_the_axis()
    {
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero, 50f);
        var top = cam.ScreenPointToRay(new Vector2(Width / 2f, 0f)).Direction;
        float angle = MathF.Atan2(top.Y, top.Z) * MathUtil.Rad2Deg;
        Assert.Equal(25f, angle, 3);
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void The_matrices_handed_to_the_drawing_agree_with_world_to_screen(Vector3 position, Vector3 euler)
    {
        var cam = MakeCamera(position, euler, 55f);
        // System.Numerics multiplies row vectors from the left, so the view matrix comes first and
        // the projection second; the other order would project before the point is in camera
        // space.
        var viewProjection = cam.WorldToCameraMatrix * cam.ProjectionMatrix;
        var t = cam.Transform;
        foreach (var offset in new[] { new Vector3(0.3f, -0.2f, 4f), new Vector3(-2f, 1f, 9f), new Vector3(0f, 0f, 40f) })
        {
            var world = t.Position + t.Right * offset.X + t.Up * offset.Y + t.Forward * offset.Z;
            var clip = Vector4.Transform(new Vector4(world, 1f), viewProjection);
            var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
            var expected = cam.WorldToScreenPoint(world);
            Assert.Equal(expected.X, (ndc.X + 1f) * 0.5f * Width, 1);
            // Y is flipped because it grows upwards in ndc but downwards in pixels: 1 becomes row
            // 0 and -1 becomes row 720.
            Assert.Equal(expected.Y, (1f - ndc.Y) * 0.5f * Height, 1);
            Assert.Equal(expected.Z, clip.W, 3);
            Assert.InRange(ndc.Z, -1f, 1f);
        }
    }

    [Fact]
    public void Viewport_points_run_from_the_top_left_corner()
    {
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero);
        AssertClose(Vector3.UnitZ, cam.ViewportPointToRay(new Vector2(0.5f, 0.5f)).Direction, 1e-5f);
        var corner = cam.ViewportPointToRay(Vector2.Zero).Direction;
        Assert.True(corner.X < 0f && corner.Y > 0f);
        AssertClose(cam.ScreenPointToRay(new Vector2(320f, 540f)).Direction, cam.ViewportPointToRay(new Vector2(0.25f, 0.75f)).Direction, 1e-6f);
    }

    [Fact]
    public void Pixel_size_follows_the_window()
    {
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero);
        // The size is changed after the camera exists, so the camera must follow the world's input
        // and not keep the size it started with.
        cam.GameObject.World.Input.ScreenWidth = 800;
        cam.GameObject.World.Input.ScreenHeight = 600;
        Assert.Equal(800, cam.PixelWidth);
        Assert.Equal(600, cam.PixelHeight);
        Assert.Equal(400f, cam.WorldToScreenPoint(new Vector3(0, 0, 3)).X, 3);
        Assert.Equal(300f, cam.WorldToScreenPoint(new Vector3(0, 0, 3)).Y, 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(180f)]
    [InlineData(-10f)]
    public void A_field_of_view_outside_0_to_180_is_refused(float fov)
    {
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero);
        // Both ends are excluded, and Contains allows for the parameter name the exception adds to
        // its message.
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => cam.FieldOfView = fov);
        Assert.Contains($"Camera 'Cam': field of view must be between 0 and 180 degrees, got {fov}.", e.Message);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance)
    {
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }
}

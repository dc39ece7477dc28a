/*
 * Drops bodies in a small physics scene and checks the outcome against simple mechanics: four
 * shapes must fall, land on a raised floor and go to sleep, and a ball in open air must keep to
 * gravity. Each test places a collider, gives it a body through AddBody, runs the scene for some
 * seconds and then reads velocity and position.
 */
using System.Numerics;
using Holdout.Engine.Physics;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Tests.Physics;

public sealed class RigidbodyTests
{
    private readonly PhysicsScene _scene = new();

    public enum Shape { Ball, Box, LyingCapsule, TurnedBox }

    [Theory]
    [InlineData(Shape.Ball, 0.25f)]
    [InlineData(Shape.Box, 0.5f)]
    [InlineData(Shape.LyingCapsule, 0.2f)]
    [InlineData(Shape.TurnedBox, 0.5f)]
    public void A_dropped_body_falls_and_comes_to_rest_on_the_floor(Shape shape, float restHeight)
    {
        _scene.Floor(top: 1f);
        var start = new Vector3(0.3f, 4f, -0.2f);
        Collider c = shape switch
        {
            Shape.Ball => _scene.Sphere("Body", start, 0.25f),
            Shape.Box => _scene.Box("Body", start, Vector3.One),
            Shape.LyingCapsule => _scene.Capsule("Body", start, 0.2f, 1.2f, CapsuleDirection.Z),
            _ => _scene.Box("Body", start, Vector3.One),
        };
        if (shape == Shape.TurnedBox) c.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(0f, 30f, 0f));
        var rb = PhysicsScene.AddBody(c, 2f);

        _scene.Run(0.3f);
        Assert.True(rb.Velocity.Y < -2f, $"falling at {rb.Velocity}");
        Assert.True(c.Transform.Position.Y < 3.8f);

        _scene.Run(4f);
        var p = c.Transform.Position;
        // restHeight is the centre's height above the floor's top at 1. The turned box turns only
        // about Y, so it still rests on half its height, at 1.5; the range lets it sink 0.02.
        Assert.InRange(p.Y, 1f + restHeight - 0.02f, 1f + restHeight + 0.01f);
        Assert.InRange(p.X, 0.2f, 0.4f);
        Assert.True(rb.Velocity.Length() < 0.05f, $"still moving at {rb.Velocity}");
        Assert.True(rb.IsSleeping());
    }

    [Fact]
    public void Free_fall_follows_gravity()
    {
        var rb = PhysicsScene.AddBody(_scene.Sphere("Ball", new Vector3(0f, 100f, 0f), 0.1f));

        _scene.Run(1f); // 50 fixed steps

        Assert.Equal(-9.81f, rb.Velocity.Y, 2);
        // The exact fall is 4.905. Fifty steps of 0.02 s that update velocity before position fall
        // 9.81 × 0.0004 × 1275 ≈ 5.003, so the range leaves room below the exact height and none
        // above.
        Assert.InRange(rb.Transform.Position.Y, 100f - 0.5f * 9.81f - 0.15f, 100f - 0.5f * 9.81f);
    }
}

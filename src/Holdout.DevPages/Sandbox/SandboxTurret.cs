/*
 * Counts down by frame time and, at zero, builds one shot object whose SandboxTracer animates the
 * line and later destroys it. The muzzle has to be set before the first update that fires.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Rendering;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.DevPages.Sandbox;

/// <summary>Fires a tracer at a random point of the target wall every few tenths of a second, with sparks where it lands.</summary>
public sealed class SandboxTurret : Component
{
    public Transform muzzle;
    public Vector3 targetMin, targetMax;
    public float interval = 0.22f;
    private float _wait;

    protected override void Update()
    {
        _wait -= Time.DeltaTime;
        if (_wait > 0f) return;
        // Restarting from the full interval drops any overshoot, so a long frame still yields one
        // shot and not a burst.
        _wait = interval;
        var rng = GameObject.World.Random;
        var start = muzzle.Position;
        var target = new Vector3(rng.Range(targetMin.X, targetMax.X), rng.Range(targetMin.Y, targetMax.Y), rng.Range(targetMin.Z, targetMax.Z));
        var go = new GameObject("Shot_Laser");
        var line = go.AddComponent<LineRenderer>();
        line.StartWidth = 0.015f;
        line.EndWidth = 0.04f;
        line.StartColor = new Color(1f, 0.7f, 0.3f, 0f);
        line.EndColor = new Color(1f, 0.95f, 0.7f, 1f);
        line.Additive = true;
        // Init looks up the LineRenderer on the same object, so the line has to be added first.
        go.AddComponent<SandboxTracer>().Init(start, target, 0.2f);
        SandboxEffects.Sparks(target, MathUtil.LookRotation(start - target, Vector3.UnitY));
    }
}

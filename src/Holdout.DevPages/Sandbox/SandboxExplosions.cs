using System.Numerics;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.DevPages.Sandbox;

/// <summary>Sets off an explosion at one of its points every few seconds, in turn.</summary>
public sealed class SandboxExplosions : Component
{
    public Vector3[] points = Array.Empty<Vector3>();
    public float interval = 3.5f;
    private float _wait = 1f;
    private int _next;

    protected override void Update()
    {
        if (points.Length == 0) return;
        _wait -= Time.DeltaTime;
        if (_wait > 0f) return;
        Detonate();
    }

    /// <summary>The next explosion now; the one after follows a full interval later.</summary>
    public void Detonate()
    {
        if (points.Length == 0) return;
        _wait = interval;
        SandboxEffects.Explosion(points[_next]);
        _next = (_next + 1) % points.Length;
    }
}

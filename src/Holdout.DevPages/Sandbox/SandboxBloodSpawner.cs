using Holdout.Engine;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.DevPages.Sandbox;

/// <summary>Sprays blood from a point toward the camera every so often, each spray an object that removes itself.</summary>
public sealed class SandboxBloodSpawner : Component
{
    public Transform viewer;
    public float interval = 1.2f;
    private float _wait = 0.3f;

    protected override void Update()
    {
        _wait -= Time.DeltaTime;
        if (_wait > 0f) return;
        _wait = interval;
        var at = Transform.Position;
        SandboxEffects.Blood(at, MathUtil.LookRotation(viewer.Position - at, System.Numerics.Vector3.UnitY));
    }
}

using Holdout.Engine;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.DevPages.Sandbox;

/// <summary>Turns its object slowly about the vertical axis, carrying the camera rig around the scene.</summary>
public sealed class SandboxOrbit : Component
{
    public float degreesPerSecond = 8f;
    private float _angle;

    protected override void Update()
    {
        _angle = MathUtil.Wrap360(_angle + degreesPerSecond * Time.DeltaTime);
        Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, _angle, 0f);
    }
}

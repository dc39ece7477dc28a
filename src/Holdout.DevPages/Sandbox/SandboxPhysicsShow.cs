using System.Numerics;
using Holdout.Engine.Physics;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.DevPages.Sandbox;

/// <summary>
/// Runs the physics corner of the sandbox in a loop: a jointed figure drops from the air and a stack of crates
/// stands; halfway through each round a blast throws the crates, then everything is put back and dropped again.
/// </summary>
public sealed class SandboxPhysicsShow : Component
{
    public float roundSeconds = 6f;
    public Vector3 blastPoint;
    private readonly List<(Rigidbody body, Vector3 position, Quaternion rotation)> _poses = new();
    private readonly List<Rigidbody> _crates = new();
    private float _time;
    private bool _blasted;

    /// <summary>Remembers a body's pose as built, to return it there each round.</summary>
    public void Add(Rigidbody body, bool crate)
    {
        _poses.Add((body, body.Transform.Position, body.Transform.Rotation));
        if (crate) _crates.Add(body);
    }

    protected override void Update()
    {
        _time += Time.DeltaTime;
        if (!_blasted && _time >= roundSeconds * 0.5f)
        {
            _blasted = true;
            foreach (var crate in _crates) crate.AddExplosionForce(35f, blastPoint, 4f, 0.8f, ForceMode.Impulse);
            SandboxEffects.Explosion(blastPoint);
        }
        if (_time < roundSeconds) return;
        _time = 0f;
        _blasted = false;
        foreach (var (body, position, rotation) in _poses)
        {
            body.Transform.Position = position;
            body.Transform.Rotation = rotation;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.WakeUp();
        }
    }
}

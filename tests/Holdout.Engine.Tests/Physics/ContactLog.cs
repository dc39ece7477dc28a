/*
 * Gives the physics tests a component that keeps what the engine's enter callbacks report, in
 * order and with repeats, for the test to read after the run.
 */
using System.Numerics;
using Holdout.Engine.Physics;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Tests.Physics;

/// <summary>Records every collision and trigger begin its object is told of.</summary>
internal sealed class ContactLog : Component, ICollisionEnterHandler, ITriggerEnterHandler
{
    public readonly List<Collider> Collisions = new();
    public readonly List<Collider> Triggers = new();
    /// <summary>
    /// Hold default values until the first collision arrives, so check that Collisions is not empty
    /// before relying on them.
    /// </summary>
    public Vector3 FirstPoint, FirstNormal, FirstRelativeVelocity;
    public int FirstContactCount;

    public void OnCollisionEnter(Collision collision)
    {
        // The list is still empty only on the first call, because the collider is added at the
        // end.
        if (Collisions.Count == 0)
        {
            FirstContactCount = collision.ContactCount;
            FirstPoint = collision.GetContact(0).Point;
            FirstNormal = collision.GetContact(0).Normal;
            FirstRelativeVelocity = collision.RelativeVelocity;
        }
        Collisions.Add(collision.Collider);
    }

    public void OnTriggerEnter(Collider other) => Triggers.Add(other);
}

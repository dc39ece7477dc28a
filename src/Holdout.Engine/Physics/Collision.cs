using System.Numerics;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Physics;

/// <summary>
/// What a collision-enter callback is told, from the receiver's side. The physics world reuses one
/// instance for every callback, so read it during the call and copy what must be kept.
/// </summary>
public sealed class Collision
{
    internal const int MaxContacts = 4;
    private readonly ContactPoint[] _contacts = new ContactPoint[MaxContacts];

    /// <summary>The other collider.</summary>
    public Collider collider { get; private set; }

    /// <summary>The other collider's body, or null when it is static.</summary>
    public Rigidbody rigidbody { get; private set; }

    /// <summary>The other collider's object.</summary>
    public GameObject gameObject => collider.gameObject;

    /// <summary>The other body's transform, or the other collider's when it has no body.</summary>
    public Transform transform => rigidbody != null ? rigidbody.transform : collider.transform;

    /// <summary>Velocity of the other side relative to the receiver at the first contact, before the impact was resolved.</summary>
    public Vector3 relativeVelocity { get; private set; }

    public int contactCount { get; private set; }

    public ContactPoint GetContact(int index)
    {
        if ((uint)index >= (uint)contactCount) throw new ArgumentOutOfRangeException(nameof(index), $"The collision has {contactCount} contact points.");
        return _contacts[index];
    }

    internal void Set(Collider other, Vector3 relVelocity)
    {
        collider = other;
        rigidbody = other.Body;
        relativeVelocity = relVelocity;
        contactCount = 0;
    }

    internal void AddContact(in ContactPoint c)
    {
        if (contactCount < MaxContacts) _contacts[contactCount++] = c;
    }
}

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

    // Set before every callback, which is the only time a collision is read.
    /// <summary>The other collider.</summary>
    public Collider Collider { get; private set; } = null!;

    /// <summary>The other collider's body, or null when it is static.</summary>
    public Rigidbody? Rigidbody { get; private set; }

    /// <summary>The other collider's object.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The other body's transform, or the other collider's when it has no body.</summary>
    public Transform Transform => Rigidbody != null ? Rigidbody.Transform : Collider.Transform;

    /// <summary>Velocity of the other side relative to the receiver at the first contact, before the impact was resolved.</summary>
    public Vector3 RelativeVelocity { get; private set; }

    public int ContactCount { get; private set; }

    public ContactPoint GetContact(int index)
    {
        if ((uint)index >= (uint)ContactCount) throw new ArgumentOutOfRangeException(nameof(index), $"The collision has {ContactCount} contact points.");
        return _contacts[index];
    }

    internal void Set(Collider other, Vector3 relVelocity)
    {
        Collider = other;
        Rigidbody = other.Body;
        RelativeVelocity = relVelocity;
        ContactCount = 0;
    }

    internal void AddContact(in ContactPoint c)
    {
        if (ContactCount < MaxContacts) _contacts[ContactCount++] = c;
    }
}

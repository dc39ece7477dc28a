using System.Numerics;

namespace Holdout.Engine.Particles;

/// <summary>One live particle. Position and velocity are in the system's simulation space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public Color StartColor;

    /// <summary>Size and colour now, after the over-lifetime curves.</summary>
    public float Size;
    public Color Color;

    /// <summary>Spin in degrees: about the view axis for billboards, about a tilted axis for cubes.</summary>
    public float Rotation;
    public float AngularVelocity;

    /// <summary>Fraction of its life used up, 0 at birth and 1 at death.</summary>
    public readonly float NormalizedAge => Lifetime > 0f ? Age / Lifetime : 1f;
}

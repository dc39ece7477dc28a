using System.Numerics;

namespace Holdout.Engine.Particles;

/// <summary>One live particle. Position and velocity are in the system's simulation space.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float age;
    public float lifetime;
    public float startSize;
    public Color startColor;

    /// <summary>Size and colour now, after the over-lifetime curves.</summary>
    public float size;
    public Color color;

    /// <summary>Spin in degrees: about the view axis for billboards, about a tilted axis for cubes.</summary>
    public float rotation;
    public float angularVelocity;

    /// <summary>Fraction of its life used up, 0 at birth and 1 at death.</summary>
    public readonly float NormalizedAge => lifetime > 0f ? age / lifetime : 1f;
}

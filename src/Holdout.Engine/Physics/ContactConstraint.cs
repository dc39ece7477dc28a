using System.Numerics;

namespace Holdout.Engine.Physics;

/// <summary>One contact point between solver bodies A and B; the normal points from B to A.</summary>
internal struct ContactConstraint
{
    public int A, B;
    public Vector3 Point, Normal, Tangent1, Tangent2, RA, RB;
    public float Separation;
    public float NormalMass, TangentMass1, TangentMass2;
    public float Friction, Restitution;
    public float VelocityTarget, PenetrationBias;
    public float ImpulseN, ImpulseT1, ImpulseT2, ImpulseP;
}

using System.Numerics;

namespace Holdout.Engine.Physics;

/// <summary>One contact point between solver bodies A and B; the normal points from B to A.</summary>
internal struct ContactConstraint
{
    public int A, B;
    public Vector3 Point, Normal, Tangent1, Tangent2, RA, RB;
    // Angular parts of the three directions (r x d) and their turn per unit impulse (I^-1 (r x d)), per body.
    public Vector3 RnA, RnB, R1A, R1B, R2A, R2B;
    public Vector3 TnA, TnB, T1A, T1B, T2A, T2B;
    public float InvMassA, InvMassB;
    public float Separation;
    public float NormalMass, TangentMass1, TangentMass2;
    public float Friction, Restitution;
    public float VelocityTarget, PenetrationBias;
    public float ImpulseN, ImpulseT1, ImpulseT2, ImpulseP;
}

using System.Numerics;

namespace Holdout.Engine.Physics;

/// <summary>A pair found close this step, with its contact points; whether it counts as touching is known after the solve.</summary>
internal struct PairCandidate
{
    public Collider A, B;
    public bool IsTrigger;
    public int PointStart, PointCount;
    public int ContactStart;      // first solver contact, or -1 when the solver had nothing to do
    public bool GeometricTouch;
    public Vector3 RelativeVelocity; // B's velocity relative to A at the first point, before the solve
}

using System.Numerics;

namespace Holdout.Engine.Physics;

/// <summary>A body as the solver sees it during one step. Entry 0 is the static world (no motion, no mass).</summary>
internal struct SolverBody
{
    public Vector3 V, W;     // velocity
    public Vector3 VP, WP;   // pseudo velocity: pushes out of overlaps and joint drift without adding energy
    public Vector3 Com;
    public Quaternion Rotation;
    public float InvMass;
    public Mat3 InvInertia;
}

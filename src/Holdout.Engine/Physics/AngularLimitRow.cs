using System.Numerics;

namespace Holdout.Engine.Physics;

/// <summary>A one-sided angular limit: the relative turn rate of A against B about the axis must not grow the violation.</summary>
internal struct AngularLimitRow
{
    public bool Active;
    public Vector3 Axis;
    public float Mass;
    public float Violation;   // angle past the limit in radians; negative while inside it
    public float Impulse, PseudoImpulse;
}

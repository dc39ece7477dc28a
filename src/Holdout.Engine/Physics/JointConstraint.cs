using System.Numerics;

namespace Holdout.Engine.Physics;

/// <summary>A ball-and-socket joint for one step: the two anchor points held together, plus its swing and twist limits.</summary>
internal struct JointConstraint
{
    public int A, B;
    public Vector3 RA, RB;
    public Vector3 LocalRA, LocalRB;     // anchor offsets in each body's frame, for the pose pass
    public Vector3 FixedA, FixedB;       // world anchor of a side that does not move this step
    public Mat3 PointMass;
    public Vector3 Error;     // anchor A minus anchor B, world
    public Vector3 Impulse;
    public AngularLimitRow Swing, TwistLow, TwistHigh;
}

using System.Numerics;

namespace Holdout.Engine.Physics;

/// <summary>A contact or trigger overlap that began this step, queued for the callbacks after the step.</summary>
internal struct TouchEvent
{
    public Collider A, B;
    public int UidA, UidB;
    public bool IsTrigger;
    public int PointStart, PointCount; // normals point from B toward A
    public Vector3 RelativeVelocity;   // B relative to A
}

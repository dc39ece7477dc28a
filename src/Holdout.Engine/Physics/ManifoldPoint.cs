using System.Numerics;

namespace Holdout.Engine.Physics;

/// <summary>One point where two shapes touch or nearly touch; the normal points from the second shape to the first.</summary>
internal struct ManifoldPoint
{
    public Vector3 Point;
    public Vector3 Normal;
    public float Separation;
}

using System.Numerics;

namespace Holdout.Engine.Rendering;

/// <summary>A half-line: where it starts and the unit direction it runs in.</summary>
public readonly struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        this.Origin = origin;
        float len = direction.Length();
        this.Direction = len > 1e-12f ? direction / len : Vector3.UnitZ;
    }

    public readonly Vector3 Origin;
    public readonly Vector3 Direction;

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    public override string ToString() => $"Ray({Origin} -> {Direction})";
}

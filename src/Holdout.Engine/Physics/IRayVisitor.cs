namespace Holdout.Engine.Physics;

/// <summary>Receives the colliders a ray's cells hold, nearest cells first; each collider once per cast.</summary>
internal interface IRayVisitor
{
    /// <summary>The distance beyond which nothing more is wanted; the walk stops past it.</summary>
    float Reach { get; }

    void Visit(Collider c);
}

namespace Holdout.Engine.Navigation;

/// <summary>How far a planned path gets toward the point it was asked for.</summary>
public enum NavPathStatus
{
    /// <summary>The path ends at the destination.</summary>
    PathComplete = 0,

    /// <summary>The destination cannot be reached (walled in, inside an obstacle); the path ends at the nearest reachable point.</summary>
    PathPartial = 1,

    /// <summary>No path: no grid, or the start has no walkable cell at all.</summary>
    PathInvalid = 2,
}

namespace Holdout.Engine.UI;

/// <summary>
/// How a scroll view treats its edges: Unrestricted lets the content go anywhere; Elastic lets it be pulled
/// past an edge with growing resistance and springs it back on release; Clamped stops it at the edge.
/// </summary>
public enum ScrollMovementType { Unrestricted, Elastic, Clamped }

namespace Holdout.Engine.UI;

/// <summary>
/// Where a fill starts: Left or Right for horizontal bars, Bottom or Top for vertical ones, and for radial
/// fills the edge the sweep starts from. Default is the usual start of each method: the left for bars across,
/// the bottom for bars up, twelve o'clock for a sweep.
/// </summary>
public enum FillOrigin { Default, Left, Right, Bottom, Top }

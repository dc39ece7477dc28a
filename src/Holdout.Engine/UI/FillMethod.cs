namespace Holdout.Engine.UI;

/// <summary>How a partly filled image is cut: a bar across, a bar up or down, or a clock hand sweep.</summary>
public enum FillMethod { Horizontal, Vertical, Radial360 }

namespace Holdout.Engine.UI;

/// <summary>Simple stretches the sprite over the rectangle; Sliced keeps its borders unstretched (nine-patch).</summary>
public enum ImageType { Simple, Sliced }

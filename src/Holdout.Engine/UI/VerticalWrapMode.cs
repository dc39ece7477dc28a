namespace Holdout.Engine.UI;

/// <summary>Truncate shows only the lines that fit the rectangle's height; Overflow shows them all.</summary>
public enum VerticalWrapMode { Truncate, Overflow }

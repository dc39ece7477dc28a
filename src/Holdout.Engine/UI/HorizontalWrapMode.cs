namespace Holdout.Engine.UI;

/// <summary>Wrap breaks lines at the rectangle's width; Overflow lets a line run past it.</summary>
public enum HorizontalWrapMode { Wrap, Overflow }

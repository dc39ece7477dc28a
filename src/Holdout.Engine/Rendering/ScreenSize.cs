namespace Holdout.Engine.Rendering;

/// <summary>A window or monitor size in pixels.</summary>
public readonly record struct ScreenSize(int Width, int Height)
{
    public override string ToString() => Width + " x " + Height;
}

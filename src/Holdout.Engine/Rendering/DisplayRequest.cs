namespace Holdout.Engine.Rendering;

/// <summary>How the window should be shown: its size, mode, vertical sync and frame cap (0: no cap).</summary>
public readonly record struct DisplayRequest(int Width, int Height, WindowMode Mode, bool VSync, int FrameCap);

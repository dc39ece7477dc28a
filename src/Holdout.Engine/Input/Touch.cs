using System.Numerics;

namespace Holdout.Engine.Input;

/// <summary>One finger on the screen this frame, in screen pixels (origin top-left, y down).</summary>
public struct Touch
{
    public int FingerId;
    public TouchPhase Phase;
    public Vector2 Position;
    public Vector2 DeltaPosition;
}

using System.Numerics;

namespace Holdout.Engine.Input;

/// <summary>One finger on the screen this frame, in screen pixels (origin top-left, y down).</summary>
public struct Touch
{
    public int fingerId;
    public TouchPhase phase;
    public Vector2 position;
    public Vector2 deltaPosition;
}

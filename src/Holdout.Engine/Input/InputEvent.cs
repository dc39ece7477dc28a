using System.Numerics;

namespace Holdout.Engine.Input;

public enum InputEventKind : byte { KeyDown, KeyUp, ButtonDown, ButtonUp, Wheel }

/// <summary>One thing a device did, in the order it happened; the backend queues them as they arrive.</summary>
public readonly struct InputEvent
{
    public InputEventKind Kind { get; init; }
    public Key Key { get; init; }
    public MouseButton Button { get; init; }
    /// <summary>Where the pointer was when a button went down or up, in screen pixels.</summary>
    public Vector2 Position { get; init; }
    public float Wheel { get; init; }
}

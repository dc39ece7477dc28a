namespace Holdout.Engine.Input;

/// <summary>A standard gamepad's buttons, by place: South is the bottom face button (A on most pads).</summary>
public enum PadButton
{
    South = 0, East, West, North,
    LeftShoulder, RightShoulder,
    Start, Select,
    DpadUp, DpadDown, DpadLeft, DpadRight,
    Count
}

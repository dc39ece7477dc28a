namespace Holdout.Engine.Input;

/// <summary>A standard gamepad's axes: sticks from −1 to 1 (up and left negative, as on screen), triggers from 0 to 1.</summary>
public enum PadAxis
{
    LeftX = 0, LeftY, RightX, RightY,
    LeftTrigger, RightTrigger,
    Count
}

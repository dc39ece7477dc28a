namespace Holdout.Engine.Input;

/// <summary>The kind of device the player used last: what the screens' key hints and focus rings follow.</summary>
public enum InputDevice
{
    Mouse = 0,
    Keyboard,
    Gamepad,
}

using System.Numerics;
using Holdout.Engine.Input;
using Holdout.Engine.Platform;
using Holdout.Engine.Runtime;

namespace Holdout.Engine.Tests.Input;

/// <summary>The device used last, as every component of a frame sees it: what the screens' key hints follow.</summary>
public class LastDeviceTests
{
    // Each case: what the player does in one frame after starting on the given device, and the device it leaves.
    [Theory]
    [InlineData(InputDevice.Mouse, "key", InputDevice.Keyboard)]
    [InlineData(InputDevice.Keyboard, "pad button", InputDevice.Gamepad)]
    [InlineData(InputDevice.Keyboard, "stick push", InputDevice.Gamepad)]
    [InlineData(InputDevice.Keyboard, "stick drift", InputDevice.Keyboard)]
    [InlineData(InputDevice.Gamepad, "trigger", InputDevice.Gamepad)]
    [InlineData(InputDevice.Gamepad, "mouse move", InputDevice.Mouse)]
    [InlineData(InputDevice.Gamepad, "mouse twitch", InputDevice.Gamepad)]
    [InlineData(InputDevice.Gamepad, "wheel", InputDevice.Mouse)]
    [InlineData(InputDevice.Keyboard, "held key", InputDevice.Keyboard)]
    [InlineData(InputDevice.Gamepad, "held key", InputDevice.Gamepad)]
    public void The_last_device_is_the_one_that_last_did_something(InputDevice start, string act, InputDevice expected)
    {
        var world = new World(new ScriptedPlatform());
        var host = new HeadlessHost(world);
        var input = world.Input;
        input.SetMousePosition(new Vector2(400, 300));
        host.Frame();
        // Bring the world to the starting device; a key held from before is already down.
        input.SetKey(Key.F, true);
        host.Frame();
        if (start == InputDevice.Gamepad)
        {
            input.Gamepad.SetButton(PadButton.North, true);
            host.Frame();
            input.Gamepad.SetButton(PadButton.North, false);
            host.Frame();
        }
        else if (start == InputDevice.Mouse)
        {
            input.SetMousePosition(new Vector2(500, 300));
            host.Frame();
        }
        Assert.Equal(start, input.LastDevice);

        switch (act)
        {
            case "key": input.SetKey(Key.R, true); break;
            case "held key": break;
            case "pad button": input.Gamepad.SetButton(PadButton.South, true); break;
            case "stick push": input.Gamepad.SetAxis(PadAxis.LeftX, -0.9f); break;
            case "stick drift": input.Gamepad.SetAxis(PadAxis.RightX, 0.1f); break;
            case "trigger": input.Gamepad.SetAxis(PadAxis.RightTrigger, 1f); break;
            case "mouse move": input.SetMousePosition(input.MousePosition + new Vector2(40, 0)); break;
            case "mouse twitch": input.SetMousePosition(input.MousePosition + new Vector2(1, 1)); break;
            case "wheel": input.QueueWheel(1f); break;
        }
        host.Frame();
        Assert.Equal(expected, input.LastDevice);
    }
}

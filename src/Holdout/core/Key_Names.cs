using Holdout.Data;
using Holdout.Engine.Input;
using Holdout.Engine.Runtime;

namespace Holdout.Core;

/// <summary>
/// How the keys and pad buttons are named on screen: letters, digits and function keys as printed on them, the
/// keys that are words in the player's language, and the pad's buttons by the letters a standard pad shows.
/// The tutorials' key placeholders come from here: {0} fire, {1} reload, {2} grenade, {3} change weapon,
/// {4} zoom, {5} back.
/// </summary>
public static class Key_Names
{
    public const int Placeholder_Count = 6;

    // Names that need no translation, made once.
    private static readonly string[] Plain = Make_Plain();

    private static string[] Make_Plain()
    {
        var names = new string[(int)Key.Count];
        for (var k = Key.A; k <= Key.Z; k++) names[(int)k] = ((char)('A' + (k - Key.A))).ToString();
        for (var k = Key.Alpha0; k <= Key.Alpha9; k++) names[(int)k] = ((char)('0' + (k - Key.Alpha0))).ToString();
        for (var k = Key.F1; k <= Key.F12; k++) names[(int)k] = "F" + (1 + (k - Key.F1)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        names[(int)Key.Escape] = "Esc";
        names[(int)Key.Tab] = "Tab";
        return names;
    }

    /// <summary>A keyboard key's name in the shown language.</summary>
    public static string Key_Name(Key key)
    {
        int word = key switch
        {
            Key.Space => TextIds.Keys_Space,
            Key.Enter => TextIds.Keys_Enter,
            Key.Backspace => TextIds.Keys_Backspace,
            Key.LeftShift => TextIds.Keys_Left_Shift,
            Key.LeftControl => TextIds.Keys_Left_Control,
            _ => -1,
        };
        if (word >= 0) return Link_Script.i.Text_Data(word);
        int i = (int)key;
        return i > 0 && i < Plain.Length && Plain[i] != null ? Plain[i] : "?";
    }

    /// <summary>A pad button's name as a standard pad prints it.</summary>
    public static string Pad_Name(PadButton button) => button switch
    {
        PadButton.South => "A",
        PadButton.East => "B",
        PadButton.West => "X",
        PadButton.North => "Y",
        PadButton.LeftShoulder => "LB",
        PadButton.RightShoulder => "RB",
        PadButton.Start => "Start",
        PadButton.Select => "Back",
        _ => "+",
    };

    public const string Right_Trigger = "RT";
    public const string Left_Trigger = "LT";

    /// <summary>The player is on a pad: the screens name its buttons rather than the keys.</summary>
    public static bool On_Pad(World world) => world.Input.LastDevice == InputDevice.Gamepad;

    /// <summary>Fills the tutorials' placeholders with the controls of the device in use, as the player bound them.</summary>
    public static void Fill(World world, string[] into)
    {
        if (On_Pad(world))
        {
            into[0] = Right_Trigger;
            into[1] = Pad_Name(PadButton.West);
            into[2] = Pad_Name(PadButton.East);
            into[3] = Pad_Name(PadButton.North);
            into[4] = Left_Trigger;
            into[5] = Pad_Name(PadButton.East);
            return;
        }
        var keys = PlayerSettings.Of(world).Keys;
        into[0] = Key_Name(keys[GAME_ACTION.Fire]);
        into[1] = Key_Name(keys[GAME_ACTION.Reload]);
        into[2] = Key_Name(keys[GAME_ACTION.Grenade]);
        into[3] = Key_Name(keys[GAME_ACTION.Change_Weapon]);
        into[4] = Key_Name(keys[GAME_ACTION.Zoom]);
        into[5] = Key_Name(Key.Escape);
    }
}

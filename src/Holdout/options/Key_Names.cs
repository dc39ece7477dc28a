using Holdout.Engine.Input;

namespace Holdout.Options;

/// <summary>How a key is written on the settings pages: its cap's label, made once per key.</summary>
public static class Key_Names
{
    private static readonly string[] Names = Enumerable.Range(0, (int)Key.Count).Select(i => Name_Of((Key)i)).ToArray();

    public static string Of(Key key) => key > Key.None && key < Key.Count ? Names[(int)key] : "";

    private static string Name_Of(Key key) => key switch
    {
        Key.Escape => "Esc",
        Key.Enter => "Enter",
        Key.Backspace => "Backspace",
        Key.Left => "Left",
        Key.Right => "Right",
        Key.Up => "Up",
        Key.Down => "Down",
        Key.LeftShift => "Shift",
        Key.LeftControl => "Ctrl",
        >= Key.Alpha0 and <= Key.Alpha9 => ((char)('0' + (key - Key.Alpha0))).ToString(),
        _ => key.ToString(),
    };
}

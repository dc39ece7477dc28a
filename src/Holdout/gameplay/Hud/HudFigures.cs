using System.Globalization;
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.UI;

namespace Holdout.Gameplay.Hud;

/// <summary>
/// The HUD's figures written straight into a text's own characters. The magazine changes with every shot and
/// the kill count, score and health with every kill or blow, so none of them makes a string.
/// </summary>
public static class HudFigures
{
    // Room for any formatted figure the HUD shows, separators and all.
    private const int Room = 64;

    /// <summary>A whole number in plain digits: "57".</summary>
    public static void Number(Text text, int value)
    {
        if (text == null) return;
        Span<char> chars = stackalloc char[Room];
        value.TryFormat(chars, out int n, default, CultureInfo.InvariantCulture);
        text.SetText(chars[..n]);
    }

    /// <summary>Two whole numbers with a slash between: "12/120".</summary>
    public static void Pair(Text text, int first, int second)
    {
        if (text == null) return;
        Span<char> chars = stackalloc char[Room];
        first.TryFormat(chars, out int a, default, CultureInfo.InvariantCulture);
        chars[a] = '/';
        second.TryFormat(chars[(a + 1)..], out int b, default, CultureInfo.InvariantCulture);
        text.SetText(chars[..(a + 1 + b)]);
    }

    /// <summary>A count of items: "x3".</summary>
    public static void Count(Text text, int value)
    {
        if (text == null) return;
        Span<char> chars = stackalloc char[Room];
        chars[0] = 'x';
        value.TryFormat(chars[1..], out int n, default, CultureInfo.InvariantCulture);
        text.SetText(chars[..(n + 1)]);
    }

    /// <summary>A number in one of the game's formats, with the player's conventions: "1,234".</summary>
    public static void Formatted(Text text, STRING_FORMAT format, double value)
    {
        if (text == null) return;
        Span<char> chars = stackalloc char[Room];
        if (Link_Script.String_Format(format, value, chars, out int n)) text.SetText(chars[..n]);
        else text.Value = Link_Script.String_Format(format, value);
    }
}

namespace Holdout.Core;

/// <summary>
/// Symbols the interface draws that no text table holds. The fonts prepare them with the texts, so the first
/// screen that shows one does not rebuild a glyph atlas in the middle of a frame.
/// </summary>
public static class UiSymbols
{
    public const string Back_Arrow = "\u2190";
    public const string Gear = "\u2699";

    public static readonly string[] All = [Back_Arrow, Gear];
}

namespace Holdout.Engine.UI.Typography;

/// <summary>
/// The blank characters: the ordinary space and the other spaces that number formats and typography use
/// (no-break, figure, thin, narrow no-break, ideographic...). None of them has an outline, so a renderer that
/// takes a glyph's width from its drawn shape gives them none and "1 234 567" runs together; they advance by
/// the width their face declares for them, or where the face lacks one, by the width such a space has by
/// convention.
/// </summary>
public static class SpaceCharacters
{
    public const int NoBreakSpace = 0x00A0, FigureSpace = 0x2007, ThinSpace = 0x2009, NarrowNoBreakSpace = 0x202F, IdeographicSpace = 0x3000;

    public static bool IsSpace(int cp) =>
        cp is 0x0020 or NoBreakSpace or 0x1680 or (>= 0x2000 and <= 0x200A) or NarrowNoBreakSpace or 0x205F or IdeographicSpace;

    /// <summary>The advance of a space character in ems: the face's own when it has one, else the conventional width.</summary>
    public static float AdvanceEm(SfntFont? face, int cp)
    {
        float own = face?.AdvanceEm(cp) ?? 0f;
        return own > 0f ? own : ConventionalEm(face, cp);
    }

    /// <summary>The width a space character has by convention, in ems, measured against the face where it is defined by another character.</summary>
    public static float ConventionalEm(SfntFont? face, int cp) => cp switch
    {
        0x2000 or 0x2002 => 0.5f,                                   // en quad, en space
        0x2001 or 0x2003 or IdeographicSpace => 1f,                // em quad, em space, ideographic space
        0x2004 => 1f / 3f,
        0x2005 => 0.25f,
        0x2006 => 1f / 6f,
        FigureSpace => Or(face?.AdvanceEm('0') ?? 0f, 0.55f),      // as wide as a digit
        0x2008 => Or(face?.AdvanceEm('.') ?? 0f, 0.25f),           // punctuation space: as wide as a full stop
        ThinSpace or NarrowNoBreakSpace => 0.2f,
        0x200A => 0.1f,                                            // hair space
        0x205F => 4f / 18f,                                        // medium mathematical space
        _ => Or(face?.AdvanceEm(' ') ?? 0f, 0.3f),                 // space, no-break space, ogham space
    };

    private static float Or(float value, float fallback) => value > 0f ? value : fallback;
}

/*
 * Carries a glyph lookup's result to measuring and drawing.
 */
namespace Holdout.Engine.RaylibBackend.Text;

/// <summary>A glyph of one atlas.</summary>
internal readonly struct GlyphRef
{
    public readonly FontAtlas Atlas;
    /// <summary>
    /// Meaningful only together with Atlas.
    /// </summary>
    public readonly int Index;

    public GlyphRef(FontAtlas atlas, int index) { Atlas = atlas; Index = index; }
}

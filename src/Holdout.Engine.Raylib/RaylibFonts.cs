using System.Numerics;
using Holdout.Engine.RaylibBackend.Text;
using Holdout.Engine.UI.Typography;

namespace Holdout.Engine.RaylibBackend;

/// <summary>
/// The window's text drawing: the process-wide <see cref="FontLibrary"/> (every script's face and atlas) and
/// the glyph-by-glyph run renderer. Atlases are built on the drawing thread once the window exists.
/// </summary>
internal sealed class RaylibFonts : IDisposable
{
    public RaylibFonts() : this(FontLibrary.Shared) { }

    public RaylibFonts(FontLibrary library)
    {
        Library = library;
        Renderer = new TextRunRenderer(library);
    }

    public FontLibrary Library { get; }
    public TextRunRenderer Renderer { get; }

    /// <summary>The window is open: atlases may be made from now on.</summary>
    public void Load()
    {
        Library.AttachGraphics();
        Library.Update();
    }

    /// <summary>The measures for layout; first builds atlases whose characters changed.</summary>
    public ITextMeasurer Measurer
    {
        get
        {
            Library.Update();
            return Renderer;
        }
    }

    public void DrawRun(ReadOnlySpan<char> text, int start, int length, Vector2 topLeft, float size, Raylib_cs.Color color, string locale)
    {
        Library.Update();
        Renderer.DrawRun(text, start, length, topLeft, size, color, locale);
    }

    public void Dispose() => Library.ReleaseGraphics();
}

using System.Numerics;
using Holdout.Engine.RaylibBackend.Text;
using Holdout.Engine.UI.Typography;
using Raylib_cs;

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

    /// <summary>The texture rectangles and outlines are drawn from: see <see cref="Use_Latin_Atlas_For_Shapes"/>.</summary>
    public uint ShapesTextureId { get; private set; }

    private int _shapesVersion = -1;

    /// <summary>The window is open: atlases may be made from now on.</summary>
    public void Load()
    {
        Library.AttachGraphics();
        Library.Update();
        Use_Latin_Atlas_For_Shapes();
    }

    // Raylib draws shapes from a white texel of a texture of its choosing, and its font atlases end in a
    // white 3 × 3 corner made for this. Drawing shapes from the Latin atlas's corner lets panels, bars and
    // most text share one texture, so the interface does not switch textures between a panel and its label.
    private void Use_Latin_Atlas_For_Shapes()
    {
        if (_shapesVersion == Library.Version) return;
        _shapesVersion = Library.Version;
        var atlas = Library.LatinAtlas;
        if (atlas == null)
        {
            Use_Default_Shapes();
            return;
        }
        var t = atlas.Texture;
        Raylib.SetShapesTexture(t, new Raylib_cs.Rectangle(t.Width - 2, t.Height - 2, 1, 1));
        ShapesTextureId = t.Id;
    }

    private void Use_Default_Shapes()
    {
        var white = new Raylib_cs.Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetShapesTexture(white, new Raylib_cs.Rectangle(0, 0, 1, 1));
        ShapesTextureId = white.Id;
    }

    /// <summary>The measures for layout; first builds atlases whose characters changed.</summary>
    public ITextMeasurer Measurer
    {
        get
        {
            Library.Update();
            Use_Latin_Atlas_For_Shapes();
            return Renderer;
        }
    }

    public void DrawRun(ReadOnlySpan<char> text, int start, int length, Vector2 topLeft, float size, Raylib_cs.Color color, string? locale)
    {
        Library.Update();
        Use_Latin_Atlas_For_Shapes();
        Renderer.DrawRun(text, start, length, topLeft, size, color, locale);
    }

    public void Dispose()
    {
        Use_Default_Shapes();
        _shapesVersion = -1;
        Library.ReleaseGraphics();
    }
}

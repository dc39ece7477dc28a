using System.Numerics;
using Holdout.Engine.Runtime;
using Holdout.Engine.UI.Typography;
using Raylib_cs;

namespace Holdout.Engine.RaylibBackend.Text;

/// <summary>
/// The glyphs of one face rendered once into a texture at a base size, and the metrics to draw them at any
/// size on a baseline shared with the other faces. Raylib scales a face so that ascent plus descent equals
/// the base size; the em size is worked out from the face's own metrics so that all faces match in size.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    public const int MaxTextureSize = 4096;
    public const int PreferredBaseSize = 72;
    public const int Padding = 4;

    private readonly Dictionary<int, int> _index = new();
    private Font _font;

    private FontAtlas(FontScript script, Font font, SfntFont info)
    {
        Script = script;
        _font = font;
        BaseSize = font.BaseSize;
        float span = info.Ascender - info.Descender;
        if (span <= 0) span = info.UnitsPerEm;
        EmAtBase = BaseSize * info.UnitsPerEm / span;
        AscentAtBase = BaseSize * info.Ascender / span;
        for (int i = 0; i < font.GlyphCount; i++) _index[font.Glyphs[i].Value] = i;
    }

    public FontScript Script { get; }
    public int BaseSize { get; }

    /// <summary>One em, in atlas pixels.</summary>
    public float EmAtBase { get; }

    /// <summary>From the top of the glyph cell to the baseline, in atlas pixels.</summary>
    public float AscentAtBase { get; }

    public Texture2D Texture => _font.Texture;
    public int GlyphPadding => _font.GlyphPadding;
    public int GlyphCount => _font.GlyphCount;

    public bool TryGet(int cp, out int index) => _index.TryGetValue(cp, out index);

    public ref GlyphInfo Glyph(int index) => ref _font.Glyphs[index];

    public Rectangle Rec(int index) => _font.Recs[index];

    /// <summary>Scale from atlas pixels to a text of this em size.</summary>
    public float ScaleFor(float emSize) => emSize / EmAtBase;

    /// <summary>
    /// Renders the code points of a face into an atlas no wider or taller than the texture limit, lowering the
    /// base size until it fits. Null (and an error in the log) when Raylib cannot use the face.
    /// </summary>
    public static FontAtlas? Build(FontScript script, byte[] faceData, SfntFont info, int[] codePoints)
    {
        string type = info.IsCff ? ".otf" : ".ttf";
        int size = ChooseBaseSize(codePoints.Length, PreferredBaseSize);
        while (size >= 8)
        {
            var font = Raylib.LoadFontFromMemory(type, faceData, size, codePoints, codePoints.Length);
            if (font.Texture.Id == 0 || font.GlyphCount == 0)
            {
                Log.Error($"The {script} font could not be rendered into an atlas.");
                return null;
            }
            if (font.Texture.Width <= MaxTextureSize && font.Texture.Height <= MaxTextureSize)
            {
                // Mipmaps keep small texts smooth when drawn from large glyphs.
                Raylib.GenTextureMipmaps(ref font.Texture);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                return new FontAtlas(script, font, info);
            }
            Raylib.UnloadFont(font);
            size -= 8;
        }
        Log.Error($"The {script} characters ({codePoints.Length}) do not fit a {MaxTextureSize}-pixel atlas even at size 8.");
        return null;
    }

    /// <summary>
    /// The largest base size up to preferred whose atlas, as Raylib sizes it (1.2 x the padded glyph area,
    /// rounded up to a power of two), fits the texture limit. Glyph cells are taken as one em square, the
    /// widest a CJK glyph gets.
    /// </summary>
    public static int ChooseBaseSize(int glyphCount, int preferred)
    {
        for (int size = preferred; size > 8; size -= 4)
        {
            float cell = size + 2 * Padding;
            double area = (double)glyphCount * cell * cell * 1.2;
            double side = Math.Pow(2, Math.Ceiling(Math.Log2(Math.Sqrt(Math.Max(1.0, area)))));
            if (side <= MaxTextureSize) return size;
        }
        return 8;
    }

    public void Dispose()
    {
        if (_font.Texture.Id != 0) Raylib.UnloadFont(_font);
        _font = default;
        _index.Clear();
    }
}

using System.Numerics;
using Holdout.Engine.UI.Typography;
using Raylib_cs;

namespace Holdout.Engine.RaylibBackend.Text;

/// <summary>
/// Draws and measures lines of text glyph by glyph, switching atlas with the script of each character, so
/// that Latin digits inside a Korean text come from the Latin face. Raylib does no shaping, so marks are
/// placed here: a combining mark takes no width and sits on its base (where the face hangs it, else centred
/// over it); a Thai tone mark rises above an upper vowel or the ring of sara am instead of colliding with it;
/// marks above a tall consonant move left off its stem and a vowel below a tailed consonant moves below the tail.
/// Every kind of space advances by its face's declared width. Measuring uses the same advances as drawing, so
/// alignment and wrapping match the pixels.
/// </summary>
internal sealed class TextRunRenderer : ITextMeasurer
{
    /// <summary>Line box height and baseline, in ems: room above for Thai marks and below for descenders.</summary>
    public const float LineHeightEm = 1.3f, BaselineEm = 1.0f;

    private const float MarkGapEm = 0.04f;

    private readonly FontLibrary _library;

    public TextRunRenderer(FontLibrary library) { _library = library; }

    public int Version => _library.Version;

    /// <summary>Where the glyphs drawn are counted, if anywhere.</summary>
    public DrawCounters? Counters { get; set; }

    public float LineHeight(float fontSize) => fontSize * LineHeightEm;

    public float ClusterAdvance(ReadOnlySpan<char> text, int start, int length, float fontSize)
    {
        float w = 0f;
        var face = _library.DefaultCjkFace;
        for (int i = start; i < start + length;)
        {
            int cp = TextClusters.CodePointAt(text, i, out int len);
            i += len;
            if (cp < 32 || TextClusters.IsCombiningMark(cp)) continue;
            if (SpaceCharacters.IsSpace(cp)) w += _library.SpaceAdvanceEm(cp, face) * fontSize;
            else if (_library.TryGlyph(cp, face, out var g))
                w += g.Atlas.Glyph(g.Index).AdvanceX * g.Atlas.ScaleFor(fontSize);
            else w += fontSize * (cp == ' ' ? 0.3f : 0.55f);
        }
        return w;
    }

    /// <summary>The CJK face for a text: its declared language, else a guess from its characters.</summary>
    public FontScript CjkFaceFor(ReadOnlySpan<char> text, string? locale)
    {
        if (locale != null)
        {
            // Reading a language code folds its case into a new string; texts keep one locale string each,
            // so the answer for the last one is kept and a run allocates nothing.
            if (!ReferenceEquals(locale, _lastLocale))
            {
                _lastLocale = locale;
                _lastLocaleIsCjk = ScriptClassifier.TryGetFontForLanguage(locale, out _lastLocaleFace) && ScriptClassifier.IsCjk(_lastLocaleFace);
            }
            if (_lastLocaleIsCjk) return _lastLocaleFace;
        }
        return ScriptClassifier.GuessCjkFace(text, _library.DefaultCjkFace);
    }

    private string? _lastLocale;
    private FontScript _lastLocaleFace;
    private bool _lastLocaleIsCjk;

    public void DrawRun(ReadOnlySpan<char> text, int start, int length, Vector2 topLeft, float size, Raylib_cs.Color color, string? locale)
    {
        var face = CjkFaceFor(text, locale);
        float baseline = topLeft.Y + size * BaselineEm;
        float x = topLeft.X;
        int end = Math.Min(text.Length, start + length);
        for (int i = start; i < end;)
        {
            int len = Math.Min(TextClusters.ClusterLength(text, i), end - i);
            x = DrawCluster(text, i, len, x, baseline, size, color, face);
            i += len;
        }
    }

    private struct Box
    {
        public float Left, Top, Right, Bottom;
        public float CenterX => (Left + Right) / 2f;
    }

    private float DrawCluster(ReadOnlySpan<char> text, int start, int length, float x, float baseline, float size, Raylib_cs.Color color, FontScript face)
    {
        int baseCp = TextClusters.CodePointAt(text, start, out int baseLen);
        if (baseCp < 32) return x;
        // Blank characters have no outline for the atlas to measure: they advance by their face's metrics.
        if (SpaceCharacters.IsSpace(baseCp) && length == baseLen) return x + _library.SpaceAdvanceEm(baseCp, face) * size;
        var baseBox = new Box { Left = x, Right = x, Top = baseline - size * 0.7f, Bottom = baseline };
        bool hasBase = _library.TryGlyph(baseCp, face, out var bg);
        float penAfterBase = x;
        if (hasBase)
        {
            baseBox = GlyphBox(bg, x, baseline, size);
            if (!TextClusters.IsCombiningMark(baseCp))
            {
                if (baseCp != ' ') DrawGlyph(bg, x, baseline, size, color);
                penAfterBase = x + bg.Atlas.Glyph(bg.Index).AdvanceX * bg.Atlas.ScaleFor(size);
            }
            else DrawGlyph(bg, x, baseline, size, color); // a mark with nothing to sit on
        }
        else if (baseCp != ' ') penAfterBase = x + size * 0.55f;
        else penAfterBase = x + size * 0.3f;
        if (length == baseLen) return penAfterBase;

        float gap = size * MarkGapEm;
        bool tall = TextClusters.IsThaiTallConsonant(baseCp);
        bool tailed = TextClusters.IsThaiDescenderConsonant(baseCp);

        // What a tone mark must clear: the upper vowels of the cluster and the ring of a following sara am.
        float obstacleTop = float.MaxValue;
        for (int i = start + baseLen; i < start + length;)
        {
            int cp = TextClusters.CodePointAt(text, i, out int len);
            i += len;
            if ((TextClusters.IsThaiUpperVowel(cp) || cp == TextClusters.SaraAm) && _library.TryGlyph(cp, face, out var og))
                obstacleTop = MathF.Min(obstacleTop, GlyphBox(og, 0f, baseline, size).Top);
        }

        float pen = penAfterBase;
        float shiftLeft = tall ? (baseBox.Right - baseBox.Left) * 0.35f : 0f;
        for (int i = start + baseLen; i < start + length;)
        {
            int cp = TextClusters.CodePointAt(text, i, out int len);
            i += len;
            if (!_library.TryGlyph(cp, face, out var g)) continue;
            if (cp == TextClusters.SaraAm)
            {
                // Sara am advances like a letter; its ring hangs back over the consonant.
                DrawGlyph(g, pen, baseline, size, color);
                pen += g.Atlas.Glyph(g.Index).AdvanceX * g.Atlas.ScaleFor(size);
                continue;
            }
            if (!TextClusters.IsCombiningMark(cp)) continue;

            var natural = GlyphBox(g, penAfterBase, baseline, size);
            float dx = 0f, dy = 0f;
            // A mark drawn from the pen should land on the base: fonts made for unshaped text hang it back
            // (negative bearing); a mark that does not is centred over the base.
            if (natural.Left >= penAfterBase - 0.01f * size) dx = baseBox.CenterX - natural.CenterX;
            bool above = natural.Bottom <= baseline - size * 0.3f;
            if (above && tall) dx -= shiftLeft;
            if (TextClusters.IsThaiTopMark(cp))
            {
                if (obstacleTop < float.MaxValue)
                {
                    float want = obstacleTop - gap;
                    if (natural.Bottom > want) dy = want - natural.Bottom;
                }
                else if (natural.Bottom < baseBox.Top - 3f * gap)
                    dy = baseBox.Top - gap - natural.Bottom; // a mark made to sit above a vowel, here with none
            }
            else if (TextClusters.IsThaiLowerVowel(cp) && tailed && natural.Top < baseBox.Bottom + gap)
                dy = baseBox.Bottom + gap - natural.Top;
            DrawGlyph(g, penAfterBase + dx, baseline + dy, size, color);
        }
        return pen;
    }

    private static Box GlyphBox(GlyphRef g, float penX, float baseline, float size)
    {
        var a = g.Atlas;
        var info = a.Glyph(g.Index);
        var rec = a.Rec(g.Index);
        float k = a.ScaleFor(size);
        float left = penX + info.OffsetX * k;
        float top = baseline + (info.OffsetY - a.AscentAtBase) * k;
        return new Box { Left = left, Top = top, Right = left + rec.Width * k, Bottom = top + rec.Height * k };
    }

    private void DrawGlyph(GlyphRef g, float penX, float baseline, float size, Raylib_cs.Color color)
    {
        var a = g.Atlas;
        var info = a.Glyph(g.Index);
        var rec = a.Rec(g.Index);
        if (rec.Width <= 0 || rec.Height <= 0) return;
        float k = a.ScaleFor(size);
        Counters?.Texture(a.Texture.Id, 2);
        float pad = a.GlyphPadding;
        var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
        var dst = new Rectangle(penX + (info.OffsetX - pad) * k, baseline + (info.OffsetY - a.AscentAtBase - pad) * k,
            (rec.Width + 2 * pad) * k, (rec.Height + 2 * pad) * k);
        Raylib.DrawTexturePro(a.Texture, src, dst, Vector2.Zero, 0f, color);
    }
}

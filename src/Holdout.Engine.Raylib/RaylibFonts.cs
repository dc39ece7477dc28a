using System.Numerics;
using Holdout.Engine.UI;
using Raylib_cs;
using Rect = Holdout.Engine.UI.Rect;

namespace Holdout.Engine.RaylibBackend;

/// <summary>
/// Text drawing. Loads a Latin font file when one is found (DejaVu Sans, Liberation Sans) at a large size
/// for crisp scaling, else falls back to Raylib's built-in font.
/// </summary>
internal sealed class RaylibFonts : IDisposable
{
    private const int BaseSize = 48;
    private Font _font;
    private bool _loaded;

    private static readonly string[] Candidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "C:/Windows/Fonts/arialbd.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
    };

    public void Load()
    {
        foreach (var path in Candidates)
        {
            if (!File.Exists(path)) continue;
            // Latin-1 and Cyrillic cover the western languages until the text tables ask for more.
            var cps = new List<int>();
            for (int c = 32; c < 0x250; c++) cps.Add(c);
            for (int c = 0x400; c < 0x460; c++) cps.Add(c);
            for (int c = 0x1E00; c < 0x1F00; c++) cps.Add(c);
            cps.Add(0x2026); cps.Add(0x20A9);
            var arr = cps.ToArray();
            _font = Raylib.LoadFontEx(path, BaseSize, arr, arr.Length);
            if (_font.Texture.Id != 0)
            {
                Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
                _loaded = true;
                return;
            }
        }
        _font = Raylib.GetFontDefault();
    }

    public void DrawText(string text, Rect r, float size, Raylib_cs.Color color, TextAnchor anchor)
    {
        var font = _font;
        float spacing = size / 24f;
        var lines = text.Split('\n');
        float lineH = size * 1.15f;
        float totalH = lineH * lines.Length;
        float y = anchor switch
        {
            TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => r.y,
            TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => r.yMax - totalH,
            _ => r.y + (r.height - totalH) / 2f,
        };
        foreach (var line in lines)
        {
            var m = Raylib.MeasureTextEx(font, line, size, spacing);
            float x = anchor switch
            {
                TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => r.x,
                TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => r.xMax - m.X,
                _ => r.x + (r.width - m.X) / 2f,
            };
            Raylib.DrawTextEx(font, line, new Vector2(MathF.Round(x), MathF.Round(y)), size, spacing, color);
            y += lineH;
        }
    }

    public void Dispose()
    {
        if (_loaded) Raylib.UnloadFont(_font);
        _loaded = false;
    }
}

using Holdout.Content.Sprites;
using Holdout.Engine;
using Holdout.Engine.Assets;

namespace Holdout.Gameplay.Hud;

/// <summary>
/// The HUD's pictures, drawn once in white with a dark rim so they tint to any colour and read over bright
/// and dark scenery alike. Built on first use and shared by every game scene.
/// </summary>
public static class HudIcons
{
    private const int S = 96;
    private static readonly Color Ink = Color.White;
    private static readonly Color Rim = new(0f, 0f, 0f, 0.75f);

    private static Sprite _bullet, _reload, _grenade, _swap, _scope, _pause, _heart, _shield, _skull, _ring, _dot, _vignette;

    public static Sprite Bullet => _bullet ??= Draw("hud_bullet", c =>
    {
        // One round standing up: pointed head, case, rim.
        c.Polygon(Ink, 38, 40, 48, 12, 58, 40);
        c.RoundRect(38, 38, 58, 78, 3, Ink);
        c.RoundRect(35, 78, 61, 86, 2, Ink);
    });

    public static Sprite Reload => _reload ??= Draw("hud_reload", c =>
    {
        c.Ring(48, 48, 28, 9, Ink, 20, 160);
        c.Polygon(Ink, 74, 74, 58, 82, 78, 60);
        c.Ring(48, 48, 28, 9, Ink, 200, 340);
        c.Polygon(Ink, 22, 22, 38, 14, 18, 36);
    });

    public static Sprite Grenade => _grenade ??= Draw("hud_grenade", c =>
    {
        c.Ellipse(46, 58, 24, 28, Ink);
        c.RoundRect(38, 22, 56, 34, 3, Ink);
        c.Capsule(56, 26, 74, 46, 4, Ink);
        c.Ring(34, 20, 8, 4, Ink);
    });

    public static Sprite Swap => _swap ??= Draw("hud_swap", c =>
    {
        c.Capsule(16, 34, 62, 34, 5, Ink);
        c.Polygon(Ink, 58, 20, 82, 34, 58, 48);
        c.Capsule(34, 62, 80, 62, 5, Ink);
        c.Polygon(Ink, 38, 48, 14, 62, 38, 76);
    });

    public static Sprite Scope => _scope ??= Draw("hud_scope", c =>
    {
        c.Ring(48, 48, 28, 7, Ink);
        c.Capsule(48, 10, 48, 34, 3, Ink);
        c.Capsule(48, 62, 48, 86, 3, Ink);
        c.Capsule(10, 48, 34, 48, 3, Ink);
        c.Capsule(62, 48, 86, 48, 3, Ink);
        c.Circle(48, 48, 4, Ink);
    });

    public static Sprite Pause => _pause ??= Draw("hud_pause", c =>
    {
        c.RoundRect(26, 20, 42, 76, 4, Ink);
        c.RoundRect(54, 20, 70, 76, 4, Ink);
    });

    public static Sprite Heart => _heart ??= Draw("hud_heart", c =>
    {
        c.Circle(33, 36, 18, Ink);
        c.Circle(63, 36, 18, Ink);
        c.Polygon(Ink, 16, 44, 80, 44, 48, 82);
    });

    public static Sprite Shield => _shield ??= Draw("hud_shield", c =>
    {
        c.Polygon(Ink, 48, 10, 80, 22, 76, 54, 48, 86, 20, 54, 16, 22);
    });

    public static Sprite Skull => _skull ??= Draw("hud_skull", c =>
    {
        var hole = new Color(0f, 0f, 0f, 1f);
        c.Circle(48, 40, 28, Ink);
        c.RoundRect(32, 50, 64, 78, 5, Ink);
        c.Circle(37, 42, 8, hole);
        c.Circle(59, 42, 8, hole);
        c.Polygon(hole, 48, 52, 43, 62, 53, 62);
    });

    /// <summary>A soft-edged disc, for round buttons whose flat colour comes from the image tint.</summary>
    public static Sprite Disc => _dot ??= Plain("hud_disc", c => c.Circle(48, 48, 46, Ink));

    /// <summary>A thick ring, for the outer edge of round buttons and the reload sweep.</summary>
    public static Sprite Ring => _ring ??= Plain("hud_ring", c => c.Ring(48, 48, 42, 8, Ink));

    /// <summary>White at the screen's edges fading to nothing in the middle: the hit flash, tinted per kind of hit.</summary>
    public static Sprite Vignette => _vignette ??= Edge_Glow("hud_vignette", 160, 90);

    private static Sprite Edge_Glow(string name, int w, int h)
    {
        var px = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float nx = (x + 0.5f) / w * 2f - 1f, ny = (y + 0.5f) / h * 2f - 1f;
                float d = MathF.Sqrt(nx * nx * 0.8f + ny * ny);
                float t = Math.Clamp((d - 0.55f) / 0.7f, 0f, 1f);
                float a = t * t * (3f - 2f * t);
                int i = (y * w + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = 255;
                px[i + 3] = (byte)(a * 255f);
            }
        return new Sprite(name, w, h, px);
    }

    private static Sprite Draw(string name, Action<SpriteCanvas> paint)
    {
        var c = new SpriteCanvas(S, S);
        paint(c);
        c.Outline(Rim, 3);
        return c.ToSprite(name);
    }

    private static Sprite Plain(string name, Action<SpriteCanvas> paint)
    {
        var c = new SpriteCanvas(S, S);
        paint(c);
        return c.ToSprite(name);
    }
}

/*
 * Paints the reward icons in code and yields them as named sprites. All walks Table, gives each
 * drawing method a fresh square canvas, outlines the result and converts it to a sprite. The
 * drawing methods only add shapes to the canvas they receive, and since later shapes cover earlier
 * ones, the order of calls inside them is the layering. Coordinates are plain pixels laid out for
 * a canvas of 96 by 96, so changing Size alone would not scale the art.
 */
using Holdout.Engine;
using Holdout.Engine.Assets;
using static Holdout.Content.Sprites.ArtPalette;

namespace Holdout.Content.Sprites;

/// <summary>
/// The reward icons, named "reward_" + reward type: 1 coins, 2 gold, 3 grenade, 4 double bullet, 5 shield,
/// 6 experience booster. Coins are round and yellow, gold comes in bars, so the two currencies never look alike.
/// </summary>
public static class RewardPictures
{
    public const int Size = 96;

    /// <summary>
    /// The delegates read the colour fields only when called, so it does no harm that this table is
    /// initialised before the colours declared below it.
    /// </summary>
    public static readonly (int Reward, Action<SpriteCanvas> Draw)[] Table =
    {
        (1, Coin), (2, Gold), (3, Grenade), (4, Double_Bullet), (5, Shield), (6, Exp_Booster),
    };

    public static string Sprite_Name(int reward) => "reward_" + reward;

    /// <summary>
    /// Runs lazily: each icon is drawn when the caller asks for the next one, and enumerating again
    /// draws them all again.
    /// </summary>
    public static IEnumerable<Sprite> All()
    {
        foreach (var (reward, draw) in Table)
        {
            var c = new SpriteCanvas(Size, Size);
            draw(c);
            // Has to follow the drawing, because the outline is worked out from the pixels already
            // on the canvas. The argument is the palette colour, not the method of the same name.
            c.Outline(Outline, 2);
            yield return c.ToSprite(Sprite_Name(reward));
        }
    }

    private static readonly Color CoinFace = Color.Hex("#F4C542");
    private static readonly Color CoinRim = Color.Hex("#C48A22");
    private static readonly Color CoinShine = Color.Hex("#FFF0B0");
    private static readonly Color GoldTop = Color.Hex("#FFE066");
    private static readonly Color GoldFront = Color.Hex("#F2B82E");
    private static readonly Color GoldSide = Color.Hex("#C98E1C");
    private static readonly Color ShieldBlue = Color.Hex("#2F7DD8");
    private static readonly Color ShieldLight = Color.Hex("#A8D8FF");
    private static readonly Color ShieldDark = Color.Hex("#1C4F91");
    private static readonly Color BoostGreen = Color.Hex("#34B36B");
    private static readonly Color BoostDark = Color.Hex("#1E7A45");

    /// <summary>
    /// The face sits 3 pixels higher than a rim disc of the same radius, so a crescent of rim shows
    /// below and gives the coin thickness. The shine arc, 290 to 350 degrees clockwise from the
    /// top, lies at the upper left.
    /// </summary>
    private static void Coin(SpriteCanvas c)
    {
        c.Circle(48, 50, 40, CoinRim);
        c.Circle(48, 47, 40, CoinFace);
        c.Ring(48, 47, 31, 3, CoinRim);
        Star(c, 48, 47, 17, 7.5f, CoinRim);
        c.Ring(48, 47, 36, 3, CoinShine, 290, 350);
    }

    /// <summary>
    /// Bars are 38 wide, so the lower two meet at x = 48 and the third, from 29 to 67, is centred
    /// over that joint. The last polygon is a four-pointed glint around (70, 25).
    /// </summary>
    private static void Gold(SpriteCanvas c)
    {
        Bar(c, 10, 60);
        Bar(c, 48, 60);
        Bar(c, 29, 32);
        c.Polygon(CoinShine, 70, 14, 73, 22, 81, 25, 73, 28, 70, 36, 67, 28, 59, 25, 67, 22);
    }

    /// <summary>
    /// x and y are the top left of a box 38 wide and 27 high: lid in the top 8 rows, front below
    /// it. The dark strip goes last because it covers the foot of the front.
    /// </summary>
    private static void Bar(SpriteCanvas c, float x, float y)
    {
        c.Polygon(GoldFront, x, y + 26, x + 38, y + 26, x + 32, y + 8, x + 6, y + 8);
        c.Polygon(GoldTop, x + 6, y + 8, x + 32, y + 8, x + 28, y, x + 10, y);
        c.Rect(x, y + 24, x + 38, y + 27, GoldSide);
    }

    /// <summary>
    /// The body spans x 22 to 70 and y 27 to 85, and the dark bands and seam reuse those limits, so
    /// resize them together. The bands are centred on y 46, 56 and 66.
    /// </summary>
    private static void Grenade(SpriteCanvas c)
    {
        c.Ellipse(46, 56, 24, 29, Olive);
        c.Ellipse(38, 46, 7, 9, Olive_Light);
        for (int i = -1; i <= 1; i++) c.Rect(22, 56 + i * 10 - 1, 70, 56 + i * 10 + 1, Olive_Dark);
        c.Rect(45, 27, 47, 85, Olive_Dark);
        c.RoundRect(36, 18, 56, 30, 2, Metal_Dark);
        c.Polygon(Metal, 52, 18, 64, 22, 74, 60, 68, 62, 58, 28);
        c.Ring(26, 20, 8, 3, Metal);
    }

    private static void Double_Bullet(SpriteCanvas c)
    {
        Bullet(c, 30);
        Bullet(c, 62);
    }

    /// <summary>
    /// x is the centre line. The tip starts at y = 42, inside a case that begins at 40, so no gap
    /// shows between them.
    /// </summary>
    private static void Bullet(SpriteCanvas c, float x)
    {
        c.RoundRect(x - 12, 40, x + 12, 88, 3, Brass);
        c.Rect(x - 12, 40, x - 6, 88, Brass_Dark);
        c.Rect(x - 13, 82, x + 13, 88, Brass_Dark);
        c.Polygon(Copper, x - 11, 42, x + 11, 42, x + 9, 24, x, 8, x - 9, 24);
        c.Polygon(CoinShine, x + 2, 14, x + 6, 26, x + 3, 38, x, 26);
    }

    private static void Shield(SpriteCanvas c)
    {
        c.Polygon(ShieldDark, 48, 6, 86, 18, 82, 54, 48, 90, 14, 54, 10, 18);
        c.Polygon(ShieldBlue, 48, 13, 78, 23, 75, 52, 48, 81, 21, 52, 18, 23);
        // Lightens the right half; the smaller blue polygon that follows covers its middle and
        // leaves a light strip about 8 pixels wide along the right edge.
        c.Polygon(ShieldLight, 48, 13, 78, 23, 75, 52, 48, 81);
        c.Polygon(ShieldBlue, 48, 21, 70, 28, 68, 50, 48, 72);
        c.Rect(44, 30, 52, 64, Metal_Light);
        c.Rect(32, 40, 64, 48, Metal_Light);
    }

    /// <summary>
    /// Both discs touch y = 8 at the top, but the dark one reaches 88 and the green one 84, so the
    /// rim is thickest below.
    /// </summary>
    private static void Exp_Booster(SpriteCanvas c)
    {
        c.Circle(48, 48, 40, BoostDark);
        c.Circle(48, 46, 38, BoostGreen);
        Chevron(c, 48, 30);
        Chevron(c, 48, 52);
        c.Ring(48, 46, 34, 3, Color.Hex("#8FF0B5"), 290, 350);
    }

    private static void Chevron(SpriteCanvas c, float cx, float top) =>
        c.Polygon(Metal_Light, cx, top, cx + 22, top + 20, cx + 14, top + 26, cx, top + 12, cx - 14, top + 26, cx - 22, top + 20);

    /// <summary>
    /// Ten corners alternate between the outer and inner radius, 36 degrees apart, clockwise from
    /// the top. For the coin the first is (48, 30) and the second about (52.4, 40.9).
    /// </summary>
    private static void Star(SpriteCanvas c, float cx, float cy, float outer, float inner, Color col)
    {
        var pts = new float[20];
        for (int i = 0; i < 10; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = MathF.PI * i / 5f;
            pts[2 * i] = cx + MathF.Sin(a) * r;
            pts[2 * i + 1] = cy - MathF.Cos(a) * r;
        }
        c.Polygon(col, pts);
    }
}

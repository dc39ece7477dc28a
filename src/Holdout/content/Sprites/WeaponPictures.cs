/*
 * Paints a side view for each weapon index by stacking flat shapes on a small canvas. All walks
 * Table, gives each row's delegate a fresh SpriteCanvas, outlines the result and yields it under
 * the name from Sprite_Name. Some rows name a drawing method directly, others use a lambda that
 * sets lengths and flags, so variants share one method. Coordinates are canvas pixels with y
 * growing downwards, and later shapes cover earlier ones, so the order of calls in a drawing
 * method decides which joints are hidden. The drawing methods keep no state between calls.
 */
using Holdout.Engine;
using Holdout.Engine.Assets;
using static Holdout.Content.Sprites.ArtPalette;

namespace Holdout.Content.Sprites;

/// <summary>
/// Side views of every weapon, muzzle to the right, named "weapon_" + weapon index. Each kind has its own
/// outline (a pistol's slide, a revolver's cylinder, a belt-fed gun's ammunition belt, a minigun's barrel
/// cluster...) and the variants of a kind differ in the parts that tell them apart in the game.
/// </summary>
public static class WeaponPictures
{
    /// <summary>
    /// The drawing methods use fixed coordinates within this 256 by 112 space, such as a rocket tip
    /// at x = 254 and an extended magazine down to y = 111. Changing either constant resizes the
    /// canvas without scaling the pictures, so shapes would be cut off or sit off centre.
    /// </summary>
    public const int Width = 256;
    public const int Height = 112;

    /// <summary>The picture of each weapon index of the weapon table.</summary>
    public static readonly (int Weapon, Action<SpriteCanvas> Draw)[] Table =
    {
        (10000, c => Pistol(c, slide: 118, extendedMag: false, compensator: false, heavy: false)),
        (10100, c => Pistol(c, slide: 128, extendedMag: false, compensator: false, heavy: true)),
        (10200, c => Pistol(c, slide: 122, extendedMag: true, compensator: true, heavy: false)),
        (11000, c => Revolver(c, barrel: 74, heavy: false)),
        (11100, c => Revolver(c, barrel: 104, heavy: true)),
        (12000, c => Smg(c, suppressor: false, foregrip: false, longMag: false)),
        (12100, c => Smg(c, suppressor: false, foregrip: true, longMag: false)),
        (12200, BullpupSmg),
        (12300, c => Smg(c, suppressor: true, foregrip: false, longMag: true)),
        (13000, c => Rifle(c, carbine: true)),
        (13100, c => Rifle(c, carbine: false)),
        (13200, MarksmanRifle),
        (13300, BeltFedGun),
        (13400, BoltSniper),
        (14000, c => PumpShotgun(c, barrelEnd: 238, woodStock: true, spikes: false)),
        (14100, c => PumpShotgun(c, barrelEnd: 224, woodStock: false, spikes: false)),
        (14200, c => PumpShotgun(c, barrelEnd: 206, woodStock: false, spikes: true)),
        (15000, c => AutoShotgun(c, drum: false, reaper: false)),
        (15100, c => AutoShotgun(c, drum: true, reaper: false)),
        (15200, c => AutoShotgun(c, drum: false, reaper: true)),
        (16000, ShellLauncher),
        (16100, RevolvingLauncher),
        (17000, Minigun),
        (19000, Grenade),
        (19001, RocketLauncher),
    };

    public static string Sprite_Name(int weapon) => "weapon_" + weapon;

    /// <summary>
    /// A lazy iterator: nothing is drawn until a caller enumerates it, and enumerating twice draws
    /// everything twice. Sprites come out in Table order, and an index entered twice would give two
    /// sprites with the same name.
    /// </summary>
    public static IEnumerable<Sprite> All()
    {
        foreach (var (weapon, draw) in Table)
        {
            var c = new SpriteCanvas(Width, Height);
            draw(c);
            // The outline has to follow the whole drawing so that it traces the finished
            // silhouette; done earlier, it would miss the shapes still to come.
            c.Outline(Outline, 2);
            yield return c.ToSprite(Sprite_Name(weapon));
        }
    }

    // ---- pistols and revolvers ----

    private static void Pistol(SpriteCanvas c, float slide, bool extendedMag, bool compensator, bool heavy)
    {
        // Centres the gun on x = 128, shifting it 10 left when a compensator adds 20 at the
        // muzzle. With slide 122 and a compensator, x0 is 57, x1 is 179 and the compensator ends
        // at 199, which leaves 57 free on both sides. Rear parts are measured from x0 and muzzle
        // parts from x1, so both follow the slide length.
        float x0 = 128 - slide / 2f - (compensator ? 10 : 0), x1 = x0 + slide;
        float top = heavy ? 26 : 30, bottom = 52;
        // Grip first, so the frame covers its top edge.
        c.Polygon(Polymer_Dark, x0 + 10, 56, x0 + 42, 56, x0 + 36, 102, x0 + 4, 102);
        for (int i = 0; i < 5; i++) c.Rect(x0 + 12 - i * 1.2f, 66 + i * 7, x0 + 36 - i * 1.2f, 68 + i * 7, Polymer);
        c.Rect(x0 + 2, 100, x0 + 38, 106, Metal_Dark);
        if (extendedMag)
        {
            c.Polygon(Metal_Dark, x0 + 6, 104, x0 + 34, 104, x0 + 32, 111, x0 + 4, 111);
            c.Rect(x0 + 4, 108, x0 + 34, 111, Orange);
        }
        c.RoundRect(x0 + 6, 50, x1 - 6, 62, 2, Polymer);
        c.Ring(x0 + 58, 62, 11, 4, Polymer, 90, 270);
        c.Capsule(x0 + 57, 58, x0 + 54, 70, 2f, Metal_Dark);
        c.Rect(x1 - 4, top + 6, x1 + 3, bottom - 6, Metal_Dark);
        c.RoundRect(x0, top, x1, bottom, 3, Metal);
        c.Rect(x0 + 2, top, x1 - 2, top + 3, Metal_Light);
        for (int i = 0; i < 5; i++) c.Rect(x0 + 7 + i * 5, top + 5, x0 + 9 + i * 5, bottom - 3, Metal_Dark);
        // The port is placed by its share of the slide, so it scales with the length: for 118 it
        // runs from about 57 to 73 past x0.
        c.Rect(x0 + slide * 0.48f, top + 4, x0 + slide * 0.62f, top + 10, Metal_Dark);
        c.Rect(x0 + 3, top - 5, x0 + 11, top + 1, Polymer_Dark);
        c.Rect(x1 - 9, top - 5, x1 - 5, top + 1, Polymer_Dark);
        if (heavy) c.Rect(x0 + 30, bottom - 7, x1 - 10, bottom - 4, Metal_Dark);
        if (compensator)
        {
            c.RoundRect(x1, top, x1 + 20, bottom + 4, 3, Metal_Dark);
            for (int i = 0; i < 3; i++) c.Rect(x1 + 4 + i * 5, top + 3, x1 + 6 + i * 5, top + 9, Polymer_Dark);
        }
    }

    private static void Revolver(SpriteCanvas c, float barrel, bool heavy)
    {
        // Grip, frame and cylinder have fixed places; the barrel alone grows from bx, so 74 ends
        // at 196 and 104 at 226. The front sight is measured back from end and moves with the
        // muzzle.
        float bx = 122, end = bx + barrel;
        c.Polygon(Wood, 72, 60, 94, 62, 90, 104, 60, 102, 62, 80);
        c.Polygon(Wood_Dark, 72, 60, 94, 62, 93, 70, 70, 68);
        for (int i = 0; i < 3; i++) c.Rect(70 - i, 76 + i * 8, 88 - i, 78 + i * 8, Wood_Dark);
        c.Ring(104, 66, 9, 4, Metal_Dark, 90, 270);
        c.Capsule(104, 60, 101, 70, 2f, Metal_Dark);
        c.Polygon(Metal, 74, 34, 124, 32, 124, 66, 92, 68, 80, 62);
        c.Polygon(Polymer_Dark, 66, 30, 76, 22, 82, 34, 72, 38);
        c.RoundRect(bx, 34, end, 46, 2, Metal);
        c.Rect(bx, 31, end, 35, Metal_Dark);
        if (heavy)
        {
            c.RoundRect(bx, 44, end - 4, 54, 2, Metal_Dark);
            // Five slots at steps of 16 reach bx + 82, so this needs a barrel longer than 82; the
            // heavy one has 104.
            for (int i = 0; i < 5; i++) c.Rect(bx + 12 + i * 16, 32, bx + 18 + i * 16, 34, Polymer_Dark);
        }
        c.Polygon(Polymer_Dark, end - 10, 31, end - 6, 24, end - 2, 24, end - 2, 31);
        c.RoundRect(86, 32, 124, 64, 7, Metal_Dark);
        for (int i = 0; i < 3; i++) c.RoundRect(90, 37 + i * 9, 120, 41 + i * 9, 2, Metal);
        c.Rect(92, 33, 118, 35, Metal_Light);
    }

    // ---- submachine guns ----

    private static void Smg(SpriteCanvas c, bool suppressor, bool foregrip, bool longMag)
    {
        // Folding wire stock.
        c.Capsule(72, 40, 24, 42, 2.5f, Metal_Dark);
        c.Capsule(72, 54, 26, 58, 2.5f, Metal_Dark);
        c.RoundRect(16, 38, 28, 64, 3, Polymer_Dark);
        c.Polygon(Metal_Dark, 120, 58, 134, 58, 138, longMag ? 110 : 100, 124, longMag ? 110 : 100);
        c.Rect(122, 62, 136, 64, Metal);
        c.Polygon(Polymer_Dark, 92, 56, 108, 56, 104, 94, 88, 94);
        c.Ring(112, 62, 8, 3, Polymer, 90, 270);
        if (foregrip) c.Polygon(Polymer_Dark, 150, 56, 162, 56, 160, 88, 150, 88);
        c.Rect(178, 42, 204, 50, Metal_Dark);
        c.RoundRect(70, 36, 182, 58, 4, Polymer);
        c.Rect(82, 31, 172, 36, Metal_Dark);
        for (int i = 0; i < 6; i++) c.Rect(84 + i * 14, 31, 88 + i * 14, 33, Polymer_Dark);
        c.Rect(140, 42, 176, 46, Polymer_Dark);
        c.Rect(98, 42, 124, 48, Metal_Dark);
        if (suppressor)
        {
            // The suppressor starts at 196, over the last 8 pixels of the barrel, and replaces the
            // front sight, which would stand at 194 to 202 in the same place.
            c.RoundRect(196, 38, 250, 54, 7, Polymer_Dark);
            for (int i = 0; i < 4; i++) c.Rect(204 + i * 11, 39, 206 + i * 11, 53, Polymer);
        }
        else c.Polygon(Polymer_Dark, 196, 30, 200, 30, 202, 42, 194, 42);
    }

    private static void BullpupSmg(SpriteCanvas c)
    {
        c.RoundRect(30, 38, 206, 76, 16, Polymer);
        // The opening is cut right after the body: before it there would be nothing to erase, and
        // painting the body later would fill the gap again. The parts added below stay out of this
        // area.
        c.EraseRoundRect(68, 56, 98, 70, 6);
        c.RoundRect(118, 66, 142, 100, 6, Polymer);
        c.Polygon(Polymer_Dark, 150, 62, 164, 62, 160, 92, 150, 92);
        c.RoundRect(60, 28, 176, 40, 4, Brass);
        for (int i = 0; i < 10; i++) c.Rect(66 + i * 11, 30, 70 + i * 11, 38, Brass_Dark);
        c.Rect(206, 48, 232, 56, Metal_Dark);
        c.Rect(40, 46, 200, 49, Polymer_Dark);
        c.RoundRect(180, 22, 198, 30, 2, Polymer_Dark);
    }

    // ---- rifles ----

    private static void Rifle(SpriteCanvas c, bool carbine)
    {
        if (carbine)
        {
            c.Rect(52, 42, 94, 52, Metal_Dark);
            c.Polygon(Polymer, 20, 36, 58, 38, 58, 62, 20, 70);
            c.Rect(26, 40, 30, 66, Polymer_Dark);
        }
        else c.Polygon(Polymer, 12, 38, 94, 40, 94, 58, 12, 74);
        c.Polygon(Metal_Dark, 130, 58, 148, 58, 156, 98, 138, 102);
        // The magazine's rear edge leans 8 pixels over 44 rows, which is 2 for every 11, so each
        // rib moves 2 right for its 11 down and keeps to the slant.
        for (int i = 0; i < 3; i++) c.Rect(134 + i * 2, 66 + i * 11, 150 + i * 2, 68 + i * 11, Polymer_Dark);
        c.Polygon(Polymer_Dark, 100, 56, 116, 56, 108, 94, 92, 92);
        c.Ring(122, 62, 8, 3, Polymer, 90, 270);
        // The handguard's front end sets where the barrel starts and where the front sight stands.
        // The muzzle has its own literals, 232 to 244 for the carbine and 242 to 252 otherwise, so
        // changing hgEnd does not move it.
        float hgEnd = carbine ? 204 : 216;
        c.Rect(hgEnd, 44, carbine ? 236 : 246, 50, Metal_Dark);
        c.Rect(carbine ? 232 : 242, 42, carbine ? 244 : 252, 52, Polymer_Dark);
        c.Polygon(Polymer_Dark, hgEnd - 12, 40, hgEnd - 7, 26, hgEnd - 3, 26, hgEnd, 40);
        c.RoundRect(160, 38, hgEnd, 58, 4, Polymer);
        for (int i = 0; i < 4; i++) c.Rect(168 + i * 10, 44, 174 + i * 10, 52, Polymer_Dark);
        c.RoundRect(90, 36, 162, 58, 3, Polymer);
        c.Rect(92, 38, 160, 40, Metal);
        c.Rect(140, 44, 152, 48, Metal_Dark);
        if (carbine)
        {
            c.Rect(96, 32, 156, 36, Metal_Dark);
            c.RoundRect(108, 20, 138, 34, 4, Polymer_Dark);
            c.Circle(136, 27, 3.5f, Red);
        }
        else
        {
            // The handle is one concave polygon: its outer edge runs over the top at y = 22 and
            // its inner edge comes back at y = 28, leaving an open gap above the receiver.
            c.Polygon(Polymer, 96, 36, 100, 22, 150, 22, 154, 36, 146, 36, 144, 28, 106, 28, 104, 36);
        }
    }

    private static void MarksmanRifle(SpriteCanvas c)
    {
        c.Polygon(Polymer, 10, 38, 94, 40, 94, 58, 60, 60, 10, 76);
        c.Polygon(Polymer_Dark, 30, 38, 80, 38, 80, 44, 30, 46);
        c.Rect(130, 58, 150, 92, Metal_Dark);
        c.Polygon(Polymer_Dark, 100, 56, 116, 56, 108, 94, 92, 92);
        c.Ring(122, 62, 8, 3, Polymer, 90, 270);
        c.Rect(214, 44, 250, 49, Metal_Dark);
        c.RoundRect(244, 42, 254, 51, 2, Polymer_Dark);
        c.RoundRect(160, 39, 216, 57, 4, Polymer);
        c.RoundRect(90, 36, 162, 58, 3, Polymer);
        c.Rect(92, 38, 160, 40, Metal);
        Scope(c, 102, 178, 20, 7);
    }

    private static void BoltSniper(SpriteCanvas c)
    {
        c.Polygon(Polymer, 6, 36, 30, 36, 40, 48, 92, 46, 92, 60, 54, 62, 40, 76, 6, 78);
        c.Rect(14, 40, 22, 74, Polymer_Dark);
        c.Capsule(200, 56, 186, 98, 2.5f, Metal_Dark);
        c.Capsule(204, 56, 214, 98, 2.5f, Metal_Dark);
        c.Rect(128, 58, 146, 76, Metal_Dark);
        c.Polygon(Polymer_Dark, 98, 56, 114, 56, 106, 90, 90, 88);
        c.Ring(118, 62, 8, 3, Polymer, 90, 270);
        c.Rect(176, 44, 242, 49, Metal_Dark);
        c.RoundRect(236, 40, 254, 53, 3, Polymer_Dark);
        c.Rect(240, 44, 250, 46, Metal_Dark);
        c.RoundRect(88, 38, 180, 58, 3, Polymer);
        // The bolt handle is painted after the receiver because it starts on the receiver's face
        // at y = 46 and hangs below its lower edge at 58; painted before, its upper part would be
        // hidden.
        c.Capsule(132, 46, 140, 64, 2.5f, Metal);
        c.Circle(141, 66, 4.5f, Metal);
        Scope(c, 96, 174, 18, 8);
    }

    private static void Scope(SpriteCanvas c, float x0, float x1, float y, float r)
    {
        // The mounting posts run from the tube's lower edge down to a fixed y = 38, so y + r must
        // be less than 38. The marksman rifle gives 20 + 7 = 27, with posts at 122 to 128 and 152
        // to 158; the sniper gives 26.
        c.Rect(x0 + 20, y + r, x0 + 26, 38, Polymer_Dark);
        c.Rect(x1 - 26, y + r, x1 - 20, 38, Polymer_Dark);
        // Both ends flare, by 3 beyond the tube's radius at the rear and by 4 at the front. The
        // tube, painted afterwards, starts at x0 + 10 and ends at x1 - 12, so it covers the narrow
        // ends of both flares.
        c.Polygon(Polymer_Dark, x0, y - r - 3, x0 + 14, y - r, x0 + 14, y + r, x0, y + r + 3);
        c.Polygon(Polymer_Dark, x1, y - r - 4, x1 - 16, y - r, x1 - 16, y + r, x1, y + r + 4);
        c.RoundRect(x0 + 10, y - r, x1 - 12, y + r, r, Polymer);
        c.Rect(x0 + 12, y - r + 2, x1 - 14, y - r + 4, Metal_Dark);
        c.Rect(x1 - 3, y - r - 2, x1, y + r + 2, Lens);
        // The cap reaches r + 5 above the axis, so y must be at least that to stay on the canvas:
        // 20 against 12 for the marksman rifle, 18 against 13 for the sniper.
        c.RoundRect((x0 + x1) / 2 - 6, y - r - 5, (x0 + x1) / 2 + 6, y - r + 1, 2, Polymer_Dark);
    }

    private static void BeltFedGun(SpriteCanvas c)
    {
        c.Polygon(Polymer, 10, 38, 78, 40, 78, 60, 10, 74);
        c.Capsule(206, 58, 194, 98, 2.5f, Metal_Dark);
        c.Capsule(210, 58, 222, 98, 2.5f, Metal_Dark);
        // Ammunition box, and the belt hanging from it in a loop up into the feed.
        c.RoundRect(96, 64, 134, 98, 3, Olive);
        c.Rect(100, 70, 130, 73, Olive_Dark);
        const int rounds = 12;
        float px = 0, py = 0;
        // The links get a pass of their own so that the rounds lie on top of them all. The first
        // step has no previous point to link to and only stores its position.
        for (int i = 0; i < rounds; i++)
        {
            // Runs from 0 to 1; the 1f keeps the division in floating point, where whole numbers
            // would give 0 for every step but the last. The sine makes the sag: the belt leaves
            // the box at (134, 68), hangs to about y = 90 midway and rises to (174, 60).
            float t = i / (rounds - 1f);
            float x = 134 + t * 40, y = 68 + MathF.Sin(t * MathF.PI) * 26 - t * 8;
            if (i > 0) c.Capsule(px, py, x, y, 1.6f, Metal_Dark);
            px = x;
            py = y;
        }
        for (int i = 0; i < rounds; i++)
        {
            // These positions repeat the formula of the first loop; if one is changed alone, the
            // rounds come off their links.
            float t = i / (rounds - 1f);
            float x = 134 + t * 40, y = 68 + MathF.Sin(t * MathF.PI) * 26 - t * 8;
            c.RoundRect(x - 6, y - 2.2f, x + 3, y + 2.2f, 1.2f, Brass);
            c.Polygon(Copper, x + 3, y - 2.2f, x + 7, y, x + 3, y + 2.2f);
        }
        c.Polygon(Polymer_Dark, 78, 58, 92, 58, 88, 94, 72, 92);
        c.Ring(94, 64, 6, 3, Polymer, 90, 270);
        c.RoundRect(150, 38, 210, 56, 4, Metal_Dark);
        for (int i = 0; i < 5; i++) c.Circle(158 + i * 12, 47, 3, Polymer_Dark);
        c.Rect(208, 42, 244, 50, Metal_Dark);
        c.RoundRect(240, 40, 252, 52, 2, Polymer_Dark);
        c.RoundRect(76, 32, 156, 62, 4, Polymer);
        c.Rect(80, 30, 150, 35, Metal_Dark);
        c.Polygon(Metal_Dark, 110, 30, 116, 18, 146, 18, 152, 30, 146, 30, 142, 23, 120, 23, 116, 30);
        c.Rect(84, 40, 150, 42, Metal);
    }

    // ---- shotguns ----

    private static void PumpShotgun(SpriteCanvas c, float barrelEnd, bool woodStock, bool spikes)
    {
        var stock = woodStock ? Wood : Polymer;
        // A wooden stock takes precedence over spikes here, though the spikes at the end would
        // still be drawn if both were set. Spikes alone leave a grip with no stock.
        if (woodStock)
        {
            c.Polygon(stock, 8, 40, 84, 38, 84, 56, 44, 60, 8, 78);
            c.Rect(8, 40, 14, 78, Wood_Dark);
        }
        else if (!spikes)
        {
            c.Polygon(Polymer, 20, 42, 80, 40, 80, 54, 20, 66);
            c.Polygon(Polymer_Dark, 82, 54, 98, 54, 92, 90, 76, 88);
        }
        else c.Polygon(Polymer_Dark, 78, 52, 96, 52, 90, 92, 72, 90);
        c.Ring(104, 60, 8, 3, Metal_Dark, 90, 270);
        c.Capsule(104, 56, 102, 66, 2f, Metal_Dark);
        c.Rect(120, 36, barrelEnd, 44, Metal);
        c.Rect(120, 36, barrelEnd, 38, Metal_Light);
        c.Rect(120, 46, barrelEnd - 14, 54, Metal_Dark);
        c.Circle(barrelEnd - 3, 34, 2.5f, Brass);
        // The pump sits midway along the barrel: barrelEnd 238 gives 179 and a pump from 153 to
        // 201, while 206 gives 163 and 137 to 185. The tube beneath ends at barrelEnd - 14, so a
        // barrelEnd below 192 would push the pump past it.
        float pumpX = (120 + barrelEnd) / 2f;
        c.RoundRect(pumpX - 26, 44, pumpX + 22, 60, 4, woodStock ? Wood : Polymer_Dark);
        for (int i = 0; i < 6; i++) c.Rect(pumpX - 20 + i * 7, 46, pumpX - 17 + i * 7, 58, woodStock ? Wood_Dark : Polymer);
        c.RoundRect(82, 32, 124, 56, 3, Metal_Dark);
        c.Rect(96, 38, 114, 44, Polymer_Dark);
        if (spikes)
            for (int i = 0; i < 3; i++)
                c.Polygon(Metal_Dark, barrelEnd, 34 + i * 7, barrelEnd + 12, 37 + i * 7, barrelEnd, 40 + i * 7);
    }

    private static void AutoShotgun(SpriteCanvas c, bool drum, bool reaper)
    {
        c.Polygon(Polymer, 12, 38, 72, 40, 72, 60, 12, 72);
        c.Rect(18, 42, 22, 68, Polymer_Dark);
        // The drum takes the place of the box magazine, so the reaper's longer magazine is not
        // drawn when both are set. The drum's top at y = 56 is tucked under the receiver, which is
        // painted later and ends at 62.
        if (drum)
        {
            c.Circle(132, 80, 24, Metal_Dark);
            c.Circle(132, 80, 16, Polymer_Dark);
            c.Circle(132, 80, 5, Metal);
        }
        else
        {
            float bottom = reaper ? 106 : 96;
            c.Polygon(Metal_Dark, 118, 60, 146, 60, 150, bottom, 122, bottom);
            c.Rect(120, bottom - 6, 150, bottom - 3, reaper ? Orange : Polymer_Dark);
        }
        c.Polygon(Polymer_Dark, 84, 58, 100, 58, 94, 94, 78, 92);
        c.Ring(106, 62, 7, 3, Polymer, 90, 270);
        c.Rect(170, 40, 232, 50, Metal_Dark);
        if (reaper)
        {
            c.RoundRect(226, 36, 252, 54, 3, Polymer_Dark);
            for (int i = 0; i < 3; i++) c.Rect(230 + i * 7, 38, 233 + i * 7, 52, Metal_Dark);
        }
        c.RoundRect(150, 38, 204, 58, 4, Polymer);
        for (int i = 0; i < 3; i++) c.Rect(158 + i * 14, 44, 166 + i * 14, 52, Polymer_Dark);
        c.RoundRect(70, 32, 160, 62, 4, Polymer);
        c.Rect(74, 28, 154, 33, Metal_Dark);
        c.Rect(78, 42, 150, 45, Polymer_Dark);
        if (reaper) c.Rect(74, 56, 156, 59, Orange);
    }

    // ---- heavy weapons ----

    private static void Minigun(SpriteCanvas c)
    {
        // The ammunition chute curves down from the housing.
        for (int i = 0; i < 8; i++)
        {
            // Eight links go from (70, 64) to (30, 94), each about 5.7 left of and 4.3 below the
            // last. Since a link is 14 by 10, neighbours overlap without gaps, and the alternating
            // colours keep them distinct.
            float t = i / 7f;
            c.RoundRect(70 - t * 40, 64 + t * 30, 84 - t * 40, 74 + t * 30, 2, i % 2 == 0 ? Olive : Olive_Dark);
        }
        c.Rect(34, 38, 46, 62, Polymer_Dark);
        c.Capsule(30, 40, 30, 60, 3, Polymer_Dark);
        // Five barrels, 4 high at steps of 7, leave 3 pixels between them. The clamps painted next
        // reach 4 beyond the cluster above and below, and the housing painted after that hides the
        // barrels' rear ends.
        for (int i = 0; i < 5; i++)
            c.Rect(120, 32 + i * 7, 246, 36 + i * 7, i % 2 == 0 ? Metal : Metal_Dark);
        foreach (float x in new[] { 150f, 196f, 236f })
            c.RoundRect(x, 28, x + 8, 68, 2, Polymer_Dark);
        c.RoundRect(244, 30, 252, 66, 2, Metal_Dark);
        c.RoundRect(46, 30, 124, 66, 9, Polymer);
        for (int i = 0; i < 5; i++) c.Rect(58 + i * 10, 38, 62 + i * 10, 58, Polymer_Dark);
        c.Capsule(60, 26, 108, 26, 3, Metal_Dark);
        c.Capsule(60, 26, 60, 32, 3, Metal_Dark);
        c.Capsule(108, 26, 108, 32, 3, Metal_Dark);
        c.Rect(112, 36, 120, 60, Metal_Dark);
    }

    private static void ShellLauncher(SpriteCanvas c)
    {
        c.Capsule(36, 44, 84, 46, 3, Metal_Dark);
        c.Capsule(36, 62, 84, 54, 3, Metal_Dark);
        c.RoundRect(26, 40, 38, 68, 3, Polymer_Dark);
        c.Polygon(Polymer_Dark, 86, 54, 102, 54, 96, 92, 80, 90);
        c.Ring(108, 60, 8, 3, Polymer, 90, 270);
        c.RoundRect(82, 36, 122, 58, 4, Metal_Dark);
        c.RoundRect(116, 30, 218, 62, 10, Olive);
        c.Rect(120, 32, 214, 36, Olive_Light);
        c.RoundRect(210, 32, 222, 60, 3, Olive_Dark);
        c.Rect(150, 18, 156, 30, Metal_Dark);
        c.Rect(146, 16, 160, 20, Metal_Dark);
        c.Rect(136, 58, 176, 70, Polymer_Dark);
    }

    private static void RevolvingLauncher(SpriteCanvas c)
    {
        c.Capsule(30, 44, 78, 46, 3, Metal_Dark);
        c.RoundRect(22, 40, 34, 66, 3, Polymer_Dark);
        c.Polygon(Polymer_Dark, 74, 56, 90, 56, 84, 94, 68, 92);
        c.Ring(96, 62, 8, 3, Polymer, 90, 270);
        c.Polygon(Polymer_Dark, 186, 58, 198, 58, 196, 90, 186, 90);
        c.Rect(150, 36, 230, 56, Olive);
        c.Rect(150, 38, 230, 41, Olive_Light);
        c.RoundRect(226, 34, 236, 58, 2, Olive_Dark);
        c.RoundRect(72, 38, 104, 58, 3, Metal_Dark);
        // The cylinder is painted over the frame, which ends at 104, and the barrel, which starts
        // at 150, and so joins them. Its three chambers fill y 32 to 68 within its 26 to 74.
        c.RoundRect(98, 26, 154, 74, 12, Olive_Dark);
        for (int i = 0; i < 3; i++) c.RoundRect(104, 32 + i * 14, 148, 40 + i * 14, 4, Olive);
        c.Rect(120, 18, 128, 26, Metal_Dark);
    }

    private static void RocketLauncher(SpriteCanvas c)
    {
        c.Rect(24, 44, 196, 60, Olive);
        c.Rect(24, 44, 196, 47, Olive_Light);
        c.Rect(18, 42, 28, 62, Olive_Dark);
        c.Rect(150, 44, 158, 60, Red);
        c.Polygon(Polymer_Dark, 88, 60, 102, 60, 98, 92, 86, 92);
        c.Polygon(Polymer_Dark, 130, 60, 142, 60, 140, 86, 130, 86);
        c.Ring(108, 66, 7, 3, Polymer, 90, 270);
        c.RoundRect(100, 30, 122, 44, 3, Polymer_Dark);
        c.Rect(118, 34, 122, 40, Lens);
        // The warhead sits out of the muzzle.
        c.Rect(192, 48, 206, 56, Olive_Dark);
        c.Ellipse(220, 52, 18, 14, Olive_Light);
        // The nose cone starts at 230, inside the ellipse that ends at 238, so the two merge into
        // one warhead.
        c.Polygon(Olive_Light, 230, 42, 254, 52, 230, 62);
        c.Rect(208, 40, 212, 64, Olive_Dark);
    }

    private static void Grenade(SpriteCanvas c)
    {
        // The shapes are all placed relative to this centre, so changing it moves the picture as a
        // whole. The body's lower end is at cy + 31, or 97.
        const float cx = 128, cy = 66;
        c.Ellipse(cx, cy, 26, 31, Olive);
        c.Ellipse(cx - 8, cy - 10, 8, 10, Olive_Light);
        for (int i = -1; i <= 1; i++) c.Rect(cx - 26, cy + i * 11 - 1, cx + 26, cy + i * 11 + 1, Olive_Dark);
        c.Rect(cx - 1, cy - 31, cx + 1, cy + 31, Olive_Dark);
        c.RoundRect(cx - 11, cy - 40, cx + 11, cy - 28, 2, Metal_Dark);
        c.Polygon(Metal, cx + 8, cy - 40, cx + 20, cy - 36, cx + 30, cy + 8, cx + 24, cy + 10, cx + 14, cy - 30);
        c.Ring(cx - 20, cy - 38, 8, 3, Metal);
        c.Capsule(cx - 12, cy - 36, cx - 4, cy - 34, 1.5f, Metal);
    }
}

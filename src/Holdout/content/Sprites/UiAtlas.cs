/*
 * Draws the interface sprites in code and packs them into atlases. Build joins the two pictures
 * drawn here with those from WeaponPictures and RewardPictures in one list, while the card atlas
 * gets an empty array.
 */
using Holdout.Core;
using Holdout.Engine;
using Holdout.Engine.Assets;

namespace Holdout.Content.Sprites;

/// <summary>The UI pictures, drawn in code when the atlas is first loaded.</summary>
public static class UiAtlas
{
    public static SpriteAtlas Build()
    {
        var sprites = new List<Sprite> { Spinner(), Skull() };
        sprites.AddRange(WeaponPictures.All());
        sprites.AddRange(RewardPictures.All());
        return new SpriteAtlas(ResourcePaths.SpritePacker_UI, sprites);
    }

    public static SpriteAtlas BuildCards() => new(ResourcePaths.SpritePacker_CARD, Array.Empty<Sprite>());

    private static Sprite Spinner()
    {
        var c = new SpriteCanvas(64, 64);
        c.Ring(32, 32, 24, 7, Color.Hex("#FF8A1E"), 0, 270);
        c.Circle(32, 8, 4.5f, Color.Hex("#FFD23F"));
        return c.ToSprite("loading_spinner");
    }

    private static Sprite Skull()
    {
        var c = new SpriteCanvas(96, 96);
        var bone = Color.Hex("#E8E2D4");
        var dark = Color.Hex("#0B0E13");
        c.Circle(48, 40, 30, bone);
        c.Rect(30, 52, 66, 80, bone);
        c.Circle(36, 42, 9, dark);
        c.Circle(60, 42, 9, dark);
        // The nose: the formula is negative only between y 52 and 62 and less than half of 62 - y
        // from x = 48, so it is 5 wide on each side at the top and narrows to a point at the
        // bottom.
        c.FillShape((x, y) => MathF.Max(MathF.Abs(x - 48) - (62 - y) * 0.5f, MathF.Max(y - 62, 52 - y)), dark, 30, 50, 66, 64);
        for (int i = 0; i < 4; i++) c.Rect(35 + i * 8, 70, 37 + i * 8, 80, dark);
        return c.ToSprite("skull");
    }
}

/*
 * Checks the drawn pictures in the hub's UI atlas against the weapon table: each weapon has one,
 * no two are alike, and the drawing table holds no strays. The reward icons get similar checks.
 */
using Holdout.Content.Sprites;
using Holdout.Data;
using Holdout.Engine.Assets;

namespace Holdout.Tests.Ui;

public sealed class PictureTests : IDisposable
{
    private readonly UiRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The share of pixels that are mostly opaque, from 0 to 1. A pixel takes four bytes with alpha
    /// last, hence the start at 3 and the step of 4; 1024 such pixels in a 64 x 64 picture give
    /// 0.25.
    /// </summary>
    private static double Cover(Sprite s)
    {
        int opaque = 0;
        for (int i = 3; i < s.Rgba.Length; i += 4) if (s.Rgba[i] > 128) opaque++;
        return opaque / (double)(s.Width * s.Height);
    }

    [Fact]
    public void Every_weapon_of_the_table_has_its_own_picture_in_the_UI_atlas()
    {
        var pictures = new List<Sprite>();
        foreach (var id in ALLDATA.WEAPON_DATA.Keys)
        {
            Assert.True(_rig.Hub.Sprite_UI_Img.TryGetValue("weapon_" + id, out var s), "no picture for weapon " + id);
            Assert.InRange(Cover(s), 0.05, 0.7);
            pictures.Add(s);
        }
        // No two weapons share a drawing.
        for (int i = 0; i < pictures.Count; i++)
            for (int j = i + 1; j < pictures.Count; j++)
                Assert.False(pictures[i].Rgba.AsSpan().SequenceEqual(pictures[j].Rgba), $"{pictures[i].Name} looks like {pictures[j].Name}");
    }

    [Fact]
    public void The_six_reward_icons_are_in_the_UI_atlas_and_differ()
    {
        var icons = Enumerable.Range(1, 6).Select(r => _rig.Hub.Sprite_UI_Img["reward_" + r]).ToList();
        Assert.All(icons, s => Assert.InRange(Cover(s), 0.2, 0.9));
        // Distinct would compare byte arrays by reference and find six whatever they held; as
        // strings they are compared by their pixels.
        Assert.Equal(6, icons.Select(s => Convert.ToBase64String(s.Rgba)).Distinct().Count());
    }

    [Fact]
    public void Every_picture_in_the_drawing_table_belongs_to_a_weapon_of_the_table()
    {
        // Both sides are sorted and compared as sequences, so a missing, extra or doubled drawing
        // fails, while the order of the table does not matter.
        Assert.Equal(ALLDATA.WEAPON_DATA.Keys.OrderBy(k => k), WeaponPictures.Table.Select(t => t.Weapon).OrderBy(k => k));
    }
}

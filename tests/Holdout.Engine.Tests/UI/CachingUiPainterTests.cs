/*
 * Checks CachingUiPainter, which keeps still parts of the interface as pictures and lays those
 * instead of drawing the shapes again. SoftCacheTarget is the backend behind it and also serves as
 * the plain painter to compare pixels with. Each frame steps the interface, clears the target and
 * then paints, in that order. Counts on the target are read as those of the frame just painted,
 * while the painter's PicturesMade is added up over the frames and reset after each reading.
 */
using System.Numerics;
using Holdout.Engine.UI;
using Holdout.Engine.UI.Caching;

namespace Holdout.Engine.Tests.UI;

public class CachingUiPainterTests
{
    private const int W = 640, H = 360;

    // A small HUD: a translucent plate with a label and an icon, a counter, a clipped list that scrolls now and
    // then, and a dim over everything.
    private static (UiFixture ui, Text counter, RectTransform list) Hud()
    {
        // The images and the label are all translucent, so a picture blended wrongly onto the
        // screen would differ from direct drawing. Dim comes last so that it lies over everything
        // else.
        var ui = new UiFixture(W, H);
        var plate = ui.Node("Plate", 40, 40, 400, 120);
        plate.GameObject.AddComponent<Image>().Color = new Color(0.1f, 0.1f, 0.1f, 0.6f);
        var label = ui.Node("Label", 20, 20, 200, 40, plate.Transform).GameObject.AddComponent<Text>();
        label.Value = "HEALTH";
        label.Color = new Color(1f, 0.9f, 0.2f, 0.9f);
        ui.Node("Icon", 300, 20, 60, 60, plate.Transform).GameObject.AddComponent<Image>().Color = new Color(0.9f, 0.2f, 0.2f, 0.8f);
        var counter = ui.Node("Counter", 900, 600, 300, 80).GameObject.AddComponent<Text>();
        counter.Value = "12/12";
        var view = ui.Node("View", 500, 200, 300, 200);
        view.GameObject.AddComponent<Image>().Color = new Color(0.2f, 0.3f, 0.2f, 0.5f);
        view.GameObject.AddComponent<RectMask>();
        // The list is 600 tall in a view of 200, so the mask cuts off all but the first two rows
        // until it scrolls.
        var list = ui.Node("List", 0, 0, 300, 600, view.Transform);
        for (int i = 0; i < 6; i++)
            ui.Node($"Row_{i}", 10, i * 100, 280, 80, list.Transform).GameObject.AddComponent<Image>().Color = new Color(0.3f + 0.1f * i, 0.5f, 0.7f, 0.7f);
        ui.Node("Dim", 0, 0, 1280, 720).GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.3f);
        return (ui, counter, list);
    }

    [Fact]
    public void Pictures_from_the_cache_give_the_pixels_of_drawing_directly_while_parts_change()
    {
        var (ui, counter, list) = Hud();
        var direct = new SoftCacheTarget(W, H);
        var target = new SoftCacheTarget(W, H);
        var caching = new CachingUiPainter(target);
        int laid = 0, made = 0;
        for (int frame = 0; frame < 40; frame++)
        {
            // The counter ticks every third frame, the list scrolls for a while, the fonts are rebuilt once.
            if (frame % 3 == 0) counter.Value = $"{12 - frame / 3}/12";
            // The list moves from -15 to -90 in six frames and then rests there, so its part goes
            // from changing to still.
            if (frame >= 10 && frame < 16) list.AnchoredPosition = new Vector2(0, -15 * (frame - 9));
            // Only the caching side's target gets a new version. The pixels must go on matching
            // after it.
            if (frame == 25) target.CacheVersion++;
            // One step serves both paints, so they see the same state of the interface.
            ui.Step();
            direct.Clear();
            target.Clear();
            UiRenderer.Paint(ui.Canvas, direct);
            UiRenderer.Paint(ui.Canvas, caching);
            laid += target.PicturesLaid;
            made += caching.PicturesMade;
            caching.ResetCounters();

            // Pixels are stored row by row. A squared distance of 1e-8 allows a difference of
            // 0.0001 over the four channels together.
            for (int i = 0; i < direct.Screen.Length; i++)
                Assert.True(Vector4.DistanceSquared(direct.Screen[i], target.Screen[i]) < 1e-8f,
                    $"frame {frame}, pixel ({i % W}, {i / W}): {target.Screen[i]} where drawing directly gives {direct.Screen[i]}");
        }
        // Matching pixels alone would also come from never caching. Then both sums would be 0 and
        // this would fail, as it would if each picture were laid only once.
        Assert.True(laid > made, $"{laid} pictures laid, {made} made: the cache was never used again");
    }

    [Fact]
    public void Each_part_of_a_still_interface_is_drawn_into_the_cache_once_and_then_only_laid_from_it()
    {
        var (ui, _, _) = Hud();
        var target = new SoftCacheTarget(W, H, pageSize: 1024);
        var caching = new CachingUiPainter(target);
        int made = 0;
        for (int frame = 0; frame < 30; frame++)
        {
            ui.Step();
            target.Clear();
            UiRenderer.Paint(ui.Canvas, caching);
            made += caching.PicturesMade;
            caching.ResetCounters();
        }

        // Hud puts twelve graphics under four outer nodes: Plate, Counter, View and Dim. Four
        // pictures made in 30 frames means none was made twice, and no shape was drawn directly in
        // the last frame.
        Assert.Equal((4, 4, 0), (made, target.PicturesLaid, target.ShapesDrawn));
    }

    [Fact]
    public void Parts_far_apart_in_one_element_are_cached_apart_rather_than_as_one_mostly_empty_picture()
    {
        var ui = new UiFixture(W, H);
        // This node has no graphic of its own. Its two children fill 6400 of the 921600 square
        // units they span, under one percent.
        var corners = ui.Node("Corners", 0, 0, 1280, 720);
        ui.Node("Top_Left", 0, 0, 80, 40, corners.Transform).GameObject.AddComponent<Image>();
        ui.Node("Bottom_Right", 1200, 680, 80, 40, corners.Transform).GameObject.AddComponent<Image>();
        var target = new SoftCacheTarget(W, H);
        var caching = new CachingUiPainter(target);
        for (int frame = 0; frame < 5; frame++)
        {
            ui.Step();
            target.Clear();
            UiRenderer.Paint(ui.Canvas, caching);
        }

        // A single picture spanning both corners would give 1 here.
        Assert.Equal(2, target.PicturesLaid);
        Assert.Equal(0, target.ShapesDrawn);
    }

    [Fact]
    public void A_part_that_changes_soon_after_it_was_cached_waits_longer_before_it_is_cached_again()
    {
        var ui = new UiFixture(W, H);
        var blink = ui.Node("Blink", 100, 100, 200, 100).GameObject.AddComponent<Image>();
        var target = new SoftCacheTarget(W, H);
        var caching = new CachingUiPainter(target);
        int made = 0;
        // The colour changes 29 times in 120 frames. Making a picture for every still spell would
        // come to 30.
        for (int frame = 0; frame < 120; frame++)
        {
            // Four frames one colour, four the other: never still long enough to be worth a picture each time.
            blink.Color = frame / 4 % 2 == 0 ? Color.White : new Color(1f, 0f, 0f, 1f);
            ui.Step();
            target.Clear();
            UiRenderer.Paint(ui.Canvas, caching);
            made += caching.PicturesMade;
            caching.ResetCounters();
        }

        // At least one, since the first spell must be tried; at most two, since the wait has to
        // grow after a picture was wasted.
        Assert.InRange(made, 1, 2);
    }

    [Fact]
    public void Switched_off_every_command_reaches_the_backend_as_it_comes()
    {
        var (ui, _, _) = Hud();
        var target = new SoftCacheTarget(W, H);
        var caching = new CachingUiPainter(target) { Enabled = false };
        // Ten frames without a change would be enough for pictures to be laid if caching were on;
        // the corners test above needs only five.
        for (int frame = 0; frame < 10; frame++)
        {
            ui.Step();
            target.Clear();
            UiRenderer.Paint(ui.Canvas, caching);
        }

        Assert.Equal(0, target.PicturesLaid);
        Assert.Equal(0, target.ShapesCached);
        // Shows that painting took place, which the two zeros above do not.
        Assert.True(target.ShapesDrawn > 5);
    }
}

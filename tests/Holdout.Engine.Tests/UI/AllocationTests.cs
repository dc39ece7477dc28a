/*
 * Holds the UI to allocating no managed memory once it is running. A test builds a small interface
 * with UiFixture, or calls a lookup directly, and first runs the code so that one-time work such
 * as growing buffers is done. It then reads the thread's allocation counter before and after the
 * measured work. The difference is taken before it is asserted on, since asserts and their
 * messages may allocate. Further asserts show that the measured work really took place, because
 * code that did nothing would also allocate nothing.
 */
using System.Globalization;
using System.Numerics;
using Holdout.Engine.Input;
using Holdout.Engine.UI;
using Holdout.Engine.UI.Typography;

namespace Holdout.Engine.Tests.UI;

/// <summary>
/// In xUnit, classes that share a collection do not run in parallel with each other. The counter
/// read here belongs to the current thread, so work moved to another thread would not be counted.
/// </summary>
[Collection(AllocationMeasurement.Name)]
public class AllocationTests
{
    [Fact]
    public void Pointer_events_and_painting_allocate_nothing_once_running()
    {
        var ui = new UiFixture(1920, 1080, dragThreshold: 31);
        // Nodes are placed in canvas units, touches in pixels. At 1920 x 1080 the scale is 1.5, so
        // this button covers x 1350 to 1650 and y 600 to 750, and finger 1 at (1400, 650) lands on
        // it.
        var button = ui.Node("Shot_Button", 900, 400, 200, 100);
        button.GameObject.AddComponent<Image>();
        button.GameObject.AddComponent<PressTint>();
        var label = ui.Node("Label", 0, 0, 200, 100, button.Transform).GameObject.AddComponent<Text>();
        label.Value = "FIRE";
        label.OutlineWidth = 2f;
        var view = ui.Node("Viewport", 0, 0, 400, 400);
        view.GameObject.AddComponent<Image>();
        view.GameObject.AddComponent<RectMask>();
        var content = ui.Node("Content", 0, 0, 400, 2000, view.Transform);
        // Forty rows of 50 fill the content's height of 2000, five times the viewport's 400, which
        // leaves room to scroll.
        for (int i = 0; i < 40; i++)
        {
            var row = ui.Node($"Row_{i}", 0, i * 50, 400, 50, content.Transform);
            row.GameObject.AddComponent<Image>();
            row.GameObject.AddComponent<PressTint>();
        }
        view.GameObject.AddComponent<ScrollRect>().Content = content;
        var gauge = ui.Node("Gauge", 600, 100, 100, 100).GameObject.AddComponent<Image>();
        gauge.FillMethod = FillMethod.Radial360;
        gauge.FillAmount = 0.4f;
        var painter = new NullPainter();

        void Frame(int i)
        {
            // Finger 1 holds the fire button while finger 2 scrolls the list up and down.
            ui.Touch(1, i == 0 ? TouchPhase.Began : TouchPhase.Stationary, 1400, 650);
            // One gesture lasts 20 frames: down at y 500, 18 moves of 10 pixels, up at y 310. The
            // fourth move is 40 pixels from the press, past the threshold of 31, so every gesture
            // includes a drag.
            ui.Touch(2, i % 20 == 0 ? TouchPhase.Began : i % 20 == 19 ? TouchPhase.Ended : TouchPhase.Moved, 300, 500 - 10 * (i % 20));
            ui.Step();
            UiRenderer.Paint(ui.Canvas, painter);
            EventSystem.IsPointerOverUI(1);
        }

        // Sixty frames are three whole gestures of finger 2, so press, drag and release have all
        // run before counting starts. The 120 counted frames are six more.
        for (int i = 0; i < 60; i++) Frame(i);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 60; i < 180; i++) Frame(i);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    // Every line of text drawn asks which face its language needs, so the lookup must not make strings.
    [Fact]
    public void Finding_the_font_of_a_language_allocates_nothing()
    {
        string[] codes = { "en", "pt_BR", "ko-KR", "zh-Hant", " th ", "xx-YY" };
        // One pass over the codes does any first-time work of the lookup before the counter is
        // read.
        foreach (var code in codes) ScriptClassifier.TryGetFontForLanguage(code, out _);
        long before = GC.GetAllocatedBytesForCurrentThread();
        int known = 0;
        for (int i = 0; i < 100; i++)
            foreach (var code in codes)
                if (ScriptClassifier.TryGetFontForLanguage(code, out _)) known++;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Five codes found in each of 100 rounds give 500. Without this check a lookup that failed
        // at once would pass too.
        Assert.Equal(500, known);
        Assert.Equal(0, allocated);
    }

    // A floating number made ready in a pool, room for its figures reserved, shows its first figure mid-fight:
    // that first layout and paint must find everything made already.
    [Fact]
    public void A_text_made_ready_paints_its_first_figure_without_allocating()
    {
        var ui = new UiFixture(1280, 720);
        var warm = ui.Node("Warm", 100, 300, 200, 100).GameObject.AddComponent<Text>();
        warm.SetText("123");
        var quiet = new NullPainter();
        UiRenderer.Paint(ui.Canvas, quiet);
        // Added after the warm-up paint, so this element's own first layout falls inside the
        // count. The other text can only have readied what texts share.
        var t = ui.Node("Damage_Num", 100, 100, 200, 100).GameObject.AddComponent<Text>();
        // Room has to be reserved before the counter is read. The four figures of 4521 fit in
        // these eight characters.
        t.ReserveChars(8);

        long before = GC.GetAllocatedBytesForCurrentThread();
        t.SetText("4521");
        UiRenderer.Paint(ui.Canvas, quiet);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Single(t.RenderedLines);
        Assert.Equal(0, allocated);
    }

    // A read-out that changes every shot: set from characters, laid out anew on each change (a figure of the
    // same length included), read back as the same string, and painted without a byte allocated.
    [Fact]
    public void Text_set_from_characters_shows_each_change_and_paints_without_allocating()
    {
        var ui = new UiFixture(1280, 720);
        var t = ui.Node("Label", 100, 100, 200, 100).GameObject.AddComponent<Text>();
        t.FontSize = 20f;
        t.Alignment = TextAnchor.MiddleLeft;
        // Writes both numbers into one stack buffer. For 30 and 210, a is 2, the slash goes to
        // index 2, the reserve starts at index 3 with b = 3, and the first 6 characters are
        // "30/210".
        void Show(int magazine, int reserve)
        {
            Span<char> buffer = stackalloc char[16];
            magazine.TryFormat(buffer, out int a, provider: CultureInfo.InvariantCulture);
            buffer[a] = '/';
            reserve.TryFormat(buffer[(a + 1)..], out int b, provider: CultureInfo.InvariantCulture);
            t.SetText(buffer[..(a + 1 + b)]);
        }

        Show(30, 210);
        var p = new RecordingPainter();
        UiRenderer.Paint(ui.Canvas, p);
        Assert.Equal("30/210", Assert.Single(p.Runs).text);
        // Two changes without a paint between them, both six characters long: the next paint must
        // show the last one, and comparing lengths would not notice either.
        Show(29, 210);
        Show(28, 210);
        p.Runs.Clear();
        UiRenderer.Paint(ui.Canvas, p);
        Assert.Equal("28/210", Assert.Single(p.Runs).text);
        Assert.Equal("28/210", t.Value);
        t.Value = "RELOAD";
        p.Runs.Clear();
        UiRenderer.Paint(ui.Canvas, p);
        Assert.Equal("RELOAD", Assert.Single(p.Runs).text);

        var quiet = new NullPainter();
        // The warm-up uses reserves from 9000 up and the count uses 1000 up. The texts have the
        // same lengths but differ, so strings kept from the warm-up cannot serve the counted
        // frames.
        for (int i = 0; i < 30; i++)
        {
            Show(30 - i % 30, 9000 + i);
            UiRenderer.Paint(ui.Canvas, quiet);
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++)
        {
            Show(30 - i % 30, 1000 + i);
            UiRenderer.Paint(ui.Canvas, quiet);
        }
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
        // In the last round i is 299, so the magazine is 30 - 29 = 1 and the reserve 1299. Value
        // is read as a string only after the counting is over.
        Assert.Equal("1/1299", t.Value);
    }

    // The interface cache keeps every frame's drawing in buffers that grow once: a counter that changes now and
    // then, pictures made again and laid, a page packing started over, all without a byte.
    [Fact]
    public void Caching_the_interface_allocates_nothing_once_running()
    {
        var ui = new UiFixture(640, 360);
        var panel = ui.Node("Panel", 40, 40, 400, 200);
        panel.GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.5f);
        var label = ui.Node("Label", 0, 0, 400, 60, panel.Transform).GameObject.AddComponent<Text>();
        label.Value = "AMMO";
        var counter = ui.Node("Counter", 0, 100, 400, 60, panel.Transform).GameObject.AddComponent<Text>();
        counter.ReserveChars(8);
        var gauge = ui.Node("Gauge", 600, 100, 100, 100).GameObject.AddComponent<Image>();
        gauge.FillMethod = FillMethod.Radial360;
        gauge.FillAmount = 0.4f;
        // Small pages fill up quickly, so the packing starts over again and again.
        var target = new SoftCacheTarget(640, 360, pageSize: 256, pagesMax: 1);
        var caching = new Holdout.Engine.UI.Caching.CachingUiPainter(target);
        var digits = new char[8];
        void Frame(int i)
        {
            (i / 35).TryFormat(digits, out int n, provider: CultureInfo.InvariantCulture);
            counter.SetText(digits.AsSpan(0, n));
            ui.Step();
            UiRenderer.Paint(ui.Canvas, caching);
        }

        for (int i = 0; i < 100; i++) Frame(i);
        // Leaves out the pictures made during warm-up, so the check below concerns the counted
        // frames alone.
        caching.ResetCounters();
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The counter shows i / 35, which goes from 2 to 31 over these frames. Those 29 changes
        // are what makes more than 20 new pictures a fair demand.
        for (int i = 100; i < 1100; i++) Frame(i);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(caching.PicturesMade > 20, $"{caching.PicturesMade} pictures made");
        Assert.Equal(0, allocated);
    }
}

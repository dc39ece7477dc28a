/*
 * Builds the gallery's canvas in code when its scene loads. Register only hands Build to the
 * world, so it has to run before the scene is loaded by name. Build makes the canvas, event system
 * and backdrop, then calls one method per panel, and these place their controls through the shared
 * helpers Node, Place, Panel, Label and Button. The status label made by BuildButtons is passed on
 * to the scroll view, so buttons and rows report into the same line. After the build,
 * GalleryButton, GaugeSweep and the slider's callback change what is shown.
 */
using System.Numerics;
using Holdout.Core;
using Holdout.Engine;
using Holdout.Engine.Assets;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.DevPages.UiGallery;

/// <summary>
/// A screen of every UI element the game uses, in the game's look: panels, buttons with their pressed state,
/// a slider, a scroll view of 30 rows, gauges, text effects over a bright backdrop, and "Start game" in all
/// fifteen languages. Laid out at 1280 x 720 canvas units.
/// </summary>
public static class UiGalleryScene
{
    public const string SceneName = "UiGallery";

    public static readonly Color Backdrop = Color.Hex("#0E1218");
    public static readonly Color PanelFill = Color.Hex("#18202BF0");
    public static readonly Color PanelEdge = Color.Hex("#2C394C");
    public static readonly Color Ink = Color.Hex("#F2F5F8");
    public static readonly Color MutedInk = Color.Hex("#93A1B5");
    public static readonly Color Accent = Color.Hex("#FF8A1F");
    public static readonly Color Teal = Color.Hex("#22B3A0");
    public static readonly Color Slate = Color.Hex("#3A475A");
    public static readonly Color Danger = Color.Hex("#E0413A");

    public static void Register(World world) => world.Scenes.Register(new SceneDefinition(SceneName, Build, 2));

    private static void Build(Scene scene)
    {
        var canvasGo = new GameObject(GameObjectNames.Canvas);
        canvasGo.AddComponent<Canvas>();
        // The threshold decides how far a press may move before it counts as a drag. GalleryButton
        // reads that result on release to choose its message.
        new GameObject(GameObjectNames.EventSystem).AddComponent<EventSystem>().PixelDragThreshold = 10;
        var root = canvasGo.Transform;

        // Added before the other children of the canvas, so that the panels made later are drawn
        // over it.
        var bg = Node("Backdrop", root);
        bg.Stretch();
        bg.GameObject.AddComponent<Image>().Color = Backdrop;

        var title = Label(root, "Title", "Holdout UI", 24, 14, 400, 44, 34, TextAnchor.MiddleLeft, Ink);
        title.OutlineWidth = 0f;
        Label(root, "Subtitle", "Panels, buttons, slider, scroll view, gauges and every language's text", 250, 22, 900, 32, 18,
            TextAnchor.MiddleLeft, MutedInk);

        // The buttons come first because this call creates the status label that the scroll view's
        // rows also write to.
        var status = BuildButtons(root);
        BuildGauges(root);
        BuildScrollView(root, status);
        BuildTextPanel(root);
        BuildLanguages(root);
    }

    // ---- sections ----

    private static Text BuildButtons(Transform root)
    {
        var panel = Panel(root, "Buttons_Panel", 24, 72, 380, 372, "Buttons");
        var status = Label(panel, "Status", "Press a button", 24, 316, 332, 36, 17, TextAnchor.MiddleLeft, MutedInk);
        // GalleryButton replaces the short starting text with longer messages that hold the
        // object's name, so the label may wrap and shrink down to size 12 to stay in its 332 by 36
        // box.
        status.HorizontalOverflow = HorizontalWrapMode.Wrap;
        status.BestFit = true;
        status.MinFontSize = 12f;
        // The buttons form two columns: 24 + 160 + a gap of 12 gives 196 for the second, which
        // ends at 356 and leaves 24 free in the 380 wide panel.
        Button(panel, ButtonNames.Shot_Button, "FIRE", 24, 60, 160, 64, Accent, status);
        Button(panel, ButtonNames.Reload_Button, "RELOAD", 196, 60, 160, 64, Teal, status);
        Button(panel, ButtonNames.Option_Button, "PAUSE", 24, 136, 160, 56, Slate, status);
        Button(panel, ButtonNames.Granade_Button, "GRENADE x3", 196, 136, 160, 56, Danger, status);

        var value = Label(panel, "Slider_Value", "Sensitivity 0.50", 24, 206, 332, 30, 20, TextAnchor.MiddleLeft, Ink);
        var slider = SliderNode(panel, "Sensitivity_Slider", 24, 244, 332, 44);
        // The label already reads "Sensitivity 0.50", the text for the value set next, so both
        // agree from the start whether or not that assignment raises the callback.
        slider.OnValueChanged = v => value.Value = SensitivityText(v);
        slider.Value = 0.5f;
        return status;
    }

    /// <summary>
    /// Made once, so dragging the slider creates no strings. The index is the value in hundredths:
    /// entry 50 is the text for 0.50.
    /// </summary>
    private static readonly string[] Sensitivities = Enumerable.Range(0, 101).Select(i => $"Sensitivity {i / 100f:0.00}").ToArray();

    /// <summary>
    /// Rounds to the nearest hundredth, so 0.376 becomes 37.6 and picks entry 38. The value has to
    /// lie between 0 and 1, since an index outside 0 to 100 throws. A slider with a wider range
    /// would need a larger table.
    /// </summary>
    private static string SensitivityText(float v) => Sensitivities[(int)MathF.Round(v * 100f)];

    /// <summary>
    /// Nests the parts so that each is sized by its parent: the track and the handle area lie in
    /// the hit area, the fill lies in the track and the handle in its area. The caller sets the
    /// callback and the value.
    /// </summary>
    private static Slider SliderNode(Transform parent, string name, float x, float y, float w, float h)
    {
        var sliderRt = Node(name, parent);
        Place(sliderRt, x, y, w, h);
        // A transparent hit area taller than the track, so a finger need not land on the thin line.
        sliderRt.GameObject.AddComponent<Image>().Color = Color.Clear;

        var track = Node("Track", sliderRt.Transform);
        // The anchors span the full width at half height, so the size adds nothing to the width
        // and gives a height of 12. In a slider 44 high the track runs from 16 to 28.
        track.AnchorMin = new Vector2(0, 0.5f); track.AnchorMax = new Vector2(1, 0.5f);
        track.Pivot = new Vector2(0.5f, 0.5f); track.SizeDelta = new Vector2(0, 12); track.AnchoredPosition = Vector2.Zero;
        var trackImg = track.GameObject.AddComponent<Image>();
        // The track and fill ignore the pointer, so a press on them reaches the hit area, which
        // carries the Slider.
        trackImg.Color = Color.Hex("#0B0F15"); trackImg.CornerRadius = 6; trackImg.RaycastTarget = false;

        var fill = Node("Fill", track.Transform);
        // With no size of its own the fill is exactly what its anchors enclose, here the left half
        // of the track, which matches a value of 0.5.
        fill.AnchorMin = Vector2.Zero; fill.AnchorMax = new Vector2(0.5f, 1); fill.SizeDelta = Vector2.Zero; fill.Pivot = Vector2.Zero;
        var fillImg = fill.GameObject.AddComponent<Image>();
        fillImg.Color = Accent; fillImg.CornerRadius = 6; fillImg.RaycastTarget = false;

        var handleArea = Node("Handle_Area", sliderRt.Transform);
        handleArea.Stretch();
        var handle = Node("Handle", handleArea.Transform);
        handle.AnchorMin = new Vector2(0.5f, 0); handle.AnchorMax = new Vector2(0.5f, 1);
        // The horizontal anchors meet in one point, so 32 is the real width. The vertical ones
        // span the parent, so -10 is taken off its height: 44 becomes 34.
        handle.SizeDelta = new Vector2(32, -10); handle.Pivot = new Vector2(0.5f, 0.5f); handle.AnchoredPosition = Vector2.Zero;
        var handleImg = handle.GameObject.AddComponent<Image>();
        handleImg.Color = Ink; handleImg.CornerRadius = 16; handleImg.BorderWidth = 3; handleImg.BorderColor = Accent;

        var slider = sliderRt.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        return slider;
    }

    /// <summary>
    /// Draws the reload gauge as the same ring twice, a faint full one behind and a radial fill on
    /// top, and adds a health bar and two radial fills without a sprite for comparison.
    /// </summary>
    private static void BuildGauges(Transform root)
    {
        var panel = Panel(root, "Gauges_Panel", 24, 456, 380, 240, "Gauges");
        var ringRt = Node("Reload_Gauge_Back", panel);
        Place(ringRt, 24, 56, 164, 164);
        // One sprite serves both images. It is white, so each image's colour decides how it looks.
        var ring = GallerySprites.Ring();
        var back = ringRt.GameObject.AddComponent<Image>();
        back.Sprite = ring; back.Color = Color.Hex("#FFFFFF22"); back.RaycastTarget = false;
        var fillRt = Node("Reload_Gauge_Img", ringRt.Transform);
        fillRt.Stretch();
        var fill = fillRt.GameObject.AddComponent<Image>();
        fill.Sprite = ring; fill.Color = Accent; fill.FillMethod = FillMethod.Radial360; fill.RaycastTarget = false;
        // The text is a child of the ring and is added after the fill, so it lies over both. "0%"
        // shows only until the first update of GaugeSweep, which starts near 68%.
        var pct = Label(ringRt.Transform, "Percent", "0%", 0, 0, 164, 164, 34, TextAnchor.MiddleCenter, Ink);

        Label(panel, "HP_Label", "HP", 212, 64, 144, 26, 18, TextAnchor.MiddleLeft, MutedInk);
        var barBack = Node("HP_Back", panel);
        Place(barBack, 212, 94, 144, 22);
        var bb = barBack.GameObject.AddComponent<Image>();
        bb.Color = Color.Hex("#0B0F15"); bb.CornerRadius = 11; bb.RaycastTarget = false;
        var barRt = Node("HP_Fill", barBack.Transform);
        barRt.Stretch();
        var bar = barRt.GameObject.AddComponent<Image>();
        bar.Color = Danger; bar.CornerRadius = 11; bar.RaycastTarget = false;

        Label(panel, "Flat_Label", "Radial, flat", 212, 130, 144, 26, 18, TextAnchor.MiddleLeft, MutedInk);
        var flatRt = Node("Flat_Radial", panel);
        Place(flatRt, 212, 160, 56, 56);
        var flat = flatRt.GameObject.AddComponent<Image>();
        // These two fills stay fixed: 0.625 of a circle is 225 degrees, and 0.3 below is 108
        // degrees, run the other way round.
        flat.Color = Teal; flat.FillMethod = FillMethod.Radial360; flat.FillAmount = 0.625f; flat.RaycastTarget = false;
        var ccwRt = Node("Flat_Radial_Ccw", panel);
        Place(ccwRt, 284, 160, 56, 56);
        var ccw = ccwRt.GameObject.AddComponent<Image>();
        ccw.Color = Accent; ccw.FillMethod = FillMethod.Radial360; ccw.FillAmount = 0.3f; ccw.FillClockwise = false; ccw.RaycastTarget = false;

        // The sweep drives both gauges from one number in opposite directions: with the ring at
        // 0.68 the bar gets 0.32.
        var sweep = panel.GameObject.AddComponent<GaugeSweep>();
        sweep.gauge = fill; sweep.bar = bar; sweep.label = pct;
    }

    private static void BuildScrollView(Transform root, Text status)
    {
        var panel = Panel(root, "Stage_Panel", 420, 72, 360, 440, "Scroll view: 30 rows");
        var view = Node("Viewport", panel);
        Place(view, 12, 52, 336, 376);
        var viewImg = view.GameObject.AddComponent<Image>();
        viewImg.Color = Color.Hex("#0B0F15"); viewImg.CornerRadius = 10;
        // The content is far taller than the viewport, so the rows outside it have to be clipped.
        view.GameObject.AddComponent<RectMask>();

        var content = Node("Content", view.Transform);
        const float rowH = 56f, gap = 6f;
        content.AnchorMin = Vector2.Zero; content.AnchorMax = new Vector2(1, 0); content.Pivot = Vector2.Zero;
        // The height is 30 rows of 56 with a gap of 6 after each and one more above the first: 30
        // * 62 + 6 = 1866. The last row starts at 1804 and ends at 1860, which leaves the same gap
        // below it. The row count here has to match the loop.
        content.SizeDelta = new Vector2(0, 30 * (rowH + gap) + gap); content.AnchoredPosition = Vector2.Zero;

        var tile = GallerySprites.Tile();
        string[] ranks = { "A+", "A", "B+", "B", "C+", "C" };
        for (int i = 0; i < 30; i++)
        {
            var row = Node($"Stage_{i + 1:D2}", content.Transform);
            Place(row, 8, gap + i * (rowH + gap), 320, rowH);
            var img = row.GameObject.AddComponent<Image>();
            // The border of 16 is the tile's default radius of 12 plus 4, so the rounded corners
            // keep their shape while the middle stretches. Change it together with the radius.
            img.Sprite = tile; img.Type = ImageType.Sliced; img.SliceBorder = new Vector4(16, 16, 16, 16); img.SliceScale = 1f;
            img.Color = i % 2 == 0 ? Color.Hex("#26324A") : Color.Hex("#222C40");
            row.GameObject.AddComponent<PressTint>().PressedScale = 0.98f;
            row.GameObject.AddComponent<GalleryButton>().status = status;
            Label(row.Transform, "Name", $"Stage {i + 1}", 18, 0, 200, rowH, 22, TextAnchor.MiddleLeft, Ink);
            // The six ranks repeat down the list, so stage 7 shows "A+" again.
            var rank = Label(row.Transform, "Rank", ranks[i % ranks.Length], 240, 0, 64, rowH, 24, TextAnchor.MiddleRight, Accent);
            rank.OutlineWidth = 0f;
        }

        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.Vertical = true;
    }

    /// <summary>
    /// Puts an outlined and a shadowed label on a bright strip, where light text would be hard to
    /// read without the effect.
    /// </summary>
    private static void BuildTextPanel(Transform root)
    {
        var panel = Panel(root, "Text_Panel", 420, 524, 360, 172, "Text");
        var strip = Node("Bright_Strip", panel);
        Place(strip, 12, 48, 336, 46);
        var s = strip.GameObject.AddComponent<Image>();
        s.Color = Color.Hex("#E8D9A8"); s.CornerRadius = 8; s.RaycastTarget = false;
        var outlined = Label(strip.Transform, "Outlined", "HEADSHOT x3", 8, 0, 170, 46, 24, TextAnchor.MiddleLeft, Ink);
        outlined.OutlineWidth = 2f;
        var shadowed = Label(strip.Transform, "Shadowed", "Wave 12", 190, 0, 138, 46, 24, TextAnchor.MiddleRight, Ink);
        shadowed.ShadowOffset = new Vector2(2, 2); shadowed.ShadowColor = new Color(0, 0, 0, 0.8f);

        var para = Label(panel, "Paragraph", GallerySamples.Paragraph, 14, 100, 332, 66, 15, TextAnchor.UpperLeft, MutedInk);
        para.HorizontalOverflow = HorizontalWrapMode.Wrap;
        // The wrapped text has a box 66 high, and may shrink from size 15 to 10 to fit it.
        para.BestFit = true; para.MinFontSize = 10f;
    }

    private static void BuildLanguages(Transform root)
    {
        var panel = Panel(root, "Language_Panel", 796, 72, 460, 624, "Start game, 15 languages");
        // A running top edge for the rows: 15 languages of 29 bring it from 48 to 483, and the
        // samples below end at 607 in a panel 624 high. One more language would push them to 636,
        // past the edge.
        float y = 48f;
        foreach (var (code, text) in GallerySamples.StartGame)
        {
            Label(panel, $"Code_{code}", code, 20, y, 70, 29, 15, TextAnchor.MiddleLeft, MutedInk);
            var t = Label(panel, $"Text_{code}", text, 96, y, 344, 29, 22, TextAnchor.MiddleLeft, Ink);
            // UiGalleryRunner reads this locale to prepare the text's glyphs, so it has to be set
            // during the build. Texts without one are prepared with no language given.
            t.FontLocale = code;
            y += 29f;
        }
        y += 8f;
        var thai = Label(panel, "Thai_Marks", GallerySamples.ThaiMarks, 20, y, 420, 36, 24, TextAnchor.MiddleLeft, Ink);
        thai.FontLocale = "th";
        y += 36f;
        var ko = Label(panel, "Mixed_Korean", GallerySamples.MixedKorean, 20, y, 200, 28, 19, TextAnchor.MiddleLeft, Ink);
        ko.FontLocale = "kr";
        var ja = Label(panel, "Mixed_Japanese", GallerySamples.MixedJapanese, 230, y, 210, 28, 19, TextAnchor.MiddleLeft, Ink);
        ja.FontLocale = "jp";
        y += 32f;
        var zh = Label(panel, "Chinese_Wrap", GallerySamples.ChineseParagraph, 20, y, 420, 48, 17, TextAnchor.UpperLeft, MutedInk);
        zh.FontLocale = "zhhans";
        zh.HorizontalOverflow = HorizontalWrapMode.Wrap;
    }

    // ---- building blocks ----

    private static RectTransform Node(string name, Transform parent)
    {
        // The new rect has no placement yet, so the caller has to use Place or Stretch, or set the
        // anchors itself.
        var go = new GameObject(name, parent);
        return go.AddComponent<RectTransform>();
    }

    /// <summary>Top-left placement inside the parent, in canvas units.</summary>
    private static void Place(RectTransform rt, float x, float y, float w, float h)
    {
        // Both anchors lie in one point, so the size delta is the real size and does not follow
        // the parent's.
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.SizeDelta = new Vector2(w, h);
        rt.AnchoredPosition = new Vector2(x, y);
    }

    /// <summary>
    /// Returns the transform that the contents are placed in. The heading takes the height from 10
    /// to 44, so contents start at 48 or lower.
    /// </summary>
    private static Transform Panel(Transform root, string name, float x, float y, float w, float h, string heading)
    {
        var rt = Node(name, root);
        Place(rt, x, y, w, h);
        var img = rt.GameObject.AddComponent<Image>();
        img.Color = PanelFill; img.CornerRadius = 16; img.BorderWidth = 2; img.BorderColor = PanelEdge;
        Label(rt.Transform, "Heading", heading, 20, 10, w - 40, 34, 20, TextAnchor.MiddleLeft, Accent);
        return rt.Transform;
    }

    private static Text Label(Transform parent, string name, string text, float x, float y, float w, float h, float size,
        TextAnchor anchor, Color color)
    {
        var rt = Node(name, parent);
        Place(rt, x, y, w, h);
        var t = rt.GameObject.AddComponent<Text>();
        t.Value = text; t.FontSize = size; t.Alignment = anchor; t.Color = color;
        // Text runs on in one line by default. Callers that need wrapping set it on the returned
        // label.
        t.HorizontalOverflow = HorizontalWrapMode.Overflow;
        return t;
    }

    private static void Button(Transform parent, string name, string caption, float x, float y, float w, float h, Color color, Text status)
    {
        var rt = Node(name, parent);
        Place(rt, x, y, w, h);
        // Moving the pivot alone would shift the button by half its size, so the position moves by
        // the same half. FIRE, placed at 24, 60 with a size of 160 by 64, gets 104, 92 and covers
        // the same area.
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = new Vector2(x + w / 2f, y + h / 2f); // pressed scaling shrinks towards the centre
        var img = rt.GameObject.AddComponent<Image>();
        img.Color = color; img.CornerRadius = 14; img.BorderWidth = 2; img.BorderColor = Color.Lerp(color, Color.White, 0.35f);
        rt.GameObject.AddComponent<PressTint>();
        rt.GameObject.AddComponent<GalleryButton>().status = status;
        var label = Label(rt.Transform, "Label", caption, 10, 0, w - 20, h, 24, TextAnchor.MiddleCenter, Color.White);
        // The caption has the button's width less 20, so a longer one such as "GRENADE x3" may
        // shrink to 14 to fit.
        label.BestFit = true;
        label.MinFontSize = 14f;
        label.ShadowOffset = new Vector2(0, 2); label.ShadowColor = new Color(0, 0, 0, 0.45f);
    }
}

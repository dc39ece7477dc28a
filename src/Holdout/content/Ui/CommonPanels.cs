/*
 * Builds the loading panels in code and registers their builders, together with those of four
 * other panel classes, under resource paths. Register hands over the methods themselves, so
 * registering builds no panel. Each builder makes a full-screen root, adds the visible parts and
 * then a script component whose field is pointed at the part it will drive: a gauge fill, a text
 * or the spinner dots. Title and Gauge are helpers that add their nodes under the parent they are
 * given.
 */
using System.Numerics;
using Holdout.Core;
using Holdout.Engine;
using Holdout.Engine.Assets;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Content.Ui;

/// <summary>The templates of "100_Common_Prefab/": the loading panels and the busy spinner; the notices and tutorials register with them.</summary>
public static class CommonPanels
{
    private static readonly Vector2 FullScreen = new(1280, 720);

    public static void Register(ResourceRegistry r)
    {
        r.RegisterPrefab(ResourcePaths.Common_Prefab + ResourcePaths.First_Loading_Panel, First_Loading_Panel);
        r.RegisterPrefab(ResourcePaths.Common_Prefab + ResourcePaths.Loading_Panel, Loading_Panel);
        r.RegisterPrefab(ResourcePaths.Common_Prefab + ResourcePaths.Loading_Rotation_UI_Panel, Loading_Rotation_UI_Panel);
        NoticePanels.Register(r);
        TutorialPanels.Register(r);
        HouseBreakPanel.Register(r);
        OptionPanel.Register(r);
    }

    /// <summary>Title art over a dark backdrop, with the gauge along the bottom.</summary>
    public static GameObject First_Loading_Panel()
    {
        var root = UiKit.Root(ResourcePaths.First_Loading_Panel, FullScreen);
        root.GetComponent<RectTransform>().Stretch();
        UiKit.Panel(root, UiTheme.Backdrop, 0f);
        var gauge = Gauge(root.Transform, out var fill);
        _ = gauge;
        Title(root.Transform);
        var script = root.AddComponent<FIRST_LOADING_Panel_Script>();
        // The script reaches the gauge through this reference, so fill has to come from Gauge
        // first.
        script.Loading_Gauge_Img = fill;
        return root;
    }

    /// <summary>The panel behind scene moves: the same look, with the percentage over the gauge.</summary>
    public static GameObject Loading_Panel()
    {
        var root = UiKit.Root(ResourcePaths.Loading_Panel, FullScreen);
        root.GetComponent<RectTransform>().Stretch();
        UiKit.Panel(root, UiTheme.Backdrop, 0f);
        Title(root.Transform);
        // Starts at "0%" so the panel reads sensibly before its script writes a value. The text
        // alone shows progress here, as Gauge is not called.
        var text = UiKit.Label(root.Transform, "Progress_Text", "0%", 34, UiTheme.Text, TextAnchor.MiddleCenter,
            new Vector2(0.5f, 1f), new Vector2(0, -120), new Vector2(300, 50));
        var script = root.AddComponent<LOADING_Panel_Script>();
        script.Progress_Text = text;
        return root;
    }

    public static GameObject Loading_Rotation_UI_Panel()
    {
        var root = UiKit.Root(ResourcePaths.Loading_Rotation_UI_Panel, FullScreen);
        root.GetComponent<RectTransform>().Stretch();
        // Black at 0.55 opacity dims what lies behind and leaves it visible, unlike the Backdrop
        // colour of the other two panels.
        UiKit.Panel(root, new Color(0, 0, 0, 0.55f), 0f);
        var spin = UiKit.Node(root.Transform, "Loading_Img", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(96, 96));
        var dots = spin.AddComponent<SpinnerDots>();
        var script = root.AddComponent<LOADING_ROTATION_Panel_Script>();
        script.Loading_Img = dots;
        return root;
    }

    private static GameObject Gauge(Transform parent, out Image fill)
    {
        var back = UiKit.Node(parent, "Loading_Gauge_Back", new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(760, 22));
        UiKit.Panel(back, UiTheme.GaugeBack, 11f);
        var f = UiKit.Fill(back.Transform, "Loading_Gauge_Img");
        fill = UiKit.Panel(f, UiTheme.Accent, 11f);
        // Horizontal filling lets one number set the bar's visible width. It begins at 0, so the
        // gauge is empty until FillAmount is raised through the image handed out in fill.
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        return back;
    }

    private static void Title(Transform parent)
    {
        var skull = UiKit.Node(parent, "Title_Skull", new Vector2(0.5f, 0.5f), new Vector2(0, -90), new Vector2(150, 150));
        // The name has to match the one UiAtlas gives its skull sprite; renaming it there alone
        // would break this lookup.
        skull.AddComponent<Image>().Sprite = Sprite_Named("skull");
        UiKit.Label(parent, "Title_Text", "HOLDOUT", 96, UiTheme.Text, TextAnchor.MiddleCenter,
            new Vector2(0.5f, 0.5f), new Vector2(0, 45), new Vector2(900, 120));
        var bar = UiKit.Node(parent, "Title_Bar", new Vector2(0.5f, 0.5f), new Vector2(0, 105), new Vector2(360, 6));
        UiKit.Panel(bar, UiTheme.Blood, 3f);
    }

    private static Sprite Sprite_Named(string name) => UiSprites.Named(name);
}

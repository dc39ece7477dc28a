using System.Numerics;
using Holdout.Core;
using Holdout.Engine;
using Holdout.Engine.Assets;
using Holdout.Engine.Scenes;
using Holdout.Engine.Tweening;
using Holdout.Engine.UI;
using static Holdout.Content.Ui.ScreenSpot;

namespace Holdout.Content.Ui;

/// <summary>
/// The tutorial templates "4_Tutorial_Prefab/Tutorial_Panel_" + n, built from <see cref="TutorialPages"/>.
/// Each page covers the screen (and swallows presses) except where it points, says its text in a speech box
/// and waits for NEXT; pages meant to be played under leave the screen uncovered.
/// </summary>
public static class TutorialPanels
{
    /// <summary>How long a page that appears as the screen changes ignores NEXT.</summary>
    public const float Next_Delay = 0.5f;

    private static readonly Vector2 SpeechSize = new(640, 190);

    public static void Register(ResourceRegistry r)
    {
        for (int n = 0; n < TutorialPages.Tutorials.Length; n++)
        {
            int index = n;
            r.RegisterPrefab(ResourcePaths.Tutorial_Prefab + ResourcePaths.Tutorial_Panel(n), () => Build(index));
        }
    }

    public static GameObject Build(int tutorial)
    {
        var pages = TutorialPages.Tutorials[tutorial];
        var root = UiKit.Root(ResourcePaths.Tutorial_Panel(tutorial), new Vector2(1280, 720));
        // Put together switched off, so the panel wakes with its pages set and hides them, as a placed template does.
        root.SetActive(false);
        root.GetComponent<RectTransform>().Stretch();
        var cuts = new GameObject[pages.Length];
        for (int p = 0; p < pages.Length; p++) cuts[p] = Build_Page(root.Transform, tutorial, p, pages.Length, pages[p]);
        var script = root.AddComponent<TUTORIAL_Panel_Script>();
        script.Tutorial_Index = (TUTORIAL_INDEX)tutorial;
        script.Cut_Scene_OJ = cuts;
        // Each page's NEXT in page order: only the shown page's is ever there to press.
        var nexts = new GameObject[pages.Length];
        for (int p = 0; p < pages.Length; p++)
            nexts[p] = (cuts[p].Transform.FindDeep(ButtonNames.Next_Button) ?? cuts[p].Transform.FindDeep(ButtonNames.Delay_Next_Button))?.GameObject;
        Key_Focus.Add_To(root, true, nexts.Where(n => n != null).ToArray());
        root.SetActive(true);
        return root;
    }

    private static GameObject Build_Page(Transform panel, int tutorial, int index, int count, TutorialPage page)
    {
        var cut = UiKit.Fill(panel, "Cut_Scene_" + index);
        var marks = new List<RectTransform>();
        Transform dimAt = null;
        if (page.Blocking)
        {
            // A clear sheet takes every press that is not NEXT's; the menu acts for the player through the callback.
            UiKit.Panel(UiKit.Fill(cut.Transform, "Blocker"), Color.Clear, 0f);
            dimAt = UiKit.Fill(cut.Transform, "Dim").Transform;
        }
        for (int i = 0; i < page.Marks.Length; i++)
        {
            var m = page.Marks[i];
            var node = UiKit.Node(cut.Transform, "Mark_" + m.Control.Name, m.Control.Spot);
            var pointer = node.AddComponent<TutorialPointer>();
            pointer.Kind = m.Kind;
            pointer.Round = m.Control.Round;
            marks.Add(node.GetComponent<RectTransform>());
        }
        if (dimAt != null) dimAt.GameObject.AddComponent<SpotlightDim>().Holes = marks.ToArray();
        Speech(cut.Transform, panel, tutorial, index, count, page);
        return cut;
    }

    private static void Speech(Transform cut, Transform panel, int tutorial, int index, int count, TutorialPage page)
    {
        var box = UiKit.Node(cut, "Speech_Box", Speech_Spot(page.Speech));
        var img = UiKit.Panel(box, UiTheme.Panel, 20f);
        img.BorderWidth = 2f;
        img.BorderColor = UiTheme.Accent.WithAlpha(0.85f);
        var bar = UiKit.Node(box.Transform, "Accent_Bar", At(Left, 6, 0, 6, SpeechSize.Y - 36));
        UiKit.Panel(bar, UiTheme.Accent, 3f).RaycastTarget = false;
        var title = UiKit.Localized_Label(box.Transform, "Title_Text", TextIds.Tutorial_Title, 20, UiTheme.Accent,
            TextAnchor.MiddleLeft, At(TopLeft, 170, 24, 300, 28));
        title.OutlineWidth = 0f;
        UiKit.Label(box.Transform, "Page_Text", (index + 1) + "/" + count, 18, UiTheme.TextDim, TextAnchor.MiddleRight,
            At(TopRight, -70, 24, 100, 28));
        var text = UiKit.Label(box.Transform, "Tutorial_Text", "", 23, UiTheme.Text, TextAnchor.UpperLeft, At(Top, 0, 88, SpeechSize.X - 60, 80));
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        text.MinFontSize = 14f;
        var words = text.GameObject.AddComponent<Device_Text>();
        words.Target = text;
        words.Keyboard_Index = TutorialPages.Text_Index(tutorial, index);
        words.Pad_Index = TutorialPages.Pad_Text_Index(tutorial, index);

        var name = page.Delayed ? ButtonNames.Delay_Next_Button : ButtonNames.Next_Button;
        var next = UiKit.Button(box.Transform, name, At(BottomRight, -96, -34, 168, 50), UiTheme.Accent, panel,
            TextIds.Common_Next_Button, fontSize: 24);
        Key_Badge(box.Transform, At(BottomRight, -214, -34, 64, 36));
        if (!page.Delayed) return;
        var blocker = next.AddComponent<DELAY_TIME_Script>();
        blocker.Delay_Time = Next_Delay;
        blocker.Event_Img = next.GetComponent<Image>();
        var grow = next.AddComponent<Tween_Effect_Script>();
        grow.Scale_On = true;
        grow.Scale_Start_Size = new Vector2(0.6f, 0.6f);
        grow.Scale_End_Size = Vector2.One;
        grow.Scale_Time = Next_Delay;
        grow.Scale_EaseType = TweenType.OutBack;
    }

    // The key that presses NEXT without the mouse, on a small key cap beside it: Enter, or A on a pad.
    private static void Key_Badge(Transform box, ScreenSpot spot)
    {
        var cap = UiKit.Node(box, "Next_Key_Badge", spot);
        var face = UiKit.Panel(cap, UiTheme.Panel, 8f);
        face.BorderWidth = 2f;
        face.BorderColor = UiTheme.TextDim;
        face.RaycastTarget = false;
        var label = UiKit.Label(cap.Transform, "Key_Text", "", 18, UiTheme.Text, TextAnchor.MiddleCenter, At(Center, 0, 0, 58, 30));
        label.RaycastTarget = false;
        cap.AddComponent<Key_Hint>().Target = label;
    }

    public static ScreenSpot Speech_Spot(SpeechPlace place) => place switch
    {
        SpeechPlace.Top => At(Top, 0, 108, SpeechSize.X, SpeechSize.Y),
        SpeechPlace.Upper => At(Top, 0, 190, SpeechSize.X, SpeechSize.Y),
        SpeechPlace.Middle_Left => At(Left, 340, 0, SpeechSize.X, SpeechSize.Y),
        SpeechPlace.Middle_Right => At(Right, -340, -40, SpeechSize.X, SpeechSize.Y),
        SpeechPlace.Upper_Right => At(TopRight, -340, 192, SpeechSize.X, SpeechSize.Y),
        SpeechPlace.Below_Slots => At(Center, 0, 40, SpeechSize.X, SpeechSize.Y),
        SpeechPlace.Bottom_Left => At(Bottom, -300, -110, SpeechSize.X, SpeechSize.Y),
        SpeechPlace.Hud_Low => At(Bottom, -120, -140, SpeechSize.X, SpeechSize.Y),
        _ => At(Center, 0, 0, SpeechSize.X, SpeechSize.Y),
    };
}

/*
 * Checks the tutorials from end to end: when the hub opens one, how its pages advance, what each
 * page says and whether it lets presses through to the game. The hub is asked to open a panel and
 * given a callback; each NEXT release reports the page just finished, shows the next one, and
 * after the last page destroys the panel. The callback fills a list that the tests compare with
 * the expected pages.
 */
using System.Numerics;
using Holdout.Content.Ui;
using Holdout.Core;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Tests.Ui;

public sealed class TutorialTests : IDisposable
{
    private readonly UiRig _rig = new();
    private readonly List<(TUTORIAL_INDEX, int)> _calls = new();

    public void Dispose() => _rig.Dispose();

    private void Callback(TUTORIAL_INDEX t, int page) => _calls.Add((t, page));

    /// <summary>
    /// The flags start at tutorial 0, and 1 means done. INDEX_2 with 1, 0, 0 stays shut because
    /// tutorial 1 is not done; with 0, 1, 0 it opens, since only the one directly before it counts.
    /// INDEX_0 has none before it, so its own clear flag is enough.
    /// </summary>
    public static TheoryData<TUTORIAL_INDEX, int[], bool> Gate => new()
    {
        { TUTORIAL_INDEX.INDEX_2, new[] { 1, 0, 0 }, false },
        { TUTORIAL_INDEX.INDEX_2, new[] { 1, 1, 0 }, true },
        { TUTORIAL_INDEX.INDEX_2, new[] { 1, 1, 1 }, false },
        { TUTORIAL_INDEX.INDEX_2, new[] { 0, 1, 0 }, true },
        { TUTORIAL_INDEX.INDEX_0, new[] { 0, 0, 0 }, true },
        { TUTORIAL_INDEX.INDEX_0, new[] { 1, 0, 0 }, false },
        { TUTORIAL_INDEX.INDEX_0, new[] { 0, 1, 1 }, true },
        { TUTORIAL_INDEX.INDEX_4, new[] { 1, 1, 1, 1, 0 }, true },
        { TUTORIAL_INDEX.INDEX_4, new[] { 1, 1, 1, 0, 0 }, false },
    };

    [Theory]
    [MemberData(nameof(Gate))]
    public void A_tutorial_opens_only_when_its_flag_is_clear_and_the_one_before_it_is_done(TUTORIAL_INDEX n, int[] flags, bool opens)
    {
        // CopyTo overwrites only as many flags as the row lists, so the others are cleared first
        // and saved state cannot leak in.
        Array.Clear(_rig.Hub.Tutorial_Check);
        flags.CopyTo(_rig.Hub.Tutorial_Check, 0);
        _rig.Hub.Tutorial_Checking(n, Callback);
        var panels = _rig.Under_Canvas<TUTORIAL_Panel_Script>();
        Assert.Equal(opens ? 1 : 0, panels.Length);
        if (opens) Assert.Equal(n, panels[0].Tutorial_Index);
    }

    [Fact]
    public void The_reserved_last_index_has_no_flag_and_never_opens()
    {
        // With each flag set, the tutorial before INDEX_20 counts as done, so that cannot be what
        // keeps it shut. The call must also not throw.
        Array.Fill(_rig.Hub.Tutorial_Check, 1);
        _rig.Hub.Tutorial_Checking(TUTORIAL_INDEX.INDEX_20, Callback);
        Assert.Empty(_rig.Under_Canvas<TUTORIAL_Panel_Script>());
    }

    // A tutorial of three plain pages, each with its NEXT button.
    private static GameObject Three_Pages()
    {
        var root = UiKit.Root(ResourcePaths.Tutorial_Panel(9), new Vector2(1280, 720));
        // Kept off until the index and the pages are assigned, so the panel script wakes with its
        // values in place.
        root.SetActive(false);
        root.GetComponent<RectTransform>().Stretch();
        var pages = new GameObject[3];
        for (int p = 0; p < 3; p++)
        {
            pages[p] = UiKit.Fill(root.Transform, "Cut_Scene_" + p);
            // The middle page uses the delayed button's name, so both names are seen to turn a
            // page. No press blocker is added here, which is why the test can tap it without
            // waiting.
            UiKit.Button(pages[p].Transform, p == 1 ? ButtonNames.Delay_Next_Button : ButtonNames.Next_Button, ScreenSpot.At(ScreenSpot.Center, 0, 0, 200, 80),
                Holdout.Engine.Color.White, root.Transform, caption: "NEXT");
        }
        var script = root.AddComponent<TUTORIAL_Panel_Script>();
        script.Tutorial_Index = TUTORIAL_INDEX.INDEX_9;
        script.Cut_Scene_OJ = pages;
        root.SetActive(true);
        return root;
    }

    [Fact]
    public void A_three_page_tutorial_reports_pages_0_1_2_before_each_change_and_then_is_gone()
    {
        // The key is the folder path joined to the panel's name, and it must be registered before
        // the hub is asked for the panel.
        _rig.G.World.Resources.RegisterPrefab(ResourcePaths.Tutorial_Prefab + ResourcePaths.Tutorial_Panel(9), Three_Pages);
        _rig.Hub.Tutorial_Panel_View(TUTORIAL_INDEX.INDEX_9, (t, page) =>
        {
            // Found by name because the callback is written before the variable for the opened
            // panel exists. It also shows that the panel is still there when its last page is
            // reported.
            var panel = GameObject.Find(ResourcePaths.Tutorial_Panel(9)).GetComponent<TUTORIAL_Panel_Script>();
            // The page just left is still the one showing when the caller hears of it.
            Assert.True(panel.Cut_Scene_OJ[page].ActiveSelf);
            Callback(t, page);
        });
        var tutorial = _rig.Under_Canvas<TUTORIAL_Panel_Script>().Single();
        Assert.Equal(new[] { true, false, false }, tutorial.Cut_Scene_OJ.Select(p => p.ActiveSelf));

        var middle = new Vector2(640, 360);
        _rig.Press(middle);
        Assert.Empty(_calls); // presses do nothing
        // The release is what turns the page. All three buttons sit in the middle of the screen,
        // so the same point serves for each.
        _rig.Release();
        Assert.Equal(new[] { false, true, false }, tutorial.Cut_Scene_OJ.Select(p => p.ActiveSelf));
        _rig.Tap(middle);
        _rig.Tap(middle);
        Assert.Equal(new[] { (TUTORIAL_INDEX.INDEX_9, 0), (TUTORIAL_INDEX.INDEX_9, 1), (TUTORIAL_INDEX.INDEX_9, 2) }, _calls);
        Assert.True(tutorial.IsDestroyed);
    }

    /// <summary>
    /// Pairs of tutorial number and page count.
    /// </summary>
    public static TheoryData<int, int> Tutorials => new() { { 0, 10 }, { 1, 7 }, { 2, 12 }, { 3, 9 }, { 4, 6 } };

    [Theory]
    [MemberData(nameof(Tutorials))]
    public void Each_tutorial_says_its_own_text_on_every_page_and_is_walked_through_with_NEXT(int n, int pageCount)
    {
        _rig.Hub.Tutorial_Panel_View((TUTORIAL_INDEX)n, Callback);
        var tutorial = _rig.Under_Canvas<TUTORIAL_Panel_Script>().Single();
        Assert.Equal(pageCount, tutorial.Cut_Scene_OJ.Length);
        for (int p = 0; p < pageCount; p++)
        {
            var page = tutorial.Cut_Scene_OJ[p];
            Assert.True(page.ActiveSelf);
            var text = page.Transform.FindDeep("Tutorial_Text").GameObject.GetComponent<Text>();
            // Its own text, with the keys of the device in use (the keyboard's, as bound) in its placeholders.
            var keys = new string[Key_Names.Placeholder_Count];
            Key_Names.Fill(_rig.G.World, keys);
            // Text ids run in blocks of a hundred per tutorial: page 11 of tutorial 2 is 2000 +
            // 200 + 11 = 2211.
            Assert.Equal(string.Format(System.Globalization.CultureInfo.CurrentCulture, _rig.Hub.Text_Data(2000 + 100 * n + p), keys), text.Value);
            // One pointer is expected on the page for each mark its table entry lists.
            Assert.Equal(TutorialPages.Tutorials[n][p].Marks.Length, Pointers(page));
            // A page has one of the two buttons; when the plain one is not found, the delayed one
            // is taken.
            var next = page.Transform.FindDeep(ButtonNames.Next_Button) ?? page.Transform.FindDeep(ButtonNames.Delay_Next_Button);
            if (next.GameObject.Name == ButtonNames.Delay_Next_Button)
            {
                _rig.Tap(next.GameObject); // too soon: the blocker holds it
                Assert.Equal(p, _calls.Count);
            }
            // Waits out the blocker on delayed pages. The tap made too early must not have been
            // stored, so exactly one more page is reported after the next tap.
            _rig.Seconds(0.6f);
            _rig.Tap(next.GameObject);
            Assert.Equal(p + 1, _calls.Count);
        }
        Assert.Equal(Enumerable.Range(0, pageCount).Select(p => ((TUTORIAL_INDEX)n, p)), _calls);
        Assert.True(tutorial.IsDestroyed);
        Assert.Empty(_rig.G.Errors);
    }

    private static int Pointers(GameObject page)
    {
        var found = new List<TutorialPointer>();
        page.GetComponentsInChildren(found);
        return found.Count;
    }

    [Fact]
    public void A_covering_page_swallows_presses_outside_NEXT_and_an_open_page_lets_them_through()
    {
        var behind = new GameObject("Behind", _rig.Canvas).AddComponent<RecordingPanel>();
        var button = _rig.Button(ButtonNames.Shot_Button, behind.Transform, 1040, 500, 200, 200);
        // Puts the button behind its siblings, so a press can reach it only if nothing above takes
        // it. It covers x 1040 to 1240 and y 500 to 700, with the fire point at its centre.
        button.Transform.SetAsFirstSibling();
        _rig.Hub.Tutorial_Panel_View(TUTORIAL_INDEX.INDEX_1, Callback);
        var tutorial = _rig.Under_Canvas<TUTORIAL_Panel_Script>().Single();
        var fire = new Vector2(1140, 600);
        _rig.Tap(fire);
        Assert.Empty(behind.Heard);

        // Page 3 onwards is played under: the fire button takes the press.
        for (int p = 0; p < 3; p++) tutorial.Button_Up_Event(ButtonNames.Next_Button);
        // Three up events given directly to the panel have led from page 0 to page 3. This
        // confirms that the table really marks that page as open, on which the tap below depends.
        Assert.False(TutorialPages.Tutorials[1][3].Blocking);
        _rig.Tap(fire);
        Assert.Equal(new[] { "down Shot_Button", "up Shot_Button" }, behind.Heard);
    }
}

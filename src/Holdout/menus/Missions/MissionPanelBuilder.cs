/*
 * Builds the mission panel and the row of its lists as templates in code, and wires their parts
 * into the fields of MISSION_UI_Script and MISSION_UI_LIST_ITEM_Script. Register ties both
 * builders to the resource paths those scripts load from. The panel comes with empty lists; on
 * opening, MISSION_UI_Script makes a row per mission from the row template and fills in its texts,
 * gauge and picture. Both sides share the row and reward pitches, which the builder hands to the
 * script. Heights count downwards from the top.
 */
using System.Numerics;
using Holdout.Content.Sound;
using Holdout.Content.Ui;
using Holdout.Core;
using Holdout.Engine;
using Holdout.Engine.Assets;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;
using static Holdout.Content.Ui.ScreenSpot;

namespace Holdout.Menus.Missions;

/// <summary>
/// The templates "0_MainMenu_Prefab/Mission_UI_Panel" and "0_MainMenu_Prefab/Mission_List_Item": the mission
/// panel in the look of the options panel (a dark card over the dimmed menu, two tabs, a scrolling list of five
/// rows in view, collect-all and review along the bottom) and one row of its lists.
/// </summary>
public static class MissionPanelBuilder
{
    private static readonly Vector2 FullScreen = new(1280, 720);
    private static readonly Vector2 Card_Size = new(1040f, 664f);
    /// <summary>
    /// At 72 tall in a pitch of 80, the rows stand 8 apart.
    /// </summary>
    private static readonly Vector2 Row_Size = new(940f, 72f);
    private static readonly Vector2 Result_Size = new(900f, 400f);
    private const float Row_Pitch = 80f;
    private const int Rows_In_View = 5;
    /// <summary>
    /// The list fills the card between the notes, which end at 177, and the bottom buttons, which
    /// begin at 595: 184 + 5 * 80 = 584. A sixth row in view would reach 664, the card's own bottom
    /// edge, and cover those buttons.
    /// </summary>
    private const float List_Top = 184f;
    /// <summary>
    /// Six slots of 130 at this pitch reach 415 either side of the centre, inside the result card's
    /// 450.
    /// </summary>
    private const float Reward_Slot_Pitch = 140f;

    /// <summary>
    /// The builders are only handed over here, not run. The paths must match those used in
    /// MISSION_UI_Script, and this must come before the first row is made, since
    /// Scroll_List_Item_Make throws when its template is not found.
    /// </summary>
    public static void Register(ResourceRegistry r)
    {
        r.RegisterPrefab(ResourcePaths.MainMenu_Prefab + ResourcePaths.Mission_UI_Panel, Build);
        r.RegisterPrefab(ResourcePaths.MainMenu_Prefab + ResourcePaths.Mission_List_Item, Build_Row);
    }

    public static GameObject Build()
    {
        var root = UiKit.Root(ResourcePaths.Mission_UI_Panel, FullScreen);
        root.SetActive(false);
        root.GetComponent<RectTransform>().Stretch();
        UiKit.Panel(root, PanelKit.Dim, 0f);
        var panel = root.Transform;
        var script = root.AddComponent<MISSION_UI_Script>();
        script.Key_Focus = root.AddComponent<Key_Focus>();
        // These replace the script's own defaults. The script places rows, sizes the content and
        // follows the focus by Row_Pitch, so it has to be the pitch the view was sized with.
        script.Row_Pitch = Row_Pitch;
        script.Reward_Slot_Pitch = Reward_Slot_Pitch;
        var card = PanelKit.Card(panel, "Card", Card_Size, UiTheme.Accent);

        PanelKit.Title(card, "Mission_Title_Text", TextIds.Mission_Title, 50, Card_Size.X - 240, UiTheme.Text, 44f);
        // The buttons of the card are given the panel's transform because MISSION_UI_Script sits
        // there and tells presses apart by button name. This one has -1 in the text id's place, so
        // its caption is written by hand below.
        var exit = PanelKit.Button(card, ButtonNames.Misson_Menu_Exit_Button, At(TopRight, -52, 52, 56, 56), UiTheme.Slate, panel, -1, 30f,
            SoundIndex.Button_Cancel);
        exit.Transform.Find("Label").GameObject.GetComponent<Text>().Value = "X";
        script.Exit_Button_OJ = exit;

        // The tabs are 430 wide at 225 either side of the centre, which leaves 20 between them.
        // Each hands back its bar, which Mission_UI_Init uses to mark the tab shown.
        script.Repeat_Tap_Button_OJ = Tab(card, panel, ButtonNames.Repeat_Tap_Button, TextIds.Mission_Tab_Repeat, -225f, out script.Repeat_Slot_Select);
        script.Achievement_Tap_Button_OJ = Tab(card, panel, ButtonNames.Achievement_Tap_Button, TextIds.Mission_Tab_Achievement, 225f,
            out script.Achievement_Slot_Select);
        script.Repeat_Info_OJ = Info(card, "Repeat_Info_Text", TextIds.Mission_Repeat_Info);
        script.Achievement_Info_OJ = Info(card, "Achievement_Info_Text", TextIds.Mission_Achievement_Info);

        // Both lists take the same place on the card, as do the two notes above them;
        // Mission_UI_Init hides them all and then shows the pair of the chosen tab.
        script.Repeat_Scroll_OJ = List(card, "Repeat_Scroll_OJ", out script.Repeat_ScrollList_Content);
        script.Achievement_Scroll_OJ = List(card, "Achievement_Scroll_OJ", out script.Achievement_ScrollList_Content);

        script.Review_Button_OJ = PanelKit.Button(card, ButtonNames.Review_Button, At(Bottom, -240, -40, 400, 58), MenuKit.Gold_Face, panel,
            TextIds.Mission_Review_Button, 24f);
        script.Receiveall_Button_OJ = PanelKit.Button(card, ButtonNames.Receive_All_Button, At(Bottom, 240, -40, 400, 58), UiTheme.Accent, panel,
            TextIds.Mission_Collect_All_Button, 26f);

        // A player on the keys or a pad opens on collect-all when something waits, else on the first tab.
        script.Key_Focus.Ring_On_Open = true;
        // The ring's items are not listed here: Focus_Order fills them at each opening, after the
        // collect-all button was shown or hidden and before the panel appears.
        script.Key_Focus.Open_On = script.Receiveall_Button_OJ;
        Build_Result(panel, script);
        // Placed hidden: the panel shows when the home screen's mission button opens it.
        return root;
    }

    // A tab button with the bar under it that marks the tab shown.
    private static GameObject Tab(Transform card, Transform panel, string name, int text, float x, out GameObject select)
    {
        var tab = PanelKit.Button(card, name, At(Top, x, 118, 430, 54), UiTheme.Slate, panel, text, 24f);
        // The bar lies inside the tab, so it takes no pointer hits and a press on it still reaches
        // the button.
        select = UiKit.Node(tab.Transform, "Select", At(Bottom, 0, -4, 390, 6));
        UiKit.Panel(select, UiTheme.Accent, 3f).RaycastTarget = false;
        return tab;
    }

    private static GameObject Info(Transform card, string name, int text) =>
        PanelKit.Word(card, name, text, 18, UiTheme.TextDim, TextAnchor.MiddleCenter, At(Top, 0, 164, Card_Size.X - 120, 26)).GameObject;

    // A masked viewport that the wheel and a drag scroll, with a content column the rows hang from, top first.
    private static GameObject List(Transform card, string name, out RectTransform content)
    {
        float height = Row_Pitch * Rows_In_View;
        // The spot gives the centre, so half the height is added to List_Top: 184 + 200 = 384. The
        // extra 24 of width leaves 12 on either side of a row.
        var view = UiKit.Node(card, name, At(Top, 0, List_Top + height / 2f, Row_Size.X + 24f, height));
        var face = UiKit.Panel(view, new Color(0f, 0f, 0f, 0.25f), 12f);
        // The rows' own faces take no pointer hits, so this face is what catches the wheel or a
        // drag between and over them.
        face.RaycastTarget = true;
        view.AddComponent<RectMask>();
        var c = new GameObject("Content", view.Transform);
        content = c.AddComponent<RectTransform>();
        // The column hangs from the view's top edge and has no height yet. Card_Scroll_Init sets
        // it to the pitch times the row count, so 12 rows give 960 and leave 560 to scroll.
        content.AnchorMin = new Vector2(0f, 0f);
        content.AnchorMax = new Vector2(1f, 0f);
        content.Pivot = new Vector2(0.5f, 0f);
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = view.GetComponent<RectTransform>();
        scroll.Horizontal = false;
        scroll.Vertical = true;
        scroll.MovementType = ScrollMovementType.Clamped;
        scroll.ScrollSensitivity = Row_Pitch;
        view.SetActive(false);
        return view;
    }

    // The collect-all result: a small card over the panel with what came in, and OK.
    private static void Build_Result(Transform panel, MISSION_UI_Script script)
    {
        var result = PanelKit.Screen(panel, "Receiveall_OJ");
        script.Receiveall_OJ = result;
        var card = PanelKit.Card(result.Transform, "Card", Result_Size, UiTheme.Gold);
        PanelKit.Title(card, "Receiveall_Title_Text", TextIds.Mission_Receive_All_Title, 62, Result_Size.X - 80, UiTheme.Gold, 40f);
        var sprites = Link_Script.i.Sprite_UI_Img;
        // Reward kinds count from 1 and the script's arrays from 0, hence i - 1 in both.
        for (int i = 1; i <= MISSION_UI_Script.Reward_Kinds; i++)
        {
            // The slots start on top of one another at the centre. Receiveall_View shows those
            // with an amount and spreads them sideways, keeping their height: two land at -70 and
            // 70, three at -140, 0 and 140.
            var slot = UiKit.Node(card, "Receiveall_Reward_" + i, At(Center, 0, 0, Reward_Slot_Pitch - 10, 156));
            sprites.TryGetValue(Content.Sprites.RewardPictures.Sprite_Name(i), out var sprite);
            PanelKit.Icon(slot.Transform, "Icon", sprite, At(Top, 0, 38, 76, 76), UiTheme.Text);
            script.Receiveall_Reward_Text[i - 1] = PanelKit.Figure(slot.Transform, "Value_Text", 26f, UiTheme.Text, TextAnchor.MiddleCenter,
                At(Top, 0, 96, Reward_Slot_Pitch - 10, 34));
            // The name is found by counting on from the coin's text id, so the ids of the six
            // rewards must stay consecutive and in the order of the kinds.
            PanelKit.Word(slot.Transform, "Name_Text", TextIds.Reward_Coin + i - 1, 16, UiTheme.TextDim, TextAnchor.MiddleCenter,
                At(Top, 0, 132, Reward_Slot_Pitch - 10, 26));
            script.Receiveall_Reward_OJ[i - 1] = slot;
        }
        // OK reports to the panel, not to the result, because the panel's script handles its name
        // and closes the result.
        var ok = PanelKit.Button(card, ButtonNames.Receiveall_OK_button, At(Bottom, 0, -52, 260, 64), UiTheme.Accent, panel,
            TextIds.Common_OK_Button, 28f);
        // The result gets a key ring of its own with OK as the one item, so the keys stay off the
        // panel's buttons beneath it while it shows.
        script.Receiveall_Key_Focus = Key_Focus.Add_To(result, true, ok);
    }

    /// <summary>One row: the name over the gauge and its count on the left, the reward in the middle, collect or done on the right.</summary>
    public static GameObject Build_Row()
    {
        var root = UiKit.Root(ResourcePaths.Mission_List_Item, Row_Size);
        var rt = root.GetComponent<RectTransform>();
        // Anchored to the top of the content with the pivot in its middle, as
        // Scroll_List_Item_Make expects when it sets the centre to 40, 120, 200 and so on.
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0f);
        rt.Pivot = new Vector2(0.5f, 0.5f);
        var face = UiKit.Panel(root, PanelKit.Row_Face, 12f);
        face.BorderWidth = 1f;
        face.BorderColor = PanelKit.Row_Edge;
        face.RaycastTarget = false;
        // The link to the panel stays unset in the template; Scroll_List_Item_Make sets it and
        // names the row after its mission id. Without that link the row ignores presses on its
        // button.
        var row = root.AddComponent<MISSION_UI_LIST_ITEM_Script>();
        var t = root.Transform;

        row.Mission_Name_Text = MenuKit.Text(t, "Mission_Name_Text", "", 22, UiTheme.Text, TextAnchor.MiddleLeft, new Vector2(0.015f, 0.06f), new Vector2(0.6f, 0.54f));
        row.Mission_Guage = MenuKit.Gauge(t, "Mission_Guage", new Vector2(0.02f, 0.64f), new Vector2(0.44f, 0.84f), UiTheme.Teal);
        row.Mission_Count_Text = MenuKit.Text(t, "Mission_Count_Text", "", 18, UiTheme.TextDim, TextAnchor.MiddleLeft, new Vector2(0.45f, 0.54f), new Vector2(0.62f, 0.96f));
        row.Reward_Type_Img = MenuKit.Picture(t, "Reward_Type_Img", new Vector2(0.62f, 0.12f), new Vector2(0.69f, 0.88f));
        // The amount ends at 0.81 of 940, about 761, just short of the collect button's left edge
        // at 774.
        row.Reward_Value = MenuKit.Text(t, "Reward_Value", "", 24, UiTheme.Gold, TextAnchor.MiddleLeft, new Vector2(0.695f, 0.1f), new Vector2(0.81f, 0.9f));

        // This button reports to the row, which passes its own name on so the panel knows the
        // mission. It must stay a direct child of the row, because Follow_Focus takes the button's
        // parent as the row to scroll to.
        row.Reward_Get_Button_OJ = PanelKit.Button(t, ButtonNames.Reward_Get_Button, At(Right, -88, 0, 156, 54), UiTheme.Accent, t,
            TextIds.Common_Collect_Button, 22f);
        // The done mark shares the collect button's place, and Scroll_List_Item_Init shows at most
        // one of them. Both start hidden, which is also how a mission short of its target looks.
        var done = UiKit.Node(t, "Reward_Complete_OJ", At(Right, -88, 0, 156, 54));
        var mark = UiKit.Panel(done, UiTheme.Teal.WithAlpha(0.18f), 16f);
        mark.BorderWidth = 2f;
        mark.BorderColor = UiTheme.Teal;
        mark.RaycastTarget = false;
        PanelKit.Word(done.Transform, "Done_Text", TextIds.Common_Done, 22, UiTheme.Teal, TextAnchor.MiddleCenter, At(Center, 0, 0, 140, 44));
        row.Reward_Complete_OJ = done;
        row.Reward_Get_Button_OJ.SetActive(false);
        done.SetActive(false);
        return root;
    }
}

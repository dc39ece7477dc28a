/*
 * Builds the four overlays of the menu under a given root and leaves each one inactive. Build runs
 * one method per overlay, and each stores its panel in the main menu script, which needs that
 * reference to show it. Three of them start from Dimmed_Card, which returns the screen-wide panel
 * and the centred card that holds the content. The help overlay has no card: its whole panel acts
 * as a button. Presses from all four go to the menu's transform.
 */
using System.Numerics;
using Holdout.Content;
using Holdout.Content.Ui;
using Holdout.Core;
using Holdout.Engine;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Menus;

/// <summary>The menu's own panels over its screens: level-up, not enough currency, the empty slot's info and the help overlay.</summary>
public static class MenuPanelsBuilder
{
    public static void Build(Transform root, MAINMENU_Script menu)
    {
        Build_Help(root, menu);
        Build_Lock_Slot_Info(root, menu);
        Build_Empty(root, menu);
        Build_Level_Up(root, menu);
    }

    /// <summary>
    /// Returns two objects with separate roles: Panel is what gets shown or hidden, dim layer
    /// included, and Card is the parent for texts and buttons. The panel is switched off before it
    /// is returned, so callers fill it while it is inactive.
    /// </summary>
    private static (GameObject Panel, Transform Card) Dimmed_Card(Transform root, string name, Vector2 size)
    {
        var panel = MenuKit.Screen(root, name);
        UiKit.Panel(panel, MenuKit.Dim, 0f);
        var card = UiKit.Node(panel.Transform, "Card", MenuKit.Mid, Vector2.Zero, size, MenuKit.Mid);
        var img = UiKit.Panel(card, UiTheme.Panel);
        img.BorderWidth = 2f;
        img.BorderColor = UiTheme.PanelEdge;
        panel.SetActive(false);
        return (panel, card.Transform);
    }

    /// <summary>
    /// Spot for a single button centred on the card's bottom edge. Cards with two buttons write out
    /// their own spots with opposite x offsets.
    /// </summary>
    private static ScreenSpot Card_Button(float y, float width = 260f) => ScreenSpot.At(ScreenSpot.Bottom, 0f, y, width, 70f);

    private static void Build_Level_Up(Transform root, MAINMENU_Script menu)
    {
        var (panel, card) = Dimmed_Card(root, MenuNames.Player_Level_UP_Panel, new Vector2(560f, 380f));
        menu.Player_Level_UP_Panel_OJ = panel;
        var title = MenuKit.Text(card, "Level_Up_Title", "", 46, UiTheme.Accent, TextAnchor.MiddleCenter, new Vector2(0f, 0.03f), new Vector2(1f, 0.22f), TextIds.Level_Up_Title);
        title.OutlineWidth = 2.5f;
        // Built without a text id: the level text and the gold amount below stay empty until the
        // menu writes them through these fields.
        menu.Player_Level_UP_Text = MenuKit.Text(card, "Player_Level_UP_Text", "", 56, UiTheme.Text, TextAnchor.MiddleCenter, new Vector2(0f, 0.22f), new Vector2(1f, 0.42f));
        MenuKit.Text(card, "Reward_Label", "", 18, UiTheme.TextDim, TextAnchor.MiddleCenter, new Vector2(0f, 0.42f), new Vector2(1f, 0.5f), TextIds.Level_Up_Reward_Label);
        // Link_Script.i and its sprite table must be ready before Build runs, since the icon is
        // looked up just once, here. If the name is missing, gold is null and the picture is made
        // without a sprite.
        Link_Script.i.Sprite_UI_Img.TryGetValue(Content.Sprites.RewardPictures.Sprite_Name(2), out var gold);
        MenuKit.Picture(card, "Gold_Icon", new Vector2(0.32f, 0.5f), new Vector2(0.46f, 0.66f), gold);
        menu.Player_Level_UP_Get_Gold_Text = MenuKit.Text(card, "Player_Level_UP_Get_Gold_Text", "", 36, UiTheme.Gold, TextAnchor.MiddleLeft,
            new Vector2(0.48f, 0.5f), new Vector2(0.8f, 0.66f));
        var to = menu.Transform;
        // The two buttons sit at x -135 and 135 with a width of 250, so their centres are 270
        // apart and a gap of 20 remains. Widening either one eats into that gap.
        menu.Player_Leve_UP_AD_Button_OJ = MenuKit.Button(card, ButtonNames.Leveup_AD_Button, ScreenSpot.At(ScreenSpot.Bottom, -135f, -55f, 250f, 70f),
            MenuKit.Gold_Face, to, caption: "", fontSize: 22);
        // This caption takes an argument, so the button is made with an empty caption and no text
        // id, and the format script is attached to its text, child 0, with the value 20.
        var ad = menu.Player_Leve_UP_AD_Button_OJ.Transform.GetChild(0).GameObject.GetComponent<Text>();
        LANGUAGE_Format_Script.Attach(ad, TextIds.Level_Up_Ad_Button, 20);
        MenuKit.Button(card, ButtonNames.Level_Panel_OK_Button, ScreenSpot.At(ScreenSpot.Bottom, 135f, -55f, 250f, 70f),
            MenuKit.Go_Face, to, TextIds.Common_OK_Button, fontSize: 28);
    }

    private static void Build_Empty(Transform root, MAINMENU_Script menu)
    {
        var (panel, card) = Dimmed_Card(root, MenuNames.Gold_Coin_Empty_Panel, new Vector2(520f, 300f));
        menu.Gold_Coin_Empty_Panel_OJ = panel;
        // Both messages fill the same rectangle, so the menu should activate the one for the
        // currency that ran out and hide the other. The fields hold GameObjects because the
        // wording is fixed by text id and only visibility changes.
        menu.Gold_Empty_Text = MenuKit.Text(card, "Gold_Empty_Text", "", 34, UiTheme.Gold, TextAnchor.MiddleCenter,
            new Vector2(0f, 0.1f), new Vector2(1f, 0.55f), TextIds.Currency_Empty_Gold).GameObject;
        menu.Coin_Empty_Text = MenuKit.Text(card, "Coin_Empty_Text", "", 34, MenuKit.Coin, TextAnchor.MiddleCenter,
            new Vector2(0f, 0.1f), new Vector2(1f, 0.55f), TextIds.Currency_Empty_Coin).GameObject;
        var to = menu.Transform;
        MenuKit.Button(card, ButtonNames.Gold_Coin_Empty_Exit_Button, ScreenSpot.At(ScreenSpot.Bottom, -125f, -55f, 230f, 70f),
            MenuKit.Button_Face, to, TextIds.Common_Close_Button, fontSize: 26);
        MenuKit.Button(card, ButtonNames.Shop_Move_Button, ScreenSpot.At(ScreenSpot.Bottom, 125f, -55f, 230f, 70f),
            MenuKit.Go_Face, to, TextIds.Currency_Empty_Shop_Button, fontSize: 26);
    }

    private static void Build_Lock_Slot_Info(Transform root, MAINMENU_Script menu)
    {
        var (panel, card) = Dimmed_Card(root, MenuNames.Lock_Slot_Info_Panel, new Vector2(520f, 300f));
        menu.Lock_Slot_Info_Panel_OJ = panel;
        MenuKit.Text(card, "Title_Text", "", 34, UiTheme.Text, TextAnchor.MiddleCenter, new Vector2(0f, 0.05f), new Vector2(1f, 0.3f), TextIds.Loadout_Locked_Slot_Title);
        MenuKit.Text(card, "Message_Text", "", 22, UiTheme.TextDim, TextAnchor.MiddleCenter, new Vector2(0.05f, 0.3f), new Vector2(0.95f, 0.62f), TextIds.Loadout_Locked_Slot_Message);
        MenuKit.Button(card, ButtonNames.Lock_Slot_Info_Exit_Button, Card_Button(-55f), MenuKit.Go_Face, menu.Transform, TextIds.Common_OK_Button, fontSize: 28);
    }

    // The help overlay: one press anywhere closes it.
    private static void Build_Help(Transform root, MAINMENU_Script menu)
    {
        // The panel doubles as the button, so it takes its name from ButtonNames: a press is
        // reported to the receiver by the object's name.
        var panel = MenuKit.Screen(root, ButtonNames.UI_Info_Panel);
        UiKit.Panel(panel, new Color(0f, 0f, 0f, 0.72f), 0f);
        // MenuKit.Button isn't used here, so the receiver is set by hand. The texts below are not
        // raycast targets, which lets a press on a line reach the panel.
        var b = panel.AddComponent<Button_Script>();
        b.Panel_Transform = menu.Transform;
        menu.UI_Info_Panel_OJ = panel;
        int[] lines = { TextIds.Help_Top_Bar, TextIds.Help_Coins, TextIds.Help_Gold, TextIds.Help_Play, TextIds.Help_Weapons, TextIds.Help_Missions };
        // Rows are 0.08 high and 0.09 apart: row 0 spans 0.20 to 0.28 and row 5 spans 0.65 to
        // 0.73. A seventh line would end at 0.82, where the closing hint begins, and an eighth
        // would overlap it.
        for (int i = 0; i < lines.Length; i++)
            MenuKit.Text(panel.Transform, "Help_" + i, "", 26, UiTheme.Text, TextAnchor.MiddleCenter,
                new Vector2(0.15f, 0.2f + 0.09f * i), new Vector2(0.85f, 0.28f + 0.09f * i), lines[i]);
        MenuKit.Text(panel.Transform, "Help_Close", "", 20, UiTheme.Accent, TextAnchor.MiddleCenter,
            new Vector2(0.2f, 0.82f), new Vector2(0.8f, 0.88f), TextIds.Help_Close);
        panel.SetActive(false);
    }
}

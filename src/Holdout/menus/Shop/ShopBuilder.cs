/*
 * Builds the shop screen in code and hands back the script that runs it. Build makes the panel,
 * its key focus and the script first, then fills the card from top to bottom, storing in the
 * script's fields the texts and objects it will need later. Tab, Gold_Tab and Pack each make one
 * piece of the card, and Build_Result adds a second panel under the same root. The buttons, the
 * result panel's OK included, are all given the shop panel's transform as their target, so the
 * script on that panel is the one place that handles them.
 */
using System.Numerics;
using Holdout.Content.Sprites;
using Holdout.Content.Ui;
using Holdout.Core;
using Holdout.Engine;
using Holdout.Engine.Assets;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;
using static Holdout.Content.Ui.ScreenSpot;

namespace Holdout.Menus.Shop;

/// <summary>
/// The shop's panels over the menu: the shop card with its balances, tabs, coin packs and free-gold offer, and
/// the result panel beside it, so that its OK owns the keys while it shows.
/// </summary>
public static class ShopBuilder
{
    private static readonly Vector2 Card_Size = new(1010f, 620f);
    /// <summary>
    /// Three packs and the two 18-unit gaps between them take 3 × 300 + 2 × 18 = 936, which leaves
    /// 74 of the card's 1010 width. Widening a pack or adding a column means checking this sum
    /// again.
    /// </summary>
    private static readonly Vector2 Pack_Size = new(300f, 158f);

    /// <summary>
    /// Call it once the language texts and the sprite table are loaded, since captions and pictures
    /// are looked up while building. The amounts are left for the returned script to fill in.
    /// </summary>
    public static SHOP_UI_Script Build(Transform root, MAINMENU_Script menu)
    {
        var panel = PanelKit.Screen(root, MenuNames.Shop_UI_Panel);
        var focus = panel.AddComponent<Key_Focus>();
        focus.Spatial = true;
        focus.Ring_On_Open = true;
        var shop = panel.AddComponent<SHOP_UI_Script>();
        shop.MainMenu_Script = menu;
        var to = panel.Transform;
        var card = PanelKit.Card(to, "Card", Card_Size, UiTheme.Gold);
        var coin = Picture(1);
        var gold = Picture(2);

        PanelKit.Title(card, "Shop_Title_Text", TextIds.Shop_Title, 56, 300, UiTheme.Text, 48f);
        PanelKit.Icon(card, "Coin_Balance_Icon", coin, At(TopLeft, 52, 56, 38, 38), Color.White);
        shop.Coin_Balance_Text = PanelKit.Figure(card, "Coin_Balance_Text", 24, MenuKit.Coin, TextAnchor.MiddleLeft, At(TopLeft, 160, 56, 160, 36));
        PanelKit.Icon(card, "Gold_Balance_Icon", gold, At(TopLeft, 262, 56, 38, 38), Color.White);
        shop.Gold_Balance_Text = PanelKit.Figure(card, "Gold_Balance_Text", 24, UiTheme.Gold, TextAnchor.MiddleLeft, At(TopLeft, 360, 56, 150, 36));
        var exit = PanelKit.Button(card, ButtonNames.Shop_Exit_Button, At(TopRight, -52, 52, 56, 56), UiTheme.Slate, to, -1, 30f,
            Content.Sound.SoundIndex.Button_Cancel);
        // The caption is written straight into the button's Label child instead of coming from a
        // text id, so it needs no translation. The child is found by name, so renaming it in
        // PanelKit would break this line and the free-gold caption below.
        exit.Transform.Find("Label").GameObject.GetComponent<Text>().Value = "X";

        // Centres at −115 and 115 with a width of 210 leave a gap of 20 between the two tabs.
        var goldTab = Tab(card, ButtonNames.Gold_Tap_Button, TextIds.Shop_Tab_Gold, -115f, to, out shop.Gold_Tap_Select_Img_OJ);
        var coinTab = Tab(card, ButtonNames.Coin_Tap_Button, TextIds.Shop_Tab_Coin, 115f, to, out shop.Coin_Tap_Select_Img_OJ);

        shop.Gold_Tap_List_OJ = Gold_Tab(card, gold);
        // An empty layer that holds the packs, so switching this one object shows or hides all six
        // together.
        shop.Coin_Tap_List_OJ = UiKit.Fill(card, "Coin_Tap_List_OJ");
        var packs = new GameObject[6];
        for (int p = 1; p <= 6; p++) packs[p - 1] = Pack(shop.Coin_Tap_List_OJ.Transform, shop, p, to, coin, gold);

        var free = PanelKit.Button(card, ButtonNames.Free_Gold_Button, At(Bottom, 0, -52, 520, 64), MenuKit.Gold_Face, to, -1, 24f);
        // The amount is put into the translated sentence here, at build time, with the number
        // written the way the current culture writes it.
        free.Transform.Find("Label").GameObject.GetComponent<Text>().Value =
            string.Format(System.Globalization.CultureInfo.CurrentCulture, Link_Script.i.Text_Data(TextIds.Shop_Free_Gold_Info), SHOP_UI_Script.Free_Gold);
        shop.Free_Gold_Button_OJ = free;

        // Reading order for Tab: the tabs, the packs row by row, the free gold, the way out; the arrows go by place.
        focus.Items.Add(goldTab);
        focus.Items.Add(coinTab);
        focus.Items.AddRange(packs);
        focus.Items.Add(free);
        focus.Items.Add(exit);

        Build_Result(root, shop, coin, gold);
        return shop;
    }

    /// <summary>
    /// A picture missing from the table gives null instead of an exception, so the shop still gets
    /// built.
    /// </summary>
    private static Sprite Picture(int reward)
    {
        Link_Script.i.Sprite_UI_Img.TryGetValue(RewardPictures.Sprite_Name(reward), out var sprite);
        return sprite;
    }

    /// <summary>
    /// The selection mark comes back through the out parameter, so the shop script can switch it
    /// without searching for it. The accent bar is a child of the rim and therefore shows and hides
    /// with it.
    /// </summary>
    private static GameObject Tab(Transform card, string name, int label, float x, Transform to, out GameObject selected)
    {
        var tab = PanelKit.Button(card, name, At(Top, x, 124, 210, 52), UiTheme.Slate, to, label, 24f);
        var rim = MenuKit.Mark(tab.Transform, "Select_Img_OJ", Vector2.Zero, Vector2.One, UiTheme.Accent, 3f);
        rim.GetComponent<Image>().Color = UiTheme.Accent.WithAlpha(0.4f);
        var bar = UiKit.Node(rim.Transform, "Bar", At(Bottom, 0, 6, 150, 5));
        // With raycasts off, the bar lets a press through to the tab button beneath it.
        UiKit.Panel(bar, UiTheme.Accent, 2.5f).RaycastTarget = false;
        selected = rim;
        return tab;
    }

    private static GameObject Gold_Tab(Transform card, Sprite gold)
    {
        var list = UiKit.Fill(card, "Gold_Tap_List_OJ");
        var l = list.Transform;
        var plate = UiKit.Node(l, "Gold_Info_Plate", At(Top, 0, 330, 860, 250));
        var face = UiKit.Panel(plate, PanelKit.Row_Face, 16f);
        face.BorderWidth = 1f;
        face.BorderColor = PanelKit.Row_Edge;
        face.RaycastTarget = false;
        PanelKit.Icon(plate.Transform, "Gold_Picture", gold, At(Left, 130, 0, 170, 170), Color.White);
        PanelKit.Word(plate.Transform, "Gold_Info_Text", TextIds.Shop_Gold_Info, 28, UiTheme.Text, TextAnchor.MiddleLeft, At(Left, 530, 0, 580, 200));
        return list;
    }

    private static GameObject Pack(Transform list, SHOP_UI_Script shop, int p, Transform to, Sprite coin, Sprite gold)
    {
        // Packs are numbered from 1 and fill rows of three. Pack 5 gives column 1, row 1, so x = 0
        // and y = 248 + 174 = 422; pack 3 gives column 2, row 0, so x = 318 and y = 248.
        int column = (p - 1) % 3, row = (p - 1) / 3;
        float x = (column - 1) * (Pack_Size.X + 18f);
        float y = 248f + row * (Pack_Size.Y + 16f);
        var b = PanelKit.Button(list, ButtonNames.Coin_List(p), At(Top, x, y, Pack_Size.X, Pack_Size.Y), MenuKit.Button_Face, to, -1);
        b.GetComponent<Image>().BorderColor = UiTheme.PanelEdge;
        var t = b.Transform;
        PanelKit.Icon(t, "Coin_Picture", coin, At(Left, 58, -16, 84, 84), Color.White);
        // The script's text arrays count from 0, so pack p writes to place p − 1; they must
        // already have room for six entries.
        int i = p - 1;
        shop.Coin_Main_Value_Text[i] = PanelKit.Figure(t, "Coin_Main_Value_Text", 32, MenuKit.Coin, TextAnchor.MiddleLeft, At(Left, 195, -38, 170, 44));
        shop.Coin_Bonus_Value_Text[i] = PanelKit.Figure(t, "Coin_Bonus_Value_Text", 18, UiTheme.Teal, TextAnchor.MiddleLeft, At(Left, 195, 2, 170, 28));
        var price = UiKit.Node(t, "Price_Plate", At(Bottom, 0, -26, Pack_Size.X - 24, 40));
        UiKit.Panel(price, MenuKit.Gold_Face, 12f).RaycastTarget = false;
        PanelKit.Icon(price.Transform, "Gold_Icon", gold, At(Center, -52, 0, 30, 30), Color.White);
        shop.Coin_Price_Value_Text[i] = PanelKit.Figure(price.Transform, "Coin_Price_Value_Text", 24, UiTheme.Text, TextAnchor.MiddleLeft, At(Center, 28, 0, 120, 34));
        if (p == 6) PanelKit.Badge(t, "Best_Value_Badge", TextIds.Shop_Best_Value, At(Top, 0, 0, 140, 28));
        return b;
    }

    /// <summary>
    /// The result panel has a screen and a focus list of its own, holding just the OK button. OK
    /// still targets the shop's transform, because the shop script is what closes the purchase.
    /// </summary>
    private static void Build_Result(Transform root, SHOP_UI_Script shop, Sprite coin, Sprite gold)
    {
        var panel = PanelKit.Screen(root, MenuNames.Get_Gold_Coin_Panel);
        var size = new Vector2(500f, 330f);
        var card = PanelKit.Card(panel.Transform, "Card", size, UiTheme.Gold);
        PanelKit.Title(card, "Result_Title_Text", TextIds.Shop_Buy_Result_Title, 56, size.X - 60, UiTheme.Text, 36f);
        shop.Coin_Icon_Img_OJ = PanelKit.Icon(card, "Coin_Icon_Img_OJ", coin, At(Center, -110, -6, 96, 96), Color.White).GameObject;
        // Both icons share one spot, so the shop script has to show one and hide the other to
        // match what was bought.
        shop.Gold_Icon_Img_OJ = PanelKit.Icon(card, "Gold_Icon_Img_OJ", gold, At(Center, -110, -6, 96, 96), Color.White).GameObject;
        shop.Get_Count_Text = PanelKit.Figure(card, "Get_Count_Text", 44, MenuKit.Coin, TextAnchor.MiddleLeft, At(Center, 60, -6, 240, 60));
        var ok = PanelKit.Button(card, ButtonNames.Get_Gold_Coin_OK_Button, At(Bottom, 0, -52, 240, 64), MenuKit.Go_Face, shop.Transform,
            TextIds.Common_OK_Button, 28f);
        Key_Focus.Add_To(panel, true, ok);
        shop.Get_Gold_Coin_Panel_OJ = panel;
    }
}

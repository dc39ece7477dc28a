/*
 * Builds the weapon menu's screen in code and stores the parts that change later, such as texts,
 * gauges, marks and buttons, in fields of the MAINMENU_Script it is given. Build makes the panel,
 * then four helpers hang the list, the figures, the upgrade tracks and the purchase buttons under
 * it. Nothing is returned: the filled fields are the result, so code that reads them has to run
 * after Build. Figures and prices start empty, and which row marks show is not decided here.
 * Heights count downwards, with 0 at the top.
 */
using System.Globalization;
using System.Numerics;
using Holdout.Content;
using Holdout.Content.Ui;
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;
using static Holdout.Content.Ui.ScreenLayout;

namespace Holdout.Menus;

/// <summary>
/// The weapon menu: the list of every weapon (five rows in view, scrolled by the wheel or a drag), the turning
/// preview in the middle, the weapon's figures, and its upgrade tracks or its purchase.
/// </summary>
public static class MenuWeaponBuilder
{
    /// <summary>
    /// The distance from one row's centre to the next; the view's height, the content's height, the
    /// row positions and the wheel step are all worked out from it.
    /// </summary>
    private const float Row_Pitch = 96f;

    /// <summary>
    /// The order of weapons is binding: entry i becomes row i and slot i of the menu's row arrays.
    /// Names and pictures are read from the weapon table and Link_Script.i during the build, so
    /// both must be loaded before this runs.
    /// </summary>
    public static void Build(Transform root, MAINMENU_Script menu, IReadOnlyList<int> weapons)
    {
        var to = menu.Transform;
        var panel = MenuKit.Screen(root, MenuNames.Weapon_Menu_Panel);
        menu.Weapon_Menu_Panel = panel;
        var p = panel.Transform;
        MenuKit.Button(p, Weapon_Menu_Exit_Button.Name, Weapon_Menu_Exit_Button.Spot, MenuKit.Button_Face, to, caption: UiSymbols.Back_Arrow, fontSize: 36);
        Build_List(p, menu, weapons);
        Build_Stats(p, menu);
        Build_Upgrades(p, menu);
        Build_Purchase(p, menu);
    }

    private static void Build_List(Transform p, MAINMENU_Script menu, IReadOnlyList<int> weapons)
    {
        // The viewport covers the five rows of the layout; row i of the layout is the i-th row in view.
        var first = Weapon_List_Row(0).Spot;
        // A spot gives the centre, so half the view's height is added to its top edge, which lies
        // 5 above the first row's top. Five rows make 96 * 5 = 480, putting the centre 240 below
        // that edge. The extra 12 of width leaves 6 on either side of a row. A row 86 tall then
        // lands exactly on its layout spot, since its top in the view is 48 - 43 = 5.
        var viewSpot = ScreenSpot.At(ScreenSpot.Left, first.Offset.X, first.Offset.Y - first.Size.Y / 2f - 5f + Row_Pitch * Weapon_List_Rows / 2f,
            first.Size.X + 12f, Row_Pitch * Weapon_List_Rows);
        var viewport = UiKit.Node(p, "Weapon_List_Viewport", viewSpot);
        MenuKit.Plate(viewport, 12f, new Color(0.03f, 0.04f, 0.06f, 0.5f));
        // Clips the rows that the scroll has moved out of the five in view; without it they would
        // be drawn over the rest of the menu.
        viewport.AddComponent<RectMask>();
        var content = new GameObject("Weapon_List_Content", viewport.Transform);
        var crt = content.AddComponent<RectTransform>();
        // Anchors and pivot lie on the top edge, so the column keeps the viewport's width and
        // grows downwards only. Seven weapons would make it 672 tall in a view of 480, leaving 192
        // to scroll; an empty list gives it no height.
        crt.AnchorMin = new Vector2(0f, 0f);
        crt.AnchorMax = new Vector2(1f, 0f);
        crt.Pivot = new Vector2(0.5f, 0f);
        crt.SizeDelta = new Vector2(0f, Row_Pitch * weapons.Count);
        crt.AnchoredPosition = new Vector2(0f, 0f);
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Content = crt;
        scroll.Viewport = viewport.GetComponent<RectTransform>();
        scroll.Horizontal = false;
        scroll.Vertical = true;
        scroll.MovementType = ScrollMovementType.Clamped;
        scroll.ScrollSensitivity = Row_Pitch;
        menu.Weapon_List_Scroll = scroll;
        // The menu gets the same pitch the rows are placed with, so row positions it works out
        // from this field agree with the built list.
        menu.Weapon_List_Row_Pitch = Row_Pitch;

        int n = weapons.Count;
        // These four arrays run in step: slot i of each belongs to weapons[i]. The slot is the
        // position in the list, while the button's name is the weapon's number.
        menu.Weapon_List_OJ = new GameObject[n];
        menu.Weapon_List_Select_Img = new GameObject[n];
        menu.Weapon_List_Lock_Img = new GameObject[n];
        menu.Weapon_List_UnLock_Img = new GameObject[n];
        var hub = Link_Script.i;
        for (int i = 0; i < n; i++)
        {
            int w = weapons[i];
            // Row centres sit half a pitch into their band, at 48, 144, 240 and so on, measured
            // from the content's top.
            var spot = new ScreenSpot(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, Row_Pitch * (i + 0.5f)),
                new Vector2(first.Size.X, first.Size.Y));
            // The name carries the weapon number in culture-free digits, so it can be parsed back.
            // A weapon missing from the table still gets its row, with an empty caption, which
            // keeps the arrays in step with the list.
            var b = MenuKit.Button(content.Transform, w.ToString(CultureInfo.InvariantCulture), spot, MenuKit.Button_Face, menu.Transform,
                caption: ALLDATA.WEAPON_DATA.TryGetValue(w, out var row) ? row.Weapon_Name : "", fontSize: 22);
            // Relies on the button's first child being its caption, so this is read before other
            // children are added. The caption is moved into the right 58 percent because the
            // picture takes the span from 0.03 to 0.4.
            var caption = b.Transform.GetChild(0).GameObject.GetComponent<RectTransform>();
            caption.AnchorMin = new Vector2(0.42f, 0f);
            caption.AnchorMax = new Vector2(1f, 1f);
            caption.SizeDelta = new Vector2(-10f, 0f);
            caption.GameObject.GetComponent<Text>().Alignment = TextAnchor.MiddleLeft;
            hub.Sprite_UI_Img.TryGetValue(Content.Sprites.WeaponPictures.Sprite_Name(w), out var pic);
            MenuKit.Picture(b.Transform, "Weapon_Icon", new Vector2(0.03f, 0.1f), new Vector2(0.4f, 0.9f), pic);
            // The marks are added after the picture and caption so that they lie over them. The
            // lock mark's shade covers the whole row, and its text is a child of it, so the two
            // show and hide together.
            menu.Weapon_List_Select_Img[i] = MenuKit.Mark(b.Transform, "Select_Img", Vector2.Zero, Vector2.One, UiTheme.Accent, 4f);
            var locked = MenuKit.Mark(b.Transform, "Lock_Img", Vector2.Zero, Vector2.One, new Color(0f, 0f, 0f, 0.5f));
            MenuKit.Text(locked.Transform, "Lock_Text", "", 14, UiTheme.TextDim, TextAnchor.LowerRight,
                new Vector2(0.4f, 0.55f), new Vector2(0.98f, 0.98f), TextIds.Common_Locked);
            menu.Weapon_List_Lock_Img[i] = locked;
            // The badge keeps to the top right corner, ending at 0.36 of the height, clear of the
            // lock text that begins at 0.55.
            var ready = MenuKit.Mark(b.Transform, "UnLock_Img", new Vector2(0.78f, 0.08f), new Vector2(0.98f, 0.36f), UiTheme.Teal);
            MenuKit.Text(ready.Transform, "New_Text", "NEW", 12, UiTheme.Text, TextAnchor.MiddleCenter, Vector2.Zero, Vector2.One);
            menu.Weapon_List_UnLock_Img[i] = ready;
            menu.Weapon_List_OJ[i] = b;
        }
    }

    private static void Build_Stats(Transform p, MAINMENU_Script menu)
    {
        var stats = MenuKit.Plate(p, Weapon_Stats.Name, Weapon_Stats.Spot);
        var s = stats.Transform;
        menu.GunName_UI_Text = MenuKit.Text(s, "GunName_UI_Text", "", 32, UiTheme.Text, TextAnchor.MiddleLeft, new Vector2(0.04f, 0.02f), new Vector2(0.7f, 0.24f));
        menu.GunType_UI_Text = MenuKit.Text(s, "GunType_UI_Text", "", 18, UiTheme.Accent, TextAnchor.MiddleRight, new Vector2(0.6f, 0.04f), new Vector2(0.97f, 0.22f));
        menu.Power_Gauge_Img = Stat_Row(s, 0, TextIds.Weapon_Stat_Power, UiTheme.Blood);
        menu.FireRate_Gauge_Img = Stat_Row(s, 1, TextIds.Weapon_Stat_Fire_Rate, UiTheme.Accent);
        menu.Reload_Gauge_Img = Stat_Row(s, 2, TextIds.Weapon_Stat_Reload, UiTheme.Teal);
        MenuKit.Text(s, "Ammo_Label", "", 18, UiTheme.TextDim, TextAnchor.MiddleLeft, new Vector2(0.04f, 0.8f), new Vector2(0.4f, 0.97f), TextIds.Weapon_Stat_Ammo);
        menu.Bullet_UI_Text = MenuKit.Text(s, "Bullet_UI_Text", "", 20, UiTheme.Text, TextAnchor.MiddleLeft, new Vector2(0.42f, 0.8f), new Vector2(0.96f, 0.97f));
    }

    /// <summary>
    /// Rows start at 0.27, 0.45 and 0.63 of the plate's height, and the last label ends at 0.79,
    /// just above the ammo line at 0.8. A fourth row would start at 0.81 and run into it. The gauge
    /// is half the label's height and centred on it.
    /// </summary>
    private static Image Stat_Row(Transform s, int i, int label, Color color)
    {
        float y0 = 0.27f + 0.18f * i;
        MenuKit.Text(s, "Stat_Label_" + i, "", 18, UiTheme.TextDim, TextAnchor.MiddleLeft, new Vector2(0.04f, y0), new Vector2(0.4f, y0 + 0.16f), label);
        return MenuKit.Gauge(s, "Stat_Gauge_" + i, new Vector2(0.42f, y0 + 0.04f), new Vector2(0.96f, y0 + 0.12f), color);
    }

    private static void Build_Upgrades(Transform p, MAINMENU_Script menu)
    {
        // The tracks get a parent of their own, so the menu can show or hide them all through
        // Upgrade_Info_OJ without touching the purchase buttons, which hang from the panel itself.
        var group = MenuKit.Screen(p, "Upgrade_Info_OJ");
        menu.Upgrade_Info_OJ = group;
        var g = group.Transform;
        (menu.Upgrade_Damage_Info_Text, menu.Upgrade_Damage_Price_Text) = Upgrade_Row(g, menu, Upgrade_Damage_Button, TextIds.Weapon_Upgrade_Damage);
        (menu.Upgrade_Headshot_Info_Text, menu.Upgrade_Headshot_Price_Text) = Upgrade_Row(g, menu, Upgrade_Headshot_Button, TextIds.Weapon_Upgrade_Headshot);
        (menu.Upgrade_Critical_Info_Text, menu.Upgrade_Critical_Price_Text) = Upgrade_Row(g, menu, Upgrade_Critical_Button, TextIds.Weapon_Upgrade_Critical);
    }

    // A track's name and bonus on a plate to the left of its button; the button carries the price in coins.
    private static (Text Info, Text Price) Upgrade_Row(Transform g, MAINMENU_Script menu, ScreenControl c, int label)
    {
        // Only the button's offset is reused, so the control must be anchored to the right edge
        // like the plate. The plate is 210 wide with its centre 110 left of the button's edge,
        // which leaves a gap of 5: for a button 200 wide at -120, it spans -435 to -225.
        var plateSpot = ScreenSpot.At(ScreenSpot.Right, c.Spot.Offset.X - c.Spot.Size.X / 2f - 110f, c.Spot.Offset.Y, 210f, c.Spot.Size.Y);
        var plate = MenuKit.Plate(g, c.Name + "_Info", plateSpot);
        MenuKit.Text(plate.Transform, "Track_Label", "", 18, UiTheme.TextDim, TextAnchor.MiddleLeft, new Vector2(0.05f, 0.05f), new Vector2(0.95f, 0.5f), label);
        var info = MenuKit.Text(plate.Transform, "Info_Text", "", 22, UiTheme.Text, TextAnchor.MiddleLeft, new Vector2(0.05f, 0.45f), new Vector2(0.95f, 0.95f));
        var b = MenuKit.Button(g, c.Name, c.Spot, MenuKit.Coin_Face, menu.Transform, TextIds.Weapon_Upgrade_Button, fontSize: 18);
        MenuKit.Caption_Top(b, 0.45f);
        var price = MenuKit.Text(b.Transform, "Price_Text", "", 22, MenuKit.Coin, TextAnchor.MiddleCenter, new Vector2(0f, 0.42f), new Vector2(1f, 0.95f));
        return (info, price);
    }

    private static void Build_Purchase(Transform p, MAINMENU_Script menu)
    {
        // The gold button's caption is built empty and kept in Weapon_UnLock_Text for the menu to
        // write, while the coin button's caption comes from a fixed text id and only its price is
        // kept.
        var gold = MenuKit.Button(p, Buy_Gold_Button.Name, Buy_Gold_Button.Spot, MenuKit.Gold_Face, menu.Transform, caption: "", fontSize: 16);
        menu.Weapon_UnLock_Text = MenuKit.Caption_Top(gold, 0.5f);
        menu.Weapon_UnLock_Price_Text = MenuKit.Text(gold.Transform, "Weapon_UnLock_Price_Text", "", 26, UiTheme.Gold, TextAnchor.MiddleCenter,
            new Vector2(0f, 0.45f), new Vector2(1f, 0.95f));
        menu.Weapon_UnLock_Button_OJ = gold;
        var coin = MenuKit.Button(p, Buy_Coin_Button.Name, Buy_Coin_Button.Spot, MenuKit.Coin_Face, menu.Transform, TextIds.Weapon_Buy_Coin_Button, fontSize: 20);
        MenuKit.Caption_Top(coin, 0.5f);
        menu.Weapon_Coin_Buy_Price_Text = MenuKit.Text(coin.Transform, "Weapon_Coin_Buy_Price_Text", "", 26, MenuKit.Coin, TextAnchor.MiddleCenter,
            new Vector2(0f, 0.45f), new Vector2(1f, 0.95f));
        menu.Weapon_Coin_Buy_Button_OJ = coin;
    }
}

/*
 * Builds the two screens that lead into a game: the stage select page and the weapon setting
 * screen. The latter consists of three separate full-screen groups under the same root, for the
 * slots, the items and the bottom buttons, so each can be shown or hidden alone. References to the
 * panels, their scripts and the changing controls go into the main menu script or the UI scripts
 * added here. Buttons report to the menu's transform. Nothing is hidden here, unlike in
 * MenuPanelsBuilder.
 */
using System.Numerics;
using Holdout.Content;
using Holdout.Content.Ui;
using Holdout.Core;
using Holdout.Engine;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;
using static Holdout.Content.Ui.ScreenLayout;

namespace Holdout.Menus;

/// <summary>The stage select's page of ten stages and the weapon-setting screen before a game.</summary>
public static class MenuStageBuilder
{
    public static void Build(Transform root, MAINMENU_Script menu)
    {
        Build_Stage_Select(root, menu);
        Build_Weapon_Setting(root, menu);
    }

    private static void Build_Stage_Select(Transform root, MAINMENU_Script menu)
    {
        var panel = MenuKit.Screen(root, MenuNames.Stage_Panel);
        menu.Stage_Panel = panel;
        var p = panel.Transform;
        var to = menu.Transform;
        // The tint is for looks only: with its raycast target off, the pointer's ray passes
        // through the empty parts of the screen.
        UiKit.Panel(panel, new Color(0f, 0f, 0f, 0.35f), 0f).RaycastTarget = false;
        MenuKit.Text(p, "Stage_Select_Title", "", 44, UiTheme.Text, TextAnchor.MiddleCenter,
            new Vector2(0.25f, 0.02f), new Vector2(0.75f, 0.13f), TextIds.Stage_Select_Title);
        MenuKit.Button(p, State_Select_Exit_Button.Name, State_Select_Exit_Button.Spot, MenuKit.Button_Face, to, caption: UiSymbols.Back_Arrow, fontSize: 36);
        MenuKit.Plate(p, Stage_Grid.Name, Stage_Grid.Spot, new Color(0.03f, 0.04f, 0.06f, 0.5f));
        MenuKit.Button(p, Left_Button.Name, Left_Button.Spot, MenuKit.Button_Face, to, caption: "<", fontSize: 48);
        MenuKit.Button(p, Right_Button.Name, Right_Button.Spot, MenuKit.Button_Face, to, caption: ">", fontSize: 48);
        // Stage icons count from 0, while the weapon slots and items below count from 1. The
        // menu's array must already exist and hold at least Stage_Icons_Per_Page entries, as it is
        // filled in place.
        for (int k = 0; k < Stage_Icons_Per_Page; k++)
            menu.Stage_Item_List_Script[k] = Stage_Icon_Button(p, Stage_Icon(k), to);
        MenuKit.Text(p, "Stage_Page_Hint", "", 20, UiTheme.TextDim, TextAnchor.MiddleCenter,
            new Vector2(0.2f, 0.88f), new Vector2(0.8f, 0.95f), TextIds.Stage_Page_Hint);
    }

    /// <summary>
    /// Builds one stage button with every state it can show and stores the parts in its
    /// STAGE_ITEM_LIST_Script. No stage number is set, so the same ten buttons can be refilled for
    /// another page.
    /// </summary>
    private static STAGE_ITEM_LIST_Script Stage_Icon_Button(Transform parent, ScreenControl c, Transform receiver)
    {
        var b = MenuKit.Button(parent, c.Name, c.Spot, Color.Hex("#3A475A"), receiver, caption: "", fontSize: 30);
        var item = b.AddComponent<STAGE_ITEM_LIST_Script>();
        item.Back_Img = b.GetComponent<Image>();
        item.Stage_Button_Script = b.GetComponent<Button_Script>();
        // The button is divided from top to bottom: caption to 42%, rank or lock from about 40% to
        // 78%, gauge from 82% to 90%. Caption_Top finds the caption as child 0, so no other child
        // may come before it.
        item.Stage_Text = MenuKit.Caption_Top(b, 0.42f);
        // The rank text sits inside a holder object, so hiding the holder hides the rank without
        // touching its text.
        item.Rank_OJ = new GameObject("Rank_OJ", b.Transform);
        var rt = item.Rank_OJ.AddComponent<RectTransform>();
        rt.AnchorMin = new Vector2(0f, 0.38f);
        rt.AnchorMax = new Vector2(1f, 0.78f);
        rt.SizeDelta = Vector2.Zero;
        item.Rank_Text = MenuKit.Text(item.Rank_OJ.Transform, "Rank_Text", "", 44, UiTheme.Gold, TextAnchor.MiddleCenter, Vector2.Zero, Vector2.One);
        item.Rank_Text.OutlineWidth = 2.5f;
        // Gauge returns the fill image, not the backing. Setting FillAmount on this field moves
        // the bar, which starts at 0.
        item.Icon_Slider = MenuKit.Gauge(b.Transform, "Icon_Slider", new Vector2(0.1f, 0.82f), new Vector2(0.9f, 0.9f), UiTheme.Gold);
        // Shares its area with the rank, so a stage should show one or the other. The wording is
        // fixed by text id, and the GameObject is kept for switching it on and off.
        item.Lock_OJ = MenuKit.Text(b.Transform, "Lock_OJ", "", 18, UiTheme.TextDim, TextAnchor.MiddleCenter,
            new Vector2(0f, 0.4f), new Vector2(1f, 0.78f), TextIds.Common_Locked).GameObject;
        return item;
    }

    private static void Build_Weapon_Setting(Transform root, MAINMENU_Script menu)
    {
        var to = menu.Transform;
        var slots = MenuKit.Screen(root, MenuNames.Weapon_Slot_Panel);
        menu.Weapon_Slot_Panel_OJ = slots;
        var s = slots.Transform;
        UiKit.Panel(slots, new Color(0f, 0f, 0f, 0.3f), 0f).RaycastTarget = false;
        MenuKit.Text(s, "Loadout_Title", "", 34, UiTheme.Text, TextAnchor.MiddleCenter,
            new Vector2(0.3f, 0.13f), new Vector2(0.7f, 0.23f), TextIds.Loadout_Title);
        MenuKit.Plate(s, "Slot_Row_Plate", Slot_Row.Spot, new Color(0.03f, 0.04f, 0.06f, 0.5f));
        // The slot script's three arrays are written by index in the loop below, so they must
        // exist with at least Slot_Count entries once the component is added.
        var ui = slots.AddComponent<WEAPON_SLOT_UI_Script>();
        menu.Weapon_Slot_UI_Script = ui;
        // Slot n is stored at index n - 1: slot 1 goes to entry 0 in all three arrays. Keep these
        // in step, since one index describes one slot.
        for (int n = 1; n <= Slot_Count; n++)
        {
            var c = Slot_Item(n);
            var b = MenuKit.Button(s, c.Name, c.Spot, MenuKit.Button_Face, to, caption: n.ToString(System.Globalization.CultureInfo.InvariantCulture), fontSize: 16);
            // Shrinks the slot number from the whole button to its top-left corner, 4% to 30%
            // across and the top 30% down, which leaves the middle free for the weapon picture.
            // The zero SizeDelta makes the rectangle match its anchors exactly.
            var label = b.Transform.GetChild(0).GameObject.GetComponent<RectTransform>();
            label.AnchorMin = new Vector2(0.04f, 0f);
            label.AnchorMax = new Vector2(0.3f, 0.3f);
            label.SizeDelta = Vector2.Zero;
            ui.Weapon_Icon_Img[n - 1] = MenuKit.Picture(b.Transform, "Weapon_Icon_Img", new Vector2(0.06f, 0.18f), new Vector2(0.94f, 0.86f));
            ui.Lock_Icon_Img[n - 1] = MenuKit.Text(b.Transform, "Lock_Icon_Img", "", 15, UiTheme.TextDim, TextAnchor.MiddleCenter,
                new Vector2(0f, 0.25f), new Vector2(1f, 0.8f), TextIds.Loadout_Empty_Slot).GameObject;
            // Mark with a border of 4 gives a rim and a faint wash, so the weapon picture stays
            // visible under the selection.
            ui.Select_Img[n - 1] = MenuKit.Mark(b.Transform, "Select_Img", Vector2.Zero, Vector2.One, UiTheme.Accent, 4f);
        }
        MenuKit.Text(s, "Swap_Hint", "", 18, UiTheme.TextDim, TextAnchor.MiddleCenter,
            new Vector2(0.1f, 0.43f), new Vector2(0.9f, 0.49f), TextIds.Loadout_Swap_Hint);

        var items = MenuKit.Screen(root, MenuNames.Item_Panel);
        menu.Item_Panel_OJ = items;
        // Unqualified, Item_Panel is the ScreenLayout control, giving the plate its name and spot;
        // the group around it is named by MenuNames.Item_Panel.
        MenuKit.Plate(items.Transform, Item_Panel.Name, Item_Panel.Spot, new Color(0.03f, 0.04f, 0.06f, 0.55f));
        var itemUi = items.AddComponent<ITEM_UI_Script>();
        menu.Item_UI_Script = itemUi;
        // The order must match the numbering of Item_Buy and of the sprites. For n = 1 the loop
        // takes the grenade text, Sprite_Name(3) and entry 0 of the script's arrays; for n = 4 it
        // takes the last text, Sprite_Name(6) and entry 3.
        int[] names = { TextIds.Item_Grenade, TextIds.Item_Double_Bullet, TextIds.Item_Shield, TextIds.Item_Exp_Up };
        for (int n = 1; n <= 4; n++)
        {
            var c = Item_Buy(n);
            var b = MenuKit.Button(items.Transform, c.Name, c.Spot, MenuKit.Button_Face, to, names[n - 1], fontSize: 18);
            // Moves the caption to a strip at the top, 2% to 24%, above the icon. It is 8 units
            // narrower than the button, so long names don't touch the edges.
            var cap = b.Transform.GetChild(0).GameObject.GetComponent<RectTransform>();
            cap.AnchorMin = new Vector2(0f, 0.02f);
            cap.AnchorMax = new Vector2(1f, 0.24f);
            cap.SizeDelta = new Vector2(-8f, 0f);
            // A missing sprite leaves icon null, and the button is still built, with a picture
            // that has no sprite.
            Link_Script.i.Sprite_UI_Img.TryGetValue(Content.Sprites.RewardPictures.Sprite_Name(n + 2), out var icon);
            MenuKit.Picture(b.Transform, "Item_Icon", new Vector2(0.2f, 0.22f), new Vector2(0.8f, 0.62f), icon);
            itemUi.Count_Text[n - 1] = MenuKit.Text(b.Transform, "Count_Text", "", 20, UiTheme.Text, TextAnchor.MiddleRight,
                new Vector2(0.5f, 0.2f), new Vector2(0.98f, 0.4f));
            // The price text is a child of this plate and fills it, so moving or hiding the plate
            // takes the price along.
            var price = MenuKit.Mark(b.Transform, "Price_Plate", new Vector2(0.12f, 0.66f), new Vector2(0.88f, 0.86f), new Color(0f, 0f, 0f, 0.45f));
            itemUi.Item_Price_Text[n - 1] = MenuKit.Text(price.Transform, "Item_Price_Text", "", 18, UiTheme.Gold, TextAnchor.MiddleCenter, Vector2.Zero, Vector2.One);
        }

        var bottom = MenuKit.Screen(root, MenuNames.Bottom_Button_Panel);
        menu.Bottom_Button_Panel_OJ = bottom;
        var bt = bottom.Transform;
        MenuKit.Button(bt, Weapon_Slot_Exit_Button.Name, Weapon_Slot_Exit_Button.Spot, MenuKit.Button_Face, to, caption: UiSymbols.Back_Arrow, fontSize: 36);
        MenuKit.Button(bt, Weapon_Menu_Move_Button.Name, Weapon_Menu_Move_Button.Spot, MenuKit.Button_Face, to, TextIds.Loadout_Weapon_Menu_Button, fontSize: 24);
        var start = MenuKit.Button(bt, Game_Start_Button.Name, Game_Start_Button.Spot, MenuKit.Go_Face, to, TextIds.Start_Button, fontSize: 48);
        // The start button pulses from the moment it is built. The ad button's tween is only
        // prepared and handed to the menu, which has to call Tween_Start itself.
        MenuHomeBuilder.Pulse(start, 1.04f).Tween_Start();
        var ads = MenuKit.Button(bt, Ads_Start_Button.Name, Ads_Start_Button.Spot, MenuKit.Gold_Face, to, TextIds.Start_Ads_Button, fontSize: 22);
        menu.Ads_Start_Button_OJ = ads;
        menu.Ads_Start_Button_Tween = MenuHomeBuilder.Pulse(ads, 1.05f);
    }
}

using System.Numerics;
using Holdout.Content;
using Holdout.Content.Scenes;
using Holdout.Content.Ui;
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;
using static Holdout.Content.Ui.ScreenLayout;

namespace Holdout.Menus;

/// <summary>
/// Builds "0_MainMenu_Scene": the lit backdrop, the canvas with every screen of the menu laid out from
/// <see cref="ScreenLayout"/> (so the tutorials' arrows land on the real buttons), and the controller wired
/// to them. The menu's own panels sit above its screens; notices, tutorials and breaks go on the canvas after it.
/// </summary>
public static class MainMenuScene
{
    public static SceneDefinition Definition() => new(SceneNames.MainMenu_Scene, _ => Build());

    public static MAINMENU_Script Build()
    {
        var weapons = MenuWeaponOrder.Weapons();
        var preview = MenuBackdrop.Build(weapons);
        var canvas = SceneKit.Canvas();
        SceneKit.EventSystem();
        var rootObject = UiKit.Fill(canvas.Transform, MenuNames.MainMenu_Script_OJ);
        var menu = rootObject.AddComponent<MAINMENU_Script>();
        // After the menu, so the ring's key acts on the screen the menu has just set up.
        menu.Menu_Focus = rootObject.AddComponent<Key_Focus>();
        menu.Menu_Focus.Spatial = true;
        var root = rootObject.Transform;
        menu.Weapon_3D_OJ_Script = preview;

        // A soft shade at the screen's edges keeps the texts readable over the lit room.
        var vignette = UiKit.Fill(root, "Vignette");
        UiKit.Panel(vignette, new Color(0f, 0f, 0f, 0.22f), 0f).RaycastTarget = false;

        MenuHomeBuilder.Build(root, menu);
        MenuStageBuilder.Build(root, menu);
        MenuWeaponBuilder.Build(root, menu, weapons);
        Build_Top_Bar(root, menu);
        MenuPanelsBuilder.Build(root, menu);
        menu.Shop_UI_Script = Shop.ShopBuilder.Build(root, menu);
        menu.Free_Coin_UI_Script = Shop.FreeCoinBuilder.Build(root, menu);

        var notice = MenuKit.Text(root, MenuNames.Notice_Text, SAVE_Script.i.Recovery_Text(), 22, UiTheme.Accent,
            TextAnchor.MiddleCenter, new Vector2(0.1f, 0.90f), new Vector2(0.9f, 0.99f));
        notice.GameObject.SetActive(notice.Value.Length > 0);
        return menu;
    }

    private static void Build_Top_Bar(Transform root, MAINMENU_Script menu)
    {
        // The bar's controls keep the screen's anchors, so the bar is a full-screen layer holding them.
        var layer = UiKit.Fill(root, Top_Bar.Name);
        menu.Top_UI_Panel_OJ = layer;
        var top = new MenuTopBar();
        menu.Top_Bar = top;
        MenuKit.Plate(layer.Transform, "Top_Bar_Plate", Top_Bar.Spot, new Color(0.03f, 0.04f, 0.06f, 0.45f));

        var level = MenuKit.Plate(layer.Transform, Player_Level.Name, Player_Level.Spot);
        var badge = MenuKit.Mark(level.Transform, "Level_Badge", new Vector2(0.02f, 0.1f), new Vector2(0.3f, 0.9f), MenuKit.Go_Face);
        top.Player_Level_Text = MenuKit.Text(badge.Transform, "Player_Level_Text", "", 24, UiTheme.Text, TextAnchor.MiddleCenter, Vector2.Zero, Vector2.One);
        MenuKit.Text(level.Transform, "Exp_Label", "", 16, UiTheme.TextDim, TextAnchor.MiddleLeft,
            new Vector2(0.34f, 0.1f), new Vector2(0.98f, 0.45f), TextIds.Common_Exp);
        top.Player_Level_Gauge_Img = MenuKit.Gauge(level.Transform, "Player_Level_Gauge_Img", new Vector2(0.34f, 0.55f), new Vector2(0.96f, 0.8f), UiTheme.Teal);

        top.Player_Coin_Text = Currency_Button(layer.Transform, Player_Coin_Button, menu.Transform, MenuKit.Coin, "reward_1");
        top.Player_Gold_Text = Currency_Button(layer.Transform, Player_Gold_Button, menu.Transform, UiTheme.Gold, "reward_2");

        menu.Option_Button_OJ = MenuKit.Button(layer.Transform, MainMenu_Option_Button.Name, MainMenu_Option_Button.Spot,
            MenuKit.Button_Face, menu.Transform, caption: UiSymbols.Gear, fontSize: 34);
    }

    private static Text Currency_Button(Transform parent, ScreenControl c, Transform receiver, Color color, string icon)
    {
        var go = MenuKit.Button(parent, c.Name, c.Spot, MenuKit.Plate_Color, receiver, caption: "+", fontSize: 28);
        var plus = go.Transform.GetChild(0).GameObject.GetComponent<Text>();
        var rt = plus.GameObject.GetComponent<RectTransform>();
        rt.AnchorMin = new Vector2(0.8f, 0f);
        rt.AnchorMax = new Vector2(1f, 1f);
        rt.SizeDelta = Vector2.Zero;
        plus.Color = UiTheme.Accent;
        Link_Script.i.Sprite_UI_Img.TryGetValue(icon, out var sprite);
        MenuKit.Picture(go.Transform, "Icon", new Vector2(0.03f, 0.12f), new Vector2(0.25f, 0.88f), sprite);
        return MenuKit.Text(go.Transform, "Value_Text", "", 26, color, TextAnchor.MiddleRight, new Vector2(0.25f, 0f), new Vector2(0.8f, 1f));
    }
}

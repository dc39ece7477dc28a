/*
 * Builds the home screen's object tree under a given root and wires it to two scripts. Build adds
 * a START_UI_Script to the new screen, links it and the main menu to each other, then creates the
 * controls and stores the ones that change later in the script's fields. Mode_Button fills four of
 * those fields per mode through out parameters. Pulse adds a scale tween and returns it unstarted,
 * so the caller either starts it or keeps it for later. Button names and spots come from
 * ScreenLayout.
 */
using System.Numerics;
using Holdout.Content;
using Holdout.Content.Ui;
using Holdout.Core;
using Holdout.Engine;
using Holdout.Engine.Scenes;
using Holdout.Engine.Tweening;
using Holdout.Engine.UI;
using static Holdout.Content.Ui.ScreenLayout;

namespace Holdout.Menus;

/// <summary>The home screen: the game's name, the big play button, the modes, the free rewards and the way to the other screens.</summary>
public static class MenuHomeBuilder
{
    public static void Build(Transform root, MAINMENU_Script menu)
    {
        var home = MenuKit.Screen(root, MenuNames.Start_UI_Panel);
        var start = home.AddComponent<START_UI_Script>();
        start.MainMenu_Script = menu;
        menu.Start_UI_Panel_OJ = home;
        menu.Start_UI_Script = start;
        var h = home.Transform;
        // Receiver for the presses: the home object itself, which carries START_UI_Script. The
        // help button is the exception and reports to the menu's own transform.
        var to = home.Transform;

        var title = MenuKit.Text(h, "Title_Text", "HOLDOUT", 92, UiTheme.Text, TextAnchor.MiddleCenter,
            new Vector2(0.30f, 0.14f), new Vector2(0.98f, 0.29f));
        title.OutlineWidth = 3f;
        title.ShadowOffset = new Vector2(0, 5);
        title.ShadowColor = new Color(0.6f, 0.05f, 0.05f, 0.75f);
        MenuKit.Text(h, "Subtitle_Text", "", 24, UiTheme.Accent, TextAnchor.MiddleCenter,
            new Vector2(0.40f, 0.29f), new Vector2(0.96f, 0.345f), TextIds.Title_Subtitle);

        // Nothing keeps a handle to the play button or its tween, so the pulse has to be started
        // here. The mode and gold tweens are stored in the script instead and are left unstarted.
        var play = MenuKit.Button(h, Play_Button.Name, Play_Button.Spot, MenuKit.Go_Face, to, TextIds.Menu_Play_Button, fontSize: 54);
        Pulse(play, 1.06f).Tween_Start();

        // The out arguments write straight into the script's members, which C# allows for fields
        // but not for properties. Turning one of them into a property would stop this call from
        // compiling.
        Mode_Button(h, to, Survival_Button, TextIds.Menu_Survival_Button, out start.Survival_ON_OJ, out start.Survival_OFF_OJ,
            out start.Survival_Count_Text, out start.Survival_Button_Tween);
        Mode_Button(h, to, Boss_Button, TextIds.Menu_Boss_Button, out start.Boss_ON_OJ, out start.Boss_OFF_OJ,
            out start.Boss_Count_Text, out start.Boss_Button_Tween);

        // Caption_Top gives the caption the top 55% of the button, and the amount below it spans
        // 50% to 92%. The amount is a literal here, so it doesn't follow a change of the reward
        // elsewhere.
        var coin = MenuKit.Button(h, Coin_Button.Name, Coin_Button.Spot, MenuKit.Coin_Face, to, TextIds.Menu_Free_Coin_Button, fontSize: 26);
        MenuKit.Caption_Top(coin);
        MenuKit.Text(coin.Transform, "Amount_Text", "+500", 24, MenuKit.Coin, TextAnchor.MiddleCenter, new Vector2(0f, 0.5f), new Vector2(1f, 0.92f));
        // The cover stretches over the whole coin button as its child, with its own label and
        // text. Unlike the texts, it is a raycast target, so the pointer's ray can hit it.
        var cover = new GameObject("Coin_Disable_Button_OJ", coin.Transform);
        cover.AddComponent<RectTransform>().Stretch();
        var coverImg = UiKit.Panel(cover, new Color(0.04f, 0.05f, 0.07f, 0.86f), UiTheme.Radius);
        coverImg.RaycastTarget = true;
        MenuKit.Text(cover.Transform, "Next_Label", "", 18, UiTheme.TextDim, TextAnchor.MiddleCenter,
            new Vector2(0f, 0.05f), new Vector2(1f, 0.48f), TextIds.Menu_Free_Coin_Next);
        // Has no text id, unlike the label above it, so it stays empty until code holding the
        // field writes to it.
        start.Coint_getnow_Text = MenuKit.Text(cover.Transform, "Coint_getnow_Text", "", 36, UiTheme.Text, TextAnchor.MiddleCenter,
            new Vector2(0f, 0.45f), new Vector2(1f, 0.95f));
        start.Coin_Disable_Button_OJ = cover;

        // The way to the free-reward panel, beside the free coin it also offers.
        MenuKit.Button(h, Free_Reward_Button.Name, Free_Reward_Button.Spot, MenuKit.Coin_Face, to, TextIds.Free_Reward_Title, fontSize: 20);

        var gold = MenuKit.Button(h, Gold_Button.Name, Gold_Button.Spot, MenuKit.Gold_Face, to, TextIds.Menu_Free_Gold_Button, fontSize: 26);
        MenuKit.Caption_Top(gold);
        MenuKit.Text(gold.Transform, "Amount_Text", "+10", 24, UiTheme.Gold, TextAnchor.MiddleCenter, new Vector2(0f, 0.5f), new Vector2(1f, 0.92f));
        start.Gold_Button_OJ = gold;
        start.Gold_Button_Tween = Pulse(gold, 1.08f);

        MenuKit.Button(h, Weapon_Button.Name, Weapon_Button.Spot, MenuKit.Button_Face, to, TextIds.Menu_Weapon_Button);
        var mission = MenuKit.Button(h, Mission_Button.Name, Mission_Button.Spot, MenuKit.Button_Face, to, TextIds.Menu_Mission_Button);
        // The anchors run past the button's edges on purpose: on a button 200 wide the badge spans
        // 160 to 208, and it begins 12% of the height above the top. With no border given, Mark
        // fills it with the solid colour.
        var mark = MenuKit.Mark(mission.Transform, "Mission_Icon_Img_OJ", new Vector2(0.80f, -0.12f), new Vector2(1.04f, 0.3f), UiTheme.Blood);
        MenuKit.Text(mark.Transform, "Mark_Text", "!", 22, UiTheme.Text, TextAnchor.MiddleCenter, Vector2.Zero, Vector2.One);
        start.Mission_Icon_Img_OJ = mark;
        MenuKit.Button(h, Shop_Button.Name, Shop_Button.Spot, MenuKit.Button_Face, to, TextIds.Menu_Shop_Button);

        var other = MenuKit.Button(h, Othergame_Button.Name, Othergame_Button.Spot, MenuKit.Button_Face, to, TextIds.Menu_Other_Game_Button);
        MenuKit.Caption_Top(other);
        start.Othergame_Button_OJ = other;
        // The three state texts occupy the same rectangle and would overprint each other, so just
        // one should be active at a time. They are kept as GameObjects for that switching. The
        // third has a fixed localized text, while the first two start empty.
        start.Othergame_state_1_OJ = MenuKit.Text(other.Transform, "Othergame_state_1_OJ", "", 16, UiTheme.TextDim, TextAnchor.MiddleCenter,
            new Vector2(0f, 0.52f), new Vector2(1f, 0.95f)).GameObject;
        start.Othergame_state_2_OJ = MenuKit.Text(other.Transform, "Othergame_state_2_OJ", "", 16, UiTheme.Gold, TextAnchor.MiddleCenter,
            new Vector2(0f, 0.52f), new Vector2(1f, 0.95f)).GameObject;
        start.Othergame_state_3_OJ = MenuKit.Text(other.Transform, "Othergame_state_3_OJ", "", 16, UiTheme.Teal, TextAnchor.MiddleCenter,
            new Vector2(0f, 0.52f), new Vector2(1f, 0.95f), TextIds.Menu_Other_Game_Done).GameObject;

        MenuKit.Button(h, UI_Info_Button.Name, UI_Info_Button.Spot, MenuKit.Button_Face, menu.Transform, caption: "?", fontSize: 34);
    }

    /// <summary>
    /// Builds one mode button and hands back its changing parts. The caption must stay child 0,
    /// because Caption_Top looks it up by that index; the rim, shade and counter are therefore
    /// added after it.
    /// </summary>
    private static void Mode_Button(Transform h, Transform to, ScreenControl c, int label, out GameObject on, out GameObject off,
        out Text counter, out Tween_Effect_Script tween)
    {
        var b = MenuKit.Button(h, c.Name, c.Spot, MenuKit.Danger_Face, to, label, fontSize: 26);
        MenuKit.Caption_Top(b);
        // A border above zero makes Mark draw a 12% wash with a 3-wide gold rim instead of a solid
        // gold block that would hide the caption.
        on = MenuKit.Mark(b.Transform, "ON_OJ", new Vector2(0f, 0f), new Vector2(1f, 1f), UiTheme.Gold, 3f);
        off = new GameObject("OFF_OJ", b.Transform);
        off.AddComponent<RectTransform>().Stretch();
        // The shade ignores the pointer, so a ray passes through it to the button behind.
        UiKit.Panel(off, new Color(0.02f, 0.02f, 0.03f, 0.55f), UiTheme.Radius).RaycastTarget = false;
        counter = MenuKit.Text(b.Transform, "Count_Text", "", 22, UiTheme.Text, TextAnchor.MiddleCenter, new Vector2(0f, 0.52f), new Vector2(1f, 0.95f));
        // The tween sits on the rim object, so the rim alone breathes while the caption and
        // counter keep their size.
        tween = Pulse(on, 1.05f);
    }

    /// <summary>A slow breathing of a control's scale, to draw the eye; started by code when the control opens.</summary>
    public static Tween_Effect_Script Pulse(GameObject target, float to)
    {
        var holder = target;
        // Each call adds another tween component, so call this once per target. The scale runs
        // between 1 and the given factor; 1.06 means a growth of 6%. CODE control leaves the start
        // to Tween_Start.
        var t = holder.AddComponent<Tween_Effect_Script>();
        t.Control_Kind = Tween_Control.CODE;
        t.Scale_On = true;
        t.Scale_Start_Size = Vector2.One;
        t.Scale_End_Size = new Vector2(to, to);
        t.Scale_Time = 0.8f;
        t.Scale_Play_Type = Tween_PlayType.LOOP;
        t.Scale_EaseType = TweenType.PingPong;
        return t;
    }
}

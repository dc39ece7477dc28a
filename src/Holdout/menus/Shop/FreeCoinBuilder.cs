/*
 * Builds the free-reward panel's object tree in code and hands the changing parts to the
 * FREE_COIN_UI_Script it returns. Build lays out the card, the hourly row and two app rows, and
 * App_Row stores each row's script in the panel's array. Fixed words and amounts are written here
 * once; the countdown, the choice of look and the collect amounts are left to the panel script,
 * which reads these references without null checks. Entry numbers tie both sides together: 0 is
 * the game's own package, 1 the sibling app's.
 */
using System.Globalization;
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

/// <summary>The free-reward panel over the menu: the hourly coin's row and one row per app, each a button.</summary>
public static class FreeCoinBuilder
{
    private static readonly Vector2 Card_Size = new(820f, 520f);
    /// <summary>
    /// The three rows sit at 170, 300 and 430, a step of 130, so a height of 112 leaves 18 between
    /// them. A taller row needs the offsets and the card's height changed as well.
    /// </summary>
    private static readonly Vector2 Row_Size = new(740f, 112f);

    public static FREE_COIN_UI_Script Build(Transform root, MAINMENU_Script menu)
    {
        var panel = PanelKit.Screen(root, MenuNames.Free_Coin_UI_Panel);
        var script = panel.AddComponent<FREE_COIN_UI_Script>();
        // Used after an app row pays, to refresh the start screen's promotion, which shares the
        // sibling's mark.
        script.MainMenu_Script = menu;
        var focus = panel.AddComponent<Key_Focus>();
        focus.Ring_On_Open = true;
        var to = panel.Transform;
        var card = PanelKit.Card(to, "Card", Card_Size, UiTheme.Teal);
        var coin = Picture(1);
        var gold = Picture(2);

        PanelKit.Title(card, "Free_Reward_Title_Text", TextIds.Free_Reward_Title, 58, Card_Size.X - 200, UiTheme.Text, 46f);
        var exit = PanelKit.Button(card, ButtonNames.FreeCoin_Exit_Button, At(TopRight, -52, 52, 56, 56), UiTheme.Slate, to, -1, 30f,
            Content.Sound.SoundIndex.Button_Cancel);
        // Relies on the button kit naming its text child "Label"; a rename there would break this
        // lookup.
        exit.Transform.Find("Label").GameObject.GetComponent<Text>().Value = "X";

        var hourly = Plate(card, "Time_Free_Coin_Row", 170f);
        PanelKit.Icon(hourly, "Coin_Icon", coin, At(Left, 60, 0, 76, 76), Color.White);
        PanelKit.Word(hourly, "Time_Free_Coin_Label", TextIds.Free_Reward_Hourly_Coin, 26, UiTheme.Text, TextAnchor.MiddleLeft, At(Left, 270, -18, 320, 40));
        var amount = PanelKit.Figure(hourly, "Time_Free_Coin_Amount", 26, MenuKit.Coin, TextAnchor.MiddleLeft, At(Left, 270, 22, 320, 34));
        // Read from the clock's class, not typed in, so the row follows a change of that constant;
        // the invariant culture keeps the number's format independent of the player's locale.
        amount.Value = "+" + Hourly_Free_Coin.Coins.ToString(CultureInfo.InvariantCulture);
        var get = PanelKit.Button(hourly, ButtonNames.Time_Free_Coin_Button, At(Right, -120, 0, 210, 80), MenuKit.Coin_Face, to, -1);
        // Shown by the panel script only while seconds remain. The text below it holds either the
        // ready word or the countdown, so both references must be set before the panel's first
        // update.
        script.Time_Free_Coin_Next_OJ = PanelKit.Word(get.Transform, "Next_Label", TextIds.Free_Reward_Next_In, 16, UiTheme.TextDim,
            TextAnchor.MiddleCenter, At(Top, 0, 16, 190, 22)).GameObject;
        script.Time_Free_Coin_TimeText = PanelKit.Figure(get.Transform, "Time_Free_Coin_TimeText", 32, UiTheme.Text, TextAnchor.MiddleCenter,
            At(Center, 0, 8, 190, 44));

        // The first row has a fixed title; the null title of the second makes App_Row take a
        // translated word instead.
        var own = App_Row(card, script, 0, 300f, "HOLDOUT", TextIds.Free_Reward_Own_Game, to, gold);
        var sibling = App_Row(card, script, 1, 430f, null, TextIds.Free_Reward_App_Info, to, gold);

        // The items are listed from the top row down, with the exit last. A row hidden by
        // Bundle_ID_Check stays in this list.
        focus.Items.Add(get);
        focus.Items.Add(own);
        focus.Items.Add(sibling);
        focus.Items.Add(exit);
        return script;
    }

    /// <summary>
    /// A missing picture gives null instead of an exception, so the panel is still built.
    /// </summary>
    private static Sprite Picture(int reward)
    {
        Link_Script.i.Sprite_UI_Img.TryGetValue(RewardPictures.Sprite_Name(reward), out var sprite);
        return sprite;
    }

    private static Transform Plate(Transform card, string name, float y)
    {
        var row = UiKit.Node(card, name, At(Top, 0, y, Row_Size.X, Row_Size.Y));
        var face = UiKit.Panel(row, PanelKit.Row_Face, 16f);
        face.BorderWidth = 1f;
        face.BorderColor = PanelKit.Row_Edge;
        // The plate is only a backdrop; the button standing on it is what takes the pointer.
        face.RaycastTarget = false;
        return row.Transform;
    }

    // An app row is one button: its name and what it pays on the left, its look (install, collect, done) on the right.
    private static GameObject App_Row(Transform card, FREE_COIN_UI_Script script, int entry, float y, string title, int info,
        Transform to, Sprite gold)
    {
        // Button names count from 1, because the panel's handler treats 0 as "not an app row".
        // Entry 0 gets the name for 1, and the handler subtracts 1 again before paying entry 0.
        var row = PanelKit.Button(card, ButtonNames.Ostrel_Game(entry + 1), At(Top, 0, y, Row_Size.X, Row_Size.Y), MenuKit.Button_Face, to, -1);
        row.GetComponent<Image>().CornerRadius = 16f;
        var r = row.Transform;
        var name = title == null
            ? PanelKit.Word(r, "App_Name_Text", TextIds.Menu_Other_Game_Button, 28, UiTheme.Text, TextAnchor.MiddleLeft, At(Left, 345, -20, 430, 40))
            : UiKit.Label(r, "App_Name_Text", title, 28, UiTheme.Text, TextAnchor.MiddleLeft, At(Left, 345, -20, 430, 40));
        name.OutlineWidth = 1.5f;
        var line = UiKit.Label(r, "App_Info_Text", "", 19, UiTheme.TextDim, TextAnchor.MiddleLeft, At(Left, 345, 22, 430, 32));
        // Takes the amount from the same array the payout uses, but only once: changing the array
        // after the build would alter the payout and not this line.
        line.Value = string.Format(CultureInfo.CurrentCulture, Link_Script.i.Text_Data(info), script.Bundle_ID_Reword[entry]);
        line.BestFit = true;
        line.MinFontSize = 12f;
        PanelKit.Icon(r, "Gold_Icon", gold, At(Left, 60, 0, 70, 70), Color.White);

        // Sits on the button's own object, so hiding this component's object for an app that is
        // not offered removes the whole row, press included.
        var rowScript = row.AddComponent<FREE_COIN_GAME_Script>();
        // The three looks occupy the same spot, so the panel script clears them with Hide_Looks
        // before it turns one on.
        rowScript.Install_OJ = Look(r, "Install_OJ", MenuKit.Button_Face, TextIds.Free_Reward_Install_Button, out rowScript.Install_Reword_Text);
        rowScript.Get_OJ = Look(r, "Get_OJ", MenuKit.Go_Face, TextIds.Common_Collect_Button, out rowScript.Get_Reword_Text);
        rowScript.Complete_OJ = Look(r, "Complete_OJ", UiTheme.Slate, TextIds.Menu_Other_Game_Done, out _, figure: false);
        script.Free_Coin_Game_Script[entry] = rowScript;
        return row;
    }

    /// <summary>
    /// With a figure, the word goes to the top and an amount text to the bottom, to be filled by
    /// the panel script. Without one, the word stands alone in the centre and reward comes back
    /// null, which the done look discards.
    /// </summary>
    private static GameObject Look(Transform row, string name, Color face, int word, out Text reward, bool figure = true)
    {
        var look = UiKit.Node(row, name, At(Right, -120, 0, 210, 80));
        var img = UiKit.Panel(look, face, 14f);
        img.BorderWidth = 2f;
        // Moves each channel 35% of the way to white: 0.2 becomes 0.2 + 0.35 × 0.8 = 0.48, so the
        // edge stays lighter than any face colour short of white.
        img.BorderColor = Color.Lerp(face, Color.White, 0.35f);
        img.RaycastTarget = false;
        PanelKit.Word(look.Transform, "Word_Text", word, 22, figure ? UiTheme.Text : UiTheme.Teal, TextAnchor.MiddleCenter,
            figure ? At(Top, 0, 22, 196, 32) : At(Center, 0, 0, 196, 64));
        reward = figure ? PanelKit.Figure(look.Transform, "Reword_Text", 24, UiTheme.Gold, TextAnchor.MiddleCenter, At(Bottom, 0, -20, 196, 32)) : null;
        // Starts hidden, so no look shows until Bundle_ID_Check has chosen one.
        look.SetActive(false);
        return look;
    }
}

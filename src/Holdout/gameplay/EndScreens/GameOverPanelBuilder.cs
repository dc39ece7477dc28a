/*
 * Lays out the game-over screen once and hands its parts to a GAMEOVER_UI_Script, which fills,
 * shows and hides them later. Build makes the root, the script and the card, then two helpers put
 * a stage group and a survival group on that same card; GameOver_UI_Init switches both off and
 * then the fitting one on. The buttons take their names from ButtonNames, which the script's
 * Button_Down_Event compares against. The script skips fields that are null, so a part not
 * assigned here goes missing on screen without an error.
 */
using System.Numerics;
using Holdout.Content;
using Holdout.Content.Sound;
using Holdout.Content.Sprites;
using Holdout.Content.Ui;
using Holdout.Core;
using Holdout.Engine;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;
using Holdout.Gameplay.Hud;
using static Holdout.Content.Ui.ScreenSpot;

namespace Holdout.Gameplay.EndScreens;

/// <summary>
/// Builds the game-over screen under a game scene's canvas, hidden: one card with the continue offer of a stage
/// or boss game, or the wave, score and coins of a survival run, and the way back to the menu under both.
/// </summary>
public static class GameOverPanelBuilder
{
    /// <summary>
    /// Title, text and row widths are derived from the width here, but the distances down the card
    /// are fixed numbers, so a change of height means going through them by hand.
    /// </summary>
    private static readonly Vector2 Card_Size = new(720f, 580f);
    private const float Wide = 460f;

    public static GAMEOVER_UI_Script Build(Transform canvas)
    {
        var root = PanelKit.Screen(canvas, GameObjectNames.GameOver_UI_Panel);
        var panel = root.Transform;
        var script = root.AddComponent<GAMEOVER_UI_Script>();
        var card = PanelKit.Card(panel, "Card", Card_Size, UiTheme.Blood);
        var focus = root.AddComponent<Key_Focus>();

        Build_Stage_Group(card, panel, script, focus);
        Build_Survival_Group(card, panel, script, focus);

        // The menu button hangs on the card and not in a group, so it stays whichever group is
        // shown. It joins the focus list last, after the offers that the two helpers have added.
        var menu = PanelKit.Button(card, ButtonNames.MainMenu_Move_Button, At(Bottom, 0, -58, 320, 64), UiTheme.Slate, panel,
            TextIds.Common_Main_Menu_Button, 26f, SoundIndex.Button_Cancel);
        focus.Items.Add(menu);
        return script;
    }

    private static void Build_Stage_Group(Transform card, Transform panel, GAMEOVER_UI_Script script, Key_Focus focus)
    {
        var group = UiKit.Fill(card, "Stage_UI_OJ").Transform;
        script.Stage_UI_OJ = group.GameObject;
        PanelKit.Title(group, "Title_Text", TextIds.GameOver_Title, 78, Card_Size.X - 60, UiTheme.Blood, 68f);
        PanelKit.Word(group, "Question_Text", TextIds.GameOver_Continue_Question, 30, UiTheme.Text, TextAnchor.MiddleCenter,
            At(Top, 0, 150, Card_Size.X - 80, 40));
        PanelKit.Word(group, "Info_Text", TextIds.GameOver_Continue_Info, 21, UiTheme.TextDim, TextAnchor.MiddleCenter,
            At(Top, 0, 192, Card_Size.X - 100, 32));

        // The gold continue carries its price on the right of the button, the gold icon beside the figure.
        var gold = PanelKit.Button(group, ButtonNames.Continue_Button, At(Top, 0, 272, Wide, 78), UiTheme.Accent, panel,
            TextIds.GameOver_Continue_Button, 32f);
        // The label gives up room for the price: 150 narrower than the 460 button and moved 60
        // left, it spans -215 to 95 from the button's centre, and the price box starts at 106. The
        // child must be named "Label", since the result of Find is used unchecked.
        var label = gold.Transform.Find("Label").GameObject.GetComponent<RectTransform>();
        label.SizeDelta = new Vector2(-150f, 0f);
        label.AnchoredPosition = new Vector2(-60f, 0f);
        var price = UiKit.Node(gold.Transform, "Price", At(Right, -68, 0, 112, 48));
        UiKit.Panel(price, new Color(0f, 0f, 0f, 0.35f), 14f).RaycastTarget = false;
        PanelKit.Icon(price.Transform, "Gold_Icon", UiSprites.Named(RewardPictures.Sprite_Name(2)), At(Left, 24, 0, 36, 36), Color.White);
        script.Continue_Price_Text = PanelKit.Figure(price.Transform, "Continue_Price_Text", 28f, UiTheme.Gold, TextAnchor.MiddleLeft,
            At(Left, 78, 0, 56, 40));
        script.Continue_Button_OJ = gold;
        focus.Items.Add(gold);

        var ad = PanelKit.Button(group, ButtonNames.AD_Continue_Button, At(Top, 0, 366, Wide, 66), UiTheme.Teal, panel,
            TextIds.GameOver_Ad_Continue_Button, 26f);
        script.AD_Continue_Button_OJ = ad;
        focus.Items.Add(ad);

        // The hint lies over the place of both continue buttons, its centre at 318 between theirs
        // at 272 and 366. They do not collide, because Stage_Init shows it only in stage 1, where
        // it hides both.
        var hint = UiKit.Node(group, "First_Stage_Hint_OJ", At(Top, 0, 318, Wide + 60, 96));
        UiKit.Panel(hint, PanelKit.Row_Face, 16f).RaycastTarget = false;
        PanelKit.Icon(hint.Transform, "Skull", HudIcons.Skull, At(Left, 44, 0, 44, 44), UiTheme.TextDim);
        PanelKit.Word(hint.Transform, "Hint_Text", TextIds.GameOver_First_Stage_Hint, 24, UiTheme.Text, TextAnchor.MiddleLeft,
            At(Center, 34, 0, Wide - 40, 84));
        script.First_Stage_Hint_OJ = hint;
    }

    private static void Build_Survival_Group(Transform card, Transform panel, GAMEOVER_UI_Script script, Key_Focus focus)
    {
        var group = UiKit.Fill(card, "Survival_UI_OJ").Transform;
        script.Survival_UI_OJ = group.GameObject;
        PanelKit.Title(group, "Title_Text", TextIds.GameOver_Survival_Title, 78, Card_Size.X - 60, UiTheme.Accent, 60f);

        float rowWidth = Card_Size.X - 120f;
        // A new record's badge sits on the top right corner of its row, clear of the label and the figure.
        float badgeX = rowWidth / 2f - 96f;
        script.Wave_Count_Text = PanelKit.Row(group, "Wave_Count", TextIds.GameOver_Survival_Wave, At(Top, 0, 168, rowWidth, 62),
            HudIcons.Skull, UiTheme.Text, 36f, UiTheme.Accent);
        // The badge is centred on the row's top edge: 168 less half of 62 is 137. Its right edge,
        // 204 + 84 = 288, stays 12 inside the row's at 300. Moving a row means moving its badge
        // too.
        script.Wave_New_Record_Img = PanelKit.Badge(group, "Wave_New_Record_Img", TextIds.GameOver_New_Record, At(Top, badgeX, 137, 168, 30));
        script.Score_Count_Text = PanelKit.Row(group, "Score_Count", TextIds.HUD_Score, At(Top, 0, 250, rowWidth, 62),
            HudIcons.Bullet, UiTheme.Gold, 36f);
        script.Scroe_New_Record_Img = PanelKit.Badge(group, "Scroe_New_Record_Img", TextIds.GameOver_New_Record, At(Top, badgeX, 219, 168, 30));

        // The pay-out stands out from the figures above it: the coin, the word and a big gold figure.
        var reward = UiKit.Node(group, "Reward_OJ", At(Top, 0, 340, rowWidth, 76));
        var face = UiKit.Panel(reward, UiTheme.Gold.WithAlpha(0.1f), 16f);
        face.BorderWidth = 2f;
        face.BorderColor = UiTheme.Gold.WithAlpha(0.5f);
        face.RaycastTarget = false;
        PanelKit.Icon(reward.Transform, "Coin_Icon", UiSprites.Named(RewardPictures.Sprite_Name(1)), At(Left, 46, 0, 52, 52), Color.White);
        // The position is a centre, so 82 + 120 is the wanted left edge plus half the width of
        // 240.
        PanelKit.Word(reward.Transform, "Label", TextIds.GameOver_Survival_Reward, 24, UiTheme.Text, TextAnchor.MiddleLeft,
            At(Left, 82 + 120, 0, 240, 60));
        script.Reward_Count_Text = PanelKit.Figure(reward.Transform, "Reward_Count_Text", 44f, UiTheme.Gold, TextAnchor.MiddleRight,
            At(Right, -140, 0, 240, 64));

        // The script gets this holder and not the button inside it, so hiding it takes away the
        // button and its pulse together.
        var adHolder = UiKit.Node(group, "Ad_Button_OJ", At(Top, 0, 434, Wide, 66));
        var ad = PanelKit.Button(adHolder.Transform, ButtonNames.Ad_Button, At(Center, 0, 0, Wide, 66), UiTheme.Teal, panel,
            TextIds.GameOver_Survival_Ad_Button, 26f);
        PanelKit.Pulse(adHolder, 1.04f, 0.6f);
        script.Ad_Button_OJ = adHolder;
        focus.Items.Add(ad);
        // The mark takes the button's spot at 434. Only AD_Survival_Receive_Delegate shows it,
        // after hiding the button, once twice the score has been added to the score already paid.
        var mark = PanelKit.Figure(group, "Bonus_Mark_OJ", 40f, UiTheme.Gold, TextAnchor.MiddleCenter, At(Top, 0, 434, Wide, 60));
        mark.Value = "x3";
        mark.GameObject.SetActive(false);
        script.Bonus_Mark_OJ = mark.GameObject;
    }
}

/*
 * Lays out the result screen for both a won stage and a won boss fight, and hands its parts to a
 * RESULT_UI_Script that decides on each opening which of them to show. Parts for the two modes
 * share the same places: the two titles, the rank and boss groups, and the coin and gold pictures.
 * Build creates the root, script, card and focus list first, since the helpers hang their objects
 * on the card and store them in the script. Result_UI_Init then sets texts, colours and
 * visibility, so most values given here are only starting ones.
 */
using System.Numerics;
using Holdout.Content;
using Holdout.Content.Sound;
using Holdout.Content.Sprites;
using Holdout.Content.Ui;
using Holdout.Core;
using Holdout.Engine;
using Holdout.Engine.Scenes;
using Holdout.Engine.Tweening;
using Holdout.Engine.UI;
using Holdout.Gameplay.Hud;
using static Holdout.Content.Ui.ScreenSpot;

namespace Holdout.Gameplay.EndScreens;

/// <summary>
/// Builds the result screen under a game scene's canvas, hidden. The win reads from the top: the title, then
/// the rank on the left (or the boss beaten) beside the game's figures, then the reward in gold letters with
/// the break that triples it, and the three ways on along the bottom.
/// </summary>
public static class ResultPanelBuilder
{
    private static readonly Vector2 Card_Size = new(880f, 640f);
    private static readonly Color Boss_Red = Color.Hex("#E0262B");
    /// <summary>
    /// Centres of the two columns, measured from the middle of the card. The right one spans 150 -
    /// 235 = -85 to 385, which leaves 55 to the card's edge at 440.
    /// </summary>
    private const float Left_X = -240f;
    private const float Right_X = 150f;
    private const float Right_Width = 470f;

    public static RESULT_UI_Script Build(Transform canvas)
    {
        var root = PanelKit.Screen(canvas, GameObjectNames.Result_UI_Panel);
        var panel = root.Transform;
        var script = root.AddComponent<RESULT_UI_Script>();
        var card = PanelKit.Card(panel, "Card", Card_Size, UiTheme.Accent);
        var focus = root.AddComponent<Key_Focus>();

        // Both titles stand on the same spot; the script shows the one for the mode being played,
        // so it needs only their objects and not their texts.
        script.Stage_Title_OJ = PanelKit.Title(card, "Stage_Title_Text", TextIds.Result_Stage_Clear_Title, 68, Card_Size.X - 60, UiTheme.Accent, 62f).GameObject;
        script.Boss_Title_OJ = PanelKit.Title(card, "Boss_Title_Text", TextIds.Result_Boss_Clear_Title, 68, Card_Size.X - 60, UiTheme.Gold, 62f).GameObject;

        Build_Rank(card, script);
        Build_Boss(card, script);
        Build_Figures(card, script);
        Build_Reward(card, panel, script, focus);
        Build_Notes(card, script);
        Build_Buttons(card, panel, script, focus);
        return script;
    }

    private static void Build_Rank(Transform card, RESULT_UI_Script script)
    {
        var group = UiKit.Fill(card, "Rank_OJ").Transform;
        script.Rank_OJ = group.GameObject;
        script.Stage_Text = PanelKit.Figure(group, "Stage_Text", 30f, UiTheme.Text, TextAnchor.MiddleCenter, At(Top, Left_X, 140, 280, 40));
        var ring = UiKit.Node(group, "Rank_Ring", At(Top, Left_X, 246, 148, 148));
        // A corner radius of 74 on a square of 148 makes a circle. The border gets no colour here,
        // because Show_Rank tints it along with the letter and the gauge.
        var ringImg = UiKit.Panel(ring, new Color(0f, 0f, 0f, 0.38f), 74f);
        ringImg.BorderWidth = 6f;
        ringImg.RaycastTarget = false;
        script.Rank_Ring_Image = ringImg;
        script.Rank_Text = PanelKit.Figure(ring.Transform, "Rank_Text", 76f, UiTheme.Accent, TextAnchor.MiddleCenter, At(Center, 0, -2, 148, 110));
        script.Rank_Text.OutlineWidth = 3f;
        // The tween sits on the ring, so the letter, its child, shrinks with it from 1.6 to full
        // size. OutBack runs a little past its target before it settles.
        var pop = ring.AddComponent<Tween_Effect_Script>();
        pop.Scale_On = true;
        pop.Scale_Start_Size = new Vector2(1.6f, 1.6f);
        pop.Scale_End_Size = Vector2.One;
        pop.Scale_Time = 0.45f;
        pop.Scale_EaseType = TweenType.OutBack;
        PanelKit.Word(group, "Rank_Label", TextIds.HUD_Rank, 18, UiTheme.TextDim, TextAnchor.MiddleCenter, At(Top, Left_X, 342, 260, 24));
        // Show_Rank needs both halves of the gauge: it sets the slider to 0 for the lowest rank
        // and 1 for the highest, and paints the fill in the rank's colour.
        var gauge = PanelKit.Gauge(group, "Rank_Slider", At(Top, Left_X, 368, 250, 16), UiTheme.Accent);
        script.Rank_Slider = gauge.slider;
        script.Rank_Slider_Image = gauge.fill;
    }

    private static void Build_Boss(Transform card, RESULT_UI_Script script)
    {
        var group = UiKit.Fill(card, "Boss_OJ").Transform;
        script.Boss_OJ = group.GameObject;
        var ring = UiKit.Node(group, "Boss_Ring", At(Top, Left_X, 214, 148, 148));
        var ringImg = UiKit.Panel(ring, new Color(0f, 0f, 0f, 0.38f), 74f);
        ringImg.BorderWidth = 6f;
        ringImg.BorderColor = Boss_Red;
        ringImg.RaycastTarget = false;
        PanelKit.Icon(ring.Transform, "Skull", HudIcons.Skull, At(Center, 0, 0, 96, 96), Boss_Red);
        script.Boss_Defeated_Text = PanelKit.Figure(group, "Boss_Defeated_Text", 24f, UiTheme.Text, TextAnchor.MiddleCenter,
            At(Top, Left_X, 318, 320, 34));
        // The sentence is a text entry with the boss level put in at run time, so its length is
        // not known here; wrapping and best fit keep it within the 320 by 34 box. The next boss
        // line is treated the same way.
        script.Boss_Defeated_Text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        script.Boss_Defeated_Text.BestFit = true;
        script.Next_Boss_Text = PanelKit.Figure(group, "Next_Boss_Text", 22f, UiTheme.Gold, TextAnchor.MiddleCenter,
            At(Top, Left_X, 356, 320, 32));
        script.Next_Boss_Text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        script.Next_Boss_Text.BestFit = true;
    }

    private static void Build_Figures(Transform card, RESULT_UI_Script script)
    {
        var score = UiKit.Fill(card, "Score_OJ").Transform;
        script.Score_OJ = score.GameObject;
        // The four rows are 46 high and 54 apart, which leaves gaps of 8; the experience row below
        // starts at 331, 10 under the last of them.
        script.Kill_Count_Text = PanelKit.Row(score, "Kill_Count", TextIds.Result_Kills, At(Top, Right_X, 136, Right_Width, 46), HudIcons.Skull, UiTheme.Text, 28f);
        script.HeadShot_Count_Text = PanelKit.Row(score, "HeadShot_Count", TextIds.Result_Head_Shots, At(Top, Right_X, 190, Right_Width, 46), HudIcons.Scope, UiTheme.Accent, 28f);
        script.HeadShot_Combe_Count_Text = PanelKit.Row(score, "HeadShot_Combe_Count", TextIds.Result_Best_Combo, At(Top, Right_X, 244, Right_Width, 46), HudIcons.Scope, UiTheme.Gold, 28f);
        script.Scroe_Count_Text = PanelKit.Row(score, "Scroe_Count", TextIds.HUD_Score, At(Top, Right_X, 298, Right_Width, 46), HudIcons.Bullet, UiTheme.Gold, 28f);

        var exp = UiKit.Fill(card, "EXP_OJ").Transform;
        script.EXP_OJ = exp.GameObject;
        script.EXP_Count_Text = PanelKit.Row(exp, "EXP_Count", TextIds.Result_Exp, At(Top, Right_X, 356, Right_Width, 50), null, null, 30f, UiTheme.Teal);
    }

    private static void Build_Reward(Transform card, Transform panel, RESULT_UI_Script script, Key_Focus focus)
    {
        float width = Card_Size.X - 90f;
        var reward = UiKit.Node(card, "Reward_OJ", At(Top, 0, 446, width, 86));
        script.Reward_OJ = reward;
        var face = UiKit.Panel(reward, UiTheme.Gold.WithAlpha(0.1f), 18f);
        face.BorderWidth = 2f;
        face.BorderColor = UiTheme.Gold.WithAlpha(0.5f);
        face.RaycastTarget = false;
        // Coin and gold pictures overlap on purpose: a stage pays coins and a boss fight gold, and
        // the script shows one of the two accordingly.
        script.Coin_Img_OJ = PanelKit.Icon(reward.Transform, "Coin_Img_OJ", UiSprites.Named(RewardPictures.Sprite_Name(1)), At(Left, 50, 0, 58, 58), Color.White).GameObject;
        script.Gold_Img_OJ = PanelKit.Icon(reward.Transform, "Gold_Img_OJ", UiSprites.Named(RewardPictures.Sprite_Name(2)), At(Left, 50, 0, 58, 58), Color.White).GameObject;
        PanelKit.Word(reward.Transform, "Reward_Label", TextIds.Result_Reward, 24, UiTheme.Text, TextAnchor.MiddleLeft, At(Left, 94 + 80, 0, 160, 60));
        // The figure ends at 130 right of the centre and the break's button starts at 265 - 118 =
        // 147, so widening either one uses up the 17 between them.
        script.Reward_Count_Text = PanelKit.Figure(reward.Transform, "Reward_Count_Text", 48f, UiTheme.Gold, TextAnchor.MiddleRight,
            At(Center, 10, 0, 240, 70));

        // The break's button rides on the reward it triples, and nods for attention while it is offered.
        var holder = UiKit.Node(card, "Ad_Button_OJ", At(Top, width / 2f - 130f, 446, 236, 62));
        var ad = PanelKit.Button(holder.Transform, ButtonNames.Ad_Button, At(Center, 0, 0, 236, 62), UiTheme.Teal, panel,
            TextIds.Result_Ad_Button, 22f);
        var tween = PanelKit.Pulse(holder, 1.06f, 0.55f);
        // The pulse is left to code: Result_UI_Init calls Tween_Start after switching the holder
        // on, and only when a break is on offer.
        tween.Control_Kind = Tween_Control.CODE;
        script.Ad_Button_OJ = holder;
        script.Ad_Button_Tween = tween;
        focus.Items.Add(ad);
        // Shown in the button's place once Pay_Bonus has run. It pays twice the reward on top, so
        // a reward of 50 brings 100 more and 150 in all.
        var mark = PanelKit.Figure(card, "Bonus_Mark_OJ", 40f, UiTheme.Gold, TextAnchor.MiddleCenter, At(Top, width / 2f - 130f, 446, 236, 62));
        mark.Value = "x3";
        mark.GameObject.SetActive(false);
        script.Bonus_Mark_OJ = mark.GameObject;
    }

    private static void Build_Notes(Transform card, RESULT_UI_Script script)
    {
        // The two notes are switched independently, so each has its own half of the line, -390 to
        // -10 and 10 to 390, and neither moves when the other is absent.
        script.Next_Stage_Open_OJ = PanelKit.Word(card, "Next_Stage_Open_Text", TextIds.Result_Next_Stage_Open, 20, UiTheme.Accent,
            TextAnchor.MiddleCenter, At(Top, -200, 510, 380, 28)).GameObject;
        script.Exp_Booster_OJ = PanelKit.Word(card, "Exp_Booster_Text", TextIds.Result_Exp_Booster_Used, 20, UiTheme.Teal,
            TextAnchor.MiddleCenter, At(Top, 200, 510, 380, 28)).GameObject;
    }

    private static void Build_Buttons(Transform card, Transform panel, RESULT_UI_Script script, Key_Focus focus)
    {
        // These horizontal positions hold only until Lay_Out_Buttons spreads the shown buttons
        // around the centre by Button_Spacing, keeping their height. Three buttons land at -270, 0
        // and 270 again, a single menu button at 0. With a width of 250 the default spacing leaves
        // gaps of 20, so change the two together.
        var menu = PanelKit.Button(card, ButtonNames.MainMenu_Move_Button, At(Bottom, -270, -56, 250, 66), UiTheme.Slate, panel,
            TextIds.Common_Main_Menu_Button, 26f, SoundIndex.Button_Cancel);
        script.MainMenu_Move_Button_OJ = menu;
        // As a child of the menu button, the mark follows it when the row is laid out again.
        script.MainMenu_New_Icon_OJ = PanelKit.Mark(menu.Transform, "MainMenu_New_Icon_OJ", At(TopRight, -4, 4, 34, 34));
        var again = PanelKit.Button(card, ButtonNames.Again_Button, At(Bottom, 0, -56, 250, 66), UiTheme.Slate, panel,
            TextIds.Result_Again_Button, 26f);
        script.Again_Button_OJ = again;
        var next = PanelKit.Button(card, ButtonNames.Next_Stage_Button, At(Bottom, 270, -56, 250, 66), UiTheme.Accent, panel,
            TextIds.Result_Next_Button, 26f);
        script.Next_Stage_Button_OJ = next;
        // The break's button is already in the list from Build_Reward, so it comes before these
        // three.
        focus.Items.Add(menu);
        focus.Items.Add(again);
        focus.Items.Add(next);
    }
}

/*
 * Builds the break panel as one tree of UI nodes under a root that fills the canvas. Register
 * hands Build to the prefab registry, and Build places the backdrop, title, weapon picture, tip
 * card, countdown, gauge, warning and close button. The name, tip and countdown start as empty
 * texts; Build passes references to them, and to the picture, gauge and close button, to the
 * script it adds at the end. The root stays switched off until those references are set.
 */
using System.Numerics;
using Holdout.Content.Sound;
using Holdout.Core;
using Holdout.Engine;
using Holdout.Engine.Assets;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;
using Holdout.Services;
using static Holdout.Content.Ui.ScreenSpot;

namespace Holdout.Content.Ui;

/// <summary>
/// The template "100_Common_Prefab/Ad_Panel": a full-screen short break with one of the game's weapon pictures and
/// a tip, the countdown over a gauge, the warning of an early close and the close button.
/// </summary>
public static class HouseBreakPanel
{
    private static readonly Vector2 FullScreen = new(1280, 720);

    public static void Register(ResourceRegistry r) =>
        r.RegisterPrefab(ResourcePaths.Common_Prefab + ResourcePaths.Ad_Panel, Build);

    public static GameObject Build()
    {
        var root = UiKit.Root(ResourcePaths.Ad_Panel, FullScreen);
        // Off while the tree is put together: added to an active root, the script would wake
        // before its fields below are set.
        root.SetActive(false);
        root.GetComponent<RectTransform>().Stretch();
        // Opaque and pressable everywhere: nothing behind the break can be seen working or be pressed.
        UiKit.Panel(root, UiTheme.Backdrop, 0f);
        var t = root.Transform;

        // The stripe is 6 units high around y 98, so it fills 95 to 101, between the title box
        // ending at 91 and the message box starting at 116.
        var stripe = UiKit.Node(t, "Title_Bar", At(Top, 0, 98, 420, 6));
        UiKit.Panel(stripe, UiTheme.Accent, 3f).RaycastTarget = false;
        UiKit.Localized_Label(t, "Title_Text", TextIds.Ad_Panel_Title, 52, UiTheme.Text, TextAnchor.MiddleCenter,
            At(Top, 0, 56, 900, 70)).OutlineWidth = 2f;
        UiKit.Localized_Label(t, "Message_Text", TextIds.Ad_Panel_Message, 24, UiTheme.TextDim, TextAnchor.MiddleCenter,
            At(Top, 0, 134, 900, 36));

        // The weapon: a framed picture with its name.
        var frame = UiKit.Node(t, "Weapon_Frame", At(Center, -210, -10, 600, 300));
        var frameImg = UiKit.Panel(frame, UiTheme.PictureBack, 18f);
        frameImg.BorderWidth = 2f;
        frameImg.BorderColor = UiTheme.Accent.WithAlpha(0.7f);
        frameImg.RaycastTarget = false;
        // The picture box ends 100 units below the frame's middle, exactly where the name's box
        // begins, so a taller picture would run into the name.
        var weapon = UiKit.Node(frame.Transform, "Weapon_Img", At(Center, 0, -18, 540, 236)).AddComponent<Image>();
        weapon.PreserveAspect = true;
        weapon.RaycastTarget = false;
        var name = UiKit.Label(frame.Transform, "Weapon_Name_Text", "", 30, UiTheme.Gold, TextAnchor.MiddleCenter,
            At(Bottom, 0, -30, 560, 40));
        name.OutlineWidth = 1.5f;

        // The tip, on a card of its own.
        var card = UiKit.Node(t, "Tip_Card", At(Center, 330, -10, 400, 300));
        var cardImg = UiKit.Panel(card, UiTheme.Panel.WithAlpha(1f), 18f);
        cardImg.BorderWidth = 2f;
        cardImg.BorderColor = UiTheme.PanelEdge;
        cardImg.RaycastTarget = false;
        var tip = UiKit.Label(card.Transform, "Tip_Text", "", 28, UiTheme.Text, TextAnchor.MiddleCenter, At(Center, 0, 0, 350, 250));
        tip.HorizontalOverflow = HorizontalWrapMode.Wrap;
        // A long tip wraps first and then shrinks from 28 towards 16 to stay inside the 350 x 250
        // box.
        tip.BestFit = true;
        tip.MinFontSize = 16f;

        // The countdown over its gauge, the warning, and the way out.
        var countdown = UiKit.Label(t, "Countdown_Text", "", 30, UiTheme.Text, TextAnchor.MiddleCenter, At(Bottom, 0, -148, 900, 44));
        countdown.OutlineWidth = 1.5f;
        var back = UiKit.Node(t, "Gauge_Back", At(Bottom, 0, -112, 760, 16));
        UiKit.Panel(back, UiTheme.GaugeBack, 8f).RaycastTarget = false;
        // The gauge is drawn by cutting the fill image horizontally by FillAmount, from 0 for
        // empty to 1 for full, so its rectangle keeps the width of the track.
        var fill = UiKit.Panel(UiKit.Fill(back.Transform, "Gauge_Img"), UiTheme.Accent, 8f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        var warning = UiKit.Localized_Label(t, "Warning_Text", TextIds.Ad_Panel_Early_Close_Warning, 26, UiTheme.Blood,
            TextAnchor.MiddleCenter, At(Bottom, 0, -62, 640, 40));
        warning.OutlineWidth = 1.5f;
        // The button reports to the root under its object name, so renaming it cuts it off from
        // whatever listens for that name. On a 1280-wide canvas it spans x 1030 to 1250, clear of
        // the warning, which ends at 960.
        var close = UiKit.Button(t, ButtonNames.Ad_Close_Button, At(BottomRight, -140, -62, 220, 68), UiTheme.Slate, t,
            TextIds.Ad_Panel_Close_Button, fontSize: 28, soundIndex: SoundIndex.Button_Cancel);

        var script = root.AddComponent<HOUSE_BREAK_Panel_Script>();
        script.Countdown_Text = countdown;
        script.Warning_Text = warning;
        script.Tip_Text = tip;
        script.Weapon_Name_Text = name;
        script.Weapon_Img = weapon;
        script.Gauge_Img = fill;
        script.Close_Button_OJ = close;
        Key_Focus.Add_To(root, true, close);
        // Switched on only now, with the script's references set and the close button entered in
        // Key_Focus.
        root.SetActive(true);
        return root;
    }
}

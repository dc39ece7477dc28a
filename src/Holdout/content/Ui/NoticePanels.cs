/*
 * Builds the templates of the notices, the quit question and the saving banner, and registers each
 * builder under its resource path. The notices and the quit question share one path: Root makes a
 * switched-off dimmed screen, Card adds the titled box, the builder adds its texts, buttons and
 * script, and Finish switches the result on. Scripts must get their references before Finish,
 * because that is when their components wake. The saving banner skips these helpers, since it has
 * its own canvas and must let presses through.
 */
using System.Numerics;
using Holdout.Content.Sound;
using Holdout.Content.Sprites;
using Holdout.Core;
using Holdout.Engine;
using Holdout.Engine.Scenes;
using Holdout.Engine.Tweening;
using Holdout.Engine.UI;
using static Holdout.Content.Ui.ScreenSpot;

namespace Holdout.Content.Ui;

/// <summary>
/// The notices any screen can open (no break available, gold received, weapon unlocked) and the quit question: a card
/// over a dimmed screen that swallows presses, popping in each time it is shown. Every text follows the
/// language when the notice opens.
/// </summary>
public static class NoticePanels
{
    private static readonly Vector2 FullScreen = new(1280, 720);
    /// <summary>
    /// Nearly black at 72 percent, so the screen behind stays faintly visible around the card.
    /// </summary>
    private static readonly Color Dim = new(0.01f, 0.02f, 0.03f, 0.72f);

    // Opaque, so a notice over another notice hides it.
    private static readonly Color Card_Color = UiTheme.Panel.WithAlpha(1f);

    /// <summary>
    /// The registry gets the methods themselves, not finished objects. The weapon notice is
    /// registered under the main menu's prefix and the others under the common one, so a lookup
    /// must use the matching prefix.
    /// </summary>
    public static void Register(Engine.Assets.ResourceRegistry r)
    {
        r.RegisterPrefab(ResourcePaths.Common_Prefab + ResourcePaths.Ad_No_Panel, Build_Ad_No);
        r.RegisterPrefab(ResourcePaths.Common_Prefab + ResourcePaths.Get_Gold_Panel, Build_Get_Gold);
        r.RegisterPrefab(ResourcePaths.MainMenu_Prefab + ResourcePaths.Weapon_Unlock_Panel, Build_Weapon_Unlock);
        r.RegisterPrefab(ResourcePaths.Common_Prefab + ResourcePaths.Application_Quit_Panel, Build_Application_Quit);
        r.RegisterPrefab(ResourcePaths.Common_Prefab + ResourcePaths.Save_Notice, Build_Save_Notice);
    }

    /// <summary>
    /// Offsets are measured from the card's top to each part's middle. In this 330-high card the
    /// icon covers 80 to 144, the message 153 to 223 and the button 233 to 303, so a taller message
    /// needs a taller card.
    /// </summary>
    public static GameObject Build_Ad_No()
    {
        var root = Root(ResourcePaths.Ad_No_Panel);
        var card = Card(root, new Vector2(600, 330), TextIds.Ad_No_Title);
        Icon_No_Video(card, At(Top, 0, 112, 64, 64));
        Message(card, TextIds.Ad_No_Message, At(Top, 0, 188, 520, 70));
        Key_Focus.Add_To(root.GameObject, true, Ok(card, root, ButtonNames.Ad_No_OK_Button));
        root.GameObject.AddComponent<AD_NO_UI_Script>();
        return Finish(root);
    }

    public static GameObject Build_Get_Gold()
    {
        var root = Root(ResourcePaths.Get_Gold_Panel);
        var card = Card(root, new Vector2(600, 360), TextIds.Get_Gold_Title);
        var icon = UiKit.Node(card, "Gold_Icon", At(Top, -90, 140, 112, 112)).AddComponent<Image>();
        icon.Sprite = UiSprites.Named(RewardPictures.Sprite_Name(2));
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        // Left-aligned, so a longer amount grows away from the icon, which ends 14 units before
        // this box. The "x0" stands until the count is written through the reference given to the
        // script.
        var count = UiKit.Label(card, "Get_Gold_Count_Text", "x0", 64, UiTheme.Gold, TextAnchor.MiddleLeft,
            At(Top, 80, 140, 200, 90));
        count.OutlineWidth = 2f;
        Message(card, TextIds.Get_Gold_Message, At(Top, 0, 232, 520, 50));
        Key_Focus.Add_To(root.GameObject, true, Ok(card, root, ButtonNames.Get_Gold_OK_Button));
        root.GameObject.AddComponent<GET_GOLD_UI_Script>().Get_Gold_Count_Text = count;
        return Finish(root);
    }

    /// <summary>
    /// Shows one weapon picture, its name and a message. All three are handed to the script, the
    /// message included, so the script can reach the text as well as the picture.
    /// </summary>
    public static GameObject Build_Weapon_Unlock()
    {
        var root = Root(ResourcePaths.Weapon_Unlock_Panel);
        var card = Card(root, new Vector2(660, 470), TextIds.Weapon_Unlock_Title);
        var frame = UiKit.Node(card, "Weapon_Frame", At(Top, 0, 170, 440, 180));
        var frameImg = UiKit.Panel(frame, UiTheme.PictureBack, 16f);
        frameImg.BorderWidth = 2f;
        frameImg.BorderColor = UiTheme.Accent.WithAlpha(0.7f);
        frameImg.RaycastTarget = false;
        var weapon = UiKit.Node(frame.Transform, "Weapon_Img", At(Center, 0, 0, 400, 175)).AddComponent<Image>();
        // Pictures of any proportion fit into the 400 x 175 box undistorted, which keeps them
        // inside the 440 x 180 frame.
        weapon.PreserveAspect = true;
        weapon.RaycastTarget = false;
        var name = UiKit.Label(card, "Weapon_Name_Text", "", 30, UiTheme.Gold, TextAnchor.MiddleCenter,
            At(Top, 0, 286, 560, 40));
        name.OutlineWidth = 1.5f;
        var unlock = Message(card, TextIds.Weapon_Unlock_Message, At(Top, 0, 336, 580, 54));
        Key_Focus.Add_To(root.GameObject, true, Ok(card, root, ButtonNames.Ok_Button));
        var script = root.GameObject.AddComponent<UNLOCK_UI_Script>();
        script.Weapon_Img = weapon;
        script.Weapon_Unlock_Text = unlock;
        script.Weapon_Name_Text = name;
        return Finish(root);
    }

    /// <summary>
    /// Asks before quitting, with the exit button on the left and cancel on the right, 40 units
    /// apart. Both report to the root by name.
    /// </summary>
    public static GameObject Build_Application_Quit()
    {
        var root = Root(ResourcePaths.Application_Quit_Panel);
        var card = Card(root, new Vector2(600, 320), TextIds.Quit_Title);
        Message(card, TextIds.Quit_Message, At(Top, 0, 140, 520, 80));
        var exit = UiKit.Button(card, ButtonNames.Exit_Button, At(Bottom, -130, -62, 220, 70), UiTheme.Blood, root,
            TextIds.Quit_Exit_Button, fontSize: 28);
        var stay = UiKit.Button(card, ButtonNames.Panel_Close_Button, At(Bottom, 130, -62, 220, 70), UiTheme.Slate, root,
            TextIds.Common_Cancel_Button, fontSize: 28, soundIndex: SoundIndex.Button_Cancel);
        root.GameObject.AddComponent<APPLICATION_QUIT_Script>();
        // Both buttons take part in the keyboard focus, and Open_On points at cancel, so the
        // question opens on the harmless answer.
        Key_Focus.Add_To(root.GameObject, false, exit, stay).Open_On = stay;
        return Finish(root);
    }

    // Over every scene's canvas, whatever panels it has open.
    private const int Save_Notice_Sorting = 100;

    /// <summary>
    /// The saving banner: a canvas of its own across scene changes, a strip that takes no pointer, below the
    /// HUD's top row so that health, the kill count and the pause button stay in sight.
    /// </summary>
    public static GameObject Build_Save_Notice()
    {
        // Root is not used here because its stretched, dimmed panel would cover the screen and
        // take the presses meant for the game.
        var go = new GameObject(ResourcePaths.Save_Notice);
        go.SetActive(false);
        go.AddComponent<Canvas>().SortingOrder = Save_Notice_Sorting;
        // Centred at 118 and 72 high, the banner fills y 82 to 154, under the health text, which
        // ends at 67, and the kill slider, which ends at 59.
        var banner = UiKit.Node(go.Transform, "Banner", At(Top, 0, 118, 720, 72));
        var strip = UiKit.Panel(banner, Card_Color, 14f);
        strip.BorderWidth = 2f;
        strip.BorderColor = UiTheme.Accent;
        strip.RaycastTarget = false;
        var text = UiKit.Label(banner.Transform, "Save_Notice_Text", "", 24, UiTheme.Text, TextAnchor.MiddleCenter, At(Center, 0, 0, 690, 62));
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        // Messages wrap and then shrink from 24 down to 13, so a long translation still fits the
        // two-line strip.
        text.BestFit = true;
        text.MinFontSize = 13f;
        // The banner has its own switch, apart from the canvas object's. The script sits on the
        // canvas object and can therefore be active while nothing is shown.
        banner.SetActive(false);
        var script = go.AddComponent<SAVE_NOTICE_Script>();
        script.Banner = banner;
        script.Notice_Text = text;
        // Wakes the script with Banner and Notice_Text already set; the banner itself stays
        // hidden.
        go.SetActive(true);
        return go;
    }

    // ---- parts ----

    // Templates are put together switched off, so their components wake with every field set, as placed
    // templates do.
    private static Transform Root(string name)
    {
        // Stretch makes the 1280 x 720 root follow the canvas, so the dimming reaches the edges on
        // other screen shapes too. The dim panel keeps its raycast target, and that is what stops
        // presses from reaching the screen behind.
        var root = UiKit.Root(name, FullScreen);
        root.SetActive(false);
        root.GetComponent<RectTransform>().Stretch();
        UiKit.Panel(root, Dim, 0f);
        return root.Transform;
    }

    /// <summary>
    /// Must be the last step of a builder: anything assigned to a script afterwards comes too late
    /// for its waking.
    /// </summary>
    private static GameObject Finish(Transform root)
    {
        root.GameObject.SetActive(true);
        return root.GameObject;
    }

    /// <summary>
    /// Makes the centred box with its stripe and title and returns its transform, to which the
    /// builders attach their parts. The stripe and title widths follow the card: at 600 wide the
    /// stripe is 480, leaving 60 units free on each side.
    /// </summary>
    private static Transform Card(Transform root, Vector2 size, int titleIndex)
    {
        var card = UiKit.Node(root, "Card", At(Center, 0, 0, size.X, size.Y));
        var img = UiKit.Panel(card, Card_Color, 22f);
        img.BorderWidth = 2f;
        img.BorderColor = UiTheme.PanelEdge;
        var stripe = UiKit.Node(card.Transform, "Title_Bar", At(Top, 0, 12, size.X - 120, 5));
        UiKit.Panel(stripe, UiTheme.Accent, 3f).RaycastTarget = false;
        var title = UiKit.Localized_Label(card.Transform, "Title_Text", titleIndex, 36, UiTheme.Text, TextAnchor.MiddleCenter,
            At(Top, 0, 52, size.X - 60, 56));
        title.OutlineWidth = 1.5f;
        // The card grows from 86 percent to full size in 0.22 seconds; OutBack carries it slightly
        // past full size before it settles. Only the card is scaled, so the dimmed background
        // stays still.
        var pop = card.AddComponent<Tween_Effect_Script>();
        pop.Scale_On = true;
        pop.Scale_Start_Size = new Vector2(0.86f, 0.86f);
        pop.Scale_End_Size = Vector2.One;
        pop.Scale_Time = 0.22f;
        pop.Scale_EaseType = TweenType.OutBack;
        return card.Transform;
    }

    /// <summary>
    /// Wraps inside the given spot but has no smaller size to fall back on, so the spot must be
    /// high enough for the longest translation at size 24.
    /// </summary>
    private static Text Message(Transform card, int index, ScreenSpot spot)
    {
        var t = UiKit.Localized_Label(card, "Message_Text", index, 24, UiTheme.TextDim, TextAnchor.MiddleCenter, spot);
        t.HorizontalOverflow = HorizontalWrapMode.Wrap;
        return t;
    }

    // Notices close on the press, so the click sounds on the press too: the release never reaches a closed notice.
    private static GameObject Ok(Transform card, Transform root, string name) =>
        UiKit.Button(card, name, At(Bottom, 0, -62, 240, 70), UiTheme.Accent, root, TextIds.Common_OK_Button, fontSize: 30,
            sound: SOUND_BUTTON_TYPE.DOWN_EVENT, soundIndex: SoundIndex.Popup_Close);

    // A warning mark drawn with the UI's own shapes: a ring with an exclamation mark.
    private static void Icon_No_Video(Transform card, ScreenSpot spot)
    {
        // A corner radius of half the width turns each square into a disc. At 64 units, an accent
        // disc under a card-coloured one of 54 leaves a ring 5 units thick. The bar reaches 6
        // units below the middle and the dot starts at 10.5, which parts the two strokes of the
        // mark.
        var icon = UiKit.Node(card, "No_Video_Icon", spot);
        UiKit.Panel(icon, UiTheme.Accent, spot.Size.X / 2f).RaycastTarget = false;
        var inner = spot.Size.X - 10f;
        UiKit.Panel(UiKit.Node(icon.Transform, "Inside", At(Center, 0, 0, inner, inner)), Card_Color, inner / 2f).RaycastTarget = false;
        UiKit.Panel(UiKit.Node(icon.Transform, "Bar", At(Center, 0, -6, 8, 24)), UiTheme.Accent, 4f).RaycastTarget = false;
        UiKit.Panel(UiKit.Node(icon.Transform, "Dot", At(Center, 0, 15, 9, 9)), UiTheme.Accent, 4.5f).RaycastTarget = false;
    }
}

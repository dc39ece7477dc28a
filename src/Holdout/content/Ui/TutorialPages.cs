using Holdout.Core;
using static Holdout.Content.Ui.ScreenLayout;

namespace Holdout.Content.Ui;

/// <summary>
/// The pages of the five tutorials: what each points at and over which screen. The menu and the game act as
/// a page is left (tutorial 0 opens the stage select after page 3, picks stage 1 after page 6 and starts
/// the game after page 9, and so on), so each page is drawn over the screen the player sees at that moment.
/// Page p of tutorial n says text 2000 + 100·n + p, with the keys of the device in use.
/// </summary>
public static class TutorialPages
{
    public const int First_Text = TextIds.Tutorial_0_Page_0;
    public const int Texts_Per_Tutorial = 100;

    public static int Text_Index(int tutorial, int page) => First_Text + Texts_Per_Tutorial * tutorial + page;

    /// <summary>
    /// The pad's wording of a page that names controls the pad does not have (the mouse, the keyboard's keys
    /// beside the screen's buttons), or −1 when the page's own text fits a pad as well.
    /// </summary>
    public static int Pad_Text_Index(int tutorial, int page) => (tutorial, page) switch
    {
        (1, 1) => TextIds.Keys_Pad_Tutorial_1_Page_1,
        (1, 2) => TextIds.Keys_Pad_Tutorial_1_Page_2,
        (1, 4) => TextIds.Keys_Pad_Tutorial_1_Page_4,
        (1, 5) => TextIds.Keys_Pad_Tutorial_1_Page_5,
        (3, 2) => TextIds.Keys_Pad_Tutorial_3_Page_2,
        _ => -1,
    };

    public static readonly TutorialPage[][] Tutorials =
    {
        // 0: the first visit of the menu, ending in the first game.
        new[]
        {
            Page(ScreenKind.Home, SpeechPlace.Center).Delay(),
            Page(ScreenKind.Home, SpeechPlace.Center, Arrow(Player_Level), Ring(Player_Coin_Button), Ring(Player_Gold_Button)),
            Page(ScreenKind.Home, SpeechPlace.Center, Arrow(Weapon_Button), Ring(Mission_Button), Ring(Shop_Button), Ring(MainMenu_Option_Button)),
            Page(ScreenKind.Home, SpeechPlace.Middle_Left, Arrow(Play_Button)),
            Page(ScreenKind.Stage_Select, SpeechPlace.Top, Ring(Stage_Grid)).Delay(),
            Page(ScreenKind.Stage_Select, SpeechPlace.Top, Arrow(Right_Button), Ring(Left_Button)),
            Page(ScreenKind.Stage_Select, SpeechPlace.Top, Arrow(Stage_Icon(0))),
            Page(ScreenKind.Weapon_Setting, SpeechPlace.Below_Slots, Arrow(Slot_Item(1))).Delay(),
            Page(ScreenKind.Weapon_Setting, SpeechPlace.Upper, Ring(Item_Panel)),
            Page(ScreenKind.Weapon_Setting, SpeechPlace.Middle_Left, Arrow(Game_Start_Button)),
        },
        // 1: the first game; after page 2 the player aims and shoots while the pages go on.
        new[]
        {
            Page(ScreenKind.Game_Hud, SpeechPlace.Center).Delay(),
            Page(ScreenKind.Game_Hud, SpeechPlace.Upper_Right, Drag(Camera_Drag_Area), Ring(Aim_Spot)),
            Page(ScreenKind.Game_Hud, SpeechPlace.Top, Arrow(Shot_Button)),
            Page(ScreenKind.Game_Hud, SpeechPlace.Top, Arrow(Aim_Spot)).Delay().Open(),
            Page(ScreenKind.Game_Hud, SpeechPlace.Top, Arrow(Reload_Button), Ring(Player_Bullet_Info)).Open(),
            Page(ScreenKind.Game_Hud, SpeechPlace.Top, Arrow(Zoom_Button), Ring(GunChange_Button), Ring(Granade_Button)).Open(),
            Page(ScreenKind.Game_Hud, SpeechPlace.Hud_Low, Arrow(Player_HP), Ring(Zombie_Count_Slider), Ring(Rank_Gauge)).Open(),
        },
        // 2: back in the menu after the first game: free coins, then buying the weapon it unlocked.
        new[]
        {
            Page(ScreenKind.Home, SpeechPlace.Center, Ring(Player_Level), Ring(Player_Coin_Button)).Delay(),
            Page(ScreenKind.Home, SpeechPlace.Center, Arrow(Player_Coin_Button)),
            Page(ScreenKind.Home, SpeechPlace.Middle_Right, Arrow(Coin_Button)),
            Page(ScreenKind.Home, SpeechPlace.Middle_Right, Arrow(Coin_Button)),
            Page(ScreenKind.Home, SpeechPlace.Middle_Right, Arrow(Coin_Button), Ring(Player_Coin_Button)).Delay(),
            Page(ScreenKind.Home, SpeechPlace.Center, Arrow(Weapon_Button)),
            Page(ScreenKind.Home, SpeechPlace.Center, Arrow(Weapon_Button)),
            Page(ScreenKind.Weapon_Menu, SpeechPlace.Bottom_Left, Arrow(Weapon_Stats)).Delay(),
            Page(ScreenKind.Weapon_Menu, SpeechPlace.Bottom_Left, Arrow(Buy_Coin_Button), Ring(Buy_Gold_Button)),
            Page(ScreenKind.Weapon_Menu, SpeechPlace.Bottom_Left, Arrow(Weapon_List_Row(2))),
            Page(ScreenKind.Weapon_Menu, SpeechPlace.Bottom_Left, Arrow(Buy_Coin_Button)).Delay(),
            Page(ScreenKind.Weapon_Menu, SpeechPlace.Center, Arrow(Weapon_Menu_Exit_Button)).Delay(),
        },
        // 3: the new weapon into slot 1, then a game with it.
        new[]
        {
            Page(ScreenKind.Home, SpeechPlace.Middle_Left, Arrow(Play_Button)).Delay(),
            Page(ScreenKind.Stage_Select, SpeechPlace.Top, Arrow(Stage_Icon(1))).Delay(),
            Page(ScreenKind.Weapon_Setting, SpeechPlace.Below_Slots, Ring(Slot_Row)).Delay(),
            Page(ScreenKind.Weapon_Setting, SpeechPlace.Below_Slots, Ring(Slot_Item(1)), Ring(Slot_Item(2))),
            Page(ScreenKind.Weapon_Setting, SpeechPlace.Below_Slots, Arrow(Slot_Item(1))),
            Page(ScreenKind.Weapon_Setting, SpeechPlace.Below_Slots, Arrow(Slot_Item(2))).Delay(),
            Page(ScreenKind.Weapon_Setting, SpeechPlace.Below_Slots, Arrow(Slot_Item(1))).Delay(),
            Page(ScreenKind.Weapon_Setting, SpeechPlace.Upper, Ring(Item_Panel)),
            Page(ScreenKind.Weapon_Setting, SpeechPlace.Middle_Left, Arrow(Game_Start_Button)),
        },
        // 4: upgrades.
        new[]
        {
            Page(ScreenKind.Home, SpeechPlace.Center).Delay(),
            Page(ScreenKind.Home, SpeechPlace.Center, Arrow(Weapon_Button)),
            Page(ScreenKind.Home, SpeechPlace.Center, Arrow(Player_Coin_Button)),
            Page(ScreenKind.Home, SpeechPlace.Center, Arrow(Weapon_Button)),
            Page(ScreenKind.Weapon_Menu, SpeechPlace.Bottom_Left, Arrow(Upgrade_Damage_Button), Ring(Upgrade_Headshot_Button), Ring(Upgrade_Critical_Button)).Delay(),
            Page(ScreenKind.Weapon_Menu, SpeechPlace.Bottom_Left, Arrow(Upgrade_Damage_Button)).Delay(),
        },
    };

    private static TutorialPage Page(ScreenKind screen, SpeechPlace speech, params TutorialMark[] marks) => new(screen, speech, marks);

    private static TutorialMark Arrow(ScreenControl c) => new(c, MarkKind.Arrow);

    private static TutorialMark Ring(ScreenControl c) => new(c, MarkKind.Ring);

    private static TutorialMark Drag(ScreenControl c) => new(c, MarkKind.Drag);

    private static TutorialPage Delay(this TutorialPage p) => p with { Delayed = true };

    // The page leaves the screen free: no cover, so the player can aim and fire under it.
    private static TutorialPage Open(this TutorialPage p) => p with { Blocking = false };
}

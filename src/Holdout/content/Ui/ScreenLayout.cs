/*
 * Holds the positions of the menu and HUD controls as fixed records, with small methods that
 * compute the repeated ones, such as stage icons, slots and list rows. A spot gives the offset
 * from its anchor to the control's middle, with x to the right and y downwards, followed by width
 * and height. Controls returns a ready list for one screen, taken from the arrays at the end.
 * Static fields are set from top to bottom, so those arrays must stay below the controls they
 * gather.
 */
using Holdout.Core;
using static Holdout.Content.Ui.ScreenSpot;

namespace Holdout.Content.Ui;

/// <summary>
/// Where every control of the menus and the game HUD sits, in one place, so the screens and the tutorials
/// that point at their controls agree. Canvas units at 1280 x 720; each control keeps to its anchor.
/// The names are the object names the screens' controllers listen for.
/// </summary>
public static class ScreenLayout
{
    // ---- main menu: top bar (shown on the home, weapon and weapon-setting screens) ----

    public static readonly ScreenControl Top_Bar = new("Top_UI_Panel", new ScreenSpot(TopLeft, TopRight, new(0, 42), new(-24, 76)));
    public static readonly ScreenControl Player_Level = new("Player_Level_Panel", At(TopLeft, 190, 42, 330, 60));
    /// <summary>
    /// At 1280 wide the coin button spans x 665 to 895, the gold button 915 to 1145 and the round
    /// options button 1186 to 1254. Widening one means moving its neighbours.
    /// </summary>
    public static readonly ScreenControl Player_Coin_Button = new(ButtonNames.Player_Coin_Button, At(TopRight, -500, 42, 230, 56));
    public static readonly ScreenControl Player_Gold_Button = new(ButtonNames.Player_Gold_Button, At(TopRight, -250, 42, 230, 56));
    public static readonly ScreenControl MainMenu_Option_Button = new(ButtonNames.MainMenu_Option_Button, At(TopRight, -60, 42, 68, 68), true);

    // ---- main menu: home (start screen) ----

    public static readonly ScreenControl Play_Button = new(ButtonNames.Play_Button, At(Center, 300, -40, 380, 130));
    /// <summary>
    /// Survival and Boss together span 110 to 490 right of the middle, exactly the width of the
    /// Play button above them.
    /// </summary>
    public static readonly ScreenControl Survival_Button = new(ButtonNames.Survival_Button, At(Center, 200, 110, 180, 96));
    public static readonly ScreenControl Boss_Button = new(ButtonNames.Boss_Button, At(Center, 400, 110, 180, 96));
    /// <summary>
    /// Coin and Gold form a column with 20 units between them, and the free reward sits 10 units to
    /// the right of Coin.
    /// </summary>
    public static readonly ScreenControl Coin_Button = new(ButtonNames.Coin_Button, At(Left, 150, -70, 240, 110));
    public static readonly ScreenControl Gold_Button = new(ButtonNames.Gold_Button, At(Left, 150, 60, 240, 110));
    public static readonly ScreenControl Free_Reward_Button = new(ButtonNames.Free_Reward_Button, At(Left, 340, -70, 120, 110));
    /// <summary>
    /// The four bottom buttons are 210 wide and 220 apart, which centres the row with gaps of 10.
    /// </summary>
    public static readonly ScreenControl Weapon_Button = new(ButtonNames.Weapon_Button, At(Bottom, -330, -75, 210, 100));
    public static readonly ScreenControl Mission_Button = new(ButtonNames.Mission_Button, At(Bottom, -110, -75, 210, 100));
    public static readonly ScreenControl Shop_Button = new(ButtonNames.Shop_Button, At(Bottom, 110, -75, 210, 100));
    public static readonly ScreenControl Othergame_Button = new(ButtonNames.Othergame_Button, At(Bottom, 330, -75, 210, 100));
    public static readonly ScreenControl UI_Info_Button = new(ButtonNames.UI_Info_Button, At(TopLeft, 60, 130, 64, 64), true);

    // ---- main menu: stage select (no top bar) ----

    public const int Stage_Icons_Per_Page = 10;
    public static readonly ScreenControl State_Select_Exit_Button = new(ButtonNames.State_Select_Exit_Button, At(TopLeft, 70, 50, 100, 64));
    /// <summary>
    /// Encloses the icons placed by Stage_Icon with 12 units to spare at the sides and 10 above and
    /// below. Icon 7, for example, is in column 2 of row 1 and so sits at x 0, y 140. A change of
    /// icon spacing must be matched here.
    /// </summary>
    public static readonly ScreenControl Stage_Grid = new("Stage_Grid", At(Center, 0, 50, 1000, 350));
    /// <summary>
    /// The arrows mirror each other and share the grid's height. At 1280 wide the left one ends at
    /// 115 and the grid starts at 140; a narrower canvas closes that gap, since the arrows keep to
    /// the edges and the grid to the middle.
    /// </summary>
    public static readonly ScreenControl Left_Button = new(ButtonNames.Left_Button, At(Left, 70, 50, 90, 140));
    public static readonly ScreenControl Right_Button = new(ButtonNames.Right_Button, At(Right, -70, 50, 90, 140));

    /// <summary>Stage icon k of the page (k = 0 … 9): five to a row, two rows.</summary>
    public static ScreenControl Stage_Icon(int k) =>
        new(ButtonNames.Stage_Icon(k), At(Center, -400 + 200 * (k % 5), -40 + 180 * (k / 5), 176, 150));

    // ---- main menu: weapon-setting screen before a game ----

    public const int Slot_Count = 9;
    /// <summary>
    /// Its top edge is at 98, below the top bar, which ends at 80.
    /// </summary>
    public static readonly ScreenControl Weapon_Slot_Exit_Button = new(ButtonNames.Weapon_Slot_Exit_Button, At(TopLeft, 70, 130, 100, 64));
    public static readonly ScreenControl Weapon_Menu_Move_Button = new(ButtonNames.Weapon_Menu_Move_Button, At(TopRight, -150, 130, 220, 60));
    /// <summary>
    /// The strip behind the slots. Slot_Item puts slot 1 at -520 and slot 9 at 520, so the slots
    /// reach 579 to each side and the strip 594.
    /// </summary>
    public static readonly ScreenControl Slot_Row = new("Weapon_Slot_Panel", At(Top, 0, 250, 1188, 116));
    /// <summary>
    /// The panel behind the four item buttons. Item_Buy places them from -470 to 70, covering -552
    /// to 152, and the panel adds 13 units at each end.
    /// </summary>
    public static readonly ScreenControl Item_Panel = new("Item_Panel", At(Bottom, -200, -190, 730, 172));
    /// <summary>
    /// At 1280 wide this starts at x 930, clear of the item panel, which ends at 805. The button
    /// above it shares its middle line and leaves a gap of 35.
    /// </summary>
    public static readonly ScreenControl Game_Start_Button = new(ButtonNames.Game_Start_Button, At(BottomRight, -190, -110, 320, 120));
    public static readonly ScreenControl Ads_Start_Button = new(ButtonNames.Ads_Start_Button, At(BottomRight, -190, -250, 320, 90));

    /// <summary>Loadout slot n (n = 1 … 9), in a row under the top bar.</summary>
    public static ScreenControl Slot_Item(int n) => new(ButtonNames.Slot_Item(n), At(Top, -520 + 130 * (n - 1), 250, 118, 100));

    /// <summary>Item shop button n (n = 1 … 4: grenade, double bullet, shield, EXP booster).</summary>
    public static ScreenControl Item_Buy(int n) => new(ButtonNames.Item_Buy(n), At(Bottom, -470 + 180 * (n - 1), -190, 164, 150));

    // ---- main menu: weapon menu ----

    public const int Weapon_List_Rows = 5;
    public static readonly ScreenControl Weapon_Menu_Exit_Button = new(ButtonNames.Weapon_Menu_Exit_Button, At(TopLeft, 70, 130, 100, 64));
    /// <summary>
    /// Stands between the list and the figures: at 1280 wide the list rows end at 340, the preview
    /// spans 410 to 810, and the stats start at 870.
    /// </summary>
    public static readonly ScreenControl Weapon_Preview = new("Weapon_Preview", At(Center, -30, -30, 400, 260));
    public static readonly ScreenControl Weapon_Stats = new("Weapon_Stats", At(Right, -220, -130, 380, 190));
    /// <summary>
    /// The three upgrade buttons share a column, 80 apart and 64 high. The last ends 202 below the
    /// middle, just 8 units above the buy buttons.
    /// </summary>
    public static readonly ScreenControl Upgrade_Damage_Button = new(ButtonNames.Upgrade_Damage_Button, At(Right, -110, 10, 180, 64));
    public static readonly ScreenControl Upgrade_Headshot_Button = new(ButtonNames.Upgrade_Headshot_Button, At(Right, -110, 90, 180, 64));
    public static readonly ScreenControl Upgrade_Critical_Button = new(ButtonNames.Upgrade_Critical_Button, At(Right, -110, 170, 180, 64));
    public static readonly ScreenControl Buy_Gold_Button = new(ButtonNames.Buy_Gold_Button, At(Right, -390, 250, 230, 80));
    public static readonly ScreenControl Buy_Coin_Button = new(ButtonNames.Buy_Coin_Button, At(Right, -140, 250, 230, 80));

    /// <summary>Row i of the weapon list (its button is named by the weapon index it shows).</summary>
    public static ScreenControl Weapon_List_Row(int i) => new("Weapon_List_" + i, At(Left, 190, -150 + 96 * i, 300, 86));

    // ---- game HUD (landscape; the fire hand on the right, the aiming drag on the left) ----

    public static readonly ScreenControl Camera_Drag_Area = new("Camera_Drag_Area", Span(TopLeft, new(0.5f, 1f)));
    /// <summary>
    /// The other round buttons curve around this one. Its middle is about 210 units from that of
    /// Reload, whose radius added to this one's makes 155, so some 55 units stay free between them.
    /// Check such distances before enlarging any of them.
    /// </summary>
    public static readonly ScreenControl Shot_Button = new(ButtonNames.Shot_Button, At(BottomRight, -170, -185, 200, 200), true);
    public static readonly ScreenControl Reload_Button = new(ButtonNames.Reload_Button, At(BottomRight, -370, -120, 110, 110), true);
    public static readonly ScreenControl Granade_Button = new(ButtonNames.Granade_Button, At(BottomRight, -385, -265, 100, 100), true);
    public static readonly ScreenControl Zoom_Button = new(ButtonNames.Zoom_Button, At(BottomRight, -200, -385, 96, 96), true);
    public static readonly ScreenControl GunChange_Button = new(ButtonNames.GunChange_Button, At(BottomRight, -75, -385, 96, 96), true);
    /// <summary>
    /// Sits 18 units under the fire button, on the same middle line.
    /// </summary>
    public static readonly ScreenControl Player_Bullet_Info = new("Player_Bullet_Info_Text", At(BottomRight, -170, -45, 220, 44));
    public static readonly ScreenControl Player_Weapon_Name = new("Player_Weapon_Name_Text", At(BottomRight, -430, -35, 200, 36));
    public static readonly ScreenControl Option_Button = new(ButtonNames.Option_Button, At(TopRight, -60, 55, 80, 80), true);
    /// <summary>
    /// Health, rank gauge and item counts line up at x 30. Offsets point at middles, so the
    /// narrower item panel needs x 130 where the other two have 200.
    /// </summary>
    public static readonly ScreenControl Player_HP = new("Player_HP_Text", At(TopLeft, 200, 45, 340, 44));
    public static readonly ScreenControl Rank_Gauge = new("Rate_set_OJ", At(TopLeft, 200, 95, 340, 30));
    public static readonly ScreenControl Item_Counts = new("Item_Count_Panel", At(TopLeft, 130, 140, 200, 36));
    public static readonly ScreenControl Zombie_Count_Slider = new("Zombie_Count_Slider_OJ", At(Top, 0, 45, 360, 28));
    public static readonly ScreenControl Aim_Spot = new("Aim_Spot", At(Center, 0, 0, 110, 110), true);

    /// <summary>Every control of a screen, for screens that are laid out or sketched from this table.</summary>
    public static IReadOnlyList<ScreenControl> Controls(ScreenKind screen) => screen switch
    {
        ScreenKind.Home => Home,
        ScreenKind.Stage_Select => StageSelect,
        ScreenKind.Weapon_Setting => WeaponSetting,
        ScreenKind.Weapon_Menu => WeaponMenu,
        ScreenKind.Game_Hud => GameHud,
        _ => Array.Empty<ScreenControl>(),
    };

    /// <summary>
    /// The part shared by the home, weapon-setting and weapon-menu lists. It must be declared
    /// before them: used earlier it would still be null, and Concat would throw while the class is
    /// being set up.
    /// </summary>
    private static readonly ScreenControl[] TopBar = { Player_Level, Player_Coin_Button, Player_Gold_Button };

    /// <summary>
    /// A control declared above is not picked up by itself; it appears in Controls only once it is
    /// named in its screen's array.
    /// </summary>
    private static readonly ScreenControl[] Home = TopBar.Concat(new[]
    {
        MainMenu_Option_Button, Play_Button, Survival_Button, Boss_Button, Coin_Button, Gold_Button,
        Weapon_Button, Mission_Button, Shop_Button, Othergame_Button, UI_Info_Button,
    }).ToArray();

    /// <summary>
    /// Leaves out the top bar, which this screen does not show. Icons count from 0, so the range
    /// gives 0 to 9.
    /// </summary>
    private static readonly ScreenControl[] StageSelect = new[] { State_Select_Exit_Button, Left_Button, Right_Button }
        .Concat(Enumerable.Range(0, Stage_Icons_Per_Page).Select(Stage_Icon)).ToArray();

    /// <summary>
    /// Slots and items count from 1, unlike stage icons and list rows. The second number of Range
    /// is a count, so these give 1 to 9 and 1 to 4.
    /// </summary>
    private static readonly ScreenControl[] WeaponSetting = TopBar
        .Concat(new[] { Weapon_Slot_Exit_Button, Weapon_Menu_Move_Button, Game_Start_Button, Ads_Start_Button })
        .Concat(Enumerable.Range(1, Slot_Count).Select(Slot_Item))
        .Concat(Enumerable.Range(1, 4).Select(Item_Buy)).ToArray();

    /// <summary>
    /// The list rows are added last, numbered 0 to 4 from the top down.
    /// </summary>
    private static readonly ScreenControl[] WeaponMenu = TopBar
        .Concat(new[]
        {
            Weapon_Menu_Exit_Button, Weapon_Preview, Weapon_Stats, Upgrade_Damage_Button, Upgrade_Headshot_Button,
            Upgrade_Critical_Button, Buy_Gold_Button, Buy_Coin_Button,
        })
        .Concat(Enumerable.Range(0, Weapon_List_Rows).Select(Weapon_List_Row)).ToArray();

    /// <summary>
    /// Built without the shared top bar, since the HUD has its own controls along the top edge.
    /// </summary>
    private static readonly ScreenControl[] GameHud =
    {
        Shot_Button, Reload_Button, Granade_Button, Zoom_Button, GunChange_Button, Player_Bullet_Info,
        Player_Weapon_Name, Option_Button, Player_HP, Rank_Gauge, Item_Counts, Zombie_Count_Slider, Aim_Spot,
    };
}

using Holdout.Core;
using Holdout.Data;

namespace Holdout.Gameplay;

// The end of a lost game: the game-over screen opened and everything the game counted saved with it, and the
// continue that plays on; and the ways the end screens leave.
public sealed partial class GAMEPLAY_Script
{
    private const int Continue_Shields = 3;

    // The screen saves the profile as it opens, so a lost game's kills are kept; with the mission lists and
    // the first game's tutorial mark it all reaches the disk in one flush.
    private void Game_Over_Init_Operation()
    {
        Stop_Loop_Sound();
        Zombie_All_Stop(true);
        Game_UI_Script?.Aim_OJ_Active(false);
        using (SAVE_Script.i.One_Flush())
        {
            if (GameOver_UI_Script != null) GameOver_UI_Script.GameOver_UI_Init();
            else Hub.Player_Data_Save();
            Hub.Mission_Repeat_Data_Save();
            Hub.Mission_Achievement_Data_Save();
            // Losing the very first game ends its tutorial and hands over the first weapon to buy.
            if (Hub.Play_Mode == PLAY_MODE.STAGE && Hub.Now_Play_Stage == 1)
            {
                Hub.Tutorial_Check[1] = 1;
                Hub.Option_Data_Save();
                Hub.Tutorlal_Weapon_Unlock_12100();
            }
        }
        GamePlay_State = GAMEPLAY_STATE.GAME_OVER;
    }

    /// <summary>
    /// Play on after a game over, paid in gold or by a break: three more shields, full health, and every slotted
    /// weapon's reserve back up to its table figure (never lowered, never doubled). The price is checked at the
    /// moment it is paid, so gold never goes negative; false, with nothing changed, when it is short.
    /// </summary>
    public bool GameOver_Continue_Operation(bool Gold_Minus)
    {
        if (Gold_Minus && Hub.User_Gold < Hub.Continue_Price) return false;
        if (Gold_Minus) Hub.User_Gold -= Hub.Continue_Price;
        Hub.User_Shield_Count = Saturating.Add(Hub.User_Shield_Count, Continue_Shields);
        Item_Shield_Count += Continue_Shields;
        Game_UI_Script?.Item_Count_UI_Init(Item_Grenade_Count, Item_Shield_Count);
        Hub.Player_Data_Save();
        GameOver_UI_Script?.Panel_View(false);
        Player_HP = Player_HP_MAX;
        Game_UI_Script?.Player_HP_Init(Player_HP, Player_HP_MAX);
        var slots = Hub.User_Weapon_Slot;
        for (int i = 0; i < slots.Length; i++)
        {
            int index = slots[i];
            if (index < 0 || !Weapon_Script.TryGetValue(index, out var weapon)) continue;
            if (!ALLDATA.WEAPON_DATA.TryGetValue(index, out var row)) continue;
            weapon.Reserve_Top_Up(row.Totoal_Bullet);
        }
        Zombie_All_Stop(false);
        Touch_Init();
        if (GamePlay_State != GAMEPLAY_STATE.GAME_RESULT_INIT) GamePlay_State = GAMEPLAY_STATE.GAME_PLAY;
        // The last zombie fell while the game was over: playing on wins it at once.
        if (_win_Waiting)
        {
            _win_Waiting = false;
            Win_Countdown_Start();
        }
        return true;
    }

    /// <summary>
    /// The main-menu button of the game-over or result screen: leaves for the menu, after a win by way of a
    /// possible interstitial. False when the game is in neither state and the screen should stay.
    /// </summary>
    public bool GameOver_MainMenu_Move_Button_Event()
    {
        if (GamePlay_State == GAMEPLAY_STATE.GAME_OVER) GamePlay_State = GAMEPLAY_STATE.MAINMENU_MOVE_INIT;
        else if (GamePlay_State == GAMEPLAY_STATE.GAME_RESULT) GamePlay_State = GAMEPLAY_STATE.MAINMENU_MOVE_AD_INIT;
        else return false;
        return true;
    }

    /// <summary>The result screen's replay or next-stage button: only from the result, once.</summary>
    public bool Result_Move_Button_Event(GAMEPLAY_STATE next)
    {
        if (GamePlay_State != GAMEPLAY_STATE.GAME_RESULT) return false;
        GamePlay_State = next;
        return true;
    }
}

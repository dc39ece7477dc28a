using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;
using Holdout.Services;

namespace Holdout.Gameplay.EndScreens;

/// <summary>
/// The screen a game ends on when the player's health runs out. A stage or boss game offers to play on, for
/// gold or for a rewarded break; a survival run ends here with its wave and score, pays the score in coins,
/// keeps the best records, and offers a break that triples the coins. What it offers is decided once, as it
/// opens; every offer is paid at most once per opening, however often a press or a reward arrives.
/// </summary>
public sealed class GAMEOVER_UI_Script : Component, IButtonEventReceiver
{
    public GAMEPLAY_Script GamePlay_Script;
    public GameObject Stage_UI_OJ;
    public GameObject Continue_Button_OJ;
    public GameObject AD_Continue_Button_OJ;
    public GameObject Survival_UI_OJ;
    public Text Wave_Count_Text;
    public Text Score_Count_Text;
    public GameObject Wave_New_Record_Img;
    public GameObject Scroe_New_Record_Img;
    public Text Reward_Count_Text;
    public GameObject Ad_Button_OJ;

    /// <summary>Says why stage 1 offers no continue.</summary>
    public GameObject First_Stage_Hint_OJ;

    /// <summary>The gold a continue costs, on its button.</summary>
    public Text Continue_Price_Text;

    /// <summary>"x3" where the survival break's button was, once its coins are paid.</summary>
    public GameObject Bonus_Mark_OJ;

    private int _opened_Frame = -1;
    private bool _continue_Taken;
    private bool _bonus_Taken;
    private bool _break_Waiting;
    private int _payout;

    /// <summary>The coins this opening has paid: the score, three times it after the break.</summary>
    public long Coins_Paid { get; private set; }

    private static Link_Script Hub => Link_Script.i;

    /// <summary>Fills the screen in for the game that just ended and shows it; the profile is saved as it opens.</summary>
    public void GameOver_UI_Init()
    {
        GamePlay_Script = GameObject.Find(GameObjectNames.GamePlay_Script_OJ)?.GetComponent<GAMEPLAY_Script>();
        _continue_Taken = false;
        _bonus_Taken = false;
        _break_Waiting = false;
        Coins_Paid = 0;
        Stage_UI_OJ?.SetActive(false);
        Survival_UI_OJ?.SetActive(false);

        var hub = Hub;
        if (hub.Play_Mode == PLAY_MODE.SURVIVAL) Survival_Init(hub);
        else Stage_Init(hub);
        // Every mode keeps what the game counted (kills towards survival, items used) even when the player leaves.
        hub.Player_Data_Save();
        if (hub.Play_Mode == PLAY_MODE.SURVIVAL && GamePlay_Script != null)
            PULSE_SDK_Script.i.Pulse_LogEvent(PULSE_EVENT.Survival_Clear_, GamePlay_Script.Survival_Wave_Count);
        Panel_View(true);
    }

    // Stage 1 never offers a continue: the first game is a lesson, and losing it leads into the menu's tutorials.
    // The rule looks at stage games only, so a boss fight entered after stage 1 can still be continued.
    private void Stage_Init(Link_Script hub)
    {
        Stage_UI_OJ?.SetActive(true);
        bool first_Stage = hub.Play_Mode == PLAY_MODE.STAGE && hub.Now_Play_Stage == 1;
        Continue_Button_OJ?.SetActive(!first_Stage && hub.User_Gold >= hub.Continue_Price);
        AD_Continue_Button_OJ?.SetActive(!first_Stage && AdNet_Script.i.AD_IsLoad_Check(AD_KIND.REWARD));
        First_Stage_Hint_OJ?.SetActive(first_Stage);
        if (Continue_Price_Text != null) Continue_Price_Text.Value = hub.String_Format(STRING_FORMAT.INTEGER_COMMA, hub.Continue_Price);
    }

    private void Survival_Init(Link_Script hub)
    {
        Survival_UI_OJ?.SetActive(true);
        int wave = GamePlay_Script?.Survival_Wave_Count ?? 0;
        float score = GamePlay_Script?.Game_Score ?? 0f;
        _payout = Saturating.Truncate(score);
        if (Wave_Count_Text != null) Wave_Count_Text.Value = wave.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (Score_Count_Text != null) Score_Count_Text.Value = hub.String_Format(STRING_FORMAT.INTEGER_COMMA, _payout);
        if (Reward_Count_Text != null) Reward_Count_Text.Value = hub.String_Format(STRING_FORMAT.INTEGER_COMMA, _payout);
        Wave_New_Record_Img?.SetActive(false);
        Scroe_New_Record_Img?.SetActive(false);
        Bonus_Mark_OJ?.SetActive(false);
        Ad_Button_OJ?.SetActive(AdNet_Script.i.AD_IsLoad_Check(AD_KIND.REWARD));

        // A first run that ends in wave 1 sets the record without a mark: there was nothing to beat.
        if (wave > hub.Survival_Best_Wave)
        {
            hub.Survival_Best_Wave = wave;
            if (wave >= 2) Wave_New_Record_Img?.SetActive(true);
        }
        if (score > hub.Survival_Best_Score)
        {
            Scroe_New_Record_Img?.SetActive(true);
            hub.Survival_Best_Score = _payout;
        }
        hub.User_Coin = Saturating.Add(hub.User_Coin, _payout);
        Coins_Paid = _payout;
    }

    public void Panel_View(bool show)
    {
        GameObject.SetActive(show);
        if (!show) return;
        Transform.SetAsLastSibling();
        _opened_Frame = Engine.Runtime.Time.FrameCount;
    }

    // The back key leaves for the menu, unless a notice or a break is in front, or the key opened the screen.
    protected override void Update()
    {
        if (Back_Key.Of(GameObject.World).Pressed_For(Transform, _opened_Frame)) Button_Down_Event(ButtonNames.MainMenu_Move_Button);
    }

    public void Button_Down_Event(string name)
    {
        var game = GamePlay_Script;
        if (game == null || game.GamePlay_State != GAMEPLAY_STATE.GAME_OVER) return;
        switch (name)
        {
            case ButtonNames.MainMenu_Move_Button:
                if (game.GameOver_MainMenu_Move_Button_Event()) Panel_View(false);
                break;
            case ButtonNames.Continue_Button:
                if (_continue_Taken || Hub.Play_Mode == PLAY_MODE.SURVIVAL) return;
                // The balance is looked at again now: gold spent since the screen opened is not spent twice.
                if (game.GameOver_Continue_Operation(true)) _continue_Taken = true;
                break;
            case ButtonNames.AD_Continue_Button:
                if (_continue_Taken || Hub.Play_Mode == PLAY_MODE.SURVIVAL) return;
                Ask_For_Break(AD_Receive_Delegate);
                break;
            case ButtonNames.Ad_Button:
                if (_bonus_Taken || Hub.Play_Mode != PLAY_MODE.SURVIVAL) return;
                Ask_For_Break(AD_Survival_Receive_Delegate);
                break;
        }
    }

    public void Button_Up_Event(string name) { }

    // One request at a time: a second press while the break is asked for or on screen changes nothing.
    private void Ask_For_Break(AD_ReceiveDelegate receiver)
    {
        if (_break_Waiting) return;
        _break_Waiting = true;
        Hub.Loading_Rotation_Panel_View(true);
        AdNet_Script.i.AD_Show(AD_KIND.REWARD, receiver);
    }

    /// <summary>The answer of the continue's break: a reward plays on for free, once.</summary>
    public void AD_Receive_Delegate(AD_RECEIVE_RESULT result)
    {
        switch (result)
        {
            case AD_RECEIVE_RESULT.ERROR: Hub.AD_FAIL_Panel_View(); break;
            case AD_RECEIVE_RESULT.REWORD:
                var game = GamePlay_Script;
                if (!_continue_Taken && game != null && game.GamePlay_State == GAMEPLAY_STATE.GAME_OVER)
                {
                    _continue_Taken = true;
                    game.GameOver_Continue_Operation(false);
                }
                break;
        }
        if (result != AD_RECEIVE_RESULT.REWORD) _break_Waiting = false;
        Hub.Loading_Rotation_Panel_View(false);
    }

    /// <summary>The answer of the survival break: twice the score more, so three times it in all, once.</summary>
    public void AD_Survival_Receive_Delegate(AD_RECEIVE_RESULT result)
    {
        switch (result)
        {
            case AD_RECEIVE_RESULT.ERROR: Hub.AD_FAIL_Panel_View(); break;
            case AD_RECEIVE_RESULT.REWORD:
                if (_bonus_Taken) break;
                _bonus_Taken = true;
                var hub = Hub;
                hub.User_Coin = Saturating.Add(hub.User_Coin, 2L * _payout);
                hub.Player_Data_Save();
                Coins_Paid = 3L * _payout;
                if (Reward_Count_Text != null) Reward_Count_Text.Value = Link_Script.String_Format(STRING_FORMAT.INTEGER_COMMA, (double)Coins_Paid);
                Ad_Button_OJ?.SetActive(false);
                Bonus_Mark_OJ?.SetActive(true);
                PULSE_SDK_Script.i.Pulse_LogEvent(PULSE_EVENT.AD_Survival);
                break;
        }
        if (result != AD_RECEIVE_RESULT.REWORD) _break_Waiting = false;
        Hub.Loading_Rotation_Panel_View(false);
    }
}

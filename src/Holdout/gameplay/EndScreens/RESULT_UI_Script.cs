using System.Globalization;
using Holdout.Content;
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;
using Holdout.Services;

namespace Holdout.Gameplay.EndScreens;

/// <summary>
/// The screen of a won stage or boss fight: the stage and its rank, the counts of the game, the experience and
/// the reward, and the ways on: the menu, the same stage again or the next one. A rewarded break triples the
/// reward once per opening, however often its reward is reported or its button pressed; a mark on the menu
/// button says a mission reward waits.
/// </summary>
public sealed class RESULT_UI_Script : Component, IButtonEventReceiver
{
    public GameObject Rank_OJ;
    public Text Stage_Text;
    public Slider Rank_Slider;
    public Text Rank_Text;
    public Image Rank_Slider_Image;
    public GameObject Score_OJ;
    public Text Kill_Count_Text;
    public Text HeadShot_Count_Text;
    public Text HeadShot_Combe_Count_Text;
    public Text Scroe_Count_Text;
    public Text EXP_Count_Text;
    public Text Reward_Count_Text;
    public GameObject EXP_OJ;
    public GameObject Reward_OJ;
    public GameObject Coin_Img_OJ;
    public GameObject Gold_Img_OJ;
    public GameObject Ad_Button_OJ;
    public Tween_Effect_Script Ad_Button_Tween;
    public GameObject MainMenu_Move_Button_OJ;
    public GameObject Again_Button_OJ;
    public GameObject Next_Stage_Button_OJ;
    public GameObject MainMenu_New_Icon_OJ;
    public GAMEPLAY_Script GamePlay_Script;

    // Beyond the stage and rank: the title by mode, the boss beaten and the next one, and what else the win did.
    public GameObject Stage_Title_OJ;
    public GameObject Boss_Title_OJ;
    public GameObject Boss_OJ;
    public Text Boss_Defeated_Text;
    public Text Next_Boss_Text;
    public Image Rank_Ring_Image;
    public GameObject Exp_Booster_OJ;
    public GameObject Next_Stage_Open_OJ;

    /// <summary>"x3" where the break's button was, once its bonus is paid.</summary>
    public GameObject Bonus_Mark_OJ;

    /// <summary>Centre distance between the shown buttons of the bottom row, which stands centred whatever it holds.</summary>
    public float Button_Spacing = 270f;

    /// <summary>Replay and next stage are offered from this stage on.</summary>
    public const int Replay_From_Stage = 3;

    private int _opened_Frame = -1;
    private bool _bonus_Taken;
    private bool _break_Waiting;

    /// <summary>The reward's bonus was paid in this opening.</summary>
    public bool Bonus_Taken => _bonus_Taken;

    private static Link_Script Hub => Link_Script.i;

    /// <summary>
    /// Opens the screen for the game just settled (a controller given), or draws it again after the bonus
    /// (none given). What the buttons offer is decided here.
    /// </summary>
    public void Result_UI_Init(GAMEPLAY_Script _GamePlay_Script)
    {
        if (_GamePlay_Script != null)
        {
            GamePlay_Script = _GamePlay_Script;
            _bonus_Taken = false;
            _break_Waiting = false;
            _opened_Frame = Engine.Runtime.Time.FrameCount;
            GameObject.SetActive(true);
            Transform.SetAsLastSibling();
        }
        else GameObject.SetActive(true);

        var hub = Hub;
        var game = GamePlay_Script;
        var mode = hub.Play_Mode;
        Rank_OJ?.SetActive(false);
        Score_OJ?.SetActive(false);
        EXP_OJ?.SetActive(false);
        Reward_OJ?.SetActive(false);
        MainMenu_Move_Button_OJ?.SetActive(false);
        Again_Button_OJ?.SetActive(false);
        Next_Stage_Button_OJ?.SetActive(false);
        Boss_OJ?.SetActive(false);
        Stage_Title_OJ?.SetActive(mode == PLAY_MODE.STAGE);
        Boss_Title_OJ?.SetActive(mode == PLAY_MODE.BOSS);
        if (mode == PLAY_MODE.SURVIVAL || game == null) return;

        Score_OJ?.SetActive(true);
        EXP_OJ?.SetActive(true);
        Reward_OJ?.SetActive(true);
        MainMenu_Move_Button_OJ?.SetActive(true);
        if (mode == PLAY_MODE.STAGE)
        {
            Rank_OJ?.SetActive(true);
            bool replayable = hub.Now_Play_Stage >= Replay_From_Stage;
            Again_Button_OJ?.SetActive(replayable);
            Next_Stage_Button_OJ?.SetActive(replayable);
            Show_Rank(hub, game.Result_Rank);
        }
        else Show_Boss(hub);

        Set(Kill_Count_Text, hub.String_Format(STRING_FORMAT.INTEGER_COMMA, game.Result_Kill_Count));
        Set(HeadShot_Count_Text, hub.String_Format(STRING_FORMAT.INTEGER_COMMA, game.Result_Head_Shot_Count));
        Set(HeadShot_Combe_Count_Text, hub.String_Format(STRING_FORMAT.INTEGER_COMMA, game.Result_Max_Head_Shot_Count));
        Set(Scroe_Count_Text, hub.String_Format(STRING_FORMAT.INTEGER_COMMA, game.Result_Score));
        Set(EXP_Count_Text, hub.String_Format(STRING_FORMAT.INTEGER_COMMA, game.Result_Exp));
        Coin_Img_OJ?.SetActive(mode == PLAY_MODE.STAGE);
        Gold_Img_OJ?.SetActive(mode == PLAY_MODE.BOSS);
        Set(Reward_Count_Text, hub.String_Format(STRING_FORMAT.INTEGER_COMMA, game.Result_Reward_Coin));
        Lay_Out_Buttons();
        Exp_Booster_OJ?.SetActive(game.Result_Exp_Boosted);
        Next_Stage_Open_OJ?.SetActive(mode == PLAY_MODE.STAGE && game.Result_Next_Stage_Opened);
        Mission_Reward_Checking();

        // Once the bonus is paid the button stays away, even though another break may have loaded since.
        bool offer = !_bonus_Taken && AdNet_Script.i.AD_IsLoad_Check(AD_KIND.REWARD);
        Ad_Button_OJ?.SetActive(offer);
        if (offer) Ad_Button_Tween?.Tween_Start();
        Bonus_Mark_OJ?.SetActive(_bonus_Taken);
    }

    // Stage 1 and 2 and the boss offer only the menu: it then stands in the middle rather than at the left.
    private void Lay_Out_Buttons()
    {
        int shown = 0;
        foreach (var b in (ReadOnlySpan<GameObject>)[MainMenu_Move_Button_OJ, Again_Button_OJ, Next_Stage_Button_OJ])
            if (b != null && b.ActiveSelf) shown++;
        float x = -(shown - 1) * Button_Spacing / 2f;
        foreach (var b in (ReadOnlySpan<GameObject>)[MainMenu_Move_Button_OJ, Again_Button_OJ, Next_Stage_Button_OJ])
        {
            if (b == null || !b.ActiveSelf) continue;
            var rt = b.GetComponent<RectTransform>();
            if (rt != null) rt.AnchoredPosition = new System.Numerics.Vector2(x, rt.AnchoredPosition.Y);
            x += Button_Spacing;
        }
    }

    // The rank row of the table: gauge position, colour and letter, from "C" at 0 to "A+" at 1.
    private void Show_Rank(Link_Script hub, int rank)
    {
        int row = Math.Clamp(rank, 1, hub.Rank_Text.Length) - 1;
        Set(Stage_Text, "No." + hub.Now_Play_Stage.ToString(CultureInfo.InvariantCulture));
        if (Rank_Slider != null) Rank_Slider.Value = row / (float)(hub.Rank_Text.Length - 1);
        var tint = new Color(hub.Blood_Color[row, 0] / 255f, hub.Blood_Color[row, 1] / 255f, hub.Blood_Color[row, 2] / 255f, 1f);
        if (Rank_Slider_Image != null) Rank_Slider_Image.Color = tint;
        if (Rank_Ring_Image != null) Rank_Ring_Image.BorderColor = tint;
        Set(Rank_Text, hub.Rank_Text[row]);
        if (Rank_Text != null) Rank_Text.Color = tint;
    }

    // The level just beaten, and the next fight's, which the settlement has already raised.
    private void Show_Boss(Link_Script hub)
    {
        Boss_OJ?.SetActive(true);
        int next = hub.Boss_Now_Level;
        int beaten = Math.Max(GAMEPLAY_Script.Boss_Level_Step, next - GAMEPLAY_Script.Boss_Level_Step);
        Set(Boss_Defeated_Text, string.Format(CultureInfo.InvariantCulture, hub.Text_Data(TextIds.Result_Boss_Defeated), beaten));
        Set(Next_Boss_Text, string.Format(CultureInfo.InvariantCulture, hub.Text_Data(TextIds.Result_Next_Boss), next));
    }

    /// <summary>The mark on the menu button: shown exactly while a mission of either list waits for collection.</summary>
    public void Mission_Reward_Checking() => MainMenu_New_Icon_OJ?.SetActive(Hub.Any_Mission_Waits_For_Collection());

    public void Panel_View(bool show)
    {
        GameObject.SetActive(show);
        if (show) Transform.SetAsLastSibling();
    }

    // The back key acts as the menu button, unless a notice (a new weapon), a break or the spinner is in front.
    protected override void Update()
    {
        if (Back_Key.Of(GameObject.World).Pressed_For(Transform, _opened_Frame)) Button_Down_Event(ButtonNames.MainMenu_Move_Button);
    }

    public void Button_Down_Event(string name)
    {
        var game = GamePlay_Script;
        if (game == null || game.GamePlay_State != GAMEPLAY_STATE.GAME_RESULT) return;
        bool replayable = Hub.Play_Mode == PLAY_MODE.STAGE && Hub.Now_Play_Stage >= Replay_From_Stage;
        switch (name)
        {
            case ButtonNames.MainMenu_Move_Button: game.GameOver_MainMenu_Move_Button_Event(); break;
            case ButtonNames.Again_Button: if (replayable) game.Result_Move_Button_Event(GAMEPLAY_STATE.AGAIN_AD_AGAIN_INIT); break;
            case ButtonNames.Next_Stage_Button: if (replayable) game.Result_Move_Button_Event(GAMEPLAY_STATE.NEXT_AD_INIT); break;
            case ButtonNames.Ad_Button:
                if (_bonus_Taken || _break_Waiting) return;
                _break_Waiting = true;
                Hub.Loading_Rotation_Panel_View(true);
                AdNet_Script.i.AD_Show(AD_KIND.REWARD, AD_Receive_Delegate);
                break;
        }
    }

    public void Button_Up_Event(string name) { }

    /// <summary>The break's answer: a reward pays twice the reward more in its own currency, once per opening.</summary>
    public void AD_Receive_Delegate(AD_RECEIVE_RESULT result)
    {
        switch (result)
        {
            case AD_RECEIVE_RESULT.ERROR: Hub.AD_FAIL_Panel_View(); break;
            case AD_RECEIVE_RESULT.REWORD: Pay_Bonus(); break;
        }
        if (result != AD_RECEIVE_RESULT.REWORD) _break_Waiting = false;
        Hub.Loading_Rotation_Panel_View(false);
    }

    private void Pay_Bonus()
    {
        var game = GamePlay_Script;
        if (_bonus_Taken || game == null) return;
        _bonus_Taken = true;
        var hub = Hub;
        long bonus = 2L * game.Result_Reward_Coin;
        if (hub.Play_Mode == PLAY_MODE.BOSS) hub.User_Gold = Saturating.Add(hub.User_Gold, bonus);
        else hub.User_Coin = Saturating.Add(hub.User_Coin, bonus);
        hub.Player_Data_Save();
        game.Result_Reward_Add(bonus);
        Result_UI_Init(null);
        Ad_Button_OJ?.SetActive(false);
        PULSE_SDK_Script.i.Pulse_LogEvent(PULSE_EVENT.AD_Result_Reword);
    }

    private static void Set(Text text, string value)
    {
        if (text != null) text.Value = value;
    }
}

using Holdout.Core;
using Holdout.Data;
using Holdout.Services;

namespace Holdout.Gameplay;

// What a won stage or boss fight pays and opens, settled once when the win countdown runs out, and the result
// screen opened over it. Every part of the settlement reaches the disk in one flush.
public sealed partial class GAMEPLAY_Script
{
    public const int Stage_Reward_Base = 480;
    public const int Stage_Reward_Per_Stage = 20;
    public const int Replay_Reward_Divisor = 10;
    public const int Boss_Reward_Per_Ten_Levels = 20;
    public const int Exp_Base = 280;
    public const int Exp_Per_Stage_First_Clear = 20;
    public const int Exp_Per_Stage_Replay = 10;
    public const int Exp_Per_Boss_Level = 20;
    public const int Boss_Level_Step = 10;
    public const int Combo_Mission_First = 10;
    public const int Combo_Mission_Second = 20;

    /// <summary>The stored value of a stage ranked A+, the best there is.</summary>
    public const int Stage_Value_A_Plus = 7;

    // The rank gauge (0..100) at or under which each stored value is given; above the last, A+.
    private static readonly (float Gauge_At_Most, int Stored)[] Rank_Steps = { (0f, 2), (20f, 3), (40f, 4), (60f, 5), (80f, 6) };

    // Set once the win's settlement has run, so it runs once per win countdown whatever the frames do.
    private bool _settled;

    /// <summary>The stored stage value (2 "C" … 7 "A+") that a rank gauge of 0 … 100 earns.</summary>
    public static int Rank_Stored_Value(float gauge)
    {
        foreach (var step in Rank_Steps)
            if (gauge <= step.Gauge_At_Most) return step.Stored;
        return Stage_Value_A_Plus;
    }

    /// <summary>The reward's break paid a bonus: the reward figure now holds everything paid for this win.</summary>
    public void Result_Reward_Add(long bonus) => Result_Reward_Coin = Saturating.Add(Result_Reward_Coin, bonus);

    private void Game_Result_Settlement()
    {
        if (_settled) return;
        _settled = true;
        var hub = Hub;
        var mode = hub.Play_Mode;
        int stage = hub.Now_Play_Stage;
        int stored = hub.Stage_Data_Load(stage);
        bool replay = stored > 1;

        using (SAVE_Script.i.One_Flush())
        {
            if (mode == PLAY_MODE.STAGE) hub.Boss_Open_Count = Math.Min(hub.Boss_Open_Count + 1, hub.Boss_Play_Count_MAX);

            if (mode == PLAY_MODE.BOSS)
            {
                Result_Reward_Coin = hub.Boss_Now_Level / Boss_Level_Step * Boss_Reward_Per_Ten_Levels;
                hub.User_Gold = Saturating.Add(hub.User_Gold, Result_Reward_Coin);
            }
            else
            {
                int reward = Stage_Reward_Base + Stage_Reward_Per_Stage * stage;
                Result_Reward_Coin = replay ? reward / Replay_Reward_Divisor : reward;
                hub.User_Coin = Saturating.Add(hub.User_Coin, Result_Reward_Coin);
            }

            Result_Exp = 0;
            Result_Exp_Boosted = false;
            if (hub.User_Level < hub.Player_MAX_LEVEL)
            {
                float exp = mode == PLAY_MODE.BOSS
                    ? Exp_Base + hub.Boss_Now_Level * Exp_Per_Boss_Level
                    : Exp_Base + stage * (replay ? Exp_Per_Stage_Replay : Exp_Per_Stage_First_Clear);
                if (hub.User_EXP_UP_Count >= 1)
                {
                    hub.User_EXP_UP_Count -= 1;
                    hub.Mission_Count_Check(MISSION_INDEX.R_110013, 1, true);
                    exp *= 2f;
                    Result_Exp_Boosted = true;
                }
                hub.User_EXP += exp;
                Result_Exp = Saturating.Truncate(exp);
            }

            Result_Score = Saturating.Truncate(Game_Score);

            Result_Next_Stage_Opened = false;
            if (mode == PLAY_MODE.STAGE)
            {
                int earned = Rank_Stored_Value(Game_Rank);
                if (earned == Stage_Value_A_Plus && stored <= Stage_Value_A_Plus - 1) hub.Mission_Count_Check(MISSION_INDEX.R_110018, 1, true);
                Result_Rank = earned - 1;
                if (stored < earned) hub.Stage_Data_Save(stage, earned);
                if (hub.Stage_Data_Load(stage + 1) == 0)
                {
                    hub.Stage_Data_Save(stage + 1, 1);
                    Result_Next_Stage_Opened = true;
                }
            }
            else
            {
                hub.Boss_Open_Count = 0;
                hub.Boss_Now_Level = Saturating.Add(hub.Boss_Now_Level, Boss_Level_Step);
            }

            Zombie_All_Stop(true);
            hub.Player_Data_Save();
            // Opened before the unlock check, so an announcement comes over it.
            Result_UI_Script?.Result_UI_Init(this);
            hub.Weapon_Unlock_Check();

            hub.Mission_Count_Check(MISSION_INDEX.R_110000, 1, true);
            if (Result_Max_Head_Shot_Count >= Combo_Mission_First)
            {
                hub.Mission_Count_Check(MISSION_INDEX.A_120001, 1, true);
                if (Result_Max_Head_Shot_Count >= Combo_Mission_Second) hub.Mission_Count_Check(MISSION_INDEX.A_120002, 1, true);
            }
            // The kill missions of the game were counted without a save; both lists go with the settlement.
            hub.Mission_Repeat_Data_Save();
            hub.Mission_Achievement_Data_Save();
            // Judged now that this win's missions are counted: the win that completes one shows its mark.
            Result_UI_Script?.Mission_Reward_Checking();

            if (mode == PLAY_MODE.STAGE && stage == 1)
            {
                hub.Tutorial_Check[1] = 1;
                hub.Option_Data_Save();
            }
            GamePlay_State = GAMEPLAY_STATE.GAME_RESULT;
        }

        var pulse = PULSE_SDK_Script.i;
        if (mode == PLAY_MODE.BOSS) pulse.Pulse_LogEvent(PULSE_EVENT.Boss_Clear_, hub.Boss_Now_Level);
        else pulse.Pulse_LogEvent(PULSE_EVENT.Stage_Clear_, stage);
    }
}

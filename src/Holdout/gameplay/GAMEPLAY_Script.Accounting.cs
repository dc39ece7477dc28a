using Holdout.Core;
using Holdout.Data;
using Holdout.Enemies;
using Holdout.Engine.Runtime;

namespace Holdout.Gameplay;

// The running account of a game: what a blow or a thrown object costs the player, and what each kill brings in
// score, rank, counts and missions, up to the end of a stage, of the boss or of a survival wave.
public sealed partial class GAMEPLAY_Script
{
    public const float Kill_Score = 20f;
    public const float Head_Shot_Bonus_Score = 20f;
    public const float Rank_MAX = 100f;
    public const float Body_Kill_Rank_Share = 0.8f;
    public const float Hit_Rank_Cost = 21f;
    public const float Hit_Rank_Cost_Per_Stage = 0.01f;
    public const float Result_Countdown = 3f;
    public const float Result_Slow_Motion = 0.2f;
    public const float Next_Wave_Delay = 3f;
    public const int Boss_Zombie_Sex = 4;

    private const float Hit_Shake_Time = 0.5f;
    private const float Hit_Shake_Size = 4f;
    private const float Hit_Pixelation_Time = 1f;

    private bool _win_Waiting;

    /// <summary>
    /// A blow or a thrown object reached the player. A shield takes it whole; otherwise it costs rank and
    /// health, and at no health left the game is over. Either way the screen shakes and turns coarse. Hits
    /// during the win countdown do nothing at all.
    /// </summary>
    public void Player_HP_Minus(float Minus_Result, DAMAGE_EFFECT_STATE _Damage_Effect_State)
    {
        if (GamePlay_State == GAMEPLAY_STATE.GAME_RESULT_INIT) return;
        if (CHEAT_Script.Cheat_Data_Use_Check() && CHEAT_Script.Cheat_Player_No_Damage) Minus_Result = 0f;

        bool shielded = Item_Shield_Count >= 1;
        if (shielded)
        {
            Hub.User_Shield_Count -= 1;
            Item_Shield_Count -= 1;
            using (SAVE_Script.i.One_Flush())
            {
                Hub.Player_Data_Save();
                Hub.Mission_Count_Check(MISSION_INDEX.R_110012, 1, true);
            }
            Game_UI_Script?.Item_Count_UI_Init(Item_Grenade_Count, Item_Shield_Count);
        }
        else
        {
            float cost = Math.Min(Hit_Rank_Cost + Hit_Rank_Cost_Per_Stage * Hub.Now_Play_Stage, Rank_MAX);
            Game_Rank = Math.Max(0f, Game_Rank - cost);
            Game_UI_Script?.Rank_UI_Init(Game_Rank);
            Player_HP -= Minus_Result;
            if (Player_HP <= 0f)
            {
                Player_HP = 0f;
                GamePlay_State = GAMEPLAY_STATE.GAME_OVER_INIT;
            }
        }

        Game_UI_Script?.Damage_Effect(shielded);
        Game_UI_Script?.Player_HP_Init(Player_HP, Player_HP_MAX);
        GameCamera_Script?.Camera_Shake_Time(Hit_Shake_Time, Hit_Shake_Size);
        GameCamera_Script?.Camera_Pixelation_Time(Hit_Pixelation_Time);
    }

    /// <summary>
    /// A zombie died of a hit: an ordinary one carries the head-shot run on (or ends it) and shows the kill on
    /// the HUD; every death is booked.
    /// </summary>
    public void Zombie_Killed(ZOMBIE_Script zombie, bool Head_Shot_Check)
    {
        if (!zombie.Is_Boss)
        {
            Head_Shot_Combo_Count = Head_Shot_Check ? Head_Shot_Combo_Count + 1 : 0;
            Game_UI_Script?.Kill_UI_View(Head_Shot_Check, Head_Shot_Combo_Count);
        }
        Zombie_Kill_Count(Head_Shot_Check, zombie.Zombie_Sex);
    }

    /// <summary>A dead zombie's body is taken away: it leaves the registry, making room for the next.</summary>
    public void Zombie_Removed(ZOMBIE_Script zombie) => Zombie_Script.Remove(zombie.Zombie_ID);

    /// <summary>
    /// Books one zombie's death, whatever killed it: score, rank and counts by mode, then the end of the
    /// stage, of the boss fight or of the survival wave, the HUD, and the kill missions.
    /// </summary>
    public void Zombie_Kill_Count(bool Head_Shot_Check, int Zombie_Sex)
    {
        // A zombie that falls after the player has lost the last of their health is not booked.
        if (Player_HP == 0f && GamePlay_State == GAMEPLAY_STATE.GAME_RESULT_INIT) return;

        var mode = Hub.Play_Mode;
        if (mode == PLAY_MODE.SURVIVAL)
        {
            Game_Score += Head_Shot_Check ? Kill_Score + Head_Shot_Bonus_Score : Kill_Score;
            Game_UI_Script?.Survival_Score_Init((int)Game_Score);
        }
        else
        {
            Game_Score += Kill_Score;
            if (Head_Shot_Check) Game_Score += Head_Shot_Bonus_Score;
            float share = Rank_MAX / Zombie_Max_Make;
            if (Head_Shot_Check)
            {
                Game_Rank = Math.Min(Rank_MAX, Game_Rank + share);
                Result_Head_Shot_Count += 1;
            }
            else Game_Rank = Math.Min(Rank_MAX, Game_Rank + Body_Kill_Rank_Share * share);
            Result_Kill_Count += 1;
            Result_Max_Head_Shot_Count = Math.Max(Result_Max_Head_Shot_Count, Head_Shot_Combo_Count);
            Hub.Survival_Open_Count = Math.Min(Hub.Survival_Open_Count + 1, Hub.Survival_Play_Count_MAX);
        }

        switch (mode)
        {
            case PLAY_MODE.STAGE:
                Zombie_Remain_Kill -= 1;
                if (Zombie_Remain_Kill <= 0)
                {
                    Zombie_Remain_Kill = 0;
                    Win_Or_Wait();
                }
                break;
            case PLAY_MODE.BOSS:
                if (Zombie_Sex == Boss_Zombie_Sex)
                {
                    Zombie_All_Stop(true);
                    Win_Or_Wait();
                }
                break;
            case PLAY_MODE.SURVIVAL:
                Zombie_Remain_Kill -= 1;
                if (Zombie_Remain_Kill <= 0)
                {
                    Survival_Wave_Count += 1;
                    Zombie_Max_Make_Init();
                    // A wave whose record brings a kind not met before makes it ready in the break, not in this
                    // frame of the last kill.
                    _wave_Pool_Due = true;
                    Game_UI_Script?.Survival_Wave_Count_Text_Init(Survival_Wave_Count);
                    Zombie_Make_Time = Next_Wave_Delay;
                }
                break;
        }

        Game_UI_Script?.Zombie_Count_UI_Init(Zombie_Remain_Kill, Zombie_Max_Make);
        Game_UI_Script?.Rank_UI_Init(Game_Rank);
        Kill_Missions(Head_Shot_Check, Zombie_Sex);
    }

    // A shell or rocket still in flight when the player fell can bring the last zombie down: the game is lost all
    // the same, and the win waits for a continue instead of opening the result over the game-over screen.
    private void Win_Or_Wait()
    {
        if (GamePlay_State is GAMEPLAY_STATE.GAME_OVER_INIT or GAMEPLAY_STATE.GAME_OVER) _win_Waiting = true;
        else Win_Countdown_Start();
    }

    // The slow-motion countdown before the result, entered in the very frame of the deciding kill.
    private void Win_Countdown_Start()
    {
        _settled = false;
        Result_View_Time = Result_Countdown;
        Time.TimeScale = Result_Slow_Motion;
        GamePlay_State = GAMEPLAY_STATE.GAME_RESULT_INIT;
    }

    // Counted now, stored with the next save of the mission lists.
    private void Kill_Missions(bool Head_Shot_Check, int Zombie_Sex)
    {
        var hand = Hand_Weapon();
        var weapon_Mission = hand != null ? Weapon_Kill_Mission(hand.Weapon_Type) : null;
        if (weapon_Mission.HasValue) Hub.Mission_Count_Check(weapon_Mission.Value, 1, false);
        if (Zombie_Sex == 1) Hub.Mission_Count_Check(MISSION_INDEX.R_110015, 1, false);
        else if (Zombie_Sex == 0) Hub.Mission_Count_Check(MISSION_INDEX.R_110014, 1, false);
        if (Head_Shot_Check)
        {
            Hub.Mission_Count_Check(MISSION_INDEX.R_110016, 1, false);
            Hub.Mission_Count_Check(MISSION_INDEX.A_120003, 1, false);
            Hub.Mission_Count_Check(MISSION_INDEX.A_120004, 1, false);
            Hub.Mission_Count_Check(MISSION_INDEX.A_120005, 1, false);
        }
        Hub.Mission_Count_Check(MISSION_INDEX.A_120006, 1, false);
        Hub.Mission_Count_Check(MISSION_INDEX.A_120007, 1, false);
        Hub.Mission_Count_Check(MISSION_INDEX.A_120008, 1, false);
    }

    /// <summary>The kill mission of the weapon kind in hand; the launcher and the grenade hand have none.</summary>
    public static MISSION_INDEX? Weapon_Kill_Mission(WEAPON_TYPE Weapon_Type) => Weapon_Type switch
    {
        WEAPON_TYPE.PISTOL => MISSION_INDEX.R_110002,
        WEAPON_TYPE.REVOLVER => MISSION_INDEX.R_110003,
        WEAPON_TYPE.SMG => MISSION_INDEX.R_110004,
        WEAPON_TYPE.RIFLE => MISSION_INDEX.R_110005,
        WEAPON_TYPE.PUMPSHOTGUN => MISSION_INDEX.R_110006,
        WEAPON_TYPE.AUTOSHOTGUN => MISSION_INDEX.R_110007,
        WEAPON_TYPE.MINIGUN => MISSION_INDEX.R_110008,
        WEAPON_TYPE.ROCKET => MISSION_INDEX.R_110009,
        _ => null,
    };
}

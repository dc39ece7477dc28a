using Holdout.Data;

namespace Holdout.Core;

public sealed partial class Link_Script
{
    // Profile (saved by Player_Data_Save).
    public int User_Coin;
    public int User_Gold;
    public int User_Level;
    public float User_EXP;
    public int User_Score;
    public int User_Grenade_Count;
    public int User_Shield_Count;
    public int User_Bullet_Double_Count;
    public int User_EXP_UP_Count;
    public readonly int[] User_Weapon_Slot = new int[Weapon_Slot_Count];
    public int Time_Free_Coin_State;
    public int Tutorial_Check_0;
    public int Ads_Remove;
    public int Survival_Open_Count;
    public int Survival_Best_Score;
    public int Survival_Best_Wave;
    public int Boss_Open_Count;
    public int Boss_Now_Level;

    // Options (saved by Option_Data_Save).
    public float Option_Sound;
    public float Option_Control;
    public float Option_Zoom_Control;
    public int Option_Vibration;
    public int Option_Language;
    public string User_ID = "";
    public int Review_Popup_Check;
    public readonly int[] Tutorial_Check = new int[Tutorial_Count];

    // The next game, chosen by the menus; not saved.
    public PLAY_MODE Play_Mode = PLAY_MODE.STAGE;
    public int Now_Play_Stage;
    public bool Ads_Bullet_2x;
    public bool OnApplicationStart_Check = true;

    // Progress records.
    public readonly Dictionary<int, WEAPON_CLASS> Weapon_Class = new();
    public readonly Dictionary<int, MISSION_SAVE_DATA_CLASS> Mission_Repeat_Class = new();
    public readonly Dictionary<int, MISSION_SAVE_DATA_CLASS> Mission_Achievement_Class = new();

    // Game constants.
    public const int Weapon_Slot_Count = 9;
    public const int Tutorial_Count = 20;
    public readonly int Player_MAX_LEVEL = 9999;
    public readonly int First_Weapon_Index = 10000;
    public readonly int Grenade_Index = 19000;
    public readonly int RPG_Index = 19001;
    public readonly int Data_Loop_Count = 200;
    public readonly int[] Item_Buy_Price = { 10, 10, 1, 5 };
    public readonly string[] Rank_Text = { "C", "C+", "B", "B+", "A", "A+" };
    public readonly int[,] Blood_Color =
    {
        { 255, 190, 0 }, { 255, 170, 0 }, { 255, 150, 0 }, { 255, 127, 0 }, { 255, 85, 0 }, { 255, 0, 0 },
    };
    public readonly int Continue_Price = 10;
    public readonly int[] Coin_Main_Value = { 20000, 50000, 100000, 300000, 500000, 1000000 };
    public readonly int[] Coin_Bonus_Value = { 0, 5000, 15000, 60000, 125000, 300000 };
    public readonly int[] Coin_Price_Value = { 200, 500, 1000, 3000, 5000, 10000 };
    public readonly int Survival_Play_Count_MAX = 50;
    public readonly int Boss_Play_Count_MAX = 10;

    private const int A_Plus_Walk_Limit = 1000;
    private const int Page_Walk_Limit = 2000;

    /// <summary>The stage-table record of a stage, survival wave or boss level n: ((n − 1) mod 200) + 1.</summary>
    public int Stage_Record(int n) => ((n - 1) % Data_Loop_Count + Data_Loop_Count) % Data_Loop_Count + 1;

    /// <summary>Applies the unlock rules in order; each that fires opens its own announcement, the latest on top.</summary>
    public void Weapon_Unlock_Check()
    {
        _ = Weapon_Class[First_Weapon_Index];
        Unlock_If(11000, () => Stage_Data_Load(10) >= 2);
        Unlock_If(12100, () => Stage_Data_Load(1) >= 2);
        Unlock_If(13100, () => User_Level >= 10);
        Unlock_If(13300, () => Upgraded_Weapon_Count(11) >= 5);
        Unlock_If(14000, () => A_Plus_Stage_Count() >= 20);
        Unlock_If(15200, () => Upgraded_Weapon_Count(21) >= 6);
        Unlock_If(17000, () => A_Plus_Stage_Count() >= 100);
        Unlock_If(RPG_Index, () => User_Level >= 70);
    }

    private void Unlock_If(int weapon, Func<bool> rule)
    {
        if (Weapon_Class[weapon].Lock_State == (int)LOCK_STATE.LOCK && rule()) Weapon_Unlock_View(weapon);
    }

    /// <summary>Stages ranked A+, walking from stage 1 and stopping at the first stage never opened.</summary>
    public int A_Plus_Stage_Count()
    {
        int count = 0;
        for (int n = 1; n <= A_Plus_Walk_Limit; n++)
        {
            int v = Stage_Data_Load(n);
            if (v == 0) break;
            if (v == 7) count++;
        }
        return count;
    }

    /// <summary>Weapon records whose three upgrade tracks are all at least the given level.</summary>
    public int Upgraded_Weapon_Count(int minLevel)
    {
        int count = 0;
        foreach (var w in Weapon_Class.Values)
            if (w.Upgrade_Damage_Level >= minLevel && w.Upgrade_Headshot_Level >= minLevel && w.Upgrade_Critical_Level >= minLevel)
                count++;
        return count;
    }

    public void Weapon_Unlock_View(int weapon)
    {
        Weapon_Class[weapon].Lock_State = (int)LOCK_STATE.UNLOCK;
        Weapon_Data_Save();
        Weapon_Unlock_Panel_View(weapon);
    }

    public void Tutorlal_Weapon_Unlock_12100()
    {
        if (Weapon_Class[12100].Lock_State == (int)LOCK_STATE.LOCK) Weapon_Unlock_View(12100);
    }

    /// <summary>Advances a mission below its target; at or past the target nothing changes and nothing is saved.</summary>
    public void Mission_Count_Check(MISSION_INDEX mission, int plus, bool save)
    {
        int id = (int)mission;
        var type = (MISSION_TYPE)ALLDATA.MAKE_MISSOIN_DATA[id].Mission_Type;
        int target = ALLDATA.MAKE_MISSOIN_DATA[id].Count;
        switch (type)
        {
            case MISSION_TYPE.REPEAT:
                var r = Mission_Repeat_Class[id];
                if (r.Count >= target) return;
                r.Count += plus;
                if (save) Mission_Repeat_Data_Save();
                break;
            case MISSION_TYPE.ACHIEVEMENT:
                var a = Mission_Achievement_Class[id];
                if (a.Count >= target) return;
                a.Count += plus;
                if (save) Mission_Achievement_Data_Save();
                break;
        }
    }

    /// <summary>
    /// A mission waits for collection when its count has reached its table target and its reward is not taken.
    /// The result screen's mark, the start screen's mark and the collect-all button all ask this.
    /// </summary>
    public bool Mission_Waits_For_Collection(MISSION_SAVE_DATA_CLASS record) =>
        record != null && record.Get_Check == 0
        && ALLDATA.MAKE_MISSOIN_DATA.TryGetValue(record.Index, out var row) && record.Count >= row.Count;

    /// <summary>Whether any mission of one list waits for collection.</summary>
    public bool Mission_Waits_For_Collection(MISSION_TYPE list)
    {
        var records = list == MISSION_TYPE.REPEAT ? Mission_Repeat_Class : Mission_Achievement_Class;
        foreach (var record in records.Values)
            if (Mission_Waits_For_Collection(record)) return true;
        return false;
    }

    /// <summary>Whether any mission, repeat or achievement, waits for collection.</summary>
    public bool Any_Mission_Waits_For_Collection() =>
        Mission_Waits_For_Collection(MISSION_TYPE.REPEAT) || Mission_Waits_For_Collection(MISSION_TYPE.ACHIEVEMENT);

    /// <summary>The last open page of ten stages: −1 when stage 1 is closed, 0 when every page is open.</summary>
    public int Stage_Max_Page()
    {
        for (int p = 0; p < Page_Walk_Limit; p++)
            if (Stage_Data_Load(10 * p + 1) == 0) return p - 1;
        return 0;
    }
}

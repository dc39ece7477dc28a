/*
 * Loads and saves the hub's profile, weapons, missions, options and stage values through
 * SAVE_Script. Each bulk loader first reads a marker key: 0 means a first run, so it sets the
 * marker, fills in defaults and saves them; otherwise the stored values replace those in memory.
 * The weapon and mission loaders build their records from the data tables, so the tables must be
 * loaded before them. The bulk savers write one key per value and end with Save_Data, and the
 * option paths also push the volume to the sound manager.
 */
using System.Collections.Concurrent;
using Holdout.Data;

namespace Holdout.Core;

public sealed partial class Link_Script
{
    /// <summary>
    /// Looked up on each use, so the longer methods take it into a local once. The s.Store they
    /// sometimes read is a member of SAVE_Script, not this property.
    /// </summary>
    private static SAVE_Script Store => SAVE_Script.i;

    // Keys of a name and a number (a weapon slot, a mission), each made once: the saves a fight makes (a
    // grenade thrown, a shield used) build no strings.
    private static readonly ConcurrentDictionary<(string Name, int Number), string> s_Numbered_Keys = new();

    /// <summary>
    /// The text is name followed by number: ("User_Weapon_Slot_", 3) gives "User_Weapon_Slot_3".
    /// The loaders build the same text by plain concatenation, so both forms must stay equal or
    /// saved values are not found again.
    /// </summary>
    private static string Numbered_Key(string name, int number) =>
        s_Numbered_Keys.GetOrAdd((name, number), static k => k.Name + k.Number);

    /// <summary>
    /// A new profile field needs a default in the first-run branch, a read below it and a write in
    /// Player_Data_Save, under one key.
    /// </summary>
    public void Player_Data_Load()
    {
        var s = Store;
        if (s.Load_INT_Data("Player_Data_Check") == 0)
        {
            s.Save_Set_Data("Player_Data_Check", 1);
            User_Level = 1;
            User_Grenade_Count = 0;
            User_Shield_Count = 0;
            User_Bullet_Double_Count = 0;
            User_EXP_UP_Count = 0;
            User_Coin = 1000;
            User_Gold = 0;
            User_EXP = 0f;
            User_Score = 0;
            // Slots start at −1, which is no weapon id; slot 0 then gets the first weapon, 10000.
            for (int i = 0; i < Weapon_Slot_Count; i++) User_Weapon_Slot[i] = -1;
            User_Weapon_Slot[0] = First_Weapon_Index;
            Time_Free_Coin_State = 0;
            Tutorial_Check_0 = 0;
            Ads_Remove = 0;
            Survival_Open_Count = 0;
            Survival_Best_Score = 0;
            Survival_Best_Wave = 0;
            Boss_Open_Count = 0;
            Boss_Now_Level = 0;
            // A stage value of 0 reads as never opened in Stage_Max_Page and A_Plus_Stage_Count,
            // so 1 opens stages 1 and 2. These come before Player_Data_Save because
            // Stage_Data_Save does not call Save_Data itself.
            Stage_Data_Save(1, 1);
            Stage_Data_Save(2, 1);
            Player_Data_Save();
            return;
        }
        User_Coin = s.Load_INT_Data("User_Coin");
        User_Gold = s.Load_INT_Data("User_Gold");
        User_Level = s.Load_INT_Data("User_Level");
        User_EXP = s.Load_FLOAT_Data("User_EXP");
        User_Score = s.Load_INT_Data("User_Score");
        User_Grenade_Count = s.Load_INT_Data("User_Grenade_Count");
        User_Shield_Count = s.Load_INT_Data("User_Shield_Count");
        // The key's name differs from the field's. Player_Data_Save uses the same key, and
        // changing it would lose the count in existing saves.
        User_Bullet_Double_Count = s.Load_INT_Data("User_SteamPack_Count");
        User_EXP_UP_Count = s.Load_INT_Data("User_EXP_UP_Count");
        for (int i = 0; i < Weapon_Slot_Count; i++) User_Weapon_Slot[i] = s.Load_INT_Data("User_Weapon_Slot_" + i);
        Time_Free_Coin_State = s.Load_INT_Data("Time_Free_Coin_State");
        Tutorial_Check_0 = s.Load_INT_Data("Tutorial_Check_0");
        Ads_Remove = s.Load_INT_Data("Ads_Remove");
        Survival_Open_Count = s.Load_INT_Data("Survival_Open_Count");
        Survival_Best_Score = s.Load_INT_Data("Survival_Best_Score");
        Survival_Best_Wave = s.Load_INT_Data("Survival_Best_Wave");
        Boss_Open_Count = s.Load_INT_Data("Boss_Open_Count");
        Boss_Now_Level = s.Load_INT_Data("Boss_Now_Level");
    }

    public void Player_Data_Save()
    {
        var s = Store;
        s.Save_Set_Data("User_Coin", User_Coin);
        s.Save_Set_Data("User_Gold", User_Gold);
        s.Save_Set_Data("User_Level", User_Level);
        s.Save_Set_Data("User_EXP", User_EXP);
        s.Save_Set_Data("User_Score", User_Score);
        s.Save_Set_Data("User_Grenade_Count", User_Grenade_Count);
        s.Save_Set_Data("User_Shield_Count", User_Shield_Count);
        s.Save_Set_Data("User_SteamPack_Count", User_Bullet_Double_Count);
        s.Save_Set_Data("User_EXP_UP_Count", User_EXP_UP_Count);
        for (int i = 0; i < Weapon_Slot_Count; i++) s.Save_Set_Data(Numbered_Key("User_Weapon_Slot_", i), User_Weapon_Slot[i]);
        s.Save_Set_Data("Time_Free_Coin_State", Time_Free_Coin_State);
        s.Save_Set_Data("Tutorial_Check_0", Tutorial_Check_0);
        s.Save_Set_Data("Ads_Remove", Ads_Remove);
        s.Save_Set_Data("Survival_Open_Count", Survival_Open_Count);
        s.Save_Set_Data("Survival_Best_Score", Survival_Best_Score);
        s.Save_Set_Data("Survival_Best_Wave", Survival_Best_Wave);
        s.Save_Set_Data("Boss_Open_Count", Boss_Open_Count);
        s.Save_Set_Data("Boss_Now_Level", Boss_Now_Level);
        s.Save_Data();
    }

    /// <summary>
    /// Works in two passes: every record is first reset to table defaults, then stored values are
    /// laid over them. A weapon without stored values therefore still has a complete record.
    /// </summary>
    public void Weapon_Data_Load()
    {
        foreach (var (id, row) in ALLDATA.WEAPON_DATA)
        {
            // The grenade has a table row but gets no record, so Weapon_Data_Save and
            // Upgraded_Weapon_Count do not see it, and indexing Weapon_Class with its id would
            // throw.
            if (id == Grenade_Index) continue;
            // An existing record is reset in place, so references to it stay valid when the data
            // is loaded again.
            if (!Weapon_Class.TryGetValue(id, out var w)) Weapon_Class[id] = w = new WEAPON_CLASS();
            w.Index = id;
            w.Lock_State = (int)LOCK_STATE.LOCK;
            w.Level = 1;
            w.Upgrade_Damage_Level = 1;
            w.Upgrade_Headshot_Level = 1;
            w.Upgrade_Critical_Level = 1;
            w.Totoal_Bullet = row.Totoal_Bullet;
            w.List_Order = row.List_Order;
        }
        var s = Store;
        if (s.Load_INT_Data("Weapon_Data_Load_Check") == 0)
        {
            s.Save_Set_Data("Weapon_Data_Load_Check", 1);
            // The first weapon is the only one that does not start locked. The table must contain
            // it, or this lookup throws.
            Weapon_Class[First_Weapon_Index].Lock_State = (int)LOCK_STATE.UPGRADE;
            Weapon_Data_Save();
            return;
        }
        foreach (var (id, w) in Weapon_Class)
        {
            // A weapon added to the table after this profile was made has no keys yet: it keeps its
            // defaults (locked, level 1) instead of reading zeros and losing its id.
            if (!s.Store.HasKey("Index" + id)) continue;
            w.Index = s.Load_INT_Data("Index" + id);
            w.Lock_State = s.Load_INT_Data("Lock_Check" + id);
            w.Level = s.Load_INT_Data("Level" + id);
            w.Totoal_Bullet = s.Load_INT_Data("Totoal_Bullet" + id);
            w.Upgrade_Damage_Level = s.Load_INT_Data("Upgrade_Damage_Level" + id);
            w.Upgrade_Headshot_Level = s.Load_INT_Data("Upgrade_Headshot_Level" + id);
            w.Upgrade_Critical_Level = s.Load_INT_Data("Upgrade_Critical_Level" + id);
            // The stored order, like the stored bullet total, wins over the table's. Changing
            // either in the table reaches only weapons that have no stored keys yet.
            w.List_Order = s.Load_INT_Data("List_Order" + id);
        }
    }

    public void Weapon_Data_Save()
    {
        var s = Store;
        foreach (var w in Weapon_Class.Values)
        {
            // Keys are built from the record's Index, while the loader builds them from the
            // dictionary key, so the two must stay equal.
            int id = w.Index;
            s.Save_Set_Data("Index" + id, w.Index);
            s.Save_Set_Data("Lock_Check" + id, w.Lock_State);
            s.Save_Set_Data("Level" + id, w.Level);
            s.Save_Set_Data("Totoal_Bullet" + id, w.Totoal_Bullet);
            s.Save_Set_Data("Upgrade_Damage_Level" + id, w.Upgrade_Damage_Level);
            s.Save_Set_Data("Upgrade_Headshot_Level" + id, w.Upgrade_Headshot_Level);
            s.Save_Set_Data("Upgrade_Critical_Level" + id, w.Upgrade_Critical_Level);
            s.Save_Set_Data("List_Order" + id, w.List_Order);
        }
        s.Save_Data();
    }

    /// <summary>
    /// The marker and both key prefixes belong to this list alone, and the matching saver must pass
    /// the same prefixes. Mission 12 would use "Mission_Repeat_12" and
    /// "Mission_Repeat_Get_Check_12".
    /// </summary>
    public void Mission_Repeat_Data_Load() =>
        Mission_Data_Load(MISSION_TYPE.REPEAT, Mission_Repeat_Class, "Mission_Repeat_Load_Check", "Mission_Repeat_", "Mission_Repeat_Get_Check_");

    public void Mission_Achievement_Data_Load() =>
        Mission_Data_Load(MISSION_TYPE.ACHIEVEMENT, Mission_Achievement_Class, "Mission_Achievement_Load_Check", "Mission_Achievement_", "Mission_Achievement_Get_Check_");

    public void Mission_Repeat_Data_Save() => Mission_Data_Save(Mission_Repeat_Class, "Mission_Repeat_", "Mission_Repeat_Get_Check_");

    public void Mission_Achievement_Data_Save() =>
        Mission_Data_Save(Mission_Achievement_Class, "Mission_Achievement_", "Mission_Achievement_Get_Check_");

    private static void Mission_Data_Load(MISSION_TYPE type, Dictionary<int, MISSION_SAVE_DATA_CLASS> records, string marker, string countKey, string getKey)
    {
        foreach (var (id, row) in ALLDATA.MAKE_MISSOIN_DATA)
        {
            // Both lists share one table, and each load takes only the rows of its own type.
            if (row.Mission_Type != (int)type) continue;
            if (!records.TryGetValue(id, out var r)) records[id] = r = new MISSION_SAVE_DATA_CLASS();
            r.Index = id;
            r.Count = 0;
            r.Get_Check = 0;
        }
        var s = Store;
        if (s.Load_INT_Data(marker) == 0)
        {
            s.Save_Set_Data(marker, 1);
            foreach (var r in records.Values) { r.Count = 0; r.Get_Check = 0; }
            Mission_Data_Save(records, countKey, getKey);
            return;
        }
        // No key test is needed here, unlike for weapons: a mission added to the table later reads
        // 0 for both values, which are its defaults.
        foreach (var (id, r) in records)
        {
            r.Count = s.Load_INT_Data(countKey + id);
            r.Get_Check = s.Load_INT_Data(getKey + id);
        }
    }

    /// <summary>
    /// Writes the whole list, even when Mission_Count_Check has advanced a single mission. The id
    /// is stored only as part of the key.
    /// </summary>
    private static void Mission_Data_Save(Dictionary<int, MISSION_SAVE_DATA_CLASS> records, string countKey, string getKey)
    {
        var s = Store;
        foreach (var (id, r) in records)
        {
            s.Save_Set_Data(Numbered_Key(countKey, id), r.Count);
            s.Save_Set_Data(Numbered_Key(getKey, id), r.Get_Check);
        }
        s.Save_Data();
    }

    public void Option_Data_Load()
    {
        var s = Store;
        if (s.Load_INT_Data("Option_Check") == 0)
        {
            s.Save_Set_Data("Option_Check", 1);
            Option_Zoom_Control = SettingsTable.Zoom_Sensitivity.Default;
            Option_Vibration = 1;
            Option_Sound = SettingsTable.Master_Volume.Default;
            Option_Control = SettingsTable.Mouse_Sensitivity.Default;
            // The system's language is consulted only on the first run; later loads read the
            // stored choice.
            Option_Language = Get_Language_Index();
            var id = GameObject.World.Platform.DeviceUniqueId ?? "";
            // Keeps at most the first 12 characters, in upper case: "ab12cd34ef56gh78" becomes
            // "AB12CD34EF56". The length test matters because the range would throw on a shorter
            // id; a null id has already become "".
            User_ID = (id.Length > 12 ? id[..12] : id).ToUpperInvariant();
            Review_Popup_Check = 0;
            for (int i = 0; i < Tutorial_Count; i++) Tutorial_Check[i] = 0;
            // Comes after the default volume and before the save, so a first run in the editor
            // stores silence.
            if (DEFINE_Script.Define_DEVICE == DEFINE_DEVICE.ENGINE_EDITOR) Option_Sound = 0f;
            // This also applies the volume, which is why only the other path calls Apply_Volume
            // itself.
            Option_Data_Save();
            return;
        }
        // A stored option out of its range (a hand-edited save) reads as its default.
        Option_Sound = SettingsTable.Master_Volume.Read(s.Store);
        Option_Control = SettingsTable.Mouse_Sensitivity.Read(s.Store);
        Option_Zoom_Control = SettingsTable.Zoom_Sensitivity.Read(s.Store);
        Option_Vibration = s.Load_INT_Data("Option_Vibration");
        Option_Language = SettingsTable.Language.Read(s.Store);
        User_ID = s.Load_STRING_Data("User_ID");
        Review_Popup_Check = s.Load_INT_Data("Review_Popup_Check");
        // These flags drive Tutorial_Due and are saved with the options, whereas Tutorial_Check_0
        // is a separate value saved with the profile.
        for (int i = 0; i < Tutorial_Count; i++) Tutorial_Check[i] = s.Load_INT_Data("Tutorial_Array_Check_" + i);
        Apply_Volume();
    }

    /// <summary>
    /// Option_Language_Change also comes through here, so a language change rewrites every option
    /// and applies the volume again.
    /// </summary>
    public void Option_Data_Save()
    {
        var s = Store;
        s.Save_Set_Data(SettingKeys.Master_Volume, Option_Sound);
        s.Save_Set_Data(SettingKeys.Mouse_Sensitivity, Option_Control);
        s.Save_Set_Data(SettingKeys.Zoom_Sensitivity, Option_Zoom_Control);
        s.Save_Set_Data("Option_Vibration", Option_Vibration);
        s.Save_Set_Data(SettingKeys.Language, Option_Language);
        s.Save_Set_Data("User_ID", User_ID);
        s.Save_Set_Data("Review_Popup_Check", Review_Popup_Check);
        for (int i = 0; i < Tutorial_Count; i++) s.Save_Set_Data("Tutorial_Array_Check_" + i, Tutorial_Check[i]);
        s.Save_Data();
        Apply_Volume();
    }

    /// <summary>Both sound channels follow the volume options (this first call also makes the sound manager).</summary>
    private void Apply_Volume()
    {
        // The music and effects levels come from the world's PlayerSettings, but the overall level
        // is Option_Sound, which must be set before this runs.
        var settings = PlayerSettings.Of(GameObject.World);
        var sound = SoundManager.i;
        sound.Apply_Mix(settings.Music_Volume, settings.Effects_Volume);
        sound.Apply_Volume(Option_Sound);
    }

    /// <summary>
    /// Takes the real stage number, not the one folded by Stage_Record. Callers read 0 as never
    /// opened and 7 as ranked A+.
    /// </summary>
    public int Stage_Data_Load(int n) => Store.Load_INT_Data("Stage_" + n);

    /// <summary>
    /// Only sets the key; Save_Data is left to the caller or to a later bulk save.
    /// </summary>
    public void Stage_Data_Save(int n, int value) => Store.Save_Set_Data("Stage_" + n, value);
}

/*
 * Checks what a launch writes to the preference store and what it reads back. GameHarness runs the
 * game to the menu on a data folder, and PreferenceStore.Open then reads that folder separately
 * from the running game. The first tests use a fresh folder and compare it with the first-run
 * values. The later ones launch twice on one named folder, disposing the first harness before the
 * second starts, to prove that a saved profile survives and that entries missing from an older
 * store are filled in.
 */
using System.Globalization;
using Holdout.Data;
using Holdout.Engine.Prefs;

namespace Holdout.Tests.Profile;

public class FirstLaunchTests
{
    [Fact]
    public void A_first_launch_writes_every_section_with_its_first_run_values()
    {
        // Fixes the two inputs that would differ between machines. The id is cut to twelve
        // characters and put in upper case, so abcdef123456789 becomes ABCDEF123456, and ko-KR
        // gives the language option 1.
        using var g = new GameHarness(platform: new Engine.Platform.ScriptedPlatform { DeviceUniqueId = "abcdef123456789", LanguageTag = "ko-KR" });
        g.Launch_To_Menu();
        var s = PreferenceStore.Open(g.DataDir); // what is on disk, not in memory

        // These markers record that a section has been written, so a later launch can load it
        // instead of starting it afresh.
        foreach (var marker in new[] { "Player_Data_Check", "Weapon_Data_Load_Check", "Mission_Repeat_Load_Check", "Mission_Achievement_Load_Check", "Option_Check" })
            Assert.Equal(1, s.GetInt(marker));
        var ints = new Dictionary<string, int>
        {
            ["User_Coin"] = 1000, ["User_Gold"] = 0, ["User_Level"] = 1, ["User_Score"] = 0, ["User_Grenade_Count"] = 0,
            ["User_Shield_Count"] = 0, ["User_SteamPack_Count"] = 0, ["User_EXP_UP_Count"] = 0, ["User_Weapon_Slot_0"] = 10000,
            ["Time_Free_Coin_State"] = 0, ["Tutorial_Check_0"] = 0, ["Ads_Remove"] = 0, ["Survival_Open_Count"] = 0,
            ["Survival_Best_Score"] = 0, ["Survival_Best_Wave"] = 0, ["Boss_Open_Count"] = 0, ["Boss_Now_Level"] = 0,
            ["Stage_1"] = 1, ["Stage_2"] = 1, ["Option_Vibration"] = 1, ["Option_Language"] = 1, ["Review_Popup_Check"] = 0,
        };
        // Slot 0 starts with weapon 10000; -1 marks the other eight as empty.
        for (int i = 1; i < 9; i++) ints["User_Weapon_Slot_" + i] = -1;
        for (int i = 0; i < 20; i++) ints["Tutorial_Array_Check_" + i] = 0;
        foreach (var (key, value) in ints)
        {
            // A value of 0 alone would not prove that the key was written, so its presence is
            // checked as well. Stage keys are excused from that and need only read the right
            // value.
            Assert.True(s.HasKey(key) || key.StartsWith("Stage_", StringComparison.Ordinal), $"{key} is missing");
            Assert.True(value == s.GetInt(key), $"{key} = {s.GetInt(key)}, expected {value}");
        }
        Assert.True(s.HasKey("User_EXP") && s.GetFloat("User_EXP") == 0f);
        Assert.Equal(0.3f, s.GetFloat("Sound"));
        Assert.Equal(0.5f, s.GetFloat("Control"));
        Assert.Equal(0.5f, s.GetFloat("Zoom_Control"));
        Assert.Equal("ABCDEF123456", s.GetString("User_ID"));

        // Weapon 19000 is in the table but gets no record of its own, which the check after the
        // loop confirms.
        foreach (var id in ALLDATA.WEAPON_DATA.Keys.Where(k => k != 19000))
        {
            Assert.Equal(id, s.GetInt("Index" + id));
            // 2 is the owned state, LOCK_STATE.UPGRADE, and 0 is LOCK. Only the starting weapon is
            // owned.
            Assert.Equal(id == 10000 ? 2 : 0, s.GetInt("Lock_Check" + id));
            foreach (var track in new[] { "Level", "Upgrade_Damage_Level", "Upgrade_Headshot_Level", "Upgrade_Critical_Level" })
                Assert.Equal(1, s.GetInt(track + id));
            Assert.Equal(ALLDATA.WEAPON_DATA[id].Totoal_Bullet, s.GetInt("Totoal_Bullet" + id));
            Assert.Equal(ALLDATA.WEAPON_DATA[id].List_Order, s.GetInt("List_Order" + id));
        }
        Assert.False(s.HasKey("Index19000"));
        foreach (var (id, m) in ALLDATA.MAKE_MISSOIN_DATA)
        {
            // The mission type picks the key family: 2 is stored under Repeat, anything else under
            // Achievement.
            string kind = m.Mission_Type == 2 ? "Repeat" : "Achievement";
            Assert.True(s.HasKey($"Mission_{kind}_{id}") && s.GetInt($"Mission_{kind}_{id}") == 0);
            Assert.True(s.HasKey($"Mission_{kind}_Get_Check_{id}") && s.GetInt($"Mission_{kind}_Get_Check_{id}") == 0);
        }
        Assert.Empty(g.Errors);
    }

    [Fact]
    public void A_development_build_starts_with_the_sound_off()
    {
        using var g = new GameHarness();
        // Has to be set before the launch, which is when the first-run options are chosen. The
        // sound then starts at 0 instead of the usual 0.3.
        Core.DEFINE_Script.Build_Target = Core.DEFINE_DEVICE.ENGINE_EDITOR;
        g.Launch_To_Menu();
        Assert.Equal(0f, g.Hub.Option_Sound);
    }

    [Fact]
    public void A_second_launch_changes_nothing_in_the_store_and_restores_the_same_profile()
    {
        // A new Guid gives the run its own folder, so both launches share it with nothing else.
        // The test made it, so the test also deletes it, even on failure.
        var dir = Path.Combine(Path.GetTempPath(), "holdout-relaunch-" + Guid.NewGuid().ToString("N"));
        try
        {
            Dictionary<string, PrefValue> first;
            using (var g = new GameHarness(dir))
            {
                g.Launch_To_Menu();
                g.Hub.User_Coin = 4321;
                // This count is stored under the key User_SteamPack_Count, as the check after the
                // first launch shows. Renaming either side alone would lose the saved value.
                g.Hub.User_Bullet_Double_Count = 4;
                g.Hub.Player_Data_Save();
                first = PreferenceStore.Open(dir).Entries.ToDictionary(e => e.Key, e => e.Value);
            }
            Assert.Equal(4, first["User_SteamPack_Count"].IntValue);
            using (var g = new GameHarness(dir))
            {
                g.Launch_To_Menu();
                Assert.Equal(4321, g.Hub.User_Coin);
                Assert.Equal(4, g.Hub.User_Bullet_Double_Count);
                Assert.Equal((int)LOCK_STATE.UPGRADE, g.Hub.Weapon_Class[10000].Lock_State);
                var second = PreferenceStore.Open(dir).Entries.ToDictionary(e => e.Key, e => e.Value);
                // Compares the whole store, so a launch that adds, drops or resets even one key is
                // caught.
                Assert.Equal(first, second);
            }
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void A_weapon_or_mission_added_to_the_tables_later_starts_from_its_defaults()
    {
        var dir = Path.Combine(Path.GetTempPath(), "holdout-migrate-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var g = new GameHarness(dir)) g.Launch_To_Menu();
            var store = PreferenceStore.Open(dir);
            // Makes sure the keys exist under these names, as otherwise the removal below could
            // take nothing away and the test would prove nothing.
            foreach (var key in new[] { "Index12000", "Lock_Check12000", "Level12000", "Mission_Repeat_110003", "Mission_Repeat_Get_Check_110003" })
                Assert.True(store.HasKey(key));
            // Simulate a store written before weapon 12000 and mission 110003 existed.
            var older = store.Entries.Where(e => !e.Key.EndsWith("12000", StringComparison.Ordinal) && !e.Key.EndsWith("110003", StringComparison.Ordinal)).ToList();
            // The section markers stay in the file, so the second launch takes the loading path
            // and has to cope with records that are not there.
            File.WriteAllBytes(Path.Combine(dir, PreferenceStore.FileName), PrefsFileFormat.Write(older));
            using (var g = new GameHarness(dir))
            {
                g.Launch_To_Menu();
                var w = g.Hub.Weapon_Class[12000];
                Assert.Equal((12000, (int)LOCK_STATE.LOCK, 1, 1), (w.Index, w.Lock_State, w.Level, w.Upgrade_Damage_Level));
                Assert.Equal((0, 0), (g.Hub.Mission_Repeat_Class[110003].Count, g.Hub.Mission_Repeat_Class[110003].Get_Check));
                g.Hub.Weapon_Data_Save();
                // A record loaded without its index key could keep the number 0 and be saved under
                // Index0. Saving and then looking for that key proves that the default index was
                // the weapon's own.
                Assert.False(PreferenceStore.Open(dir).HasKey("Index0"));
            }
        }
        finally { Directory.Delete(dir, true); }
    }
}

/*
 * Tests the progress rules on the hub directly, without menus: weapon unlocks, mission counts, the
 * last open page and the wrapping of stage numbers. Launched gives a new profile that has reached
 * the menu, and a test then changes levels, stage records or mission counts on it before calling
 * the rule. Where saving matters, the store is opened again from disk or its flush count is
 * compared before and after. Stage records are plain numbers here: 0 is closed, 1 open, 2 cleared
 * and 7 an A+.
 */
using Holdout.Core;
using Holdout.Data;

namespace Holdout.Tests.Profile;

public class ProgressRuleTests
{
    /// <summary>
    /// The caller owns the harness and must dispose it, hence the using at the call sites.
    /// </summary>
    private static GameHarness Launched()
    {
        var g = new GameHarness();
        g.Launch_To_Menu();
        return g;
    }

    /// <summary>
    /// Lists only weapons waiting to be bought, so locked and owned ones are left out. Sorting by
    /// number lets the result be compared in sequence with ascending expectations.
    /// </summary>
    private static List<int> Unlocked(Link_Script hub) =>
        hub.Weapon_Class.Values.Where(w => w.Lock_State == (int)LOCK_STATE.UNLOCK).Select(w => w.Index).OrderBy(x => x).ToList();

    [Fact]
    public void A_new_profile_owns_only_the_first_weapon()
    {
        using var g = Launched();
        Assert.Equal(new[] { 10000, -1, -1, -1, -1, -1, -1, -1, -1 }, g.Hub.User_Weapon_Slot);
        Assert.All(g.Hub.Weapon_Class.Values, w => Assert.Equal(w.Index == 10000 ? 2 : 0, w.Lock_State));
        // The check runs on an untouched profile to show that no rule is met from the start.
        g.Hub.Weapon_Unlock_Check();
        Assert.Empty(Unlocked(g.Hub));
    }

    /// <summary>
    /// Rules add up, so a row lists everything its situation opens: twenty A+ stages bring 14000
    /// and also the weapons for clearing stages 1 and 10. The row with four weapons at 11 is one
    /// short of the rule for five and opens nothing.
    /// </summary>
    public static TheoryData<string, Action<Link_Script>, int[]> Rules => new()
    {
        { "stage 1 cleared", h => h.Stage_Data_Save(1, 2), new[] { 12100 } },
        { "stage 10 cleared", h => { for (int n = 1; n <= 10; n++) h.Stage_Data_Save(n, 2); }, new[] { 11000, 12100 } },
        { "level 10", h => h.User_Level = 10, new[] { 13100 } },
        { "level 70", h => h.User_Level = 70, new[] { 13100, 19001 } },
        { "five weapons at 11", h => Upgrade(h, 5, 11), new[] { 13300 } },
        { "six weapons at 21", h => Upgrade(h, 6, 21), new[] { 13300, 15200 } },
        { "four weapons at 11", h => Upgrade(h, 4, 11), Array.Empty<int>() },
        { "20 A+ stages", h => { for (int n = 1; n <= 20; n++) h.Stage_Data_Save(n, 7); }, new[] { 11000, 12100, 14000 } },
        { "A+ beyond a closed stage", h =>
            {
                // Nineteen A+ stages before the gap and one after make twenty, yet 14000 stays
                // locked. Counting must stop at the closed stage 20.
                for (int n = 1; n <= 19; n++) h.Stage_Data_Save(n, 7);
                h.Stage_Data_Save(20, 0);
                h.Stage_Data_Save(21, 7);
            }, new[] { 11000, 12100 } },
        { "100 A+ stages", h => { for (int n = 1; n <= 100; n++) h.Stage_Data_Save(n, 7); }, new[] { 11000, 12100, 14000, 17000 } },
    };

    private static void Upgrade(Link_Script h, int weapons, int level)
    {
        // Raises all three tracks together on the first weapons in the collection, whatever their
        // lock state.
        foreach (var w in h.Weapon_Class.Values.Take(weapons))
            w.Upgrade_Damage_Level = w.Upgrade_Headshot_Level = w.Upgrade_Critical_Level = level;
    }

    [Theory]
    [MemberData(nameof(Rules))]
    public void Unlock_rules_open_exactly_their_weapons_and_save_them(string situation, Action<Link_Script> arrange, int[] expected)
    {
        using var g = Launched();
        arrange(g.Hub);
        // Taken after the arrangement, whose own saves would otherwise count as the flush that the
        // unlock check has to make.
        int flushes = g.Store.FlushCount;
        g.Hub.Weapon_Unlock_Check();
        Assert.True(expected.SequenceEqual(Unlocked(g.Hub)), situation + ": " + string.Join(",", Unlocked(g.Hub)));
        if (expected.Length > 0) Assert.True(g.Store.FlushCount > flushes);
        foreach (var id in expected) Assert.Equal(1, Engine.Prefs.PreferenceStore.Open(g.DataDir).GetInt("Lock_Check" + id));
    }

    [Fact]
    public void Finishing_the_first_tutorial_unlocks_12100_once()
    {
        using var g = Launched();
        g.Hub.Tutorlal_Weapon_Unlock_12100();
        Assert.Equal((int)LOCK_STATE.UNLOCK, g.Hub.Weapon_Class[12100].Lock_State);
        // Stands for the player having bought the weapon since. A repeated call must not put an
        // owned weapon back to UNLOCK.
        g.Hub.Weapon_Class[12100].Lock_State = (int)LOCK_STATE.UPGRADE;
        g.Hub.Tutorlal_Weapon_Unlock_12100();
        Assert.Equal((int)LOCK_STATE.UPGRADE, g.Hub.Weapon_Class[12100].Lock_State);
    }

    [Fact]
    public void A_mission_advances_below_its_target_may_overshoot_once_and_then_is_left_alone()
    {
        using var g = Launched();
        var id = MISSION_INDEX.R_110000;
        int target = ALLDATA.MAKE_MISSOIN_DATA[(int)id].Count;
        var record = g.Hub.Mission_Repeat_Class[(int)id];
        // One below the target, a step of 2 is still accepted in full: target - 1 + 2 = target +
        // 1. The count is not cut back to the target.
        record.Count = target - 1;
        g.Hub.Mission_Count_Check(id, 2, true);
        Assert.Equal(target + 1, record.Count);
        Assert.Equal(target + 1, Engine.Prefs.PreferenceStore.Open(g.DataDir).GetInt("Mission_Repeat_" + (int)id));

        int flushes = g.Store.FlushCount;
        g.Hub.Mission_Count_Check(id, 1, true);
        Assert.Equal(target + 1, record.Count);
        // A finished mission costs no write either, even though the call asks for a save.
        Assert.Equal(flushes, g.Store.FlushCount);
    }

    [Fact]
    public void An_unsaved_mission_step_stays_in_memory_until_a_later_save()
    {
        using var g = Launched();
        var id = MISSION_INDEX.A_120000;
        // The last argument decides whether the step is written. With false the count is 1 in
        // memory while the disk still reads 0.
        g.Hub.Mission_Count_Check(id, 1, false);
        Assert.Equal(1, g.Hub.Mission_Achievement_Class[(int)id].Count);
        Assert.Equal(0, Engine.Prefs.PreferenceStore.Open(g.DataDir).GetInt("Mission_Achievement_" + (int)id));
    }

    /// <summary>
    /// A page counts as open when its first stage is, and pages start at 1, 11, 21 and 31. With 25
    /// stages open, 21 is open and 31 is not, giving index 2; with 10 open, 11 is closed, giving 0.
    /// No open stage gives -1.
    /// </summary>
    [Theory]
    [InlineData(25, 2)]
    [InlineData(10, 0)]
    [InlineData(11, 1)]
    [InlineData(0, -1)]
    public void The_last_open_page_follows_the_first_stage_of_each_page(int openStages, int page)
    {
        using var g = Launched();
        // Writes the closed stages too, because a new profile already has stages 1 and 2 open and
        // the case with none would otherwise fail.
        for (int n = 1; n <= 40; n++) g.Hub.Stage_Data_Save(n, n <= openStages ? 1 : 0);
        Assert.Equal(page, g.Hub.Stage_Max_Page());
    }

    /// <summary>
    /// Stages count from 1 over a table of 200, so 200 stays 200 and does not become 0, 201 returns
    /// to 1, and 450 - 400 gives 50.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(200, 200)]
    [InlineData(201, 1)]
    [InlineData(450, 50)]
    public void Stage_numbers_wrap_onto_the_table(int n, int record)
    {
        using var g = Launched();
        Assert.Equal(record, g.Hub.Stage_Record(n));
    }
}

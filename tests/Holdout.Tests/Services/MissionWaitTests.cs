/*
 * Puts the last record of the repeat and achievement lists at, below or past its target count, and
 * checks that the record, its list and the whole hub agree on whether a reward waits.
 */
using Holdout.Data;

namespace Holdout.Tests.Services;

public class MissionWaitTests
{
    [Theory]
    [InlineData(-1, false, false)]
    [InlineData(0, false, true)]
    [InlineData(4, false, true)]
    [InlineData(0, true, false)]
    public void A_mission_waits_when_its_target_is_reached_and_its_reward_not_taken(int pastTarget, bool taken, bool waits)
    {
        using var g = new GameHarness();
        g.Launch_To_Menu();
        var hub = g.Hub;
        Assert.False(hub.Any_Mission_Waits_For_Collection());
        foreach (var (list, records) in new[] { (MISSION_TYPE.REPEAT, hub.Mission_Repeat_Class), (MISSION_TYPE.ACHIEVEMENT, hub.Mission_Achievement_Class) })
        {
            var record = records.Values.Last();
            // With pastTarget -1 the count is one short of the target, so nothing waits.
            record.Count = ALLDATA.MAKE_MISSOIN_DATA[record.Index].Count + pastTarget;
            record.Get_Check = taken ? 1 : 0;
            Assert.Equal(waits, hub.Mission_Waits_For_Collection(record));
            Assert.Equal(waits, hub.Mission_Waits_For_Collection(list));
            Assert.Equal(waits, hub.Any_Mission_Waits_For_Collection());
            // Cleared so that the whole-hub answer in the second pass comes from that pass's
            // record alone.
            record.Count = 0;
            record.Get_Check = 0;
        }
    }
}

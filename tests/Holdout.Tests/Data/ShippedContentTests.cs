/*
 * Loads the shipped weapon, zombie, stage and mission tables through the real loaders and checks
 * the properties that game rules depend on, rather than exact balance values. Tests start from a
 * harness with the tables filled, then read the static tables on ALLDATA. Changing the content is
 * fine as long as the named ids, the kinds in use and the links between tables hold.
 */
using Holdout.Data;

namespace Holdout.Tests.Data;

/// <summary>The shipped tables hold what the rest of the game relies on.</summary>
public class ShippedContentTests
{
    /// <summary>
    /// Fills the four static tables and fails at once if a loader logged an error, so a broken file
    /// is not mistaken for a missing row. The caller disposes the harness.
    /// </summary>
    private static GameHarness Loaded()
    {
        var g = new GameHarness();
        ALLDATA.Weapon_Data_Init();
        ALLDATA.Zombie_Data_Init();
        ALLDATA.Stage_Data_Init();
        ALLDATA.Make_Mission_Data_Init();
        Assert.Empty(g.Errors);
        return g;
    }

    [Fact]
    public void Weapons_cover_every_kind_and_the_ids_the_rules_name()
    {
        using var g = Loaded();
        var w = ALLDATA.WEAPON_DATA;
        Assert.True(w.Count >= 24);
        Assert.Equal(10000, w.Keys.First());
        foreach (var id in new[] { 10000, 11000, 12100, 13100, 13300, 14000, 15200, 17000, 19001, 19000 }) Assert.True(w.ContainsKey(id), $"weapon {id}");
        Assert.Equal(("ROCKET", "ROCKET"), (w[19001].Weapon_Name, w[19001].Weapon_Type));
        Assert.Contains(w.Values, x => x.Weapon_Name == "M134" && x.Weapon_Type == "MINIGUN");
        Assert.Contains(w.Values, x => x.Weapon_Name == "M249");
        foreach (var kind in new[] { "PISTOL", "REVOLVER", "SMG", "RIFLE", "PUMPSHOTGUN", "AUTOSHOTGUN", "MINIGUN", "ROCKET", "LAUNCHER" })
            Assert.Contains(w.Values, x => x.Weapon_Type == kind);
        // Weapon 19000 is left out of the stat checks; it just has to exist. For the others a zero
        // speed, attack or magazine fails, and zooming in must narrow the field of view.
        Assert.All(w.Values.Where(x => x.Weapon_Index != 19000), x =>
        {
            Assert.True(x.Speed_Fire > 0 && x.Speed_Reload > 0 && x.Atk > 0 && x.Magazine_MAX > 0, $"weapon {x.Weapon_Index}");
            Assert.True(x.ZoomIn_Play_FOV < x.Normal_Play_FOV, $"weapon {x.Weapon_Index} zooms in");
        });
    }

    [Fact]
    public void Zombies_use_every_attack_type_both_bodies_and_double_speed_and_the_boss_exists()
    {
        using var g = Loaded();
        var z = ALLDATA.ZOMBIE_DATA;
        Assert.True(z.Count >= 16);
        for (int atk = 1; atk <= 7; atk++) Assert.Contains(z.Values, x => x.Atk_Type == atk);
        foreach (var sex in new[] { 0, 1, 2 }) Assert.Contains(z.Values, x => x.Sex == sex);
        Assert.Contains(z.Values, x => x.Multiply == 2);
        Assert.Equal(2, z[40000].OJ_Type);
    }

    [Fact]
    public void Every_stage_names_a_map_and_ten_ordinary_zombie_kinds()
    {
        using var g = Loaded();
        var s = ALLDATA.Stage_Data_Class;
        // Compares in sequence, so the stages must be numbered 1 to 200 without a gap and also
        // stand in that order in the file.
        Assert.Equal(Enumerable.Range(1, 200), s.Keys);
        Assert.Equal(1, s[1].Map_Index);
        Assert.True(s.Values.Select(x => x.Map_Index).Distinct().Count() >= 5);
        Assert.All(s.Values, row => Assert.All(row.Zombie_Index, kind =>
        {
            // Existence is checked before the lookup below, so an unknown kind fails with its
            // stage number instead of a missing-key exception. The lookup then keeps OJ_Type 2,
            // the type boss 40000 has, out of the ordinary lists.
            Assert.True(ALLDATA.ZOMBIE_DATA.ContainsKey(kind), $"stage {row.Index} names unknown kind {kind}");
            Assert.NotEqual(2, ALLDATA.ZOMBIE_DATA[kind].OJ_Type);
        }));
    }

    [Fact]
    public void Missions_are_the_47_ids_with_every_reward_type()
    {
        using var g = Loaded();
        var m = ALLDATA.MAKE_MISSOIN_DATA;
        var expected = Enum.GetValues<MISSION_INDEX>().Select(x => (int)x);
        // Both sides are sorted, so file order is free, but an enum member without a row or a row
        // without an enum member fails.
        Assert.Equal(expected.OrderBy(x => x), m.Keys.OrderBy(x => x));
        // The id decides the expected type: 110000 is below 120000 and must be 2, while 120000 and
        // above must be 3.
        Assert.All(m.Values, x => Assert.Equal(x.Index < 120000 ? 2 : 3, x.Mission_Type));
        for (int r = 1; r <= 6; r++) Assert.Contains(m.Values, x => x.Reward_Type == r);
        Assert.All(m.Values, x => Assert.True(x.Count > 0 && x.Reward_Value > 0, $"mission {x.Index}"));
    }
}

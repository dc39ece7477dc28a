/*
 * Checks the per-language text tables, held in a static array indexed by language with English at
 * 0. The tests cover the shipped content, what loading leaves behind when a file is missing, and
 * the hub's lookup with its fallbacks.
 */
using Holdout.Core;
using Holdout.Data;

namespace Holdout.Tests.Data;

public class TextTableTests
{
    [Fact]
    public void Every_language_holds_the_same_indices_with_no_empty_text()
    {
        using var g = new GameHarness();
        ALLDATA.Make_Text_Data_Init();
        Assert.Equal(15, ALLDATA.TEXT_DATA.Length);
        // English is the reference. Indices are sorted before comparing, so languages may order
        // their rows differently but may not lack or add one.
        var english = ALLDATA.TEXT_DATA[0].Keys.OrderBy(x => x).ToList();
        Assert.NotEmpty(english);
        for (int lang = 0; lang < 15; lang++)
        {
            Assert.True(english.SequenceEqual(ALLDATA.TEXT_DATA[lang].Keys.OrderBy(x => x)), $"{ALLDATA.Language_Kind[lang]} differs");
            Assert.All(ALLDATA.TEXT_DATA[lang].Values, t => Assert.False(string.IsNullOrWhiteSpace(t.Text_Data)));
        }
        // Mission and weapon ids double as text indices, so these must have a text.
        foreach (var id in Enum.GetValues<MISSION_INDEX>()) Assert.Contains((int)id, english);
        foreach (var id in new[] { 10000, 11000, 12100, 13100, 13300, 14000, 15200, 17000, 19001 }) Assert.Contains(id, english);
    }

    [Fact]
    public void A_missing_language_file_stops_the_loading_at_that_language()
    {
        using var g = new GameHarness();
        g.World.Resources.HideText(ALLDATA.Text_Path((int)LANGUAGE_KIND.id));
        ALLDATA.Make_Text_Data_Init();
        // Loading runs in language order: es came before and is filled, id got an empty table
        // before its read failed, and fr was not reached and stays null.
        Assert.NotEmpty(ALLDATA.TEXT_DATA[(int)LANGUAGE_KIND.es]);
        Assert.Empty(ALLDATA.TEXT_DATA[(int)LANGUAGE_KIND.id]);
        Assert.Null(ALLDATA.TEXT_DATA[(int)LANGUAGE_KIND.fr]);
    }

    [Fact]
    public void A_lookup_follows_the_language_option_and_falls_back_to_english()
    {
        using var g = new GameHarness();
        g.Launch_To_Menu();
        var hub = g.Hub;
        hub.Option_Language = (int)LANGUAGE_KIND.kr;
        var korean = hub.Text_Data(TextIds.Common_Coins);
        hub.Option_Language = (int)LANGUAGE_KIND.en;
        Assert.NotEqual(korean, hub.Text_Data(TextIds.Common_Coins));
        // Taking the Korean entry out forces the fallback, so the same lookup must now give the
        // English text.
        ALLDATA.TEXT_DATA[(int)LANGUAGE_KIND.kr].Remove(TextIds.Common_Coins);
        hub.Option_Language = (int)LANGUAGE_KIND.kr;
        Assert.Equal(hub.Text_Data(TextIds.Common_Coins), ALLDATA.TEXT_DATA[0][TextIds.Common_Coins].Text_Data);
        // An index that English lacks too comes back as the number in brackets instead of
        // throwing.
        Assert.Equal("[987654]", hub.Text_Data(987654));
    }
}

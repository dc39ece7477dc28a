/*
 * Starts the game on a data folder whose preference file is damaged or cannot be written, and
 * checks what the player is told about it. GameHarness runs the game against that folder; the
 * tests then compare the text on screen with the text tables. The damaged-save case needs two runs
 * in order, one to leave good files and one to find them damaged. The refused-save case stays in
 * one run and follows the banner, the Saving_Failed flag and the file on disk through failure and
 * recovery.
 */
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Platform;
using Holdout.Engine.Prefs;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Tests.Profile;

public class SaveNoticeTests
{
    /// <summary>
    /// A new GUID in each name keeps the four language cases out of each other's files. The method
    /// returns just the path, and the caller deletes the folder.
    /// </summary>
    private static string Fresh_Folder() => Path.Combine(Path.GetTempPath(), "holdout-notice-" + Guid.NewGuid().ToString("N"));

    [Theory]
    [InlineData("ko-KR", LANGUAGE_KIND.kr)]
    [InlineData("fr-FR", LANGUAGE_KIND.fr)]
    [InlineData("th-TH", LANGUAGE_KIND.th)]
    [InlineData("en-US", LANGUAGE_KIND.en)]
    public void A_damaged_save_is_explained_on_the_profile_page_in_the_players_language(string tag, LANGUAGE_KIND language)
    {
        var dir = Fresh_Folder();
        try
        {
            // This run must end before the file is overwritten, so that nothing it still holds is
            // written over the damage.
            using (var first = new GameHarness(dir, new ScriptedPlatform { LanguageTag = tag }))
            {
                first.Launch_To_Menu();
                first.Hub.Player_Data_Save(); // one more flush, so a previous version exists
            }
            File.WriteAllText(Path.Combine(dir, PreferenceStore.FileName), "damaged");

            using var g = new GameHarness(dir, new ScriptedPlatform { LanguageTag = tag });
            g.Launch_To_Menu();

            // Single() also requires that exactly one damaged copy was kept; its bare file name
            // fills the {0} of the notice.
            var kept = Path.GetFileName(Directory.GetFiles(dir, "prefs.damaged-*.dat").Single());
            var shown = GameObject.Find("Notice_Text").GetComponent<Text>().Value;
            var expected = ALLDATA.TEXT_DATA[(int)language][TextIds.Save_Damaged_Loaded_Previous].Text_Data.Replace("{0}", kept);
            Assert.Equal(expected, shown);
            // A match with the table's own row would also pass if the translation repeated row 0,
            // so the other languages must differ from it.
            if (language != LANGUAGE_KIND.en)
                Assert.NotEqual(ALLDATA.TEXT_DATA[0][TextIds.Save_Damaged_Loaded_Previous].Text_Data.Replace("{0}", kept), shown);
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>
    /// Gives null while no banner object exists, which is the state expected before the first
    /// refusal.
    /// </summary>
    private static SAVE_NOTICE_Script Banner() => GameObject.Find(ResourcePaths.Save_Notice)?.GetComponent<SAVE_NOTICE_Script>();

    [Fact]
    public void A_row_of_refused_saves_is_told_once_and_the_save_that_works_again_is_told_too()
    {
        using var g = new GameHarness();
        g.Launch_To_Menu();
        Assert.Null(Banner());
        // The disk refuses: the save's new file cannot be made where a folder stands in its way.
        var blocker = Path.Combine(g.DataDir, PreferenceStore.TempFileName);
        Directory.CreateDirectory(blocker);

        g.Hub.User_Coin = 4321;
        g.Hub.Player_Data_Save();
        var banner = Banner();
        Assert.True(banner.Banner.ActiveInHierarchy);
        Assert.Equal(TextIds.Save_Failed_Notice, banner.Shown_Text_Index);
        Assert.Equal(g.Hub.Text_Data(TextIds.Save_Failed_Notice), banner.Notice_Text.Value);
        Assert.True(SAVE_Script.i.Saving_Failed);

        // It goes away by itself, and the next refusals of the same row do not bring it back.
        g.Host.Frames((int)(SAVE_NOTICE_Script.Show_Seconds * 60) + 2);
        Assert.False(banner.Banner.ActiveInHierarchy);
        // Two different kinds of save fail here, and both count as the same row.
        g.Hub.Player_Data_Save();
        g.Hub.Option_Data_Save();
        g.Host.Frame();
        Assert.False(banner.Banner.ActiveInHierarchy);
        Assert.Equal(4321, g.Hub.User_Coin); // the game keeps running on what it holds in memory
        // A second store opened on the folder reads what reached the disk, not what the hub holds
        // in memory.
        Assert.NotEqual(4321, PreferenceStore.Open(g.DataDir).GetInt("User_Coin"));

        // With the folder gone the temporary file can be made again, so the next save both
        // succeeds and ends the row.
        Directory.Delete(blocker);
        g.Hub.Player_Data_Save();
        Assert.True(banner.Banner.ActiveInHierarchy);
        Assert.Equal(TextIds.Save_Works_Again_Notice, banner.Shown_Text_Index);
        Assert.False(SAVE_Script.i.Saving_Failed);
        Assert.Equal(4321, PreferenceStore.Open(g.DataDir).GetInt("User_Coin"));
        // The second notice reuses the first banner object instead of adding another.
        Assert.Same(banner, Banner());
    }
}

/*
 * Checks that saved preferences come back intact and that damage to the files costs as little as
 * possible. A store is opened on a folder, changed in memory and written by Save, which keeps the
 * version before it as a second file and goes through a temporary one. Most tests save twice to
 * have both versions, spoil files by hand, then open the folder again to see which copy is loaded
 * and what is kept aside. Reopening is what shows the disk's state, since the first store still
 * holds its values in memory.
 */
using System.Globalization;
using Holdout.Engine.Prefs;

namespace Holdout.Engine.Tests.Prefs;

public class PreferenceStoreTests
{
    [Fact]
    public void Values_survive_a_flush_and_reopen_with_their_types_and_absent_keys_read_as_defaults()
    {
        using var dir = new TempFolder();
        var s = PreferenceStore.Open(dir.Path);
        s.SetInt("coins", 1000);
        s.SetFloat("sound", 0.3f);
        s.SetString("id", "AB\tC\nD\\E 한국어");
        s.Save();

        var again = PreferenceStore.Open(dir.Path);
        Assert.Equal(1000, again.GetInt("coins"));
        Assert.Equal(0.3f, again.GetFloat("sound"));
        Assert.Equal("AB\tC\nD\\E 한국어", again.GetString("id"));
        Assert.Equal(0, again.GetInt("never"));
        Assert.Equal(0f, again.GetFloat("never"));
        Assert.Equal("", again.GetString("never"));
        Assert.Equal(0, again.GetInt("sound")); // a float key is not an integer
        Assert.Null(again.RecoveryMessage);
    }

    [Fact]
    public void Writes_without_a_flush_are_not_on_disk()
    {
        using var dir = new TempFolder();
        var s = PreferenceStore.Open(dir.Path);
        s.SetInt("Stage_1", 1);
        s.Save();
        s.SetInt("Stage_5", 3);

        // The first store is still alive and holds Stage_5 in memory; only a second one shows what
        // reached the disk.
        var reopened = PreferenceStore.Open(dir.Path);
        Assert.Equal(1, reopened.GetInt("Stage_1"));
        Assert.Equal(0, reopened.GetInt("Stage_5"));
    }

    /// <summary>
    /// Each entry is a label for the failure message and a function from good bytes to spoiled
    /// ones. The changed byte differs in a single bit and leaves the length as it was, so a check
    /// of the size alone would miss it.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damages => new()
    {
        { "cut short", b => b[..(b.Length / 2)] },
        { "one byte changed", b => { var c = (byte[])b.Clone(); c[20] ^= 0x20; return c; } },
        { "emptied", _ => Array.Empty<byte>() },
        { "not our format", _ => "garbage\n"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_store_loads_the_previous_version_and_is_kept_aside(string damage, Func<byte[], byte[]> spoil)
    {
        using var dir = new TempFolder();
        var s = PreferenceStore.Open(dir.Path);
        s.SetInt("coins", 100);
        s.Save();
        s.SetInt("coins", 200);
        // The second save moves the 100 coins into the previous version and makes 200 the current
        // one. Finding 100 after the damage therefore proves which file was read.
        s.Save();
        var storeFile = dir.File(PreferenceStore.FileName);
        var damaged = spoil(File.ReadAllBytes(storeFile));
        File.WriteAllBytes(storeFile, damaged);

        var recovered = PreferenceStore.Open(dir.Path);

        Assert.Equal(100, recovered.GetInt("coins"));
        Assert.NotNull(recovered.RecoveryMessage);
        var aside = Directory.GetFiles(dir.Path, "prefs.damaged-*.dat");
        Assert.True(aside.Length == 1, damage);
        // The copy kept aside must hold the damaged bytes exactly, so that something may still be
        // rescued from it by hand.
        Assert.Equal(damaged, File.ReadAllBytes(aside[0]));
        // The next flush must not destroy the good previous version.
        recovered.Save();
        Assert.Equal(100, PreferenceStore.Open(dir.Path).GetInt("coins"));
    }

    [Fact]
    public void A_damaged_store_is_kept_aside_under_its_utc_date_whatever_the_players_calendar()
    {
        using var dir = new TempFolder();
        var s = PreferenceStore.Open(dir.Path);
        s.SetInt("coins", 1);
        s.Save();
        // Saved twice so that a good previous version exists when the store is turned to junk.
        s.Save();
        File.WriteAllText(dir.File(PreferenceStore.FileName), "junk");
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // Thai dates count years in the Buddhist era, 543 ahead.
            CultureInfo.CurrentCulture = new CultureInfo("th-TH");
            var before = DateTime.UtcNow;
            PreferenceStore.Open(dir.Path);
            var aside = Path.GetFileName(Assert.Single(Directory.GetFiles(dir.Path, "prefs.damaged-*.dat")));
            // Takes the 15 characters after the prefix, eight for the date, a hyphen and six for
            // the time, and reads them independently of the culture set above. Whatever follows
            // them in the name is ignored.
            var stamp = DateTime.ParseExact(aside["prefs.damaged-".Length..][..15], "yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            // The stamp drops fractions of a second, so it may lie up to a second before the
            // moment noted.
            Assert.InRange(stamp, before.AddSeconds(-1), DateTime.UtcNow.AddSeconds(1));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void With_every_version_damaged_the_game_starts_fresh_and_keeps_both_files()
    {
        using var dir = new TempFolder();
        var s = PreferenceStore.Open(dir.Path);
        s.SetInt("coins", 1);
        s.Save();
        s.Save();
        File.WriteAllText(dir.File(PreferenceStore.FileName), "junk");
        File.WriteAllText(dir.File(PreferenceStore.PreviousFileName), "junk too");

        var fresh = PreferenceStore.Open(dir.Path);

        Assert.Equal(0, fresh.Count);
        Assert.Contains("starts fresh", fresh.RecoveryMessage);
        // The pattern leaves the start of the name open because the two files kept aside come from
        // differently named originals.
        Assert.Equal(2, Directory.GetFiles(dir.Path, "*.damaged-*.dat").Length);
    }

    [Fact]
    public void A_flush_cut_between_its_renames_loads_the_newest_complete_file()
    {
        using var dir = new TempFolder();
        var s = PreferenceStore.Open(dir.Path);
        s.SetInt("coins", 1);
        s.Save();
        s.SetInt("coins", 2);
        s.Save();
        // As if the process died after moving the store aside and before moving the new file in.
        File.Move(dir.File(PreferenceStore.FileName), dir.File(PreferenceStore.TempFileName));

        Assert.Equal(2, PreferenceStore.Open(dir.Path).GetInt("coins"));
    }

    // A store file holding coins = n, as a finished flush writes it.
    private static byte[] Store_Bytes(int coins)
    {
        // Written in a folder of its own, so the files of the test that asks for the bytes are not
        // touched.
        using var other = new TempFolder();
        var s = PreferenceStore.Open(other.Path);
        s.SetInt("coins", coins);
        s.Save();
        return File.ReadAllBytes(other.File(PreferenceStore.FileName));
    }

    /// <summary>
    /// Looks like a store up to its last entry but breaks off there. Were it accepted, coins would
    /// read 9, a number no case expects.
    /// </summary>
    private static readonly byte[] Junk = "HOLDOUT-PREFS 1\ni\tcoins\t9"u8.ToArray();

    // Each case starts from store = 2 coins and previous version = 1 coin, then spoils or removes copies.
    public static TheoryData<string, Action<TempFolder>, StoreRecovery, int> Copies => new()
    {
        { "no store, previous damaged", d =>
            {
                File.Delete(d.File(PreferenceStore.FileName));
                File.WriteAllBytes(d.File(PreferenceStore.PreviousFileName), Junk);
            }, StoreRecovery.StartedFresh, 0 },
        { "store damaged, a complete newer temp", d =>
            {
                File.WriteAllBytes(d.File(PreferenceStore.FileName), Junk);
                File.WriteAllBytes(d.File(PreferenceStore.TempFileName), Store_Bytes(3));
                // Dated ahead so that the temporary file is plainly newer than the previous
                // version, even where file times are coarse.
                File.SetLastWriteTimeUtc(d.File(PreferenceStore.TempFileName), DateTime.UtcNow.AddSeconds(5));
            }, StoreRecovery.LoadedLatest, 3 },
        { "store damaged, a temp older than the previous version", d =>
            {
                File.WriteAllBytes(d.File(PreferenceStore.FileName), Junk);
                File.WriteAllBytes(d.File(PreferenceStore.TempFileName), Store_Bytes(3));
                // This copy is complete but an hour old, so its age alone must rule it out in
                // favour of the previous version.
                File.SetLastWriteTimeUtc(d.File(PreferenceStore.TempFileName), DateTime.UtcNow.AddHours(-1));
            }, StoreRecovery.LoadedPrevious, 1 },
        { "store damaged, temp cut short", d =>
            {
                File.WriteAllBytes(d.File(PreferenceStore.FileName), Junk);
                var cut = Store_Bytes(3);
                File.WriteAllBytes(d.File(PreferenceStore.TempFileName), cut[..(cut.Length / 2)]);
            }, StoreRecovery.LoadedPrevious, 1 },
    };

    [Theory]
    [MemberData(nameof(Copies))]
    public void The_newest_good_copy_is_loaded_and_every_damaged_copy_survives_the_next_saves(string copies, Action<TempFolder> spoil,
        StoreRecovery expected, int coins)
    {
        using var dir = new TempFolder();
        var s = PreferenceStore.Open(dir.Path);
        s.SetInt("coins", 1);
        s.Save();
        s.SetInt("coins", 2);
        s.Save();
        spoil(dir);

        var opened = PreferenceStore.Open(dir.Path);

        Assert.True(expected == opened.Recovery, copies);
        Assert.Equal(coins, opened.GetInt("coins"));
        var aside = Directory.GetFiles(dir.Path, "*.damaged-*.dat");
        // One file is kept aside in each case, also where the temporary file is cut short as well,
        // and it is the one holding Junk.
        Assert.Single(aside);
        Assert.Equal(Path.GetFileName(aside[0]), opened.RecoveryKeptAs);
        Assert.Contains(opened.RecoveryKeptAs, opened.RecoveryMessage);
        Assert.Equal(Junk, File.ReadAllBytes(aside[0]));
        // Opened again before any save (a crash at once), and after two saves: the same values, the copy kept.
        Assert.Equal(coins, PreferenceStore.Open(dir.Path).GetInt("coins"));
        // Two saves replace both the store and the previous version, so a damaged copy left under
        // either name would be gone by now.
        opened.Save();
        opened.Save();
        Assert.Equal(coins, PreferenceStore.Open(dir.Path).GetInt("coins"));
        Assert.Equal(Junk, File.ReadAllBytes(aside[0]));
    }

    [Fact]
    public void A_save_flushes_the_folder_that_holds_its_renames_where_the_system_allows_it()
    {
        using var dir = new TempFolder();
        var s = PreferenceStore.Open(dir.Path);
        s.SetInt("coins", 1);
        s.Save();
        s.Save();
        bool possible = OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();
        // One folder flush for each of the two saves, or none where the system does not offer it.
        Assert.Equal(possible ? 2 : 0, s.FolderFlushCount);
        // A folder that does not exist gives false instead of an exception.
        Assert.False(FolderFlush.Flush(dir.File("no-such-folder")));
    }
}

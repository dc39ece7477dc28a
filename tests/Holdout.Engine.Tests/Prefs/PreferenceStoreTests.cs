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

        var reopened = PreferenceStore.Open(dir.Path);
        Assert.Equal(1, reopened.GetInt("Stage_1"));
        Assert.Equal(0, reopened.GetInt("Stage_5"));
    }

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
        s.Save();
        var storeFile = dir.File(PreferenceStore.FileName);
        var damaged = spoil(File.ReadAllBytes(storeFile));
        File.WriteAllBytes(storeFile, damaged);

        var recovered = PreferenceStore.Open(dir.Path);

        Assert.Equal(100, recovered.GetInt("coins"));
        Assert.NotNull(recovered.RecoveryMessage);
        var aside = Directory.GetFiles(dir.Path, "prefs.damaged-*.dat");
        Assert.True(aside.Length == 1, damage);
        Assert.Equal(damaged, File.ReadAllBytes(aside[0]));
        // The next flush must not destroy the good previous version.
        recovered.Save();
        Assert.Equal(100, PreferenceStore.Open(dir.Path).GetInt("coins"));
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
}

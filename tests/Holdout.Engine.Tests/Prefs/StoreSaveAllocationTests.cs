using Holdout.Engine.Prefs;
using Holdout.Testing;

namespace Holdout.Engine.Tests.Prefs;

[Collection(AllocationMeasurement.Name)]
public class StoreSaveAllocationTests
{
    // A save in the middle of play (a grenade thrown) goes to the disk without leaving anything for the
    // collector, and the file it writes is the store's format byte for byte: escaped keys and strings, all
    // three kinds of value, text in other scripts.
    [Fact]
    public void Saving_a_store_again_allocates_nothing_and_writes_the_stores_own_format()
    {
        using var dir = new TempFolder();
        var s = PreferenceStore.Open(dir.Path);
        s.SetInt("coins", -1_000_000);
        s.SetFloat("sound", 0.3f);
        s.SetFloat("tiny", 1.17549435E-38f);
        s.SetString("id", "AB\tC\nD\\E\r 한국어 ไทย");
        s.SetString("key\twith\\escapes", "");
        for (int i = 0; i < 300; i++) s.SetInt("Weapon_" + i, i * 7);
        s.Save();

        long bytes = AllocationMeter.Bytes(() =>
        {
            s.SetInt("coins", 5);
            s.Save();
        });

        Assert.Equal(0, bytes);
        Assert.Equal(PrefsFileFormat.Write(s.Entries), File.ReadAllBytes(Path.Combine(dir.Path, PreferenceStore.FileName)));
        var again = PreferenceStore.Open(dir.Path);
        Assert.Equal("AB\tC\nD\\E\r 한국어 ไทย", again.GetString("id"));
        Assert.True(again.HasKey("key\twith\\escapes"));
        Assert.Equal(5, again.GetInt("coins"));
        Assert.Equal(1.17549435E-38f, again.GetFloat("tiny"));
    }
}

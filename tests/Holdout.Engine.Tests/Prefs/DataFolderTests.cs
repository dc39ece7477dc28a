using Holdout.Engine.Prefs;

namespace Holdout.Engine.Tests.Prefs;

public class DataFolderTests
{
    [Fact]
    public void An_explicit_folder_wins_over_the_environment_which_wins_over_the_platform_folder()
    {
        const string variable = "HOLDOUT_TEST_DATA_DIR";
        Environment.SetEnvironmentVariable(variable, "/tmp/from-env");
        try
        {
            Assert.Equal("/tmp/explicit", DataFolder.Resolve("/tmp/explicit", variable, "holdout", "Holdout"));
            Assert.Equal("/tmp/from-env", DataFolder.Resolve(null, variable, "holdout", "Holdout"));
        }
        finally
        {
            Environment.SetEnvironmentVariable(variable, null);
        }
        if (OperatingSystem.IsLinux())
        {
            var old = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/tmp/xdg");
            try { Assert.Equal("/tmp/xdg/holdout", DataFolder.Resolve(null, variable, "holdout", "Holdout")); }
            finally { Environment.SetEnvironmentVariable("XDG_DATA_HOME", old); }
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", null);
            try
            {
                var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
                Assert.Equal(Path.Combine(home, ".local", "share", "holdout"), DataFolder.Resolve(null, variable, "holdout", "Holdout"));
            }
            finally { Environment.SetEnvironmentVariable("XDG_DATA_HOME", old); }
        }
    }

    [Fact]
    public void A_second_lock_on_the_same_folder_is_refused_until_the_first_is_released()
    {
        using var dir = new TempFolder();
        var first = DataFolderLock.TryAcquire(dir.Path);
        Assert.NotNull(first);
        Assert.Null(DataFolderLock.TryAcquire(dir.Path));
        first.Dispose();
        using var again = DataFolderLock.TryAcquire(dir.Path);
        Assert.NotNull(again);
    }
}

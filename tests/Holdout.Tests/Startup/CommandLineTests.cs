using Holdout.Engine.Prefs;
using Holdout.Host;

namespace Holdout.Tests.Startup;

public class CommandLineTests
{
    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown option '--bogus'")]
    [InlineData(new[] { "--data-dir" }, "option '--data-dir' needs a value")]
    [InlineData(new[] { "--windowed", "big" }, "is not a window size")]
    [InlineData(new[] { "--windowed", "100x100" }, "at least 320x240")]
    public void Mistakes_on_the_command_line_are_explained(string[] args, string expected)
    {
        Assert.Null(CommandLine.Parse(args, out var error));
        Assert.Contains(expected, error);
    }

    [Fact]
    public void Options_are_read()
    {
        var cl = CommandLine.Parse(new[] { "--data-dir", "/tmp/x", "--scene", "1_Game_Scene", "--windowed", "1920x1080", "--dev" }, out var error);
        Assert.Null(error);
        Assert.Equal(("/tmp/x", "1_Game_Scene", 1920, 1080, true), (cl.DataDir, cl.Scene, cl.Width, cl.Height, cl.Dev));
    }

    [Fact]
    public void An_unknown_option_exits_with_the_usage_line()
    {
        var err = new StringWriter();
        var old = Console.Error;
        Console.SetError(err);
        try { Assert.Equal(2, Program.Main(new[] { "--nope" })); }
        finally { Console.SetError(old); }
        Assert.Contains(CommandLine.Usage, err.ToString());
    }

    [Fact]
    public void A_second_copy_on_the_same_save_folder_is_told_the_game_is_already_running()
    {
        var dir = Path.Combine(Path.GetTempPath(), "holdout-lock-" + Guid.NewGuid().ToString("N"));
        using var running = DataFolderLock.TryAcquire(dir);
        var err = new StringWriter();
        var old = Console.Error;
        Console.SetError(err);
        try { Assert.Equal(1, Program.Main(new[] { "--data-dir", dir })); }
        finally { Console.SetError(old); }
        Assert.Contains("already running", err.ToString());
        Assert.False(File.Exists(Path.Combine(dir, PreferenceStore.FileName)));
    }
}

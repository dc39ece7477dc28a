/*
 * Covers the command line from parsing to exit code. Some tests call CommandLine.Parse and look at
 * the returned options or the error text; others run Program.Main itself and capture what it
 * prints. Console.Error belongs to the whole process, so each capture puts the old writer back in
 * a finally block, even when an assertion fails. The Main calls here use arguments that end the
 * program early, with exit code 2 for bad arguments and 1 for a save folder already in use.
 */
using System.Globalization;
using Holdout.Data;
using Holdout.Engine.Prefs;
using Holdout.Host;

namespace Holdout.Tests.Startup;

public class CommandLineTests
{
    /// <summary>
    /// Expected texts are fragments, matched with Contains. The values 49 and 101 sit just outside
    /// the accepted 50 to 100, and 100x100 is well formed but too small, so it gets a different
    /// message from a word that is no size at all.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown option '--bogus'")]
    [InlineData(new[] { "--data-dir" }, "option '--data-dir' needs a value")]
    [InlineData(new[] { "--windowed", "big" }, "is not a window size")]
    [InlineData(new[] { "--windowed", "100x100" }, "at least 320x240")]
    [InlineData(new[] { "--bench-window", "0" }, "is not a number of seconds from 1 to 600")]
    [InlineData(new[] { "--msaa", "8x" }, "'--msaa 8x' is not one of on, off, auto")]
    [InlineData(new[] { "--part-batching", "yes" }, "'--part-batching yes' is not one of on, off, auto")]
    [InlineData(new[] { "--render-scale", "49" }, "is not a percentage from 50 to 100")]
    [InlineData(new[] { "--render-scale", "101" }, "is not a percentage from 50 to 100")]
    [InlineData(new[] { "--ui-cache", "maybe" }, "'--ui-cache maybe' is not one of on, off")]
    [InlineData(new[] { "--language", "k" }, "'--language k' is not a language tag like ko, th or zh-Hant")]
    [InlineData(new[] { "--language", "ko;rm" }, "is not a language tag")]
    public void Mistakes_on_the_command_line_are_explained(string[] args, string expected)
    {
        // A mistake yields null in place of options, with the reason in the out parameter.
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
    public void Display_and_benchmark_options_are_read()
    {
        var cl = CommandLine.Parse(new[] { "--bench-window", "2.5", "--msaa", "off", "--render-scale", "50", "--ui-cache", "off", "--part-batching", "on" }, out var error);
        Assert.Null(error);
        Assert.Equal((2.5f, Holdout.Engine.RaylibBackend.AntiAliasing.Off, 50, false, Holdout.Engine.RaylibBackend.PartBatching.On),
            (cl.BenchWindowSeconds, cl.AntiAliasing, cl.RenderScale, cl.UiCache, cl.PartBatching));
        // Defaults with no arguments. A null anti-aliasing and a render scale of 0 cannot be typed
        // as options, since the scale must be 50 to 100, so they tell "not given" apart from a
        // choice.
        var plain = CommandLine.Parse(Array.Empty<string>(), out _);
        Assert.Equal((0f, (Holdout.Engine.RaylibBackend.AntiAliasing?)null, 0, true, Holdout.Engine.RaylibBackend.PartBatching.Automatic),
            (plain.BenchWindowSeconds, plain.AntiAliasing, plain.RenderScale, plain.UiCache, plain.PartBatching));
    }

    [Theory]
    [InlineData("ko", LANGUAGE_KIND.kr)]
    [InlineData("th", LANGUAGE_KIND.th)]
    [InlineData("zh-Hant", LANGUAGE_KIND.zhhant)]
    public void The_language_option_stands_in_for_the_machines_language(string given, LANGUAGE_KIND expected)
    {
        var cl = CommandLine.Parse(new[] { "--language", given }, out var error);
        Assert.Null(error);
        // The parsed tag replaces the one the platform would report, and the game's own lookup
        // then turns it into a language index, so the whole path is tested and not just the
        // parsing.
        using var platform = new Holdout.Engine.Platform.DesktopPlatform("1.0") { LanguageTagOverride = cl.Language };
        Assert.Equal((int)expected, Holdout.Core.Link_Script.Language_Index_Of(platform.LanguageTag));
        // Without the option the tag stays null, so there is no override to apply.
        Assert.Null(CommandLine.Parse(Array.Empty<string>(), out _).Language);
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
        // Stays held until the method ends, so Main meets a folder that is already locked.
        using var running = DataFolderLock.TryAcquire(dir);
        var err = new StringWriter();
        var old = Console.Error;
        Console.SetError(err);
        try { Assert.Equal(1, Program.Main(new[] { "--data-dir", dir })); }
        finally { Console.SetError(old); }
        Assert.Contains("already running", err.ToString());
        // The second copy has to give up before it writes preferences into a folder that the first
        // one owns.
        Assert.False(File.Exists(Path.Combine(dir, PreferenceStore.FileName)));
    }

    /// <summary>
    /// Runs the program and returns its exit code with everything it wrote to the error stream.
    /// Tuple elements are evaluated left to right, so Main has finished before the text is read.
    /// </summary>
    private static (int Exit, string Err) Run(params string[] args)
    {
        var err = new StringWriter();
        var old = Console.Error;
        Console.SetError(err);
        try { return (Program.Main(args), err.ToString()); }
        finally { Console.SetError(old); }
    }

    [Theory]
    [InlineData("", "the save folder {0} is not a folder (it is a file)")]
    [InlineData("saves", "the save folder {0} cannot be made: {1} is not a folder (it is a file)")]
    public void A_save_folder_named_on_the_command_line_that_is_a_file_is_one_line_and_exit_2(string below, string expected)
    {
        // An ordinary file stands where a folder is expected. The first case names the file
        // itself, the second a folder beneath it, which cannot be created.
        var file = Path.Combine(Path.GetTempPath(), "holdout-file-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(file, "");
        try
        {
            var folder = below.Length == 0 ? file : Path.Combine(file, below);
            var (exit, err) = Run("--data-dir", folder);
            Assert.Equal(2, exit);
            // Compared whole and not with Contains, so a stack trace or a second line would fail.
            // The first message has no {1}, and Format ignores the spare argument.
            Assert.Equal("holdout: " + string.Format(CultureInfo.InvariantCulture, expected, folder, file) + Environment.NewLine, err);
        }
        finally { File.Delete(file); }
    }
}

/*
 * Checks the local event log that PULSE_SDK_Script writes to the data folder: the line format, the
 * session id, the size limit, and what happens when writing fails. Started must bring up the hub
 * and run one frame first, because events sent before that are dropped. Tests then send events and
 * read the file back through Lines, while LogCapture collects the separate game log. The last two
 * tests make sure that push messages and tokens do not reach the event file.
 */
using Holdout.Core;
using Holdout.Engine.Runtime;
using Holdout.Services;

namespace Holdout.Tests.Services;

public class EventLogTests
{
    // The hub started: its first frame starts the event log.
    private static GameHarness Started(Engine.Platform.ScriptedPlatform platform = null)
    {
        var g = new GameHarness(platform: platform);
        // The property is read for its effect: it brings up the hub, whose first frame then has
        // something to start.
        _ = g.Hub;
        g.Host.Frame();
        Assert.True(PULSE_SDK_Script.i.Event_Available_Check());
        return g;
    }

    private static string Log_Path(GameHarness g) => Path.Combine(g.DataDir, EventLogFile.File_Name);

    /// <summary>
    /// A missing file reads as no lines, so tests that expect nothing need no check of their own
    /// for the file.
    /// </summary>
    private static string[] Lines(GameHarness g) => File.Exists(Log_Path(g)) ? File.ReadAllLines(Log_Path(g)) : Array.Empty<string>();

    [Fact]
    public void An_event_is_one_line_of_utc_time_name_version_and_session_and_nothing_that_identifies_the_player()
    {
        using var g = Started();
        // Clock and version are changed after the log has started, so the columns must take their
        // values when the event is sent. The 250 milliseconds come out as ".250Z".
        g.Platform.UtcNow = new DateTime(2026, 5, 17, 8, 4, 2, 250, DateTimeKind.Utc);
        g.Platform.AppVersion = "1.4.2";
        // The id is set so that its absence from the file below proves something.
        g.Hub.User_ID = "player-7731";
        PULSE_SDK_Script.i.Pulse_LogEvent(PULSE_EVENT.AD_FreeGold);
        var line = Assert.Single(Lines(g));
        var cols = line.Split('\t');
        Assert.Equal(4, cols.Length);
        Assert.Equal("2026-05-17T08:04:02.250Z", cols[0]);
        Assert.Equal("KVT_AD_FreeGold", cols[1]);
        Assert.Equal("1.4.2", cols[2]);
        // This is the shape of a GUID written as 32 lower-case hex digits without hyphens.
        Assert.Matches("^[0-9a-f]{32}$", cols[3]);
        var text = File.ReadAllText(Log_Path(g));
        Assert.DoesNotContain(g.Platform.DeviceUniqueId, text);
        Assert.DoesNotContain("player-7731", text);
        Assert.DoesNotContain(g.DataDir, text);
    }

    /// <summary>
    /// The first harness is disposed before the second starts, so the two blocks are separate runs.
    /// Within one run the ids must collapse to a single value; across runs they must differ.
    /// </summary>
    [Fact]
    public void Each_run_has_its_own_session_id_shared_by_its_events()
    {
        string first;
        using (var g = Started())
        {
            PULSE_SDK_Script.i.Pulse_LogEvent(PULSE_EVENT.AD_LevelUP);
            PULSE_SDK_Script.i.Pulse_LogEvent(PULSE_EVENT.AD_Survival);
            var ids = Lines(g).Select(l => l.Split('\t')[3]).Distinct().ToArray();
            first = Assert.Single(ids);
        }
        using (var g = Started())
        {
            PULSE_SDK_Script.i.Pulse_LogEvent(PULSE_EVENT.AD_LevelUP);
            Assert.NotEqual(first, Lines(g).Single().Split('\t')[3]);
        }
    }

    /// <summary>
    /// The number is padded to three digits and joined to the name, so 7 gives "007". From 100 on
    /// the event is dropped, even though three digits would still hold it.
    /// </summary>
    [Theory]
    [InlineData(PULSE_EVENT.Stage_Clear_, 7, "KVT_Stage_Clear_007")]
    [InlineData(PULSE_EVENT.Boss_Clear_, 20, "KVT_Boss_Clear_020")]
    [InlineData(PULSE_EVENT.Survival_Clear_, 99, "KVT_Survival_Clear_099")]
    [InlineData(PULSE_EVENT.Stage_Clear_, 100, null)]
    [InlineData(PULSE_EVENT.Boss_Clear_, 130, null)]
    [InlineData(PULSE_EVENT.Survival_Clear_, 1000, null)]
    public void Counted_events_carry_three_digits_and_stop_at_99(string name, int number, string logged)
    {
        using var g = Started();
        PULSE_SDK_Script.i.Pulse_LogEvent(name, number);
        var names = Lines(g).Select(l => l.Split('\t')[1]).ToArray();
        if (logged == null) Assert.Empty(names);
        else Assert.Equal(new[] { logged }, names);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_debug_flag_decides_the_game_log_lines_and_never_whether_events_are_written(bool debug)
    {
        using var g = Started();
        // The capture opens after the start, so start-up messages do not count in the comparison.
        using var log = new LogCapture();
        PULSE_SDK_Script.i.Debug_Check = debug;
        PULSE_SDK_Script.i.Pulse_LogEvent(PULSE_EVENT.AD_Bullet_2x);
        Assert.Single(Lines(g));
        if (debug) Assert.Equal(new[] { "[엔진] 로그 보내기 : 로그이름 = KVT_AD_Bullet_2x" }, log.Messages(LogLevel.Info));
        else Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Debug_Check has to be on here, or the log would be empty for a second reason and the test
    /// could not tell the two apart.
    /// </summary>
    [Fact]
    public void A_development_build_writes_only_the_debug_line()
    {
        using var g = Started();
        using var log = new LogCapture();
        PULSE_SDK_Script.i.Debug_Check = true;
        DEFINE_Script.Define_DEVICE = DEFINE_DEVICE.ENGINE_EDITOR;
        // The build setting is static and would carry over into later tests, so it is put back
        // even when the call throws.
        try { PULSE_SDK_Script.i.Pulse_LogEvent(PULSE_EVENT.AD_Result_Reword); }
        finally { DEFINE_Script.Define_DEVICE = DEFINE_DEVICE.DEVICE; }
        Assert.Empty(Lines(g));
        Assert.Single(log.Messages(LogLevel.Info));
    }

    /// <summary>
    /// No frame has run yet, so the log is not started. The event is dropped without creating the
    /// file.
    /// </summary>
    [Fact]
    public void Nothing_is_written_before_the_log_has_started()
    {
        using var g = new GameHarness();
        PULSE_SDK_Script.i.Pulse_LogEvent(PULSE_EVENT.AD_FreeGold);
        Assert.False(File.Exists(Log_Path(g)));
    }

    [Fact]
    public void Offline_at_start_the_local_log_still_works()
    {
        using var g = Started(new Engine.Platform.ScriptedPlatform { InternetReachable = false });
        PULSE_SDK_Script.i.Pulse_LogEvent(PULSE_EVENT.AD_FreeGold);
        Assert.Single(Lines(g));
    }

    [Fact]
    public void The_log_moves_aside_when_the_next_line_would_pass_1_MiB_keeping_one_previous_file()
    {
        using var g = Started();
        // The text is ASCII, so it takes Max_Bytes - 20 + 1 bytes and leaves 19 free. An event
        // line is longer than that, its time alone being 24 characters, so the next event must
        // move the file aside.
        var old = new string('x', (int)EventLogFile.Max_Bytes - 20) + "\n";
        File.WriteAllText(Log_Path(g), old);
        File.WriteAllText(Path.Combine(g.DataDir, EventLogFile.Previous_File_Name), "older\n");
        PULSE_SDK_Script.i.Pulse_LogEvent(PULSE_EVENT.AD_FreeGold);
        // The full file has replaced the "older" one, so a single previous file remains.
        Assert.Equal(old, File.ReadAllText(Path.Combine(g.DataDir, EventLogFile.Previous_File_Name)));
        var line = Assert.Single(Lines(g));
        Assert.Contains("KVT_AD_FreeGold", line);
        // A line holds at least 60 bytes: 24 of time, 32 of session id, three tabs and a line end.
        // That makes 20,000 lines at least 1,200,000 bytes, more than 1 MiB, so the file has to
        // move aside again during the loop.
        for (int i = 0; i < 20_000; i++) PULSE_SDK_Script.i.Pulse_LogEvent(PULSE_EVENT.AD_Shop_FreeGold);
        Assert.InRange(new FileInfo(Log_Path(g)).Length, 1, EventLogFile.Max_Bytes);
        Assert.InRange(new FileInfo(Path.Combine(g.DataDir, EventLogFile.Previous_File_Name)).Length, 1, EventLogFile.Max_Bytes);
        // Each remaining line still has its four columns, so the move happens between lines and
        // does not split one.
        Assert.All(Lines(g), l => Assert.Equal(4, l.Split('\t').Length));
    }

    [Fact]
    public void A_log_that_cannot_be_written_says_so_once_and_stays_off_for_the_run()
    {
        using var g = Started();
        using var log = new LogCapture();
        Directory.CreateDirectory(Log_Path(g)); // a folder where the file should be: every write fails
        PULSE_SDK_Script.i.Pulse_LogEvent(PULSE_EVENT.AD_FreeGold);
        PULSE_SDK_Script.i.Pulse_LogEvent(PULSE_EVENT.AD_LevelUP);
        // The first event fails and logs the error; the second finds the log switched off and adds
        // nothing.
        var error = Assert.Single(log.Messages(LogLevel.Error));
        Assert.StartsWith("[엔진] Pulse_LogEvent Fail = ", error);
        Assert.False(PULSE_SDK_Script.i.Event_Available_Check());
    }

    [Fact]
    public void A_push_message_is_only_described_in_the_debug_log_in_order()
    {
        using var g = Started();
        using var log = new LogCapture();
        var pulse = PULSE_SDK_Script.i;
        pulse.Debug_Check = true;
        // With no notification, sender or link set, the description goes straight to the data
        // pairs.
        pulse.OnMessageReceived(new PULSE_MESSAGE { Data = new Dictionary<string, string> { ["gift"] = "7", ["value"] = "100" } });
        Assert.Equal(new[] { "[엔진] OnMessageReceived", "[엔진] data:", "[엔진] gift: 7", "[엔진] value: 100" }, log.Messages(LogLevel.Info));
        // Clearing the capture lets the second message be compared on its own.
        log.Lines.Clear();
        pulse.OnMessageReceived(new PULSE_MESSAGE
        {
            Notification = new PULSE_NOTIFICATION { Title = "Boss week", Body = "Double gold", Android_Channel_Id = "events" },
            From = "news",
            Link = "https://holdout.example/boss",
        });
        // Parts that are not set leave no line: this message has no data, so "data:" is missing.
        Assert.Equal(new[]
        {
            "[엔진] OnMessageReceived", "[엔진] title: Boss week", "[엔진] body: Double gold", "[엔진] android channel_id: events",
            "[엔진] from: news", "[엔진] link: https://holdout.example/boss",
        }, log.Messages(LogLevel.Info));
        Assert.Empty(Lines(g));
    }

    [Fact]
    public void A_push_token_is_never_written_anywhere()
    {
        using var g = Started();
        using var log = new LogCapture();
        PULSE_SDK_Script.i.Debug_Check = true;
        const string token = "tok-5f1e9a7c3b2d";
        PULSE_SDK_Script.i.OnTokenReceived(token);
        PULSE_SDK_Script.i.Pulse_LogEvent(PULSE_EVENT.AD_FreeGold);
        // Saving the store puts any stored token on disk, where the scan of the files below would
        // find it.
        g.Store.Save();
        // Shows that the debug log was really on; with an empty capture the next check would pass
        // without testing anything.
        Assert.NotEmpty(log.Lines);
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains(token));
        foreach (var file in Directory.GetFiles(g.DataDir))
            Assert.DoesNotContain(token, File.ReadAllText(file));
    }
}

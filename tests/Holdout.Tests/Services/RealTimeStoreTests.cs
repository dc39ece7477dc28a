/*
 * Saves a moment under one key, changes the scripted platform (clock, boot clock, boot identifier,
 * time zone or the stored text itself), then reads the moment back. Load_DateTime_Range gives the
 * correction in ticks, which is how far the clock was set rather than how much time passed, and
 * Real_Time_Since gives the time that really went by. Each test has its own harness, so the shared
 * key starts out unsaved. LogCapture is opened after the harness, so that it listens to that
 * harness's log.
 */
using System.Globalization;
using Holdout.Data;
using Holdout.Engine.Runtime;

namespace Holdout.Tests.Services;

public class RealTimeStoreTests
{
    private const string K = REAL_TIME_Script.Time_Free_Coin;
    private static readonly long Second = TimeSpan.TicksPerSecond;
    private static readonly long Hour = TimeSpan.TicksPerHour;

    /// <summary>
    /// Starts a harness and saves the key at once, for tests that only care about what happens
    /// afterwards. The harness is returned open, so the caller must dispose it.
    /// </summary>
    private static GameHarness Saved_Moment(out REAL_TIME_Script store)
    {
        var g = new GameHarness();
        store = REAL_TIME_Script.i;
        store.Save_DateTime(K);
        return g;
    }

    [Fact]
    public void A_saved_moment_is_the_local_date_form_the_boot_clock_and_the_boot_in_one_flush()
    {
        using var g = new GameHarness();
        var store = REAL_TIME_Script.i;
        g.Platform.UtcNow = new DateTime(2026, 7, 4, 9, 30, 0, DateTimeKind.Utc);
        g.Platform.ElapsedRealtimeMs = 36_000_123;
        // Counted before the save, so the check below shows that the three texts go out in a
        // single flush.
        int flushes = g.Store.FlushCount;
        store.Save_DateTime(K);
        Assert.Equal(flushes + 1, g.Store.FlushCount);
        var text = g.Store.GetString(K);
        // ToBinary sets the top bit for a DateTime of local kind, so the number is negative even
        // on a machine whose zone is UTC.
        Assert.StartsWith("-", text);
        Assert.Equal(g.Platform.UtcNow.ToLocalTime().ToBinary().ToString(CultureInfo.InvariantCulture), text);
        Assert.Equal("36000123", g.Store.GetString(K + "_ElapsedRealTime"));
        Assert.Equal(g.Platform.BootId, g.Store.GetString(K + "_BootId"));
    }

    // Each case: what happens after the save, the correction that follows, and the real time since.
    public static TheoryData<string, Action<Engine.Platform.ScriptedPlatform>, long, long> Cases => new()
    {
        { "ten minutes, clock untouched", p => p.Pass(TimeSpan.FromMinutes(10)), 0, 10 * 60 * Second },
        { "clock 3 h forward, then a minute", p => { p.SetClock(TimeSpan.FromHours(3)); p.Pass(TimeSpan.FromMinutes(1)); }, 3 * Hour, 60 * Second },
        { "asleep for 2 hours", p => p.Pass(TimeSpan.FromHours(2)), 0, 2 * Hour },
        { "clock readings 300 ms apart", p => { p.Pass(TimeSpan.FromMinutes(5)); p.SetClock(TimeSpan.FromMilliseconds(300)); }, 0, 5 * 60 * Second + 3_000_000 },
        { "restart, back after an hour with 10 minutes of uptime",
            p => p.Restart(TimeSpan.FromHours(1), TimeSpan.FromMinutes(10), "boot-2"), 0, Hour + 10 * 60 * Second },
        { "restart, off for a day, uptime now past the stored reading",
            p => p.Restart(TimeSpan.FromDays(1), TimeSpan.FromHours(11), "boot-2"), 0, 35 * Hour },
    };

    /// <summary>
    /// In the clock case the wall clock moves 3 h 1 min and the boot clock 1 min, so 3 h is
    /// correction and 1 min is real time. Readings 300 ms apart give no correction, but their
    /// 3,000,000 ticks stay in the real time. After a restart, the time switched off and the new
    /// uptime add up, as in 24 h + 11 h = 35 h.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void The_correction_counts_only_clock_changes(string situation, Action<Engine.Platform.ScriptedPlatform> after, long correction, long since)
    {
        using var g = new GameHarness();
        using var log = new LogCapture();
        // Ten hours of uptime puts the restart cases on both sides of the stored reading: 10
        // minutes is below it, while 11 hours is past it, so there only the changed boot
        // identifier tells of the restart. Taken as the same boot, that case would show 1 h of
        // uptime against 35 h of clock, a false correction of 34 h.
        g.Platform.ElapsedRealtimeMs = 10 * 3_600_000L;
        var store = REAL_TIME_Script.i;
        store.Save_DateTime(K);
        after(g.Platform);
        // Passes the situation as the message, so a failure names its case.
        Assert.True(correction == store.Load_DateTime_Range(K), situation);
        Assert.Equal(TimeSpan.FromTicks(since), store.Real_Time_Since(K));
        Assert.Empty(log.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// Three hours back and one minute on leaves the clock 2 h 59 min before the saved moment. That
    /// negative span is reported as zero and logged, not returned as a negative correction.
    /// </summary>
    [Fact]
    public void A_clock_set_back_gives_no_correction_and_a_warning()
    {
        using var g = Saved_Moment(out var store);
        using var log = new LogCapture();
        g.Platform.SetClock(TimeSpan.FromHours(-3));
        g.Platform.Pass(TimeSpan.FromMinutes(1));
        Assert.Equal(0, store.Load_DateTime_Range(K));
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.StartsWith("Exception 'Load_DateTime' = ", StringComparison.Ordinal));
    }

    /// <summary>
    /// The identifier is the same before and after, so only the reading falling from 10 h to 3 min
    /// shows the restart. The five hours switched off must not be taken for a clock change.
    /// </summary>
    [Fact]
    public void Without_boot_identifiers_a_boot_clock_that_went_back_still_means_a_restart()
    {
        using var g = new GameHarness();
        g.Platform.BootId = "";
        g.Platform.ElapsedRealtimeMs = 10 * 3_600_000L;
        var store = REAL_TIME_Script.i;
        store.Save_DateTime(K);
        g.Platform.Restart(TimeSpan.FromHours(5), TimeSpan.FromMinutes(3), "");
        Assert.Equal(0, store.Load_DateTime_Range(K));
    }

    /// <summary>
    /// A name with no stored text reads as the present moment, so its real time since is zero and a
    /// cooldown measured from it has its full length to run. The last check asks under a second
    /// unsaved name after 59 minutes.
    /// </summary>
    [Fact]
    public void A_name_never_saved_is_now_so_an_hourly_cooldown_ends_an_hour_from_now()
    {
        using var g = new GameHarness();
        var store = REAL_TIME_Script.i;
        Assert.Equal(0, store.Load_DateTime_Range(K));
        Assert.Equal(g.Platform.UtcNow, store.Load_DateTime_Utc(K));
        Assert.Equal(TimeSpan.Zero, store.Real_Time_Since(K));
        g.Platform.Pass(TimeSpan.FromMinutes(59));
        Assert.True(store.Real_Time_Since("Never_Saved") < TimeSpan.FromHours(1));
    }

    [Fact]
    public void Daylight_saving_starting_between_save_and_load_moves_nothing()
    {
        // Clocks go from 02:00 to 03:00 local on the second Sunday of March.
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 2, DayOfWeek.Sunday),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 11, 1, DayOfWeek.Sunday));
        // A zone made here gives the same result whatever zone the test machine is in.
        var zone = TimeZoneInfo.CreateCustomTimeZone("Test/Eastern", TimeSpan.FromHours(-5), "Test Eastern", "TST", "TDT", new[] { rule });
        using var g = new GameHarness();
        g.Platform.LocalTimeZone = zone;
        g.Platform.UtcNow = new DateTime(2026, 3, 8, 6, 30, 0, DateTimeKind.Utc); // 01:30 local, standard time
        var store = REAL_TIME_Script.i;
        store.Save_DateTime(K);
        g.Platform.Pass(TimeSpan.FromHours(1)); // 03:30 local, summer time
        // The local readings 01:30 and 03:30 are two hours apart although one hour passed.
        // Comparing them directly would give a false correction of one hour.
        Assert.Equal(new DateTime(2026, 3, 8, 1, 30, 0), store.Load_DateTime(K));
        Assert.Equal(0, store.Load_DateTime_Range(K));
        Assert.Equal(TimeSpan.FromHours(1), store.Real_Time_Since(K));
    }

    /// <summary>
    /// Going from +9 to -5 moves the local reading back 14 hours, yet the correction stays zero.
    /// Load_DateTime shows the saved instant in the zone of the moment of loading, hence UTC less
    /// five hours.
    /// </summary>
    [Fact]
    public void Travelling_to_another_time_zone_moves_nothing_but_the_time_shown()
    {
        using var g = new GameHarness();
        g.Platform.LocalTimeZone = TimeZoneInfo.CreateCustomTimeZone("Test/Plus9", TimeSpan.FromHours(9), "Plus 9", "Plus 9");
        var store = REAL_TIME_Script.i;
        store.Save_DateTime(K);
        var saved = g.Platform.UtcNow;
        g.Platform.LocalTimeZone = TimeZoneInfo.CreateCustomTimeZone("Test/Minus5", TimeSpan.FromHours(-5), "Minus 5", "Minus 5");
        g.Platform.Pass(TimeSpan.FromMinutes(20));
        Assert.Equal(0, store.Load_DateTime_Range(K));
        Assert.Equal(TimeSpan.FromMinutes(20), store.Real_Time_Since(K));
        Assert.Equal(saved.AddHours(-5), store.Load_DateTime(K));
    }

    /// <summary>
    /// The first text is no number and the second is too large for a long. The third does parse,
    /// but as a binary date it is a moment in year 1 without the local kind that a save writes.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("99999999999999999999999")]
    [InlineData("12345")]
    public void Unreadable_stored_texts_read_as_nothing_with_a_warning(string text)
    {
        using var g = Saved_Moment(out var store);
        using var log = new LogCapture();
        // Replaces only the date text; the boot clock and boot identifier from the save stay in
        // place.
        g.Store.SetString(K, text);
        Assert.Equal(0, store.Load_DateTime_Range(K));
        Assert.Equal(g.Platform.UtcNow, store.Load_DateTime_Utc(K));
        Assert.NotEmpty(log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void An_unreadable_boot_clock_reading_gives_no_correction_and_a_warning()
    {
        using var g = Saved_Moment(out var store);
        using var log = new LogCapture();
        // This text is a valid long, but taking it from a boot clock reading of zero or more
        // overflows.
        g.Store.SetString(K + REAL_TIME_Script.Elapsed_Suffix, long.MinValue.ToString(CultureInfo.InvariantCulture));
        g.Platform.Pass(TimeSpan.FromMinutes(1));
        Assert.Equal(0, store.Load_DateTime_Range(K));
        Assert.NotEmpty(log.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// The largest long would lose digits if it went through a double, so the last case shows that
    /// the value stays whole both ways.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("-42", -42)]
    [InlineData("9223372036854775807", long.MaxValue)]
    public void Long_values_round_trip_as_decimal_text(string text, long value)
    {
        using var g = new GameHarness();
        var store = REAL_TIME_Script.i;
        g.Store.SetString("Probe", text);
        Assert.Equal(value, store.Load_LONG_Data("Probe"));
        store.Save_Set_Data("Probe2", value);
        Assert.Equal(value, store.Load_LONG_Data("Probe2"));
    }
}

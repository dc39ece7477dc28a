#nullable enable

using System.Globalization;
using Holdout.Core;
using Holdout.Engine.Platform;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Data;

/// <summary>
/// Moments behind timed rewards (the hourly free coin), kept across restarts so that moving the wall clock
/// forward does not make a reward ready early. A moment under the name K is stored as three texts:
/// K, the wall-clock time in the 64-bit local date form; K + "_ElapsedRealTime", the boot clock in milliseconds;
/// and K + "_BootId", the boot it was taken in. From them <see cref="Load_DateTime_Range"/> tells by how much the
/// wall clock has run ahead of the boot clock since. All arithmetic is on UTC instants, so a daylight-saving or
/// time-zone change never moves a cooldown.
/// </summary>
public sealed class REAL_TIME_Script : Component
{
    public const string Time_Free_Coin = "Time_Free_Coin";
    public const string Elapsed_Suffix = "_ElapsedRealTime";
    public const string Boot_Id_Suffix = "_BootId";

    // The 64-bit date form: bits 0-61 the UTC ticks, bit 63 set and bit 62 clear for a local time.
    private const ulong Local_Kind_Bit = 0x8000_0000_0000_0000UL;
    private const ulong Kind_Bits = 0xC000_0000_0000_0000UL;
    private const ulong Ticks_Bits = 0x3FFF_FFFF_FFFF_FFFFUL;

    /// <summary>The current world's moment keeper, made on first use.</summary>
    public static REAL_TIME_Script i => Singleton.Get<REAL_TIME_Script>();

    private IPlatform Platform => GameObject.World.Platform;

    protected override void Awake() => Singleton.Register(this);

    protected override void OnDestroy() => Singleton.Unregister(this);

    /// <summary>Stores the current moment under <paramref name="K"/> and flushes the store.</summary>
    public void Save_DateTime(string K)
    {
        var save = SAVE_Script.i;
        Save_Set_Data(K, Encode_Local(Platform.UtcNow));
        Save_Set_Data(K + Elapsed_Suffix, ElapsedRealTime());
        save.Save_Set_Data(K + Boot_Id_Suffix, Platform.BootId ?? "");
        save.Save_Data();
    }

    /// <summary>The stored moment in the user's time zone; the current time when nothing is stored.</summary>
    public DateTime Load_DateTime(string K) => TimeZoneInfo.ConvertTimeFromUtc(Load_DateTime_Utc(K), Platform.LocalTimeZone);

    /// <summary>The stored moment as a UTC instant; now when nothing (or nothing readable) is stored.</summary>
    public DateTime Load_DateTime_Utc(string K)
    {
        long stored = Load_LONG_Data(K);
        if (stored != 0 && Try_Decode(stored, out var utc)) return utc;
        if (stored != 0) Log.Warning($"Exception 'Load_DateTime' = the text under '{K}' is not a stored time.");
        return Platform.UtcNow;
    }

    /// <summary>
    /// How far the wall clock has run ahead of the boot clock since the moment under <paramref name="K"/>, in
    /// ticks, never negative. 0 when nothing is stored, across a restart, when the difference is under a second,
    /// and (with a warning) when the wall clock was set back.
    /// </summary>
    public long Load_DateTime_Range(string K)
    {
        long stored = Load_LONG_Data(K);
        if (stored == 0) return 0;
        try
        {
            if (!Try_Decode(stored, out var saved)) throw new FormatException($"the text under '{K}' is not a stored time");
            if (Restarted_Since(K)) return 0;
            long m0 = Load_LONG_Data(K + Elapsed_Suffix);
            long m1 = ElapsedRealTime();
            long awake = checked(m1 - m0);
            if (awake <= 0) return 0;
            long expected = checked(saved.Ticks + awake * TimeSpan.TicksPerMillisecond);
            long ahead = checked(Platform.UtcNow.Ticks - expected);
            // Clock readings a few milliseconds apart are no clock change.
            if (Math.Abs(ahead) < TimeSpan.TicksPerSecond) return 0;
            if (ahead < 0)
                throw new InvalidOperationException(
                    $"the wall clock is {TimeSpan.FromTicks(-ahead).ToString("c", CultureInfo.InvariantCulture)} behind the time since '{K}'");
            return ahead;
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException or OverflowException or ArgumentException)
        {
            Log.Warning("Exception 'Load_DateTime' = " + e.Message);
            return 0;
        }
    }

    /// <summary>
    /// The real time since the moment under <paramref name="K"/>: the wall-clock time since, less the clock's
    /// correction. Zero for a name never saved, so a cooldown from it ends a full period from now.
    /// </summary>
    public TimeSpan Real_Time_Since(string K)
    {
        var saved = Load_DateTime_Utc(K);
        long correction = Load_DateTime_Range(K);
        return TimeSpan.FromTicks(Platform.UtcNow.Ticks - correction - saved.Ticks);
    }

    /// <summary>The boot clock: milliseconds since the machine started, counting sleep.</summary>
    public long ElapsedRealTime() => Platform.ElapsedRealtimeMs;

    public void Save_Set_Data(string K, long value) => SAVE_Script.i.Save_Set_Data(K, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>The 64-bit number stored under <paramref name="K"/>: an empty text is 0; an unreadable one is 0 with a warning.</summary>
    public long Load_LONG_Data(string K)
    {
        var text = SAVE_Script.i.Load_STRING_Data(K);
        if (text.Length == 0) return 0;
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)) return value;
        Log.Warning($"The saved value '{text}' under '{K}' is not a whole number; it reads as 0.");
        return 0;
    }

    /// <summary>A UTC instant in the 64-bit local date form (the same number .NET's ToBinary gives a local time).</summary>
    public static long Encode_Local(DateTime utc) => unchecked((long)(Local_Kind_Bit | ((ulong)utc.Ticks & Ticks_Bits)));

    /// <summary>The UTC instant of a stored local date; false for a number that is not one.</summary>
    public static bool Try_Decode(long stored, out DateTime utc)
    {
        utc = default;
        ulong bits = unchecked((ulong)stored);
        if ((bits & Kind_Bits) != Local_Kind_Bit) return false;
        long ticks = (long)(bits & Ticks_Bits);
        if (ticks > DateTime.MaxValue.Ticks) return false;
        utc = new DateTime(ticks, DateTimeKind.Utc);
        return true;
    }

    // A boot identifier that changed means the machine restarted, whatever the boot clock reads now.
    private bool Restarted_Since(string K)
    {
        var then = SAVE_Script.i.Load_STRING_Data(K + Boot_Id_Suffix);
        var now = Platform.BootId ?? "";
        return then.Length > 0 && now.Length > 0 && then != now;
    }
}

using System.Runtime.InteropServices;

namespace Holdout.Engine.Platform;

/// <summary>
/// Milliseconds since the machine booted, counting the time it spent asleep. Timed rewards compare this clock
/// with the wall clock to tell a clock set forward from time that really passed; a clock that stopped during
/// sleep (such as <see cref="Environment.TickCount64"/> on Linux and macOS) would make every laptop lid closed
/// during a cooldown look like cheating.
/// </summary>
public static class BootClock
{
    // Linux: CLOCK_BOOTTIME counts suspend. macOS: CLOCK_MONOTONIC does (its uptime clocks do not).
    private const int Linux_Clock_Boottime = 7;
    private const int MacOS_Clock_Monotonic = 6;
    private const string Linux_Boot_Id_Path = "/proc/sys/kernel/random/boot_id";

    [StructLayout(LayoutKind.Sequential)]
    private struct Timespec
    {
        public nint Seconds;
        public nint Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime", SetLastError = true)]
    private static extern int clock_gettime(int clockId, out Timespec time);

    // Interrupt time counts sleep and hibernation, in 100 ns units.
    [DllImport("kernel32", EntryPoint = "QueryInterruptTime")]
    private static extern void QueryInterruptTime(out ulong interruptTime);

    private static bool s_nativeFailed;

    /// <summary>The boot clock now; falls back to the process tick count where no native clock answers.</summary>
    public static long Milliseconds()
    {
        if (!s_nativeFailed)
        {
            try
            {
                if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
                {
                    int id = OperatingSystem.IsLinux() ? Linux_Clock_Boottime : MacOS_Clock_Monotonic;
                    if (clock_gettime(id, out var t) == 0) return (long)t.Seconds * 1000L + (long)t.Nanoseconds / 1_000_000L;
                }
                else if (OperatingSystem.IsWindows())
                {
                    QueryInterruptTime(out var ticks);
                    return (long)(ticks / 10_000UL);
                }
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                s_nativeFailed = true;
            }
        }
        return Environment.TickCount64;
    }

    /// <summary>
    /// An identifier that changes with every boot, or "" where the system offers none. Linux gives one; a changed
    /// identifier tells a restart apart even when the new uptime has already passed an old reading.
    /// </summary>
    public static string BootId()
    {
        if (!OperatingSystem.IsLinux()) return "";
        try { return File.ReadAllText(Linux_Boot_Id_Path).Trim(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return ""; }
    }
}

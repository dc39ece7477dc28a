namespace Holdout.Engine.Platform;

/// <summary>A platform whose answers are set by a test.</summary>
public sealed class ScriptedPlatform : IPlatform
{
    public bool InternetReachable { get; set; } = true;
    public long ElapsedRealtimeMs { get; set; } = 1_000_000;
    public string BootId { get; set; } = "00000000-0000-4000-8000-000000000001";
    public DateTime UtcNow { get; set; } = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    public TimeZoneInfo LocalTimeZone { get; set; } = TimeZoneInfo.Utc;
    public string LanguageTag { get; set; } = "en-US";
    public string DeviceUniqueId { get; set; } = "0123456789abcdef0123";
    public string AppVersion { get; set; } = "1.0.0";
    public float ScreenDpi { get; set; } = 96f;
    public List<string> OpenedUrls { get; } = new();
    public HashSet<string> InstalledApps { get; } = new();

    /// <summary>When set, the installed-app query throws this, as a failing system call would.</summary>
    public Exception? InstallQueryFault { get; set; }

    public bool OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return true;
    }

    public bool IsAppInstalled(string packageId)
    {
        if (InstallQueryFault != null) throw InstallQueryFault;
        return InstalledApps.Contains(packageId);
    }

    /// <summary>Time passes with the machine awake (or asleep: the boot clock counts both).</summary>
    public void Pass(TimeSpan span)
    {
        UtcNow += span;
        ElapsedRealtimeMs += (long)span.TotalMilliseconds;
    }

    /// <summary>The user moves the wall clock; the boot clock does not notice.</summary>
    public void SetClock(TimeSpan shift) => UtcNow += shift;

    /// <summary>The machine restarts: a new boot, and the boot clock starts again at <paramref name="uptime"/>.</summary>
    public void Restart(TimeSpan offFor, TimeSpan uptime, string newBootId)
    {
        UtcNow += offFor + uptime;
        ElapsedRealtimeMs = (long)uptime.TotalMilliseconds;
        BootId = newBootId;
    }
}

namespace Holdout.Engine.Platform;

/// <summary>The device services the game asks about.</summary>
public interface IPlatform
{
    /// <summary>True while the network is reachable.</summary>
    bool InternetReachable { get; }

    /// <summary>
    /// Milliseconds since the machine booted, counting time asleep; unaffected by changes of the wall clock and
    /// starting again from 0 after a restart.
    /// </summary>
    long ElapsedRealtimeMs { get; }

    /// <summary>An identifier of the current boot, different after every restart; "" where the system has none.</summary>
    string BootId { get; }

    /// <summary>The wall clock, as a UTC instant.</summary>
    DateTime UtcNow { get; }

    /// <summary>The user's time zone, for showing wall-clock times.</summary>
    TimeZoneInfo LocalTimeZone { get; }

    /// <summary>The user's language as a BCP 47 tag such as "ko-KR", "zh-Hant-TW" or "en-US".</summary>
    string LanguageTag { get; }

    /// <summary>A stable identifier of this machine, at least 12 characters.</summary>
    string DeviceUniqueId { get; }

    string AppVersion { get; }

    /// <summary>Screen density in dots per inch.</summary>
    float ScreenDpi { get; }

    /// <summary>Asks the desktop to open an https link; false when it could not or the link is not https.</summary>
    bool OpenUrl(string url);

    /// <summary>True when the app with this package identifier is installed.</summary>
    bool IsAppInstalled(string packageId);
}

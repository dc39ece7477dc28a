namespace Holdout.Engine.Platform;

/// <summary>The device services the game asks about.</summary>
public interface IPlatform
{
    /// <summary>True while the network is reachable.</summary>
    bool InternetReachable { get; }

    /// <summary>Monotonic milliseconds since the machine booted; unaffected by changes of the wall clock.</summary>
    long ElapsedRealtimeMs { get; }

    /// <summary>The user's language as a BCP 47 tag such as "ko-KR", "zh-Hant-TW" or "en-US".</summary>
    string LanguageTag { get; }

    /// <summary>A stable identifier of this machine, at least 12 characters.</summary>
    string DeviceUniqueId { get; }

    string AppVersion { get; }

    /// <summary>Screen density in dots per inch.</summary>
    float ScreenDpi { get; }

    /// <summary>Asks the desktop to open a link; false when it could not.</summary>
    bool OpenUrl(string url);

    /// <summary>True when the app with this package identifier is installed (a desktop never has phone apps).</summary>
    bool IsAppInstalled(string packageId);
}

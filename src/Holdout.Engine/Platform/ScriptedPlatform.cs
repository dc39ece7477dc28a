namespace Holdout.Engine.Platform;

/// <summary>A platform whose answers are set by a test.</summary>
public sealed class ScriptedPlatform : IPlatform
{
    public bool InternetReachable { get; set; } = true;
    public long ElapsedRealtimeMs { get; set; } = 1_000_000;
    public string LanguageTag { get; set; } = "en-US";
    public string DeviceUniqueId { get; set; } = "0123456789abcdef0123";
    public string AppVersion { get; set; } = "1.0.0";
    public float ScreenDpi { get; set; } = 96f;
    public List<string> OpenedUrls { get; } = new();
    public HashSet<string> InstalledApps { get; } = new();

    public bool OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return true;
    }

    public bool IsAppInstalled(string packageId) => InstalledApps.Contains(packageId);
}

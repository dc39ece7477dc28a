using System.Buffers;
using System.Diagnostics;
using System.Globalization;
using System.Net.NetworkInformation;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using Holdout.Engine.Runtime;

namespace Holdout.Engine.Platform;

/// <summary>The desktop's answers: system language, boot clock, a machine id, link opening.</summary>
public sealed class DesktopPlatform : IPlatform, IDisposable
{
    // The network is asked on a timer thread: the query walks the system's interfaces (about 0.3 ms and
    // 70 KB each time), and callers read the answer every frame.
    private const int Network_Refresh_Ms = 2000;

    private readonly string _deviceId;
    private readonly string _ownPackageId;
    private readonly object _networkGate = new();
    private volatile bool _reachable;
    private volatile Timer? _networkWatch;
    private bool _networkWarned;
    private bool _disposed;

    /// <param name="ownPackageId">The game's own package identifier: the one app a desktop has installed.</param>
    public DesktopPlatform(string appVersion, string ownPackageId = "", float screenDpi = 96f)
    {
        AppVersion = appVersion;
        ScreenDpi = screenDpi;
        _ownPackageId = ownPackageId ?? "";
        _deviceId = ReadMachineId();
        BootId = BootClock.BootId();
    }

    /// <summary>
    /// True when any network interface is up, wired or wireless, even a local network without internet. The
    /// first question asks the system; later answers are at most a couple of seconds old.
    /// </summary>
    public bool InternetReachable
    {
        get
        {
            if (_networkWatch == null) Start_Network_Watch();
            return _reachable;
        }
    }

    private void Start_Network_Watch()
    {
        lock (_networkGate)
        {
            if (_networkWatch != null || _disposed) return;
            _reachable = Ask_Network();
            _networkWatch = new Timer(_ => _reachable = Ask_Network(), null, Network_Refresh_Ms, Network_Refresh_Ms);
        }
    }

    /// <summary>Stops the network watch; the network state keeps its last answer.</summary>
    public void Dispose()
    {
        lock (_networkGate)
        {
            _disposed = true;
            _networkWatch?.Dispose();
        }
    }

    private bool Ask_Network()
    {
        try
        {
            bool up = NetworkInterface.GetIsNetworkAvailable();
            _networkWarned = false;
            return up;
        }
        catch (Exception e)
        {
            if (!_networkWarned) Log.Warning($"Network state unknown: {e.Message}");
            _networkWarned = true;
            return false;
        }
    }

    public long ElapsedRealtimeMs => BootClock.Milliseconds();

    // Read once: it names the boot this process runs in.
    public string BootId { get; }

    public DateTime UtcNow => DateTime.UtcNow;
    public TimeZoneInfo LocalTimeZone => TimeZoneInfo.Local;

    /// <summary>A language tag this run reports instead of the system's (a run looked at in another language).</summary>
    public string? LanguageTagOverride { get; set; }

    public string LanguageTag
    {
        get
        {
            if (!string.IsNullOrWhiteSpace(LanguageTagOverride)) return LanguageTagOverride;
            // LANGUAGE / LC_ALL / LC_MESSAGES / LANG win over the culture, as desktop programs expect on Linux.
            foreach (var v in new[] { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" })
            {
                var raw = Environment.GetEnvironmentVariable(v);
                if (string.IsNullOrWhiteSpace(raw) || raw == "C" || raw == "POSIX" || raw.StartsWith("C.", StringComparison.Ordinal)) continue;
                var first = raw.Split(':')[0];
                return PosixLocaleToTag(first);
            }
            return CultureInfo.CurrentUICulture.Name;
        }
    }

    public string DeviceUniqueId => _deviceId;
    public string AppVersion { get; }
    public float ScreenDpi { get; set; }

    // The link goes to the desktop's opener as one argument, without a shell.
    public bool OpenUrl(string url)
    {
        if (!WebLink.TryParseHttps(url, out var uri))
        {
            Log.Warning($"Refused to open link '{url}': only https links are opened.");
            return false;
        }
        try
        {
            var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
            var psi = new ProcessStartInfo(opener) { UseShellExecute = false };
            psi.ArgumentList.Add(uri.AbsoluteUri);
            using var p = Process.Start(psi);
            return p != null;
        }
        catch (Exception e)
        {
            Log.Warning($"Could not open link '{url}': {e.Message}");
            return false;
        }
    }

    // A desktop has no phone apps; the game itself is running, so its own package is there.
    public bool IsAppInstalled(string packageId) => _ownPackageId.Length > 0 && packageId == _ownPackageId;

    /// <summary>
    /// The version a build stamps on the assembly: its informational version without the source-revision
    /// suffix ("1.4.2+9f3c..." gives "1.4.2"), else the three-part assembly version; "" when there is none.
    /// </summary>
    public static string VersionOf(Assembly assembly)
    {
        var info = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrWhiteSpace(info))
        {
            int plus = info.IndexOf('+');
            var v = (plus >= 0 ? info[..plus] : info).Trim();
            if (v.Length > 0) return v;
        }
        return assembly.GetName().Version?.ToString(3) ?? "";
    }

    // A POSIX locale's codeset (".UTF-8") or modifier ("@latin") starts at the first of these.
    private static readonly SearchValues<char> LocaleSuffixStart = SearchValues.Create(".@");

    /// <summary>"pt_BR.UTF-8" → "pt-BR", "zh_TW" → "zh-TW", "sr_RS@latin" → "sr-RS".</summary>
    public static string PosixLocaleToTag(string posix)
    {
        var s = posix;
        int cut = s.AsSpan().IndexOfAny(LocaleSuffixStart);
        if (cut >= 0) s = s[..cut];
        return s.Replace('_', '-');
    }

    private static string ReadMachineId()
    {
        foreach (var path in new[] { "/etc/machine-id", "/var/lib/dbus/machine-id" })
        {
            try
            {
                if (File.Exists(path))
                {
                    var id = File.ReadAllText(path).Trim();
                    if (id.Length >= 12) return Hash(id);
                }
            }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
        return Hash(Environment.MachineName + "|" + Environment.UserName);
    }

    // The raw machine id is not handed out; a digest of it is just as stable.
    private static string Hash(string s)
    {
        var bytes = SHA256.HashData(Encoding.UTF8.GetBytes("holdout-device|" + s));
        return Convert.ToHexString(bytes).ToLowerInvariant();
    }
}

using System.Diagnostics;
using System.Globalization;
using System.Net.NetworkInformation;
using System.Security.Cryptography;
using System.Text;
using Holdout.Engine.Runtime;

namespace Holdout.Engine.Platform;

/// <summary>The desktop's answers: system language, boot clock, a machine id, link opening.</summary>
public sealed class DesktopPlatform : IPlatform
{
    private readonly string _deviceId;

    public DesktopPlatform(string appVersion, float screenDpi = 96f)
    {
        AppVersion = appVersion;
        ScreenDpi = screenDpi;
        _deviceId = ReadMachineId();
    }

    public bool InternetReachable
    {
        get
        {
            try { return NetworkInterface.GetIsNetworkAvailable(); }
            catch (Exception e) { Log.Warning($"Network state unknown: {e.Message}"); return false; }
        }
    }

    // Environment.TickCount64 counts from boot on every desktop system and never jumps with the wall clock.
    public long ElapsedRealtimeMs => Environment.TickCount64;

    public string LanguageTag
    {
        get
        {
            // LANGUAGE / LC_ALL / LC_MESSAGES / LANG win over the culture, as desktop programs expect on Linux.
            foreach (var v in new[] { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" })
            {
                var raw = Environment.GetEnvironmentVariable(v);
                if (string.IsNullOrWhiteSpace(raw) || raw == "C" || raw == "POSIX" || raw.StartsWith("C.")) continue;
                var first = raw.Split(':')[0];
                return PosixLocaleToTag(first);
            }
            return CultureInfo.CurrentUICulture.Name;
        }
    }

    public string DeviceUniqueId => _deviceId;
    public string AppVersion { get; }
    public float ScreenDpi { get; set; }

    public bool OpenUrl(string url)
    {
        // Only web and store links are handed to the desktop; anything else could start a program.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) ||
            (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != "market"))
        {
            Log.Warning($"Refused to open link '{url}'.");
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

    public bool IsAppInstalled(string packageId) => false;

    /// <summary>"pt_BR.UTF-8" → "pt-BR", "zh_TW" → "zh-TW", "sr_RS@latin" → "sr-RS".</summary>
    public static string PosixLocaleToTag(string posix)
    {
        var s = posix;
        int cut = s.IndexOfAny(new[] { '.', '@' });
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

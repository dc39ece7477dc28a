using Holdout.Data;
using Holdout.Engine.Platform;
using Holdout.Engine.Runtime;

namespace Holdout.Core;

/// <summary>The device queries the menus need: installed apps, links, the network and the version.</summary>
public sealed partial class Link_Script
{
    public const string Store_Link_Prefix = "market://details?id=";
    public const string Default_Version = "1.0.0";

    /// <summary>The store link of the review button: the game's own package.</summary>
    public string Google_Review_URL => Store_Link(Settings.Own_Package_Id);

    /// <summary>The build's publisher settings (packages, store pages, break durations).</summary>
    public GameSettings Settings
    {
        get
        {
            var world = GameObject.World;
            var settings = world.GetService<GameSettings>();
            if (settings == null)
            {
                settings = GameSettings.Shipped();
                world.SetService(settings);
            }
            return settings;
        }
    }

    /// <summary>
    /// Whether the app with this package id is installed. A development build answers false; a failing query
    /// counts as not installed, so the caller offers the store page instead.
    /// </summary>
    public bool App_Install_Check(string package)
    {
        if (DEFINE_Script.Define_DEVICE == DEFINE_DEVICE.ENGINE_EDITOR) return false;
        try { return GameObject.World.Platform.IsAppInstalled(package); }
        catch (Exception e)
        {
            Log.Warning("exception : " + e.Message);
            return false;
        }
    }

    /// <summary>
    /// Opens a link and tells the caller nothing. Store links open their package's configured https page, or
    /// nothing without one; any link that is not https is refused, since a configured or data-borne link must
    /// never start a program.
    /// </summary>
    public void Open_URL(string url)
    {
        var target = Web_Page_For(url);
        if (target.Length == 0) return;
        GameObject.World.Platform.OpenUrl(target);
    }

    /// <summary>The https page a link opens, or "" (logged) when it opens nothing.</summary>
    public string Web_Page_For(string url)
    {
        url ??= "";
        if (url.StartsWith(Store_Link_Prefix, StringComparison.Ordinal))
        {
            var package = url[Store_Link_Prefix.Length..];
            var page = Settings.Store_Page(package);
            if (page.Length == 0) Log.Warning($"No store page is set for '{package}'; the link opens nothing.");
            return page;
        }
        if (WebLink.TryParseHttps(url, out var uri)) return uri.AbsoluteUri;
        Log.Warning($"Refused to open link '{url}': only https links are opened.");
        return "";
    }

    /// <summary>
    /// Whether the sibling app is promoted (the start-screen button, the free-reward row): only with a sibling
    /// package and a page for its store link, so that no button does nothing.
    /// </summary>
    public bool Sibling_Promotion_Check()
    {
        var settings = Settings;
        return settings.Sibling_Package_Id.Length > 0 && settings.Store_Page(settings.Sibling_Package_Id).Length > 0;
    }

    /// <summary>The store link of a package, as the menus open it.</summary>
    public static string Store_Link(string package) => Store_Link_Prefix + package;

    /// <summary>True when the machine reports any network up, wired or wireless.</summary>
    public bool Network_Connect_Check()
    {
        try { return GameObject.World.Platform.InternetReachable; }
        catch (Exception e)
        {
            Log.Warning("exception : " + e.Message);
            return false;
        }
    }

    public string Application_Version()
    {
        var v = GameObject.World.Platform.AppVersion;
        return string.IsNullOrWhiteSpace(v) ? Default_Version : v;
    }
}

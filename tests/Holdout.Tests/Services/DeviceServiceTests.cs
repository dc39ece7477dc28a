/*
 * Covers what the hub asks of the device: installed apps, links, the app version and the network.
 * Most tests put their own GameSettings into the harness world, set up the scripted platform, call
 * one hub method and read the answer or the recorded links. Two tests call DesktopPlatform
 * directly, because it applies its own rules below the hub.
 */
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Platform;
using Holdout.Engine.Runtime;

namespace Holdout.Tests.Services;

public class DeviceServiceTests
{
    private const string Own = "net.holdout.game";
    private const string Sibling = "net.holdout.sibling";
    private const string Own_Page = "https://holdout.example/store/game";

    /// <summary>
    /// The sibling has an entry with an empty page, which separates "known but nothing to open"
    /// from a package that is not listed.
    /// </summary>
    private static readonly GameSettings Pages = new()
    {
        Own_Package_Id = Own,
        Sibling_Package_Id = Sibling,
        Store_Pages = new Dictionary<string, string> { [Own] = Own_Page, [Sibling] = "" },
    };

    /// <summary>
    /// The settings are put in place before a test asks for the hub, so the hub works with these
    /// pages.
    /// </summary>
    private static GameHarness Harness()
    {
        var g = new GameHarness();
        g.World.SetService(Pages);
        return g;
    }

    /// <summary>
    /// Own is on the platform's list in every case, so the false answer under ENGINE_EDITOR comes
    /// from the build setting and not from the list.
    /// </summary>
    [Theory]
    [InlineData(DEFINE_DEVICE.DEVICE, Own, true)]
    [InlineData(DEFINE_DEVICE.DEVICE, Sibling, false)]
    [InlineData(DEFINE_DEVICE.ENGINE_EDITOR, Own, false)]
    public void The_installed_app_query_asks_the_platform_except_in_a_development_build(DEFINE_DEVICE build, string package, bool installed)
    {
        using var g = Harness();
        g.Platform.InstalledApps.Add(Own);
        var hub = g.Hub;
        DEFINE_Script.Define_DEVICE = build;
        Assert.Equal(installed, hub.App_Install_Check(package));
    }

    /// <summary>
    /// Own is listed as installed, yet the fault must win: the exception stays inside the hub, the
    /// answer is false and its message goes out as a warning.
    /// </summary>
    [Fact]
    public void A_failing_installed_app_query_counts_as_not_installed_and_is_logged()
    {
        using var g = Harness();
        using var log = new LogCapture();
        g.Platform.InstalledApps.Add(Own);
        g.Platform.InstallQueryFault = new InvalidOperationException("package service gone");
        Assert.False(g.Hub.App_Install_Check(Own));
        Assert.Contains("exception : package service gone", log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void On_the_desktop_only_the_game_itself_is_installed()
    {
        var desktop = new DesktopPlatform("1.0.0", Own);
        Assert.True(desktop.IsAppInstalled(Own));
        Assert.False(desktop.IsAppInstalled(Sibling));
        // With no package id given, an empty query must not match the empty setting and count as
        // installed.
        Assert.False(new DesktopPlatform("1.0.0").IsAppInstalled(""));
    }

    /// <summary>
    /// A market link is not opened as it stands. Its id is looked up in Store_Pages, so Own opens
    /// Own_Page, while the sibling's empty page and an unknown id open nothing. Other schemes,
    /// plain paths, empty text and null are dropped without an exception.
    /// </summary>
    [Theory]
    [InlineData("https://holdout.example/news?lang=en", "https://holdout.example/news?lang=en")]
    [InlineData("market://details?id=" + Own, Own_Page)]
    [InlineData("market://details?id=" + Sibling, null)]
    [InlineData("market://details?id=com.unknown.app", null)]
    [InlineData("http://holdout.example/", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("steam://run/1", null)]
    [InlineData("/usr/bin/xterm", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void Only_https_pages_open_and_store_links_open_their_configured_page(string link, string opened)
    {
        using var g = Harness();
        g.Hub.Open_URL(link);
        if (opened == null) Assert.Empty(g.Platform.OpenedUrls);
        else Assert.Equal(new[] { opened }, g.Platform.OpenedUrls);
    }

    /// <summary>
    /// The review link is built from Own_Package_Id and goes through the same lookup, so the
    /// platform receives the https page and not the market link.
    /// </summary>
    [Fact]
    public void The_review_link_is_the_store_link_of_the_game_itself()
    {
        using var g = Harness();
        Assert.Equal("market://details?id=" + Own, g.Hub.Google_Review_URL);
        g.Hub.Open_URL(g.Hub.Google_Review_URL);
        Assert.Equal(new[] { Own_Page }, g.Platform.OpenedUrls);
    }

    /// <summary>
    /// The platform refuses these by itself, without the hub in front. A market link is refused
    /// here because turning it into a page is the hub's work, and "https:relative" shows that the
    /// scheme alone is not enough.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("market://details?id=" + Own)]
    [InlineData("http://holdout.example/")]
    [InlineData("https:relative")]
    public void The_desktop_refuses_every_link_that_is_not_https(string link)
    {
        Assert.False(new DesktopPlatform("1.0.0").OpenUrl(link));
    }

    /// <summary>
    /// Promotion needs both a sibling id and a page for it; the second case has the id but an empty
    /// page and stays off.
    /// </summary>
    [Theory]
    [InlineData("", "", false)]
    [InlineData(Sibling, "", false)]
    [InlineData(Sibling, "https://holdout.example/sibling", true)]
    public void The_sibling_app_is_promoted_only_with_a_store_page_to_open(string sibling, string page, bool promoted)
    {
        using var g = new GameHarness();
        g.World.SetService(new GameSettings
        {
            Own_Package_Id = Own,
            Sibling_Package_Id = sibling,
            Store_Pages = new Dictionary<string, string> { [Sibling] = page },
        });
        Assert.Equal(promoted, g.Hub.Sibling_Promotion_Check());
    }

    /// <summary>
    /// A version of blanks counts as missing, the same as an empty one.
    /// </summary>
    [Theory]
    [InlineData("", "1.0.0")]
    [InlineData("  ", "1.0.0")]
    [InlineData("2.3.1", "2.3.1")]
    public void The_version_is_the_platforms_or_1_0_0_when_it_has_none(string platformVersion, string shown)
    {
        using var g = Harness();
        g.Platform.AppVersion = platformVersion;
        Assert.Equal(shown, g.Hub.Application_Version());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_network_check_follows_the_platform(bool reachable, bool answer)
    {
        using var g = Harness();
        g.Platform.InternetReachable = reachable;
        Assert.Equal(answer, g.Hub.Network_Connect_Check());
    }
}

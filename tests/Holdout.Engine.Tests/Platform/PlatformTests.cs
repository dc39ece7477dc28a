/*
 * Checks what the game asks of the system it runs on: its version text, which links count as web
 * links, the boot clock and boot identifier, network state and wall clock. Version and link cases
 * run on made-up input, while the others compare the answers with the running machine's own. The
 * boot tests return early on systems other than Linux, where they pass without checking anything.
 */
using System.Globalization;
using System.Reflection;
using System.Reflection.Emit;
using Holdout.Engine.Platform;

namespace Holdout.Engine.Tests.Platform;

public class PlatformTests
{
    /// <summary>
    /// Makes an assembly in memory with the given version, so VersionOf can be tried without
    /// building files. A null informational text leaves the attribute out altogether, which is a
    /// different case from an attribute holding an unusable text.
    /// </summary>
    private static AssemblyBuilder Built(string informational, Version version)
    {
        var name = new AssemblyName("VersionProbe_" + Guid.NewGuid().ToString("N")) { Version = version };
        var attributes = new List<CustomAttributeBuilder>();
        if (informational != null)
            attributes.Add(new CustomAttributeBuilder(
                typeof(AssemblyInformationalVersionAttribute).GetConstructor(new[] { typeof(string) })!, new object[] { informational }));
        return AssemblyBuilder.DefineDynamicAssembly(name, AssemblyBuilderAccess.Run, attributes);
    }

    [Theory]
    [InlineData("2.3.1+9f3c0e1d2b", "9.9.9.9", "2.3.1")]
    [InlineData("2.4.0-beta.2", "9.9.9.9", "2.4.0-beta.2")]
    [InlineData(null, "4.5.6.7", "4.5.6")]
    [InlineData("+9f3c0e1d2b", "4.5.6.7", "4.5.6")]
    public void The_version_is_the_informational_version_without_its_source_revision(string informational, string assembly, string expected)
    {
        Assert.Equal(expected, DesktopPlatform.VersionOf(Built(informational, Version.Parse(assembly))));
    }

    [Theory]
    [InlineData("https://holdout.example/page", true)]
    [InlineData(" https://holdout.example/ ", true)]
    [InlineData("HTTPS://HOLDOUT.EXAMPLE/", true)]
    [InlineData("http://holdout.example/", false)]
    [InlineData("https://", false)]
    [InlineData("file:///home", false)]
    [InlineData("market://details?id=a.b", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("holdout.example", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_absolute_https_links_with_a_host_count_as_web_links(string url, bool ok)
    {
        Assert.Equal(ok, WebLink.TryParseHttps(url, out _));
    }

    // /proc/uptime is the kernel's boot time, which counts suspend: the boot clock must agree with it.
    [Fact]
    public void On_linux_the_boot_clock_counts_from_boot_including_sleep()
    {
        if (!OperatingSystem.IsLinux()) return;
        var uptime = double.Parse(File.ReadAllText("/proc/uptime").Split(' ')[0], CultureInfo.InvariantCulture);
        long ms = BootClock.Milliseconds();
        // The two clocks are read one after the other and in different units, seconds against
        // milliseconds, hence a second of slack either way.
        Assert.InRange(ms, (long)(uptime * 1000) - 1000, (long)(uptime * 1000) + 1000);
        Thread.Sleep(50);
        // The lower bound sits a little under the 50 ms slept to allow for clock rounding; the
        // upper one is wide because a busy machine may wake the thread late.
        Assert.InRange(BootClock.Milliseconds() - ms, 45, 5000);
    }

    [Fact]
    public void On_linux_the_boot_has_an_identifier_that_stays_for_the_run()
    {
        if (!OperatingSystem.IsLinux()) return;
        var id = BootClock.BootId();
        Assert.Matches("^[0-9a-f-]{36}$", id);
        Assert.Equal(id, new DesktopPlatform("1.0.0").BootId);
    }

    [Fact]
    public void The_desktop_network_state_is_the_systems_from_the_first_question_on()
    {
        var desktop = new DesktopPlatform("1.0.0");
        bool system = System.Net.NetworkInformation.NetworkInterface.GetIsNetworkAvailable();
        // Asked twice on the same object, so that a first answer given before the state is known,
        // or one that changes afterwards, would fail.
        Assert.Equal(system, desktop.InternetReachable);
        Assert.Equal(system, desktop.InternetReachable);
    }

    [Fact]
    public void The_desktop_wall_clock_is_utc()
    {
        var now = new DesktopPlatform("1.0.0").UtcNow;
        Assert.Equal(DateTimeKind.Utc, now.Kind);
        Assert.InRange((DateTime.UtcNow - now).TotalSeconds, -1, 1);
    }
}

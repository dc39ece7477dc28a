#nullable enable

using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Holdout.Engine.Platform;
using Holdout.Tables;

namespace Holdout.Data;

/// <summary>
/// The publisher's settings of a build (GameSettings.json, embedded in the game): the game's own package id, the
/// sibling app's, the https page behind each store link, and how long the breaks last. Checked when loaded; an
/// empty id or page switches off what it serves.
/// </summary>
public sealed class GameSettings
{
    public const string File_Name = "GameSettings.json";
    private const string Resource_Name = "Holdout.GameSettings.json";

    private static readonly Regex Package_Id = new(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*)+$", RegexOptions.CultureInvariant);

    /// <summary>The game's own package: the review link's target, and the one app counted as installed.</summary>
    public string Own_Package_Id { get; init; } = "";

    /// <summary>The sibling app promoted in the menus; "" promotes nothing.</summary>
    public string Sibling_Package_Id { get; init; } = "";

    /// <summary>Package id → the https page its store link opens.</summary>
    public IReadOnlyDictionary<string, string> Store_Pages { get; init; } = new Dictionary<string, string>();

    public float Rewarded_Break_Seconds { get; init; } = 15f;
    public float Interstitial_Break_Seconds { get; init; } = 5f;
    public float Interstitial_Close_After_Seconds { get; init; } = 3f;

    /// <summary>How long a break takes to be ready after a load pass asks for it.</summary>
    public float Break_Load_Seconds { get; init; } = 2f;

    /// <summary>The https page for a package's store link, or "" when none is set.</summary>
    public string Store_Page(string packageId) =>
        packageId != null && Store_Pages.TryGetValue(packageId, out var page) ? page : "";

    /// <summary>The settings this build ships with.</summary>
    public static GameSettings Shipped()
    {
        using var s = typeof(GameSettings).Assembly.GetManifestResourceStream(Resource_Name)
            ?? throw new DataFileException(File_Name, "the build does not contain it");
        using var reader = new StreamReader(s);
        return Parse(reader.ReadToEnd());
    }

    /// <summary>Reads and checks the settings; a mistake throws with the setting's name and the reason.</summary>
    public static GameSettings Parse(string json)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json); }
        catch (JsonException e) { throw Fail("it is not JSON (" + e.Message + ")"); }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw Fail("the top level must be an object");
            var own = Package(root, "own_package_id");
            var sibling = Package(root, "sibling_package_id");
            var pages = new Dictionary<string, string>(StringComparer.Ordinal);
            if (!root.TryGetProperty("store_pages", out var pagesEl) || pagesEl.ValueKind != JsonValueKind.Object)
                throw Fail("'store_pages' must be an object of package id to https page");
            foreach (var p in pagesEl.EnumerateObject())
            {
                if (!Package_Id.IsMatch(p.Name)) throw Fail($"'store_pages' key '{p.Name}' is not a package id like com.example.game");
                var page = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString() : null;
                if (page == null) throw Fail($"'store_pages.{p.Name}' must be a text");
                if (page.Length > 0 && !WebLink.TryParseHttps(page, out _))
                    throw Fail($"'store_pages.{p.Name}' must be an https link or empty, not '{page}'");
                pages[p.Name] = page;
            }
            if (!root.TryGetProperty("breaks", out var breaks) || breaks.ValueKind != JsonValueKind.Object)
                throw Fail("'breaks' must be an object of break durations");
            var settings = new GameSettings
            {
                Own_Package_Id = own,
                Sibling_Package_Id = sibling,
                Store_Pages = pages,
                Rewarded_Break_Seconds = Seconds(breaks, "rewarded_seconds"),
                Interstitial_Break_Seconds = Seconds(breaks, "interstitial_seconds"),
                Interstitial_Close_After_Seconds = Seconds(breaks, "interstitial_close_after_seconds"),
                Break_Load_Seconds = Seconds(breaks, "load_seconds"),
            };
            if (settings.Interstitial_Close_After_Seconds > settings.Interstitial_Break_Seconds)
                throw Fail("'breaks.interstitial_close_after_seconds' must not be longer than 'breaks.interstitial_seconds'");
            return settings;
        }
    }

    private static string Package(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out var el) || el.ValueKind != JsonValueKind.String)
            throw Fail($"'{name}' must be a text (empty for none)");
        var id = el.GetString() ?? "";
        if (id.Length > 0 && !Package_Id.IsMatch(id)) throw Fail($"'{name}' '{id}' is not a package id like com.example.game");
        return id;
    }

    private static float Seconds(JsonElement breaks, string name)
    {
        if (!breaks.TryGetProperty(name, out var el) || el.ValueKind != JsonValueKind.Number || !el.TryGetDouble(out var v))
            throw Fail($"'breaks.{name}' must be a number of seconds");
        if (!(v > 0) || v > 600)
            throw Fail($"'breaks.{name}' must be above 0 and at most 600 seconds, not {v.ToString(CultureInfo.InvariantCulture)}");
        return (float)v;
    }

    private static DataFileException Fail(string reason) => new(File_Name, reason);
}

/*
 * Checks how GameSettings reads its JSON, both the shipped file and text given to Parse. The error
 * cases each change one piece of the Valid text and expect a DataFileException that names the
 * setting and the reason.
 */
using Holdout.Data;
using Holdout.Tables;

namespace Holdout.Tests.Services;

public class GameSettingsTests
{
    /// <summary>
    /// The error cases replace exact pieces of this text. If its wording or spacing changes, a
    /// replacement may no longer match, the text stays valid and the expected exception does not
    /// come.
    /// </summary>
    private const string Valid = """
        {"own_package_id": "net.holdout.game", "sibling_package_id": "",
         "store_pages": {"net.holdout.game": "https://holdout.example/game"},
         "breaks": {"rewarded_seconds": 15, "interstitial_seconds": 5, "interstitial_close_after_seconds": 3, "load_seconds": 2}}
        """;

    [Fact]
    public void The_shipped_settings_load_and_promote_no_sibling()
    {
        var s = GameSettings.Shipped();
        Assert.NotEqual("", s.Own_Package_Id);
        Assert.Equal("", s.Sibling_Package_Id);
        Assert.Equal(15f, s.Rewarded_Break_Seconds);
        Assert.Equal(5f, s.Interstitial_Break_Seconds);
        Assert.Equal(3f, s.Interstitial_Close_After_Seconds);
    }

    [Fact]
    public void A_valid_file_gives_its_pages_and_durations()
    {
        var s = GameSettings.Parse(Valid);
        Assert.Equal("https://holdout.example/game", s.Store_Page("net.holdout.game"));
        // A package without an entry gives an empty page, not an exception.
        Assert.Equal("", s.Store_Page("net.other.app"));
        Assert.Equal(2f, s.Break_Load_Seconds);
    }

    /// <summary>
    /// The last case breaks a rule between two settings: 6 seconds is a fine duration alone, but
    /// the interstitial break lasts just 5.
    /// </summary>
    [Theory]
    [InlineData("\"own_package_id\": \"net.holdout.game\"", "\"own_package_id\": \"not a package\"",
        "'own_package_id' 'not a package' is not a package id like com.example.game")]
    [InlineData("\"https://holdout.example/game\"", "\"http://holdout.example/game\"",
        "'store_pages.net.holdout.game' must be an https link or empty, not 'http://holdout.example/game'")]
    [InlineData("\"rewarded_seconds\": 15", "\"rewarded_seconds\": -1",
        "'breaks.rewarded_seconds' must be above 0 and at most 600 seconds, not -1")]
    [InlineData("\"load_seconds\": 2", "\"load_seconds\": \"2\"", "'breaks.load_seconds' must be a number of seconds")]
    [InlineData("\"interstitial_close_after_seconds\": 3", "\"interstitial_close_after_seconds\": 6",
        "'breaks.interstitial_close_after_seconds' must not be longer than 'breaks.interstitial_seconds'")]
    public void A_wrong_setting_is_named_with_its_reason(string from, string to, string reason)
    {
        var e = Assert.Throws<DataFileException>(() => GameSettings.Parse(Valid.Replace(from, to)));
        // The whole message is compared, so the file name, the setting's path and the rejected
        // value are all fixed by these cases.
        Assert.Equal("Data file 'GameSettings.json' cannot be read: " + reason, e.Message);
    }
}

/*
 * Checks the settings table through PlayerSettings and a real PreferenceStore in a temporary
 * folder. The two theories take each row through the same path: read the default, put a bad value
 * straight into the store, set a good one, save, and read it back through a newly opened store.
 * The last test writes an older save by hand and starts the game on it.
 */
using Holdout.Data;
using Holdout.Engine.Prefs;

namespace Holdout.Tests.Settings;

/// <summary>Each setting's default, bounds and persistence through the real store in a temporary folder.</summary>
public sealed class SettingsTableTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case gets an empty
    /// folder of its own and starts from the defaults.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "holdout-settings-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A test that never saves may leave no folder to delete. The exception for a missing
        // directory is an IOException, so that case passes quietly.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    // key, default, a value inside, a value outside the bounds
    public static TheoryData<string, float, float, float> Numbers => new()
    {
        { SettingKeys.Master_Volume, 0.3f, 0.8f, 1.5f },
        { SettingKeys.Music_Volume, 1f, 0.25f, -0.1f },
        { SettingKeys.Effects_Volume, 1f, 0f, 2f },
        { SettingKeys.Mouse_Sensitivity, 0.5f, 1f, -1f },
        { SettingKeys.Zoom_Sensitivity, 0.5f, 0.1f, 7f },
        { SettingKeys.Field_Of_View, 1f, 1.2f, 0.5f },
        { SettingKeys.Shake_Strength, 1f, 0f, 1.01f },
        { SettingKeys.Pixelation_Strength, 1f, 0.5f, float.NaN },
    };

    /// <summary>
    /// Key, default, an allowed value, a refused one. A frame cap of 90 lies between 60 and 144 and
    /// is still refused, so that setting is a list of values and not a range.
    /// </summary>
    public static TheoryData<string, int, int, int> Whole_Numbers => new()
    {
        { SettingKeys.Window_Width, 1280, 2560, 100 },
        { SettingKeys.Window_Height, 720, 1080, 99999 },
        { SettingKeys.Window_Mode, 0, 2, 3 },
        { SettingKeys.VSync, 1, 0, 2 },
        { SettingKeys.Frame_Cap, 60, 144, 90 },
        { SettingKeys.Frame_Cap, 60, 0, -1 },
        { SettingKeys.Interface_Scale, 100, 150, 74 },
        { SettingKeys.Interface_Scale, 100, 75, 151 },
        { SettingKeys.Frame_Counter, 0, 1, 5 },
        { SettingKeys.Invert_Aim, 0, 1, -1 },
        { SettingKeys.Language, 0, 14, 15 },
        { "Display_Anti_Aliasing", 0, 2, 3 },
        { "Display_Render_Scale", 100, 50, 49 },
    };

    /// <summary>
    /// Single throws if the key is missing or is listed twice, so a wrong row fails at once.
    /// </summary>
    private static FloatSetting Number(string key) => SettingsTable.Numbers.Single(s => s.Key == key);
    private static IntSetting Whole(string key) => SettingsTable.Choices.Single(s => s.Key == key);

    [Theory]
    [MemberData(nameof(Numbers))]
    public void A_number_reads_its_default_keeps_a_value_inside_and_refuses_one_outside(string key, float @default, float inside, float outside)
    {
        var setting = Number(key);
        var store = PreferenceStore.Open(_dir);
        var settings = new PlayerSettings(store);
        Assert.Equal(@default, settings.Get(setting));

        // Written past PlayerSettings, so the check has to happen on reading. The value falls back
        // to the default and is not clamped: a master volume of 1.5 reads as 0.3.
        store.SetFloat(key, outside); // a hand-edited save
        Assert.Equal(@default, settings.Get(setting));

        settings.Set(setting, inside);
        Assert.True(store.Save());
        Assert.Equal(inside, new PlayerSettings(PreferenceStore.Open(_dir)).Get(setting));

        settings.Set(setting, outside); // a page never offers it; if asked, the nearest bound, or the default for no number
        float kept = settings.Get(setting);
        // NaN fails InRange too, so it can't be kept as a setting.
        Assert.InRange(kept, setting.Min, setting.Max);
    }

    [Theory]
    [MemberData(nameof(Whole_Numbers))]
    public void A_choice_reads_its_default_keeps_an_allowed_value_and_refuses_another(string key, int @default, int allowed, int refused)
    {
        var setting = Whole(key);
        var store = PreferenceStore.Open(_dir);
        var settings = new PlayerSettings(store);
        Assert.Equal(@default, settings.Get(setting));

        store.SetInt(key, refused);
        Assert.Equal(@default, settings.Get(setting));

        Assert.True(settings.Set(setting, allowed));
        // A refused value returns false and leaves the earlier one alone: after 144 and then 90,
        // the frame cap read from disk is 144.
        Assert.False(settings.Set(setting, refused));
        Assert.True(store.Save());
        Assert.Equal(allowed, new PlayerSettings(PreferenceStore.Open(_dir)).Get(setting));
    }

    [Fact]
    public void Every_setting_has_its_own_key()
    {
        var keys = SettingsTable.Numbers.Select(s => s.Key).Concat(SettingsTable.Choices.Select(s => s.Key)).ToList();
        // Two settings under one key would overwrite each other in the store.
        Assert.Equal(keys.Count, keys.Distinct().Count());
    }

    [Fact]
    public void The_phone_games_options_keep_their_keys_and_an_existing_save_reads_the_same()
    {
        var store = PreferenceStore.Open(_dir);
        // The keys are spelled out here and not taken from SettingKeys, so changing a constant's
        // text fails this test before it loses a player's saved options.
        store.SetInt("Option_Check", 1);
        store.SetFloat("Sound", 0.7f);
        store.SetFloat("Control", 0.2f);
        store.SetFloat("Zoom_Control", 3f); // out of range: the default
        store.SetInt("Option_Language", 1);
        Assert.True(store.Save());
        using var g = new GameHarness(_dir);
        g.Launch_To_Menu();
        Assert.Equal(0.7f, g.Hub.Option_Sound);
        Assert.Equal(0.2f, g.Hub.Option_Control);
        Assert.Equal(SettingsTable.Zoom_Sensitivity.Default, g.Hub.Option_Zoom_Control);
        Assert.Equal(1, g.Hub.Option_Language);
    }
}

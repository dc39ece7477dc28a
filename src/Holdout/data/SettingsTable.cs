/*
 * Builds one static setting object per player option from its key, default and allowed values,
 * then gathers the fractional ones in Numbers and the whole-number ones in Choices. Keys come from
 * SettingKeys, or from DisplaySettings for anti-aliasing and render scale. WindowSizes also
 * filters its list by the window bounds set here.
 */
using Holdout.Engine.Rendering;
using Holdout.Host;

namespace Holdout.Data;

/// <summary>
/// Every player setting with its default and bounds. Volumes, sensitivities and effect strengths run from 0
/// (off) to 1 (full); the field of view is a scale of each weapon's own fields of view, so a zoom keeps its ratio.
/// </summary>
public static class SettingsTable
{
    public const int Frame_Cap_Off = 0;
    /// <summary>
    /// Language accepts 0 to 14, one less than this count, so an added language needs the count
    /// raised before its index is valid.
    /// </summary>
    public const int Language_Count = 15;

    public static readonly FloatSetting Master_Volume = new(SettingKeys.Master_Volume, 0.3f, 0f, 1f);
    public static readonly FloatSetting Music_Volume = new(SettingKeys.Music_Volume, 1f, 0f, 1f);
    public static readonly FloatSetting Effects_Volume = new(SettingKeys.Effects_Volume, 1f, 0f, 1f);

    public static readonly FloatSetting Mouse_Sensitivity = new(SettingKeys.Mouse_Sensitivity, 0.5f, 0f, 1f);
    public static readonly FloatSetting Zoom_Sensitivity = new(SettingKeys.Zoom_Sensitivity, 0.5f, 0f, 1f);
    public static readonly IntSetting Invert_Aim = IntSetting.Switch(SettingKeys.Invert_Aim, false);

    /// <summary>
    /// The last two numbers are the lowest and highest width; WindowSizes.For drops sizes outside
    /// them, so a width of 8000 is not offered.
    /// </summary>
    public static readonly IntSetting Window_Width = new(SettingKeys.Window_Width, 1280, 640, 7680);
    public static readonly IntSetting Window_Height = new(SettingKeys.Window_Height, 720, 360, 4320);
    public static readonly IntSetting Window_Mode = new(SettingKeys.Window_Mode, (int)WindowMode.Windowed, 0, 2);
    public static readonly IntSetting VSync = IntSetting.Switch(SettingKeys.VSync, true);
    /// <summary>
    /// After the default of 60 comes a list of accepted caps, not a range: 90 lies between two of
    /// them but is not one.
    /// </summary>
    public static readonly IntSetting Frame_Cap = new(SettingKeys.Frame_Cap, 60, 30, 60, 120, 144, Frame_Cap_Off);
    public static readonly FloatSetting Field_Of_View = new(SettingKeys.Field_Of_View, 1f, 0.8f, 1.3f);
    public static readonly IntSetting Interface_Scale = new(SettingKeys.Interface_Scale, 100, 75, 150);
    public static readonly IntSetting Frame_Counter = IntSetting.Switch(SettingKeys.Frame_Counter, false);
    /// <summary>
    /// The accepted values are read from the enum itself, so a new member becomes a choice without
    /// a change here.
    /// </summary>
    public static readonly IntSetting Anti_Aliasing = new(DisplaySettings.Anti_Aliasing_Key, 0,
        Enum.GetValues<Engine.RaylibBackend.AntiAliasing>().Select(v => (int)v).ToArray());
    public static readonly IntSetting Render_Scale = new(DisplaySettings.Render_Scale_Key, DisplaySettings.Render_Scale_MAX,
        DisplaySettings.Render_Scale_MIN, DisplaySettings.Render_Scale_MAX);

    public static readonly FloatSetting Shake_Strength = new(SettingKeys.Shake_Strength, 1f, 0f, 1f);
    public static readonly FloatSetting Pixelation_Strength = new(SettingKeys.Pixelation_Strength, 1f, 0f, 1f);

    public static readonly IntSetting Language = new(SettingKeys.Language, 0, 0, Language_Count - 1);

    /// <summary>
    /// Static fields initialise from top to bottom, so this list and Choices must stay below the
    /// settings they hold; placed above, they would capture nulls.
    /// </summary>
    public static readonly IReadOnlyList<FloatSetting> Numbers = new[]
    {
        Master_Volume, Music_Volume, Effects_Volume, Mouse_Sensitivity, Zoom_Sensitivity, Field_Of_View,
        Shake_Strength, Pixelation_Strength,
    };

    public static readonly IReadOnlyList<IntSetting> Choices = new[]
    {
        Invert_Aim, Window_Width, Window_Height, Window_Mode, VSync, Frame_Cap, Interface_Scale, Frame_Counter,
        Anti_Aliasing, Render_Scale, Language,
    };
}

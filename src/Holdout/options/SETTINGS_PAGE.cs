namespace Holdout.Options;

/// <summary>The pages of the options panel, in the order of their tabs.</summary>
public enum SETTINGS_PAGE
{
    SOUND = 0,
    CONTROLS,
    DISPLAY,
    EFFECTS,
    LANGUAGE,
    Count
}

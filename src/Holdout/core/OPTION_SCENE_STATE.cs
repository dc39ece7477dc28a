namespace Holdout.Core;

/// <summary>Where the options panel is open: the menu's settings, or a game's pause screen.</summary>
public enum OPTION_SCENE_STATE
{
    MAIN_MENU = 0,
    IN_GAME = 1,
}

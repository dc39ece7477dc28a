namespace Holdout.Core;

/// <summary>When a button plays its click: on the release of a tap, on the press, or never.</summary>
public enum SOUND_BUTTON_TYPE
{
    UP_EVENT = 0,
    DOWN_EVENT = 1,
    NO_SOUND = 2,
}

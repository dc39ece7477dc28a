namespace Holdout.Weapons;

/// <summary>Zoom of a weapon in hand. NO_ZOOM refuses the toggle; every weapon starts zoomed out.</summary>
public enum ZOOM_STATE
{
    NO_ZOOM = 0,
    ZOOM_IN = 1,
    ZOOM_OUT = 2,
}

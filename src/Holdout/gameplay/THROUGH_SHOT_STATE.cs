namespace Holdout.Gameplay;

/// <summary>How far one bullet goes: the first thing on its line, or everything on it.</summary>
public enum THROUGH_SHOT_STATE
{
    NORMAL = 0,
    THROUGH = 1,
}

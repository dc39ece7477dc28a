#nullable enable

namespace Holdout.Data;

/// <summary>Kinds of mission: only repeat missions and achievements keep progress.</summary>
public enum MISSION_TYPE
{
    NONE = 0,
    DAILY = 1,
    REPEAT = 2,
    ACHIEVEMENT = 3,
}

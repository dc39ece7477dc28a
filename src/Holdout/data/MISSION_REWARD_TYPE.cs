/*
 * Names the kinds of mission reward by explicit numbers, so reordering members changes no value.
 */
#nullable enable

namespace Holdout.Data;

/// <summary>What a mission pays.</summary>
public enum MISSION_REWARD_TYPE
{
    NONE = 0,
    COIN = 1,
    GOLD = 2,
    GRENADE = 3,
    BULLET_DOUBLE = 4,
    SHIELD = 5,
    EXP_UP = 6,
}

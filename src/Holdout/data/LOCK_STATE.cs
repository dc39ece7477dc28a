#nullable enable

namespace Holdout.Data;

/// <summary>Ownership of a weapon: locked (gold only), unlocked by its condition (coins), owned and upgradable.</summary>
public enum LOCK_STATE
{
    LOCK = 0,
    UNLOCK = 1,
    UPGRADE = 2,
}

#nullable enable

namespace Holdout.Data;

/// <summary>
/// The kinds of weapon, by the names the weapon table's Weapon_Type cell uses; the grenade hand is a kind of
/// its own. A shot, a kill's push, its mission and the weapon's sounds are chosen by the kind.
/// </summary>
public enum WEAPON_TYPE
{
    PISTOL,
    REVOLVER,
    SMG,
    RIFLE,
    PUMPSHOTGUN,
    AUTOSHOTGUN,
    MINIGUN,
    ROCKET,
    LAUNCHER,
    GRENADE,
}

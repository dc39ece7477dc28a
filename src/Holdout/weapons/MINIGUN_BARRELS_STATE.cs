namespace Holdout.Weapons;

/// <summary>Spin of the minigun's barrel cluster: the gameplay controller asks, the weapon eases the spin.</summary>
public enum MINIGUN_BARRELS_STATE
{
    IDLE = 0,
    ROTATE_START = 1,
    ROTATING = 2,
    ROTATE_END = 3,
}

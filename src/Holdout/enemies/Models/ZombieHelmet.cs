namespace Holdout.Enemies.Models;

/// <summary>
/// Head armour. A hard hat or combat helmet covers the crown only, so a shot to the face is still a head
/// shot; a riot or bomb-squad helmet closes round the whole head and only a round that punches through
/// reaches the head behind it.
/// </summary>
public enum ZombieHelmet
{
    None,
    HardHat,
    CombatHelmet,
    RiotHelmet,
    BombHelmet,
}

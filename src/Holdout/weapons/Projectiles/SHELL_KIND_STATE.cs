namespace Holdout.Weapons.Projectiles;

/// <summary>What a shell is: the launcher's grenade round, or the rocket.</summary>
public enum SHELL_KIND_STATE
{
    LAUNCHER = 0,
    ROCKET = 1,
}

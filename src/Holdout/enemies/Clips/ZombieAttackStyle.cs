namespace Holdout.Enemies.Clips;

/// <summary>What the attack clips show: a melee blow, a throw, or the howler's harmless scream.</summary>
public enum ZombieAttackStyle
{
    Claw,
    Throw,
    Howl,
}

namespace Holdout.Enemies.Models;

/// <summary>What a thrower carries in its right hand, ready to hurl.</summary>
public enum ZombieHeldItem
{
    None,
    Brick,
    Bottle,
    SeveredArm,
    Boulder,
    ConcreteSlab,
}

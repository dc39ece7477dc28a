namespace Holdout.Enemies.Models;

/// <summary>What a shield kind carries on its left forearm; every shield stops ordinary bullets like a wall.</summary>
public enum ZombieShield
{
    None,
    RiotShield,
    SlabShield,
    StopSign,
}

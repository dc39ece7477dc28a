namespace Holdout.Weapons.Models;

/// <summary>What the gun has against the shoulder.</summary>
public enum GunStock { None, Solid, Skeleton, Wood }

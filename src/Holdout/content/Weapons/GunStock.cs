namespace Holdout.Content.Weapons;

/// <summary>What the gun has against the shoulder.</summary>
public enum GunStock { None, Solid, Skeleton, Wood }

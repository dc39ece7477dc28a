namespace Holdout.Weapons.Models;

/// <summary>What sits on the end of the barrel.</summary>
public enum GunMuzzle { None, Flash, Brake, Suppressor }

namespace Holdout.Weapons.Models;

/// <summary>How the gun is fed.</summary>
public enum GunMagazine { None, Box, Curved, Drum, Tube, Belt }

namespace Holdout.Weapons.Models;

/// <summary>What the eye looks through.</summary>
public enum GunSight { Iron, CarryHandle, RedDot, Scope, LongScope }

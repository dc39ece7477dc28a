namespace Holdout.Enemies.Models;

/// <summary>The body a zombie kind is built on; each frame has its own proportions and its own set of clips.</summary>
public enum ZombieFrame
{
    Male,
    Female,
    Heavy,
    Boss,
}

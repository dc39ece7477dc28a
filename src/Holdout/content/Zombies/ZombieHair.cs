/*
 * Distinguishes four zombie hair styles.
 */
namespace Holdout.Content.Zombies;

public enum ZombieHair
{
    /// <summary>
    /// Value zero, so an unset field means this.
    /// </summary>
    Bald,
    Short,
    Long,
    Wild,
}

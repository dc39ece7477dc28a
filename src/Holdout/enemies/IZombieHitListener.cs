namespace Holdout.Enemies;

/// <summary>
/// What a zombie tells the game about itself, found by type on the game controller's object: its death by a
/// hit, and the moment its body is taken away. A scene without a listener (a developer page) hears nothing.
/// </summary>
public interface IZombieHitListener
{
    /// <summary>A zombie died of a hit, a head shot or not.</summary>
    void Zombie_Killed(ZOMBIE_Script zombie, bool Head_Shot_Check);

    /// <summary>A dead zombie's body is being removed from the scene.</summary>
    void Zombie_Removed(ZOMBIE_Script zombie);
}

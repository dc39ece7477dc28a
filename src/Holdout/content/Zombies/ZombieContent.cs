using Holdout.Engine.Runtime;

namespace Holdout.Content.Zombies;

/// <summary>Everything zombie the game registers: the character templates, their effects and the gallery scenes.</summary>
public static class ZombieContent
{
    public static void Register(World world)
    {
        ZombieTemplates.Register(world.Resources);
        ZombieGalleryScene.Register(world);
    }
}

using Holdout.Engine.Runtime;

namespace Holdout.Enemies.Templates;

/// <summary>Everything zombie the game registers: the character templates and their effects.</summary>
public static class ZombieContent
{
    public static void Register(World world)
    {
        ZombieTemplates.Register(world.Resources);
    }
}

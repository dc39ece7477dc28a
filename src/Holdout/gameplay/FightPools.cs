using Holdout.Core;
using Holdout.Engine.Assets;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Gameplay;

/// <summary>
/// What a fight shows again and again, made ready when a game is set up so that its busiest moments build
/// nothing: each template gets as many switched-off instances as a heavy fight has on screen at once. The
/// counts allow for the fastest automatic shotgun (eight pellets every 0.23 s, some 35 a second): its hits
/// on a crowd of up to ten (a spray of blood each for about 0.8 s, a number for 1.5 s), its marks on a wall
/// (each stays 5.5 s) and its tracers (each some 25 frames, over a second at 20 frames a second); and a
/// blast bursting blood from every zombie at once.
/// </summary>
public static class FightPools
{
    private static readonly (string Path, int Count)[] World_Effects =
    {
        (ResourcePaths.Hit_Blood, 64),
        (ResourcePaths.Shot_Laser, 64),
        (ResourcePaths.Bullet_Mark, 160),
        (ResourcePaths.Zombie_Blood_Burst, 32),
        (ResourcePaths.Grenade_Explosion, 4),
        (ResourcePaths.Launcher_Shell_Explosion, 8),
        (ResourcePaths.Emeny_Throw_Destroy, 6),
        (ResourcePaths.Launcher_Shell_OJ, 8),
        (ResourcePaths.RPG_Rocket_OJ, 4),
        (ResourcePaths.Grenade_OJ, 2),
        (ResourcePaths.Emeny_Throw, 8),
        (ResourcePaths.Boss_Emeny_Throw, 4),
        (ResourcePaths.Boss_Disappear_Effect, 2),
    };

    /// <summary>Damage numbers, which live under the scene's canvas.</summary>
    public const int Damage_Numbers = 96;

    /// <summary>Makes the pools of the world ready; templates the scene does not have are passed over.</summary>
    public static void Prewarm(World world)
    {
        var pool = PrefabPool.Of(world);
        foreach (var (path, count) in World_Effects)
        {
            var prefab = world.Resources.Load<Prefab>(path);
            if (prefab != null) pool.Prewarm(prefab, count);
        }
        var number = world.Resources.Load<Prefab>(ResourcePaths.Damage_Num);
        var canvas = GameObject.Find(GameObjectNames.Canvas);
        if (number != null && canvas != null) pool.Prewarm(number, Damage_Numbers, canvas.Transform);
    }
}

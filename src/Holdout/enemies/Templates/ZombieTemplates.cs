using Holdout.Core;
using Holdout.Enemies.Models;
using Holdout.Engine.Assets;

namespace Holdout.Enemies.Templates;

/// <summary>
/// Registers the character templates "2_Char_Prefab/" + kind for every zombie kind and the boss, and the
/// effects the zombies make. "10_Effect_Prefab/Hit_Blood" is registered here unless someone else has.
/// </summary>
public static class ZombieTemplates
{
    public static void Register(ResourceRegistry resources)
    {
        foreach (var look in ZombieLookTable.All)
        {
            var kind = look;
            resources.RegisterPrefab(ResourcePaths.Char(kind.Kind), () => ZombieTemplateBuilder.Build(kind));
        }
        resources.RegisterPrefab(ResourcePaths.Zombie_Blood_Burst, ZombieEffects.Blood_Burst);
        resources.RegisterPrefab(ResourcePaths.Boss_Disappear_Effect, ZombieEffects.Boss_Disappear);
        if (!resources.HasPrefab(ResourcePaths.Hit_Blood)) resources.RegisterPrefab(ResourcePaths.Hit_Blood, ZombieEffects.Hit_Blood);
    }
}

using Holdout.Enemies;
using Holdout.Engine.Assets;

namespace Holdout.Content.Zombies;

/// <summary>
/// Registers the character templates "2_Char_Prefab/" + kind for every zombie kind and the boss, and the
/// effects the zombies make. "10_Effect_Prefab/Hit_Blood" is registered here unless someone else has.
/// </summary>
public static class ZombieTemplates
{
    public const string Hit_Blood_Path = "10_Effect_Prefab/Hit_Blood";

    public static void Register(ResourceRegistry resources)
    {
        foreach (var look in ZombieLookTable.All)
        {
            var kind = look;
            resources.RegisterPrefab(ZombieTemplateBuilder.PathOf(kind.Kind), () => ZombieTemplateBuilder.Build(kind));
        }
        resources.RegisterPrefab(ZOMBIE_Script.Blood_Burst_Path, ZombieEffects.Blood_Burst);
        resources.RegisterPrefab(ZOMBIE_Script.Boss_Disappear_Effect_Path, ZombieEffects.Boss_Disappear);
        if (!resources.HasPrefab(Hit_Blood_Path)) resources.RegisterPrefab(Hit_Blood_Path, ZombieEffects.Hit_Blood);
    }
}

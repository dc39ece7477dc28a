using System.Numerics;
using Holdout.Content.Zombies;
using Holdout.Core;
using Holdout.Engine.Assets;
using Holdout.Engine.Scenes;
using Holdout.Gameplay;
using Holdout.Tests.Gameplay;

namespace Holdout.Tests.Waves;

/// <summary>
/// A real game scene with the real zombie templates, for a play mode, a stage (or boss level) and a loadout
/// set on the hub before the scene loads. Effect templates can be swapped for counting stand-ins.
/// </summary>
public sealed class WavesRig : IDisposable
{
    public readonly PlayRig Rig;
    private readonly Dictionary<string, int> _made = new();

    public WavesRig(PLAY_MODE mode = PLAY_MODE.STAGE, int stage = 1, int seed = 1)
    {
        Rig = new PlayRig();
        if (!World.Resources.HasPrefab(ZombieTemplateBuilder.PathOf(20000))) ZombieTemplates.Register(World.Resources);
        World.Random.Reseed(seed);
        Hub.Play_Mode = mode;
        Hub.Now_Play_Stage = Math.Max(1, stage);
        if (mode == PLAY_MODE.BOSS) Hub.Boss_Now_Level = stage;
        for (int i = 1; i < Hub.User_Weapon_Slot.Length; i++) Hub.User_Weapon_Slot[i] = -1;
        Hub.User_Weapon_Slot[0] = Hub.First_Weapon_Index;
        Hub.User_Grenade_Count = 0;
        Hub.User_Shield_Count = 0;
        Hub.User_Bullet_Double_Count = 0;
    }

    public Link_Script Hub => Rig.Hub;
    public Holdout.Engine.Runtime.World World => Rig.World;
    public GAMEPLAY_Script Game => Rig.Game;

    public GAMEPLAY_Script Start() => Rig.Start_Game();

    public void Frame() => Rig.G.Host.Frame();

    public void Frames(int n) => Rig.G.Host.Frames(n);

    public bool Run_Until(Func<bool> done, int frames) => Rig.G.Host.RunUntil(done, frames);

    /// <summary>Replaces a template by one that only counts how often it is made, from now on.</summary>
    public void Count(string path)
    {
        _made[path] = 0;
        World.Resources.RegisterPrefab(path, () =>
        {
            _made[path]++;
            return new GameObject("Counted_" + path);
        });
    }

    public int Made(string path) => _made.TryGetValue(path, out int n) ? n : 0;

    public void Dispose() => Rig.Dispose();
}

using System.Numerics;
using Holdout.Core;
using Holdout.Data;
using Holdout.Enemies;
using Holdout.Enemies.Templates;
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
        if (!World.Resources.HasPrefab(ResourcePaths.Char(20000))) ZombieTemplates.Register(World.Resources);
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

    /// <summary>Loads the game scene of the mode and stage, as the menu would, and steps until the set-up has run.</summary>
    public GAMEPLAY_Script Start()
    {
        World.Scenes.LoadScene(Scene_Name());
        Assert.True(Rig.G.Host.RunUntil(() => GameObject.Find(GameObjectNames.GamePlay_Script_OJ)?.GetComponent<GAMEPLAY_Script>()?.GamePlay_State >= GAMEPLAY_STATE.GAME_PLAY, 20),
            "the game never got past its set-up");
        return Game;
    }

    private string Scene_Name() => Hub.Play_Mode switch
    {
        PLAY_MODE.SURVIVAL => SceneNames.Survival_Scene,
        PLAY_MODE.BOSS => SceneNames.Boss_Scene,
        _ => Holdout.Data.ALLDATA.Stage_Data_Class[Hub.Stage_Record(Hub.Now_Play_Stage)].Scene_Name,
    };

    public float Frame_Time => Rig.G.Host.FrameTime;

    /// <summary>Steps frames until the next zombie has been made; the game seconds it took.</summary>
    public float Seconds_Until_Next_Spawn(int maxFrames = 600)
    {
        int frames = 0;
        int made = Game.Zombie_ID_Count;
        while (Game.Zombie_ID_Count == made)
        {
            Assert.True(frames < maxFrames, $"no zombie came within {maxFrames} frames");
            Frame();
            frames++;
        }
        return frames * Frame_Time;
    }

    /// <summary>Kills a zombie outright, as a bullet would: a head shot or a body shot.</summary>
    public static void Kill(ZOMBIE_Script zombie, bool head = false, WEAPON_TYPE weapon = WEAPON_TYPE.PISTOL) =>
        zombie.Zombi_Hit_Operation(1e6f, Vector3.Zero, Vector3.UnitZ, head, weapon);

    /// <summary>The registered zombies still alive, oldest first.</summary>
    public List<ZOMBIE_Script> Living() =>
        Game.Zombie_Script.OrderBy(p => p.Key).Select(p => p.Value).Where(z => z.Zombie_NOW_HP > 0f).ToList();

    /// <summary>
    /// A zombie that stands where it is put and never acts: a box body and a box head (on the head-shot layer)
    /// under its root, registered with the game under a fresh id.
    /// </summary>
    public ZOMBIE_Script Standing_Zombie(Vector3 position, float hp)
    {
        var root = new GameObject("Standing_Zombie");
        root.Transform.Position = position;
        var body = new GameObject("Body", root.Transform);
        body.Transform.LocalPosition = new Vector3(0f, 0f, 0f);
        body.AddComponent<Holdout.Engine.Physics.BoxCollider>().Size = new Vector3(0.5f, 0.8f, 0.3f);
        var head = new GameObject("Head", root.Transform) { Layer = Hub.Head_Shot_Target_Layer };
        head.Transform.LocalPosition = new Vector3(0f, 0.55f, 0f);
        head.AddComponent<Holdout.Engine.Physics.SphereCollider>().Radius = 0.15f;
        var zombie = root.AddComponent<ZOMBIE_Script>();
        int id = 100000 + Game.Zombie_Script.Count;
        while (Game.Zombie_Script.ContainsKey(id)) id++;
        zombie.Zombie_ID = id;
        zombie.Zombie_Name = "Standing_" + id;
        zombie.Zombie_NOW_HP = zombie.Zombie_MAX_HP = hp;
        Game.Zombie_Script[id] = zombie;
        return zombie;
    }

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

using System.Numerics;
using Holdout.Core;
using Holdout.Data;
using Holdout.Enemies;
using Holdout.Engine.Assets;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Gameplay;

// Who comes, when, and how strong: the spawn counters of a stage or a survival wave, the spawn clock that lets
// one zombie in every one to two seconds while fewer than ten are about, and the making of a zombie or the boss.
public sealed partial class GAMEPLAY_Script
{
    /// <summary>The burst a stage or a survival game opens with; later waves come on the clock alone.</summary>
    public const int Opening_Zombies = 3;

    /// <summary>The clock lets nobody in while this many zombies (the dying included) are registered.</summary>
    public const int Zombie_Registry_MAX = 10;

    /// <summary>Room kept in the lists of zombies for the most a fight holds at once, the boss's helpers included.</summary>
    public const int Zombie_Room = 64;

    public const int Stage_Zombies_Base = 6;
    public const int Survival_Zombies_Base = 10;
    public const int Survival_Zombies_MAX = 50;
    public const int Zombies_Growth_Every = 5;
    public const float First_Spawn_Delay = 2f;
    public const float Spawn_Interval_MIN = 0.99f;
    public const float Spawn_Interval_MAX = 1.99f;

    /// <summary>Zombies of each kind made ready beyond the kind's share of the crowd, for a run of luck.</summary>
    public const int Zombie_Pool_Margin = 2;

    private const float Spawn_Interval_Floor = 0.1f;
    private const float Cheat_Spawn_Interval = 0.01f;

    // Template lookups are kept per kind so that a spawn does not build the path string each time.
    private readonly Dictionary<int, string> _char_Paths = new();
    private readonly HashSet<int> _missing_Kinds = new();
    private bool _wave_Pool_Due;

    /// <summary>
    /// Sets the spawn counters of a stage (6 zombies, one more every 5 stages) or of the current survival wave
    /// (10, one more every 5 waves, at most 50). Boss mode has no counters.
    /// </summary>
    public void Zombie_Max_Make_Init()
    {
        int count;
        switch (Hub.Play_Mode)
        {
            case PLAY_MODE.STAGE:
                count = Hub.Now_Play_Stage / Zombies_Growth_Every + Stage_Zombies_Base;
                break;
            case PLAY_MODE.SURVIVAL:
                count = Math.Min(Survival_Wave_Count / Zombies_Growth_Every + Survival_Zombies_Base, Survival_Zombies_MAX);
                break;
            default:
                return;
        }
        Zombie_Make_Time = First_Spawn_Delay;
        Zombie_Max_Make = count;
        Zombie_Remain_Kill = count;
        Zombie_Remain_Make = count;
    }

    /// <summary>
    /// Makes this game's zombies ready before they are needed, so that a spawn only switches one on: each kind
    /// of the stage record in play gets as many as can be about at once (ten on the clock, since a run of luck
    /// can bring ten of one kind; in boss mode every helper of the boss's four calls), at least its share plus a
    /// margin, and the boss its one. Kinds already ready are not made again.
    /// </summary>
    public void Zombie_Pool_Prewarm()
    {
        if (!ALLDATA.Stage_Data_Class.TryGetValue(Hub.Stage_Record(Spawn_Number()), out var stage)) return;
        bool boss = Hub.Play_Mode == PLAY_MODE.BOSS;
        int most = boss ? ZOMBIE_BOSS_Script.Calls * ZOMBIE_BOSS_Script.Reinforcements : Zombie_Registry_MAX;
        var slots = new Dictionary<int, int>();
        foreach (int kind in stage.Zombie_Index) slots[kind] = slots.GetValueOrDefault(kind) + 1;
        var pool = PrefabPool.Of(GameObject.World);
        foreach (var (kind, count) in slots)
        {
            var prefab = Zombie_Prefab(kind);
            int share = (most * count + STAGE_DATA_CLASS.Zombie_Kinds - 1) / STAGE_DATA_CLASS.Zombie_Kinds;
            if (prefab != null) pool.Prewarm(prefab, Math.Max(most, Math.Min(most, share) + Zombie_Pool_Margin));
        }
        if (boss && Zombie_Prefab(ZOMBIE_Script.Boss_Kind) is { } bossPrefab) pool.Prewarm(bossPrefab, 1);
    }

    // The stage, survival wave or boss level whose stage record says who comes.
    private int Spawn_Number() => Hub.Play_Mode switch
    {
        PLAY_MODE.BOSS => Hub.Boss_Now_Level,
        PLAY_MODE.SURVIVAL => Survival_Wave_Count,
        _ => Hub.Now_Play_Stage,
    };

    /// <summary>
    /// The spawn clock, every frame of play. When it runs out it is wound up again at once, and a zombie comes
    /// in only if some are still to come and fewer than ten are registered; otherwise this turn is lost.
    /// </summary>
    public void Make_Enemy_Operation()
    {
        if (Hub.Play_Mode == PLAY_MODE.BOSS) return;
        // The new wave's kinds are made ready in the break once the fire button is let go, or at the latest in
        // the frame its first zombie comes, before it comes.
        if (_wave_Pool_Due && (!Shot_Button_Down_Check || Zombie_Make_Time - Time.DeltaTime <= 0f))
        {
            _wave_Pool_Due = false;
            Zombie_Pool_Prewarm();
        }
        Zombie_Make_Time -= Time.DeltaTime;
        if (Zombie_Make_Time > 0f) return;
        Zombie_Make_Time = CHEAT_Script.Cheat_Data_Use_Check() && CHEAT_Script.Cheat_Zombie_Fast_Make
            ? Cheat_Spawn_Interval
            : Math.Max(Spawn_Interval_Floor, GameObject.World.Random.Range(Spawn_Interval_MIN, Spawn_Interval_MAX));
        if (Zombie_Remain_Make <= 0 || Zombie_Script.Count > Zombie_Registry_MAX - 1) return;
        Zombie_Remain_Make -= 1;
        Make_Zombie();
    }

    /// <summary>
    /// Brings one zombie in now: a kind drawn from the ten slots of the stage record for the stage, the survival
    /// wave or the boss level, at that level's strength, placed at a spawn point and started.
    /// </summary>
    public void Make_Zombie()
    {
        var random = GameObject.World.Random;
        int number = Spawn_Number();
        int level = Hub.Play_Mode == PLAY_MODE.STAGE ? Hub.Stage_Record(number) : number;
        if (!ALLDATA.Stage_Data_Class.TryGetValue(Hub.Stage_Record(number), out var stage))
        {
            Log.Error($"There is no stage record for {number}; no zombie can be made.");
            return;
        }
        int kind = stage.Zombie_Index[random.Range(0, STAGE_DATA_CLASS.Zombie_Kinds)];
        if (!ALLDATA.ZOMBIE_DATA.TryGetValue(kind, out var row))
        {
            if (_missing_Kinds.Add(kind)) Log.Error($"Stage record {stage.Index} names zombie kind {kind}, which the zombie table does not have.");
            return;
        }

        int id = Zombie_ID_Count;
        var zombie = Register_New_Zombie(id, kind);
        if (zombie == null) return;
        zombie.Zombie_Data_Set(row, level);
        if (CHEAT_Script.Cheat_Data_Use_Check() && CHEAT_Script.Cheat_Zombie_Fast_Move) zombie.Zombie_Move_Speed = row.Speed;
        zombie.Zombie_Init();
        Zombie_ID_Count += 1;
    }

    /// <summary>
    /// Brings the boss in: 500 health and 20 power at level 1, rising by a tenth and a fifth of that per level
    /// (950 and 56 at the first boss, level 10). It stands still and throws, and calls its own helpers in.
    /// </summary>
    public void Make_Boss_Zombie()
    {
        int id = Zombie_ID_Count;
        var boss = Register_New_Zombie(id, ZOMBIE_Script.Boss_Kind);
        if (boss == null) return;
        boss.Boss_Data_Set(Hub.Boss_Now_Level);
        boss.Zombie_Init();
        Zombie_ID_Count += 1;
    }

    // The object of a new zombie, named after its id and put in the registry under it.
    private ZOMBIE_Script Register_New_Zombie(int id, int kind)
    {
        string name = GameObjectNames.Zombie(id);
        var node = Instantiate_Zombie_OJ(name, kind);
        if (node == null) return null;
        var zombie = node.GameObject.GetComponent<ZOMBIE_Script>();
        if (zombie == null)
        {
            if (_missing_Kinds.Add(kind)) Log.Error($"The template of zombie kind {kind} has no zombie on it.");
            GameObject.Destroy(node.GameObject);
            return null;
        }
        Zombie_Script[id] = zombie;
        zombie.Zombie_Name = name;
        zombie.Zombie_ID = id;
        return zombie;
    }

    /// <summary>
    /// The object of one zombie of a kind, named as asked and standing on its own: one made ready in the pool
    /// if there is one, else made from the template of its kind. Either way it takes its turn after everything
    /// already in the scene, as a new object does.
    /// </summary>
    public Transform Instantiate_Zombie_OJ(string Object_Name, int Zombie_Index)
    {
        var prefab = Zombie_Prefab(Zombie_Index);
        if (prefab == null) return null;
        var go = PrefabPool.Of(GameObject.World).SpawnAsNew(prefab, Vector3.Zero, Quaternion.Identity);
        go.Name = Object_Name;
        return go.Transform;
    }

    private Prefab Zombie_Prefab(int kind)
    {
        if (!_char_Paths.TryGetValue(kind, out var path))
        {
            path = ResourcePaths.Char(kind);
            _char_Paths[kind] = path;
        }
        var prefab = Resources.Load<Prefab>(path);
        if (prefab == null && _missing_Kinds.Add(kind)) Log.Error($"The zombie template {path} is missing.");
        return prefab;
    }
}

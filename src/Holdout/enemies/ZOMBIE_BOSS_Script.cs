using System.Collections;
using System.Numerics;
using Holdout.Content.Effects;
using Holdout.Content.Sound;
using Holdout.Core;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Enemies;

/// <summary>
/// The boss's own machine, beside its <see cref="ZOMBIE_Script"/>: it appears at one of nine points, stands
/// and throws its slab every few seconds, and at every fifth of its life lost vanishes, calls in five helpers
/// and shows itself again elsewhere. The zombie runs one state of it each frame of play and keeps the
/// figures, the attack cycle and the death the boss shares with every zombie.
/// </summary>
public sealed class ZOMBIE_BOSS_Script : Component
{
    public const int Boss_Respawn_Pos_Count = 9;
    public const int Reinforcements = 5;
    public const float Reinforcement_Interval = 1.5f;
    public const float First_Disappear_HP = 0.8f;
    public const float Disappear_HP_Step = 0.2f;

    /// <summary>The calls of helpers in one fight: at 0.8, 0.6, 0.4 and 0.2 of its life.</summary>
    public const int Calls = 4;
    public static readonly Vector3 Boss_Away_Pos = new(1000f, 1000f, 1000f);

    // Editor: set on the template.
    public GameObject Boss_Weapon_OJ;

    public int Boss_Respawn_Pos;
    public float Boss_Disappear_HP;
    public float Boss_Disappear_Time;

    private ZOMBIE_Script _zombie;
    // The helpers' routines, one for each place in a call, made with the boss and started over at every call.
    private readonly List<BossReinforcementCall> _calls = new();

    private ZOMBIE_Script Zombie => _zombie ??= GetComponent<ZOMBIE_Script>();

    /// <summary>Shows the boss at a random appearance point with its slab in hand, its gauge full and a roar.</summary>
    public void Boss_Appear()
    {
        var zombie = Zombie;
        Boss_Respawn_Pos = GameObject.World.Random.Range(0, Boss_Respawn_Pos_Count);
        zombie.Stand_At(GameObjectNames.Boss_Respawn_Pos(Boss_Respawn_Pos + 1));
        if (Boss_Weapon_OJ != null) Boss_Weapon_OJ.SetActive(true);
        Boss_Gauge();
        Boss_Disappear_HP = First_Disappear_HP;
        Boss_Disappear_Time = 0f;
        zombie.Sounds.Say(SoundIndex.Boss_Roar);
    }

    /// <summary>The boss's gauge follows its life; the boss does not flinch.</summary>
    public void Boss_Gauge() => Zombie.Game_UI_Script?.Boss_HP_Init(Zombie.Zombie_NOW_HP, Zombie.Zombie_MAX_HP);

    /// <summary>One frame of the boss's machine from the state given; the state it is in afterwards.</summary>
    public ZOMBIE_MOVE_STATE Boss_Operation(ZOMBIE_MOVE_STATE state, float dt)
    {
        switch (state)
        {
            case ZOMBIE_MOVE_STATE.NORMAL_START: return Boss_Start();
            case ZOMBIE_MOVE_STATE.STOP: return Boss_Attack_Operation(dt);
            case ZOMBIE_MOVE_STATE.BOSS_DISAPPEAR_INIT: return Boss_Disappear_Init(dt);
            case ZOMBIE_MOVE_STATE.BOSS_DISAPPEAR: return Boss_Disappear(dt);
            case ZOMBIE_MOVE_STATE.BOSS_SHOW_INIT: return Boss_Show_Init(dt);
            case ZOMBIE_MOVE_STATE.BOSS_SHOW: return Boss_Show(dt);
            case ZOMBIE_MOVE_STATE.DIE:
                Zombie.Die_Operation(dt);
                return state;
            default: return state;
        }
    }

    // It stands where it appeared, something the helpers walk round.
    private ZOMBIE_MOVE_STATE Boss_Start()
    {
        var zombie = Zombie;
        zombie.Ani_Play(ANI_INDEX.IDLE);
        if (zombie.Navi_Mesh != null) zombie.Navi_Mesh.Enabled = false;
        if (zombie.NavMesh_Obstacle != null) zombie.NavMesh_Obstacle.Enabled = true;
        return ZOMBIE_MOVE_STATE.STOP;
    }

    // In view: throw when the slab lands in the animation, wind up the next throw, or vanish at a fifth lost.
    private ZOMBIE_MOVE_STATE Boss_Attack_Operation(float dt)
    {
        var zombie = Zombie;
        if (zombie.Atk_Landed())
        {
            Boss_Throw_Item_Make(zombie.Thrower.Throw_Start(), zombie.Thrower.Throw_Target(), zombie.Thrower.Throw_Rotation(), zombie.Zombie_Power, zombie.Zombie_MAX_HP * 0.01f);
            if (Boss_Weapon_OJ != null) Boss_Weapon_OJ.SetActive(false);
            zombie.Sounds.Say(SoundIndex.Throw_Whoosh);
            return ZOMBIE_MOVE_STATE.STOP;
        }
        if (zombie.Atk_State != ATK_STATE.IDLE) return ZOMBIE_MOVE_STATE.STOP;
        if (zombie.Zombie_NOW_HP <= zombie.Zombie_MAX_HP * Boss_Disappear_HP)
        {
            Boss_Disappear_Time = 0f;
            Boss_Disappear_HP = MathF.Max(Boss_Disappear_HP - Disappear_HP_Step, 0f);
            if (Boss_Weapon_OJ != null) Boss_Weapon_OJ.SetActive(true);
            Effect_Make(Transform.Position);
            zombie.Sounds.Say(SoundIndex.Boss_Disappear);
            return ZOMBIE_MOVE_STATE.BOSS_DISAPPEAR_INIT;
        }
        zombie.Atk_Countdown(dt, out float waited);
        // The next slab is in hand once a third of the delay has passed.
        if (waited >= 0.3f * zombie.Atk_Delay && Boss_Weapon_OJ != null && !Boss_Weapon_OJ.ActiveSelf) Boss_Weapon_OJ.SetActive(true);
        return ZOMBIE_MOVE_STATE.STOP;
    }

    private ZOMBIE_MOVE_STATE Boss_Disappear_Init(float dt)
    {
        Boss_Disappear_Time += dt;
        if (Boss_Disappear_Time < 0.5f) return ZOMBIE_MOVE_STATE.BOSS_DISAPPEAR_INIT;
        Transform.Position = Boss_Away_Pos;
        Boss_Disappear_Time = 0f;
        return ZOMBIE_MOVE_STATE.BOSS_DISAPPEAR;
    }

    // Away: it calls its helpers in, one every second and a half, and picks where it will come back.
    private ZOMBIE_MOVE_STATE Boss_Disappear(float dt)
    {
        Boss_Disappear_Time += dt;
        if (Boss_Disappear_Time < 1.5f) return ZOMBIE_MOVE_STATE.BOSS_DISAPPEAR;
        Boss_Disappear_Time = 0f;
        Boss_Respawn_Pos = GameObject.World.Random.Range(0, Boss_Respawn_Pos_Count);
        for (int i = 0; i < Reinforcements; i++) RunCoroutine(Make_Zombie_IEnumerator(i * Reinforcement_Interval));
        return ZOMBIE_MOVE_STATE.BOSS_SHOW_INIT;
    }

    private ZOMBIE_MOVE_STATE Boss_Show_Init(float dt)
    {
        Boss_Disappear_Time += dt;
        if (Boss_Disappear_Time < 5f) return ZOMBIE_MOVE_STATE.BOSS_SHOW_INIT;
        Boss_Disappear_Time = 0f;
        var point = GameObject.Find(GameObjectNames.Boss_Respawn_Pos(Boss_Respawn_Pos + 1));
        Effect_Make(point != null ? point.Transform.Position : Transform.Position);
        return ZOMBIE_MOVE_STATE.BOSS_SHOW;
    }

    private ZOMBIE_MOVE_STATE Boss_Show(float dt)
    {
        Boss_Disappear_Time += dt;
        if (Boss_Disappear_Time < 1.5f) return ZOMBIE_MOVE_STATE.BOSS_SHOW;
        Boss_Disappear_Time = 0f;
        Zombie.Stand_At(GameObjectNames.Boss_Respawn_Pos(Boss_Respawn_Pos + 1));
        Zombie.Sounds.Say(SoundIndex.Boss_Roar);
        return ZOMBIE_MOVE_STATE.STOP;
    }

    protected override void Awake()
    {
        for (int i = 0; i < Reinforcements; i++) _calls.Add(new BossReinforcementCall(this, i * Reinforcement_Interval));
        // The player's throw may start beside a call's routines.
        GameObject.World.Coroutines.MakeRoomForUnheld(Reinforcements + 1);
    }

    /// <summary>One reinforcement, called in by the boss after a wait of game time.</summary>
    public IEnumerator Make_Zombie_IEnumerator(float Make_Time)
    {
        foreach (var call in _calls)
            if (!call.Running && call.Wait_Seconds == Make_Time) return call.Restart();
        var made = new BossReinforcementCall(this, Make_Time);
        _calls.Add(made);
        return made.Restart();
    }

    /// <summary>The helper of a call comes in, while the game is still there.</summary>
    public void Make_Reinforcement()
    {
        var game = Zombie.GamePlay_Script;
        if (game != null && !game.IsDestroyed) game.Make_Zombie();
    }

    /// <summary>Hurls the boss's slab from "10_Effect_Prefab/Boss_Emeny_Throw".</summary>
    public void Boss_Throw_Item_Make(Vector3 start, Vector3 target, Quaternion rotation, float damage, float life) =>
        Zombie.Thrower.Throw_Item(ResourcePaths.Boss_Emeny_Throw, start, target, rotation, damage, life);

    private void Effect_Make(Vector3 position) =>
        EffectKit.Spawn(GameObject.World, ResourcePaths.Boss_Disappear_Effect, position, Quaternion.Identity);
}

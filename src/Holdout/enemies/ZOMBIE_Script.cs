using System.Numerics;
using Holdout.Content.Effects;
using Holdout.Content.Sound;
using Holdout.Core;
using Holdout.Data;
using Holdout.Enemies.Models;
using Holdout.Engine;
using Holdout.Engine.Animation;
using Holdout.Engine.Assets;
using Holdout.Engine.Navigation;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;
using Holdout.Gameplay;
using Holdout.Gameplay.Hud;

namespace Holdout.Enemies;

/// <summary>
/// One zombie, or the boss: its figures, the attack cycle, hits, death and its removal three seconds later,
/// and what its machines share (animation requests, the navigation agent, its voice and its throws). An
/// ordinary zombie walks, stops, attacks and flinches by its <see cref="ZombieMachine"/>. Beside it on the
/// same object, its <see cref="ZOMBIE_RAGDOLL_Script"/> lets the body fall as a ragdoll pushed by the killing
/// weapon, and the boss's <see cref="ZOMBIE_BOSS_Script"/> runs the boss's own machine with its vanishing
/// act. Every frame of play runs one state of the machine; in any other game state it stands frozen with its
/// timers held. The game hears of kills and removals through an <see cref="IZombieHitListener"/>.
/// </summary>
public sealed class ZOMBIE_Script : Component
{
    public const int Boss_OJ_Type = 2;
    public const int Boss_Sex = 4;
    public const int Boss_Kind = 40000;
    public const int Respawn_Pos_Count = 6;
    public const float Destroy_Delay = 3f;

    // Editor: set on the template.
    public GameObject Throw_Start_Pos_OJ;
    public Transform Arrow_UI_OJ;

    // Creation: found when the object is made.
    public GAMEPLAY_Script GamePlay_Script;
    public GAMECAMERA_Script GameCamera_Script;
    public GAME_UI_Script Game_UI_Script;
    public Animator Char_Animator;
    public ANIMATOR_Script[] Animator_Script = Array.Empty<ANIMATOR_Script>();
    public NavMeshAgent Navi_Mesh;
    public NavMeshObstacle NavMesh_Obstacle;

    public ZOMBIE_MOVE_STATE Zombie_Move_State = ZOMBIE_MOVE_STATE.IDLE;

    // Spawner: written before Zombie_Init.
    public string Zombie_Name = "";
    public int Zombie_ID;
    public int Zombie_Index;
    public int Zombie_OJ_Type;
    public int Zombie_Sex;
    public int Zombie_Atk_Type;
    public int Zombie_Atk_Distance;
    public int Zombie_Level;
    public float Zombie_NOW_HP;
    public float Zombie_MAX_HP;
    public float Zombie_Power;
    public float Zombie_Move_Speed;
    public float Atk_Delay;
    public int Animator_Idel_Index;
    public int Animator_Move_Index;
    public int Animator_Atk_Index;
    public int Multiply;

    // Zombie_Init and runtime.
    public int Idel_Hash, Move_Hash, Atk_Hash, Damage_Hash;
    public float Destroy_Time;
    public float Atk_Time;
    public ATK_STATE Atk_State = ATK_STATE.IDLE;
    public Vector3 End_Navi_Pos;

    private Transform _player;
    private ZombieMachine _machine;
    private bool _bodyFallPlayed;
    private bool _removed;
    private IZombieHitListener _hit_Listener;

    /// <summary>Whether this is the boss (`Zombie_OJ_Type` 2), which runs its own machine.</summary>
    public bool Is_Boss => Zombie_OJ_Type == Boss_OJ_Type;

    /// <summary>The body parts and their release on death, beside the zombie.</summary>
    public ZOMBIE_RAGDOLL_Script Ragdoll { get; private set; }

    /// <summary>The boss's own machine, beside the boss; null on an ordinary zombie.</summary>
    public ZOMBIE_BOSS_Script Boss { get; private set; }

    /// <summary>Its groans and the other sounds of its build.</summary>
    public ZombieVoice Sounds { get; private set; }

    /// <summary>Where its throws leave from and aim at, and the making of what it throws.</summary>
    public ZombieThrower Thrower { get; private set; }

    /// <summary>The object the zombie turns to and throws at: the camera rig, where the player stands.</summary>
    public Transform Player_Node => _player;

    protected override void Awake()
    {
        Ragdoll = GetComponent<ZOMBIE_RAGDOLL_Script>() ?? GameObject.AddComponent<ZOMBIE_RAGDOLL_Script>();
        Boss = GetComponent<ZOMBIE_BOSS_Script>();

        var controller = GameObject.Find(GameObjectNames.GamePlay_Script_OJ);
        GamePlay_Script = controller?.GetComponent<GAMEPLAY_Script>();
        _hit_Listener = controller?.GetComponent<IZombieHitListener>();
        var cameraSet = GameObject.Find(GameObjectNames.Camera_SET);
        GameCamera_Script = cameraSet?.GetComponent<GAMECAMERA_Script>();
        _player = cameraSet?.Transform;
        Game_UI_Script = GameObject.Find(GameObjectNames.Game_UI_Panel)?.GetComponent<GAME_UI_Script>();

        Char_Animator = GetComponent<Animator>();
        Char_Animator?.BindClips();
        Animator_Script = Char_Animator != null ? Char_Animator.GetBehaviours<ANIMATOR_Script>() : Array.Empty<ANIMATOR_Script>();
        foreach (var behaviour in Animator_Script) behaviour.Zombie_Script = this;
        Navi_Mesh = GetComponent<NavMeshAgent>();
        NavMesh_Obstacle = GetComponent<NavMeshObstacle>();
        Sounds = new ZombieVoice(this, GetComponent<Sound_Event>());
        _machine = new ZombieMachine(this);
        Thrower = new ZombieThrower(this);
    }

    /// <summary>
    /// Writes the figures of a zombie-table row at a level, as the spawner does: life grows by a tenth and
    /// power by a fifth of the base per level above 1; speed and attack delay are stored in hundredths.
    /// </summary>
    public void Zombie_Data_Set(ZOMBIE_DATA_CLASS data, int level)
    {
        Zombie_Index = data.Index;
        Zombie_OJ_Type = data.OJ_Type;
        Zombie_Sex = data.Sex;
        Zombie_Atk_Type = data.Atk_Type;
        Zombie_Atk_Distance = data.Atk_Distance;
        Zombie_Level = level;
        Zombie_MAX_HP = Zombie_NOW_HP = data.HP + data.HP * (level - 1) * 0.1f;
        Zombie_Power = data.Power + data.Power * (level - 1) * 0.2f;
        Zombie_Move_Speed = data.Speed * 0.01f;
        Atk_Delay = data.Atk_Delay * 0.01f;
        Animator_Idel_Index = data.Animator_Idel_Index;
        Animator_Move_Index = data.Animator_Move_Index;
        Animator_Atk_Index = data.Animator_Atk_Index;
        Multiply = data.Multiply;
    }

    /// <summary>Writes the boss's figures at a boss level: 500 life and 20 power at level 1, rising with the level.</summary>
    public void Boss_Data_Set(int level)
    {
        Zombie_Index = Boss_Kind;
        Zombie_OJ_Type = Boss_OJ_Type;
        Zombie_Sex = Boss_Sex;
        Zombie_Atk_Type = (int)ZOMBIE_ATK_TYPE.THROW_YES_DESTROY;
        Zombie_Atk_Distance = 1000;
        Zombie_Level = level;
        Zombie_MAX_HP = Zombie_NOW_HP = (500f * level - 500f) * 0.1f + 500f;
        Zombie_Power = (20f * level - 20f) * 0.2f + 20f;
        Zombie_Move_Speed = 0.01f;
        Atk_Delay = 3f;
        Animator_Idel_Index = Animator_Move_Index = Animator_Atk_Index = 1;
        Multiply = 0;
    }

    /// <summary>Places the zombie at a spawn point (the boss at an appearance point) and starts its machine.</summary>
    public void Zombie_Init()
    {
        if (Navi_Mesh != null)
        {
            Navi_Mesh.Enabled = false;
            // The walk moves the object itself (in MOVE); the agent only plans, steers and turns it.
            Navi_Mesh.UpdatePosition = false;
            Navi_Mesh.UpdateRotation = true;
        }
        if (Multiply == 2)
        {
            Animator_Speed_Init(2f);
            Navi_Mesh_Speed_Init(ZOMBIE_MOVE_SPEED_STATE.FAST);
        }
        else
        {
            Animator_Speed_Init(1f);
            Navi_Mesh_Speed_Init(ZOMBIE_MOVE_SPEED_STATE.NORMAL);
        }

        Idel_Hash = AnimatorParams.Idel_Hash;
        Move_Hash = AnimatorParams.Move_Hash;
        Atk_Hash = AnimatorParams.Atk_Hash;
        Damage_Hash = AnimatorParams.Damage_Hash;

        var random = GameObject.World.Random;
        if (Is_Boss) Boss_Machine().Boss_Appear();
        else Stand_At(GameObjectNames.Respawn_Pos(random.Range(0, Respawn_Pos_Count) + 1));

        Zombie_Move_State = ZOMBIE_MOVE_STATE.NORMAL_START;
        var end = GameObject.Find(GameObjectNames.Move_End_Pos);
        End_Navi_Pos = end != null ? end.Transform.Position : _player != null ? _player.Position : Transform.Position;
        Sounds.Groan_Wait_Init();
    }

    public void Navi_Mesh_Speed_Init(ZOMBIE_MOVE_SPEED_STATE speedState)
    {
        if (Navi_Mesh == null) return;
        float factor = speedState switch
        {
            ZOMBIE_MOVE_SPEED_STATE.SLOW => 0.2f,
            ZOMBIE_MOVE_SPEED_STATE.FAST => 2f,
            _ => 1f,
        };
        Navi_Mesh.Speed = Zombie_Move_Speed * factor;
    }

    public void Animator_Speed_Init(float speed)
    {
        if (Char_Animator == null) return;
        Char_Animator.SetFloat(AnimatorParams.Speed_Hash, speed);
    }

    /// <summary>Halts (true) or frees (false) the walk; only while the agent is on (not an obstacle, not dead).</summary>
    public void Zombie_Stop_Init(bool Stop_Check)
    {
        if (Stop_Check) NaviMesh_Stop_Moving();
        else NaviMesh_Resume_Moving();
    }

    public void NaviMesh_Stop_Moving()
    {
        if (Navi_Mesh != null && Navi_Mesh.IsActiveAndEnabled) Navi_Mesh.IsStopped = true;
    }

    public void NaviMesh_Resume_Moving()
    {
        if (Navi_Mesh != null && Navi_Mesh.IsActiveAndEnabled) Navi_Mesh.IsStopped = false;
    }

    protected override void Update()
    {
        bool playing = Playing();
        // Frozen means frozen: out of play the body holds its pose as well as its timers.
        if (Char_Animator != null) Char_Animator.Speed = playing ? 1f : 0f;
        if (!playing) return;
        if (Is_Boss) Zombie_Move_State = Boss_Machine().Boss_Operation(Zombie_Move_State, Time.DeltaTime);
        else Zombie_Move_State = _machine.Normal_Operation(Zombie_Move_State, Time.DeltaTime);
        Look_At_Player();
        Ragdoll.Ragdoll_Start();
    }

    // A zombie made the boss after it was built (its template had no boss machine) gets one now.
    private ZOMBIE_BOSS_Script Boss_Machine() => Boss ??= GameObject.AddComponent<ZOMBIE_BOSS_Script>();

    // Enemies act only in play and during the closing countdown; anywhere else they stand frozen.
    // A scene without a game controller (a developer scene) always counts as play.
    private bool Playing()
    {
        if (GamePlay_Script == null || GamePlay_Script.IsDestroyed) return true;
        var state = GamePlay_Script.GamePlay_State;
        return state == GAMEPLAY_STATE.GAME_PLAY || state == GAMEPLAY_STATE.GAME_RESULT_INIT;
    }

    /// <summary>
    /// Counts down the wait between attacks while idle; true in the frame it runs out and the swing starts.
    /// <paramref name="waited"/> is the wait so far, this frame included.
    /// </summary>
    public bool Atk_Countdown(float dt, out float waited)
    {
        if (Atk_State != ATK_STATE.IDLE)
        {
            waited = Atk_Time;
            return false;
        }
        Atk_Time += dt;
        waited = Atk_Time;
        if (Atk_Time < Atk_Delay) return false;
        Atk_Time = 0f;
        Atk_State = ATK_STATE.ATK_START;
        Ani_Play(ANI_INDEX.ATK);
        return true;
    }

    /// <summary>A zombie that has just stopped in range: idle, with this much of the wait already behind it.</summary>
    public void Atk_Ready(float waited)
    {
        Atk_Time = waited;
        Atk_State = ATK_STATE.IDLE;
    }

    /// <summary>The animation's report that a swing has reached the moment its blow lands.</summary>
    public void Atk_Trigger()
    {
        if (Atk_State == ATK_STATE.ATK_START) Atk_State = ATK_STATE.ATK_TRIGGER;
    }

    /// <summary>Whether a blow has landed since last asked; the attack cycle then starts over.</summary>
    public bool Atk_Landed()
    {
        if (Atk_State != ATK_STATE.ATK_TRIGGER) return false;
        Atk_State = ATK_STATE.IDLE;
        return true;
    }

    /// <summary>The dead body's three seconds: the thud of its fall, then its removal.</summary>
    public void Die_Operation(float dt)
    {
        Destroy_Time += dt;
        if (!_bodyFallPlayed && Destroy_Time >= 0.6f)
        {
            _bodyFallPlayed = true;
            Sounds.Say(SoundIndex.Body_Fall);
        }
        if (Destroy_Time < Destroy_Delay || _removed) return;
        _removed = true;
        Live_Listener()?.Zombie_Removed(this);
        if (Arrow_UI_OJ != null && !Arrow_UI_OJ.GameObject.IsDestroyed) GameObject.Destroy(Arrow_UI_OJ.GameObject);
        Arrow_UI_OJ = null;
        Leave();
    }

    // A zombie from the game's pool goes back to it, switched off and standing as built; any other is destroyed.
    private void Leave()
    {
        if (GetComponent<PooledInstance>()?.Template == null)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        PrefabPool.Release(GameObject);
        Stand_As_Built();
    }

    private void Stand_As_Built()
    {
        Zombie_Move_State = ZOMBIE_MOVE_STATE.IDLE;
        Atk_State = ATK_STATE.IDLE;
        Atk_Time = 0f;
        Destroy_Time = 0f;
        End_Navi_Pos = Vector3.Zero;
        _bodyFallPlayed = false;
        _removed = false;
        _machine.Reset();
        if (Char_Animator != null)
        {
            Char_Animator.Enabled = true;
            Char_Animator.Restart();
        }
        if (Navi_Mesh != null) Navi_Mesh.Enabled = false;
        if (NavMesh_Obstacle != null) NavMesh_Obstacle.Enabled = false;
        Ragdoll.Stand_As_Built();
    }

    /// <summary>
    /// A hit: damage, and death or a flinch. A dead zombie ignores it, and the boss only feels it while it
    /// stands in view (STOP).
    /// </summary>
    public void Zombi_Hit_Operation(float Damage, Vector3 _Ragdoll_Start_Pos, Vector3 _Ragdoll_Target_Pos, bool Head_Shot_Check, WEAPON_TYPE Weapon_Kind)
    {
        if (Zombie_Move_State == ZOMBIE_MOVE_STATE.DIE) return;
        if (Is_Boss && Zombie_Move_State != ZOMBIE_MOVE_STATE.STOP) return;

        Zombie_NOW_HP -= Damage;
        bool blast = Weapon_Kind is WEAPON_TYPE.GRENADE or WEAPON_TYPE.LAUNCHER;
        if (blast) Effect_Make(ResourcePaths.Zombie_Blood_Burst, Chest(), Quaternion.Identity);
        Sounds.Say(Head_Shot_Check ? SoundIndex.Head_Shot : GameObject.World.Random.Range(0, 2) == 0 ? SoundIndex.Flesh_Hit_1 : SoundIndex.Flesh_Hit_2);

        if (Zombie_NOW_HP <= 0f)
        {
            Zombie_NOW_HP = 0f;
            if (Char_Animator != null) Char_Animator.Enabled = false;
            if (Navi_Mesh != null) Navi_Mesh.Enabled = false;
            Ragdoll.Ragdoll_Blow(_Ragdoll_Start_Pos, _Ragdoll_Target_Pos, Weapon_Kind);
            Zombie_Move_State = ZOMBIE_MOVE_STATE.DIE;
            Destroy_Time = 0f;
            if (!blast) Exit_Wound(_Ragdoll_Start_Pos, _Ragdoll_Target_Pos);
            Sounds.Say(Sounds.Death_Sound());

            if (Is_Boss) Boss_Machine().Boss_Gauge();
            Live_Listener()?.Zombie_Killed(this, Head_Shot_Check);
            return;
        }

        if (Is_Boss)
        {
            Boss_Machine().Boss_Gauge();
            return;
        }
        if (!blast && GameObject.World.Random.Range(0, 3) == 0) Sounds.Say(SoundIndex.Zombie_Pain);
        Zombie_Move_State = ZOMBIE_MOVE_STATE.WAIT_INIT;
    }

    // The game may be gone (the scene is being left) while bodies are still on the ground.
    private IZombieHitListener Live_Listener() => _hit_Listener is Component c && !c.IsDestroyed ? _hit_Listener : null;

    /// <summary>Asks the animator for a clip by writing its index parameter; a flinch picks one of the body's variants.</summary>
    public void Ani_Play(ANI_INDEX index)
    {
        if (Char_Animator == null) return;
        switch (index)
        {
            case ANI_INDEX.IDLE:
                Char_Animator.SetInteger(Idel_Hash, Animator_Idel_Index);
                break;
            case ANI_INDEX.MOVE:
                Char_Animator.SetInteger(Move_Hash, Animator_Move_Index);
                break;
            case ANI_INDEX.ATK:
                Char_Animator.SetInteger(Atk_Hash, Animator_Atk_Index);
                break;
            case ANI_INDEX.DAMAGE:
                if (Zombie_Sex == 0 || Zombie_Sex == 1) Char_Animator.SetInteger(Damage_Hash, GameObject.World.Random.Range(1, 4));
                else if (Zombie_Sex == 2 || Zombie_Sex == Boss_Sex) Char_Animator.SetInteger(Damage_Hash, GameObject.World.Random.Range(1, 3));
                break;
        }
    }

    /// <summary>Hurls the ordinary missile from "10_Effect_Prefab/Emeny_Throw".</summary>
    public void Throw_Item_Make(Vector3 start, Vector3 target, Quaternion rotation, float damage, float life) =>
        Thrower.Throw_Item(ResourcePaths.Emeny_Throw, start, target, rotation, damage, life);

    /// <summary>How close (path distance) the zombie must be to stop: the agent's radius times its range factor.</summary>
    public float Attack_Range()
    {
        float r = Navi_Mesh != null ? Navi_Mesh.Radius : 0.5f;
        return r * (Zombie_Atk_Distance * 0.01f * 3.5f);
    }

    // The stopped zombie, and the boss always, faces the player, turning only about the vertical.
    // A corpse is left alone: turning the root would drag its falling parts with it.
    private void Look_At_Player()
    {
        if (_player == null || Zombie_Move_State == ZOMBIE_MOVE_STATE.DIE) return;
        if (Zombie_Move_State != ZOMBIE_MOVE_STATE.STOP && Zombie_Sex != Boss_Sex) return;
        var to = _player.Position - Transform.Position;
        to.Y = 0f;
        if (to.LengthSquared() < 1e-8f) return;
        Transform.Rotation = MathUtil.LookRotation(to, Vector3.UnitY);
    }

    /// <summary>Puts the zombie on a named point of the map, facing as the point faces.</summary>
    public void Stand_At(string pointName)
    {
        var point = GameObject.Find(pointName);
        if (point == null) return;
        Transform.Position = point.Transform.Position;
        Transform.Rotation = point.Transform.Rotation;
    }

    /// <summary>A point on the chest, where blasts burst and a handless zombie throws from.</summary>
    public Vector3 Chest()
    {
        if (Ragdoll.Ragdoll_Rigidbody.TryGetValue(ZombieRig.Spine, out var spine)) return spine.Ragdoll_Transform.TransformPoint(new Vector3(0f, 0.3f, 0f));
        return Transform.Position + new Vector3(0f, 1.3f, 0f);
    }

    // A killing bullet sprays blood out of the far side of the body.
    private void Exit_Wound(Vector3 from, Vector3 to)
    {
        var shot = to - from;
        if (shot.LengthSquared() < 1e-10f) return;
        Effect_Make(ResourcePaths.Zombie_Blood_Burst, to, MathUtil.LookRotation(shot, Vector3.UnitY));
    }

    private void Effect_Make(string path, Vector3 position, Quaternion rotation) =>
        EffectKit.Spawn(GameObject.World, path, position, rotation);
}

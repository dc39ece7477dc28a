using System.Collections;
using System.Numerics;
using Holdout.Content.Effects;
using Holdout.Content.Sound;
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine;
using Holdout.Engine.Animation;
using Holdout.Engine.Assets;
using Holdout.Engine.Navigation;
using Holdout.Engine.Physics;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;
using Holdout.Gameplay;
using Holdout.Gameplay.Hud;

namespace Holdout.Enemies;

/// <summary>
/// One zombie, or the boss: its figures, its walk from the spawn point to the player, the stop at attack
/// range, the attack cycle, the flinch, death as a ragdoll pushed by the killing weapon and its removal
/// three seconds later; for the boss the vanishing act that calls in help. Every frame of play runs one
/// state of its machine; in any other game state it stands frozen with its timers held.
/// </summary>
public sealed class ZOMBIE_Script : Component
{
    public const int Boss_OJ_Type = 2;
    public const int Boss_Sex = 4;
    public const int Boss_Kind = 40000;
    public const int Respawn_Pos_Count = 6;
    public const int Boss_Respawn_Pos_Count = 9;
    public const float Destroy_Delay = 3f;
    public const float Stop_Hold_Time = 0.5f;
    public const float Wait_Duration = 1f;
    public static readonly Vector3 Boss_Away_Pos = new(1000f, 1000f, 1000f);

    // Editor: set on the template.
    public GameObject[] Ragdoll_OJ = Array.Empty<GameObject>();
    public GameObject Throw_Start_Pos_OJ;
    public GameObject Boss_Weapon_OJ;
    public Transform Arrow_UI_OJ;

    // Creation: found when the object is made.
    public readonly Dictionary<string, Ragdoll_Rigidbody_class> Ragdoll_Rigidbody = new();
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
    public int Boss_Respawn_Pos;
    public float Boss_Disappear_HP;
    public float Boss_Disappear_Time;
    public float Destroy_Time;
    public float Atk_Time;
    public float Wait_Time;
    public ATK_STATE Atk_State = ATK_STATE.IDLE;
    public Vector3 End_Navi_Pos;
    public float RemainingDistance_TIme;
    public bool Ragdoll_Start_Check;
    public WEAPON_TYPE Ragdoll_Weapon_Kind;
    public Vector3 Ragdoll_Start_Pos;
    public Vector3 Ragdoll_Target_Pos;

    private Sound_Event _voice;
    private Transform _player;
    private float _groanWait;
    private bool _bodyFallPlayed;
    private bool _removed;
    private bool _ragdollReleased;
    private bool _throwTemplateMissingSaid;
    private int _ragdollDieLayer;

    /// <summary>Whether this is the boss (`Zombie_OJ_Type` 2), which runs its own machine.</summary>
    public bool Is_Boss => Zombie_OJ_Type == Boss_OJ_Type;

    /// <summary>Whether the ragdoll has been let go (the body parts are dynamic).</summary>
    public bool Ragdoll_Released => _ragdollReleased;

    /// <summary>The object the zombie turns to and throws at: the camera rig, where the player stands.</summary>
    public Transform Player_Node => _player;

    protected override void Awake()
    {
        GameLayers.Define(gameObject.World.Layers);
        int ragdollLayer = LayerMask.NameToLayer(GameLayers.Ragdoll);
        _ragdollDieLayer = LayerMask.NameToLayer(GameLayers.Ragdoll_Die);
        Ragdoll_Rigidbody.Clear();
        foreach (var part in Ragdoll_OJ)
        {
            if (part == null) continue;
            var body = part.GetComponent<Rigidbody>();
            if (body != null)
            {
                body.collisionDetectionMode = CollisionDetectionMode.ContinuousSpeculative;
                body.isKinematic = true;
            }
            part.layer = ragdollLayer;
            Ragdoll_Rigidbody[part.name] = new Ragdoll_Rigidbody_class(part, part.transform, body);
        }

        GamePlay_Script = GameObject.Find(GameObjectNames.GamePlay_Script_OJ)?.GetComponent<GAMEPLAY_Script>();
        var cameraSet = GameObject.Find(GameObjectNames.Camera_SET);
        GameCamera_Script = cameraSet?.GetComponent<GAMECAMERA_Script>();
        _player = cameraSet?.transform;
        Game_UI_Script = GameObject.Find(GameObjectNames.Game_UI_Panel)?.GetComponent<GAME_UI_Script>();

        Char_Animator = GetComponent<Animator>();
        Animator_Script = Char_Animator != null ? Char_Animator.GetBehaviours<ANIMATOR_Script>() : Array.Empty<ANIMATOR_Script>();
        foreach (var behaviour in Animator_Script) behaviour.Zombie_Script = this;
        Navi_Mesh = GetComponent<NavMeshAgent>();
        NavMesh_Obstacle = GetComponent<NavMeshObstacle>();
        _voice = GetComponent<Sound_Event>();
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
            Navi_Mesh.enabled = false;
            // The walk moves the object itself (in MOVE); the agent only plans, steers and turns it.
            Navi_Mesh.updatePosition = false;
            Navi_Mesh.updateRotation = true;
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

        var random = gameObject.World.Random;
        if (Is_Boss)
        {
            Boss_Respawn_Pos = random.Range(0, Boss_Respawn_Pos_Count);
            Stand_At((Boss_Respawn_Pos + 1) + GameObjectNames.Boss_Respawn_Pos_Suffix);
            if (Boss_Weapon_OJ != null) Boss_Weapon_OJ.SetActive(true);
            Game_UI_Script?.Boss_HP_Init(Zombie_NOW_HP, Zombie_MAX_HP);
            Boss_Disappear_HP = 0.8f;
            Boss_Disappear_Time = 0f;
            Voice(SoundIndex.Boss_Roar);
        }
        else
        {
            int n = random.Range(0, Respawn_Pos_Count);
            Stand_At((n + 1) + GameObjectNames.Respawn_Pos_Suffix);
        }

        Zombie_Move_State = ZOMBIE_MOVE_STATE.NORMAL_START;
        var end = GameObject.Find(GameObjectNames.Move_End_Pos);
        End_Navi_Pos = end != null ? end.transform.position : _player != null ? _player.position : transform.position;
        _groanWait = random.Range(0.5f, 4f);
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
        Navi_Mesh.speed = Zombie_Move_Speed * factor;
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
        if (Navi_Mesh != null && Navi_Mesh.isActiveAndEnabled) Navi_Mesh.isStopped = true;
    }

    public void NaviMesh_Resume_Moving()
    {
        if (Navi_Mesh != null && Navi_Mesh.isActiveAndEnabled) Navi_Mesh.isStopped = false;
    }

    /// <summary>One reinforcement, called in by the boss after a wait of game time.</summary>
    public IEnumerator Make_Zombie_IEnumerator(float Make_Time)
    {
        yield return new WaitForSeconds(Make_Time);
        if (GamePlay_Script != null && !GamePlay_Script.IsDestroyed) GamePlay_Script.Make_Zombie();
    }

    protected override void Update()
    {
        bool playing = Playing();
        // Frozen means frozen: out of play the body holds its pose as well as its timers.
        if (Char_Animator != null) Char_Animator.speed = playing ? 1f : 0f;
        if (!playing) return;
        if (Is_Boss) Boss_Operation();
        else Normal_Operation();
        Look_At_Player();
        Ragdoll_Start();
    }

    // Enemies act only in play and during the closing countdown; anywhere else they stand frozen.
    // A scene without a game controller (a developer scene) always counts as play.
    private bool Playing()
    {
        if (GamePlay_Script == null || GamePlay_Script.IsDestroyed) return true;
        var state = GamePlay_Script.GamePlay_State;
        return state == GAMEPLAY_STATE.GAME_PLAY || state == GAMEPLAY_STATE.GAME_RESULT_INIT;
    }

    private void Normal_Operation()
    {
        float dt = Time.deltaTime;
        switch (Zombie_Move_State)
        {
            case ZOMBIE_MOVE_STATE.NORMAL_START:
                Ani_Play(ANI_INDEX.IDLE);
                if (NavMesh_Obstacle != null) NavMesh_Obstacle.enabled = false;
                if (Navi_Mesh != null)
                {
                    Navi_Mesh.enabled = true;
                    Navi_Mesh.isStopped = false;
                }
                Zombie_Move_State = ZOMBIE_MOVE_STATE.MOVE_INIT;
                break;

            case ZOMBIE_MOVE_STATE.MOVE_INIT:
                Ani_Play(ANI_INDEX.MOVE);
                if (Navi_Mesh != null && Navi_Mesh.isActiveAndEnabled) Navi_Mesh.SetDestination(End_Navi_Pos);
                RemainingDistance_TIme = 0f;
                Zombie_Move_State = ZOMBIE_MOVE_STATE.MOVE;
                break;

            case ZOMBIE_MOVE_STATE.MOVE:
                Groan(dt);
                if (Remaining_Distance() < Attack_Range())
                {
                    // Inside the range the body stands where it is; the agent is kept on it so that it
                    // never runs ahead of the body it steers.
                    RemainingDistance_TIme += dt;
                    if (Navi_Mesh != null && Navi_Mesh.isActiveAndEnabled) Navi_Mesh.nextPosition = transform.position;
                    if (RemainingDistance_TIme > Stop_Hold_Time)
                    {
                        Ani_Play(ANI_INDEX.IDLE);
                        Atk_Time = 10f;
                        Atk_State = ATK_STATE.IDLE;
                        NaviMesh_Stop_Moving();
                        Zombie_Move_State = ZOMBIE_MOVE_STATE.STOP;
                    }
                }
                else if (Navi_Mesh != null && Navi_Mesh.isActiveAndEnabled)
                {
                    transform.position = Navi_Mesh.nextPosition;
                }
                break;

            case ZOMBIE_MOVE_STATE.STOP:
                Groan(dt);
                bool agentOn = Navi_Mesh != null && Navi_Mesh.isActiveAndEnabled;
                if (agentOn && Remaining_Distance() >= 2f * Attack_Range())
                {
                    NaviMesh_Resume_Moving();
                    Zombie_Move_State = ZOMBIE_MOVE_STATE.MOVE_INIT;
                    // A zombie that walks on starts no swing on its way out.
                    break;
                }
                if (agentOn && Is_Approach_Type())
                {
                    // A striker that has planted itself becomes something the others walk round.
                    Navi_Mesh.enabled = false;
                    if (NavMesh_Obstacle != null) NavMesh_Obstacle.enabled = true;
                }
                Attack_Operation(dt);
                break;

            case ZOMBIE_MOVE_STATE.WAIT_INIT:
                NaviMesh_Stop_Moving();
                Wait_Time = 0f;
                Ani_Play(ANI_INDEX.DAMAGE);
                Zombie_Move_State = ZOMBIE_MOVE_STATE.WAIT;
                break;

            case ZOMBIE_MOVE_STATE.WAIT:
                Wait_Time += dt;
                if (Wait_Time >= Wait_Duration)
                {
                    Wait_Time = 0f;
                    Zombie_Move_State = ZOMBIE_MOVE_STATE.NORMAL_START;
                }
                break;

            case ZOMBIE_MOVE_STATE.DIE:
                Die_Operation(dt);
                break;
        }
    }

    private void Boss_Operation()
    {
        float dt = Time.deltaTime;
        switch (Zombie_Move_State)
        {
            case ZOMBIE_MOVE_STATE.NORMAL_START:
                Ani_Play(ANI_INDEX.IDLE);
                if (Navi_Mesh != null) Navi_Mesh.enabled = false;
                if (NavMesh_Obstacle != null) NavMesh_Obstacle.enabled = true;
                Zombie_Move_State = ZOMBIE_MOVE_STATE.STOP;
                break;

            case ZOMBIE_MOVE_STATE.STOP:
                Boss_Attack_Operation(dt);
                break;

            case ZOMBIE_MOVE_STATE.BOSS_DISAPPEAR_INIT:
                Boss_Disappear_Time += dt;
                if (Boss_Disappear_Time >= 0.5f)
                {
                    transform.position = Boss_Away_Pos;
                    Boss_Disappear_Time = 0f;
                    Zombie_Move_State = ZOMBIE_MOVE_STATE.BOSS_DISAPPEAR;
                }
                break;

            case ZOMBIE_MOVE_STATE.BOSS_DISAPPEAR:
                Boss_Disappear_Time += dt;
                if (Boss_Disappear_Time >= 1.5f)
                {
                    Boss_Disappear_Time = 0f;
                    Boss_Respawn_Pos = gameObject.World.Random.Range(0, Boss_Respawn_Pos_Count);
                    for (int i = 0; i < 5; i++) StartCoroutine(Make_Zombie_IEnumerator(i * 1.5f));
                    Zombie_Move_State = ZOMBIE_MOVE_STATE.BOSS_SHOW_INIT;
                }
                break;

            case ZOMBIE_MOVE_STATE.BOSS_SHOW_INIT:
                Boss_Disappear_Time += dt;
                if (Boss_Disappear_Time >= 5f)
                {
                    Boss_Disappear_Time = 0f;
                    var point = GameObject.Find((Boss_Respawn_Pos + 1) + GameObjectNames.Boss_Respawn_Pos_Suffix);
                    Effect_Make(ResourcePaths.Boss_Disappear_Effect, point != null ? point.transform.position : transform.position, Quaternion.Identity);
                    Zombie_Move_State = ZOMBIE_MOVE_STATE.BOSS_SHOW;
                }
                break;

            case ZOMBIE_MOVE_STATE.BOSS_SHOW:
                Boss_Disappear_Time += dt;
                if (Boss_Disappear_Time >= 1.5f)
                {
                    Boss_Disappear_Time = 0f;
                    Stand_At((Boss_Respawn_Pos + 1) + GameObjectNames.Boss_Respawn_Pos_Suffix);
                    Voice(SoundIndex.Boss_Roar);
                    Zombie_Move_State = ZOMBIE_MOVE_STATE.STOP;
                }
                break;

            case ZOMBIE_MOVE_STATE.DIE:
                Die_Operation(dt);
                break;
        }
    }

    // The attack cycle of an ordinary zombie standing in range: wait out the delay, swing, and when the
    // attack state reports the moment, deliver the blow or the throw.
    private void Attack_Operation(float dt)
    {
        switch (Atk_State)
        {
            case ATK_STATE.IDLE:
                Atk_Time += dt;
                if (Atk_Time >= Atk_Delay)
                {
                    Atk_Time = 0f;
                    Atk_State = ATK_STATE.ATK_START;
                    Ani_Play(ANI_INDEX.ATK);
                    Voice((ZOMBIE_ATK_TYPE)Zombie_Atk_Type == ZOMBIE_ATK_TYPE.THROW_NO_DESTROY ? Groan_Sound() : SoundIndex.Zombie_Attack_Swing);
                }
                break;

            case ATK_STATE.ATK_START:
                break;

            case ATK_STATE.ATK_TRIGGER:
                Atk_State = ATK_STATE.IDLE;
                switch ((ZOMBIE_ATK_TYPE)Zombie_Atk_Type)
                {
                    case ZOMBIE_ATK_TYPE.APPROACH:
                    case ZOMBIE_ATK_TYPE.APPROACH_HELMET_ITEM:
                    case ZOMBIE_ATK_TYPE.APPROACH_HELMET_SHIELD_ITEM:
                        if (GamePlay_Script != null && !GamePlay_Script.IsDestroyed)
                            GamePlay_Script.Player_HP_Minus(Zombie_Power, DAMAGE_EFFECT_STATE.APPROACH);
                        break;
                    case ZOMBIE_ATK_TYPE.THROW_YES_DESTROY:
                    case ZOMBIE_ATK_TYPE.THROW_HELMET_ITEM:
                    case ZOMBIE_ATK_TYPE.THROW_HELMET_SHIELD_ITEM:
                        Throw_Item_Make(Throw_Start(), Throw_Target(), Throw_Rotation(), Zombie_Power, Zombie_MAX_HP * 0.01f);
                        Voice(SoundIndex.Throw_Whoosh);
                        break;
                }
                break;
        }
    }

    private void Boss_Attack_Operation(float dt)
    {
        switch (Atk_State)
        {
            case ATK_STATE.ATK_TRIGGER:
                Atk_State = ATK_STATE.IDLE;
                Boss_Throw_Item_Make(Throw_Start(), Throw_Target(), Throw_Rotation(), Zombie_Power, Zombie_MAX_HP * 0.01f);
                if (Boss_Weapon_OJ != null) Boss_Weapon_OJ.SetActive(false);
                Voice(SoundIndex.Throw_Whoosh);
                break;

            case ATK_STATE.IDLE:
                if (Zombie_NOW_HP <= Zombie_MAX_HP * Boss_Disappear_HP)
                {
                    Boss_Disappear_Time = 0f;
                    Boss_Disappear_HP = MathF.Max(Boss_Disappear_HP - 0.2f, 0f);
                    if (Boss_Weapon_OJ != null) Boss_Weapon_OJ.SetActive(true);
                    Effect_Make(ResourcePaths.Boss_Disappear_Effect, transform.position, Quaternion.Identity);
                    Voice(SoundIndex.Boss_Disappear);
                    Zombie_Move_State = ZOMBIE_MOVE_STATE.BOSS_DISAPPEAR_INIT;
                    break;
                }
                Atk_Time += dt;
                if (Atk_Time >= 0.3f * Atk_Delay && Boss_Weapon_OJ != null && !Boss_Weapon_OJ.activeSelf) Boss_Weapon_OJ.SetActive(true);
                if (Atk_Time >= Atk_Delay)
                {
                    Atk_Time = 0f;
                    Atk_State = ATK_STATE.ATK_START;
                    Ani_Play(ANI_INDEX.ATK);
                }
                break;

            case ATK_STATE.ATK_START:
                break;
        }
    }

    private void Die_Operation(float dt)
    {
        Destroy_Time += dt;
        if (!_bodyFallPlayed && Destroy_Time >= 0.6f)
        {
            _bodyFallPlayed = true;
            Voice(SoundIndex.Body_Fall);
        }
        if (Destroy_Time < Destroy_Delay || _removed) return;
        _removed = true;
        if (GamePlay_Script != null && !GamePlay_Script.IsDestroyed) GamePlay_Script.Zombie_Script.Remove(Zombie_ID);
        if (Arrow_UI_OJ != null && !Arrow_UI_OJ.gameObject.IsDestroyed) GameObject.Destroy(Arrow_UI_OJ.gameObject);
        GameObject.Destroy(gameObject);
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
        Voice(Head_Shot_Check ? SoundIndex.Head_Shot : gameObject.World.Random.Range(0, 2) == 0 ? SoundIndex.Flesh_Hit_1 : SoundIndex.Flesh_Hit_2);

        if (Zombie_NOW_HP <= 0f)
        {
            Zombie_NOW_HP = 0f;
            if (Char_Animator != null) Char_Animator.enabled = false;
            if (Navi_Mesh != null) Navi_Mesh.enabled = false;
            Ragdoll_Start_Pos = _Ragdoll_Start_Pos;
            Ragdoll_Target_Pos = _Ragdoll_Target_Pos;
            Ragdoll_Weapon_Kind = Weapon_Kind;
            Zombie_Move_State = ZOMBIE_MOVE_STATE.DIE;
            Ragdoll_Start_Check = true;
            Destroy_Time = 0f;
            if (!blast) Exit_Wound(_Ragdoll_Start_Pos, _Ragdoll_Target_Pos);
            Voice(Death_Sound());

            var game = GamePlay_Script != null && !GamePlay_Script.IsDestroyed ? GamePlay_Script : null;
            if (!Is_Boss)
            {
                if (game != null)
                {
                    game.Head_Shot_Combo_Count = Head_Shot_Check ? game.Head_Shot_Combo_Count + 1 : 0;
                    Game_UI_Script?.Kill_UI_View(Head_Shot_Check, game.Head_Shot_Combo_Count);
                }
            }
            else
            {
                Game_UI_Script?.Boss_HP_Init(0f, Zombie_MAX_HP);
            }
            game?.Zombie_Kill_Count(Head_Shot_Check, Zombie_Sex);
            return;
        }

        if (Is_Boss)
        {
            // The boss does not flinch; its gauge follows its life.
            Game_UI_Script?.Boss_HP_Init(Zombie_NOW_HP, Zombie_MAX_HP);
            return;
        }
        if (!blast && gameObject.World.Random.Range(0, 3) == 0) Voice(SoundIndex.Zombie_Pain);
        Zombie_Move_State = ZOMBIE_MOVE_STATE.WAIT_INIT;
    }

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
                if (Zombie_Sex == 0 || Zombie_Sex == 1) Char_Animator.SetInteger(Damage_Hash, gameObject.World.Random.Range(1, 4));
                else if (Zombie_Sex == 2 || Zombie_Sex == Boss_Sex) Char_Animator.SetInteger(Damage_Hash, gameObject.World.Random.Range(1, 3));
                break;
        }
    }

    /// <summary>Hurls the ordinary missile from "10_Effect_Prefab/Emeny_Throw".</summary>
    public void Throw_Item_Make(Vector3 start, Vector3 target, Quaternion rotation, float damage, float life) =>
        Throw(ResourcePaths.Emeny_Throw, start, target, rotation, damage, life);

    /// <summary>Hurls the boss's slab from "10_Effect_Prefab/Boss_Emeny_Throw".</summary>
    public void Boss_Throw_Item_Make(Vector3 start, Vector3 target, Quaternion rotation, float damage, float life) =>
        Throw(ResourcePaths.Boss_Emeny_Throw, start, target, rotation, damage, life);

    // The thrown object is made from its template and started through IThrowItem.Thow_Item_Init.
    private void Throw(string path, Vector3 start, Vector3 target, Quaternion rotation, float damage, float life)
    {
        var prefab = Resources.Load<Prefab>(path);
        if (prefab == null)
        {
            if (!_throwTemplateMissingSaid)
            {
                _throwTemplateMissingSaid = true;
                Log.Error($"Zombie '{name}' throws, but the template {path} is missing.");
            }
            return;
        }
        var thrown = prefab.Instantiate();
        var item = thrown.GetComponent<IThrowItem>();
        if (item == null)
        {
            Log.Error($"The template {path} has no thrown-object component to start.");
            thrown.transform.position = start;
            thrown.transform.rotation = rotation;
            return;
        }
        item.Thow_Item_Init(start, target, rotation, damage, life);
    }

    /// <summary>
    /// Lets the body go once after death: every part becomes a dynamic body on "Ragdoll_Die", and the
    /// killing weapon pushes them: a shell's blast, a grenade's random blast near the feet, or a bullet's
    /// shove along the shot, harder for heavier guns.
    /// </summary>
    public void Ragdoll_Start()
    {
        if (!Ragdoll_Start_Check) return;
        Ragdoll_Start_Check = false;
        if (_ragdollReleased) return;
        _ragdollReleased = true;

        foreach (var pair in Ragdoll_Rigidbody)
        {
            var part = pair.Value;
            if (part.Ragdoll_Rigidbody != null) part.Ragdoll_Rigidbody.isKinematic = false;
            part.Ragdoll_OJ.layer = _ragdollDieLayer;
        }

        switch (Ragdoll_Weapon_Kind)
        {
            case WEAPON_TYPE.LAUNCHER:
                foreach (var pair in Ragdoll_Rigidbody)
                    pair.Value.Ragdoll_Rigidbody?.AddExplosionForce(20f, Ragdoll_Start_Pos, 3f, 0.5f, ForceMode.Impulse);
                break;

            case WEAPON_TYPE.GRENADE:
            {
                var random = gameObject.World.Random;
                float strength = random.Range(15f, 25f);
                float radius = random.Range(2f, 5f);
                float upward = random.Range(0.1f, 0.5f);
                var p = transform.position;
                var toPlayer = _player != null ? _player.position - p : Vector3.Zero;
                var u = toPlayer.LengthSquared() > 1e-10f ? Vector3.Normalize(toPlayer) : Vector3.Zero;
                float a = random.Range(-2f, 2f);
                float b = random.Range(-2f, 2f);
                var centre = new Vector3(p.X + u.X * a, p.Y, p.Z + u.Z * b);
                foreach (var pair in Ragdoll_Rigidbody)
                    pair.Value.Ragdoll_Rigidbody?.AddExplosionForce(strength, centre, radius, upward, ForceMode.Impulse);
                break;
            }

            default:
            {
                var shot = Ragdoll_Target_Pos - Ragdoll_Start_Pos;
                var dir = shot.LengthSquared() > 1e-10f ? Vector3.Normalize(shot) : Vector3.Zero;
                var force = dir * Ragdoll_Force(Ragdoll_Weapon_Kind);
                foreach (var pair in Ragdoll_Rigidbody)
                    pair.Value.Ragdoll_Rigidbody?.AddForceAtPosition(force, Ragdoll_Target_Pos, ForceMode.Force);
                break;
            }
        }
    }

    /// <summary>How hard a killing bullet of this weapon kind shoves the body.</summary>
    public static float Ragdoll_Force(WEAPON_TYPE weaponKind) => weaponKind switch
    {
        WEAPON_TYPE.PISTOL => 500f,
        WEAPON_TYPE.REVOLVER => 700f,
        WEAPON_TYPE.PUMPSHOTGUN or WEAPON_TYPE.AUTOSHOTGUN => 1200f,
        _ => 1000f,
    };

    private bool Is_Approach_Type() => (ZOMBIE_ATK_TYPE)Zombie_Atk_Type is ZOMBIE_ATK_TYPE.APPROACH
        or ZOMBIE_ATK_TYPE.APPROACH_HELMET_ITEM or ZOMBIE_ATK_TYPE.APPROACH_HELMET_SHIELD_ITEM;

    /// <summary>How close (path distance) the zombie must be to stop: the agent's radius times its range factor.</summary>
    public float Attack_Range()
    {
        float r = Navi_Mesh != null ? Navi_Mesh.radius : 0.5f;
        return r * (Zombie_Atk_Distance * 0.01f * 3.5f);
    }

    private float Remaining_Distance() =>
        Navi_Mesh != null && Navi_Mesh.isActiveAndEnabled ? Navi_Mesh.remainingDistance : 0f;

    // The stopped zombie, and the boss always, faces the player, turning only about the vertical.
    // A corpse is left alone: turning the root would drag its falling parts with it.
    private void Look_At_Player()
    {
        if (_player == null || Zombie_Move_State == ZOMBIE_MOVE_STATE.DIE) return;
        if (Zombie_Move_State != ZOMBIE_MOVE_STATE.STOP && Zombie_Sex != Boss_Sex) return;
        var to = _player.position - transform.position;
        to.Y = 0f;
        if (to.LengthSquared() < 1e-8f) return;
        transform.rotation = MathUtil.LookRotation(to, Vector3.UnitY);
    }

    private void Stand_At(string pointName)
    {
        var point = GameObject.Find(pointName);
        if (point == null) return;
        transform.position = point.transform.position;
        transform.rotation = point.transform.rotation;
    }

    private Vector3 Throw_Start() => Throw_Start_Pos_OJ != null ? Throw_Start_Pos_OJ.transform.position : Chest();

    private Quaternion Throw_Rotation() => Throw_Start_Pos_OJ != null ? Throw_Start_Pos_OJ.transform.rotation : transform.rotation;

    private Vector3 Throw_Target()
    {
        var random = gameObject.World.Random;
        var aim = _player != null ? _player.position : End_Navi_Pos;
        return aim + new Vector3(random.Range(-0.1f, 0.1f), random.Range(-0.1f, 0.1f), random.Range(-0.1f, 0.1f));
    }

    private Vector3 Chest()
    {
        if (Ragdoll_Rigidbody.TryGetValue("Spine", out var spine)) return spine.Ragdoll_Transform.TransformPoint(new Vector3(0f, 0.3f, 0f));
        return transform.position + new Vector3(0f, 1.3f, 0f);
    }

    // A killing bullet sprays blood out of the far side of the body.
    private void Exit_Wound(Vector3 from, Vector3 to)
    {
        var shot = to - from;
        if (shot.LengthSquared() < 1e-10f) return;
        Effect_Make(ResourcePaths.Zombie_Blood_Burst, to, MathUtil.LookRotation(shot, Vector3.UnitY));
    }

    private void Effect_Make(string path, Vector3 position, Quaternion rotation) =>
        EffectKit.Spawn(gameObject.World, path, position, rotation);

    private void Groan(float dt)
    {
        _groanWait -= dt;
        if (_groanWait > 0f) return;
        _groanWait = gameObject.World.Random.Range(3f, 8f);
        Voice(Groan_Sound());
    }

    private int Groan_Sound()
    {
        var random = gameObject.World.Random;
        return Zombie_Sex switch
        {
            1 => random.Range(0, 2) == 0 ? SoundIndex.Zombie_Groan_Female_1 : SoundIndex.Zombie_Groan_Female_2,
            2 or Boss_Sex => random.Range(0, 2) == 0 ? SoundIndex.Zombie_Groan_Heavy_1 : SoundIndex.Zombie_Groan_Heavy_2,
            _ => SoundIndex.Zombie_Groan_Male_1 + random.Range(0, 3),
        };
    }

    private int Death_Sound() => Zombie_Sex switch
    {
        1 => SoundIndex.Zombie_Death_Female,
        2 or Boss_Sex => SoundIndex.Zombie_Death_Heavy,
        _ => SoundIndex.Zombie_Death_Male,
    };

    // Sounds go through the game's sound manager; a scene without one (a bare test world) stays silent.
    private void Voice(int index)
    {
        if (_voice == null) return;
        var manager = SoundManager.Instance;
        if (manager == null) return;
        _voice.Sound_One_Play(index);
    }
}

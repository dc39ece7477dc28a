using System.Numerics;
using Holdout.Content.Effects;
using Holdout.Core;
using Holdout.Data;
using Holdout.Enemies;
using Holdout.Engine.Assets;
using Holdout.Engine.Physics;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;
using Holdout.Gameplay;

namespace Holdout.Weapons.Projectiles;

/// <summary>
/// A launcher shell or a rocket: pushed along its nose every frame, it goes off at the first thing it strikes
/// and hurts what lies within three units: a barrel there goes up too, a thrown object takes the hit, and each
/// zombie is hurt once by the weapon in hand. Flying into a thrown object it is spent on that alone. Whatever
/// happens it is gone after five seconds. A spent shell goes back to the world's pool at the end of its frame
/// and comes out fresh for the next shot.
/// </summary>
public sealed class LAUNCHER_SHELL_Script : Component, ICollisionEnterHandler, ITriggerEnterHandler
{
    /// <summary>A zombie already hurt by this shell.</summary>
    public sealed class ONE_CHECK_CLASS
    {
        public string OJ_Name;
    }

    public const float Life_Time = 5f;
    public const float Blast_Radius = 3f;
    public const WEAPON_TYPE Blast_Weapon_Kind = WEAPON_TYPE.LAUNCHER;

    private const int Blast_Colliders_MAX = 128;
    // Marks for a blast that reaches every zombie of a full crowd, made with the shell.
    private const int Checks_Ready = 16;

    public GAMEPLAY_Script GamePlay_Script;
    public float Move_Speed;
    public Rigidbody Rigidbody_Component;
    public SHELL_KIND_STATE Shell_Kind_State;
    public readonly Dictionary<string, ONE_CHECK_CLASS> One_Check = new();

    /// <summary>What the blast reached, the first <see cref="Hit_Count"/> entries, in the order the physics found it.</summary>
    public readonly Collider[] Hit_Colliders = new Collider[Blast_Colliders_MAX];
    public int Hit_Count;

    private readonly RaycastHit[] _sweep_Hits = new RaycastHit[8];
    // The marks of zombies already hurt, kept from flight to flight of this shell.
    private readonly List<ONE_CHECK_CLASS> _checks = new();
    private int _checks_Used;
    private bool _spent;
    private bool _flying;
    private float _age;
    private Vector3 _last_Position;
    private TagTable<Collider> _blast_Hits;

    protected override void Awake()
    {
        _blast_Hits = new TagTable<Collider>(Zombie_Blasted)
            .On(GameTags.Barrel, Barrel_Blasted)
            .On(GameTags.Throw_Item, Thrown_Blasted);
        GamePlay_Script = GameObject.Find(GameObjectNames.GamePlay_Script_OJ)?.GetComponent<GAMEPLAY_Script>();
        Rigidbody_Component = GetComponent<Rigidbody>();
        One_Check.EnsureCapacity(Checks_Ready);
        for (int i = 0; i < Checks_Ready; i++) _checks.Add(new ONE_CHECK_CLASS());
    }

    // Made or taken from the pool: unspent, at rest, with nobody hurt yet.
    protected override void OnEnable()
    {
        _spent = false;
        _flying = false;
        _age = 0f;
        Move_Speed = 0f;
        One_Check.Clear();
        _checks_Used = 0;
        if (Rigidbody_Component == null) return;
        Rigidbody_Component.Sleep();
        Rigidbody_Component.WakeUp();
    }

    public void Launcher_Shell_Init(SHELL_KIND_STATE _Shell_Kind_State, Vector3 Start_Pos, Quaternion Start_Rotation, float _Move_Speed)
    {
        Shell_Kind_State = _Shell_Kind_State;
        Transform.Position = Start_Pos;
        Transform.Rotation = Start_Rotation;
        Move_Speed = _Move_Speed;
        _last_Position = Start_Pos;
        _flying = true;
    }

    // The push comes once per rendered frame, in the physics' default force mode.
    protected override void Update()
    {
        if (_spent) return;
        _age += Time.DeltaTime;
        if (_age >= Life_Time)
        {
            _spent = true;
            return;
        }
        Sweep_For_Thrown();
        if (Move_Speed == 0f || Rigidbody_Component == null) return;
        Rigidbody_Component.AddForce(Transform.Forward * Move_Speed);
    }

    // A shell covers most of a metre between two physics steps, more than a thrown object is wide, so the
    // stretch flown since the last frame is searched for one as well as the overlap the physics reports.
    private void Sweep_For_Thrown()
    {
        if (!_flying) return;
        var now = Transform.Position;
        var way = now - _last_Position;
        float length = way.Length();
        var from = _last_Position;
        _last_Position = now;
        if (length < 1e-4f) return;
        int count = Physics.RaycastNonAlloc(from, way / length, _sweep_Hits, length, LayerMask.Everything, QueryTriggerInteraction.Collide);
        for (int i = 0; i < count; i++)
        {
            var hit = _sweep_Hits[i].Collider;
            _sweep_Hits[i] = default;
            if (_spent || hit == null || HitTags.Tagged_Object(hit).Tag != GameTags.Throw_Item) continue;
            OnTriggerEnter(hit);
        }
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (_spent) return;
        _spent = true;
        var position = Transform.Position;
        Blast(position);
        if (Shell_Kind_State == SHELL_KIND_STATE.ROCKET)
            Live_Game()?.Grenade_Explosion_Make(collision.ContactCount > 0 ? collision.GetContact(0).Point : position);
        else
            Effect_Make(ResourcePaths.Launcher_Shell_Explosion, position);
    }

    // Spent in the physics step or the updates, it leaves once the frame's callbacks are over, as a destroyed
    // object would.
    protected override void LateUpdate()
    {
        if (_spent) PrefabPool.Release(GameObject);
    }

    // Everything the blast reaches, in the order the physics finds it, each part by its tag.
    private void Blast(Vector3 position)
    {
        Hit_Count = Physics.OverlapSphereNonAlloc(position, Blast_Radius, Hit_Colliders);
        for (int i = 0; i < Hit_Count; i++)
        {
            var collider = Hit_Colliders[i];
            if (collider == null || collider.IsDestroyed || !collider.GameObject.ActiveInHierarchy) continue;
            _blast_Hits.Resolve(collider, collider);
        }
        // Nothing it reached is held on to while the shell waits in the pool.
        Array.Clear(Hit_Colliders, 0, Hit_Count);
    }

    // A barrel in the blast goes up too (without the shake a shot barrel gives).
    private void Barrel_Blasted(Collider collider, GameObject barrel)
    {
        barrel.SetActive(false);
        var game = Live_Game();
        if (game == null) return;
        game.Grenade_Explosion_Make(barrel.Transform.Position);
        game.Zombie_ALL_Damage(GAMEPLAY_Script.Barrel_Damage);
        Link_Script.i.Mission_Count_Check(MISSION_INDEX.R_110017, 1, false);
    }

    private void Thrown_Blasted(Collider collider, GameObject thrown)
    {
        collider.Transform.Root.GameObject.GetComponent<THROW_ITEM_Script>()?.Minus_HP(Live_Game()?.Player_ATK(out _) ?? 0f);
        Effect_Make(ResourcePaths.Emeny_Throw_Destroy, collider.Transform.Position);
    }

    // Each zombie once, whichever of its parts the blast caught; no head-shot bonus.
    private void Zombie_Blasted(Collider collider, GameObject part)
    {
        var zombie = collider.Transform.Root.GameObject.GetComponent<ZOMBIE_Script>();
        if (zombie == null || zombie.Zombie_NOW_HP <= 0f || One_Check.ContainsKey(zombie.Zombie_Name)) return;
        if (_checks_Used == _checks.Count) _checks.Add(new ONE_CHECK_CLASS());
        var check = _checks[_checks_Used++];
        check.OJ_Name = zombie.Zombie_Name;
        One_Check[zombie.Zombie_Name] = check;
        var game = Live_Game();
        if (game == null) return;
        float damage = game.Player_ATK(out bool critical);
        game.Zombie_Damage_Num_Make((int)damage, critical, collider.Transform.Position);
        zombie.Zombi_Hit_Operation(damage, Transform.Position, Vector3.Zero, false, Blast_Weapon_Kind);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (_spent) return;
        var tagged = HitTags.Tagged_Object(other);
        if (tagged.Tag != GameTags.Throw_Item) return;
        _spent = true;
        var game = Live_Game();
        other.Transform.Root.GameObject.GetComponent<THROW_ITEM_Script>()?.Minus_HP(game?.Player_ATK(out _) ?? 0f);
        Effect_Make(ResourcePaths.Emeny_Throw_Destroy, Transform.Position);
    }

    private GAMEPLAY_Script Live_Game() => GamePlay_Script != null && !GamePlay_Script.IsDestroyed ? GamePlay_Script : null;

    private void Effect_Make(string path, Vector3 position) =>
        EffectKit.Spawn(GameObject.World, path, position, Quaternion.Identity);
}

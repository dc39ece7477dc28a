using System.Numerics;
using Holdout.Content.Effects;
using Holdout.Core;
using Holdout.Data;
using Holdout.Enemies;
using Holdout.Engine;
using Holdout.Engine.Assets;
using Holdout.Engine.Physics;
using Holdout.Engine.Scenes;
using Holdout.Gameplay.Hud;
using Holdout.Weapons.Projectiles;

namespace Holdout.Gameplay;

/// <summary>
/// What the player's hits do, owned by the game controller: a bullet by the tag of what it struck (a wall
/// takes a mark, a barrel goes up, a thrown object loses hit points, anything else may be a zombie), the
/// damage of a hit with its upgrades, the blasts that reach every zombie alike, and the floating numbers.
/// </summary>
public sealed class HitResolver
{
    private const float Grenade_Shake_Time = 1f;
    private const float Grenade_Shake_Size = 1f;

    private static readonly WEAPON_CLASS No_Upgrades = new();

    private readonly GAMEPLAY_Script _game;
    private readonly TagTable<RaycastHit> _bullet_Hits;

    // Scratch space of a blast, kept so a blast allocates nothing: room from the start for every zombie a fight
    // can hold, so the first blast into a big crowd does not grow it either.
    private readonly List<ZOMBIE_Script> _blast_Targets = new(GAMEPLAY_Script.Zombie_Room);

    // The canvas the numbers go on, found once rather than on every hit.
    private GameObject _canvas;

    public HitResolver(GAMEPLAY_Script game)
    {
        _game = game;
        _bullet_Hits = new TagTable<RaycastHit>(Zombie_Struck)
            .On(GameTags.WALL, (hit, _) => Bullet_Mark_Make(hit))
            .On(GameTags.Barrel, (_, barrel) => Barrel_Explosion(barrel))
            .On(GameTags.Throw_Item, Thrown_Struck);
    }

    private static Link_Script Hub => Link_Script.i;

    /// <summary>What one bullet's hit does, by what was hit.</summary>
    public void Hit_Check_Operation(RaycastHit hit)
    {
        _game.Shot_Hit_Target_Pos = hit.Point;
        _bullet_Hits.Resolve(hit, hit.Collider);
    }

    private void Thrown_Struck(RaycastHit hit, GameObject tagged)
    {
        Throw_Item_Minus_HP(hit.GameObject, Player_ATK(out _));
        Effect_Make(ResourcePaths.Emeny_Throw_Destroy, hit.Point, Quaternion.Identity);
    }

    private void Zombie_Struck(RaycastHit hit, GameObject tagged) => Zombie_Hit_Operation(hit.GameObject?.GetComponent<ZOMBIE_Script>(), hit);

    /// <summary>A shot barrel goes up: every living zombie takes the blast, wherever it stands.</summary>
    public void Barrel_Explosion(GameObject barrel)
    {
        barrel.SetActive(false);
        _game.Grenade_Explosion_Make(barrel.Transform.Position);
        Zombie_ALL_Damage(GAMEPLAY_Script.Barrel_Damage);
        _game.GameCamera_Script?.Camera_Shake_Time(0.5f, 1f);
        Hub.Mission_Count_Check(MISSION_INDEX.R_110017, 1, false);
    }

    /// <summary>A bullet in a thrown object: its hit points drop by the damage.</summary>
    public static void Throw_Item_Minus_HP(GameObject thrown, float damage) =>
        thrown?.GetComponent<THROW_ITEM_Script>()?.Minus_HP(damage);

    /// <summary>A bullet mark on a wall, lying flat on the surface.</summary>
    public void Bullet_Mark_Make(Vector3 point, Vector3 normal) => Effect_Make(ResourcePaths.Bullet_Mark, point, Up_Along(normal));

    // A mark on a zombie's riot shield goes where the shield goes.
    private void Bullet_Mark_Make(RaycastHit hit)
    {
        var mark = Effect_Make(ResourcePaths.Bullet_Mark, hit.Point, Up_Along(hit.Normal));
        if (mark != null && hit.GameObject?.GetComponent<ZOMBIE_Script>() != null) mark.Transform.SetParent(hit.Collider.Transform, true);
    }

    private static Quaternion Up_Along(Vector3 normal)
    {
        if (normal.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var n = Vector3.Normalize(normal);
        float dot = Vector3.Dot(Vector3.UnitY, n);
        if (dot > 0.99999f) return Quaternion.Identity;
        if (dot < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, n));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }

    /// <summary>
    /// A bullet in a zombie: blood, damage with the head-shot bonus, the number, and the wound. Only a weapon in
    /// hand fires bullets, so without one there is nothing to resolve.
    /// </summary>
    public void Zombie_Hit_Operation(ZOMBIE_Script zombie, RaycastHit hit)
    {
        var weapon = _game.Hand_Weapon();
        if (zombie == null || weapon == null || zombie.Zombie_NOW_HP <= 0f) return;
        var target = _game.Shot_Hit_Target_Pos;
        var camera = _game.GameCamera_Script;
        var facing = camera != null ? camera.Transform.Position - target : -hit.Normal;
        Effect_Make(ResourcePaths.Hit_Blood, target, facing.LengthSquared() > 1e-10f ? MathUtil.LookRotation(facing, Vector3.UnitY) : Quaternion.Identity);
        float damage = Player_ATK(out bool critical);
        bool head_Shot = hit.Collider.GameObject.Layer == Hub.Head_Shot_Target_Layer;
        if (head_Shot) damage += damage * (0.3f + 0.1f * (Upgrade_Record().Upgrade_Headshot_Level - 1));
        Zombie_Damage_Num_Make((int)damage, critical, target);
        zombie.Zombi_Hit_Operation(damage, _game.Muzzle_Position(), target, head_Shot, weapon.Weapon_Type);
    }

    private WEAPON_CLASS Upgrade_Record() => Hub.Weapon_Class.TryGetValue(_game.Player_Gun_Index, out var record) ? record : No_Upgrades;

    /// <summary>
    /// The damage of one hit by the weapon in hand: its attack raised by the damage upgrades, and by the
    /// critical upgrades when the weapon's critical chance comes up.
    /// </summary>
    public float Player_ATK(out bool Critical_Check)
    {
        var weapon = _game.Hand_Weapon();
        Critical_Check = false;
        if (weapon == null) return 0f;
        var record = Upgrade_Record();
        float damage = weapon.ATK + weapon.ATK * (0.1f * (record.Upgrade_Damage_Level - 1));
        float roll = _game.GameObject.World.Random.Range(0f, 100f);
        if (weapon.Critical < roll) return damage;
        Critical_Check = true;
        return damage + damage * (0.3f + 0.1f * (record.Upgrade_Critical_Level - 1));
    }

    /// <summary>A blast that reaches every living zombie alike: no distance, no bonus of any kind.</summary>
    public void Zombie_ALL_Damage(float Damage)
    {
        _blast_Targets.Clear();
        foreach (var pair in _game.Zombie_Script)
            if (pair.Value != null && pair.Value.Zombie_NOW_HP > 0f) _blast_Targets.Add(pair.Value);
        for (int i = 0; i < _blast_Targets.Count; i++)
        {
            var zombie = _blast_Targets[i];
            if (zombie.Zombie_NOW_HP > 0f) zombie.Zombi_Hit_Operation(Damage, Vector3.Zero, Vector3.Zero, false, GAMEPLAY_Script.Blast_Weapon_Kind);
        }
        _blast_Targets.Clear();
    }

    /// <summary>A grenade went off in play: every living zombie takes the grenade's power and the view shakes.</summary>
    public void Grenade_Blast(Vector3 position)
    {
        Zombie_ALL_Damage(_game.Grenade_Power);
        _game.GameCamera_Script?.Camera_Shake_Time(Grenade_Shake_Time, Grenade_Shake_Size);
        _game.Grenade_Explosion_Make(position);
    }

    /// <summary>The floating number of a hit, started at the hit's point on the screen.</summary>
    public void Zombie_Damage_Num_Make(int Damage_Num, bool Critical_Check, Vector3 _Shot_Hit_Target_Pos)
    {
        var resources = _game.GameObject.World.Resources;
        if (!resources.HasPrefab(ResourcePaths.Damage_Num)) return;
        var canvas = Canvas();
        if (canvas == null) return;
        var prefab = Resources.Load<Prefab>(ResourcePaths.Damage_Num);
        var camera = _game.GameCamera_Script?.Play_Camera;
        var screen = camera != null ? camera.WorldToScreenPoint(_Shot_Hit_Target_Pos) : Vector3.Zero;
        var number = UiTemplateLoader.Place_Pooled(prefab, canvas.Transform).GameObject.GetComponent<DAMAGE_NUM_Script>();
        number?.Damage_Num_Init(screen, Damage_Num, Critical_Check);
    }

    // Looked up again only when the one found before is gone or switched off, as a lookup by name would be.
    private GameObject Canvas()
    {
        if (_canvas == null || _canvas.IsDestroyed || !_canvas.ActiveInHierarchy) _canvas = GameObject.Find(GameObjectNames.Canvas);
        return _canvas;
    }

    private GameObject Effect_Make(string path, Vector3 position, Quaternion rotation) =>
        EffectKit.Spawn(_game.GameObject.World, path, position, rotation);
}

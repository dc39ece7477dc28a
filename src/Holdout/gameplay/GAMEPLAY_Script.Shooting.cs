using System.Numerics;
using Holdout.Content.Effects;
using Holdout.Data;
using Holdout.Enemies;
using Holdout.Engine;
using Holdout.Engine.Assets;
using Holdout.Engine.Physics;
using Holdout.Engine.Rendering;
using Holdout.Engine.Scenes;
using Holdout.Gameplay.Hud;
using Holdout.Weapons;
using Holdout.Weapons.Projectiles;

namespace Holdout.Gameplay;

// The fire cycle: hold to fire, reload when the magazine runs dry, change weapon when the reserve does too, and
// cast each bullet's ray; what a hit does is the hit resolver's, what flies is the projectiles'.
public sealed partial class GAMEPLAY_Script
{
    public const WEAPON_TYPE Blast_Weapon_Kind = WEAPON_TYPE.GRENADE;

    public const int Shotgun_Pellets = 8;
    public const float Barrel_Damage = 50f;

    private const int Through_Chance = 11;
    private const int Weapon_Change_Tries = 50;
    private const int Through_Hits_MAX = 64;

    // Scratch space of the penetrating ray, kept so a shot allocates nothing.
    private readonly RaycastHit[] _through_Hits = new RaycastHit[Through_Hits_MAX];
    private HitResolver _hits;
    private PlayerProjectiles _projectiles;

    /// <summary>What the player's hits do.</summary>
    public HitResolver Hits => _hits ??= new HitResolver(this);

    /// <summary>The tracers, shells, rockets and grenades the player sets flying.</summary>
    public PlayerProjectiles Projectiles => _projectiles ??= new PlayerProjectiles(this);

    /// <summary>The fire button went down (true) or up (false).</summary>
    public void Shot_Button_Event(bool Down_Check) => Shot_Button_Down_Check = Down_Check;

    /// <summary>One step of the fire cycle; a grenade throw holds it entirely.</summary>
    public void Shot_Operation()
    {
        if (Grenade_Ani_Check) return;
        var weapon = Hand_Weapon();
        if (weapon == null) return;
        switch (Shooting_State)
        {
            case SHOOTING_STATE.IDLE: Shooting_Idle(weapon); break;
            case SHOOTING_STATE.SHOOTING: Shooting_Shooting(weapon); break;
            case SHOOTING_STATE.SHOT_END: break;
            case SHOOTING_STATE.RELOAD_INIT: Shooting_Reload_Init(weapon); break;
            case SHOOTING_STATE.RELOADING: Shooting_Reloading(weapon); break;
        }
        Game_UI_Script?.Magazine_Info_Text_Operation();
    }

    private void Shooting_Idle(WEAPON_Script weapon)
    {
        if (Shot_Button_Down_Check) Shooting_State = SHOOTING_STATE.SHOOTING;
        Reload_Init_Check(weapon);
    }

    // The rate of fire is the weapon's own: a shot waits until the previous one's animation has ended.
    private void Shooting_Shooting(WEAPON_Script weapon)
    {
        if (!Shot_Button_Down_Check)
        {
            Shooting_State = SHOOTING_STATE.IDLE;
            weapon.MiniGun_Barrels_Stop();
            return;
        }
        Reload_Init_Check(weapon);
        if (weapon != Hand_Weapon() || Shooting_State != SHOOTING_STATE.SHOOTING) return;
        if (weapon.Magazine_NOW > 0 && !MiniGun_Ready_Check(weapon) && !weapon.Animation_isPlaying() && !weapon.Animation_isPlaying(WEAPON_Script.Fire_Clip))
            One_Shot(weapon);
    }

    private void Shooting_Reload_Init(WEAPON_Script weapon)
    {
        if (weapon.Animation_isPlaying()) return;
        Shooting_State = SHOOTING_STATE.RELOADING;
        Game_UI_Script?.Aim_OJ_Active(true);
        weapon.Reload_Begin();
    }

    private void Shooting_Reloading(WEAPON_Script weapon)
    {
        if (!weapon.Reload_End_Check()) return;
        Shooting_State = Shot_Button_Down_Check ? SHOOTING_STATE.SHOOTING : SHOOTING_STATE.IDLE;
    }

    /// <summary>An empty magazine starts a reload.</summary>
    public void Reload_Init_Check(WEAPON_Script weapon)
    {
        if (weapon.Magazine_NOW == 0) Reload_Start(weapon);
    }

    /// <summary>Reloads the weapon in hand, or, with nothing left in reserve, takes up the next weapon with ammunition.</summary>
    public void Reload_Start(WEAPON_Script weapon)
    {
        if (weapon.Totoal_Bullet <= 0) Weapon_Change_Button_Event();
        else Shooting_State = SHOOTING_STATE.RELOAD_INIT;
    }

    /// <summary>The reload button: only between shots and only with room in the magazine.</summary>
    public void Reload_Button_Event()
    {
        var weapon = Hand_Weapon();
        if (weapon == null || Shooting_State != SHOOTING_STATE.IDLE) return;
        if (weapon.Magazine_NOW < weapon.Magazine_MAX) Reload_Start(weapon);
    }

    /// <summary>
    /// True while the minigun may not fire yet: the first held frame only starts the barrels, and shots follow
    /// once they spin fast enough. Every other weapon is always ready.
    /// </summary>
    public bool MiniGun_Ready_Check(WEAPON_Script weapon)
    {
        if (weapon.Weapon_Name != WEAPON_Script.MiniGun_Name) return false;
        if (weapon.MiniGun_Barrels_State == MINIGUN_BARRELS_STATE.IDLE)
        {
            weapon.MiniGun_Barrels_Start();
            return true;
        }
        return !(weapon.MiniGun_Barrels_State == MINIGUN_BARRELS_STATE.ROTATING && weapon.MiniGun_Wanted_Speed >= WEAPON_Script.MiniGun_Ready_Speed);
    }

    private void One_Shot(WEAPON_Script weapon)
    {
        GameCamera_Script?.Camera_Shake_Time(0.08f, 1f);
        var kind = GameObject.World.Random.Range(0, 100) < Through_Chance ? THROUGH_SHOT_STATE.THROUGH : THROUGH_SHOT_STATE.NORMAL;
        switch (weapon.Weapon_Type)
        {
            case WEAPON_TYPE.PUMPSHOTGUN:
            case WEAPON_TYPE.AUTOSHOTGUN:
                for (int i = 0; i < Shotgun_Pellets; i++)
                {
                    Shot_Hit_Check_Operation(kind);
                    Shot_Laser_Make(Muzzle_Position(), Shot_Hit_Target_Pos);
                }
                break;
            case WEAPON_TYPE.LAUNCHER:
                Launcher_Shell_Make();
                break;
            case WEAPON_TYPE.ROCKET:
                weapon.RPG_Bullet?.SetActive(false);
                Rocket_Bullet_Make();
                break;
            case WEAPON_TYPE.REVOLVER:
                Shot_Hit_Check_Operation(THROUGH_SHOT_STATE.THROUGH);
                Shot_Laser_Make(Muzzle_Position(), Shot_Hit_Target_Pos);
                break;
            default:
                Shot_Hit_Check_Operation(kind);
                Shot_Laser_Make(Muzzle_Position(), Shot_Hit_Target_Pos);
                break;
        }
        weapon.Weapon_Shot_Ani();
        weapon.Bullet_Minus();
        if (weapon.Zoom_State != ZOOM_STATE.ZOOM_IN) Aim_Move_Distance += weapon.Aim_Move_Distance_Plus;
    }

    /// <summary>Where the weapon in hand fires from.</summary>
    public Vector3 Muzzle_Position() => Shot_Hit_Start_Transform?.Position ?? Vector3.Zero;

    /// <summary>
    /// The ray of one bullet: through a random point of the crosshair circle, the radius drawn uniformly so
    /// shots gather toward the centre.
    /// </summary>
    public Ray Screen_Camera_Ray()
    {
        var random = GameObject.World.Random;
        float angle = random.Range(0f, 360f) * MathUtil.Deg2Rad;
        var spot = Aim_Screen_Point(Game_UI_Script?.Aim_Spot?.GameObject, new Vector2(GameObject.World.Input.ScreenWidth, GameObject.World.Input.ScreenHeight) * 0.5f);
        var edge = Aim_Screen_Point(Game_UI_Script?.Aim_Radius?.GameObject, spot);
        float radius = random.Range(0f, MathF.Abs(spot.Y - edge.Y));
        var point = new Vector2(spot.X + radius * MathF.Cos(angle), spot.Y + radius * MathF.Sin(angle));
        var camera = GameCamera_Script?.Play_Camera;
        return camera != null ? camera.ScreenPointToRay(point) : new Ray(Vector3.Zero, Vector3.UnitZ);
    }

    private static Vector2 Aim_Screen_Point(GameObject node, Vector2 fallback)
    {
        var rect = node?.GetComponent<Engine.UI.RectTransform>();
        return rect != null ? rect.ScreenPosition : fallback;
    }

    /// <summary>A bullet that meets nothing is drawn this far along its line when the view has no far plane to go by.</summary>
    public const float Miss_Tracer_Distance = 100f;

    /// <summary>
    /// Casts one bullet. A plain bullet stops at the first thing it meets; a penetrating one resolves
    /// everything on its line, nearest first, walls included. The tracer ends where the last hit was, and a
    /// bullet that meets nothing draws it along its line out to the far edge of the view.
    /// </summary>
    public void Shot_Hit_Check_Operation(THROUGH_SHOT_STATE kind)
    {
        var ray = Screen_Camera_Ray();
        float far = GameCamera_Script?.Play_Camera?.FarClipPlane ?? Miss_Tracer_Distance;
        Shot_Hit_Target_Pos = ray.Origin + Vector3.Normalize(ray.Direction) * far;
        if (kind == THROUGH_SHOT_STATE.NORMAL)
        {
            if (Physics.Raycast(ray.Origin, ray.Direction, out Shot_RaycastHit)) Hit_Check_Operation(Shot_RaycastHit);
            return;
        }
        int count = Physics.RaycastNonAlloc(ray.Origin, ray.Direction, _through_Hits);
        for (int i = 0; i < count; i++) Hit_Check_Operation(_through_Hits[i]);
    }

    /// <summary>What one bullet's hit does, by what was hit.</summary>
    public void Hit_Check_Operation(RaycastHit hit) => Hits.Hit_Check_Operation(hit);

    /// <summary>The damage of one hit by the weapon in hand, with its upgrades and its critical chance.</summary>
    public float Player_ATK(out bool Critical_Check) => Hits.Player_ATK(out Critical_Check);

    /// <summary>A blast that reaches every living zombie alike: no distance, no bonus of any kind.</summary>
    public void Zombie_ALL_Damage(float Damage) => Hits.Zombie_ALL_Damage(Damage);

    /// <summary>The floating number of a hit, started at the hit's point on the screen.</summary>
    public void Zombie_Damage_Num_Make(int Damage_Num, bool Critical_Check, Vector3 _Shot_Hit_Target_Pos) =>
        Hits.Zombie_Damage_Num_Make(Damage_Num, Critical_Check, _Shot_Hit_Target_Pos);

    /// <summary>A grenade went off in play: every living zombie takes the grenade's power and the view shakes.</summary>
    public void Grenade_Blast(Vector3 position) => Hits.Grenade_Blast(position);

    /// <summary>The streak of one bullet or pellet from the muzzle to where it struck.</summary>
    public void Shot_Laser_Make(Vector3 Start_Pos, Vector3 Target_Pos) => Projectiles.Shot_Laser_Make(Start_Pos, Target_Pos);

    /// <summary>A launcher shell leaves the muzzle under thrust.</summary>
    public void Launcher_Shell_Make() => Projectiles.Launcher_Shell_Make();

    /// <summary>A rocket leaves the tube under thrust.</summary>
    public void Rocket_Bullet_Make() => Projectiles.Rocket_Bullet_Make();

    /// <summary>The fireball and smoke of a barrel, a rocket or a grenade going off.</summary>
    public void Grenade_Explosion_Make(Vector3 Pos) => Projectiles.Grenade_Explosion_Make(Pos);

    /// <summary>
    /// The grenade button: in play, one throw at a time, while the game still has a grenade. The grenade is
    /// gone from the profile at once, whether it hits anything or not.
    /// </summary>
    public void Grenade_Button_Event()
    {
        if (GamePlay_State != GAMEPLAY_STATE.GAME_PLAY || Grenade_Ani_Check || Item_Grenade_Count <= 0) return;
        Hub.User_Grenade_Count -= 1;
        Item_Grenade_Count -= 1;
        // The spent grenade and its mission step reach the disk together, in one write during the fight.
        using (SAVE_Script.i.One_Flush())
        {
            Hub.Player_Data_Save();
            Hub.Mission_Count_Check(MISSION_INDEX.R_110010, 1, true);
        }
        Game_UI_Script?.Item_Count_UI_Init(Item_Grenade_Count, Item_Shield_Count);
        RunCoroutine(Projectiles.Grenade_Ani_IEnumerator());
    }

    public int Player_Magazine_NOW() => Hand_Weapon()?.Magazine_NOW ?? 0;

    public int Player_Totoal_Bullet() => Hand_Weapon()?.Totoal_Bullet ?? 0;

    /// <summary>
    /// Takes up the next slotted weapon that still has bullets, in slot order round to the start; a reload
    /// under way is dropped.
    /// </summary>
    public void Weapon_Change_Button_Event()
    {
        if (GamePlay_State != GAMEPLAY_STATE.GAME_PLAY) return;
        var slots = Hub.User_Weapon_Slot;
        int position = 0;
        for (int i = 0; i < slots.Length; i++)
            if (slots[i] == Player_Gun_Index) position = i;
        for (int step = 0; step < Weapon_Change_Tries; step++)
        {
            position = position + 1 >= slots.Length ? 0 : position + 1;
            int index = slots[position];
            if (index < 0 || !Weapon_Script.TryGetValue(index, out var candidate)) continue;
            if (candidate.Totoal_Bullet > 0 || candidate.Magazine_NOW > 0)
            {
                Player_Gun_Index = index;
                break;
            }
        }
        Player_Weapon_Init();
        if (Shooting_State == SHOOTING_STATE.RELOAD_INIT || Shooting_State == SHOOTING_STATE.RELOADING)
        {
            Game_UI_Script?.Reload_Gauge_Img_Init(false, 0f);
            Shooting_State = SHOOTING_STATE.IDLE;
            Shot_Button_Down_Check = false;
        }
    }

    /// <summary>Shows the weapon of <see cref="Player_Gun_Index"/> (it raises itself) and hides every other.</summary>
    public void Player_Weapon_Init()
    {
        foreach (var pair in Weapon_Script) pair.Value.Weapon_View(pair.Value.Weapon_Index == Player_Gun_Index);
        var weapon = Hand_Weapon();
        if (weapon == null)
        {
            Engine.Runtime.Log.Error($"Weapon {Player_Gun_Index} is in the first slot but the scene has no weapon object for it.");
            return;
        }
        Game_UI_Script?.Weapon_Name_Init(weapon.Weapon_Name);
        // The fire cycle refreshes the count every frame of play; this covers the tutorial pages before it runs.
        Game_UI_Script?.Magazine_Info_Text_Operation();
        Shot_Hit_Target_Pos = Vector3.Zero;
        Aim_Move_Distance = weapon.Aim_Move_Distance_Start;
        Shot_Hit_Start_Transform = weapon.Shot_Start_Transform;
    }

}

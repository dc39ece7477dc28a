using System.Numerics;
using Holdout.Core;
using Holdout.Data;
using Holdout.Enemies;
using Holdout.Enemies.Clips;
using Holdout.Enemies.Models;
using Holdout.Engine;
using Holdout.Engine.Assets;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.DevPages.ZombieGallery;

/// <summary>
/// One lane of the zombie gallery: a zombie of one kind walks from the lane's start to its end, stops and
/// attacks, is shot down by the lane's weapon and falls as a ragdoll, then the next one comes. The real
/// zombie component does all of it; the lane only spawns, waits and pulls the trigger.
/// </summary>
public sealed class ZombieGalleryLane : Component
{
    public int Kind;
    public Vector3 Start_Pos;
    public Vector3 End_Pos;
    public WEAPON_TYPE Kill_Weapon = WEAPON_TYPE.PISTOL;
    public float Attack_Seconds = 4f;
    public bool First_At_End;
    public float First_Attack_Seconds = -1f;
    public Transform Shooter;

    public GALLERY_LANE_STATE State = GALLERY_LANE_STATE.SPAWN;
    public ZOMBIE_Script Zombie;
    private float _timer;
    private bool _first = true;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        switch (State)
        {
            case GALLERY_LANE_STATE.SPAWN:
                Zombie = Spawn(_first && First_At_End ? End_Pos : Start_Pos);
                _timer = 0f;
                State = GALLERY_LANE_STATE.WALKING;
                break;

            case GALLERY_LANE_STATE.WALKING:
                if (Zombie.Zombie_Move_State == ZOMBIE_MOVE_STATE.STOP) State = GALLERY_LANE_STATE.ATTACKING;
                break;

            case GALLERY_LANE_STATE.ATTACKING:
                _timer += dt;
                float hold = _first && First_Attack_Seconds >= 0f ? First_Attack_Seconds : Attack_Seconds;
                if (_timer >= hold && Zombie.Zombie_Move_State == ZOMBIE_MOVE_STATE.STOP)
                {
                    var from = Shooter != null ? Shooter.Position : Zombie.Transform.Position - Zombie.Transform.Forward * 5f;
                    var chest = Zombie.Transform.Position + new Vector3(0f, Zombie.Is_Boss ? 2.2f : 1.25f, 0f);
                    Zombie.Zombi_Hit_Operation(Zombie.Zombie_NOW_HP + 1f, Kill_Weapon == WEAPON_TYPE.LAUNCHER ? chest + (from - chest) * 0.1f : from,
                        Kill_Weapon is WEAPON_TYPE.LAUNCHER or WEAPON_TYPE.GRENADE ? Vector3.Zero : chest, false, Kill_Weapon);
                    State = GALLERY_LANE_STATE.DYING;
                }
                break;

            case GALLERY_LANE_STATE.DYING:
                if (Zombie.GameObject.IsDestroyed)
                {
                    Zombie = null;
                    _timer = 0f;
                    _first = false;
                    State = GALLERY_LANE_STATE.WAITING;
                }
                break;

            case GALLERY_LANE_STATE.WAITING:
                _timer += dt;
                if (_timer >= 0.6f) State = GALLERY_LANE_STATE.SPAWN;
                break;
        }
    }

    private ZOMBIE_Script Spawn(Vector3 at)
    {
        var prefab = Resources.Load<Prefab>(ResourcePaths.Char(Kind));
        var go = prefab.Instantiate();
        go.Name = "Gallery_" + Kind;
        var facing = End_Pos - Start_Pos;
        if (facing.LengthSquared() < 1e-6f) facing = -Vector3.UnitZ;
        go.Transform.Position = at;
        go.Transform.Rotation = MathUtil.LookRotation(facing, Vector3.UnitY);
        var z = go.GetComponent<ZOMBIE_Script>();
        if (Kind == ZombieLookTable.Boss_Kind) z.Boss_Data_Set(10);
        else if (ALLDATA.ZOMBIE_DATA.TryGetValue(Kind, out var row)) z.Zombie_Data_Set(row, 1);
        else z.Zombie_Data_Set(Fallback(Kind), 1);
        if (!z.Is_Boss)
        {
            // Every kind walks the same short lane here: the range is cut to a striker's so that throwers
            // come forward too before they stop and throw.
            z.Zombie_Atk_Distance = 100;
            z.Atk_Delay = MathF.Min(z.Atk_Delay, 1.6f);
        }
        z.Zombie_Init();
        z.End_Navi_Pos = End_Pos + Vector3.Normalize(facing) * 1.75f;
        return z;
    }

    // Before the tables are loaded (a gallery opened straight from the command line) the look decides.
    private static ZOMBIE_DATA_CLASS Fallback(int kind)
    {
        var look = ZombieLookTable.Of(kind);
        return new ZOMBIE_DATA_CLASS
        {
            Index = kind, OJ_Type = 1,
            Sex = look.Frame switch { ZombieFrame.Female => 1, ZombieFrame.Heavy => 2, _ => 0 },
            Atk_Type = look.Style switch { ZombieAttackStyle.Throw => 3, ZombieAttackStyle.Howl => 2, _ => 1 },
            Atk_Distance = 100, HP = 60f, Power = 3f, Speed = 90, Atk_Delay = 200,
            Animator_Idel_Index = 1, Animator_Move_Index = 1, Animator_Atk_Index = look.Style == ZombieAttackStyle.Throw ? 3 : 1, Multiply = 1,
        };
    }
}

using Holdout.Content.Sound;
using Holdout.Gameplay;

namespace Holdout.Enemies;

/// <summary>
/// An ordinary zombie's machine, owned by its <see cref="ZOMBIE_Script"/>: it walks in to the end point,
/// stands once within attack range for half a second, attacks until the player is out of reach, flinches
/// for a second when hit, and dies. Each frame of play runs one state; the zombie keeps the state.
/// </summary>
public sealed class ZombieMachine
{
    public const float Stop_Hold_Time = 0.5f;
    public const float Wait_Duration = 1f;

    /// <summary>The first swing of a zombie that has just stopped comes at once.</summary>
    private const float Ready_To_Swing = 10f;

    private readonly ZOMBIE_Script _zombie;

    /// <summary>How long the zombie has been within attack range on its way in.</summary>
    public float RemainingDistance_TIme;

    /// <summary>How long the zombie has been flinching.</summary>
    public float Wait_Time;

    public ZombieMachine(ZOMBIE_Script zombie) => _zombie = zombie;

    /// <summary>Clears the timers, for a zombie that comes back from the pool.</summary>
    public void Reset()
    {
        RemainingDistance_TIme = 0f;
        Wait_Time = 0f;
    }

    /// <summary>One frame of the machine from the state given; the state it is in afterwards.</summary>
    public ZOMBIE_MOVE_STATE Normal_Operation(ZOMBIE_MOVE_STATE state, float dt)
    {
        switch (state)
        {
            case ZOMBIE_MOVE_STATE.NORMAL_START: return Normal_Start();
            case ZOMBIE_MOVE_STATE.MOVE_INIT: return Move_Init();
            case ZOMBIE_MOVE_STATE.MOVE: return Move(dt);
            case ZOMBIE_MOVE_STATE.STOP: return Stop(dt);
            case ZOMBIE_MOVE_STATE.WAIT_INIT: return Wait_Init();
            case ZOMBIE_MOVE_STATE.WAIT: return Wait(dt);
            case ZOMBIE_MOVE_STATE.DIE:
                _zombie.Die_Operation(dt);
                return state;
            default: return state;
        }
    }

    private bool Agent_On => _zombie.Navi_Mesh != null && _zombie.Navi_Mesh.IsActiveAndEnabled;

    private float Remaining_Distance() => Agent_On ? _zombie.Navi_Mesh.RemainingDistance : 0f;

    private ZOMBIE_MOVE_STATE Normal_Start()
    {
        var z = _zombie;
        z.Ani_Play(ANI_INDEX.IDLE);
        if (z.NavMesh_Obstacle != null) z.NavMesh_Obstacle.Enabled = false;
        if (z.Navi_Mesh != null)
        {
            z.Navi_Mesh.Enabled = true;
            z.Navi_Mesh.IsStopped = false;
        }
        return ZOMBIE_MOVE_STATE.MOVE_INIT;
    }

    private ZOMBIE_MOVE_STATE Move_Init()
    {
        _zombie.Ani_Play(ANI_INDEX.MOVE);
        if (Agent_On) _zombie.Navi_Mesh.SetDestination(_zombie.End_Navi_Pos);
        RemainingDistance_TIme = 0f;
        return ZOMBIE_MOVE_STATE.MOVE;
    }

    private ZOMBIE_MOVE_STATE Move(float dt)
    {
        var z = _zombie;
        z.Sounds.Groan(dt);
        if (Remaining_Distance() >= z.Attack_Range())
        {
            if (Agent_On) z.Transform.Position = z.Navi_Mesh.NextPosition;
            return ZOMBIE_MOVE_STATE.MOVE;
        }
        // Inside the range the body stands where it is; the agent is kept on it so that it never runs ahead
        // of the body it steers.
        RemainingDistance_TIme += dt;
        if (Agent_On) z.Navi_Mesh.NextPosition = z.Transform.Position;
        if (RemainingDistance_TIme <= Stop_Hold_Time) return ZOMBIE_MOVE_STATE.MOVE;
        z.Ani_Play(ANI_INDEX.IDLE);
        z.Atk_Ready(Ready_To_Swing);
        z.NaviMesh_Stop_Moving();
        return ZOMBIE_MOVE_STATE.STOP;
    }

    private ZOMBIE_MOVE_STATE Stop(float dt)
    {
        var z = _zombie;
        z.Sounds.Groan(dt);
        bool agentOn = Agent_On;
        if (agentOn && Remaining_Distance() >= 2f * z.Attack_Range())
        {
            // A zombie that walks on starts no swing on its way out.
            z.NaviMesh_Resume_Moving();
            return ZOMBIE_MOVE_STATE.MOVE_INIT;
        }
        if (agentOn && Is_Approach_Type())
        {
            // A striker that has planted itself becomes something the others walk round.
            z.Navi_Mesh.Enabled = false;
            if (z.NavMesh_Obstacle != null) z.NavMesh_Obstacle.Enabled = true;
        }
        Attack_Operation(dt);
        return ZOMBIE_MOVE_STATE.STOP;
    }

    private ZOMBIE_MOVE_STATE Wait_Init()
    {
        _zombie.NaviMesh_Stop_Moving();
        Wait_Time = 0f;
        _zombie.Ani_Play(ANI_INDEX.DAMAGE);
        return ZOMBIE_MOVE_STATE.WAIT;
    }

    private ZOMBIE_MOVE_STATE Wait(float dt)
    {
        Wait_Time += dt;
        if (Wait_Time < Wait_Duration) return ZOMBIE_MOVE_STATE.WAIT;
        Wait_Time = 0f;
        return ZOMBIE_MOVE_STATE.NORMAL_START;
    }

    // The attack cycle of a zombie standing in range: wait out the delay, swing, and when the animation
    // reports the moment, deliver the blow or the throw.
    private void Attack_Operation(float dt)
    {
        var z = _zombie;
        var kind = (ZOMBIE_ATK_TYPE)z.Zombie_Atk_Type;
        if (z.Atk_Countdown(dt, out _))
        {
            z.Sounds.Say(kind == ZOMBIE_ATK_TYPE.THROW_NO_DESTROY ? z.Sounds.Groan_Sound() : SoundIndex.Zombie_Attack_Swing);
            return;
        }
        if (!z.Atk_Landed()) return;
        switch (kind)
        {
            case ZOMBIE_ATK_TYPE.APPROACH:
            case ZOMBIE_ATK_TYPE.APPROACH_HELMET_ITEM:
            case ZOMBIE_ATK_TYPE.APPROACH_HELMET_SHIELD_ITEM:
                var game = z.GamePlay_Script;
                if (game != null && !game.IsDestroyed) game.Player_HP_Minus(z.Zombie_Power, DAMAGE_EFFECT_STATE.APPROACH);
                break;
            case ZOMBIE_ATK_TYPE.THROW_YES_DESTROY:
            case ZOMBIE_ATK_TYPE.THROW_HELMET_ITEM:
            case ZOMBIE_ATK_TYPE.THROW_HELMET_SHIELD_ITEM:
                var thrower = z.Thrower;
                z.Throw_Item_Make(thrower.Throw_Start(), thrower.Throw_Target(), thrower.Throw_Rotation(), z.Zombie_Power, z.Zombie_MAX_HP * 0.01f);
                z.Sounds.Say(SoundIndex.Throw_Whoosh);
                break;
        }
    }

    private bool Is_Approach_Type() => (ZOMBIE_ATK_TYPE)_zombie.Zombie_Atk_Type is ZOMBIE_ATK_TYPE.APPROACH
        or ZOMBIE_ATK_TYPE.APPROACH_HELMET_ITEM or ZOMBIE_ATK_TYPE.APPROACH_HELMET_SHIELD_ITEM;
}

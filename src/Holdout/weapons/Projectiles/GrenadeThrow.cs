using System.Collections;
using System.Numerics;
using Holdout.Core;
using Holdout.Engine.Assets;
using Holdout.Engine.Runtime;
using Holdout.Gameplay;

namespace Holdout.Weapons.Projectiles;

/// <summary>
/// The throw of a hand grenade as a routine: the gun goes down and the throwing hand comes up, the grenade
/// leaves after a short wind-up, and the gun comes back when the hand's throw has played out. One is kept by
/// the game and started over for each throw, so that a throw in the middle of a fight allocates nothing.
/// </summary>
internal sealed class GrenadeThrow : IEnumerator
{
    private enum STATE { WIND_UP, RELEASE, RECOVER, DONE }

    private readonly GAMEPLAY_Script _game;
    // The waits, kept from throw to throw: the wind-up is fixed, the hand's clip is the same each time.
    private readonly WaitForSeconds _wind_Up_Wait = new(PlayerProjectiles.Grenade_Wind_Up);
    private WaitForSeconds _throw_Wait;
    private STATE _state = STATE.DONE;
    private WEAPON_Script _hand;

    public GrenadeThrow(GAMEPLAY_Script game) => _game = game;

    public object Current { get; private set; }

    /// <summary>This routine from its first step, for the next throw.</summary>
    public GrenadeThrow Restart()
    {
        Reset();
        return this;
    }

    public void Reset()
    {
        _state = STATE.WIND_UP;
        Current = null;
        _hand = null;
    }

    public bool MoveNext() => _state switch
    {
        STATE.WIND_UP => Wind_Up(),
        STATE.RELEASE => Release(),
        STATE.RECOVER => Recover(),
        _ => false,
    };

    private bool Wind_Up()
    {
        var game = _game;
        game.Grenade_Ani_Check = true;
        game.Shooting_State = SHOOTING_STATE.IDLE;
        var gun = game.Hand_Weapon();
        if (gun != null)
        {
            gun.Zoom_Out();
            gun.StopAllCoroutines();
            gun.Weapon_View(false);
        }
        game.Weapon_Script.TryGetValue(Link_Script.i.Grenade_Index, out _hand);
        if (_hand != null)
        {
            _hand.Weapon_View(true);
            _hand.Animation_Play(WEAPON_Script.Grenade_Shot_Clip);
        }
        return Wait(_wind_Up_Wait, STATE.RELEASE);
    }

    private bool Release()
    {
        var game = _game;
        var eye = game.GameCamera_Script?.Play_Camera_OJ;
        var eye_Position = eye?.Position ?? Vector3.Zero;
        var eye_Rotation = eye?.Rotation ?? Quaternion.Identity;
        var start = eye_Position + Vector3.Transform(PlayerProjectiles.Grenade_Start_Offset, eye_Rotation);
        var force = Vector3.Transform(PlayerProjectiles.Grenade_Throw_Direction, eye_Rotation) * PlayerProjectiles.Grenade_Throw_Force;
        var prefab = Resources.Load<Prefab>(ResourcePaths.Grenade_OJ);
        if (prefab != null) PrefabPool.Of(game.GameObject.World).Spawn(prefab, start, Quaternion.Identity).GetComponent<GRENADE_Script>()?.Grenade_Shot(start, force);
        float throw_Length = _hand?.Animation_Length(WEAPON_Script.Grenade_Shot_Clip) ?? 0f;
        if (_throw_Wait == null || _throw_Wait.Seconds != throw_Length) _throw_Wait = new WaitForSeconds(throw_Length);
        return Wait(_throw_Wait, STATE.RECOVER);
    }

    private bool Recover()
    {
        var game = _game;
        game.Hand_Weapon()?.Weapon_View(true);
        _hand?.Weapon_View(false);
        game.Grenade_Ani_Check = false;
        _state = STATE.DONE;
        Current = null;
        _hand = null;
        return false;
    }

    private bool Wait(WaitForSeconds wait, STATE next)
    {
        Current = wait;
        _state = next;
        return true;
    }
}

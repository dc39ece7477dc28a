using System.Collections;
using System.Numerics;
using Holdout.Content.Effects;
using Holdout.Core;
using Holdout.Engine.Assets;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;
using Holdout.Gameplay;

namespace Holdout.Weapons.Projectiles;

/// <summary>
/// What leaves the player's hands besides a bullet's ray, owned by the game controller: the tracer of every
/// bullet, the launcher's shell, the rocket, and the hand grenade with its throw; plus the blast effect that
/// barrels, rockets and grenades share.
/// </summary>
public sealed class PlayerProjectiles
{
    public const float Shot_Laser_Speed = 0.2f;
    public const float Shell_Thrust = 200f;
    public const float Grenade_Wind_Up = 0.3f;
    public const float Grenade_Throw_Force = 1000f;

    // The throw starts a little left of the eyes and leaves a little above the line of sight.
    internal static readonly Vector3 Grenade_Start_Offset = new(-0.1f, 0f, 1f);
    internal static readonly Vector3 Grenade_Throw_Direction = new(0f, 0.1f, 1f);

    private readonly GAMEPLAY_Script _game;

    private readonly GrenadeThrow _grenade_Throw;

    public PlayerProjectiles(GAMEPLAY_Script game)
    {
        _game = game;
        _grenade_Throw = new GrenadeThrow(game);
    }

    private World World => _game.GameObject.World;

    /// <summary>
    /// The streak of one bullet or pellet from the muzzle to where it struck. Finished tracers wait in the
    /// world's pool for the next bullet: a held trigger fires every few frames, a shotgun eight at a time.
    /// </summary>
    public void Shot_Laser_Make(Vector3 Start_Pos, Vector3 Target_Pos)
    {
        var prefab = World.Resources.Load<Prefab>(ResourcePaths.Shot_Laser);
        if (prefab == null) return;
        PrefabPool.Of(World).Spawn(prefab, Start_Pos, Quaternion.Identity).GetComponent<LASERSHOT_Script>()
            ?.Laser_Shot_Init(Start_Pos, Target_Pos, Shot_Laser_Speed);
    }

    /// <summary>A launcher shell leaves the muzzle under thrust.</summary>
    public void Launcher_Shell_Make() => Shell_Make(ResourcePaths.Launcher_Shell_OJ, SHELL_KIND_STATE.LAUNCHER);

    /// <summary>A rocket leaves the tube under thrust.</summary>
    public void Rocket_Bullet_Make() => Shell_Make(ResourcePaths.RPG_Rocket_OJ, SHELL_KIND_STATE.ROCKET);

    private void Shell_Make(string path, SHELL_KIND_STATE kind)
    {
        var prefab = Resources.Load<Prefab>(path);
        if (prefab == null) return;
        var muzzle = _game.Shot_Hit_Start_Transform;
        var camera = _game.GameCamera_Script;
        var position = muzzle != null ? muzzle.Position : camera?.Transform.Position ?? Vector3.Zero;
        var rotation = muzzle != null ? muzzle.Rotation : camera?.Play_Camera_OJ?.Rotation ?? Quaternion.Identity;
        var shell = PrefabPool.Of(World).Spawn(prefab, position, rotation).GetComponent<LAUNCHER_SHELL_Script>();
        shell?.Launcher_Shell_Init(kind, position, rotation, Shell_Thrust);
    }

    /// <summary>
    /// The throw: the gun goes down and the throwing hand comes up, the grenade leaves after a short wind-up,
    /// and the gun comes back when the hand's throw has played out. The fire cycle rests meanwhile. The routine
    /// is the same one each throw, started over.
    /// </summary>
    public IEnumerator Grenade_Ani_IEnumerator() => _grenade_Throw.Restart();

    /// <summary>The fireball and smoke of a barrel, a rocket or a grenade going off.</summary>
    public void Grenade_Explosion_Make(Vector3 Pos) => EffectKit.Spawn(World, ResourcePaths.Grenade_Explosion, Pos, Quaternion.Identity);
}

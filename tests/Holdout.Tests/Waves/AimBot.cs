using System.Numerics;
using Holdout.Core;
using Holdout.Enemies;
using Holdout.Engine;
using Holdout.Engine.Physics;
using Holdout.Engine.Scenes;
using Holdout.Gameplay;
using Holdout.Weapons.Projectiles;

namespace Holdout.Tests.Waves;

/// <summary>
/// A player who aims: each frame it turns the view holder toward the head (or, by choice, the body) of the
/// nearest living zombie, or toward a missile flying at it, off by a random error that it corrects a few
/// times a second, and holds the HUD's fire button once it has had time to react to a new target. It never
/// turns the view further than a finger could (45° left and right, 35° up and down), and it never uses items.
/// </summary>
public sealed class AimBot
{
    public const float Yaw_Limit = 45f;
    public const float Pitch_Limit = 35f;
    public const float Thrown_Watch_Distance = 7f;

    /// <summary>The tester the balance is judged by: a steady aim, not a marksman's, and a moment to react.</summary>
    public const float Tester_Error = 1.5f;
    public const float Tester_Reaction = 0.5f;

    /// <summary>Standard deviation of the aim error on each axis, degrees.</summary>
    public float Error_Degrees = Tester_Error;

    /// <summary>Share of targets it goes for the head on.</summary>
    public float Head_Share = 0.6f;

    /// <summary>Seconds from seeing a new target to pressing fire.</summary>
    public float Reaction_Time = Tester_Reaction;

    /// <summary>Seconds between corrections of the aim error.</summary>
    public float Correction_Time = 0.25f;

    /// <summary>It holds fire on zombies further off than this, where most shots would miss; the boss is fought wherever it stands.</summary>
    public float Max_Range = 25f;

    /// <summary>
    /// It lets go of the trigger when the crosshair has bloomed to this multiple of its resting spread, and
    /// fires again once it has settled back to <see cref="Bloom_Resume"/>: short bursts, as a tester does.
    /// </summary>
    public float Bloom_Limit = 1.6f;
    public float Bloom_Resume = 1.15f;

    /// <summary>Whether it shoots down missiles flying at it.</summary>
    public bool Shoots_Thrown = true;

    private readonly GAMEPLAY_Script _game;
    private readonly Random _random;
    private readonly List<GameObject> _thrown_Objects = new();
    private object _target;
    private bool _head;
    private float _since_Target;
    private float _since_Correction;
    private Vector2 _error;
    private bool _firing;
    private bool _settling;

    public AimBot(GAMEPLAY_Script game, int seed)
    {
        _game = game;
        _random = new Random(seed);
    }

    /// <summary>One frame of play, before the world steps.</summary>
    public void Step(float dt)
    {
        if (_game.GamePlay_State != GAMEPLAY_STATE.GAME_PLAY)
        {
            Fire(false);
            return;
        }
        var target = Pick_Target();
        if (target == null)
        {
            _target = null;
            Fire(false);
            return;
        }
        if (!ReferenceEquals(target, _target))
        {
            _target = target;
            // A shield covers the body, so its carrier is shot in the head.
            _head = target is ZOMBIE_Script z && Has_Shield(z) || _random.NextDouble() < Head_Share;
            _since_Target = 0f;
            _since_Correction = Correction_Time;
        }
        _since_Target += dt;
        _since_Correction += dt;
        if (_since_Correction >= Correction_Time)
        {
            _since_Correction = 0f;
            _error = new Vector2(Gauss() * Error_Degrees, Gauss() * Error_Degrees);
        }
        var point = target is ZOMBIE_Script zombie ? Body_Point(zombie, _head) : ((Component)target).Transform.Position;
        bool inCone = Aim_At(point);
        var weapon = _game.Hand_Weapon();
        if (weapon != null && weapon.Aim_Move_Distance_Start > 0f)
        {
            float bloom = _game.Aim_Move_Distance / weapon.Aim_Move_Distance_Start;
            if (bloom >= Bloom_Limit) _settling = true;
            else if (bloom <= Bloom_Resume) _settling = false;
        }
        bool ready = _since_Target >= Reaction_Time && inCone && !_settling;
        Fire(ready);
    }

    // The nearest missile that can be shot down when one comes close, else the nearest living zombie in view.
    private object Pick_Target()
    {
        var eye = _game.GameCamera_Script.Play_Camera_OJ.Position;
        if (Shoots_Thrown)
        {
            THROW_ITEM_Script nearest = null;
            float nearestDistance = Thrown_Watch_Distance;
            _thrown_Objects.Clear();
            Holdout.Engine.Runtime.World.Current.Objects.FindWithTag(GameTags.Throw_Item, _thrown_Objects);
            foreach (var go in _thrown_Objects)
            {
                var item = go.GetComponent<THROW_ITEM_Script>();
                if (item == null || !item.Is_Flying || !item.Destroy_Check) continue;
                float d = Vector3.Distance(eye, go.Transform.Position);
                if (d >= nearestDistance || !In_Cone(go.Transform.Position)) continue;
                nearest = item;
                nearestDistance = d;
            }
            if (nearest != null) return nearest;
        }

        ZOMBIE_Script best = null;
        float bestDistance = float.MaxValue;
        foreach (var pair in _game.Zombie_Script)
        {
            var z = pair.Value;
            if (z == null || z.IsDestroyed || z.Zombie_NOW_HP <= 0f) continue;
            if (z.Is_Boss && z.Zombie_Move_State != ZOMBIE_MOVE_STATE.STOP) continue;
            float d = Vector3.Distance(eye, z.Transform.Position);
            if (d >= bestDistance || d > Max_Range && !z.Is_Boss || !In_Cone(Body_Point(z, false))) continue;
            best = z;
            bestDistance = d;
        }
        return best;
    }

    private readonly Dictionary<ZOMBIE_Script, bool> _shielded = new();
    // Kept so that aiming at a new zombie allocates nothing: the fight allocation test plays with this bot.
    private readonly Stack<Transform> _parts = new();

    private bool Has_Shield(ZOMBIE_Script z)
    {
        if (_shielded.TryGetValue(z, out bool known)) return known;
        bool shield = false;
        var stack = _parts;
        stack.Clear();
        stack.Push(z.Transform);
        while (stack.Count > 0 && !shield)
        {
            var t = stack.Pop();
            if (t.GameObject.Tag == GameTags.WALL) shield = true;
            for (int i = 0; i < t.ChildCount; i++) stack.Push(t.GetChild(i));
        }
        _shielded[z] = shield;
        return shield;
    }

    /// <summary>The middle of the head's collider, or of the chest's.</summary>
    public static Vector3 Body_Point(ZOMBIE_Script z, bool head)
    {
        var part = z.Transform.FindDeep(head ? "Head" : "Spine");
        if (part == null) return z.Transform.Position + new Vector3(0f, head ? 1.6f : 1.2f, 0f);
        if (head)
        {
            var sphere = part.GameObject.GetComponent<SphereCollider>();
            if (sphere != null) return part.TransformPoint(sphere.Center);
        }
        var box = part.GameObject.GetComponent<BoxCollider>();
        return box != null ? part.TransformPoint(box.Center) : part.Position;
    }

    // Whether a finger could turn the view onto the point at all.
    private bool In_Cone(Vector3 point)
    {
        Angles_To(point, out float yaw, out float pitch);
        return MathF.Abs(yaw) <= Yaw_Limit && MathF.Abs(pitch) <= Pitch_Limit;
    }

    private void Angles_To(Vector3 point, out float yaw, out float pitch)
    {
        var camera = _game.GameCamera_Script;
        var holder = camera.Play_Camera_Rotation_OJ;
        var frame = holder.Parent != null ? holder.Parent.Rotation : Quaternion.Identity;
        var local = Vector3.Transform(point - camera.Play_Camera_OJ.Position, Quaternion.Inverse(frame));
        local = local.LengthSquared() < 1e-6f ? Vector3.UnitZ : Vector3.Normalize(local);
        yaw = MathF.Atan2(local.X, local.Z) * MathUtil.Rad2Deg;
        pitch = -MathF.Asin(Math.Clamp(local.Y, -1f, 1f)) * MathUtil.Rad2Deg;
    }

    // Turns the holder toward the point plus the current error; false when the point lies outside the cone.
    private bool Aim_At(Vector3 point)
    {
        Angles_To(point, out float yaw, out float pitch);
        yaw += _error.X;
        pitch += _error.Y;
        bool inCone = MathF.Abs(yaw) <= Yaw_Limit && MathF.Abs(pitch) <= Pitch_Limit;
        yaw = Math.Clamp(yaw, -Yaw_Limit, Yaw_Limit);
        pitch = Math.Clamp(pitch, -Pitch_Limit, Pitch_Limit);
        _game.GameCamera_Script.Play_Camera_Rotation_OJ.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(pitch, yaw, 0f));
        return inCone;
    }

    /// <summary>Lifts the finger off the fire button, as before pressing another button; it fires again when ready.</summary>
    public void Let_Go() => Fire(false);

    private void Fire(bool on)
    {
        if (on == _firing) return;
        _firing = on;
        var hud = _game.Game_UI_Script;
        if (on) hud.Button_Down_Event(ButtonNames.Shot_Button);
        else hud.Button_Up_Event(ButtonNames.Shot_Button);
    }

    private float Gauss()
    {
        double u1 = 1.0 - _random.NextDouble();
        double u2 = _random.NextDouble();
        return (float)(Math.Sqrt(-2.0 * Math.Log(u1)) * Math.Cos(2.0 * Math.PI * u2));
    }
}

using System.Numerics;
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Physics;
using Holdout.Engine.Scenes;

namespace Holdout.Enemies;

/// <summary>
/// A zombie's body parts, held still while it lives and let go once after death, beside its
/// <see cref="ZOMBIE_Script"/>: every part becomes a dynamic body on "Ragdoll_Die", and the killing weapon
/// pushes them: a shell's blast, a grenade's random blast near the feet, or a bullet's shove along the shot,
/// harder for heavier guns.
/// </summary>
public sealed class ZOMBIE_RAGDOLL_Script : Component
{
    // Editor: set on the template.
    public GameObject[] Ragdoll_OJ = Array.Empty<GameObject>();

    // Creation: found when the object is made, by part name.
    public readonly Dictionary<string, Ragdoll_Rigidbody_class> Ragdoll_Rigidbody = new();

    // The death blow, kept until the body is let go.
    public bool Ragdoll_Start_Check;
    public WEAPON_TYPE Ragdoll_Weapon_Kind;
    public Vector3 Ragdoll_Start_Pos;
    public Vector3 Ragdoll_Target_Pos;

    private bool _ragdollReleased;
    private int _ragdollLayer;
    private int _ragdollDieLayer;

    // Every node of the body as it was built, so that a body used again stands up as new.
    private Transform[] _builtNodes = Array.Empty<Transform>();
    private Vector3[] _builtPositions = Array.Empty<Vector3>();
    private Quaternion[] _builtRotations = Array.Empty<Quaternion>();
    private Vector3[] _builtScales = Array.Empty<Vector3>();

    /// <summary>Whether the ragdoll has been let go (the body parts are dynamic).</summary>
    public bool Ragdoll_Released => _ragdollReleased;

    // Every part starts out kinematic on "Ragdoll", carried by the animation.
    protected override void Awake()
    {
        GameLayers.Define(GameObject.World.Layers);
        int ragdollLayer = LayerMask.NameToLayer(GameLayers.Ragdoll);
        _ragdollLayer = ragdollLayer;
        _ragdollDieLayer = LayerMask.NameToLayer(GameLayers.Ragdoll_Die);
        Ragdoll_Rigidbody.Clear();
        foreach (var part in Ragdoll_OJ)
        {
            if (part == null) continue;
            var body = part.GetComponent<Rigidbody>();
            if (body != null)
            {
                body.CollisionDetectionMode = CollisionDetectionMode.ContinuousSpeculative;
                body.IsKinematic = true;
            }
            part.Layer = ragdollLayer;
            Ragdoll_Rigidbody[part.Name] = new Ragdoll_Rigidbody_class(part, part.Transform, body);
        }
        Keep_Built_Pose();
    }

    private void Keep_Built_Pose()
    {
        var nodes = new List<Transform>();
        Collect(Transform, nodes);
        _builtNodes = nodes.ToArray();
        _builtPositions = new Vector3[_builtNodes.Length];
        _builtRotations = new Quaternion[_builtNodes.Length];
        _builtScales = new Vector3[_builtNodes.Length];
        for (int i = 0; i < _builtNodes.Length; i++)
        {
            _builtPositions[i] = _builtNodes[i].LocalPosition;
            _builtRotations[i] = _builtNodes[i].LocalRotation;
            _builtScales[i] = _builtNodes[i].LocalScale;
        }
    }

    private static void Collect(Transform parent, List<Transform> into)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            into.Add(child);
            Collect(child, into);
        }
    }

    /// <summary>
    /// The body as it was built, for a zombie that comes back from the pool: every node in its built pose,
    /// the parts held still again on "Ragdoll", no blow waiting. Done while the zombie is switched off.
    /// </summary>
    public void Stand_As_Built()
    {
        Ragdoll_Start_Check = false;
        _ragdollReleased = false;
        for (int i = 0; i < _builtNodes.Length; i++)
        {
            var node = _builtNodes[i];
            node.LocalPosition = _builtPositions[i];
            node.LocalRotation = _builtRotations[i];
            node.LocalScale = _builtScales[i];
        }
        foreach (var pair in Ragdoll_Rigidbody)
        {
            var part = pair.Value;
            if (part.Ragdoll_Rigidbody != null) part.Ragdoll_Rigidbody.IsKinematic = true;
            part.Ragdoll_OJ.Layer = _ragdollLayer;
        }
    }

    /// <summary>Takes the killing blow: from where, to where and by what; the body goes at the next <see cref="Ragdoll_Start"/>.</summary>
    public void Ragdoll_Blow(Vector3 _Ragdoll_Start_Pos, Vector3 _Ragdoll_Target_Pos, WEAPON_TYPE Weapon_Kind)
    {
        Ragdoll_Start_Pos = _Ragdoll_Start_Pos;
        Ragdoll_Target_Pos = _Ragdoll_Target_Pos;
        Ragdoll_Weapon_Kind = Weapon_Kind;
        Ragdoll_Start_Check = true;
    }

    /// <summary>
    /// Lets the body go once after the killing blow, pushed by the weapon that dealt it; a grenade's blast
    /// lands between the body and the player.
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
            if (part.Ragdoll_Rigidbody != null) part.Ragdoll_Rigidbody.IsKinematic = false;
            part.Ragdoll_OJ.Layer = _ragdollDieLayer;
        }

        switch (Ragdoll_Weapon_Kind)
        {
            case WEAPON_TYPE.LAUNCHER:
                foreach (var pair in Ragdoll_Rigidbody)
                    pair.Value.Ragdoll_Rigidbody?.AddExplosionForce(20f, Ragdoll_Start_Pos, 3f, 0.5f, ForceMode.Impulse);
                break;

            case WEAPON_TYPE.GRENADE:
            {
                var random = GameObject.World.Random;
                float strength = random.Range(15f, 25f);
                float radius = random.Range(2f, 5f);
                float upward = random.Range(0.1f, 0.5f);
                var p = Transform.Position;
                var player = GetComponent<ZOMBIE_Script>()?.Player_Node;
                var toPlayer = player != null ? player.Position - p : Vector3.Zero;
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
}

using System.Numerics;
using Holdout.Data;
using Holdout.Engine;
using Holdout.Engine.Animation;
using Holdout.Engine.Rendering;
using Holdout.Engine.Scenes;
using Holdout.Weapons.Clips;

namespace Holdout.Weapons.Models;

/// <summary>
/// One weapon in hand as it is being built and, once finished, the parts the weapon component needs.
/// The root is named by the weapon's index and sits at its resting place in front of the weapon camera (the
/// zoom moves it); its clips move "Pivot", under which hang the merged body and arms, the moving parts, the
/// muzzle point "Shot_Start_Pos" and the muzzle flash, shown only while a shot's clip lets it.
/// </summary>
public sealed class WeaponModel
{
    public const string PivotName = "Pivot";
    public const string MuzzleName = "Shot_Start_Pos";
    public const string FlashName = "Muzzle_Flash";
    public const string BodyName = "Body";
    public const string SlideName = "Slide";
    public const string PumpName = "Pump";
    public const string CylinderName = "Cylinder";
    public const string BarrelsName = "Barrels";
    public const string RocketName = "Rocket";
    public const string BeltName = "Belt";
    public const string HandGrenadeName = "Grenade";
    public const string HandShellName = "Hand_Shell";

    /// <summary>A flash at rest is shrunk to nothing rather than switched off, so the clips alone decide it.</summary>
    public static readonly Vector3 HiddenScale = new(0.001f);

    private readonly Material _material;
    private readonly Material _glow;

    public WeaponModel(int index, WEAPON_TYPE kind, Transform parent, int layer)
    {
        Index = index;
        Kind = kind;
        Layer = layer;
        Root = new GameObject(index.ToString(System.Globalization.CultureInfo.InvariantCulture), parent) { Layer = layer };
        Pivot = Child(PivotName, Root.Transform).Transform;
        Body = new MeshBuilder(Root.Name + "_Body");
        _material = new Material(Root.Name, Color.White);
        _glow = new Material(Root.Name + "_Flash", Color.White) { Unlit = true };
    }

    public int Index { get; }

    /// <summary>The weapon kind the model was made as.</summary>
    public WEAPON_TYPE Kind { get; }

    public int Layer { get; }
    public GameObject Root { get; }
    public Transform Pivot { get; }

    /// <summary>The gun and the arms that do not move on their own, merged into one mesh.</summary>
    public MeshBuilder Body { get; }

    public WeaponMotion Motion { get; } = new();

    public Vector3 NormalPosition { get; set; }

    /// <summary>How the weapon is turned across the body at rest (Euler degrees); straight when zoomed.</summary>
    public Vector3 HoldEuler { get; set; }
    public Vector3 ZoomInPosition { get; set; }
    public Transform Muzzle { get; private set; }
    public GameObject Flash { get; private set; }
    public Transform Slide { get; private set; }
    public Transform Pump { get; private set; }
    public Transform Cylinder { get; private set; }

    /// <summary>The minigun's barrel cluster, turning about its own Z.</summary>
    public Transform Barrels { get; private set; }

    /// <summary>The rocket that shows in the launcher while it is loaded.</summary>
    public GameObject Rocket { get; private set; }

    /// <summary>The rounds of the belt-fed gun's belt, first to last.</summary>
    public GameObject[] Belt { get; private set; } = Array.Empty<GameObject>();

    /// <summary>The grenade in the throwing hand, let go half way through the throw.</summary>
    public GameObject HandGrenade { get; private set; }

    public GameObject HandShell { get; private set; }
    public ClipPlayer Clips { get; private set; }

    public GameObject Child(string name, Transform parent, Vector3 position = default)
    {
        var go = new GameObject(name, parent) { Layer = Layer };
        go.Transform.LocalPosition = position;
        return go;
    }

    /// <summary>A part with its own mesh under the pivot (or under another part).</summary>
    public GameObject Part(string name, Mesh mesh, Vector3 position, Transform parent = null, bool glowing = false)
    {
        var go = Child(name, parent ?? Pivot, position);
        var mr = go.AddComponent<MeshRenderer>();
        mr.Mesh = mesh;
        mr.Material = glowing ? _glow : _material;
        return go;
    }

    public void SetMuzzle(Vector3 position, float flashSize)
    {
        Muzzle = Child(MuzzleName, Pivot, position).Transform;
        Flash = Part(FlashName, WeaponParts.FlashMesh(flashSize), position, glowing: true);
        Flash.Transform.LocalScale = HiddenScale;
    }

    public void SetSlide(Mesh mesh, Vector3 position) => Slide = Part(SlideName, mesh, position).Transform;
    public void SetPump(Mesh mesh, Vector3 position) => Pump = Part(PumpName, mesh, position).Transform;
    public void SetCylinder(Mesh mesh, Vector3 position) => Cylinder = Part(CylinderName, mesh, position).Transform;
    public void SetBarrels(Mesh mesh, Vector3 position) => Barrels = Part(BarrelsName, mesh, position).Transform;
    public void SetRocket(Mesh mesh, Vector3 position) => Rocket = Part(RocketName, mesh, position);
    public void SetHandGrenade(Mesh mesh, Vector3 position) => HandGrenade = Part(HandGrenadeName, mesh, position);
    public void SetHandShell(Mesh mesh, Vector3 position) => HandShell = Part(HandShellName, mesh, position);

    /// <summary>The belt's rounds as separate objects under a "Belt" node, so each can be shown or hidden.</summary>
    public void SetBelt(Mesh round, Vector3[] positions, Vector3[] eulers)
    {
        var belt = Child(BeltName, Pivot).Transform;
        Belt = new GameObject[positions.Length];
        for (int i = 0; i < positions.Length; i++)
        {
            Belt[i] = Part("Belt_Bullet_" + (i + 1), round, positions[i], belt);
            Belt[i].Transform.LocalEulerAngles = eulers[i];
        }
    }

    /// <summary>Makes the body's mesh and the clips; the model is ready to be handed to its weapon component.</summary>
    public void Finish(bool grenadeHand)
    {
        Part(BodyName, Body.ToMesh(), Vector3.Zero);
        Root.Transform.LocalPosition = NormalPosition;
        var pose = Root.AddComponent<WeaponPose>();
        pose.Normal_Position = NormalPosition;
        pose.ZoomIn_Position = ZoomInPosition;
        pose.Hold = MathUtil.FromEulerDegrees(HoldEuler);
        pose.Apply();
        Clips = Root.AddComponent<ClipPlayer>();
        foreach (var clip in WeaponClips.Build(this, grenadeHand)) Clips.AddClip(clip);
        Clips.BindAll();
        // Until a clip first plays, the gun rests lowered, as after "Hide".
        Clips[WEAPON_Script.Hide_Clip].Clip.SampleAnimation(Root, Clips[WEAPON_Script.Hide_Clip].Length);
    }
}

using System.Numerics;
using Holdout.Weapons.Models;
using Holdout.Data;
using Holdout.Engine;
using Holdout.Engine.Rendering;
using Holdout.Engine.Scenes;

namespace Holdout.Menus;

/// <summary>
/// The 3D scene behind the menu: an armoury corner lit by one warm lamp, a rack of real weapon models on a
/// pegboard wall, crates and sandbags, and in front of the camera the weapon menu's turning preview, one model
/// per weapon of the menu, each named by its weapon index.
/// </summary>
public static class MenuBackdrop
{
    /// <summary>Where the preview stands: in front of the camera, left of the stats column.</summary>
    public static readonly Vector3 Preview_Point = new(-0.12f, 1.38f, -0.55f);
    public const float Preview_Length = 0.62f;

    private static readonly int[] Rack_Weapons = { 13000, 12100, 14000, 16000, 13400, 10000 };

    public static WEAPON_3D_OJ_Script Build(IReadOnlyList<int> menuWeapons)
    {
        var world = Engine.Runtime.World.Current;
        var settings = RenderSettings.For(world);
        settings.AmbientLight = new Color(0.42f, 0.42f, 0.46f);
        settings.SkyColor = new Color(0.05f, 0.06f, 0.08f);
        settings.Fog = true;
        settings.FogColor = new Color(0.05f, 0.06f, 0.08f);
        settings.FogStartDistance = 4f;
        settings.FogEndDistance = 14f;

        var cameraObject = new GameObject(MenuNames.Menu_Camera);
        cameraObject.Transform.Position = new Vector3(0f, 1.35f, -2.2f);
        cameraObject.Transform.LocalEulerAngles = new Vector3(4f, 0f, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.NearClipPlane = 0.05f;
        camera.FarClipPlane = 30f;
        camera.ClearMode = CameraClearMode.SolidColor;
        camera.BackgroundColor = settings.SkyColor;

        var lamp = new GameObject(MenuNames.Menu_Light);
        lamp.Transform.LocalEulerAngles = new Vector3(38f, -30f, 0f);
        var light = lamp.AddComponent<Light>();
        light.Color = new Color(1f, 0.86f, 0.68f);
        light.Intensity = 1.3f;
        settings.Sun = light;

        Build_Room();
        var rack = Build_Rack();

        var holder = new GameObject(MenuNames.Weapon_3D_OJ);
        var preview = holder.AddComponent<WEAPON_3D_OJ_Script>();
        var models = new List<GameObject>();
        foreach (int w in menuWeapons)
        {
            var stand = Display_Model(w, holder.Transform, Preview_Length);
            stand.Transform.LocalPosition = Preview_Point;
            stand.SetActive(false);
            models.Add(stand);
        }
        preview.Weapon_3D_OJ = models.ToArray();
        preview.Index_Init();
        preview.Back_Camera_OJ = cameraObject;
        preview.Weapon_Rack_OJ = rack;
        return preview;
    }

    /// <summary>
    /// A weapon's real model at rest on a stand named by its index: centred on the stand, its longest side
    /// <paramref name="length"/> metres, muzzle to the right as the stand first faces.
    /// </summary>
    public static GameObject Display_Model(int weapon, Transform parent, float length)
    {
        var stand = new GameObject(weapon.ToString(System.Globalization.CultureInfo.InvariantCulture), parent);
        var kind = ALLDATA.WEAPON_DATA.TryGetValue(weapon, out var row) ? row.Weapon_Kind
            : WeaponModelFactory.Designs.TryGetValue(weapon, out var k) ? k : WEAPON_TYPE.PISTOL;
        WeaponModel m;
        using (WeaponParts.Without_Arms()) m = WeaponModelFactory.Build(weapon, kind, stand.Transform, 0);
        // Shown at rest, not lowered out of view as a gun waiting to be drawn.
        var pose = m.Root.GetComponent<WeaponPose>();
        if (pose != null) pose.Enabled = false;
        m.Clips[Weapons.WEAPON_Script.Hide_Clip].Clip.SampleAnimation(m.Root, 0f);
        m.Clips.Enabled = false;
        if (m.Flash != null) m.Flash.SetActive(false);
        m.Root.Transform.LocalPosition = Vector3.Zero;
        m.Root.Transform.LocalRotation = Quaternion.Identity;
        var (min, max) = Bounds(m.Root.Transform);
        var size = max - min;
        float longest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        float scale = longest > 1e-4f ? length / longest : 1f;
        m.Root.Transform.LocalScale = new Vector3(scale);
        m.Root.Transform.LocalPosition = -(min + max) * 0.5f * scale;
        stand.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(MathF.PI * 0.5f, 0f, 0f);
        return stand;
    }

    // The model's extent in its root's space, from every mesh under it.
    private static (Vector3 Min, Vector3 Max) Bounds(Transform root)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        Matrix4x4.Invert(root.LocalToWorldMatrix, out var toRoot);
        var renderers = new List<MeshRenderer>();
        root.GameObject.GetComponentsInChildren(renderers, true);
        foreach (var r in renderers)
        {
            if (r.Mesh == null) continue;
            var m = r.Transform.LocalToWorldMatrix * toRoot;
            var a = r.Mesh.BoundsMin;
            var b = r.Mesh.BoundsMax;
            for (int c = 0; c < 8; c++)
            {
                var p = Vector3.Transform(new Vector3((c & 1) == 0 ? a.X : b.X, (c & 2) == 0 ? a.Y : b.Y, (c & 4) == 0 ? a.Z : b.Z), m);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        return min.X > max.X ? (Vector3.Zero, Vector3.Zero) : (min, max);
    }

    private static void Build_Room()
    {
        var b = new MeshBuilder("Menu_Room");
        var concrete = new Color(0.30f, 0.31f, 0.33f);
        b.AddBox(new Vector3(0f, -0.05f, 1.5f), new Vector3(12f, 0.1f, 9f), new Color(0.22f, 0.22f, 0.23f));
        b.AddBox(new Vector3(0f, 2.0f, 1.9f), new Vector3(12f, 4.2f, 0.2f), concrete);
        b.AddBox(new Vector3(-3.3f, 2.0f, 0.5f), new Vector3(0.2f, 4.2f, 6f), new Color(0.26f, 0.27f, 0.29f));
        // Pegboard behind the rack, with a rail under it.
        b.AddBox(new Vector3(0f, 1.75f, 1.76f), new Vector3(3.6f, 1.7f, 0.06f), new Color(0.36f, 0.30f, 0.22f));
        b.AddBox(new Vector3(0f, 0.88f, 1.68f), new Vector3(3.8f, 0.08f, 0.2f), new Color(0.18f, 0.19f, 0.2f));
        // Ammunition crates and sandbags at the wall's foot.
        var crate = new Color(0.33f, 0.38f, 0.22f);
        b.AddBox(new Vector3(-2.3f, 0.3f, 1.2f), new Vector3(1.0f, 0.6f, 0.6f), crate);
        b.AddBox(new Vector3(-2.2f, 0.8f, 1.25f), new Vector3(0.8f, 0.4f, 0.5f), new Color(0.29f, 0.34f, 0.2f));
        b.AddBox(new Vector3(2.4f, 0.3f, 1.1f), new Vector3(0.9f, 0.6f, 0.7f), crate);
        for (int i = 0; i < 5; i++)
            b.AddCapsule(0.14f, 0.7f, new Color(0.46f, 0.41f, 0.31f),
                MeshBuilder.At(new Vector3(-1.2f + 0.6f * i, 0.14f, 1.45f), new Vector3(0f, 0f, 90f)));
        // A caged lamp over the rack, glowing.
        var room = new GameObject("Menu_Room");
        var r = room.AddComponent<MeshRenderer>();
        r.Mesh = b.ToMesh();
        r.Material = new Material("Menu_Room", Color.White);
        var glow = new GameObject("Menu_Lamp");
        var g = glow.AddComponent<MeshRenderer>();
        g.Mesh = new MeshBuilder("Menu_Lamp").AddBox(new Vector3(0f, 2.85f, 1.6f), new Vector3(1.2f, 0.08f, 0.18f), new Color(1f, 0.85f, 0.55f)).ToMesh();
        g.Material = new Material("Menu_Lamp", Color.White) { Unlit = true };
    }

    private static GameObject Build_Rack()
    {
        var rack = new GameObject(MenuNames.Weapon_Rack);
        for (int i = 0; i < Rack_Weapons.Length; i++)
        {
            int col = i % 3, rowIndex = i / 3;
            var stand = Display_Model(Rack_Weapons[i], rack.Transform, rowIndex == 0 ? 0.95f : 0.7f);
            stand.Name = "Rack_" + Rack_Weapons[i];
            stand.Transform.LocalPosition = new Vector3(-1.15f + 1.15f * col, 2.2f - 0.6f * rowIndex, 1.66f);
            stand.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(MathF.PI * 0.5f, 0f, 0.12f * (col - 1));
        }
        return rack;
    }
}

/*
 * Assembles the whole sandbox in code when the scene loads. Build sets the light and fog, places
 * the static props, then adds the camera rig, the effects, the walkers, the physics corner and the
 * labels. The steps are tied together by object names: the walkers and labels look up props with
 * GameObject.Find, so those props must be built first and keep their names. The play camera from
 * BuildCameraRig is passed on to the blood spawner and the labels. Solid makes the visible
 * objects, apart from the rifle, and Limb extends it with a rigidbody.
 */
using System.Numerics;
using Holdout.Core;
using Holdout.Engine;
using Holdout.Engine.Navigation;
using Holdout.Engine.Physics;
using Holdout.Engine.Rendering;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.DevPages.Sandbox;

/// <summary>
/// A developer scene that shows what the renderer can do: every primitive and a few merged models under a sun
/// with fog, the play camera slowly circling, a rifle drawn over the world by the weapon camera, burning fire and
/// smoke, blood sprays, tracers with sparks, explosions, figures walking round the props on the navigation grid,
/// a jointed figure and a crate stack under physics, and P for pixelation (H for the hit flash).
/// The camera starts looking along +Z; the red pillar stands at +X, so it must be on the right.
/// </summary>
public static class SandboxScene
{
    /// <summary>
    /// SandboxRunner loads the scene by this name and finds the explosions object by the one below,
    /// so both are shared with code outside this class.
    /// </summary>
    public const string Name = "Sandbox";
    public const string Explosions_Name = "Explosions";

    // The coloured pillars that mark the axes, labelled once the scene stands.
    private const string Pillar_PlusX = "Pillar_PlusX";
    private const string Pillar_MinusX = "Pillar_MinusX";
    private const string Pillar_PlusZ = "Pillar_PlusZ";
    private const string Crate_Prefix = "Crate_";

    /// <summary>An unnamed layer for the weapon in hand, so the sandbox never clashes with the game's layer names.</summary>
    public const int WeaponLayer = 30;

    /// <summary>
    /// Passes Build as the scene's construction callback. Registration has to come before LoadScene
    /// is called with Name.
    /// </summary>
    public static void Register(World world) => world.Scenes.Register(new SceneDefinition(Name, Build, 1));

    private static void Build(Scene scene)
    {
        var world = World.Current;
        var settings = RenderSettings.For(world);
        settings.AmbientLight = new Color(0.34f, 0.36f, 0.42f);
        settings.SkyColor = new Color(0.30f, 0.40f, 0.55f);
        settings.Fog = true;
        settings.FogColor = new Color(0.56f, 0.58f, 0.62f);
        settings.FogStartDistance = 10f;
        settings.FogEndDistance = 42f;

        var sun = new GameObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(50f, -35f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.95f, 0.85f);
        light.Intensity = 1.05f;

        // Only the visible ground; the surface that bodies land on is a separate collider made in
        // BuildPhysics.
        Solid("Ground", MeshBuilder.Plane(new Vector2(90f, 90f)), new Color(0.30f, 0.33f, 0.26f), Vector3.Zero);
        BuildPrimitives();
        BuildProps();

        var rig = BuildCameraRig(out var playCamera, out var pixelation);
        // The controls sit on the rig object itself because SandboxRunner finds the rig by name
        // and asks it for this component.
        var controls = rig.AddComponent<SandboxControls>();
        controls.pixelation = pixelation;

        var burning = Solid("Burning_Drum", SandboxModels.Drum(), Color.White, new Vector3(-3.5f, 0f, 9f));
        // The drum is 1 unit tall, so the fire starts just above its lid and the smoke starts
        // higher, over the flames.
        SandboxEffects.Fire(burning.Transform, new Vector3(0f, 1.05f, 0f));
        SandboxEffects.Smoke(burning.Transform, new Vector3(0f, 1.6f, 0f));

        var walker = Solid("Walker", SandboxModels.Walker(new Color(0.55f, 0.68f, 0.45f), new Color(0.25f, 0.35f, 0.55f), new Color(0.22f, 0.2f, 0.18f)),
            Color.White, new Vector3(1.5f, 0f, 9f));
        // The model faces +Z, so half a turn makes it face the camera's starting position.
        walker.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        var bleeding = new GameObject("Blood_Point", walker.Transform);
        // Local to the turned walker, so +0.2 in z is in front of its chest: the world position is
        // (1.5, 1.25, 8.8), nearer the starting camera than the walker's own z of 9.
        bleeding.Transform.LocalPosition = new Vector3(0f, 1.25f, 0.2f);
        bleeding.AddComponent<SandboxBloodSpawner>().viewer = playCamera.Transform;

        var turret = Solid("Turret", MeshBuilder.Box(new Vector3(0.4f, 0.4f, 0.6f)), new Color(0.25f, 0.27f, 0.3f), new Vector3(-6f, 1.1f, 3f));
        var muzzle = new GameObject("Muzzle", turret.Transform);
        // The turret box is 0.6 deep and its front face lies at z 0.3, so shots start 0.05 outside
        // it.
        muzzle.Transform.LocalPosition = new Vector3(0f, 0f, 0.35f);
        var gun = turret.AddComponent<SandboxTurret>();
        gun.muzzle = muzzle.Transform;
        // The targets lie on a plane 0.1 in front of the wall, whose near face is at z 13.8
        // (centre 14, depth 0.4). The x and y ranges stay inside the wall's outline, so moving or
        // resizing the wall means changing these too.
        gun.targetMin = new Vector3(-4f, 0.3f, 13.7f);
        gun.targetMax = new Vector3(4f, 2.2f, 13.7f);

        var blasts = new GameObject(Explosions_Name).AddComponent<SandboxExplosions>();
        blasts.points = new[] { new Vector3(5f, 0.3f, 11f), new Vector3(-1f, 0.3f, 12.5f) };

        BuildWanderers(world);
        BuildPhysics(world);
        BuildLabels(playCamera);
    }

    // The props in the walking area block it; four figures roam between them.
    private static void BuildWanderers(World world)
    {
        // The area ends at z 13.3, short of the wall's near face at 13.8, which is why the wall
        // sections need no obstacles of their own.
        var min = new Vector3(-8.5f, 0f, -0.5f);
        var max = new Vector3(8.5f, 0f, 13.3f);
        // The grid is built with no fixed shapes; the props are added afterwards as
        // NavMeshObstacle components.
        NavigationWorld.Install(world).SetGrid(NavGrid.Build(min, max, 0.25f, Array.Empty<NavObstacleShape>(), 0f, 0.3f));
        // Each name must match an object built earlier, as Block uses the result of Find without a
        // null check. Both drums get the smaller radius through the name test.
        foreach (var name in new[] { "Box", "Sphere", "Cylinder", "Capsule", "Cone", "Plane", "Burning_Drum", "Drum", "Walker", Pillar_PlusX, Pillar_MinusX })
            Block(GameObject.Find(name), name.Contains("Drum") ? 0.4f : 0.6f);
        // The count must match the crates made in BuildProps. They are boxes here rather than
        // circles, as two of them stand turned.
        for (int i = 0; i < 3; i++)
        {
            var crate = GameObject.Find(Crate_Prefix + i).AddComponent<NavMeshObstacle>();
            crate.Shape = NavShapeKind.Box;
            crate.Size = new Vector3(0.8f, 0.8f, 0.8f);
        }

        var shirts = new[] { new Color(0.6f, 0.2f, 0.2f), new Color(0.55f, 0.5f, 0.2f), new Color(0.25f, 0.45f, 0.3f), new Color(0.45f, 0.3f, 0.55f) };
        for (int i = 0; i < shirts.Length; i++)
        {
            // Starts alternate between the near and far side of the area: x runs -6, -2, 2, 6
            // while z runs 1, 12, 1, 12. A fifth shirt colour would add a figure at x 10, outside
            // the area, so the spacing has to change with the count.
            var go = Solid("Wanderer_" + i, SandboxModels.Walker(new Color(0.6f, 0.7f, 0.5f), shirts[i], new Color(0.2f, 0.2f, 0.25f)), Color.White,
                new Vector3(-6f + 4f * i, 0f, i % 2 == 0 ? 1f : 12f));
            go.Transform.LocalScale = new Vector3(0.85f);
            var agent = go.AddComponent<NavMeshAgent>();
            agent.Speed = 1.1f + 0.2f * i;
            agent.Radius = 0.3f;
            var wander = go.AddComponent<SandboxWanderer>();
            // Wander limits are drawn in by half a unit on each side, giving x from -8 to 8 and z
            // from 0 to 12.8, so the figures keep off the rim of the grid. All four starting
            // points lie inside.
            wander.areaMin = min + new Vector3(0.5f, 0f, 0.5f);
            wander.areaMax = max - new Vector3(0.5f, 0f, 0.5f);
        }
    }

    // A floor to land on, a figure of jointed limbs dropped from the air, and crates stacked to be blown apart.
    private static void BuildPhysics(World world)
    {
        PhysicsWorld.Install(world);
        var floor = new GameObject("Ground_Collider").AddComponent<BoxCollider>();
        // Centre -0.5 with a height of 1 puts the top face at y 0, level with the drawn ground.
        floor.Center = new Vector3(0f, -0.5f, 0f);
        floor.Size = new Vector3(90f, 1f, 90f);

        var show = new GameObject("Physics_Show").AddComponent<SandboxPhysicsShow>();
        var skin = new Color(0.6f, 0.68f, 0.5f);
        var cloth = new Color(0.5f, 0.3f, 0.25f);
        // The pelvis position; every other limb is placed relative to it. The legs reach down to
        // about y 1.94, which is the height of the fall.
        var drop = new Vector3(-2f, 2.6f, 2.5f);
        var pelvis = Limb(show, "Ragdoll_Pelvis", drop, MeshBuilder.Box(new Vector3(0.34f, 0.2f, 0.2f)), cloth, 6f);
        // Collider sizes repeat the mesh sizes by hand here and below, so a change to one has to
        // be made to the other or the body will not touch where it is drawn.
        pelvis.GameObject.AddComponent<BoxCollider>().Size = new Vector3(0.34f, 0.2f, 0.2f);
        var chest = Limb(show, "Ragdoll_Chest", drop + new Vector3(0f, 0.32f, 0f), MeshBuilder.Box(new Vector3(0.42f, 0.42f, 0.22f)), cloth, 8f);
        chest.GameObject.AddComponent<BoxCollider>().Size = new Vector3(0.42f, 0.42f, 0.22f);
        // Anchors are offsets from the limb's own centre to the point where it meets its parent.
        // The chest sits 0.32 above the pelvis, so -0.2 puts the pivot at 0.12, just over the
        // pelvis top at 0.1.
        Joint(chest, pelvis, new Vector3(0f, -0.2f, 0f), Vector3.UnitY, 30f);
        var head = Limb(show, "Ragdoll_Head", drop + new Vector3(0f, 0.68f, 0f), MeshBuilder.Sphere(0.14f, 8, 6), skin, 3f);
        head.GameObject.AddComponent<SphereCollider>().Radius = 0.14f;
        Joint(head, chest, new Vector3(0f, -0.15f, 0f), Vector3.UnitY, 40f);
        // Steps by two, so side is -1 and then 1; it mirrors the offsets, the arm anchors and the
        // arm axes.
        for (int side = -1; side <= 1; side += 2)
        {
            // The arm is laid along X inside the mesh, not by turning the object, so its collider
            // must be told to run along X as well. The white vertex colour leaves the tint to the
            // material's skin colour.
            var arm = Limb(show, side < 0 ? "Ragdoll_ArmL" : "Ragdoll_ArmR", drop + new Vector3(side * 0.4f, 0.45f, 0f),
                new MeshBuilder("Arm").AddCapsule(0.07f, 0.4f, Color.White, MeshBuilder.At(Vector3.Zero, new Vector3(0f, 0f, 90f))).ToMesh(), skin, 2f);
            var armCollider = arm.GameObject.AddComponent<CapsuleCollider>();
            armCollider.Radius = 0.07f;
            armCollider.Height = 0.4f;
            armCollider.Direction = CapsuleDirection.X;
            Joint(arm, chest, new Vector3(-side * 0.2f, 0f, 0f), Vector3.UnitX * side, 70f);
            var leg = Limb(show, side < 0 ? "Ragdoll_LegL" : "Ragdoll_LegR", drop + new Vector3(side * 0.1f, -0.38f, 0f),
                MeshBuilder.Capsule(0.085f, 0.56f), new Color(0.22f, 0.22f, 0.28f), 4f);
            var legCollider = leg.GameObject.AddComponent<CapsuleCollider>();
            legCollider.Radius = 0.085f;
            legCollider.Height = 0.56f;
            Joint(leg, pelvis, new Vector3(0f, 0.26f, 0f), Vector3.UnitY, 50f);
        }

        // A pyramid of three, two and one crates, a gap of a few centimetres between neighbours.
        var stackBase = new Vector3(3.2f, 0f, 2.2f);
        int n = 0;
        for (int row = 0; row < 3; row++)
            for (int i = 0; i < 3 - row; i++)
            {
                // Centres each row on stackBase: row 0 has x offsets -0.54, 0 and 0.54, row 1 has
                // -0.27 and 0.27, row 2 has 0. Heights 0.25, 0.75 and 1.25 let the 0.5 crates rest
                // directly on each other.
                var at = stackBase + new Vector3((i - (2 - row) * 0.5f) * 0.54f, 0.25f + 0.5f * row, 0f);
                var crate = Limb(show, "Stack_Crate_" + n++, at, MeshBuilder.Box(new Vector3(0.5f, 0.5f, 0.5f)), new Color(0.62f, 0.45f, 0.25f), 5f, crate: true);
                crate.GameObject.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
            }
        // Low, left of centre and 0.05 in front of the crates' near faces, so the blast throws the
        // stack up and away instead of pressing evenly on it.
        show.blastPoint = stackBase + new Vector3(-0.4f, 0.1f, -0.3f);
    }

    /// <summary>
    /// Solid sets the position before show.Add runs, and that order matters: Add records the pose
    /// the body returns to each round. The collider is left to the caller, since its shape differs
    /// by limb.
    /// </summary>
    private static Rigidbody Limb(SandboxPhysicsShow show, string name, Vector3 position, Mesh mesh, Color color, float mass, bool crate = false)
    {
        var go = Solid(name, mesh, color, position);
        var body = go.AddComponent<Rigidbody>();
        body.Mass = mass;
        show.Add(body, crate);
        return body;
    }

    /// <summary>
    /// The joint lives on the outer limb and points to its parent, so the figure forms a tree with
    /// the pelvis as its root. Swing varies by joint; the twist range is the same for all.
    /// </summary>
    private static void Joint(Rigidbody limb, Rigidbody to, Vector3 anchor, Vector3 axis, float swing)
    {
        var j = limb.GameObject.AddComponent<CharacterJoint>();
        j.ConnectedBody = to;
        j.Anchor = anchor;
        j.Axis = axis;
        j.SwingLimit = swing;
        j.LowTwistLimit = -20f;
        j.HighTwistLimit = 20f;
    }

    private static void Block(GameObject go, float radius)
    {
        var obstacle = go.AddComponent<NavMeshObstacle>();
        obstacle.Shape = NavShapeKind.Circle;
        obstacle.Radius = radius;
    }

    private static void BuildPrimitives()
    {
        // The last value is half the shape's height, because these meshes are centred on their
        // origin; it stands each one on the ground.
        var row = new (string name, Mesh mesh, Color color, float y)[]
        {
            ("Box", MeshBuilder.Box(new Vector3(1f, 1f, 1f)), new Color(0.85f, 0.75f, 0.2f), 0.5f),
            ("Sphere", MeshBuilder.Sphere(0.55f), new Color(0.3f, 0.6f, 0.9f), 0.55f),
            ("Cylinder", MeshBuilder.Cylinder(0.45f, 1.1f), new Color(0.35f, 0.75f, 0.4f), 0.55f),
            ("Capsule", MeshBuilder.Capsule(0.35f, 1.4f), new Color(0.8f, 0.45f, 0.75f), 0.7f),
            ("Cone", MeshBuilder.Cone(0.5f, 1.2f), new Color(0.95f, 0.5f, 0.2f), 0.6f),
        };
        for (int i = 0; i < row.Length; i++)
            Solid(row[i].name, row[i].mesh, row[i].color, new Vector3(-5f + 2f * i, row[i].y, 5f));

        // A plane standing up and facing the start view, to show its one side.
        var sign = Solid("Plane", MeshBuilder.Plane(new Vector2(1.2f, 1.2f)), new Color(0.9f, 0.9f, 0.85f), new Vector3(5f, 0.8f, 5f));
        // The plane is visible from one side and faces up as built; pitching it by -90 degrees
        // turns that side to -Z, where the camera starts.
        sign.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);

        var glow = Solid("Glow_Sphere", MeshBuilder.Sphere(0.25f), new Color(0.2f, 0.9f, 1f), new Vector3(-5f, 1.5f, 5f));
        // Solid gives each object its own material, so this change and those below affect one
        // object only.
        glow.GetComponent<MeshRenderer>().Material.Emission = new Color(0.1f, 0.5f, 0.6f);
        var smooth = Solid("Smooth_Sphere", MeshBuilder.Sphere(0.3f, 16, 12), new Color(0.9f, 0.9f, 0.9f), new Vector3(-3f, 1.5f, 5f));
        smooth.GetComponent<MeshRenderer>().Material.FlatShading = false;
        var ghost = Solid("Glass_Box", MeshBuilder.Box(new Vector3(0.6f, 0.6f, 0.6f)), new Color(0.6f, 0.9f, 1f, 0.4f), new Vector3(-1f, 1.5f, 5f));
        ghost.Transform.LocalEulerAngles = new Vector3(20f, 30f, 0f);
        var flat = Solid("Unlit_Box", MeshBuilder.Box(new Vector3(0.5f, 0.5f, 0.5f)), new Color(1f, 0.2f, 0.6f), new Vector3(1f, 1.5f, 5f));
        flat.GetComponent<MeshRenderer>().Material.Unlit = true;
    }

    private static void BuildProps()
    {
        // Which way is which: red at +X, blue at -X, green straight ahead at +Z.
        Solid(Pillar_PlusX, MeshBuilder.Box(new Vector3(0.5f, 3f, 0.5f)), new Color(0.9f, 0.15f, 0.1f), new Vector3(8f, 1.5f, 8f));
        Solid(Pillar_MinusX, MeshBuilder.Box(new Vector3(0.5f, 3f, 0.5f)), new Color(0.15f, 0.3f, 0.9f), new Vector3(-8f, 1.5f, 8f));
        // Stands behind the wall, but at 3 units it is taller than the wall's 2.6, and its label
        // floats higher still.
        Solid(Pillar_PlusZ, MeshBuilder.Box(new Vector3(0.5f, 3f, 0.5f)), new Color(0.2f, 0.8f, 0.25f), new Vector3(0f, 1.5f, 20f));

        var wall = new Color(0.5f, 0.47f, 0.42f);
        for (int i = 0; i < 5; i++)
            Solid("Wall_" + i, MeshBuilder.Box(new Vector3(1.9f, 2.6f, 0.4f)), wall, new Vector3(-4f + 2f * i, 1.3f, 14f));
        for (int i = 0; i < 3; i++)
        {
            var crate = Solid(Crate_Prefix + i, MeshBuilder.Box(new Vector3(0.8f, 0.8f, 0.8f)), new Color(0.55f, 0.4f, 0.22f), new Vector3(4f + 0.9f * i, 0.4f, 9.5f));
            crate.Transform.LocalEulerAngles = new Vector3(0f, 15f * i, 0f);
        }
        Solid("Drum", SandboxModels.Drum(), Color.White, new Vector3(6.5f, 0f, 11f));
        for (int i = 0; i < 6; i++)
        {
            // The parts overlap in height so no gap shows: trunk 0 to 1.4, lower cone 1.1 to 3.3,
            // upper cone 2.3 to 3.9.
            var tree = new MeshBuilder("Tree")
                .AddCylinder(0.15f, 1.4f, new Color(0.35f, 0.25f, 0.15f), MeshBuilder.At(0, 0.7f, 0), 6)
                .AddCone(1f, 2.2f, new Color(0.2f, 0.42f, 0.22f), MeshBuilder.At(0, 2.2f, 0), 7)
                .AddCone(0.75f, 1.6f, new Color(0.22f, 0.48f, 0.25f), MeshBuilder.At(0, 3.1f, 0), 7)
                .ToMesh();
            // Spreads the trees 60 degrees apart on a circle of radius 18 around (0, 6), the point
            // the camera circles at radius 9. Tree 0 stands at (18, 6) and tree 1 at about (9,
            // 21.6) in x and z.
            float a = i * 60f * MathUtil.Deg2Rad;
            Solid("Tree_" + i, tree, Color.White, new Vector3(MathF.Cos(a) * 18f, 0f, 6f + MathF.Sin(a) * 18f));
        }
    }

    private static GameObject BuildCameraRig(out Camera playCamera, out PixelationEffect pixelation)
    {
        var rig = new GameObject(GameObjectNames.Camera_SET);
        // The rig is the pivot of the orbit: SandboxOrbit turns it, and the child camera 9 units
        // behind swings round with it. At the start the camera is at z -3.
        rig.Transform.Position = new Vector3(0f, 0f, 6f);
        rig.AddComponent<SandboxOrbit>();

        var playObject = new GameObject(GameObjectNames.Play_Camera, rig.Transform);
        playObject.Transform.LocalPosition = new Vector3(0f, 2.2f, -9f);
        playObject.Transform.LocalEulerAngles = new Vector3(6f, 0f, 0f);
        playCamera = playObject.AddComponent<Camera>();
        playCamera.FieldOfView = 60f;
        // Clears only the weapon layer's bit, so the rifle is not drawn a second time by the play
        // camera.
        playCamera.CullingMask = LayerMask.Everything & ~(1 << WeaponLayer);
        pixelation = playObject.AddComponent<PixelationEffect>();
        // Starts switched off and is handed out so that SandboxControls can toggle it.
        pixelation.Enabled = false;
        playObject.AddComponent<MotionBlurEffect>().Enabled = false;

        var weaponObject = new GameObject(GameObjectNames.Weapon_Camera, playObject.Transform);
        var weaponCamera = weaponObject.AddComponent<Camera>();
        weaponCamera.Depth = 1f;
        // Clearing depth alone keeps the world picture already drawn, while the rifle is no longer
        // hidden by walls or props close to the camera.
        weaponCamera.ClearMode = CameraClearMode.Depth;
        weaponCamera.CullingMask = 1 << WeaponLayer;
        weaponCamera.FieldOfView = 42f;
        // The rifle's stock comes to roughly 0.2 from the camera, so the near plane has to be very
        // close to avoid cutting it off.
        weaponCamera.NearClipPlane = 0.01f;
        weaponCamera.FarClipPlane = 10f;

        // The layer must match the masks of both cameras; on another layer the play camera would
        // draw the rifle as part of the world.
        var rifle = new GameObject("Weapon_Rifle", weaponObject.Transform) { Layer = WeaponLayer };
        rifle.Transform.LocalPosition = new Vector3(0.24f, -0.22f, 0.62f);
        rifle.Transform.LocalEulerAngles = new Vector3(-2f, -4f, 0f);
        var mr = rifle.AddComponent<MeshRenderer>();
        mr.Mesh = SandboxModels.Rifle();
        mr.Material = new Material("Rifle", Color.White);
        return rig;
    }

    private static void BuildLabels(Camera playCamera)
    {
        var canvasObject = new GameObject(GameObjectNames.Canvas);
        var canvas = canvasObject.AddComponent<Canvas>();
        var help = new GameObject("Help", canvasObject.Transform);
        var helpRect = help.AddComponent<RectTransform>();
        // Equal anchors pin the text to one corner of the canvas, and the zero pivot measures from
        // the same corner of the text, so the position below acts as a margin.
        helpRect.AnchorMin = helpRect.AnchorMax = Vector2.Zero;
        helpRect.Pivot = Vector2.Zero;
        helpRect.SizeDelta = new Vector2(600f, 30f);
        helpRect.AnchoredPosition = new Vector2(16f, 12f);
        var helpText = help.AddComponent<Text>();
        helpText.Value = "Sandbox   P: pixelation   H: hit flash";
        helpText.FontSize = 20f;
        helpText.Alignment = TextAnchor.UpperLeft;

        var labels = canvasObject.AddComponent<SandboxLabels>();
        // Camera and canvas are set before the first Track call, because Track parents each new
        // label to the canvas.
        labels.viewCamera = playCamera;
        labels.canvas = canvas;
        // The offset counts from the pillar's centre at y 1.5, so the label hangs at 3.4, which is
        // 0.4 above the top.
        labels.Track(GameObject.Find(Pillar_PlusX).Transform, new Vector3(0f, 1.9f, 0f), "+X", new Color(1f, 0.6f, 0.55f));
        labels.Track(GameObject.Find(Pillar_MinusX).Transform, new Vector3(0f, 1.9f, 0f), "-X", new Color(0.6f, 0.7f, 1f));
        labels.Track(GameObject.Find(Pillar_PlusZ).Transform, new Vector3(0f, 1.9f, 0f), "+Z", new Color(0.6f, 1f, 0.6f));
    }

    /// <summary>
    /// The position is where the mesh's origin goes: centred primitives need half their height in
    /// y, while the merged models with their origin at the base take 0. Models with baked colours
    /// are passed white so that the material does not tint them.
    /// </summary>
    private static GameObject Solid(string name, Mesh mesh, Color color, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var mr = go.AddComponent<MeshRenderer>();
        mr.Mesh = mesh;
        mr.Material = new Material(name, color);
        return go;
    }
}

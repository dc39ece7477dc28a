using System.Globalization;
using System.Numerics;
using Holdout.Core;
using Holdout.Data;
using Holdout.Enemies;
using Holdout.Enemies.Models;
using Holdout.Engine;
using Holdout.Engine.Input;
using Holdout.Engine.Navigation;
using Holdout.Engine.Physics;
using Holdout.Engine.Rendering;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.DevPages.ZombieGallery;

/// <summary>
/// A developer scene of the horde: every kind in its own lane walking in, attacking, being shot down and
/// falling, again and again, under the game's light. "ZombieGallery" shows all kinds at once;
/// "ZombieGallery_1" to "_4" come closer to a few kinds each (keys 0 to 4 switch between them).
/// </summary>
public static class ZombieGalleryScene
{
    public const string Name = "ZombieGallery";
    public const int Page_Count = 4;

    /// <summary>
    /// Dealt out by lane index modulo the array length, so lane 6 gets the pistol again; reordering
    /// the entries changes which kind dies to which weapon.
    /// </summary>
    private static readonly WEAPON_TYPE[] Weapons = { WEAPON_TYPE.PISTOL, WEAPON_TYPE.PUMPSHOTGUN, WEAPON_TYPE.GRENADE, WEAPON_TYPE.REVOLVER, WEAPON_TYPE.LAUNCHER, WEAPON_TYPE.RIFLE };

    /// <summary>
    /// Page 0 gives the bare name and page 3 gives "ZombieGallery_3". Registration and the number
    /// keys both build names here, so they keep matching.
    /// </summary>
    public static string Page_Name(int page) => page == 0 ? Name : Name + "_" + page;

    public static void Register(World world)
    {
        for (int page = 0; page <= Page_Count; page++)
        {
            // The lambda needs its own copy: a for loop has a single variable, and capturing it
            // would make every scene build page 5, its value after the loop.
            int p = page;
            world.Scenes.Register(new SceneDefinition(Page_Name(p), scene => Build(p), 1));
        }
    }

    /// <summary>The kinds a page shows: every kind on the overview, four or five on each close page.</summary>
    public static int[] Kinds_Of(int page)
    {
        var all = ZombieLookTable.All;
        if (page == 0)
        {
            var every = new int[all.Count];
            for (int i = 0; i < every.Length; i++) every[i] = all[i].Kind;
            return every;
        }
        // Close pages take slices of five in table order: page 2 starts at index 5. The last slice
        // may be shorter, so with 18 kinds page 4 starts at 15 and shows three, and a page past
        // the table's end comes out empty rather than with a negative length. Kinds from index 20
        // on would appear only on the overview.
        int from = (page - 1) * 5;
        int count = Math.Min(5, all.Count - from);
        var kinds = new int[Math.Max(0, count)];
        for (int i = 0; i < kinds.Length; i++) kinds[i] = all[from + i].Kind;
        return kinds;
    }

    private static void Build(int page)
    {
        var world = World.Current;
        Stand_In_Missiles(world);
        var settings = RenderSettings.For(world);
        settings.AmbientLight = new Color(0.36f, 0.37f, 0.42f);
        settings.SkyColor = new Color(0.32f, 0.36f, 0.42f);
        settings.Fog = true;
        settings.FogColor = new Color(0.42f, 0.44f, 0.47f);
        settings.FogStartDistance = 14f;
        settings.FogEndDistance = 55f;

        var sun = new GameObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(48f, -30f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.95f, 0.86f);
        light.Intensity = 1.05f;

        var ground = new GameObject("Ground");
        var gmr = ground.AddComponent<MeshRenderer>();
        gmr.Mesh = MeshBuilder.Plane(new Vector2(80f, 80f));
        gmr.Material = new Material("Gallery_Ground", new Color(0.33f, 0.33f, 0.3f));
        var floor = ground.AddComponent<BoxCollider>();
        // Half the box's height of 0.5 below zero puts its top at y = 0, level with the visible
        // plane.
        floor.Center = new Vector3(0f, -0.25f, 0f);
        floor.Size = new Vector3(80f, 0.5f, 80f);
        for (int i = -6; i <= 6; i++)
        {
            var line = new GameObject("Lane_Mark_" + i);
            // Raised slightly so the strip does not flicker against the ground plane at the same
            // height. Centred at z = 20 and 40 long, it runs from z = 0 to 40.
            line.Transform.Position = new Vector3(i * 3f, 0.005f, 20f);
            var lmr = line.AddComponent<MeshRenderer>();
            lmr.Mesh = MeshBuilder.Plane(new Vector2(0.06f, 40f));
            lmr.Material = new Material("Gallery_Lane", new Color(0.45f, 0.44f, 0.4f));
        }

        NavigationWorld.Install(world).SetGrid(NavGrid.Build(new Vector3(-30f, 0f, -2f), new Vector3(30f, 0f, 40f), 0.25f,
            Array.Empty<NavObstacleShape>(), 0f, 0.3f));

        var kinds = Kinds_Of(page);
        bool overview = page == 0;
        var rig = new GameObject(GameObjectNames.Camera_SET);
        rig.Transform.Position = new Vector3(0f, 1.6f, 0f);
        var camObject = new GameObject(GameObjectNames.Play_Camera, rig.Transform);
        bool boss = kinds.Contains(ZombieLookTable.Boss_Kind);
        // The camera's offsets add to the rig's height of 1.6: it stands 4.2 high on the overview,
        // 2.7 on the boss's page and 2.1 on the others. The boss's page also sits further back, to
        // fit the larger figure.
        float back = overview ? -2f : boss ? 0.5f : 1.5f;
        camObject.Transform.LocalPosition = new Vector3(0f, overview ? 2.6f : boss ? 1.1f : 0.5f, back);
        camObject.Transform.LocalEulerAngles = new Vector3(overview ? 14f : boss ? 4f : 6f, 0f, 0f);
        var camera = camObject.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.FarClipPlane = 120f;

        var canvasObject = new GameObject(GameObjectNames.Canvas);
        var canvas = canvasObject.AddComponent<Canvas>();
        new GameObject(GameObjectNames.EventSystem).AddComponent<EventSystem>();
        var labels = canvasObject.AddComponent<ZombieGalleryLabels>();
        // Both fields must be set before the first Track call below, which parents its text to
        // Canvas.
        labels.View_Camera = camera;
        labels.Canvas = canvas;

        for (int i = 0; i < kinds.Length; i++)
        {
            Lane_Place(overview, i, kinds.Length, kinds[i], out var start, out var end);
            var laneObject = new GameObject("Lane_" + kinds[i]);
            var lane = laneObject.AddComponent<ZombieGalleryLane>();
            lane.Kind = kinds[i];
            lane.Start_Pos = start;
            lane.End_Pos = end;
            lane.Shooter = camObject.Transform;
            lane.Kill_Weapon = Weapons[i % Weapons.Length];
            // Staggered so that any moment shows some walking, some attacking and some falling.
            switch (i % 3)
            {
                // This lane's first zombie appears already at the end point and attacks for 6
                // seconds; later ones walk in and use the lane's default of 4.
                case 1:
                    lane.First_At_End = true;
                    lane.First_Attack_Seconds = 6f;
                    break;
                // Also starts in place, but is shot after about 1.3 seconds, so it is the first to
                // fall. Lanes with remainder 0 keep the defaults and start by walking.
                case 2:
                    lane.First_At_End = true;
                    lane.First_Attack_Seconds = 1.3f;
                    break;
            }
            var look = ZombieLookTable.Of(kinds[i]);
            // The point lies just below the floor and 0.9 nearer the camera than the zombie's
            // stopping place, so the text shows beneath its feet.
            labels.Track(end + new Vector3(0f, -0.05f, -0.9f), overview ? kinds[i].ToString(CultureInfo.InvariantCulture) : kinds[i].ToString(CultureInfo.InvariantCulture) + " " + look.Title);
        }

        var help = new GameObject("Help", canvasObject.Transform);
        var helpRect = help.AddComponent<RectTransform>();
        helpRect.AnchorMin = helpRect.AnchorMax = Vector2.Zero;
        helpRect.Pivot = Vector2.Zero;
        helpRect.SizeDelta = new Vector2(900f, 30f);
        helpRect.AnchoredPosition = new Vector2(16f, 12f);
        var helpText = help.AddComponent<Text>();
        helpText.Value = "Zombie gallery " + (overview ? "(all kinds)" : "page " + page) + "   0: all   1-4: close pages";
        helpText.FontSize = 20f;
        helpText.Alignment = TextAnchor.UpperLeft;
        canvasObject.AddComponent<ZombieGalleryControls>();
    }

    private static void Lane_Place(bool overview, int i, int count, int kind, out Vector3 start, out Vector3 end)
    {
        bool boss = kind == ZombieLookTable.Boss_Kind;
        if (overview)
        {
            // Two rows: ten lanes in front, the rest behind and between them, the boss at the back.
            int row = i < 10 ? 0 : 1;
            int inRow = row == 0 ? i : i - 10;
            // The second row holds whatever is left after ten: with 18 kinds it has eight lanes.
            // The boss is counted here too although it is moved out below, so its slot in the row
            // stays empty.
            int rowCount = row == 0 ? Math.Min(10, count) : count - 10;
            float spacing = row == 0 ? 1.7f : 2.1f;
            // Centres the row on x = 0: ten lanes at 1.7 apart run from -7.65 to 7.65.
            float x = (inRow - (rowCount - 1) * 0.5f) * spacing;
            float z = row == 0 ? 8.5f : 12.5f;
            if (boss) { x = 0f; z = 17f; }
            end = new Vector3(x, 0f, z);
        }
        else
        {
            // Centred in the same way: five lanes stand at -3.8, -1.9, 0, 1.9 and 3.8.
            float x = (i - (count - 1) * 0.5f) * 1.9f;
            end = new Vector3(x, 0f, boss ? 9.5f : 6.5f);
        }
        // Others start 3.5 further from the camera and walk towards it. The boss starts on its end
        // point, which leaves no direction to face, so the lane's Spawn falls back to facing -Z.
        start = end + new Vector3(0f, 0f, boss ? 0f : 3.5f);
    }

    // The thrown-object templates belong to the game; the gallery brings a stand-in only when they are missing.
    private static void Stand_In_Missiles(World world)
    {
        var r = world.Resources;
        // The check keeps an already registered template in use. The flag picks the lump's size:
        // radius 0.1 here, 0.35 for the boss.
        if (!r.HasPrefab(ResourcePaths.Emeny_Throw)) r.RegisterPrefab(ResourcePaths.Emeny_Throw, () => ZombieGalleryMissile.Build(false));
        if (!r.HasPrefab(ResourcePaths.Boss_Emeny_Throw)) r.RegisterPrefab(ResourcePaths.Boss_Emeny_Throw, () => ZombieGalleryMissile.Build(true));
    }
}

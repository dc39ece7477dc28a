/*
 * Checks the per-world state that drawing reads: which cameras, renderers and lines are live,
 * which meshes to make ready, and the fog, sun and pixelation settings. Each test starts from
 * NewWorld, and objects are made after it because their constructor isn't told a world.
 * RenderRegistry.For and RenderSettings.For fetch the state of a world, and the tests change
 * components or load scenes and then read it again to see it follow.
 */
using Holdout.Engine.Platform;
using Holdout.Engine.Rendering;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Tests.Rendering;

[Collection(AllocationMeasurement.Name)]
public class RenderRegistryTests
{
    private static World NewWorld() => new(new ScriptedPlatform()) { RethrowComponentErrors = true };

    private static Camera AddCamera(string name, float depth)
    {
        var cam = new GameObject(name).AddComponent<Camera>();
        cam.Depth = depth;
        return cam;
    }

    // A crowd made switched off while loading is not in the registry, yet its meshes must be ready to draw.
    [Fact]
    public void Preparing_an_object_lists_the_meshes_of_it_and_its_children_once_switched_off_or_not()
    {
        var w = NewWorld();
        var body = new Mesh("Body", [System.Numerics.Vector3.Zero], [System.Numerics.Vector3.UnitY], [0, 0, 0]);
        var up = System.Numerics.Vector3.UnitZ;
        // Its two triangles share vertices 1 and 2, so the faceted form has to be a separate mesh.
        var eyes = new Mesh("Eyes", [new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 1f, 0f), new(1f, 1f, 1f)], [up, up, up, up], [0, 1, 2, 2, 1, 3]);
        var root = new GameObject("Zombie");
        var arm = new GameObject("Arm", root.Transform);
        arm.AddComponent<MeshRenderer>().Mesh = body;
        var head = new GameObject("Head", arm.Transform);
        head.AddComponent<MeshRenderer>().Mesh = eyes;
        var leg = new GameObject("Leg", root.Transform).AddComponent<MeshRenderer>();
        leg.Mesh = body;
        var flat = new GameObject("Flat", root.Transform).AddComponent<MeshRenderer>();
        flat.Mesh = eyes;
        flat.Material = new Material("Flat", Color.White) { FlatShading = true };
        root.SetActive(false);
        var registry = RenderRegistry.For(w);

        registry.Prepare(root);
        registry.Prepare(root);

        Assert.Empty(registry.Renderers);
        Assert.NotSame(eyes, eyes.Faceted);
        // Body hangs on two objects and Prepare runs twice, yet each mesh is listed once. The
        // flat-shaded material is what adds the faceted form of eyes.
        Assert.Equal(new[] { body, eyes, eyes.Faceted }, registry.MeshesToPrepare);
    }

    [Fact]
    public void Cameras_are_listed_lowest_depth_first_and_resorted_when_a_depth_changes()
    {
        var w = NewWorld();
        var weapon = AddCamera("Weapon", 1f);
        var play = AddCamera("Play", 0f);
        var overlay = AddCamera("Overlay", 1f);
        var cams = RenderRegistry.For(w).Cameras;
        // Weapon and Overlay tie at depth 1 and keep the order they were added in.
        Assert.Equal(new[] { play, weapon, overlay }, cams);

        play.Depth = 5f;
        // The list fetched before the change must show the new order, so a caller may hold on to
        // it.
        Assert.Equal(new[] { weapon, overlay, play }, cams);
    }

    [Fact]
    public void Disabled_and_destroyed_components_leave_the_registry()
    {
        var w = NewWorld();
        var host = new HeadlessHost(w);
        var registry = RenderRegistry.For(w);
        var cam = AddCamera("Cam", 0f);
        var go = new GameObject("Crate");
        var mr = go.AddComponent<MeshRenderer>();
        var line = new GameObject("Tracer").AddComponent<LineRenderer>();
        Assert.Contains(mr, registry.Renderers);
        Assert.Contains(line, registry.Lines);

        cam.Enabled = false;
        go.SetActive(false);
        Assert.DoesNotContain(cam, registry.Cameras);
        Assert.DoesNotContain(mr, registry.Renderers);

        go.SetActive(true);
        Assert.Contains(mr, registry.Renderers);
        GameObject.Destroy(go);
        GameObject.Destroy(line.GameObject);
        // Switching off shows at once, but the check for destroyed objects comes after a frame, so
        // code mustn't count on Destroy emptying the lists straight away.
        host.Frame();
        Assert.DoesNotContain(mr, registry.Renderers);
        Assert.DoesNotContain(line, registry.Lines);
    }

    [Fact]
    public void The_first_enabled_light_is_the_sun_unless_one_is_chosen()
    {
        var w = NewWorld();
        var settings = RenderSettings.For(w);
        Assert.Null(settings.Sun);
        var a = new GameObject("A").AddComponent<Light>();
        var b = new GameObject("B").AddComponent<Light>();
        Assert.Same(a, settings.Sun);
        settings.Sun = b;
        Assert.Same(b, settings.Sun);
        // The choice isn't cleared by hand here: a chosen light that is disabled stops counting,
        // and the first enabled one takes over again.
        b.Enabled = false;
        Assert.Same(a, settings.Sun);
    }

    [Fact]
    public void A_new_scene_starts_without_the_last_scene_fog()
    {
        var w = NewWorld();
        var settings = RenderSettings.For(w);
        w.Scenes.Register(new SceneDefinition("Foggy", _ =>
        {
            settings.Fog = true;
            settings.FogEndDistance = 12f;
            new GameObject("Sun").AddComponent<Light>();
        }));
        w.Scenes.Register(new SceneDefinition("Clear", _ => { }));
        w.Scenes.LoadScene("Foggy");
        Assert.True(settings.Fog);
        Assert.NotNull(settings.Sun);

        w.Scenes.LoadScene("Clear");
        Assert.False(settings.Fog);
        // The settings object outlives the scene, so the 12 set by Foggy has to be put back to the
        // default 80 when Clear loads.
        Assert.Equal(80f, settings.FogEndDistance);
        Assert.Null(settings.Sun);
    }

    [Theory]
    [InlineData(5f, 1f)]
    [InlineData(15f, 1f)]
    [InlineData(47.5f, 0.5f)]
    [InlineData(80f, 0f)]
    [InlineData(200f, 0f)]
    public void Fog_hides_linearly_between_its_start_and_end(float distance, float visible)
    {
        var settings = RenderSettings.For(NewWorld());
        settings.Fog = true;
        // Fog starts at 15 and ends at 80 by default, so 47.5 gives (80 - 47.5) / 65 = 0.5; nearer
        // and farther distances are held at 1 and 0.
        Assert.Equal(visible, settings.FogVisibility(distance), 4);
        settings.Fog = false;
        Assert.Equal(1f, settings.FogVisibility(distance));
    }

    [Fact]
    public void What_the_drawing_asks_for_each_frame_allocates_nothing()
    {
        var w = NewWorld();
        var cam = AddCamera("Cam", 0f);
        new GameObject("Sun").AddComponent<Light>();
        var point = new System.Numerics.Vector3(1f, 2f, 10f);
        void Frame()
        {
            var registry = RenderRegistry.For(w);
            var settings = RenderSettings.For(w);
            var c = registry.Cameras[0];
            _ = c.WorldToCameraMatrix * c.ProjectionMatrix;
            _ = c.WorldToScreenPoint(point);
            _ = settings.Sun.Direction;
            _ = c.GetComponent<PixelationEffect>();
        }
        // The first call may create things on demand, so it runs before the count is taken; the
        // hundred calls after it must allocate nothing at all.
        Frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) Frame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Pixelation_never_asks_for_more_blocks_than_the_screen_has_pixels()
    {
        NewWorld();
        var fx = new GameObject("Cam").AddComponent<PixelationEffect>();
        Assert.Equal(512, fx.BlocksAcross(1280));
        // A fractional count comes out whole, 64 here, and a count above the screen's width is
        // capped at it, so 4000 gives 1280.
        fx.BlockCount = 64.4f;
        Assert.Equal(64, fx.BlocksAcross(1280));
        fx.BlockCount = 4000f;
        Assert.Equal(1280, fx.BlocksAcross(1280));
    }
}

/*
 * Compares a figure drawn as one batch with the same figure drawn part by part. Figure builds a
 * small jointed body and gathers its parts into a BatchedParts; the main test then changes one
 * thing, builds a DrawList and turns both ways of drawing into sorted lists of triangles as text,
 * which must be equal. Other tests check that figures share a merged mesh and that listing a frame
 * allocates nothing. The world has to be created before any Figure, whose objects are made without
 * being handed one.
 */
using System.Globalization;
using System.Numerics;
using Holdout.Engine.Platform;
using Holdout.Engine.Rendering;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Tests.Rendering;

/// <summary>A figure's parts drawn as one batch must put the same triangles, coloured the same, where its parts drawn one by one would.</summary>
[Collection(AllocationMeasurement.Name)]
public class BatchedPartsTests
{
    /// <summary>
    /// Left out of each figure's camera mask, so a part moved to this layer has to vanish from the
    /// batch while the others stay.
    /// </summary>
    private const int Hidden_Layer = 9;

    private static World NewWorld() => new(new ScriptedPlatform()) { RethrowComponentErrors = true };

    // Shared by every figure, as a zombie kind's meshes are.
    private static readonly Mesh Pelvis = Box(new Color(0.2f, 0.3f, 0.9f));
    private static readonly Mesh Chest = Sphere(new Color(0.9f, 0.2f, 0.1f));
    private static readonly Mesh Skull = Box(new Color(0.1f, 0.8f, 0.2f));
    private static readonly Mesh Club = Sphere(Color.White);
    private static readonly Mesh Glint = Box(Color.White);

    private static Mesh Box(Color c) => new MeshBuilder("Box").AddBox(new Vector3(0.3f, 0.4f, 0.2f), c, Matrix4x4.Identity).ToMesh();

    // Smooth normals: the batch must take its faceted form, as its parts drawn alone do.
    private static Mesh Sphere(Color c) => new MeshBuilder("Sphere").AddSphere(0.2f, c, Matrix4x4.Identity, 6, 4).ToMesh();

    /// <summary>
    /// A chain of hips, spine and head with a club held at the spine, so one bend moves several
    /// parts. Eyes and Crate are there to stay out of the batch: the eyes have another material,
    /// and the crate is not under Root.
    /// </summary>
    private sealed class Figure
    {
        public readonly Camera Camera;
        public readonly GameObject Root;
        public readonly MeshRenderer Hips, Spine, Head, Held, Eyes, Crate;
        public readonly BatchedParts Batch;
        public readonly Material Body = new("Body", new Color(0.8f, 0.7f, 0.6f));

        public Figure(Vector3 at, float turn)
        {
            Camera = new GameObject("Camera").AddComponent<Camera>();
            Camera.CullingMask = ~(1 << Hidden_Layer);
            var glow = new Material("Glow", Color.Red) { Unlit = true };
            Root = new GameObject("Figure");
            Hips = Part("Hips", Root.Transform, Pelvis, Body, new Vector3(0f, 1f, 0f), 0f);
            Spine = Part("Spine", Hips.Transform, Chest, Body, new Vector3(0f, 0.3f, 0f), 25f);
            Head = Part("Head", Spine.Transform, Skull, Body, new Vector3(0f, 0.5f, 0.1f), -40f);
            Held = Part("Held", Spine.Transform, Club, Body, new Vector3(0.4f, 0.2f, 0f), 70f);
            // Uneven scale makes this part's matrix more than a turn and a shift, so a batch that
            // kept only position and rotation would fail.
            Held.Transform.LocalScale = new Vector3(1f, 2f, 0.5f);
            Eyes = Part("Eyes", Head.Transform, Glint, glow, new Vector3(0f, 0.1f, 0.2f), 0f);
            Batch = Root.AddComponent<BatchedParts>();
            // Gathers the parts below Root that use this material. The eyes are already in place
            // with their glow material, so leaving them out is a choice Gather makes.
            Batch.Gather(Body);
            // Shares the hips' mesh and the body's material but stands outside the figure. It must
            // still be drawn, once and on its own.
            Crate = Part("Crate", null, Hips.Mesh, Body, new Vector3(3f, 0f, 2f), 10f);
            // The figure moves and bends after its parts were gathered, as a zombie walks.
            Root.Transform.Position = at;
            Root.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(0f, turn, 0f));
            Spine.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(15f, 30f, -10f));
        }

        private static MeshRenderer Part(string name, Transform parent, Mesh mesh, Material material, Vector3 at, float tilt)
        {
            var go = new GameObject(name, parent);
            go.Transform.LocalPosition = at;
            // Tilts about two axes, so that parts differ in orientation and a matrix given to the
            // wrong part shows up in the triangles.
            go.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(tilt, 0f, tilt * 0.5f));
            var r = go.AddComponent<MeshRenderer>();
            r.Mesh = mesh;
            r.Material = material;
            return r;
        }

    }

    /// <summary>
    /// What is altered after gathering. The first five cases must still give one batch, with the
    /// altered part hidden or drawn in its new form; the last two must fall back to drawing part by
    /// part.
    /// </summary>
    public enum Change { None, Part_switched_off, Part_on_an_unseen_layer, Part_given_another_mesh, Part_given_another_material, Batch_switched_off, Batching_switched_off_for_the_list }

    [Theory]
    [InlineData(Change.None, true)]
    [InlineData(Change.Part_switched_off, true)]
    [InlineData(Change.Part_on_an_unseen_layer, true)]
    [InlineData(Change.Part_given_another_mesh, true)]
    [InlineData(Change.Part_given_another_material, true)]
    [InlineData(Change.Batch_switched_off, false)]
    [InlineData(Change.Batching_switched_off_for_the_list, false)]
    public void A_batch_draws_what_its_parts_drawn_one_by_one_would(Change change, bool batched)
    {
        var world = NewWorld();
        var f = new Figure(new Vector3(1f, 0f, 6f), 35f);
        switch (change)
        {
            case Change.Part_switched_off: f.Held.GameObject.SetActive(false); break;
            case Change.Part_on_an_unseen_layer: f.Head.GameObject.Layer = Hidden_Layer; break;
            // A mesh that was not there when the parts were gathered, so the merged mesh made
            // earlier no longer fits this part.
            case Change.Part_given_another_mesh: f.Spine.Mesh = MeshBuilder.Cone(0.2f, 0.5f, 5); break;
            case Change.Part_given_another_material: f.Spine.Material = new Material("Other", Color.Black); break;
            case Change.Batch_switched_off: f.Batch.Enabled = false; break;
        }
        var list = new DrawList { BatchParts = change != Change.Batching_switched_off_for_the_list };
        list.Build(RenderRegistry.For(world), f.Camera, translucent: false);

        // Both sides are read from the same world after the change, so the expected triangles
        // already include it.
        Assert.Equal(One_By_One(world, f.Camera), Drawn(list));
        int batches = 0;
        // A PartCount above zero marks an entry as a batch; the eyes, the crate and parts drawn
        // alone have zero. Without this count the test would also pass if nothing were batched.
        for (int i = 0; i < list.Count; i++) if (list[i].PartCount > 0) batches++;
        Assert.Equal(batched ? 1 : 0, batches);
    }

    [Fact]
    public void Figures_with_the_same_parts_share_one_merged_mesh_made_ready_while_switched_off()
    {
        var world = NewWorld();
        var a = new Figure(Vector3.Zero, 0f);
        var b = new Figure(Vector3.One, 90f);
        Assert.NotNull(a.Batch.Mesh);
        // The figures differ in place, turn and material object but use the same part meshes, so
        // one merged mesh serves both.
        Assert.Same(a.Batch.Mesh, b.Batch.Mesh);
        Assert.Equal(new[] { a.Hips, a.Spine, a.Head, a.Held }, a.Batch.Parts);

        b.Root.SetActive(false);
        var registry = RenderRegistry.For(world);
        // Cleared so that the mesh found below can only come from this Prepare call, made while
        // the figure is switched off.
        registry.MeshesToPrepare.Clear();
        registry.Prepare(b.Root);
        Assert.Contains(b.Batch.Mesh, registry.MeshesToPrepare);
    }

    [Fact]
    public void Listing_a_frame_with_batches_allocates_nothing()
    {
        var world = NewWorld();
        var figures = new List<Figure>();
        for (int i = 0; i < 20; i++) figures.Add(new Figure(new Vector3(i, 0f, 10f), i * 15f));
        var registry = RenderRegistry.For(world);
        var list = new DrawList();
        var camera = figures[0].Camera;
        void Frame()
        {
            // Turns the spine a little further each frame, so the parts' matrices have to be
            // worked out anew and an unchanged figure cannot hide an allocation.
            foreach (var f in figures) f.Spine.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.1f, 0f, 0f) * f.Spine.Transform.LocalRotation;
            list.Build(registry, camera, translucent: false);
            list.Build(registry, camera, translucent: true);
        }
        // One frame before measuring lets the lists grow to their size; the hundred that follow
        // must manage with that room.
        Frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) Frame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    // Every triangle of every renderer the camera sees, drawn on its own as the backend drew them before batches.
    private static List<string> One_By_One(World world, Camera camera)
    {
        var triangles = new List<string>();
        foreach (var r in RenderRegistry.For(world).Renderers)
        {
            if (r.Mesh == null || r.Material == null || r.Material.IsTranslucent || !camera.Sees(r.GameObject.Layer)) continue;
            // Flat shading uses the faceted form of the mesh, with its own vertices and normals.
            // The spheres have smooth normals, so taking the wrong form would change the text of
            // their triangles.
            var mesh = r.Material.FlatShading ? r.Mesh.Faceted : r.Mesh;
            var m = r.Transform.LocalToWorldMatrix;
            for (int t = 0; t < mesh.Indices.Length; t += 3)
                triangles.Add(Triangle(mesh, t, r.Material, _ => m));
        }
        // Sorted because a batch lists its triangles in another order than separate parts do.
        // Duplicates are kept, so a triangle drawn twice still fails.
        triangles.Sort(StringComparer.Ordinal);
        return triangles;
    }

    // The triangles the list draws, a batch's vertices moved by their part's matrix; a hidden part's collapse to a point.
    private static List<string> Drawn(DrawList list)
    {
        var triangles = new List<string>();
        for (int i = 0; i < list.Count; i++)
        {
            var e = list[i];
            var parts = list.PartMatrices(e).ToArray();
            var mesh = e.Mesh;
            for (int t = 0; t < mesh.Indices.Length; t += 3)
            {
                // An all-zero matrix marks a part that is not to be drawn. The first corner's part
                // decides for the whole triangle, as the three corners come from one part.
                if (e.PartCount > 0 && parts[mesh.Parts[mesh.Indices[t]]] == default) continue;
                // An entry without parts is placed by its own transform. In a batch, each vertex
                // looks up its part's number in mesh.Parts and takes that part's matrix.
                triangles.Add(Triangle(mesh, t, e.Material, v => e.PartCount == 0 ? e.Transform : parts[mesh.Parts[v]]));
            }
        }
        triangles.Sort(StringComparer.Ordinal);
        return triangles;
    }

    /// <summary>
    /// Writes one triangle as text: the material's name, then position, normal and colour for each
    /// corner. The place function gives a vertex its matrix, which is the only thing the two ways
    /// of drawing do differently here. Corners stay in index order, so a triangle facing the other
    /// way gives a different text.
    /// </summary>
    private static string Triangle(Mesh mesh, int t, Material material, Func<int, Matrix4x4> place)
    {
        var s = new System.Text.StringBuilder(material.Name);
        for (int k = 0; k < 3; k++)
        {
            int v = mesh.Indices[t + k];
            var m = place(v);
            var p = Vector3.Transform(mesh.Vertices[v], m);
            var n = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[v], m));
            // A mesh without colours counts as white, so a merged mesh that stores white outright
            // compares equal to a part that stores none.
            var c = mesh.HasColors ? mesh.Colors[v] : Color.White;
            // Rounded to four decimals for positions and three for normals, to absorb small
            // differences in arithmetic, and written the same way in any culture.
            s.Append(CultureInfo.InvariantCulture, $" ({p.X:F4} {p.Y:F4} {p.Z:F4} | {n.X:F3} {n.Y:F3} {n.Z:F3} | {c.R8} {c.G8} {c.B8})");
        }
        return s.ToString();
    }
}

/*
 * Checks the built-in shapes, the builder that places and merges them, and the limits a mesh is
 * held to. Make turns a name from Primitives into a small, coarse shape, and Triangles walks its
 * index list so that tests can judge winding, normals and shared edges. Outwards is decided from a
 * known inner point, the origin for a bare solid and the placement's centre for a placed one,
 * which works because these solids are convex. The last two tests feed in bad data and compare the
 * error texts.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Rendering;

namespace Holdout.Engine.Tests.Rendering;

public class MeshBuilderTests
{
    public static TheoryData<string> Primitives => new() { "box", "sphere", "capsule", "round capsule", "cylinder", "cone" };

    /// <summary>
    /// The round capsule's height of 0.8 is exactly twice its radius, the smallest allowed, so it
    /// has no straight part between its caps.
    /// </summary>
    private static Mesh Make(string kind) => kind switch
    {
        "box" => MeshBuilder.Box(new Vector3(1f, 2f, 0.5f)),
        "sphere" => MeshBuilder.Sphere(0.7f, 9, 5),
        "capsule" => MeshBuilder.Capsule(0.3f, 1.8f, 7, 3),
        "round capsule" => MeshBuilder.Capsule(0.4f, 0.8f, 6, 2),
        "cylinder" => MeshBuilder.Cylinder(0.5f, 1.2f, 5),
        "cone" => MeshBuilder.Cone(0.6f, 1.5f, 7),
        _ => throw new ArgumentException(kind),
    };

    // Clockwise seen from outside, with the engine's convention, means cross(b - a, c - a) points outwards.
    private static IEnumerable<(Vector3 a, Vector3 b, Vector3 c, int ia, int ib, int ic)> Triangles(Mesh m)
    {
        var v = m.Vertices.ToArray();
        var ix = m.Indices.ToArray();
        for (int i = 0; i < ix.Length; i += 3) yield return (v[ix[i]], v[ix[i + 1]], v[ix[i + 2]], ix[i], ix[i + 1], ix[i + 2]);
    }

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Every_triangle_of_a_primitive_faces_outwards_and_agrees_with_its_normals(string kind)
    {
        var mesh = Make(kind);
        var normals = mesh.Normals.ToArray();
        Assert.True(mesh.TriangleCount > 0);
        foreach (var (a, b, c, ia, ib, ic) in Triangles(mesh))
        {
            // The cross product's length is twice the triangle's area, so a near-zero length means
            // corners have fallen together or in line, as can happen at a pole or a tip.
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(face.Length() > 1e-8f, $"{kind}: degenerate triangle at {a}");
            var centroid = (a + b + c) / 3f;
            Assert.True(Vector3.Dot(face, centroid) > 0f, $"{kind}: triangle at {centroid} faces inwards");
            // A dot product of 0.2 allows about 78 degrees between a normal and its face. Smooth
            // shapes need such room, as their corner normals follow the curve and not the flat
            // triangle.
            foreach (var n in new[] { normals[ia], normals[ib], normals[ic] })
                Assert.True(Vector3.Dot(Vector3.Normalize(face), n) > 0.2f, $"{kind}: normal {n} disagrees with face {face}");
        }
    }

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Every_primitive_is_closed(string kind)
    {
        // In a closed surface every edge is shared by exactly two triangles, running opposite ways.
        var mesh = Make(kind);
        var v = mesh.Vertices.ToArray();
        // Edges are keyed by position and not by index, because flat faces have corners of their
        // own: a box has 24 vertices for 8 places. Positions along a seam must therefore match
        // exactly.
        var edges = new Dictionary<(Vector3, Vector3), int>();
        foreach (var (a, b, c, _, _, _) in Triangles(mesh))
            foreach (var e in new[] { (a, b), (b, c), (c, a) })
                edges[e] = edges.GetValueOrDefault(e) + 1;
        foreach (var ((from, to), count) in edges)
        {
            // A count of 2 would mean two triangles run along the edge the same way, so one is
            // flipped or doubled.
            Assert.Equal(1, count);
            Assert.True(edges.ContainsKey((to, from)), $"{kind}: edge {from} -> {to} has no partner");
        }
    }

    [Theory]
    [InlineData("box", 1f, 2f, 0.5f)]
    [InlineData("sphere", 1.4f, 1.4f, 1.4f)]
    [InlineData("capsule", 0.6f, 1.8f, 0.6f)]
    [InlineData("cylinder", 1f, 1.2f, 1f)]
    [InlineData("cone", 1.2f, 1.5f, 1.2f)]
    public void Primitives_are_centred_with_the_asked_size(string kind, float x, float y, float z)
    {
        var mesh = Make(kind);
        var size = mesh.BoundsMax - mesh.BoundsMin;
        var centre = (mesh.BoundsMax + mesh.BoundsMin) / 2f;
        Assert.Equal(y, size.Y, 4);
        // A shape with few sides doesn't fill its circle: a regular pentagon in a circle of
        // diameter 1, with a corner on one axis, measures about 0.90 along that axis and 0.95
        // across. Such a shape is also lopsided, so only the Y centre is checked.
        Assert.True(size.X <= x + 1e-4f && size.X > x * 0.8f);
        Assert.True(size.Z <= z + 1e-4f && size.Z > z * 0.8f);
        Assert.Equal(0f, centre.Y, 4);
    }

    [Fact]
    public void A_flat_plane_faces_up()
    {
        var mesh = MeshBuilder.Plane(new Vector2(2f, 3f));
        foreach (var (a, b, c, _, _, _) in Triangles(mesh))
            Assert.True(Vector3.Normalize(Vector3.Cross(b - a, c - a)).Y > 0.999f);
        Assert.Equal(new Vector3(-1f, 0f, -1.5f), mesh.BoundsMin);
        Assert.Equal(new Vector3(1f, 0f, 1.5f), mesh.BoundsMax);
    }

    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(-1f, 1f, 1f)]   // mirrored: the winding must be turned back
    [InlineData(2f, 0.5f, 1f)]  // squashed: normals must stay square to the faces
    public void Placed_parts_keep_facing_outwards_and_keep_true_normals(float sx, float sy, float sz)
    {
        var centre = new Vector3(3f, 1f, -2f);
        var placement = MeshBuilder.At(centre, new Vector3(20f, 45f, 10f), new Vector3(sx, sy, sz));
        var mesh = new MeshBuilder("Part").AddBox(Vector3.One, Color.White, placement).AddSphere(0.5f, Color.White, placement, 8, 5).ToMesh();
        var normals = mesh.Normals.ToArray();
        foreach (var (a, b, c, ia, _, _) in Triangles(mesh))
        {
            var face = Vector3.Cross(b - a, c - a);
            // The centre is taken off first, since the part sits away from the origin. With the
            // scale -1 in X the cross product would point inwards if the corners kept their order.
            Assert.True(Vector3.Dot(face, (a + b + c) / 3f - centre) > 0f);
            if (ia < 24) // the box's vertices: flat faces, so each normal is the face's own
                Assert.True(Vector3.Dot(Vector3.Normalize(face), normals[ia]) > 0.999f);
        }
    }

    [Fact]
    public void Merged_parts_keep_their_colours_and_tints_multiply()
    {
        var red = new Color(1f, 0f, 0f);
        var part = new MeshBuilder("Arm").AddBox(Vector3.Zero, Vector3.One, new Color(0.5f, 1f, 1f)).ToMesh();
        var mesh = new MeshBuilder("Figure")
            .AddBox(Vector3.Zero, Vector3.One, red)
            .AddMesh(part, MeshBuilder.At(2f, 0f, 0f), new Color(1f, 0.5f, 0.5f))
            .ToMesh();
        // Each box has 24 vertices, 12 triangles and 36 indices, so the second box starts at
        // vertex 24 and index 36.
        Assert.Equal(48, mesh.VertexCount);
        Assert.Equal(24, mesh.TriangleCount);
        var colors = mesh.Colors.ToArray();
        Assert.All(colors[..24], c => Assert.Equal(red, c));
        // The part's (0.5, 1, 1) times the tint (1, 0.5, 0.5) gives 0.5 in each channel.
        Assert.All(colors[24..], c => Assert.Equal(new Color(0.5f, 0.5f, 0.5f), c));
        Assert.Equal(2.5f, mesh.BoundsMax.X, 5);
        // The merged part's indices point at its own vertices, not the first part's.
        var ix = mesh.Indices.ToArray();
        Assert.All(ix[36..], i => Assert.InRange(i, 24, 47));
    }

    [Fact]
    public void Mesh_data_is_checked_with_exact_messages()
    {
        var v = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY };
        var n = new[] { Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ };
        Assert.Equal("Mesh 'Bad' index 2 is 3, outside its 3 vertices. (Parameter 'indices')",
            Assert.Throws<ArgumentException>(() => new Mesh("Bad", v, n, new[] { 0, 1, 3 })).Message);
        Assert.Equal("Mesh 'Bad' needs one normal per vertex (3), got 2. (Parameter 'normals')",
            Assert.Throws<ArgumentException>(() => new Mesh("Bad", v, n[..2], new[] { 0, 1, 2 })).Message);
        Assert.Equal("Mesh 'Bad' needs indices in threes, got 4. (Parameter 'indices')",
            Assert.Throws<ArgumentException>(() => new Mesh("Bad", v, n, new[] { 0, 1, 2, 0 })).Message);
        // The same array serves as vertices and normals so that their counts match and only the
        // size limit is broken.
        var many = new Vector3[Mesh.MaxVertices + 1];
        Assert.Equal($"Mesh 'Big' has {Mesh.MaxVertices + 1} vertices; a mesh holds at most {Mesh.MaxVertices}. (Parameter 'vertices')",
            Assert.Throws<ArgumentException>(() => new Mesh("Big", many, many, new[] { 0, 1, 2 })).Message);
    }

    [Fact]
    public void Impossible_primitives_are_refused_with_exact_messages()
    {
        // One builder takes all the refused calls, so the zero vertex count at the end shows that
        // a refusal leaves nothing half added.
        var b = new MeshBuilder("Zombie");
        Assert.StartsWith("Mesh 'Zombie': a capsule's height (0.5) must be at least its diameter (0.6).",
            Assert.Throws<ArgumentOutOfRangeException>(() => b.AddCapsule(0.3f, 0.5f, Color.White, Matrix4x4.Identity)).Message);
        Assert.StartsWith("Mesh 'Zombie': the cylinder segments must be at least 3, got 2.",
            Assert.Throws<ArgumentOutOfRangeException>(() => b.AddCylinder(1f, 1f, Color.White, Matrix4x4.Identity, 2)).Message);
        Assert.StartsWith("Mesh 'Zombie': the box depth must be above 0, got 0.",
            Assert.Throws<ArgumentOutOfRangeException>(() => b.AddBox(new Vector3(1f, 1f, 0f), Color.White, Matrix4x4.Identity)).Message);
        Assert.StartsWith("Mesh 'Zombie': a part's placement flattens it",
            Assert.Throws<ArgumentException>(() => b.AddBox(Vector3.One, Color.White, Matrix4x4.CreateScale(1f, 0f, 1f))).Message);
        Assert.Equal(0, b.VertexCount);
    }
}

using System.Numerics;
using Holdout.Engine.Rendering;

namespace Holdout.Engine.Tests.Rendering;

public class FacetedMeshTests
{
    // A smooth ball becomes one with corners of their own per face, each carrying its face's outward normal,
    // with the same triangles in the same places and the same colours.
    [Fact]
    public void A_smooth_mesh_is_faceted_with_outward_face_normals()
    {
        var ball = new MeshBuilder("Ball").AddSphere(1f, new Color(0.8f, 0.2f, 0.1f), Matrix4x4.Identity).ToMesh();
        var faceted = ball.Faceted;
        Assert.NotSame(ball, faceted);
        Assert.Equal(ball.TriangleCount, faceted.TriangleCount);
        Assert.Equal(ball.Indices.Length, faceted.VertexCount);
        for (int t = 0; t < faceted.Indices.Length; t += 3)
        {
            var a = faceted.Vertices[faceted.Indices[t]];
            var b = faceted.Vertices[faceted.Indices[t + 1]];
            var c = faceted.Vertices[faceted.Indices[t + 2]];
            Assert.Equal(ball.Vertices[ball.Indices[t]], a);
            var n = faceted.Normals[faceted.Indices[t]];
            Assert.Equal(n, faceted.Normals[faceted.Indices[t + 2]]);
            Assert.InRange(Vector3.Dot(n, (a + b + c) / 3f), 0f, float.MaxValue);
            Assert.InRange(MathF.Abs(Vector3.Dot(n, b - a)), 0f, 1e-4f);
            Assert.InRange(MathF.Abs(Vector3.Dot(n, c - a)), 0f, 1e-4f);
        }
        Assert.Equal(ball.Colors[ball.Indices[5]], faceted.Colors[faceted.Indices[5]]);
        Assert.Same(faceted, ball.Faceted);
        Assert.Same(faceted, faceted.Faceted);
    }

    // A box's faces already have corners of their own: it is its own faceted form, and nothing is copied.
    [Fact]
    public void A_mesh_built_face_by_face_is_its_own_faceted_form()
    {
        var box = MeshBuilder.Box(new Vector3(1f, 2f, 3f));
        Assert.Same(box, box.Faceted);
        var plane = MeshBuilder.Plane(new Vector2(4f, 4f));
        Assert.Same(plane, plane.Faceted);
    }
}

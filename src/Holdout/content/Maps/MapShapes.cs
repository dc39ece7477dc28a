using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Rendering;

namespace Holdout.Content.Maps;

/// <summary>Shapes the primitive set lacks, made as small meshes: the triangular prism of a gable or a ramp.</summary>
public static class MapShapes
{
    /// <summary>
    /// A prism of triangular section along Z: base width along X on y 0, apex at the given height, depth
    /// along Z, centred on the origin's X and Z.
    /// </summary>
    public static Mesh Prism(float width, float height, float depth)
    {
        float x = width * 0.5f, z = depth * 0.5f;
        var a0 = new Vector3(-x, 0, -z); var b0 = new Vector3(x, 0, -z); var c0 = new Vector3(0, height, -z);
        var a1 = new Vector3(-x, 0, z); var b1 = new Vector3(x, 0, z); var c1 = new Vector3(0, height, z);
        var faces = new[]
        {
            new[] { a0, b0, c0 }, new[] { a1, b1, c1 },
            new[] { a0, a1, b1, b0 }, new[] { a0, c0, c1, a1 }, new[] { b0, b1, c1, c0 },
        };
        return Convex("Prism", faces, new Vector3(0, height / 3f, 0));
    }

    /// <summary>A flat disc of radius 1 facing up: a pool of light or blood, a painted circle.</summary>
    public static Mesh Disc(int segments)
    {
        var ring = new Vector3[segments];
        for (int i = 0; i < segments; i++)
        {
            float a = i * MathF.PI * 2f / segments;
            ring[i] = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
        }
        return Convex("Disc", new[] { ring }, new Vector3(0f, -1f, 0f));
    }

    /// <summary>
    /// A convex solid from its faces (each a convex polygon of corners), every face with its own corners so
    /// it shades flat, every triangle wound to face away from the inside point.
    /// </summary>
    public static Mesh Convex(string name, Vector3[][] faces, Vector3 inside)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        foreach (var face in faces)
        {
            int first = positions.Count;
            var centre = Vector3.Zero;
            foreach (var p in face) centre += p;
            centre /= face.Length;
            var n = Vector3.Normalize(Vector3.Cross(face[1] - face[0], face[2] - face[0]));
            if (Vector3.Dot(n, centre - inside) < 0f) n = -n;
            foreach (var p in face)
            {
                positions.Add(p);
                normals.Add(n);
            }
            for (int i = 1; i + 1 < face.Length; i++)
            {
                int a = first, b = first + i, c = first + i + 1;
                var cross = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
                if (Vector3.Dot(cross, n) < 0f) (b, c) = (c, b);
                indices.Add(a);
                indices.Add(b);
                indices.Add(c);
            }
        }
        return new Mesh(name, positions.ToArray(), normals.ToArray(), indices.ToArray());
    }
}

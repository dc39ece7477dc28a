using System.Numerics;

namespace Holdout.Engine.Rendering;

/// <summary>
/// Triangles made in code: positions, normals, optional per-vertex colours and 16-bit indices, wound clockwise
/// when seen from the side the normal points to (the engine's left-handed convention).
/// A mesh never changes once made, so the drawing backend uploads it once and keeps its buffers in
/// <see cref="BackendHandle"/>; a model that must look different is a new mesh.
/// </summary>
public sealed class Mesh
{
    /// <summary>16-bit indices: plenty for low-poly models, and half the index memory.</summary>
    public const int MaxVertices = 65535;

    private readonly Vector3[] _vertices;
    private readonly Vector3[] _normals;
    private readonly Color[] _colors;
    private readonly ushort[] _indices;

    public Mesh(string name, Vector3[] vertices, Vector3[] normals, int[] indices, Color[] colors = null)
    {
        this.Name = string.IsNullOrEmpty(name) ? "Mesh" : name;
        if (vertices == null || vertices.Length == 0) throw new ArgumentException($"Mesh '{this.Name}' has no vertices.", nameof(vertices));
        if (vertices.Length > MaxVertices)
            throw new ArgumentException($"Mesh '{this.Name}' has {vertices.Length} vertices; a mesh holds at most {MaxVertices}.", nameof(vertices));
        if (normals == null || normals.Length != vertices.Length)
            throw new ArgumentException($"Mesh '{this.Name}' needs one normal per vertex ({vertices.Length}), got {normals?.Length ?? 0}.", nameof(normals));
        if (colors != null && colors.Length != vertices.Length)
            throw new ArgumentException($"Mesh '{this.Name}' needs one colour per vertex ({vertices.Length}), got {colors.Length}.", nameof(colors));
        if (indices == null || indices.Length == 0 || indices.Length % 3 != 0)
            throw new ArgumentException($"Mesh '{this.Name}' needs indices in threes, got {indices?.Length ?? 0}.", nameof(indices));

        _vertices = (Vector3[])vertices.Clone();
        _normals = (Vector3[])normals.Clone();
        _colors = (Color[])colors?.Clone();
        _indices = new ushort[indices.Length];
        for (int i = 0; i < indices.Length; i++)
        {
            int ix = indices[i];
            if (ix < 0 || ix >= vertices.Length)
                throw new ArgumentException($"Mesh '{this.Name}' index {i} is {ix}, outside its {vertices.Length} vertices.", nameof(indices));
            _indices[i] = (ushort)ix;
        }

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in _vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        BoundsMin = min;
        BoundsMax = max;
    }

    public string Name { get; }
    public ReadOnlySpan<Vector3> Vertices => _vertices;
    public ReadOnlySpan<Vector3> Normals => _normals;

    /// <summary>Per-vertex colours, empty when the mesh has none (it is then white, tinted by its material).</summary>
    public ReadOnlySpan<Color> Colors => _colors;
    public bool HasColors => _colors != null;
    public ReadOnlySpan<ushort> Indices => _indices;
    public int VertexCount => _vertices.Length;
    public int TriangleCount => _indices.Length / 3;

    /// <summary>Corners of the box around every vertex, in the mesh's own space.</summary>
    public Vector3 BoundsMin { get; }
    public Vector3 BoundsMax { get; }

    /// <summary>Set by the drawing backend; the engine never reads it.</summary>
    public object BackendHandle { get; set; }

    public override string ToString() => $"{Name} ({VertexCount} vertices, {TriangleCount} triangles)";
}

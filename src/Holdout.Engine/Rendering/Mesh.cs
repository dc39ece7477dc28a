using System.Numerics;

namespace Holdout.Engine.Rendering;

/// <summary>
/// Triangles made in code: positions, normals, optional per-vertex colours and 16-bit indices, wound clockwise
/// when seen from the side the normal points to (the engine's left-handed convention).
/// A mesh never changes once made, so the drawing backend uploads it once and keeps its buffers in
/// <see cref="BackendHandle"/>; a model that must look different is a new mesh.
/// A mesh merged from the rigid parts of one figure also names, per vertex, the part it belongs to, so that one
/// draw can move every part with its own matrix.
/// </summary>
public sealed class Mesh
{
    /// <summary>16-bit indices: plenty for low-poly models, and half the index memory.</summary>
    public const int MaxVertices = 65535;

    private readonly Vector3[] _vertices;
    private readonly Vector3[] _normals;
    private readonly Color[]? _colors;
    private readonly ushort[] _indices;
    private readonly byte[]? _parts;

    public Mesh(string name, Vector3[] vertices, Vector3[] normals, int[] indices, Color[]? colors = null, byte[]? parts = null)
    {
        this.Name = string.IsNullOrEmpty(name) ? "Mesh" : name;
        if (vertices == null || vertices.Length == 0) throw new ArgumentException($"Mesh '{this.Name}' has no vertices.", nameof(vertices));
        if (vertices.Length > MaxVertices)
            throw new ArgumentException($"Mesh '{this.Name}' has {vertices.Length} vertices; a mesh holds at most {MaxVertices}.", nameof(vertices));
        if (normals == null || normals.Length != vertices.Length)
            throw new ArgumentException($"Mesh '{this.Name}' needs one normal per vertex ({vertices.Length}), got {normals?.Length ?? 0}.", nameof(normals));
        if (colors != null && colors.Length != vertices.Length)
            throw new ArgumentException($"Mesh '{this.Name}' needs one colour per vertex ({vertices.Length}), got {colors.Length}.", nameof(colors));
        if (parts != null && parts.Length != vertices.Length)
            throw new ArgumentException($"Mesh '{this.Name}' needs one part per vertex ({vertices.Length}), got {parts.Length}.", nameof(parts));
        if (indices == null || indices.Length == 0 || indices.Length % 3 != 0)
            throw new ArgumentException($"Mesh '{this.Name}' needs indices in threes, got {indices?.Length ?? 0}.", nameof(indices));

        _vertices = (Vector3[])vertices.Clone();
        _normals = (Vector3[])normals.Clone();
        _colors = (Color[]?)colors?.Clone();
        _parts = (byte[]?)parts?.Clone();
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

    /// <summary>The part each vertex belongs to, empty when the mesh is not made of parts.</summary>
    public ReadOnlySpan<byte> Parts => _parts;
    public bool HasParts => _parts != null;
    public ReadOnlySpan<ushort> Indices => _indices;
    public int VertexCount => _vertices.Length;
    public int TriangleCount => _indices.Length / 3;

    /// <summary>Corners of the box around every vertex, in the mesh's own space.</summary>
    public Vector3 BoundsMin { get; }
    public Vector3 BoundsMax { get; }

    private Mesh? _faceted;

    /// <summary>
    /// This mesh shaded per face: every triangle with three vertices of its own carrying its face normal, so
    /// that light worked out per vertex is exactly the light of the face. A mesh whose vertices already carry
    /// their faces' normals (boxes, planes, anything built face by face) is its own faceted form, and so is one
    /// too large to be split (its corners would pass the vertex limit). Made once, the first time it is asked for.
    /// </summary>
    public Mesh Faceted => _faceted ??= Is_Faceted() || _indices.Length > MaxVertices ? this : Build_Faceted();

    // The face normal points to the side the triangle is wound clockwise from; the vertex normals say which
    // side the builder meant where they disagree with a sliver's winding.
    private Vector3 Face_Normal(int t)
    {
        var a = _vertices[_indices[t]];
        var b = _vertices[_indices[t + 1]];
        var c = _vertices[_indices[t + 2]];
        var n = Vector3.Cross(c - a, b - a);
        float length = n.Length();
        if (length < 1e-12f) return Vector3.Normalize(_normals[_indices[t]] + _normals[_indices[t + 1]] + _normals[_indices[t + 2]] + new Vector3(0f, 1e-6f, 0f));
        n /= length;
        var hint = _normals[_indices[t]] + _normals[_indices[t + 1]] + _normals[_indices[t + 2]];
        return Vector3.Dot(n, hint) < 0f ? -n : n;
    }

    private bool Is_Faceted()
    {
        for (int t = 0; t < _indices.Length; t += 3)
        {
            var n = Face_Normal(t);
            for (int k = 0; k < 3; k++)
            {
                var vn = _normals[_indices[t + k]];
                if (Vector3.Dot(vn, n) < 0.9999f * vn.Length()) return false;
            }
        }
        return true;
    }

    private Mesh Build_Faceted()
    {
        int n = _indices.Length;
        var vertices = new Vector3[n];
        var normals = new Vector3[n];
        var sourceColors = _colors;
        var colors = sourceColors != null ? new Color[n] : null;
        var sourceParts = _parts;
        var parts = sourceParts != null ? new byte[n] : null;
        var indices = new int[n];
        for (int t = 0; t < n; t += 3)
        {
            var face = Face_Normal(t);
            for (int k = 0; k < 3; k++)
            {
                int src = _indices[t + k];
                vertices[t + k] = _vertices[src];
                normals[t + k] = face;
                if (colors != null && sourceColors != null) colors[t + k] = sourceColors[src];
                if (parts != null && sourceParts != null) parts[t + k] = sourceParts[src];
                indices[t + k] = t + k;
            }
        }
        var faceted = new Mesh(Name + " (faceted)", vertices, normals, indices, colors, parts);
        faceted._faceted = faceted;
        return faceted;
    }

    /// <summary>Set by the drawing backend; the engine never reads it.</summary>
    public object? BackendHandle { get; set; }

    public override string ToString() => $"{Name} ({VertexCount} vertices, {TriangleCount} triangles)";
}

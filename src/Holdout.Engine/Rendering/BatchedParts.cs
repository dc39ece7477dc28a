using System.Numerics;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Rendering;

/// <summary>
/// Draws the rigid parts of a figure that share one material (a body's limbs, its armour, what it holds) in a
/// single draw instead of one each: their meshes are merged once into one whose vertices name their part, and
/// each frame only the parts' matrices change. The parts keep their own renderers, which still decide what is
/// shown: a part switched off, on a layer a camera does not see, or given another mesh or material since it
/// was gathered drops out of the batch (the last is then drawn on its own, as is everything while the batch
/// itself is switched off).
/// </summary>
public sealed class BatchedParts : Component
{
    /// <summary>Parts one draw can move: few enough that their matrices fit any OpenGL 3.3 driver's uniforms.</summary>
    public const int MaxParts = 16;

    private static readonly List<Merged> Merges = new();
    private static readonly object Gate = new();

    private MeshRenderer[] _parts = Array.Empty<MeshRenderer>();
    private Mesh[] _partMeshes = Array.Empty<Mesh>();
    private int[] _partTriangles = Array.Empty<int>();
    private bool _flat;

    /// <summary>The draw list build that last listed this batch, so that its parts give it one draw.</summary>
    internal long ListedIn;

    /// <summary>The parts' meshes merged, in the parts' order; null until gathered.</summary>
    public Mesh? Mesh { get; private set; }
    public Material? Material { get; private set; }
    public IReadOnlyList<MeshRenderer> Parts => _parts;

    /// <summary>
    /// Takes into the batch the renderers of this object and its children, switched on or not, that draw with
    /// this material, in the order of the object tree, as many as one draw can move. Figures with the same
    /// parts share one merged mesh, made the first time.
    /// </summary>
    public void Gather(Material material)
    {
        ArgumentNullException.ThrowIfNull(material);
        Release();
        var found = new List<MeshRenderer>();
        GameObject.GetComponentsInChildren(found, includeInactive: true);
        var parts = new List<MeshRenderer>();
        var meshes = new List<Mesh>();
        int vertices = 0;
        foreach (var r in found)
        {
            if (parts.Count == MaxParts) break;
            if (!ReferenceEquals(r.Material, material) || r.Mesh == null || r.Batch != null) continue;
            var drawn = material.FlatShading ? r.Mesh.Faceted : r.Mesh;
            if (vertices + drawn.VertexCount > Rendering.Mesh.MaxVertices) break;
            vertices += drawn.VertexCount;
            parts.Add(r);
            meshes.Add(r.Mesh);
        }
        if (parts.Count == 0) return;

        _parts = parts.ToArray();
        _partMeshes = meshes.ToArray();
        _partTriangles = new int[_parts.Length];
        _flat = material.FlatShading;
        Material = material;
        Mesh = MergedFor(_partMeshes, _flat);
        for (int i = 0; i < _parts.Length; i++)
        {
            _parts[i].Batch = this;
            _parts[i].BatchSlot = i;
            _partTriangles[i] = _partMeshes[i].TriangleCount;
        }
    }

    /// <summary>Whether this part's renderer is drawn by the batch now rather than on its own.</summary>
    internal bool Draws(MeshRenderer r) =>
        IsEnabledInWorld && Mesh != null && ReferenceEquals(r.Batch, this)
        && ReferenceEquals(r.Mesh, _partMeshes[r.BatchSlot]) && ReferenceEquals(r.Material, Material) && Material!.FlatShading == _flat;

    internal int PartCount => _parts.Length;

    /// <summary>Part i's place in the world for this camera, or no place (zero: nothing drawn) when it is not shown.</summary>
    internal Matrix4x4 PartMatrix(int i, Camera camera, out int triangles)
    {
        var r = _parts[i];
        if (!r.IsActiveAndEnabled || !camera.Sees(r.GameObject.Layer) || !Draws(r))
        {
            triangles = 0;
            return default;
        }
        triangles = _partTriangles[i];
        return r.Transform.LocalToWorldMatrix;
    }

    protected override void OnDestroy() => Release();

    private void Release()
    {
        foreach (var r in _parts)
            if (ReferenceEquals(r.Batch, this)) r.Batch = null;
        _parts = Array.Empty<MeshRenderer>();
        Mesh = null;
    }

    private static Mesh MergedFor(Mesh[] parts, bool flat)
    {
        lock (Gate)
        {
            foreach (var m in Merges)
                if (m.Flat == flat && m.Parts.AsSpan().SequenceEqual(parts)) return m.Mesh;
            var merged = Merge(parts, flat);
            Merges.Add(new Merged(parts, flat, merged));
            return merged;
        }
    }

    private static Mesh Merge(Mesh[] parts, bool flat)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Color>();
        var owners = new List<byte>();
        var indices = new List<int>();
        for (int p = 0; p < parts.Length; p++)
        {
            var part = flat ? parts[p].Faceted : parts[p];
            int first = vertices.Count;
            vertices.AddRange(part.Vertices);
            normals.AddRange(part.Normals);
            for (int v = 0; v < part.VertexCount; v++)
            {
                colors.Add(part.HasColors ? part.Colors[v] : Color.White);
                owners.Add((byte)p);
            }
            foreach (var ix in part.Indices) indices.Add(first + ix);
        }
        return new Mesh(parts[0].Name + " (batch of " + parts.Length + ")", vertices.ToArray(), normals.ToArray(), indices.ToArray(),
            colors.ToArray(), owners.ToArray());
    }

    private sealed record Merged(Mesh[] Parts, bool Flat, Mesh Mesh);
}

using System.Numerics;

namespace Holdout.Engine.Rendering;

/// <summary>
/// The meshes one camera draws, opaque or see-through, in the order the renderers were switched on: each a mesh
/// in the form it is drawn (a flat-shaded surface's faceted form), a material and a place in the world; a batch
/// of parts is one entry, listed where its first shown part comes, with one matrix per part. The drawing backend
/// draws exactly this list, so what a frame draws can be read without a window. Built every frame into arrays
/// that only grow, so it allocates nothing once a scene is running.
/// </summary>
public sealed class DrawList
{
    public struct Entry
    {
        public Mesh Mesh;
        public Material Material;

        /// <summary>The object's place in the world; the identity for a batch, whose parts carry their own.</summary>
        public Matrix4x4 Transform;

        /// <summary>Where the batch's part matrices begin in <see cref="PartMatrices"/>, and how many; 0 parts for a single mesh.</summary>
        public int FirstPart;
        public int PartCount;

        /// <summary>Triangles that can show: a batch's hidden parts do not count.</summary>
        public int Triangles;
    }

    private static long s_builds;

    private Entry[] _entries = new Entry[256];
    private Matrix4x4[] _parts = new Matrix4x4[1024];
    private int _partCount;

    public int Count { get; private set; }

    /// <summary>
    /// Whether batches are listed as one entry each; off, every part is listed on its own, as if no batch had
    /// gathered it (for a driver where one draw per part costs less than the batched shader).
    /// </summary>
    public bool BatchParts { get; set; } = true;

    public ref readonly Entry this[int i] => ref _entries[i];

    /// <summary>A batch's matrices, one per part, in the order of its mesh's part numbers; zero for a hidden part.</summary>
    public ReadOnlySpan<Matrix4x4> PartMatrices(in Entry e) => _parts.AsSpan(e.FirstPart, e.PartCount);

    public void Build(RenderRegistry registry, Camera camera, bool translucent)
    {
        Count = 0;
        _partCount = 0;
        long build = Interlocked.Increment(ref s_builds);
        var renderers = registry.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var mesh = r.Mesh;
            var material = r.Material;
            if (mesh == null || material == null || material.IsTranslucent != translucent) continue;
            if (!camera.Sees(r.GameObject.Layer)) continue;
            var batch = r.Batch;
            if (batch != null && BatchParts && batch.Draws(r))
            {
                if (batch.ListedIn != build)
                {
                    batch.ListedIn = build;
                    AddBatch(batch, camera);
                }
                continue;
            }
            ref var e = ref Next();
            e.Mesh = material.FlatShading ? mesh.Faceted : mesh;
            e.Material = material;
            e.Transform = r.Transform.LocalToWorldMatrix;
            e.FirstPart = e.PartCount = 0;
            e.Triangles = e.Mesh.TriangleCount;
        }
    }

    private void AddBatch(BatchedParts batch, Camera camera)
    {
        int n = batch.PartCount;
        if (_partCount + n > _parts.Length) Array.Resize(ref _parts, Math.Max(_parts.Length * 2, _partCount + n));
        int triangles = 0;
        for (int k = 0; k < n; k++)
        {
            _parts[_partCount + k] = batch.PartMatrix(k, camera, out int shown);
            triangles += shown;
        }
        ref var e = ref Next();
        e.Mesh = batch.Mesh!;
        e.Material = batch.Material!;
        e.Transform = Matrix4x4.Identity;
        e.FirstPart = _partCount;
        e.PartCount = n;
        e.Triangles = triangles;
        _partCount += n;
    }

    private ref Entry Next()
    {
        if (Count == _entries.Length) Array.Resize(ref _entries, _entries.Length * 2);
        return ref _entries[Count++];
    }
}

using Raylib_cs;
using EngineMesh = Holdout.Engine.Rendering.Mesh;

namespace Holdout.Engine.RaylibBackend.Rendering;

/// <summary>The GPU copy of an engine mesh, made the first time the mesh is drawn and kept in its backend handle.</summary>
internal sealed unsafe class GpuMesh
{
    private GpuMesh(Mesh mesh, object owner)
    {
        Mesh = mesh;
        Owner = owner;
    }

    public Mesh Mesh;

    /// <summary>The pass that uploaded it; a handle from another pass (another GL context) is not trusted.</summary>
    public object Owner { get; }

    public static GpuMesh Upload(EngineMesh source, object owner)
    {
        int n = source.VertexCount;
        var m = new Mesh { VertexCount = n, TriangleCount = source.TriangleCount };
        // Raylib frees these arrays itself when the mesh is unloaded, so they come from its allocator.
        m.Vertices = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        m.Normals = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        var v = source.Vertices;
        var nr = source.Normals;
        for (int i = 0; i < n; i++)
        {
            m.Vertices[i * 3] = v[i].X;
            m.Vertices[i * 3 + 1] = v[i].Y;
            m.Vertices[i * 3 + 2] = v[i].Z;
            m.Normals[i * 3] = nr[i].X;
            m.Normals[i * 3 + 1] = nr[i].Y;
            m.Normals[i * 3 + 2] = nr[i].Z;
        }
        if (source.HasColors)
        {
            m.Colors = (byte*)Raylib.MemAlloc((uint)(n * 4));
            var c = source.Colors;
            for (int i = 0; i < n; i++)
            {
                m.Colors[i * 4] = c[i].R8;
                m.Colors[i * 4 + 1] = c[i].G8;
                m.Colors[i * 4 + 2] = c[i].B8;
                m.Colors[i * 4 + 3] = c[i].A8;
            }
        }
        if (source.HasParts)
        {
            // The part number rides in the first texture coordinate, which the world's surfaces do not use.
            m.TexCoords = (float*)Raylib.MemAlloc((uint)(n * 2 * sizeof(float)));
            var p = source.Parts;
            for (int i = 0; i < n; i++)
            {
                m.TexCoords[i * 2] = p[i];
                m.TexCoords[i * 2 + 1] = 0f;
            }
        }
        var ix = source.Indices;
        m.Indices = (ushort*)Raylib.MemAlloc((uint)(ix.Length * sizeof(ushort)));
        for (int i = 0; i < ix.Length; i++) m.Indices[i] = ix[i];
        Raylib.UploadMesh(ref m, false);
        return new GpuMesh(m, owner);
    }

    public void Unload() => Raylib.UnloadMesh(Mesh);
}

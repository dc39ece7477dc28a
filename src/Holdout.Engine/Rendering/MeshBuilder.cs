/*
 * Each Add call generates one part in the scratch lists, in the part's own space, then moves it
 * through its placement and appends it to the finished lists, which ToMesh copies into a Mesh. The
 * sequence inside a call is fixed: BeginPart empties the scratch lists, the shape helpers fill
 * them, and CommitPart transforms and appends. PartTriangle settles the winding of generated
 * shapes, so they may list corners in either direction, while AddMesh keeps the winding its source
 * already has. The scratch lists belong to the instance, so only one part can be under
 * construction at a time.
 */
using System.Numerics;

namespace Holdout.Engine.Rendering;

/// <summary>
/// Builds low-poly models in code from primitives and other meshes, each placed with a transform and given a
/// colour that becomes the part's vertex colour, so a whole figure is one mesh drawn with one material.
/// Every primitive is centred on its placement's origin with Y as its axis; triangles are wound clockwise seen
/// from outside. Build once at load; the result is uploaded once by the backend.
/// </summary>
public sealed class MeshBuilder
{
    private readonly string _name;
    /// <summary>
    /// The finished positions, normals and colours run in parallel: entry i of each describes
    /// vertex i. CommitPart adds to all three together, and the Mesh constructor throws if their
    /// lengths differ.
    /// </summary>
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color> _colors = new();
    /// <summary>
    /// Three entries per triangle, counted from the first vertex of the whole model. They are ints
    /// here; the Mesh constructor narrows them to 16 bits, which the vertex limit in CommitPart
    /// makes possible.
    /// </summary>
    private readonly List<int> _indices = new();

    // The part being generated, in its own space, before it is placed.
    private readonly List<Vector3> _partPositions = new();
    private readonly List<Vector3> _partNormals = new();
    /// <summary>
    /// Counted from the part's own first vertex, so a part always starts at 0; CommitPart shifts
    /// them by the number of vertices already finished.
    /// </summary>
    private readonly List<int> _partIndices = new();

    public MeshBuilder(string name = "Mesh") { _name = string.IsNullOrEmpty(name) ? "Mesh" : name; }

    public int VertexCount => _positions.Count;
    public int TriangleCount => _indices.Count / 3;

    /// <summary>A placement: scale, then rotation (Euler degrees, the engine's order), then translation.</summary>
    public static Matrix4x4 At(Vector3 position, Vector3 eulerDegrees = default, Vector3? scale = null) =>
        Matrix4x4.CreateScale(scale ?? Vector3.One)
        * Matrix4x4.CreateFromQuaternion(MathUtil.FromEulerDegrees(eulerDegrees))
        * Matrix4x4.CreateTranslation(position);

    public static Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    /// <summary>
    /// Each of the six faces has four vertices of its own, 24 in all for 12 triangles, because a
    /// corner shared by three faces could carry only one normal and the edges would shade as if
    /// rounded.
    /// </summary>
    public MeshBuilder AddBox(Vector3 size, Color color, Matrix4x4 placement)
    {
        RequirePositive(size.X, "box width");
        RequirePositive(size.Y, "box height");
        RequirePositive(size.Z, "box depth");
        BeginPart();
        var h = size * 0.5f;
        Face(new Vector3(h.X, 0, 0), new Vector3(0, h.Y, 0), new Vector3(0, 0, h.Z));
        Face(new Vector3(-h.X, 0, 0), new Vector3(0, h.Y, 0), new Vector3(0, 0, h.Z));
        Face(new Vector3(0, h.Y, 0), new Vector3(h.X, 0, 0), new Vector3(0, 0, h.Z));
        Face(new Vector3(0, -h.Y, 0), new Vector3(h.X, 0, 0), new Vector3(0, 0, h.Z));
        Face(new Vector3(0, 0, h.Z), new Vector3(h.X, 0, 0), new Vector3(0, h.Y, 0));
        Face(new Vector3(0, 0, -h.Z), new Vector3(h.X, 0, 0), new Vector3(0, h.Y, 0));
        return CommitPart(placement, color);
    }

    public MeshBuilder AddBox(Vector3 center, Vector3 size, Color color) => AddBox(size, color, Matrix4x4.CreateTranslation(center));

    /// <summary>
    /// Segments go round the Y axis and rings count the bands from pole to pole, so there are rings
    /// - 1 circles of vertices between the two poles. The defaults give 5 circles of 10 plus 2
    /// poles, 52 vertices, and 100 triangles.
    /// </summary>
    public MeshBuilder AddSphere(float radius, Color color, Matrix4x4 placement, int segments = 10, int rings = 6)
    {
        RequirePositive(radius, "sphere radius");
        RequireAtLeast(segments, 3, "sphere segments");
        RequireAtLeast(rings, 2, "sphere rings");
        BeginPart();
        int top = PartVertex(new Vector3(0, radius, 0), Vector3.UnitY);
        int first = _partPositions.Count;
        for (int r = 1; r < rings; r++)
        {
            // With r from 1 to rings - 1 the angle never reaches 0 or pi, so no circle shrinks to
            // a point; the poles are single vertices instead.
            float theta = MathF.PI * r / rings;
            Ring(MathF.Cos(theta) * radius, MathF.Sin(theta) * radius, segments, Vector3.Zero);
        }
        int bottom = PartVertex(new Vector3(0, -radius, 0), -Vector3.UnitY);
        LatLongSurface(top, first, rings - 1, segments, bottom);
        return CommitPart(placement, color);
    }

    public MeshBuilder AddSphere(Vector3 center, float radius, Color color) => AddSphere(radius, color, Matrix4x4.CreateTranslation(center));

    /// <summary>A capsule along Y; height is the whole length, caps included, so at least the diameter.</summary>
    public MeshBuilder AddCapsule(float radius, float height, Color color, Matrix4x4 placement, int segments = 10, int rings = 3)
    {
        RequirePositive(radius, "capsule radius");
        // The small tolerance lets through a height that falls just short of the diameter by
        // rounding; the half length below is then clamped to 0 and the shape is a sphere.
        if (height < 2f * radius - 1e-6f)
            throw new ArgumentOutOfRangeException(nameof(height), $"Mesh '{_name}': a capsule's height ({height}) must be at least its diameter ({2f * radius}).");
        RequireAtLeast(segments, 3, "capsule segments");
        RequireAtLeast(rings, 1, "capsule rings");
        BeginPart();
        // Half the length of the straight side, which is also how far each cap's centre lies from
        // the origin. A radius of 0.5 and a height of 2 give 0.5.
        float half = MathF.Max(0f, height * 0.5f - radius);
        var upCentre = new Vector3(0, half, 0);
        var downCentre = new Vector3(0, -half, 0);
        int top = PartVertex(new Vector3(0, half + radius, 0), Vector3.UnitY);
        int first = _partPositions.Count;
        // Counts the circles actually made, since the lower equator may be left out: with 3 rings
        // there are 6 circles, or 5 when there is no straight side. LatLongSurface finds its
        // vertices by this count.
        int rows = 0;
        for (int r = 1; r <= rings; r++, rows++)
        {
            float theta = MathF.PI * 0.5f * r / rings;
            Ring(half + MathF.Cos(theta) * radius, MathF.Sin(theta) * radius, segments, upCentre);
        }
        // Runs backwards so the circles continue downwards from the upper equator to the bottom
        // pole, the order LatLongSurface needs. The quads between the two equators become the
        // straight side.
        for (int r = rings; r >= 1; r--)
        {
            if (r == rings && half <= 1e-6f) continue; // a sphere-shaped capsule has one equator
            float theta = MathF.PI * 0.5f * r / rings;
            Ring(-half - MathF.Cos(theta) * radius, MathF.Sin(theta) * radius, segments, downCentre);
            rows++;
        }
        int bottom = PartVertex(new Vector3(0, -half - radius, 0), -Vector3.UnitY);
        LatLongSurface(top, first, rows, segments, bottom);
        return CommitPart(placement, color);
    }

    public MeshBuilder AddCylinder(float radius, float height, Color color, Matrix4x4 placement, int segments = 10)
    {
        RequirePositive(radius, "cylinder radius");
        RequirePositive(height, "cylinder height");
        RequireAtLeast(segments, 3, "cylinder segments");
        BeginPart();
        float h = height * 0.5f;
        // The side has its own two circles and each cap adds another, because the side's normals
        // point outwards and the caps' along Y. With 10 segments that makes 42 vertices and 40
        // triangles.
        int sideTop = _partPositions.Count;
        Ring(h, radius, segments, null);
        int sideBottom = _partPositions.Count;
        Ring(-h, radius, segments, null);
        for (int s = 0; s < segments; s++)
        {
            int n = (s + 1) % segments;
            PartQuad(sideTop + s, sideTop + n, sideBottom + n, sideBottom + s);
        }
        Cap(h, radius, segments, Vector3.UnitY);
        Cap(-h, radius, segments, -Vector3.UnitY);
        return CommitPart(placement, color);
    }

    /// <summary>A cone along Y: its base at -height/2, its tip at +height/2.</summary>
    public MeshBuilder AddCone(float radius, float height, Color color, Matrix4x4 placement, int segments = 10)
    {
        RequirePositive(radius, "cone radius");
        RequirePositive(height, "cone height");
        RequireAtLeast(segments, 3, "cone segments");
        BeginPart();
        float h = height * 0.5f;
        var tip = new Vector3(0, h, 0);
        for (int s = 0; s < segments; s++)
        {
            var a = RingPoint(-h, radius, s, segments);
            var b = RingPoint(-h, radius, s + 1, segments);
            // One normal for the whole side triangle, so its three vertices are not shared with
            // its neighbours; a shared tip would have to settle on a single normal for all the
            // sides.
            var n = FaceNormalOutward(a, b, tip);
            PartTriangle(PartVertex(a, n), PartVertex(b, n), PartVertex(tip, n));
        }
        Cap(-h, radius, segments, -Vector3.UnitY);
        return CommitPart(placement, color);
    }

    /// <summary>A one-sided rectangle in the XZ plane facing +Y; size is (width along X, depth along Z).</summary>
    public MeshBuilder AddPlane(Vector2 size, Color color, Matrix4x4 placement)
    {
        RequirePositive(size.X, "plane width");
        RequirePositive(size.Y, "plane depth");
        BeginPart();
        float x = size.X * 0.5f, z = size.Y * 0.5f;
        int a = PartVertex(new Vector3(-x, 0, -z), Vector3.UnitY);
        int b = PartVertex(new Vector3(-x, 0, z), Vector3.UnitY);
        int c = PartVertex(new Vector3(x, 0, z), Vector3.UnitY);
        int d = PartVertex(new Vector3(x, 0, -z), Vector3.UnitY);
        // The outward side is given explicitly because the plane passes through the origin: a
        // triangle's centre lies in the plane itself, so its direction from the origin says
        // nothing about which side is up.
        PartTriangle(a, b, c, Vector3.UnitY);
        PartTriangle(a, c, d, Vector3.UnitY);
        return CommitPart(placement, color);
    }

    /// <summary>Adds another mesh, placed and tinted (its vertex colours, white if it has none, times the tint).</summary>
    public MeshBuilder AddMesh(Mesh mesh, Matrix4x4 placement, Color tint)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        BeginPart();
        var v = mesh.Vertices;
        var n = mesh.Normals;
        // Vertices go in unchanged order into an empty part, so the source's indices fit as they
        // are. They are added directly, not through PartTriangle, whose outward test holds only
        // for shapes convex around the origin.
        for (int i = 0; i < v.Length; i++) PartVertex(v[i], n[i]);
        var ix = mesh.Indices;
        for (int i = 0; i < ix.Length; i++) _partIndices.Add(ix[i]);
        return CommitPart(placement, tint, mesh.HasColors ? mesh.Colors.ToArray() : null);
    }

    public MeshBuilder AddMesh(Mesh mesh, Matrix4x4 placement) => AddMesh(mesh, placement, Color.White);

    /// <summary>
    /// The lists are left as they are, so more parts can be added afterwards and a second call
    /// gives a new mesh with everything so far. With nothing added it throws, as a Mesh must have
    /// vertices. Part numbers of meshes put in through AddMesh are not carried over.
    /// </summary>
    public Mesh ToMesh() => new(_name, _positions.ToArray(), _normals.ToArray(), _indices.ToArray(), _colors.ToArray());

    // One-primitive meshes in white, for objects whose material gives the colour.
    public static Mesh Box(Vector3 size) => new MeshBuilder("Box").AddBox(size, Color.White, Matrix4x4.Identity).ToMesh();
    public static Mesh Sphere(float radius, int segments = 12, int rings = 8) =>
        new MeshBuilder("Sphere").AddSphere(radius, Color.White, Matrix4x4.Identity, segments, rings).ToMesh();
    public static Mesh Capsule(float radius, float height, int segments = 12, int rings = 3) =>
        new MeshBuilder("Capsule").AddCapsule(radius, height, Color.White, Matrix4x4.Identity, segments, rings).ToMesh();
    public static Mesh Cylinder(float radius, float height, int segments = 12) =>
        new MeshBuilder("Cylinder").AddCylinder(radius, height, Color.White, Matrix4x4.Identity, segments).ToMesh();
    public static Mesh Cone(float radius, float height, int segments = 12) =>
        new MeshBuilder("Cone").AddCone(radius, height, Color.White, Matrix4x4.Identity, segments).ToMesh();
    public static Mesh Plane(Vector2 size) => new MeshBuilder("Plane").AddPlane(size, Color.White, Matrix4x4.Identity).ToMesh();

    /// <summary>
    /// Clearing at the start also drops whatever a previous part left behind when CommitPart
    /// refused it.
    /// </summary>
    private void BeginPart()
    {
        _partPositions.Clear();
        _partNormals.Clear();
        _partIndices.Clear();
    }

    /// <summary>
    /// Both checks come before anything is appended, so a part that is refused leaves the finished
    /// model as it was. When vertexColors is given it must have one entry per vertex of the part.
    /// </summary>
    private MeshBuilder CommitPart(Matrix4x4 placement, Color color, Color[]? vertexColors = null)
    {
        if (_positions.Count + _partPositions.Count > Mesh.MaxVertices)
            throw new InvalidOperationException($"Mesh '{_name}' would exceed {Mesh.MaxVertices} vertices.");
        if (!Matrix4x4.Invert(placement, out var inverse))
            throw new ArgumentException($"Mesh '{_name}': a part's placement flattens it (its scale has a zero).", nameof(placement));
        // Normals go through the inverse transpose so that squashed parts keep normals square to their faces.
        var normalMatrix = Matrix4x4.Transpose(inverse);
        // A mirroring placement turns the winding inside out; swapping two corners turns it back.
        bool mirrored = placement.GetDeterminant() < 0f;
        // Must be read before the loop adds vertices, as it is where this part's first vertex will
        // land.
        int baseIndex = _positions.Count;
        for (int i = 0; i < _partPositions.Count; i++)
        {
            _positions.Add(Vector3.Transform(_partPositions[i], placement));
            // Stretching by 2 along X turns the normal (0.707, 0.707, 0) into (0.354, 0.707, 0),
            // which is (0.447, 0.894, 0) once scaled back to length 1. Without that last step,
            // scaled parts would carry normals of the wrong length and be lit too brightly or too
            // darkly.
            var n = Vector3.TransformNormal(_partNormals[i], normalMatrix);
            float len = n.Length();
            _normals.Add(len > 1e-12f ? n / len : Vector3.UnitY);
            _colors.Add(vertexColors != null ? vertexColors[i] * color : color);
        }
        for (int i = 0; i < _partIndices.Count; i += 3)
        {
            _indices.Add(baseIndex + _partIndices[i]);
            _indices.Add(baseIndex + _partIndices[i + (mirrored ? 2 : 1)]);
            _indices.Add(baseIndex + _partIndices[i + (mirrored ? 1 : 2)]);
        }
        return this;
    }

    private int PartVertex(Vector3 p, Vector3 n)
    {
        _partPositions.Add(p);
        _partNormals.Add(n);
        return _partPositions.Count - 1;
    }

    // Every primitive here is convex around its origin, so the outside of a triangle is the side facing away
    // from the origin; the corners are put in clockwise order for that side.
    private void PartTriangle(int a, int b, int c) =>
        PartTriangle(a, b, c, (_partPositions[a] + _partPositions[b] + _partPositions[c]) / 3f);

    /// <summary>
    /// After this step the cross product of (b - a) and (c - a) points to the outward side. For
    /// corners (-1, 0, -1), (-1, 0, 1), (1, 0, 1) and outward +Y it is (0, 4, 0), so the order
    /// stays; given the other way round it is (0, -4, 0) and the last two are swapped.
    /// </summary>
    private void PartTriangle(int a, int b, int c, Vector3 outward)
    {
        var pa = _partPositions[a];
        var n = Vector3.Cross(_partPositions[b] - pa, _partPositions[c] - pa);
        if (Vector3.Dot(n, outward) < 0f) (b, c) = (c, b);
        _partIndices.Add(a);
        _partIndices.Add(b);
        _partIndices.Add(c);
    }

    /// <summary>
    /// The corners must follow each other round the edge, in either direction. The quad is split
    /// along a to c, and each half gets its winding separately.
    /// </summary>
    private void PartQuad(int a, int b, int c, int d)
    {
        PartTriangle(a, b, c);
        PartTriangle(a, c, d);
    }

    /// <summary>
    /// A rectangle whose normal is the direction from the origin to its centre, so the centre must
    /// not be the origin. The vectors u and v are half its sides.
    /// </summary>
    private void Face(Vector3 centre, Vector3 u, Vector3 v)
    {
        var n = Vector3.Normalize(centre);
        int a = PartVertex(centre - u - v, n);
        int b = PartVertex(centre - u + v, n);
        int c = PartVertex(centre + u + v, n);
        int d = PartVertex(centre + u - v, n);
        PartQuad(a, b, c, d);
    }

    private static Vector3 RingPoint(float y, float radius, int s, int segments)
    {
        // The remainder makes s equal to segments give exactly the first point again, so a shape
        // that asks for point s + 1 closes without a rounding gap.
        float phi = 2f * MathF.PI * (s % segments) / segments;
        return new Vector3(MathF.Cos(phi) * radius, y, MathF.Sin(phi) * radius);
    }

    // A ring of vertices at height y; smooth normals point away from normalCentre, or straight out when null.
    private void Ring(float y, float radius, int segments, Vector3? normalCentre)
    {
        for (int s = 0; s < segments; s++)
        {
            var p = RingPoint(y, radius, s, segments);
            var n = normalCentre is { } c ? p - c : new Vector3(p.X, 0, p.Z);
            PartVertex(p, Vector3.Normalize(n));
        }
    }

    /// <summary>
    /// Expects ringCount circles, at least one, stored one after another from top to bottom with
    /// segments vertices each. With 10 segments and the first circle at index 1, the last quad of
    /// the first band (s = 9, n = 0) joins 10, 1, 11 and 20. A single circle gets no quads, just
    /// the two fans to the poles.
    /// </summary>
    private void LatLongSurface(int top, int firstRing, int ringCount, int segments, int bottom)
    {
        for (int s = 0; s < segments; s++)
        {
            int n = (s + 1) % segments;
            PartTriangle(top, firstRing + s, firstRing + n);
            for (int r = 0; r + 1 < ringCount; r++)
            {
                int row = firstRing + r * segments, next = row + segments;
                PartQuad(row + s, row + n, next + n, next + s);
            }
            int last = firstRing + (ringCount - 1) * segments;
            PartTriangle(bottom, last + n, last + s);
        }
    }

    /// <summary>
    /// The rim vertices are new ones rather than the side's, so that the whole disc carries the one
    /// flat normal.
    /// </summary>
    private void Cap(float y, float radius, int segments, Vector3 normal)
    {
        int centre = PartVertex(new Vector3(0, y, 0), normal);
        int first = _partPositions.Count;
        for (int s = 0; s < segments; s++) PartVertex(RingPoint(y, radius, s, segments), normal);
        for (int s = 0; s < segments; s++) PartTriangle(centre, first + s, first + (s + 1) % segments, normal);
    }

    /// <summary>
    /// Like PartTriangle, takes the side facing away from the origin as the outside, so the corners
    /// may come in either order but the shape must surround the origin.
    /// </summary>
    private static Vector3 FaceNormalOutward(Vector3 a, Vector3 b, Vector3 c)
    {
        var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        return Vector3.Dot(n, (a + b + c) / 3f) < 0f ? -n : n;
    }

    private void RequirePositive(float value, string what)
    {
        // Written as a negated comparison so that NaN, which fails every comparison, is refused
        // along with zero and negative sizes.
        if (!(value > 0f) || float.IsInfinity(value))
            throw new ArgumentOutOfRangeException(what, $"Mesh '{_name}': the {what} must be above 0, got {value}.");
    }

    /// <summary>
    /// Guards the counts the loops rely on: fewer than 3 segments enclose no volume, and too few
    /// rings would leave LatLongSurface without a circle to join the poles to.
    /// </summary>
    private void RequireAtLeast(int value, int min, string what)
    {
        if (value < min) throw new ArgumentOutOfRangeException(what, $"Mesh '{_name}': the {what} must be at least {min}, got {value}.");
    }
}

using System.Numerics;
using System.Runtime.CompilerServices;

namespace Holdout.Engine.Navigation;

/// <summary>
/// The walkable ground of one scene as square cells on the XZ plane at the floor's height.
/// A cell is walkable unless a static obstacle, grown by the clearance agents keep from walls,
/// overlaps it, or a dynamic obstacle has carved it. Outside the bounds nothing is walkable.
/// </summary>
public sealed class NavGrid
{
    /// <summary>Beyond this the grid would cost more memory than any yard in the game needs.</summary>
    public const int MaxCells = 4_000_000;

    private readonly bool[] _static;
    private readonly ushort[] _carved;

    // 1 where a cell is blocked for any reason: the one array the path search reads.
    private readonly byte[] _blocked;

    // Connected regions of walkable cells (0 on blocked cells), relabelled lazily after carving changes.
    private readonly int[] _region;
    private readonly int[] _regionQueue;
    private int _regionStamp = -1;

    private readonly float _inverseCell;
    private NavPathSearch? _search;

    private NavGrid(float minX, float minZ, int width, int depth, float cellSize, float floorY, float clearance)
    {
        MinX = minX;
        MinZ = minZ;
        Width = width;
        Depth = depth;
        CellSize = cellSize;
        _inverseCell = 1f / cellSize;
        FloorY = floorY;
        Clearance = clearance;
        _static = new bool[width * depth];
        _carved = new ushort[width * depth];
        _blocked = new byte[width * depth];
        _region = new int[width * depth];
        _regionQueue = new int[width * depth];
    }

    public float MinX { get; }
    public float MinZ { get; }
    public float MaxX => MinX + Width * CellSize;
    public float MaxZ => MinZ + Depth * CellSize;
    public int Width { get; }
    public int Depth { get; }
    public int CellCount => Width * Depth;
    public float CellSize { get; }
    public float FloorY { get; }

    /// <summary>How far agents keep from obstacles: every footprint is grown by this before cells are blocked.</summary>
    public float Clearance { get; }

    /// <summary>Rises whenever carving changes which cells are walkable, so agents know to check their paths.</summary>
    public int Version { get; private set; }

    // Rises with every change to the blocked cells, also the brief ones no agent needs to hear about;
    // the grid's own caches (regions, the search's copy of the cells) follow this.
    internal int LayoutStamp { get; private set; }

    /// <summary>
    /// Builds the grid over the rectangle from min to max on the ground plane (their y is ignored),
    /// with every cell the obstacles overlap, grown by the clearance, blocked.
    /// </summary>
    public static NavGrid Build(Vector3 min, Vector3 max, float cellSize, IEnumerable<NavObstacleShape> obstacles,
        float floorY = 0f, float clearance = 0f)
    {
        if (!(cellSize > 0f) || float.IsInfinity(cellSize))
            throw new ArgumentException($"Navigation cell size must be a finite number above 0, got {cellSize}.");
        if (!float.IsFinite(min.X) || !float.IsFinite(min.Z) || !float.IsFinite(max.X) || !float.IsFinite(max.Z))
            throw new ArgumentException($"Navigation bounds must be finite, got {min} to {max}.");
        if (!(max.X > min.X) || !(max.Z > min.Z))
            throw new ArgumentException($"Navigation bounds must have max above min on x and z, got ({min.X}, {min.Z}) to ({max.X}, {max.Z}).");
        if (!float.IsFinite(floorY))
            throw new ArgumentException($"Navigation floor height must be finite, got {floorY}.");
        if (!(clearance >= 0f) || float.IsInfinity(clearance))
            throw new ArgumentException($"Navigation clearance must be a finite number of 0 or more, got {clearance}.");
        ArgumentNullException.ThrowIfNull(obstacles);

        double w = Math.Ceiling((max.X - min.X) / cellSize - 1e-4);
        double d = Math.Ceiling((max.Z - min.Z) / cellSize - 1e-4);
        if (w * d > MaxCells)
            throw new ArgumentException($"Navigation grid of {w} x {d} cells is larger than {MaxCells} cells; use a bigger cell size.");

        var grid = new NavGrid(min.X, min.Z, Math.Max(1, (int)w), Math.Max(1, (int)d), cellSize, floorY, clearance);
        foreach (var shape in obstacles) grid.Rasterize(shape, null);
        return grid;
    }

    public bool IsCellWalkable(int x, int z)
    {
        if ((uint)x >= (uint)Width || (uint)z >= (uint)Depth) return false;
        return _blocked[z * Width + x] == 0;
    }

    internal bool IsIndexWalkable(int i) => _blocked[i] == 0;

    internal byte[] BlockedCells => _blocked;

    public bool IsWalkable(Vector3 point) => TryGetCell(point, out int x, out int z) && IsCellWalkable(x, z);

    /// <summary>Whether a cell is blocked only by carving, not by the scene's walls.</summary>
    public bool IsCellCarved(int x, int z)
        => (uint)x < (uint)Width && (uint)z < (uint)Depth && _carved[z * Width + x] > 0;

    public bool TryGetCell(Vector3 point, out int x, out int z)
    {
        float gx = (point.X - MinX) * _inverseCell, gz = (point.Z - MinZ) * _inverseCell;
        x = (int)MathF.Floor(gx);
        z = (int)MathF.Floor(gz);
        return gx >= 0f && gz >= 0f && x < Width && z < Depth;
    }

    public Vector3 CellCenter(int x, int z)
        => new(MinX + (x + 0.5f) * CellSize, FloorY, MinZ + (z + 0.5f) * CellSize);

    internal Vector3 CellCenter(int index) => CellCenter(index % Width, index / Width);

    /// <summary>The point on the floor, kept as it is when walkable, else the centre of the nearest walkable cell.</summary>
    public bool FindNearestWalkable(Vector3 point, float maxDistance, out Vector3 nearest)
    {
        var onFloor = new Vector3(point.X, FloorY, point.Z);
        if (IsWalkable(onFloor))
        {
            nearest = onFloor;
            return true;
        }
        int cell = NearestWalkableCell(point.X, point.Z, maxDistance);
        if (cell < 0)
        {
            nearest = onFloor;
            return false;
        }
        nearest = CellCenter(cell);
        return true;
    }

    /// <summary>
    /// Index of the walkable cell (of the given region, if not 0) whose centre is nearest to (px, pz)
    /// within maxDistance, or -1. Searches square rings outward and stops once no farther ring can hold
    /// anything nearer.
    /// </summary>
    internal int NearestWalkableCell(float px, float pz, float maxDistance, int region = 0)
    {
        // Grid coordinates in which cell centres sit on whole numbers.
        float gx = (px - MinX) * _inverseCell - 0.5f, gz = (pz - MinZ) * _inverseCell - 0.5f;
        int cx = Math.Clamp((int)MathF.Round(gx), 0, Width - 1);
        int cz = Math.Clamp((int)MathF.Round(gz), 0, Depth - 1);
        float maxCells = maxDistance * _inverseCell;
        // A point off the grid starts its rings at the nearest edge cell and is that far from every ring.
        float off = MathF.Max(MathF.Abs(gx - cx), MathF.Abs(gz - cz));
        int maxRing = (int)MathF.Min(off + maxCells + 1f, off + Width + Depth);
        int best = -1;
        float bestD2 = float.MaxValue;
        float limit2 = maxCells * maxCells;
        for (int ring = 0; ring <= maxRing; ring++)
        {
            float ringNear = MathF.Max(ring - off, 0f);
            if (ringNear > maxCells || best >= 0 && ringNear * ringNear > bestD2) break;
            int x0 = cx - ring, x1 = cx + ring, z0 = cz - ring, z1 = cz + ring;
            for (int z = z0; z <= z1; z++)
            {
                if ((uint)z >= (uint)Depth) continue;
                // Whole rows at the ring's top and bottom, only the two ends in between.
                int step = z == z0 || z == z1 ? 1 : Math.Max(x1 - x0, 1);
                for (int x = x0; x <= x1; x += step)
                {
                    if ((uint)x >= (uint)Width) continue;
                    int i = z * Width + x;
                    if (_blocked[i] != 0 || region != 0 && _region[i] != region) continue;
                    float ddx = x - gx, ddz = z - gz;
                    float d2 = ddx * ddx + ddz * ddz;
                    if (d2 < bestD2 && d2 <= limit2)
                    {
                        bestD2 = d2;
                        best = i;
                    }
                }
            }
        }
        return best;
    }

    /// <summary>
    /// Whether a straight walk between two points stays on walkable cells. The walk may not slip
    /// between two blocked cells that only touch at a corner.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool IsLineWalkable(Vector3 from, Vector3 to)
    {
        float x0 = (from.X - MinX) * _inverseCell, z0 = (from.Z - MinZ) * _inverseCell;
        float x1 = (to.X - MinX) * _inverseCell, z1 = (to.Z - MinZ) * _inverseCell;
        int cx = (int)MathF.Floor(x0), cz = (int)MathF.Floor(z0);
        int ex = (int)MathF.Floor(x1), ez = (int)MathF.Floor(z1);
        if (!IsCellWalkable(cx, cz) || !IsCellWalkable(ex, ez)) return false;

        float dx = x1 - x0, dz = z1 - z0;
        int stepX = dx > 0f ? 1 : dx < 0f ? -1 : 0;
        int stepZ = dz > 0f ? 1 : dz < 0f ? -1 : 0;
        float adx = MathF.Abs(dx), adz = MathF.Abs(dz);
        float tMaxX = stepX == 0 ? float.PositiveInfinity : (stepX > 0 ? cx + 1 - x0 : x0 - cx) / adx;
        float tMaxZ = stepZ == 0 ? float.PositiveInfinity : (stepZ > 0 ? cz + 1 - z0 : z0 - cz) / adz;
        float tDeltaX = stepX == 0 ? float.PositiveInfinity : 1f / adx;
        float tDeltaZ = stepZ == 0 ? float.PositiveInfinity : 1f / adz;
        int guard = Math.Abs(ex - cx) + Math.Abs(ez - cz) + 4;

        // Step cell to cell until the segment ends inside the current one; an end exactly on a cell
        // border does not reach across it.
        while (guard-- > 0)
        {
            float diff = tMaxX - tMaxZ;
            if (MathF.Min(tMaxX, tMaxZ) >= 1f - 1e-6f) return true;
            if (MathF.Abs(diff) < 1e-5f)
            {
                // Through a cell corner: both side cells must be open, as for a diagonal step.
                if (!IsCellWalkable(cx + stepX, cz) || !IsCellWalkable(cx, cz + stepZ)) return false;
                cx += stepX;
                cz += stepZ;
                tMaxX += tDeltaX;
                tMaxZ += tDeltaZ;
            }
            else if (diff < 0f)
            {
                cx += stepX;
                tMaxX += tDeltaX;
            }
            else
            {
                cz += stepZ;
                tMaxZ += tDeltaZ;
            }
            if (!IsCellWalkable(cx, cz)) return false;
        }
        return true;
    }

    /// <summary>
    /// Plans a path from one point to another into the given path object, reusing its buffers and the
    /// grid's search buffers. An unreachable destination yields a partial path to the nearest reachable point.
    /// </summary>
    public NavPathStatus FindPath(Vector3 from, Vector3 to, NavPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        PrepareSearch();
        return _search!.Find(from, to, path);
    }

    /// <summary>Makes the search's buffers, sized by the grid, now rather than at the first path planned.</summary>
    internal void PrepareSearch() => _search ??= new NavPathSearch(this);

    /// <summary>Blocks the cells a dynamic obstacle covers and lists them in carvedCells, to hand back to Uncarve.</summary>
    public void Carve(in NavObstacleShape shape, List<int> carvedCells)
    {
        ArgumentNullException.ThrowIfNull(carvedCells);
        if (CarveQuietly(shape, carvedCells)) Version++;
    }

    /// <summary>Frees cells an earlier Carve listed, and empties the list.</summary>
    public void Uncarve(List<int> carvedCells)
    {
        ArgumentNullException.ThrowIfNull(carvedCells);
        if (UncarveQuietly(carvedCells)) Version++;
    }

    /// <summary>Carving for the length of one search, without telling agents that the ground changed.</summary>
    internal bool CarveQuietly(in NavObstacleShape shape, List<int> carvedCells)
    {
        int before = carvedCells.Count;
        Rasterize(shape, carvedCells);
        if (carvedCells.Count == before) return false;
        LayoutStamp++;
        return true;
    }

    internal bool UncarveQuietly(List<int> carvedCells)
    {
        if (carvedCells.Count == 0) return false;
        for (int i = 0; i < carvedCells.Count; i++)
        {
            int c = carvedCells[i];
            if ((uint)c >= (uint)_carved.Length || _carved[c] == 0) continue;
            if (--_carved[c] == 0 && !_static[c]) _blocked[c] = 0;
        }
        carvedCells.Clear();
        LayoutStamp++;
        return true;
    }

    /// <summary>
    /// The connected region a cell belongs to (0 for a blocked cell). Two cells in the same region can
    /// reach each other; eight-way steps need both side cells open, so four-way connection decides.
    /// </summary>
    internal int RegionOf(int cell)
    {
        if (_regionStamp != LayoutStamp) LabelRegions();
        return _region[cell];
    }

    private void LabelRegions()
    {
        int n = CellCount;
        Array.Clear(_region);
        int label = 0;
        for (int seed = 0; seed < n; seed++)
        {
            if (_blocked[seed] != 0 || _region[seed] != 0) continue;
            label++;
            int head = 0, tail = 0;
            _regionQueue[tail++] = seed;
            _region[seed] = label;
            while (head < tail)
            {
                int c = _regionQueue[head++];
                int x = c % Width;
                if (x > 0) Flood(c - 1, label, ref tail);
                if (x < Width - 1) Flood(c + 1, label, ref tail);
                if (c >= Width) Flood(c - Width, label, ref tail);
                if (c + Width < n) Flood(c + Width, label, ref tail);
            }
        }
        _regionStamp = LayoutStamp;
    }

    private void Flood(int c, int label, ref int tail)
    {
        if (_blocked[c] != 0 || _region[c] != 0) return;
        _region[c] = label;
        _regionQueue[tail++] = c;
    }

    // Blocks every cell the shape reaches: for good as a wall when carved is null, else as carving listed in it.
    private void Rasterize(in NavObstacleShape shape, List<int>? carved)
    {
        shape.GetBounds(Clearance, out float minX, out float minZ, out float maxX, out float maxZ);
        int x0 = Math.Max(0, (int)MathF.Floor((minX - MinX) * _inverseCell));
        int z0 = Math.Max(0, (int)MathF.Floor((minZ - MinZ) * _inverseCell));
        int x1 = Math.Min(Width - 1, (int)MathF.Floor((maxX - MinX) * _inverseCell));
        int z1 = Math.Min(Depth - 1, (int)MathF.Floor((maxZ - MinZ) * _inverseCell));
        float h = CellSize * 0.5f;
        for (int z = z0; z <= z1; z++)
        {
            float cz = MinZ + (z + 0.5f) * CellSize;
            for (int x = x0; x <= x1; x++)
            {
                float cx = MinX + (x + 0.5f) * CellSize;
                if (!shape.BlocksCell(cx, cz, h, Clearance)) continue;
                int i = z * Width + x;
                _blocked[i] = 1;
                if (carved == null)
                {
                    _static[i] = true;
                }
                else if (_carved[i] < ushort.MaxValue)
                {
                    _carved[i]++;
                    carved.Add(i);
                }
            }
        }
    }
}

using System.Numerics;

namespace Holdout.Engine.Physics;

/// <summary>
/// A hashed uniform grid of cells holding the colliders whose bounds touch them. Rays walk the cells they
/// cross, nearest first, so a shot tests only what lies along its line. Very large colliders (floors,
/// long walls) are kept in a short separate list that every query tests, instead of filling many cells.
/// A cell left empty is recycled for the next one needed, so moving things do not make the grid grow. A cell
/// that fills past its room takes a larger array that an emptied cell gave back before making one, so a
/// crowd milling about the player (a dozen bodies of a dozen parts in a few cells) stops allocating once the
/// densest moment has been met.
/// </summary>
internal sealed class BroadPhaseGrid
{
    // Room for a walking body's parts in one cell from the start, so a cell reused as figures walk through it
    // does not grow its array again and again.
    private const int CellCapacity = 16;
    private const int SpareLargeArrays = 32;

    private const int LargeCellLimit = 64;
    private const int CoordLimit = (1 << 20) - 1;

    private readonly float _cellSize;
    private readonly float _invCell;
    private readonly Dictionary<long, int> _cellIndex = new(1024);
    private Cell[] _cells = new Cell[1024];
    private int _cellCount;
    // As long as the cells: however many empty at once (a crowd leaving), their numbers fit without growing it.
    private int[] _freeCells = new int[1024];
    private int _freeCellCount;
    private readonly List<Collider> _large = new();
    // Both with room for every array that can wait in them in a busy scene, so handing arrays back allocates nothing.
    private readonly List<Collider[]> _spareLarge = new(4 * SpareLargeArrays);
    private readonly Stack<Collider[]> _spareSmall = new(4 * SpareLargeArrays);
    // Room for a busy scene's colliders (map, props, a crowd and its bodies), so a zombie coming in mid-fight
    // does not grow the list.
    private readonly List<Collider> _gridded = new(1024);
    private Aabb _griddedBounds = Aabb.Empty;

    private struct Cell
    {
        public Collider[] Items;
        public int Count;
    }

    public BroadPhaseGrid(float cellSize)
    {
        _cellSize = cellSize;
        _invCell = 1f / cellSize;
        // Room for a scene's worth of cells up front, so things spreading out do not allocate mid-game.
        for (int i = 0; i < _cells.Length; i++) _cells[i].Items = new Collider[CellCapacity];
        // And larger arrays waiting for the cells where bodies pile up (a crowd felled in one spot), so the first
        // such heap of a game finds its room ready instead of making it.
        for (int size = 2 * CellCapacity, count = SpareLargeArrays; size <= 8 * CellCapacity; size *= 2, count /= 2)
            for (int i = 0; i < count; i++) _spareLarge.Add(new Collider[size]);
    }

    public List<Collider> Large => _large;

    public int GriddedCount => _gridded.Count;

    public void Insert(Collider c)
    {
        CellRange(c.Bounds, out int x0, out int y0, out int z0, out int x1, out int y1, out int z1);
        c.InGrid = true;
        c.Large = IsLarge(x0, y0, z0, x1, y1, z1);
        if (c.Large) _large.Add(c);
        else _gridded.Add(c);
        Place(c, x0, y0, z0, x1, y1, z1);
    }

    public void Remove(Collider c)
    {
        if (!c.InGrid) return;
        c.InGrid = false;
        if (c.Large) _large.Remove(c);
        else
        {
            Unplace(c);
            _gridded.Remove(c);
        }
    }

    /// <summary>Follows a collider whose bounds changed; nothing to do while it stays in the same cells.</summary>
    public void Update(Collider c)
    {
        if (!c.InGrid) { Insert(c); return; }
        CellRange(c.Bounds, out int x0, out int y0, out int z0, out int x1, out int y1, out int z1);
        bool large = IsLarge(x0, y0, z0, x1, y1, z1);
        if (large != c.Large)
        {
            Remove(c);
            Insert(c);
            return;
        }
        if (large) return;
        _griddedBounds.Encapsulate(c.Bounds);
        if (x0 == c.CellX0 && y0 == c.CellY0 && z0 == c.CellZ0 && x1 == c.CellX1 && y1 == c.CellY1 && z1 == c.CellZ1) return;
        Unplace(c);
        Place(c, x0, y0, z0, x1, y1, z1);
    }

    /// <summary>Tightens the bounds of the gridded colliders (between refreshes they only grow).</summary>
    public void RefreshBounds()
    {
        var b = Aabb.Empty;
        for (int i = 0; i < _gridded.Count; i++) b.Encapsulate(_gridded[i].Bounds);
        _griddedBounds = b;
    }

    private static bool IsLarge(int x0, int y0, int z0, int x1, int y1, int z1) =>
        (long)(x1 - x0 + 1) * (y1 - y0 + 1) * (z1 - z0 + 1) > LargeCellLimit;

    private void Place(Collider c, int x0, int y0, int z0, int x1, int y1, int z1)
    {
        c.CellX0 = x0; c.CellY0 = y0; c.CellZ0 = z0; c.CellX1 = x1; c.CellY1 = y1; c.CellZ1 = z1;
        if (c.Large) return;
        _griddedBounds.Encapsulate(c.Bounds);
        for (int x = x0; x <= x1; x++)
        for (int y = y0; y <= y1; y++)
        for (int z = z0; z <= z1; z++)
            AddToCell(Key(x, y, z), c);
    }

    private void Unplace(Collider c)
    {
        for (int x = c.CellX0; x <= c.CellX1; x++)
        for (int y = c.CellY0; y <= c.CellY1; y++)
        for (int z = c.CellZ0; z <= c.CellZ1; z++)
        {
            long key = Key(x, y, z);
            if (!_cellIndex.TryGetValue(key, out int ci)) continue;
            ref var cell = ref _cells[ci];
            for (int i = 0; i < cell.Count; i++)
            {
                if (cell.Items[i] != c) continue;
                cell.Items[i] = cell.Items[--cell.Count];
                cell.Items[cell.Count] = null!; // a cell holds its first Count items; the rest let go
                break;
            }
            if (cell.Count > 0) continue;
            if (cell.Items.Length > CellCapacity && _spareSmall.Count > 0)
            {
                _spareLarge.Add(cell.Items);
                cell.Items = _spareSmall.Pop();
            }
            _cellIndex.Remove(key);
            _freeCells[_freeCellCount++] = ci;
        }
    }

    /// <summary>Every collider whose cells touch the box, each once (stamp-deduplicated), large ones included.</summary>
    public void Query(in Aabb box, int stamp, List<Collider> into)
    {
        for (int i = 0; i < _large.Count; i++)
        {
            var c = _large[i];
            if (c.QueryStamp == stamp) continue;
            c.QueryStamp = stamp;
            if (c.Bounds.Overlaps(box)) into.Add(c);
        }
        CellRange(box, out int x0, out int y0, out int z0, out int x1, out int y1, out int z1);
        long cells = (long)(x1 - x0 + 1) * (y1 - y0 + 1) * (z1 - z0 + 1);
        if (cells > _gridded.Count)
        {
            for (int i = 0; i < _gridded.Count; i++)
            {
                var c = _gridded[i];
                if (c.QueryStamp == stamp) continue;
                c.QueryStamp = stamp;
                if (c.Bounds.Overlaps(box)) into.Add(c);
            }
            return;
        }
        for (int x = x0; x <= x1; x++)
        for (int y = y0; y <= y1; y++)
        for (int z = z0; z <= z1; z++)
        {
            if (!_cellIndex.TryGetValue(Key(x, y, z), out int ci)) continue;
            ref var cell = ref _cells[ci];
            for (int i = 0; i < cell.Count; i++)
            {
                var c = cell.Items[i];
                if (c.QueryStamp == stamp) continue;
                c.QueryStamp = stamp;
                if (c.Bounds.Overlaps(box)) into.Add(c);
            }
        }
    }

    /// <summary>
    /// Walks the cells along the ray from near to far (large colliders first), handing each collider once to
    /// the visitor, and stops once the visitor's reach lies before the next cell.
    /// </summary>
    public void Raycast<TVisitor>(Vector3 origin, Vector3 dir, float maxDistance, int stamp, ref TVisitor visitor)
        where TVisitor : struct, IRayVisitor
    {
        var invDir = new Vector3(1f / dir.X, 1f / dir.Y, 1f / dir.Z);
        for (int i = 0; i < _large.Count; i++)
        {
            var c = _large[i];
            if (c.QueryStamp == stamp) continue;
            c.QueryStamp = stamp;
            float a = 0f, b = MathF.Min(maxDistance, visitor.Reach);
            if (c.Bounds.ClipRay(origin, invDir, ref a, ref b)) visitor.Visit(c);
        }
        if (_gridded.Count == 0) return;

        float t0 = 0f, t1 = MathF.Min(maxDistance, visitor.Reach);
        if (!_griddedBounds.ClipRay(origin, invDir, ref t0, ref t1)) return;

        // A long walk through mostly empty cells costs more than testing every collider's bounds.
        var span = dir * (t1 - t0) * _invCell;
        float walk = MathF.Abs(span.X) + MathF.Abs(span.Y) + MathF.Abs(span.Z);
        if (walk > _gridded.Count)
        {
            for (int i = 0; i < _gridded.Count; i++)
            {
                var c = _gridded[i];
                if (c.QueryStamp == stamp) continue;
                c.QueryStamp = stamp;
                float a = 0f, b = MathF.Min(maxDistance, visitor.Reach);
                if (c.Bounds.ClipRay(origin, invDir, ref a, ref b)) visitor.Visit(c);
            }
            return;
        }

        var p = origin + dir * t0;
        int x = Coord(p.X), y = Coord(p.Y), z = Coord(p.Z);
        int stepX = dir.X > 0f ? 1 : dir.X < 0f ? -1 : 0;
        int stepY = dir.Y > 0f ? 1 : dir.Y < 0f ? -1 : 0;
        int stepZ = dir.Z > 0f ? 1 : dir.Z < 0f ? -1 : 0;
        float tMaxX = NextBoundary(origin.X, dir.X, x, stepX);
        float tMaxY = NextBoundary(origin.Y, dir.Y, y, stepY);
        float tMaxZ = NextBoundary(origin.Z, dir.Z, z, stepZ);
        float tDeltaX = stepX != 0 ? _cellSize * MathF.Abs(invDir.X) : float.PositiveInfinity;
        float tDeltaY = stepY != 0 ? _cellSize * MathF.Abs(invDir.Y) : float.PositiveInfinity;
        float tDeltaZ = stepZ != 0 ? _cellSize * MathF.Abs(invDir.Z) : float.PositiveInfinity;

        int guard = (int)walk + 8;
        while (guard-- > 0)
        {
            if (_cellIndex.TryGetValue(Key(x, y, z), out int ci))
            {
                ref var cell = ref _cells[ci];
                for (int i = 0; i < cell.Count; i++)
                {
                    var c = cell.Items[i];
                    if (c.QueryStamp == stamp) continue;
                    c.QueryStamp = stamp;
                    float a = 0f, b = MathF.Min(maxDistance, visitor.Reach);
                    if (c.Bounds.ClipRay(origin, invDir, ref a, ref b)) visitor.Visit(c);
                }
            }
            float next = MathF.Min(tMaxX, MathF.Min(tMaxY, tMaxZ));
            if (next > t1 || next > visitor.Reach) break;
            if (tMaxX <= tMaxY && tMaxX <= tMaxZ) { x += stepX; tMaxX += tDeltaX; }
            else if (tMaxY <= tMaxZ) { y += stepY; tMaxY += tDeltaY; }
            else { z += stepZ; tMaxZ += tDeltaZ; }
        }
    }

    private float NextBoundary(float origin, float dir, int cell, int step)
    {
        if (step == 0) return float.PositiveInfinity;
        float boundary = (cell + (step > 0 ? 1 : 0)) * _cellSize;
        return (boundary - origin) / dir;
    }

    private void AddToCell(long key, Collider c)
    {
        if (!_cellIndex.TryGetValue(key, out int ci))
        {
            if (_freeCellCount > 0) ci = _freeCells[--_freeCellCount];
            else
            {
                if (_cellCount == _cells.Length) Grow_Cells();
                ci = _cellCount++;
            }
            _cellIndex.Add(key, ci);
        }
        ref var cell = ref _cells[ci];
        if (cell.Count == cell.Items.Length) Grow(ref cell);
        cell.Items[cell.Count++] = c;
    }

    // Twice the cells, each with its room made now, so the cells after a new most-spread moment do not each
    // allocate their own as they are first used.
    private void Grow_Cells()
    {
        int old = _cells.Length;
        Array.Resize(ref _cells, old * 2);
        Array.Resize(ref _freeCells, _cells.Length);
        for (int i = old; i < _cells.Length; i++) _cells[i].Items = new Collider[CellCapacity];
    }

    // A larger array for a full cell: one given back by a cell that emptied if any is large enough, else a new
    // one of twice the room. The array it leaves waits for the next cell that empties with a large one.
    private void Grow(ref Cell cell)
    {
        Collider[]? larger = null;
        for (int i = 0; i < _spareLarge.Count; i++)
        {
            if (_spareLarge[i].Length <= cell.Items.Length) continue;
            larger = _spareLarge[i];
            _spareLarge[i] = _spareLarge[^1];
            _spareLarge.RemoveAt(_spareLarge.Count - 1);
            break;
        }
        larger ??= new Collider[cell.Items.Length * 2];
        Array.Copy(cell.Items, larger, cell.Count);
        Array.Clear(cell.Items);
        if (cell.Items.Length == CellCapacity) _spareSmall.Push(cell.Items);
        else _spareLarge.Add(cell.Items);
        cell.Items = larger;
    }

    private void CellRange(in Aabb b, out int x0, out int y0, out int z0, out int x1, out int y1, out int z1)
    {
        x0 = Coord(b.Min.X); y0 = Coord(b.Min.Y); z0 = Coord(b.Min.Z);
        x1 = Coord(b.Max.X); y1 = Coord(b.Max.Y); z1 = Coord(b.Max.Z);
    }

    private int Coord(float v)
    {
        float f = MathF.Floor(v * _invCell);
        if (!(f > -CoordLimit)) return -CoordLimit;
        if (f > CoordLimit) return CoordLimit;
        return (int)f;
    }

    private static long Key(int x, int y, int z) =>
        ((long)(x & 0x1FFFFF) << 42) | ((long)(y & 0x1FFFFF) << 21) | (long)(z & 0x1FFFFF);
}

using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Holdout.Engine.Navigation;

/// <summary>
/// Path search over a grid's cells: A* with eight-way steps that never cut a blocked corner, sped up
/// by jumping along open rows, columns and diagonals and queueing only the cells where the way could
/// turn (jump point search); then line-of-sight smoothing so the walk is straight wherever nothing
/// is in the way. A destination outside the start's connected region is replaced by the nearest cell
/// inside it, so the search never floods the grid in vain. Working memory is allocated once per grid.
/// </summary>
internal sealed class NavPathSearch
{
    private const float Diagonal = 1.41421356f;

    private readonly NavGrid _grid;
    private readonly int _width;
    private readonly int _depth;

    // The grid's blocked cells with a blocked border all round, so that stepping to any neighbour of a
    // real cell needs no bounds check. Indices in this search are into this padded layout.
    private readonly int _pw;
    private readonly byte[] _pad;
    private int _padStamp = -1;

    private readonly float[] _cost;
    private readonly int[] _parent;
    private readonly int[] _seen;
    private readonly int[] _closed;
    private readonly int[] _route;
    private readonly NavOpenSet _open;
    private Vector3[] _corners = new Vector3[32];
    private int _stamp;
    private int _goal;

    // The jump-point route being smoothed, and how its ends map to real points.
    private int _routeLength;
    private Vector3 _from;
    private Vector3 _to;
    private bool _startsOffRoute;
    private bool _endsAtTarget;

    public NavPathSearch(NavGrid grid)
    {
        _grid = grid;
        _width = grid.Width;
        _depth = grid.Depth;
        _pw = _width + 2;
        int n = _pw * (_depth + 2);
        _pad = new byte[n];
        _cost = new float[n];
        _parent = new int[n];
        _seen = new int[n];
        _closed = new int[n];
        _route = new int[n];
        _open = new NavOpenSet(n);
    }

    public NavPathStatus Find(Vector3 from, Vector3 to, NavPath path)
    {
        var g = _grid;
        path.Clear();
        _from = new Vector3(from.X, g.FloorY, from.Z);
        _to = new Vector3(to.X, g.FloorY, to.Z);

        // Standing on a blocked cell (pushed into a freshly carved spot): leave by the nearest open cell.
        int start = CellOf(_from);
        _startsOffRoute = start < 0 || !g.IsIndexWalkable(start);
        if (_startsOffRoute) start = g.NearestWalkableCell(_from.X, _from.Z, float.PositiveInfinity);
        if (start < 0)
        {
            path.Finish(NavPathStatus.PathInvalid);
            return NavPathStatus.PathInvalid;
        }

        // A destination in a wall, an obstacle or a walled-off place becomes the nearest cell that can be reached.
        int region = g.RegionOf(start);
        int goal = CellOf(_to);
        bool reachable = goal >= 0 && g.IsIndexWalkable(goal) && g.RegionOf(goal) == region;
        if (!reachable) goal = g.NearestWalkableCell(_to.X, _to.Z, float.PositiveInfinity, region);
        var status = reachable ? NavPathStatus.PathComplete : NavPathStatus.PathPartial;

        // Open ground between the two: no search needed.
        var end = reachable ? _to : g.CellCenter(goal);
        if (!_startsOffRoute && g.IsLineWalkable(_from, end))
        {
            path.Add(_from);
            path.Add(end);
            path.Finish(status);
            return status;
        }

        RefreshPad();
        int last = Search(Pad(start), Pad(goal), out bool reached);
        _endsAtTarget = reached && reachable;
        if (!reached) status = NavPathStatus.PathPartial;

        BuildRoute(Pad(start), last);
        Smooth(path);
        path.Finish(status);
        return status;
    }

    private int CellOf(Vector3 p) => _grid.TryGetCell(p, out int x, out int z) ? z * _width + x : -1;

    private int Pad(int cell) => (cell / _width + 1) * _pw + cell % _width + 1;

    private Vector3 CenterOf(int padded) => _grid.CellCenter(padded % _pw - 1, padded / _pw - 1);

    private void RefreshPad()
    {
        if (_padStamp == _grid.LayoutStamp) return;
        var blocked = _grid.BlockedCells;
        Array.Fill(_pad, (byte)1);
        for (int z = 0; z < _depth; z++)
            Buffer.BlockCopy(blocked, z * _width, _pad, (z + 1) * _pw + 1, _width);
        _padStamp = _grid.LayoutStamp;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool Open(int padded) => Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(_pad), padded) == 0;

    /// <summary>A* over jump points from start to goal; returns the goal, or when it cannot be reached the nearest queued cell.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int Search(int start, int goal, out bool reached)
    {
        int pw = _pw;
        if (++_stamp == int.MaxValue)
        {
            Array.Clear(_seen);
            Array.Clear(_closed);
            _stamp = 1;
        }
        int stamp = _stamp;
        _goal = goal;
        int gx = goal % pw, gz = goal / pw;

        _open.Reset();
        _seen[start] = stamp;
        _cost[start] = 0f;
        _parent[start] = -1;
        _open.PushOrDecrease(start, Estimate(start % pw, start / pw, gx, gz));

        int nearest = start;
        float nearestD2 = DistanceSquared(start % pw, start / pw, gx, gz);

        while (_open.Count > 0)
        {
            int c = _open.Pop();
            if (c == goal)
            {
                reached = true;
                return goal;
            }
            _closed[c] = stamp;
            int cx = c % pw, cz = c / pw;
            float d2 = DistanceSquared(cx, cz, gx, gz);
            if (d2 < nearestD2)
            {
                nearestD2 = d2;
                nearest = c;
            }

            int p = _parent[c];
            if (p < 0)
            {
                for (int dz = -1; dz <= 1; dz++)
                    for (int dx = -1; dx <= 1; dx++)
                        if ((dx != 0 || dz != 0) && CanStep(c, dx, dz)) Expand(c, dx, dz, gx, gz, stamp);
                continue;
            }

            int ddx = Math.Sign(cx - p % pw), ddz = Math.Sign(cz - p / pw);
            if (ddx != 0 && ddz != 0)
            {
                bool alongX = Open(c + ddx), alongZ = Open(c + ddz * pw);
                if (alongZ) Expand(c, 0, ddz, gx, gz, stamp);
                if (alongX) Expand(c, ddx, 0, gx, gz, stamp);
                if (alongX && alongZ) Expand(c, ddx, ddz, gx, gz, stamp);
            }
            else if (ddx != 0)
            {
                bool ahead = Open(c + ddx), up = Open(c + pw), down = Open(c - pw);
                if (ahead)
                {
                    Expand(c, ddx, 0, gx, gz, stamp);
                    if (up) Expand(c, ddx, 1, gx, gz, stamp);
                    if (down) Expand(c, ddx, -1, gx, gz, stamp);
                }
                if (up) Expand(c, 0, 1, gx, gz, stamp);
                if (down) Expand(c, 0, -1, gx, gz, stamp);
            }
            else
            {
                bool ahead = Open(c + ddz * pw), right = Open(c + 1), left = Open(c - 1);
                if (ahead)
                {
                    Expand(c, 0, ddz, gx, gz, stamp);
                    if (right) Expand(c, 1, ddz, gx, gz, stamp);
                    if (left) Expand(c, -1, ddz, gx, gz, stamp);
                }
                if (right) Expand(c, 1, 0, gx, gz, stamp);
                if (left) Expand(c, -1, 0, gx, gz, stamp);
            }
        }
        reached = false;
        return nearest;
    }

    // A diagonal step needs both cells beside it open, so the walk never squeezes past a corner.
    private bool CanStep(int c, int dx, int dz)
        => Open(c + dx + dz * _pw) && (dx == 0 || dz == 0 || Open(c + dx) && Open(c + dz * _pw));

    private void Expand(int from, int dx, int dz, int gx, int gz, int stamp)
    {
        int pw = _pw;
        int j = dx != 0 && dz != 0 ? JumpDiagonal(from + dx + dz * pw, dx, dz)
            : dx != 0 ? JumpAlongX(from + dx, dx)
            : JumpAlongZ(from + dz * pw, dz);
        if (j < 0 || _closed[j] == stamp) return;
        int jx = j % pw, jz = j / pw;
        float cost = _cost[from] + Octile(Math.Abs(jx - from % pw), Math.Abs(jz - from / pw));
        if (_seen[j] == stamp && cost >= _cost[j]) return;
        _seen[j] = stamp;
        _cost[j] = cost;
        _parent[j] = from;
        _open.PushOrDecrease(j, cost + Estimate(jx, jz, gx, gz));
    }

    // The jumps walk from a cell in one direction while nothing of interest happens and return the first
    // cell where the way could turn (a jump point: the goal, or a cell beside a wall's end), or -1 at a
    // dead end. A diagonal walk stops wherever a straight walk off it would find such a cell.

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int JumpAlongX(int c, int dx)
    {
        int pw = _pw;
        while (Open(c))
        {
            if (c == _goal) return c;
            if (Open(c - pw) && !Open(c - pw - dx) || Open(c + pw) && !Open(c + pw - dx)) return c;
            c += dx;
        }
        return -1;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int JumpAlongZ(int c, int dz)
    {
        int s = dz * _pw;
        while (Open(c))
        {
            if (c == _goal) return c;
            if (Open(c - 1) && !Open(c - 1 - s) || Open(c + 1) && !Open(c + 1 - s)) return c;
            c += s;
        }
        return -1;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int JumpDiagonal(int c, int dx, int dz)
    {
        int s = dz * _pw;
        while (Open(c))
        {
            if (c == _goal) return c;
            if (JumpAlongX(c + dx, dx) >= 0 || JumpAlongZ(c + s, dz) >= 0) return c;
            if (!Open(c + dx) || !Open(c + s)) return -1;
            c += dx + s;
        }
        return -1;
    }

    private static float Octile(int dx, int dz)
    {
        int lo = Math.Min(dx, dz), hi = Math.Max(dx, dz);
        return hi + (Diagonal - 1f) * lo;
    }

    // Octile distance, nudged up a hair so that among equal totals the search prefers cells nearer the goal.
    private static float Estimate(int x, int z, int gx, int gz)
        => Octile(Math.Abs(x - gx), Math.Abs(z - gz)) * 1.0001f;

    private static float DistanceSquared(int x, int z, int gx, int gz)
    {
        float dx = x - gx, dz = z - gz;
        return dx * dx + dz * dz;
    }

    private void BuildRoute(int start, int end)
    {
        int n = 0;
        for (int c = end; c != -1; c = _parent[c])
        {
            _route[n++] = c;
            if (c == start) break;
        }
        Array.Reverse(_route, 0, n);
        _routeLength = n;
    }

    // Point k of the walk: the real start, then jump points (the start's own cell is the start itself),
    // ending at the real destination when it was reached. Between two neighbouring points the cells
    // run straight or diagonally, all open.
    private int PointCount => _startsOffRoute
        ? _routeLength + 1
        : Math.Max(_routeLength, _endsAtTarget ? 2 : 1);

    private Vector3 Point(int k)
    {
        if (k == 0) return _from;
        int index = _startsOffRoute ? k - 1 : k;
        if (_endsAtTarget && index >= _routeLength - 1) return _to;
        return CenterOf(_route[index]);
    }

    /// <summary>
    /// Two passes: from each kept point walk on to the farthest point still in plain sight, then, over
    /// the few corners left, let each one see as far ahead as it can, which removes the kinks the first
    /// pass leaves where the route hugs a wall.
    /// </summary>
    private void Smooth(NavPath path)
    {
        int count = PointCount;
        int kept = 0;
        var anchor = Point(0);
        Keep(ref kept, anchor);
        int i = 0;
        while (i < count - 1)
        {
            int j = i + 1;
            while (j + 1 < count && _grid.IsLineWalkable(anchor, Point(j + 1))) j++;
            anchor = Point(j);
            Keep(ref kept, anchor);
            i = j;
        }

        path.Add(_corners[0]);
        i = 0;
        while (i < kept - 1)
        {
            int j = kept - 1;
            while (j > i + 1 && !_grid.IsLineWalkable(_corners[i], _corners[j])) j--;
            path.Add(_corners[j]);
            i = j;
        }
    }

    private void Keep(ref int kept, Vector3 corner)
    {
        if (kept == _corners.Length) Array.Resize(ref _corners, _corners.Length * 2);
        _corners[kept++] = corner;
    }
}

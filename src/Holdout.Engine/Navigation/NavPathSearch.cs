using System.Numerics;

namespace Holdout.Engine.Navigation;

/// <summary>
/// A* over a grid's cells with eight-way steps that never cut a blocked corner, followed by
/// line-of-sight smoothing so the walk is straight wherever nothing is in the way.
/// All working memory is allocated once per grid and reused by every search.
/// </summary>
internal sealed class NavPathSearch
{
    private const float Diagonal = 1.41421356f;

    private readonly NavGrid _grid;
    private readonly float[] _cost;
    private readonly int[] _parent;
    private readonly int[] _seen;
    private readonly int[] _closed;
    private readonly int[] _route;
    private readonly NavOpenSet _open;
    private Vector3[] _corners = new Vector3[32];
    private int _stamp;

    // The cell route being smoothed, and how its ends map to real points.
    private int _routeLength;
    private Vector3 _from;
    private Vector3 _to;
    private bool _startsOffRoute;
    private bool _endsAtTarget;

    public NavPathSearch(NavGrid grid)
    {
        _grid = grid;
        int n = grid.CellCount;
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

        // A destination inside a wall or an obstacle becomes the nearest open cell to it.
        int goal = CellOf(_to);
        bool goalOpen = goal >= 0 && g.IsIndexWalkable(goal);
        if (!goalOpen) goal = g.NearestWalkableCell(_to.X, _to.Z, float.PositiveInfinity);

        int end = Search(start, goal, out bool reached);
        _endsAtTarget = reached && goalOpen;
        var status = _endsAtTarget ? NavPathStatus.PathComplete : NavPathStatus.PathPartial;

        BuildRoute(start, end);
        Smooth(path);
        path.Finish(status);
        return status;
    }

    private int CellOf(Vector3 p) => _grid.TryGetCell(p, out int x, out int z) ? z * _grid.Width + x : -1;

    /// <summary>Runs A* from start to goal; returns the goal, or when it cannot be reached the explored cell nearest to it.</summary>
    private int Search(int start, int goal, out bool reached)
    {
        var g = _grid;
        int w = g.Width, d = g.Depth;
        if (++_stamp == int.MaxValue)
        {
            Array.Clear(_seen);
            Array.Clear(_closed);
            _stamp = 1;
        }
        int stamp = _stamp;
        int gx = goal % w, gz = goal / w;

        _open.Reset();
        _seen[start] = stamp;
        _cost[start] = 0f;
        _parent[start] = -1;
        _open.PushOrDecrease(start, Estimate(start % w, start / w, gx, gz));

        int nearest = start;
        float nearestD2 = DistanceSquared(start % w, start / w, gx, gz);

        while (_open.Count > 0)
        {
            int c = _open.Pop();
            if (c == goal)
            {
                reached = true;
                return goal;
            }
            _closed[c] = stamp;
            int cx = c % w, cz = c / w;
            float d2 = DistanceSquared(cx, cz, gx, gz);
            if (d2 < nearestD2)
            {
                nearestD2 = d2;
                nearest = c;
            }
            float baseCost = _cost[c];

            for (int dz = -1; dz <= 1; dz++)
            {
                int nz = cz + dz;
                if ((uint)nz >= (uint)d) continue;
                for (int dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dz == 0) continue;
                    int nx = cx + dx;
                    if ((uint)nx >= (uint)w) continue;
                    int n = nz * w + nx;
                    if (!g.IsIndexWalkable(n) || _closed[n] == stamp) continue;
                    bool diagonal = dx != 0 && dz != 0;
                    // No squeezing past a corner: both cells beside a diagonal step must be open.
                    if (diagonal && (!g.IsIndexWalkable(cz * w + nx) || !g.IsIndexWalkable(nz * w + cx))) continue;
                    float cost = baseCost + (diagonal ? Diagonal : 1f);
                    if (_seen[n] == stamp && cost >= _cost[n]) continue;
                    _seen[n] = stamp;
                    _cost[n] = cost;
                    _parent[n] = c;
                    _open.PushOrDecrease(n, cost + Estimate(nx, nz, gx, gz));
                }
            }
        }
        reached = false;
        return nearest;
    }

    // Octile distance, nudged up a hair so that among equal totals the search prefers cells nearer the goal.
    private static float Estimate(int x, int z, int gx, int gz)
    {
        int dx = Math.Abs(x - gx), dz = Math.Abs(z - gz);
        int lo = Math.Min(dx, dz), hi = Math.Max(dx, dz);
        return (hi + (Diagonal - 1f) * lo) * 1.0001f;
    }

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

    // Point k of the walk: the real start, then cell centres (the start's own cell is the start itself),
    // ending at the real destination when it was reached.
    private int PointCount => _startsOffRoute
        ? _routeLength + 1
        : Math.Max(_routeLength, _endsAtTarget ? 2 : 1);

    private Vector3 Point(int k)
    {
        if (k == 0) return _from;
        int index = _startsOffRoute ? k - 1 : k;
        if (_endsAtTarget && index >= _routeLength - 1) return _to;
        return _grid.CellCenter(_route[index]);
    }

    /// <summary>
    /// Two passes: from each kept point walk on to the farthest point still in plain sight, then, over
    /// the few corners left, let each one see as far ahead as it can, which removes the kinks the first
    /// pass leaves where the cell route hugs a wall.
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

/*
 * Checks the navigation grid without any agents: what Build refuses, which cells walls and carved
 * shapes block, and which paths and nearest points come out. Most tests build a small grid from a
 * few shapes and query it at points whose answer follows from the wall size, the clearance and the
 * cell size. A cell's centre decides the expected numbers, so changing the cell size or clearance
 * shifts many of them. The carving test also alters its grid and compares snapshots taken before
 * and after.
 */
using System.Numerics;
using Holdout.Engine.Navigation;

namespace Holdout.Engine.Tests.Navigation;

public class NavGridTests
{
    private static readonly Vector3 Min = new(-10f, 0f, -10f);
    private static readonly Vector3 Max = new(10f, 0f, 10f);

    /// <summary>
    /// Columns are cell size, maxX, clearance and message. Each row spoils one value: maxX = -10
    /// equals the minimum, so a zero width is refused too, and 20 m / 0.0001 m gives the 200000
    /// cells a side in the last message.
    /// </summary>
    public static TheoryData<float, float, float, string> BadBuilds => new()
    {
        { 0f, 10f, 0f, "Navigation cell size must be a finite number above 0, got 0." },
        { 0.5f, -10f, 0f, "Navigation bounds must have max above min on x and z, got (-10, -10) to (-10, 10)." },
        { 0.5f, 10f, -1f, "Navigation clearance must be a finite number of 0 or more, got -1." },
        { 0.0001f, 10f, 0f, "Navigation grid of 200000 x 200000 cells is larger than 4000000 cells; use a bigger cell size." },
    };

    [Theory]
    [MemberData(nameof(BadBuilds))]
    public void Build_rejects_bad_settings_with_a_clear_message(float cell, float maxX, float clearance, string message)
    {
        var e = Assert.Throws<ArgumentException>(() =>
            NavGrid.Build(Min, new Vector3(maxX, 0f, 10f), cell, Array.Empty<NavObstacleShape>(), 0f, clearance));
        // Compared whole, so the exception must carry no parameter name: .NET would append it to
        // Message.
        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void Obstacle_shapes_reject_negative_sizes()
    {
        var box = Assert.Throws<ArgumentException>(() => NavObstacleShape.Box(Vector3.Zero, -1f, 1f));
        Assert.Equal("A navigation box needs finite half extents of zero or more, got -1 x 1.", box.Message);
        // NaN fails every ordered comparison, so a plain check for a radius below zero would let
        // it through.
        var circle = Assert.Throws<ArgumentException>(() => NavObstacleShape.Circle(Vector3.Zero, float.NaN));
        Assert.Equal("A navigation circle needs a finite radius of zero or more, got NaN.", circle.Message);
    }

    [Fact]
    public void A_wall_thinner_than_a_cell_still_cuts_the_grid()
    {
        // 5 cm thick wall between cell centres, no clearance: walking straight across must be refused.
        var wall = NavObstacleShape.Box(new Vector3(0f, 0f, 0.25f), 5f, 0.025f);
        var grid = NavGrid.Build(Min, Max, 0.5f, new[] { wall });
        Assert.False(grid.IsLineWalkable(new Vector3(0.1f, 0f, -2f), new Vector3(0.1f, 0f, 2f)));
        // The wall ends at x = 5, so the same walk at x = 6 passes beside it and shows that only
        // the wall blocks.
        Assert.True(grid.IsLineWalkable(new Vector3(6f, 0f, -2f), new Vector3(6f, 0f, 2f)));
    }

    [Fact]
    public void A_turned_box_blocks_along_its_own_axes()
    {
        // A long thin box turned 90 degrees lies along z instead of x.
        var wall = NavObstacleShape.Box(new Vector3(0f, 0f, 0f), 4f, 0.2f, 90f);
        var grid = NavGrid.Build(Min, Max, 0.25f, new[] { wall });
        // Turned, the box covers z from -4 to 4 and x from -0.2 to 0.2. If the angle were ignored,
        // both answers here would be reversed.
        Assert.False(grid.IsWalkable(new Vector3(0f, 0f, 3.5f)));
        Assert.True(grid.IsWalkable(new Vector3(3.5f, 0f, 0f)));
    }

    [Fact]
    public void Open_ground_gives_one_straight_segment_ending_exactly_at_the_destination()
    {
        var grid = NavGrid.Build(Min, Max, 0.25f, Array.Empty<NavObstacleShape>(), floorY: 1.5f);
        var path = new NavPath();
        // Start and end are given heights of 9 and 0, yet both corners must come back at the floor
        // height of 1.5. Their x and z must stay as given and not snap to cell centres.
        var status = grid.FindPath(new Vector3(-7.3f, 9f, -6.1f), new Vector3(8.2f, 0f, 5.9f), path);
        Assert.Equal(NavPathStatus.PathComplete, status);
        Assert.Equal(2, path.CornerCount);
        Assert.Equal(new Vector3(-7.3f, 1.5f, -6.1f), path.GetCorner(0));
        Assert.Equal(new Vector3(8.2f, 1.5f, 5.9f), path.GetCorner(1));
        Assert.Equal(Vector3.Distance(path.GetCorner(0), path.GetCorner(1)), path.Length, 3);
    }

    [Fact]
    public void A_path_around_a_wall_is_short_straight_and_stays_on_walkable_ground()
    {
        var wall = NavFixture.WallAcross(0f, 6f, centerX: -2f); // leaves a gap on the right, from x = 4 on
        var grid = NavFixture.Yard(wall);
        var path = new NavPath();
        var from = new Vector3(-2f, 0f, -5f);
        var to = new Vector3(-2f, 0f, 5f);
        Assert.Equal(NavPathStatus.PathComplete, grid.FindPath(from, to, path));

        // Smoothed: start, one corner past the wall's end on each side at most, destination.
        Assert.InRange(path.CornerCount, 3, 4);
        for (int i = 0; i + 1 < path.CornerCount; i++)
            Assert.True(grid.IsLineWalkable(path.GetCorner(i), path.GetCorner(i + 1)), $"segment {i} crosses a blocked cell");
        // With three corners both indexes are 1; with four they are 1 and 2. Either way the start
        // and destination are left out.
        foreach (int i in new[] { 1, path.CornerCount - 2 })
            Assert.InRange(path.GetCorner(i).X, 4f, 5f);

        // Close to the taut string around the wall's end grown by the clearance, far shorter than a staircase.
        float edge = 0.25f + NavFixture.Clearance;
        var below = new Vector3(4f + NavFixture.Clearance, 0f, -edge);
        var above = new Vector3(4f + NavFixture.Clearance, 0f, edge);
        // The wall's half thickness of 0.25 plus 0.4 clearance puts the bends at (4.4, -0.65) and
        // (4.4, 0.65), so the taut length is about 7.74 + 1.3 + 7.74 = 16.78 m.
        float taut = Vector3.Distance(from, below) + Vector3.Distance(below, above) + Vector3.Distance(above, to);
        Assert.InRange(path.Length, taut - 0.3f, taut + 0.5f);
    }

    [Fact]
    public void Paths_do_not_slip_between_two_blocks_that_touch_at_a_corner()
    {
        // Two cells' worth of wall meeting corner to corner at (0, 0), and a wall closing everything else.
        var shapes = new[]
        {
            NavObstacleShape.Box(new Vector3(-0.5f, 0f, -0.5f), 0.5f, 0.5f),
            NavObstacleShape.Box(new Vector3(0.5f, 0f, 0.5f), 0.5f, 0.5f),
            NavObstacleShape.Box(new Vector3(-5.5f, 0f, 0.5f), 4.5f, 0.5f),
            NavObstacleShape.Box(new Vector3(5.5f, 0f, -0.5f), 4.5f, 0.5f),
        };
        // The boxes leave no open edge between the ground above z = 0 and the ground below it; the
        // two sides meet only at the points (-1, 0), (0, 0) and (1, 0). Only a diagonal step
        // through such a point could join them.
        var grid = NavGrid.Build(Min, Max, 0.5f, shapes);
        Assert.False(grid.IsLineWalkable(new Vector3(-1f, 0f, 1f), new Vector3(1f, 0f, -1f)));
        var path = new NavPath();
        var status = grid.FindPath(new Vector3(-1.5f, 0f, 1.5f), new Vector3(1.5f, 0f, -1.5f), path);
        Assert.Equal(NavPathStatus.PathPartial, status);
    }

    [Theory]
    [InlineData(0.3f, 0f, 0.3f, 0f)]          // walkable: the point itself
    [InlineData(0.1f, 5.1f, 0.125f, 5.875f)]  // inside a wall: the first open cell above it (clearance 0.4, quarter cells)
    [InlineData(0.1f, 4.6f, 0.125f, 4.125f)]  // within the wall's clearance from below: the first open cell below
    [InlineData(-14f, 0.1f, -9.875f, 0.125f)] // off the grid: the nearest edge cell
    public void Nearest_walkable_point(float x, float z, float expectX, float expectZ)
    {
        // The wall spans the whole yard, and with clearance it blocks z from 4.35 to 5.65. The
        // centres 4.375 and 5.625 fall inside that band, which makes 4.125 and 5.875 the first
        // open ones.
        var grid = NavFixture.Yard(NavFixture.WallAcross(5f, 10f));
        Assert.True(grid.FindNearestWalkable(new Vector3(x, 3f, z), 50f, out var hit));
        Assert.Equal(expectX, hit.X, 3);
        Assert.Equal(expectZ, hit.Z, 3);
        Assert.Equal(0f, hit.Y);
    }

    [Fact]
    public void Nearest_walkable_respects_its_search_distance()
    {
        var grid = NavFixture.Yard(NavObstacleShape.Box(Vector3.Zero, 3f, 3f));
        Assert.False(grid.FindNearestWalkable(Vector3.Zero, 2f, out _));
        Assert.True(grid.FindNearestWalkable(Vector3.Zero, 4f, out var hit));
        // With clearance the block reaches 3.4, so the centre at 3.375 is blocked and 3.625 is the
        // first open one. The larger of the two coordinates is tested because the nearest cell may
        // lie on any side.
        Assert.InRange(MathF.Max(MathF.Abs(hit.X), MathF.Abs(hit.Z)), 3.4f, 3.7f);
    }

    [Fact]
    public void Carving_blocks_cells_and_uncarving_gives_back_exactly_the_grid_it_found()
    {
        var grid = NavFixture.Yard(NavFixture.WallAcross(2f, 3f));
        var before = Snapshot(grid);
        // Each carve keeps its own list of cells, which Uncarve needs to undo just that carve
        // where shapes overlap.
        var first = new List<int>();
        var second = new List<int>();
        int version = grid.Version;

        grid.Carve(NavObstacleShape.Circle(new Vector3(2.5f, 0f, 2f), 1f), first); // overlaps the wall
        grid.Carve(NavObstacleShape.Circle(new Vector3(3f, 0f, 2f), 1f), second); // overlaps the first
        Assert.True(grid.Version > version);
        // With 0.4 clearance the first circle reaches x = 3.9 and the second 4.4, so this point is
        // blocked by the second alone.
        Assert.False(grid.IsWalkable(new Vector3(4.2f, 0f, 2f)));
        // The yard is 80 cells wide, so this is cell (56, 48), which covers x from 4 to 4.25 and z
        // from 2 to 2.25.
        Assert.True(grid.IsCellCarved(grid.Width / 2 + 16, grid.Depth / 2 + 8));

        grid.Uncarve(first);
        Assert.False(grid.IsWalkable(new Vector3(4.2f, 0f, 2f))); // still under the second
        grid.Uncarve(second);
        Assert.Empty(first);
        // Cells that the wall and a circle both covered must still be blocked, so removing a carve
        // may not simply open its cells.
        Assert.Equal(before, Snapshot(grid));
    }

    [Fact]
    public void An_unreachable_destination_gives_a_partial_path_to_the_nearest_reachable_point()
    {
        // A closed pen around (5, 5); the destination is inside it.
        var pen = new[]
        {
            NavObstacleShape.Box(new Vector3(5f, 0f, 3.5f), 1.6f, 0.1f),
            NavObstacleShape.Box(new Vector3(5f, 0f, 6.5f), 1.6f, 0.1f),
            NavObstacleShape.Box(new Vector3(3.5f, 0f, 5f), 0.1f, 1.6f),
            NavObstacleShape.Box(new Vector3(6.5f, 0f, 5f), 0.1f, 1.6f),
        };
        // Each wall is 3.2 m long and reaches the outer faces of its neighbours, so the pen has no
        // gap at its corners. Open cells remain inside, which makes the target walkable but cut
        // off.
        var grid = NavGrid.Build(Min, Max, 0.25f, pen, 0f, 0.2f);
        var path = new NavPath();
        var target = new Vector3(5f, 0f, 5f);
        Assert.Equal(NavPathStatus.PathPartial, grid.FindPath(new Vector3(-5f, 0f, -5f), target, path));
        var end = path.EndPoint;
        Assert.True(grid.IsWalkable(end));
        // Just outside a wall of the pen: 1.5 m to the wall, 0.1 m wall, 0.2 m clearance, under a cell more.
        Assert.InRange(NavFixture.Flat(end, target), 1.7f, 2.1f);
    }

    private static bool[] Snapshot(NavGrid grid)
    {
        var cells = new bool[grid.CellCount];
        // Cells are stored row by row along x, so two snapshots of the same grid compare position
        // by position.
        for (int z = 0; z < grid.Depth; z++)
            for (int x = 0; x < grid.Width; x++)
                cells[z * grid.Width + x] = grid.IsCellWalkable(x, z);
        return cells;
    }
}

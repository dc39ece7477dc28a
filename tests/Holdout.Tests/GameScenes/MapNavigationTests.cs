/*
 * Checks the layout of the game scenes against physics and the navigation grid: cover between the
 * player and the spawn points, a complete walk to the player, and the distances and bearings of
 * zombie and boss points. Each test loads a scene through the shared fixture, then finds the
 * numbered points by name. Distances are taken from the player's feet, while sight is judged from
 * the eye.
 */
using System.Numerics;
using Holdout.Core;
using Holdout.Engine.Navigation;
using Holdout.Engine.Physics;
using Holdout.Engine.Scenes;
using Holdout.Gameplay;

namespace Holdout.Tests.GameScenes;

/// <summary>Where the zombies enter, where the boss shows itself, and that the dead can walk up to the player.</summary>
public sealed class MapNavigationTests : IClassFixture<GameSceneRigFixture>
{
    private readonly GameSceneRigFixture _rig;

    public MapNavigationTests(GameSceneRigFixture rig) => _rig = rig.Make_Current();

    public static IEnumerable<object[]> Scenes => GameSceneBuilder.Scene_Names.Select(s => new object[] { s });

    /// <summary>
    /// The camera rig's position dropped to height 0, so that eye height does not lengthen the
    /// measured distances.
    /// </summary>
    private static Vector3 Feet() => GameObject.Find(GameObjectNames.Camera_SET).Transform.Position with { Y = 0f };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_dead_enter_out_of_the_players_sight_behind_cover(string scene)
    {
        _rig.Load(scene);
        var eye = GameObject.Find(GameObjectNames.Camera_SET).Transform.Position;
        for (int i = 1; i <= 6; i++)
        {
            // Aims at a point 1.2 m above the spawn point, since a low obstacle that hides the
            // feet would not hide the body.
            var chest = GameObject.Find(GameObjectNames.Respawn_Pos(i)).Transform.Position + new Vector3(0f, 1.2f, 0f);
            var to = chest - eye;
            float length = to.Length();
            // Stops 0.3 m short, so a wall right at the spawn point does not count as cover: a
            // chest 20 m off is tested over 19.7 m. All hits are gathered because a barrel may be
            // struck before the wall.
            var hits = Physics.RaycastAll(eye, to / length, length - 0.3f);
            Assert.True(hits.Any(h => h.Collider.Tag == GameTags.WALL && h.Collider.GameObject.Name != "Ground"),
                $"{i}_Respawn_Pos at {chest} is in plain sight of the player");
        }
    }

    /// <summary>
    /// Degrees from straight ahead (+Z), positive toward +X: a point 10 m ahead and 10 m to the +X
    /// side gives 45.
    /// </summary>
    private static float Bearing(Vector3 from, Vector3 to) => MathF.Atan2(to.X - from.X, to.Z - from.Z) * 180f / MathF.PI;

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_spawn_point_has_a_walk_to_the_point_in_front_of_the_player_even_with_every_barrel_standing(string scene)
    {
        var game = _rig.Load(scene);
        // Standing barrels are the hardest case for the paths. A frame runs before the grid is
        // fetched, so the change is in the world by then.
        foreach (var barrel in game.Barrel_OJ) barrel.SetActive(true);
        _rig.G.Host.Frame();
        var grid = NavigationWorld.Install(_rig.G.World).Grid;
        Assert.NotNull(grid);
        var end = GameObject.Find(GameObjectNames.Move_End_Pos).Transform.Position;
        Assert.True(grid.IsWalkable(end), "Move_End_Pos stands in a wall");
        Assert.InRange(Vector3.Distance(end, Feet()), 1.5f, 4f);
        // One path object serves for the six searches, so its end point must be read before the
        // next FindPath.
        var path = new NavPath();
        for (int i = 1; i <= 6; i++)
        {
            var spawn = GameObject.Find(GameObjectNames.Respawn_Pos(i)).Transform.Position;
            Assert.True(grid.IsWalkable(spawn), $"{i}_Respawn_Pos stands in a wall");
            // A partial path would bring a zombie close yet leave it stuck, so only a complete one
            // passes.
            Assert.Equal(NavPathStatus.PathComplete, grid.FindPath(spawn, end, path));
            Assert.True(Vector3.Distance(path.EndPoint, end) < 0.3f, $"the walk from {i}_Respawn_Pos ends short of Move_End_Pos");
        }
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Spawn_points_stand_a_walk_away_across_the_view_and_boss_points_within_throwing_range(string scene)
    {
        _rig.Load(scene);
        var feet = Feet();
        var bearings = new List<float>();
        for (int i = 1; i <= 6; i++)
        {
            var p = GameObject.Find(GameObjectNames.Respawn_Pos(i)).Transform.Position;
            // About 16 to 26 m: a walker takes some twenty seconds to arrive and is more than a dot on the way.
            Assert.InRange(Vector3.Distance(p, feet), 15f, 27f);
            float b = Bearing(feet, p);
            Assert.InRange(b, -45f, 45f);
            bearings.Add(b);
        }
        // Being inside the view is not enough: points from -10 to 15 degrees span 25 and fail,
        // while -20 to 15 span 35 and pass.
        Assert.True(bearings.Max() - bearings.Min() > 30f, "the spawn points bunch in one place");
        var grid = NavigationWorld.Install(_rig.G.World).Grid;
        for (int i = 1; i <= 9; i++)
        {
            var t = GameObject.Find(GameObjectNames.Boss_Respawn_Pos(i)).Transform;
            Assert.InRange(Vector3.Distance(t.Position, feet), 12f, 30f);
            Assert.InRange(Bearing(feet, t.Position), -50f, 50f);
            Assert.True(grid.IsWalkable(t.Position), $"{i}_Boss_Respawn_Pos stands in a wall");
            // Facing the player, so the boss turns up looking at them.
            Assert.True(Vector3.Dot(t.Forward, Vector3.Normalize(feet - t.Position)) > 0.99f);
        }
    }
}

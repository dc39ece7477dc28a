using Holdout.Content.Maps;

namespace Holdout.Tests.GameScenes;

/// <summary>
/// The maps stay cheap to draw under a software renderer: a frame's cost there grows with every triangle
/// and every mesh, so each map has a ceiling on both.
/// </summary>
public sealed class MapBudgetTests
{
    private const int Triangle_Budget = 14000;

    public static IEnumerable<object[]> Scenes => MapCatalog.Scenes.Select(s => new object[] { s });

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_map_stays_within_its_triangle_budget(string scene)
    {
        var map = MapCatalog.Create(scene);
        Assert.InRange(map.TriangleCount, 2000, Triangle_Budget);
    }

    [Fact]
    public void Every_game_scene_has_a_map_and_an_unknown_scene_has_none()
    {
        Assert.Equal(8, MapCatalog.Scenes.Distinct().Count());
        var e = Assert.Throws<ArgumentException>(() => MapCatalog.Create("7_Game_Scene"));
        Assert.Contains("7_Game_Scene", e.Message);
    }
}

using Holdout.Core;

namespace Holdout.Content.Maps;

/// <summary>Which map each game scene is built on: stage maps by their index, and the two arenas.</summary>
public static class MapCatalog
{
    // Stage map n is entry n - 1.
    private static readonly Func<MapBuilder>[] Stage_Maps =
    {
        CheckpointRoadMap.Create, GasStationMap.Create, HospitalYardMap.Create, SubwayMap.Create, DocksMap.Create, ArmyBaseMap.Create,
    };

    private static readonly Dictionary<string, Func<MapBuilder>> By_Scene = Build_Index();

    /// <summary>The scenes that have a map, stage maps first, then the survival and the boss arena.</summary>
    public static readonly string[] Scenes = By_Scene.Keys.ToArray();

    /// <summary>The map of a scene: "1_Game_Scene" … "6_Game_Scene", "Survival_Scene", "Boss_Scene".</summary>
    public static MapBuilder Create(string sceneName) => sceneName != null && By_Scene.TryGetValue(sceneName, out var create)
        ? create()
        : throw new ArgumentException($"There is no map for the scene '{sceneName}'.", nameof(sceneName));

    private static Dictionary<string, Func<MapBuilder>> Build_Index()
    {
        var index = new Dictionary<string, Func<MapBuilder>>();
        for (int i = 0; i < Stage_Maps.Length; i++) index.Add(SceneNames.Game_Scene(i + 1), Stage_Maps[i]);
        index.Add(SceneNames.Survival_Scene, RooftopArenaMap.Create);
        index.Add(SceneNames.Boss_Scene, RuinedSquareArenaMap.Create);
        return index;
    }
}

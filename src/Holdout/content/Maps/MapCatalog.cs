namespace Holdout.Content.Maps;

/// <summary>Which map each game scene is built on: stage maps by their index, and the two arenas.</summary>
public static class MapCatalog
{
    public const string Survival = "Survival_Scene";
    public const string Boss = "Boss_Scene";

    /// <summary>The scenes that have a map, stage maps first.</summary>
    public static readonly string[] Scenes =
        { "1_Game_Scene", "2_Game_Scene", "3_Game_Scene", "4_Game_Scene", "5_Game_Scene", "6_Game_Scene", Survival, Boss };

    /// <summary>The map of a scene: "1_Game_Scene" … "6_Game_Scene", "Survival_Scene", "Boss_Scene".</summary>
    public static MapBuilder Create(string sceneName) => sceneName switch
    {
        "1_Game_Scene" => CheckpointRoadMap.Create(),
        "2_Game_Scene" => GasStationMap.Create(),
        "3_Game_Scene" => HospitalYardMap.Create(),
        "4_Game_Scene" => SubwayMap.Create(),
        "5_Game_Scene" => DocksMap.Create(),
        "6_Game_Scene" => ArmyBaseMap.Create(),
        Survival => RooftopArenaMap.Create(),
        Boss => RuinedSquareArenaMap.Create(),
        _ => throw new ArgumentException($"There is no map for the scene '{sceneName}'.", nameof(sceneName)),
    };
}

using System.Globalization;

namespace Holdout.Core;

/// <summary>The scenes of the game by the names the scene moves use.</summary>
public static class SceneNames
{
    public const string First_Scene = "First_Scene";
    public const string MainMenu_Scene = "0_MainMenu_Scene";
    public const string Game_Scene_Suffix = "_Game_Scene";
    public const string Survival_Scene = "Survival_Scene";
    public const string Boss_Scene = "Boss_Scene";

    /// <summary>The stage maps, "1_Game_Scene" to "6_Game_Scene".</summary>
    public const int Stage_Map_Count = 6;

    /// <summary>The game scene of stage map n: "1_Game_Scene" …</summary>
    public static string Game_Scene(int map) => map.ToString(CultureInfo.InvariantCulture) + Game_Scene_Suffix;

    /// <summary>Whether a scene is one that plays a game: a stage map or one of the two arenas.</summary>
    public static bool Is_Game_Scene(string name) =>
        name != null && (name.EndsWith(Game_Scene_Suffix, StringComparison.Ordinal) || name is Survival_Scene or Boss_Scene);
}

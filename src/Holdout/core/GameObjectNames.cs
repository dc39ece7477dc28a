using System.Globalization;

namespace Holdout.Core;

/// <summary>
/// The names of the scene objects that other code finds by name: what every scene has, and the fixed parts of
/// a game scene. The UI templates' objects are named after their templates (<see cref="ResourcePaths"/>).
/// </summary>
public static class GameObjectNames
{
    // Every scene.
    public const string Canvas = "Canvas";
    public const string EventSystem = "EventSystem";

    /// <summary>The keys' focus ring, drawn over the item in focus of a panel.</summary>
    public const string Focus_Ring = "Focus_Ring";

    /// <summary>The display page's window-mode row, whose change asks to be kept or goes back by itself.</summary>
    public const string Window_Mode_Row = "Window_Mode_Row";

    // A game scene: the controller, the HUD, the camera rig and the map's fixed points.
    public const string GamePlay_Script_OJ = "GamePlay_Script_OJ";
    public const string Game_UI_Panel = "Game_UI_Panel";
    public const string GameOver_UI_Panel = "GameOver_UI_Panel";
    public const string Result_UI_Panel = "Result_UI_Panel";
    public const string Tutorial_Box = "Tutorial_Box";
    public const string Camera_SET = "Camera_SET";
    public const string Play_Camera_Rotation = "Play_Camera_Rotation";
    public const string Play_Camera = "Play_Camera";
    public const string Weapon_Camera = "Weapon_Camera";
    public const string Weapon_SET = "Weapon_SET";
    public const string Move_End_Pos = "Move_End_Pos";
    public const string Respawn_Pos_Suffix = "_Respawn_Pos";
    public const string Boss_Respawn_Pos_Suffix = "_Boss_Respawn_Pos";

    // Names made once: spawns and the boss's moves find these points during a fight, which must not make strings.
    private const int Named_Points_MAX = 16;
    private static readonly string[] Respawn_Pos_Names = Numbered(1, Named_Points_MAX, Respawn_Pos_Suffix);
    private static readonly string[] Boss_Respawn_Pos_Names = Numbered(1, Named_Points_MAX, Boss_Respawn_Pos_Suffix);

    /// <summary>Zombies are named after their id; the names of this many ids are made before any game.</summary>
    public const int Zombie_Names_Ready = 1024;
    private static readonly string[] Zombie_Names = Numbered(0, Zombie_Names_Ready, "");

    /// <summary>Spawn point n of a map, counted from 1: "1_Respawn_Pos" …</summary>
    public static string Respawn_Pos(int n) => n >= 1 && n <= Named_Points_MAX
        ? Respawn_Pos_Names[n - 1]
        : n.ToString(CultureInfo.InvariantCulture) + Respawn_Pos_Suffix;

    /// <summary>The boss's appearance point n, counted from 1: "1_Boss_Respawn_Pos" …</summary>
    public static string Boss_Respawn_Pos(int n) => n >= 1 && n <= Named_Points_MAX
        ? Boss_Respawn_Pos_Names[n - 1]
        : n.ToString(CultureInfo.InvariantCulture) + Boss_Respawn_Pos_Suffix;

    /// <summary>The object name of the zombie with this id: the id in digits.</summary>
    public static string Zombie(int id) => id >= 0 && id < Zombie_Names_Ready
        ? Zombie_Names[id]
        : id.ToString(CultureInfo.InvariantCulture);

    private static string[] Numbered(int first, int count, string suffix)
    {
        var names = new string[count];
        for (int i = 0; i < count; i++) names[i] = (first + i).ToString(CultureInfo.InvariantCulture) + suffix;
        return names;
    }
}

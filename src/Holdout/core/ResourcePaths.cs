namespace Holdout.Core;

/// <summary>
/// Where the game's templates and atlases are registered and loaded: each template by its folder and name, a
/// UI template's object being named after it. The data tables and text files keep their paths with the tables
/// (<see cref="Data.ALLDATA"/>).
/// </summary>
public static class ResourcePaths
{
    // Folders.
    public const string MainMenu_Prefab = "0_MainMenu_Prefab/";
    public const string Char_Prefab = "2_Char_Prefab/";
    public const string Tutorial_Prefab = "4_Tutorial_Prefab/";
    public const string Effect_Prefab = "10_Effect_Prefab/";
    public const string Common_Prefab = "100_Common_Prefab/";
    public const string Image = "101_Image/";

    // UI templates, by name within their folder.
    public const string First_Loading_Panel = "First_Loading_Panel";
    public const string Loading_Panel = "Loading_Panel";
    public const string Loading_Rotation_UI_Panel = "Loading_Rotation_UI_Panel";
    public const string Ad_No_Panel = "Ad_No_Panel";
    public const string Get_Gold_Panel = "Get_Gold_Panel";
    public const string Application_Quit_Panel = "Application_Quit_Panel";
    public const string Weapon_Unlock_Panel = "Weapon_Unlock_Panel";
    public const string Tutorial_Panel_Prefix = "Tutorial_Panel_";
    public const string Save_Notice = "Save_Notice";
    public const string Ad_Panel = "Ad_Panel";
    public const string Option_Panel = "Option_Panel";
    public const string Display_Confirm_Panel = "Display_Confirm_Panel";
    public const string Damage_Num_OJ = "Damage_Num_OJ";
    public const string Mission_UI_Panel = "Mission_UI_Panel";
    public const string Mission_List_Item = "Mission_List_Item";

    /// <summary>The template of tutorial n within <see cref="Tutorial_Prefab"/>: "Tutorial_Panel_1" …</summary>
    public static string Tutorial_Panel(int n) => Tutorial_Panel_Prefix + n;

    public const string SoundManager = Common_Prefab + "SoundManager";

    // What shots, blasts and zombies leave behind or set flying.
    public const string Bullet_Mark = Effect_Prefab + "Bullet_Mark";
    public const string Hit_Blood = Effect_Prefab + "Hit_Blood";
    public const string Emeny_Throw = Effect_Prefab + "Emeny_Throw";
    public const string Boss_Emeny_Throw = Effect_Prefab + "Boss_Emeny_Throw";
    public const string Emeny_Throw_Destroy = Effect_Prefab + "Emeny_Throw_Destroy";
    public const string Shot_Laser = Effect_Prefab + "Shot_Laser";
    public const string Launcher_Shell_OJ = Effect_Prefab + "Launcher_Shell_OJ";
    public const string RPG_Rocket_OJ = Effect_Prefab + "RPG_Rocket_OJ";
    public const string Launcher_Shell_Explosion = Effect_Prefab + "Launcher_Shell_Explosion";
    public const string Grenade_OJ = Effect_Prefab + "Grenade_OJ";
    public const string Grenade_Explosion = Effect_Prefab + "Grenade_Explosion";
    public const string Boss_Disappear_Effect = Effect_Prefab + "Boss_Disappear_Effect";
    public const string Zombie_Blood_Burst = Effect_Prefab + "Zombie_Blood_Burst";
    public const string Damage_Num = Effect_Prefab + Damage_Num_OJ;

    // Sprite atlases.
    public const string SpritePacker_UI = Image + "SpritePacker_UI";
    public const string SpritePacker_CARD = Image + "SpritePacker_CARD";

    /// <summary>The template of a zombie kind: "2_Char_Prefab/20000" …; the boss is kind 40000.</summary>
    public static string Char(int kind) => Char_Prefab + kind.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

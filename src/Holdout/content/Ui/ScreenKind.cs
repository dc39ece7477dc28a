namespace Holdout.Content.Ui;

/// <summary>The screens whose controls the tutorials point at.</summary>
public enum ScreenKind
{
    Home,
    Stage_Select,
    Weapon_Setting,
    Weapon_Menu,
    Game_Hud,
}

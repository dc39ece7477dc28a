namespace Holdout.Data;

/// <summary>The keyboard's actions in a game, each bound to one key the player may change.</summary>
public enum GAME_ACTION
{
    Fire = 0,
    Reload,
    Grenade,
    Change_Weapon,
    Zoom,
    Count
}

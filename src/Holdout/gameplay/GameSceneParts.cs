using Holdout.Content.Maps;
using Holdout.Weapons.Models;

namespace Holdout.Gameplay;

/// <summary>What one game scene was built from, for the developer views and the tests.</summary>
public sealed class GameSceneParts
{
    public GameSceneParts(MapInstance map, GameSceneRig rig, IReadOnlyList<WeaponModel> weapons, GAMEPLAY_Script game)
    {
        Map = map;
        Rig = rig;
        Weapons = weapons;
        Game = game;
    }

    public MapInstance Map { get; }
    public GameSceneRig Rig { get; }
    public IReadOnlyList<WeaponModel> Weapons { get; }
    public GAMEPLAY_Script Game { get; }
}

/*
 * Loads the first stage's game scene in the real game and checks the weapons it registers, then
 * lets the opening zombies walk for six seconds. GameSceneRigFixture supplies the running game,
 * and its Load returns once play is under way, so zombies and weapons can be read straight away.
 */
using System.Numerics;
using Holdout.Content.Maps;
using Holdout.Core;
using Holdout.Enemies;
using Holdout.Engine.Navigation;
using Holdout.Engine.Scenes;

namespace Holdout.Tests.GameScenes;

/// <summary>The first stage's scene from end to end: the game takes up its weapons, and its zombies walk in.</summary>
public sealed class FirstGameSceneTests : IDisposable
{
    /// <summary>
    /// Not a shared class fixture: xUnit makes a new instance for each test, so walking zombies do
    /// not carry over.
    /// </summary>
    private readonly GameSceneRigFixture _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_game_registers_every_weapon_model_and_holds_only_the_first_pistol_in_view()
    {
        var game = _rig.Load(SceneNames.Game_Scene(1), stage: 1);
        Assert.Equal(game.Weapon_Set_Script.Weapon_3D_OJ.Length, game.Weapon_Script.Count);
        Assert.Equal(_rig.G.Hub.First_Weapon_Index, game.Player_Gun_Index);
        // Comparing the two booleans checks both sides: the held weapon must be active and the
        // others must not be.
        foreach (var (index, weapon) in game.Weapon_Script)
            Assert.Equal(index == game.Player_Gun_Index, weapon.GameObject.ActiveInHierarchy);
        Assert.Same(game.Weapon_Script[game.Player_Gun_Index].Shot_Start_Transform, game.Shot_Hit_Start_Transform);
        Assert.Empty(_rig.G.Errors);
    }

    [Fact]
    public void The_opening_zombies_walk_from_their_spawn_points_toward_the_player()
    {
        var game = _rig.Load(SceneNames.Game_Scene(1), stage: 1);
        var end = GameObject.Find(GameObjectNames.Move_End_Pos).Transform.Position;
        Assert.Equal(3, game.Zombie_Script.Count);
        var start = game.Zombie_Script.Values.ToDictionary(z => z, z => Vector3.Distance(z.Transform.Position, end));
        Assert.All(start.Values, d => Assert.InRange(d, 12f, 26f));
        // At 60 frames a second this is 360 frames, or six seconds of game time.
        _rig.G.Host.Frames(60 * 6);
        foreach (var (zombie, before) in start)
        {
            float now = Vector3.Distance(zombie.Transform.Position, end);
            // A zombie that started 20 m away must now be nearer than 18 m.
            Assert.True(now < before - 2f, $"zombie {zombie.Zombie_Name} got from {before:0.0} m to {now:0.0} m of the player in 6 s");
            Assert.True(NavigationWorld.Install(_rig.G.World).Grid.IsWalkable(zombie.Transform.Position), $"zombie {zombie.Zombie_Name} walked into a wall");
        }
    }
}

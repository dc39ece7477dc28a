/*
 * Loads the game scenes one by one and checks what the controllers rely on: named objects,
 * references between controllers, colliders with their tags, and the split of layers between two
 * cameras. The tests share one running game through the class fixture, and each starts with Load,
 * which returns once play is under way. Objects are found by name in the current world, so the
 * constructor makes the fixture's world current first.
 */
using System.Numerics;
using Holdout.Core;
using Holdout.Engine.Physics;
using Holdout.Engine.Rendering;
using Holdout.Engine.Scenes;
using Holdout.Gameplay;
using Holdout.Gameplay.Hud;

namespace Holdout.Tests.GameScenes;

/// <summary>Every game scene builds with the whole of what the game's controllers look up in it.</summary>
public sealed class GameSceneContractTests : IClassFixture<GameSceneRigFixture>
{
    private readonly GameSceneRigFixture _rig;

    public GameSceneContractTests(GameSceneRigFixture rig) => _rig = rig.Make_Current();

    public static IEnumerable<object[]> Scenes => GameSceneBuilder.Scene_Names.Select(s => new object[] { s });

    /// <summary>
    /// Wraps the engine's lookup so that a missing object fails with its name and not with a null
    /// reference further on.
    /// </summary>
    private static GameObject Find(string name)
    {
        var go = GameObject.Find(name);
        Assert.True(go != null, $"no object named '{name}'");
        return go;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_scene_has_every_named_object_with_the_controllers_wired_to_each_other(string scene)
    {
        var game = _rig.Load(scene);
        Find(GameObjectNames.Canvas);
        Find(GameObjectNames.EventSystem);
        // Same, not merely non-null: a second copy of a controller in the scene would be caught
        // here.
        Assert.Same(game, Find(GameObjectNames.GamePlay_Script_OJ).GetComponent<GAMEPLAY_Script>());
        var camera = Find(GameObjectNames.Camera_SET).GetComponent<GAMECAMERA_Script>();
        var hud = Find(GameObjectNames.Game_UI_Panel).GetComponent<GAME_UI_Script>();
        Assert.Same(camera, game.GameCamera_Script);
        Assert.Same(hud, game.Game_UI_Script);
        Assert.NotNull(game.Weapon_Set_Script);
        Assert.NotNull(game.Tutorial_Box_OJ);
        Assert.Equal(GameObjectNames.Canvas, hud.Transform.Parent.GameObject.Name);
        Assert.Same(camera.Play_Camera_OJ, camera.Play_Camera.Transform);
        Assert.NotSame(camera.Play_Camera_Rotation_OJ, camera.Play_Camera_OJ.Parent);
        Assert.NotNull(camera.Pixelation_Script);
        Find(GameObjectNames.Move_End_Pos);
        for (int i = 1; i <= 6; i++) Find(GameObjectNames.Respawn_Pos(i));
        for (int i = 1; i <= 9; i++) Find(GameObjectNames.Boss_Respawn_Pos(i));
        // The numbering must stop at 6 and 9. The engine's own Find is used because the helper
        // above fails on a missing object.
        Assert.Null(GameObject.Find(GameObjectNames.Respawn_Pos(7)));
        Assert.Null(GameObject.Find(GameObjectNames.Boss_Respawn_Pos(10)));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Barrels_and_walls_are_solid_and_tagged_for_the_shot(string scene)
    {
        var game = _rig.Load(scene);
        Assert.InRange(game.Barrel_OJ.Length, 1, 3);
        foreach (var barrel in game.Barrel_OJ)
        {
            Assert.Equal(GameTags.Barrel, barrel.Tag);
            Assert.NotNull(barrel.GetComponent<Collider>());
            // Barrels stand at the root, outside Map, whose colliders must all carry the wall tag
            // at the end of this test.
            Assert.Null(barrel.Transform.Parent);
        }

        // A ray straight down the lane from the eye ends on something tagged as a wall: the ground at least.
        var eye = Find(GameObjectNames.Camera_SET).Transform.Position;
        // The ray drops 0.3 m for each metre forward, so an eye 1.5 m up would meet flat ground 5
        // m ahead, well inside the 200 m reach.
        Assert.True(Physics.Raycast(eye, Vector3.Normalize(new Vector3(0f, -0.3f, 1f)), out var hit, 200f));
        Assert.Equal(GameTags.WALL, hit.Collider.Tag);
        Assert.Equal(GameTags.WALL, hit.GameObject.Tag);
        var walls = new List<Collider>();
        Find("Map").GetComponentsInChildren(walls);
        // The whole map draws as a handful of merged meshes, not one per prop.
        var meshes = new List<MeshRenderer>();
        Find("Map").GetComponentsInChildren(meshes);
        Assert.InRange(meshes.Count, 1, 4);
        // Assert.All passes on an empty list, so this count must come with the tag check below.
        Assert.True(walls.Count > 10, $"only {walls.Count} colliders in the map");
        Assert.All(walls, c => Assert.Equal(GameTags.WALL, c.Tag));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_play_camera_shows_the_world_and_the_weapon_camera_only_the_weapon_over_it(string scene)
    {
        var game = _rig.Load(scene);
        var cam = game.GameCamera_Script;
        int weapon = LayerMask.NameToLayer(GameLayers.Weapon);
        // The play camera must skip the weapon layer, or the gun would be drawn twice, once by
        // each camera.
        Assert.False(cam.Play_Camera.Sees(weapon));
        Assert.True(cam.Play_Camera.Sees(0));
        Assert.True(cam.Play_Camera.Sees(LayerMask.NameToLayer(GameLayers.Head_Shot_Target)));
        // The mask must be exactly one bit: were the weapon layer number 8, it would be 256.
        Assert.Equal(1 << weapon, cam.Weapon_Camera.CullingMask);
        // Clearing depth alone keeps the picture already drawn but forgets its distances, so a
        // near wall cannot cut into the gun. That works only if this camera draws later, hence the
        // higher Depth below.
        Assert.Equal(CameraClearMode.Depth, cam.Weapon_Camera.ClearMode);
        Assert.True(cam.Weapon_Camera.Depth > cam.Play_Camera.Depth);

        var renderers = new List<MeshRenderer>();
        // Inactive models are included because weapons that are not in hand are switched off.
        foreach (var model in game.Weapon_Set_Script.Weapon_3D_OJ) model.GetComponentsInChildren(renderers, includeInactive: true);
        Assert.NotEmpty(renderers);
        Assert.All(renderers, r => Assert.Equal(weapon, r.GameObject.Layer));
        var world = new List<MeshRenderer>();
        Find("Map").GetComponentsInChildren(world);
        // The other half of the split: a map mesh on the weapon layer would vanish from the play
        // camera and be drawn over the world.
        Assert.All(world, r => Assert.NotEqual(weapon, r.GameObject.Layer));
    }
}

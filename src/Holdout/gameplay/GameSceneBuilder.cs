using System.Numerics;
using Holdout.Content.Maps;
using Holdout.Content.Scenes;
using Holdout.Core;
using Holdout.Engine;
using Holdout.Engine.Physics;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;
using Holdout.Gameplay.EndScreens;
using Holdout.Gameplay.Hud;
using Holdout.Weapons;
using Holdout.Weapons.Models;

namespace Holdout.Gameplay;

/// <summary>
/// Builds the game scenes: a map, the player's camera rig with every weapon model in the weapon camera's
/// view, the game controller on "GamePlay_Script_OJ", the HUD and the pause and end screens on the canvas,
/// and the references between them.
/// One builder for every map: "1_Game_Scene" … "6_Game_Scene", "Survival_Scene" and "Boss_Scene".
/// </summary>
public static class GameSceneBuilder
{
    /// <summary>The game scenes' names, stage maps first.</summary>
    public static IReadOnlyList<string> Scene_Names => MapCatalog.Scenes;

    public static void Register(World world)
    {
        foreach (var name in Scene_Names)
        {
            string scene = name;
            world.Scenes.Register(new SceneDefinition(scene, _ => Build(scene), 4));
        }
    }

    /// <summary>Builds one game scene into the scene being loaded and returns what was made.</summary>
    public static GameSceneParts Build(string sceneName)
    {
        var canvas = SceneKit.Canvas();
        SceneKit.EventSystem();

        var map = MapCatalog.Create(sceneName).Build();
        int weaponLayer = LayerMask.NameToLayer(GameLayers.Weapon);
        var rig = GameSceneRig.Build(map.PlayerPosition, weaponLayer);
        var camera = rig.Rig.AddComponent<GAMECAMERA_Script>();
        camera.Play_Camera_Rotation_OJ = rig.Holder;
        camera.Play_Camera_OJ = rig.PlayCameraObject;
        camera.Play_Camera = rig.PlayCamera;
        camera.Weapon_Camera = rig.WeaponCamera;
        camera.Pixelation_Script = rig.Pixelation;
        camera.MotionBlur_Script = rig.MotionBlur;

        var weapons = WeaponSceneKit.Build_All(rig.WeaponSet, weaponLayer);
        var set = rig.WeaponSet.GameObject.AddComponent<WEAPON_SET_Script>();
        set.Weapon_3D_OJ = weapons.Select(w => w.Root).ToArray();
        set.Build_Index();

        var hud = GameHudBuilder.Build(canvas.Transform);
        var tutorialBox = Tutorial_Box(canvas.Transform);

        Arena_Mode(sceneName);
        var controllerObject = new GameObject(GameObjectNames.GamePlay_Script_OJ);
        var game = controllerObject.AddComponent<GAMEPLAY_Script>();
        game.GameCamera_Script = camera;
        game.Game_UI_Script = hud.GetComponent<GAME_UI_Script>();
        game.Weapon_Set_Script = set;
        game.Tutorial_Box_OJ = tutorialBox;
        game.Barrel_OJ = map.Barrels.ToArray();
        camera.GamePlay_Script = game;
        GamePanelsBuilder.Build(canvas.Transform, game);
        return new GameSceneParts(map, rig, weapons, game);
    }

    /// <summary>
    /// The arenas are only ever played in their own mode; a developer starting one straight from the command
    /// line has come through no menu, so the mode is set here, before the game controller reads it.
    /// </summary>
    private static void Arena_Mode(string sceneName)
    {
        if (sceneName != SceneNames.Survival_Scene && sceneName != SceneNames.Boss_Scene) return;
        var hub = Link_Script.i;
        hub.Play_Mode = sceneName == SceneNames.Survival_Scene ? PLAY_MODE.SURVIVAL : PLAY_MODE.BOSS;
    }

    /// <summary>
    /// The frame of the first-game tutorial: an outline over the left half of the screen, where a finger turns
    /// the view. It never takes the pointer, so the drag it points at still works through it.
    /// </summary>
    private static GameObject Tutorial_Box(Transform canvas)
    {
        var go = new GameObject(GameObjectNames.Tutorial_Box, canvas);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = new Vector2(0.02f, 0.2f);
        rt.AnchorMax = new Vector2(0.48f, 0.92f);
        rt.SizeDelta = Vector2.Zero;
        var img = go.AddComponent<Image>();
        img.Color = new Color(1f, 0.85f, 0.2f, 0.08f);
        img.BorderWidth = 4f;
        img.BorderColor = new Color(1f, 0.85f, 0.2f, 0.9f);
        img.CornerRadius = 18f;
        img.RaycastTarget = false;
        go.SetActive(false);
        return go;
    }
}

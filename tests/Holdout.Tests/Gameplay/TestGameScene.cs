/*
 * Builds a small playable game scene in code, with the objects the game scripts look up by name
 * and the references they are given directly. Build makes the canvas first, then the camera rig,
 * the HUD and the weapon models, and adds the controller script once the parts it refers to exist.
 * The pause and end panels come last, since their builder takes the finished controller. Names
 * come mostly from shared constants, so a lookup by name finds the same object here as in a map
 * scene.
 */
using System.Numerics;
using Holdout.Content.Scenes;
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Physics;
using Holdout.Engine.Rendering;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;
using Holdout.Gameplay;
using Holdout.Gameplay.EndScreens;
using Holdout.Gameplay.Hud;
using Holdout.Weapons;

namespace Holdout.Tests.Gameplay;

/// <summary>
/// The game scene's contract objects and nothing else, standing in for a map scene that is not registered:
/// canvas, HUD and the pause and end screens, the controller, the camera rig with its two cameras and the
/// pixelation effect, a weapon object for every weapon row, three barrels, the walking destination and the
/// spawn points.
/// </summary>
public static class TestGameScene
{
    public static void Build(Scene scene)
    {
        var canvas = SceneKit.Canvas();
        SceneKit.EventSystem();

        // The object is made early, but its script is added near the end, when the camera, HUD,
        // weapons and barrels are ready to be assigned.
        var controller = new GameObject(GameObjectNames.GamePlay_Script_OJ);

        var rig = new GameObject(GameObjectNames.Camera_SET);
        rig.Transform.Position = new Vector3(0f, 1.6f, 0f);
        // The rotation holder and the play camera are siblings under the rig. The weapon camera
        // hangs under the play camera and the weapon set under the weapon camera, so the models
        // follow the view.
        var holder = new GameObject(GameObjectNames.Play_Camera_Rotation, rig.Transform);
        var playCamera = new GameObject(GameObjectNames.Play_Camera, rig.Transform);
        var play = playCamera.AddComponent<Camera>();
        var pixelation = playCamera.AddComponent<PixelationEffect>();
        var blur = playCamera.AddComponent<MotionBlurEffect>();
        var weaponCamera = new GameObject(GameObjectNames.Weapon_Camera, playCamera.Transform);
        var weapon = weaponCamera.AddComponent<Camera>();
        weapon.Depth = 1f;

        var hud = GameHudBuilder.Build(canvas.Transform).GetComponent<GAME_UI_Script>();

        var set = new GameObject(GameObjectNames.Weapon_SET, weaponCamera.Transform);
        var models = new List<GameObject>();
        foreach (var pair in ALLDATA.WEAPON_DATA)
        {
            // The model is named after its weapon key, written with the invariant culture so that
            // the machine's language settings cannot change it.
            var model = new GameObject(pair.Key.ToString(System.Globalization.CultureInfo.InvariantCulture), set.Transform);
            var muzzle = new GameObject("Muzzle", model.Transform);
            muzzle.Transform.LocalPosition = new Vector3(0.2f, -0.15f, 0.6f);
            // Each weapon gets its own muzzle transform, which the game takes over as the start of
            // its shots when that weapon is in hand.
            model.AddComponent<WEAPON_Script>().Shot_Start_Transform = muzzle.Transform;
            models.Add(model);
        }
        var weaponSet = set.AddComponent<WEAPON_SET_Script>();
        weaponSet.Weapon_3D_OJ = models.ToArray();
        // The index is built after the model array is assigned, because it has nothing to work on
        // before that.
        weaponSet.Build_Index();

        var cameraScript = rig.AddComponent<GAMECAMERA_Script>();
        cameraScript.Play_Camera_Rotation_OJ = holder.Transform;
        cameraScript.Play_Camera_OJ = playCamera.Transform;
        cameraScript.Play_Camera = play;
        cameraScript.Weapon_Camera = weapon;
        cameraScript.Pixelation_Script = pixelation;
        cameraScript.MotionBlur_Script = blur;

        var barrels = new GameObject[3];
        for (int i = 0; i < barrels.Length; i++)
        {
            barrels[i] = new GameObject("Barrel_" + i) { Tag = GameTags.Barrel };
            // The three barrels stand in a row at x -4, 0 and 4, 12 units ahead.
            barrels[i].Transform.Position = new Vector3(-4f + 4f * i, 0.5f, 12f);
            barrels[i].AddComponent<BoxCollider>();
        }

        var tutorialBox = new GameObject("Tutorial_Box_OJ", canvas.Transform);
        tutorialBox.AddComponent<RectTransform>().Stretch();

        new GameObject(GameObjectNames.Move_End_Pos).Transform.Position = new Vector3(0f, 0f, 3f);
        // Spawn point names count from 1, so the offset uses i - 1: the six points run from x -10
        // to 10 in steps of 4.
        for (int i = 1; i <= 6; i++)
            new GameObject(GameObjectNames.Respawn_Pos(i)).Transform.Position = new Vector3(-10f + 4f * (i - 1), 0f, 30f);
        // The nine boss points run from x -8 to 8 in steps of 2, five units nearer than the
        // ordinary ones.
        for (int i = 1; i <= 9; i++)
            new GameObject(GameObjectNames.Boss_Respawn_Pos(i)).Transform.Position = new Vector3(-8f + 2f * (i - 1), 0f, 25f);

        var game = controller.AddComponent<GAMEPLAY_Script>();
        game.GameCamera_Script = cameraScript;
        game.Game_UI_Script = hud;
        game.Weapon_Set_Script = weaponSet;
        game.Barrel_OJ = barrels;
        game.Tutorial_Box_OJ = tutorialBox;
        GamePanelsBuilder.Build(canvas.Transform, game);
    }
}

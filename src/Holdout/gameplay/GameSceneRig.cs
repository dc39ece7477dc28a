using System.Numerics;
using Holdout.Core;
using Holdout.Engine.Physics;
using Holdout.Engine.Rendering;
using Holdout.Engine.Scenes;

namespace Holdout.Gameplay;

/// <summary>
/// The player's camera rig of a game scene. "Camera_SET" stands where the player's eyes are (it is also the
/// player's body for thrown objects); under it the rotation holder that the drag turns, and beside the holder,
/// not under it, the play camera that eases after it. The weapon camera rides on the play camera and shows
/// only the weapon layer over the world; the weapon models hang from the weapon holder in front of it.
/// </summary>
public sealed class GameSceneRig
{
    /// <summary>Eye height above the player's feet.</summary>
    public const float EyeHeight = 1.6f;

    public GameObject Rig { get; private set; }
    public Transform Holder { get; private set; }
    public Transform PlayCameraObject { get; private set; }
    public Camera PlayCamera { get; private set; }
    public Camera WeaponCamera { get; private set; }
    public PixelationEffect Pixelation { get; private set; }
    public MotionBlurEffect MotionBlur { get; private set; }
    public Transform WeaponSet { get; private set; }

    public static GameSceneRig Build(Vector3 feet, int weaponLayer)
    {
        var r = new GameSceneRig();
        r.Rig = new GameObject(GameObjectNames.Camera_SET) { Tag = GameTags.Player };
        r.Rig.Transform.Position = feet + new Vector3(0f, EyeHeight, 0f);
        // The player's body: what thrown objects and blows hit. A trigger, so shots from inside pass out of it.
        var body = r.Rig.AddComponent<SphereCollider>();
        body.Radius = 0.45f;
        body.IsTrigger = true;

        r.Holder = new GameObject(GameObjectNames.Play_Camera_Rotation, r.Rig.Transform).Transform;

        var play = new GameObject(GameObjectNames.Play_Camera, r.Rig.Transform);
        r.PlayCameraObject = play.Transform;
        r.PlayCamera = play.AddComponent<Camera>();
        r.PlayCamera.FieldOfView = 60f;
        r.PlayCamera.NearClipPlane = 0.15f;
        r.PlayCamera.FarClipPlane = 170f;
        r.PlayCamera.ClearMode = CameraClearMode.Skybox;
        r.PlayCamera.CullingMask = LayerMask.Everything & ~(1 << weaponLayer);
        r.Pixelation = play.AddComponent<PixelationEffect>();
        r.Pixelation.Enabled = false;
        r.MotionBlur = play.AddComponent<MotionBlurEffect>();
        r.MotionBlur.Enabled = false;

        var weapon = new GameObject(GameObjectNames.Weapon_Camera, play.Transform);
        r.WeaponCamera = weapon.AddComponent<Camera>();
        r.WeaponCamera.Depth = 1f;
        r.WeaponCamera.ClearMode = CameraClearMode.Depth;
        r.WeaponCamera.CullingMask = 1 << weaponLayer;
        r.WeaponCamera.FieldOfView = 50f;
        r.WeaponCamera.NearClipPlane = 0.01f;
        r.WeaponCamera.FarClipPlane = 6f;

        r.WeaponSet = new GameObject(GameObjectNames.Weapon_SET, weapon.Transform) { Layer = weaponLayer }.Transform;
        return r;
    }
}

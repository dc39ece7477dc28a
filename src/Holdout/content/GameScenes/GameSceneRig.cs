using System.Numerics;
using Holdout.Core;
using Holdout.Engine.Physics;
using Holdout.Engine.Rendering;
using Holdout.Engine.Scenes;

namespace Holdout.Content.GameScenes;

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
        r.Rig = new GameObject(GameObjectNames.Camera_SET) { tag = GameTags.Player };
        r.Rig.transform.position = feet + new Vector3(0f, EyeHeight, 0f);
        // The player's body: what thrown objects and blows hit. A trigger, so shots from inside pass out of it.
        var body = r.Rig.AddComponent<SphereCollider>();
        body.radius = 0.45f;
        body.isTrigger = true;

        r.Holder = new GameObject(GameObjectNames.Play_Camera_Rotation, r.Rig.transform).transform;

        var play = new GameObject(GameObjectNames.Play_Camera, r.Rig.transform);
        r.PlayCameraObject = play.transform;
        r.PlayCamera = play.AddComponent<Camera>();
        r.PlayCamera.fieldOfView = 60f;
        r.PlayCamera.nearClipPlane = 0.15f;
        r.PlayCamera.farClipPlane = 170f;
        r.PlayCamera.clearFlags = CameraClearFlags.Skybox;
        r.PlayCamera.cullingMask = LayerMask.Everything & ~(1 << weaponLayer);
        r.Pixelation = play.AddComponent<PixelationEffect>();
        r.Pixelation.enabled = false;
        r.MotionBlur = play.AddComponent<MotionBlurEffect>();
        r.MotionBlur.enabled = false;

        var weapon = new GameObject(GameObjectNames.Weapon_Camera, play.transform);
        r.WeaponCamera = weapon.AddComponent<Camera>();
        r.WeaponCamera.depth = 1f;
        r.WeaponCamera.clearFlags = CameraClearFlags.Depth;
        r.WeaponCamera.cullingMask = 1 << weaponLayer;
        r.WeaponCamera.fieldOfView = 50f;
        r.WeaponCamera.nearClipPlane = 0.01f;
        r.WeaponCamera.farClipPlane = 6f;

        r.WeaponSet = new GameObject(GameObjectNames.Weapon_SET, weapon.transform) { layer = weaponLayer }.transform;
        return r;
    }
}

using System.Numerics;
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine;
using Holdout.Engine.Rendering;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Gameplay;

/// <summary>
/// The camera rig on "Camera_SET": the play camera follows the drag's rotation holder with some smoothing, shakes
/// with shots, blasts and blows, and turns coarse for a moment when the player is hit. Where this object stands
/// is where the player stands.
/// </summary>
public sealed class GAMECAMERA_Script : Component
{
    public GAMEPLAY_Script GamePlay_Script;
    public Transform Play_Camera_Rotation_OJ;
    public Transform Play_Camera_OJ;
    public Camera Play_Camera;
    public Camera Weapon_Camera;
    public MotionBlurEffect MotionBlur_Script;
    public float Shake_Time;
    public float Shake_Size;
    public PixelationEffect Pixelation_Script;
    public float Pixelation_Time;

    private const float Smoothing = 0.6f;
    private const float Pixelation_Ease = 0.3f;

    // The references are set with the scene after the component is added, so the look-ups wait for Start.
    protected override void Start()
    {
        GamePlay_Script = GameObject.Find(GameObjectNames.GamePlay_Script_OJ)?.GetComponent<GAMEPLAY_Script>();
        Find_Rig();
        if (MotionBlur_Script != null) MotionBlur_Script.Enabled = false;
        if (Pixelation_Script != null) Pixelation_Script.Enabled = false;
    }

    // A rig built without its references set still works: the first camera below is the play camera.
    private void Find_Rig()
    {
        if (Play_Camera == null)
        {
            var cameras = new List<Camera>();
            GameObject.GetComponentsInChildren(cameras, true);
            if (cameras.Count > 0) Play_Camera = cameras[0];
            if (Weapon_Camera == null && cameras.Count > 1) Weapon_Camera = cameras[1];
        }
        if (Play_Camera_OJ == null) Play_Camera_OJ = Play_Camera?.Transform;
        if (Play_Camera_Rotation_OJ == null) Play_Camera_Rotation_OJ = Play_Camera_OJ?.Parent;
        if (Pixelation_Script == null) Pixelation_Script = Play_Camera?.GetComponent<PixelationEffect>();
        if (MotionBlur_Script == null) MotionBlur_Script = Play_Camera?.GetComponent<MotionBlurEffect>();
    }

    // The game works in the weapons' own fields of view; the cameras show them times the player's scale, so a
    // zoom keeps its ratio whatever the scale.
    private float Fov_Scale => PlayerSettings.Of(GameObject.World).Field_Of_View_Scale;

    public float Play_Camera_FOV
    {
        get => Play_Camera != null ? Play_Camera.FieldOfView / Fov_Scale : 60f;
        set { if (Play_Camera != null) Play_Camera.FieldOfView = value * Fov_Scale; }
    }

    public float Weapon_Camera_FOV
    {
        get => Weapon_Camera != null ? Weapon_Camera.FieldOfView / Fov_Scale : 60f;
        set { if (Weapon_Camera != null) Weapon_Camera.FieldOfView = value * Fov_Scale; }
    }

    /// <summary>Re-applies the field of view after the player changed its scale (the game's own values stay).</summary>
    public void Fov_Scale_Changed(float old_Scale)
    {
        if (old_Scale <= 0f) return;
        if (Play_Camera != null) Play_Camera.FieldOfView = Play_Camera.FieldOfView / old_Scale * Fov_Scale;
        if (Weapon_Camera != null) Weapon_Camera.FieldOfView = Weapon_Camera.FieldOfView / old_Scale * Fov_Scale;
    }

    /// <summary>Moves both fields of view the given share of the way toward theirs, as a zoom eases in or out.</summary>
    public void Camera_FOV_Ease(float play_FOV, float weapon_FOV, float share)
    {
        Play_Camera_FOV += (play_FOV - Play_Camera_FOV) * share;
        Weapon_Camera_FOV += (weapon_FOV - Weapon_Camera_FOV) * share;
    }

    /// <summary>Starts a shake, as strong as the player's setting allows; a new one replaces the one running.</summary>
    public void Camera_Shake_Time(float _Shake_Time, float _Shake_Size)
    {
        float strength = PlayerSettings.Of(GameObject.World).Shake_Strength;
        Shake_Time = strength > 0f ? _Shake_Time : 0f;
        Shake_Size = _Shake_Size * strength;
    }

    /// <summary>
    /// The screen turns coarse at once and eases back over the given time; the player's strength sets how
    /// coarse, and at off the screen stays sharp.
    /// </summary>
    public void Camera_Pixelation_Time(float _Pixelation_Time)
    {
        float strength = PlayerSettings.Of(GameObject.World).Pixelation_Strength;
        if (strength <= 0f) return;
        Pixelation_Time = _Pixelation_Time;
        if (Pixelation_Script == null) return;
        Pixelation_Script.Enabled = true;
        Pixelation_Script.BlockCount = PixelationEffect.Fine + (PixelationEffect.Coarse - PixelationEffect.Fine) * strength;
    }

    // After everything else has moved. The view moves only while it is live (a pause freezes it), but the
    // hit's coarseness eases back in every state, since the world is drawn in all of them: a hit just before
    // the last kill must not leave the win countdown and the result screen coarse.
    protected override void LateUpdate()
    {
        if (GamePlay_Script == null || Play_Camera_OJ == null) return;
        float dt = Time.DeltaTime;
        Pixelation_Step(dt);
        var state = GamePlay_Script.GamePlay_State;
        if (state != GAMEPLAY_STATE.GAME_PLAY && state != GAMEPLAY_STATE.TUTORIAL
            && state != GAMEPLAY_STATE.GAME_OVER_INIT && state != GAMEPLAY_STATE.GAME_OVER) return;
        Shake_Step(dt);
        if (Play_Camera_Rotation_OJ != null)
            Play_Camera_OJ.Rotation = Quaternion.Slerp(Play_Camera_OJ.Rotation, Play_Camera_Rotation_OJ.Rotation, Smoothing);
    }

    private void Shake_Step(float dt)
    {
        if (Shake_Time <= 0f) return;
        Shake_Time = MathF.Max(0f, Shake_Time - dt);
        var random = GameObject.World.Random;
        var e = MathUtil.ToEulerDegrees(Play_Camera_OJ.Rotation);
        e.X += random.Range(-Shake_Size, Shake_Size);
        e.Y += random.Range(-Shake_Size, Shake_Size);
        Play_Camera_OJ.Rotation = MathUtil.FromEulerDegrees(e);
    }

    private void Pixelation_Step(float dt)
    {
        if (Pixelation_Time <= 0f) return;
        if (Pixelation_Script != null)
        {
            float t = Math.Clamp(Pixelation_Ease * dt, 0f, 1f);
            Pixelation_Script.BlockCount += (PixelationEffect.Fine - Pixelation_Script.BlockCount) * t;
        }
        Pixelation_Time -= dt;
        if (Pixelation_Time > 0f) return;
        Pixelation_Time = 0f;
        if (Pixelation_Script == null) return;
        Pixelation_Script.BlockCount = PixelationEffect.Fine;
        Pixelation_Script.Enabled = false;
    }
}

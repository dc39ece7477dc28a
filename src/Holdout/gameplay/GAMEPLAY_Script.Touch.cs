using System.Numerics;
using Holdout.Data;
using Holdout.Engine;
using Holdout.Engine.Input;
using Holdout.Engine.Runtime;
using Holdout.Weapons;

namespace Holdout.Gameplay;

// Looking around: one finger on the left half of the screen turns the view within a fixed cone, the crosshair
// spreads with each shot and settles back, and the zoom toggle.
public sealed partial class GAMEPLAY_Script
{
    public bool Touch_State;
    public int Touch_fingerId = -1;
    public bool GameCamera_Rotation_First_Check;
    public float GameCamera_Before_Point_X;
    public float GameCamera_Before_Point_Y;
    public float GameCamera_Now_Rotation_X;
    public float GameCamera_Now_Rotation_Y;
    public float GameCamera_Angle_MAX_X;
    public float GameCamera_Angle_MAX_Y;
    public int Limit_Angle_X = 10;
    public int Limit_Angle_Y;

    private const float Drag_Sensitivity = 0.1f;
    private const float Zoom_Drag_Sensitivity = 0.15f;
    private const float Drag_Sensitivity_Floor = 0.01f;
    private const float Aim_Arm_Scale = 10f;

    /// <summary>Ends any drag: the next finger on the left half starts a new one from the current view.</summary>
    public void Touch_Init()
    {
        Touch_State = false;
        Touch_fingerId = -1;
        GameCamera_Rotation_First_Check = false;
        GameCamera_Before_Point_X = 0f;
        GameCamera_Before_Point_Y = 0f;
        GameCamera_Now_Rotation_X = 0f;
        GameCamera_Now_Rotation_Y = 0f;
    }

    // A finger already down on the left half when the game starts takes the drag at once.
    private void Touch_Pick_Existing()
    {
        var input = GameObject.World.Input;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            if (t.Phase == TouchPhase.Ended || t.Position.X > Screen_Width_Half) continue;
            Touch_State = true;
            Touch_fingerId = t.FingerId;
            return;
        }
    }

    /// <summary>
    /// Picks the dragging finger and turns the view with it. Fingers that land on the right half, where the
    /// buttons are, never drag; only one finger drags at a time.
    /// </summary>
    public void Screen_Touch_Operation()
    {
        var input = GameObject.World.Input;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            if (t.Phase == TouchPhase.Ended)
            {
                if (Touch_State && t.FingerId == Touch_fingerId) Touch_Init();
                continue;
            }
            if (t.Phase == TouchPhase.Began && t.Position.X <= Screen_Width_Half && !Touch_State)
            {
                Touch_State = true;
                Touch_fingerId = t.FingerId;
            }
            if (Touch_State && t.FingerId == Touch_fingerId) GameCamera_Rotation_Operation(t.Position.X, t.Position.Y);
        }
        Stick_Aim_Operation();
    }

    /// <summary>Stick deflection below this is a resting stick's drift and does not turn the view.</summary>
    public const float Stick_Dead_Zone = 0.15f;

    /// <summary>How fast a fully pushed stick drags, in screen pixels a second.</summary>
    public const float Stick_Pixels_Per_Second = 1200f;

    /// <summary>
    /// The pixels of drag a stick axis makes over a frame: nothing inside the dead zone, then rising evenly to
    /// <see cref="Stick_Pixels_Per_Second"/> at full push, with the axis's sign.
    /// </summary>
    public static float Stick_Drag_Pixels(float axis, float dt)
    {
        float a = MathF.Abs(axis);
        if (a <= Stick_Dead_Zone) return 0f;
        float share = MathF.Min(1f, (a - Stick_Dead_Zone) / (1f - Stick_Dead_Zone));
        return MathF.Sign(axis) * share * Stick_Pixels_Per_Second * dt;
    }

    // The right stick is a finger dragging from the current view: its pixels go through the same turn as a
    // drag (sensitivity, zoom, inverted aim, the cone's limits), so both feel alike. The arrow keys are the stick
    // pushed all the way, for a player on the keyboard alone. A finger dragging wins.
    private void Stick_Aim_Operation()
    {
        if (Touch_State) return;
        var input = GameObject.World.Input;
        var pad = input.Gamepad;
        float x = Arrow_Axis(input, Key.Left, Key.Right), y = Arrow_Axis(input, Key.Up, Key.Down);
        if (pad.Connected)
        {
            if (x == 0f) x = pad.GetAxis(PadAxis.RightX);
            if (y == 0f) y = pad.GetAxis(PadAxis.RightY);
        }
        float dt = Time.DeltaTime;
        float dx = Stick_Drag_Pixels(x, dt);
        float dy = Stick_Drag_Pixels(y, dt);
        if (dx == 0f && dy == 0f) return;
        GameCamera_Rotation_First_Check = false;
        GameCamera_Rotation_Operation(0f, 0f);
        GameCamera_Rotation_Operation(dx, dy);
        GameCamera_Rotation_First_Check = false;
    }

    private static float Arrow_Axis(Engine.Input.InputState input, Key less, Key more) =>
        (input.GetKey(more) ? 1f : 0f) - (input.GetKey(less) ? 1f : 0f);

    /// <summary>
    /// Turns the view by the finger's whole offset from where the drag began (screen pixels, y down), so
    /// moving the finger up looks up and moving it right turns right.
    /// </summary>
    public void GameCamera_Rotation_Operation(float x, float y)
    {
        var holder = GameCamera_Script?.Play_Camera_Rotation_OJ;
        if (holder == null) return;
        if (!GameCamera_Rotation_First_Check)
        {
            GameCamera_Rotation_First_Check = true;
            GameCamera_Before_Point_X = x;
            GameCamera_Before_Point_Y = y;
            var start = MathUtil.ToEulerDegrees(holder.LocalRotation);
            GameCamera_Now_Rotation_X = start.X;
            GameCamera_Now_Rotation_Y = start.Y;
            GameCamera_Angle_MAX_X = 0f;
        }
        float s = Drag_Degrees_Per_Pixel();
        float s_Vertical = PlayerSettings.Of(GameObject.World).Invert_Aim ? -s : s;

        float pitch = Wrap_Once(GameCamera_Now_Rotation_X + s_Vertical * (y - GameCamera_Before_Point_Y));
        pitch = Limit_Angle(pitch, GameCamera_Angle_MAX_X, Limit_Angle_X);
        GameCamera_Angle_MAX_X = pitch;

        float yaw = Wrap_Once(GameCamera_Now_Rotation_Y - s * (GameCamera_Before_Point_X - x));
        yaw = Limit_Angle(yaw, GameCamera_Angle_MAX_Y, Limit_Angle_Y);
        GameCamera_Angle_MAX_Y = yaw;

        holder.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(pitch, yaw, 0f));
    }

    /// <summary>Degrees per pixel of drag from the options; a zero option still turns, just slowly.</summary>
    public float Drag_Degrees_Per_Pixel()
    {
        var weapon = Hand_Weapon();
        float s = weapon != null && weapon.Zoom_State == ZOOM_STATE.ZOOM_IN
            ? Hub.Option_Zoom_Control * Zoom_Drag_Sensitivity
            : Hub.Option_Control * Drag_Sensitivity;
        return s <= 0f ? Drag_Sensitivity_Floor : s;
    }

    private static float Wrap_Once(float a)
    {
        if (a < 0f) return a + 360f;
        if (a > 360f) return a - 360f;
        return a;
    }

    /// <summary>
    /// Keeps an angle of [0, 360] within [0, 45 − L] or [315 + L, 360]. An angle resting on one bound stays
    /// there rather than jumping across to the other when the finger travels far in one frame.
    /// </summary>
    public static float Limit_Angle(float a, float previous, int L)
    {
        float lo = 45f - L;
        float hi = 315f + L;
        if (previous == hi && a < previous) a = hi;
        if (a > previous && previous == lo) a = lo;
        if (lo <= a && a <= 180f) return lo;
        if (180f <= a && a <= hi) return hi;
        return a;
    }

    /// <summary>The crosshair settles back toward the weapon's resting spread, then the HUD arms follow it.</summary>
    public void Aim_Move_Operation()
    {
        var weapon = Hand_Weapon();
        if (weapon == null) return;
        Aim_Move_Distance -= Time.DeltaTime * weapon.Aim_Move_Distance_Minus;
        if (Aim_Move_Distance < weapon.Aim_Move_Distance_Start) Aim_Move_Distance = weapon.Aim_Move_Distance_Start;
        Game_UI_Script?.Aim_Move_Init(Aim_Move_Distance * Aim_Arm_Scale);
    }

    /// <summary>The zoom button: in play, not while reloading, and only for a weapon that zooms.</summary>
    public void ZoomIn_Button_Event()
    {
        if (GamePlay_State != GAMEPLAY_STATE.GAME_PLAY) return;
        if (Shooting_State == SHOOTING_STATE.RELOAD_INIT || Shooting_State == SHOOTING_STATE.RELOADING) return;
        var weapon = Hand_Weapon();
        if (weapon == null || weapon.Zoom_State == ZOOM_STATE.NO_ZOOM) return;
        if (weapon.Zoom_State == ZOOM_STATE.ZOOM_IN)
        {
            Game_UI_Script?.Aim_OJ_Active(true);
            weapon.Zoom_Out();
        }
        else
        {
            Game_UI_Script?.Aim_OJ_Active(false);
            weapon.Zoom_In();
        }
    }
}

using System.Numerics;
using Holdout.Core;
using Holdout.Enemies;
using Holdout.Engine;
using Holdout.Engine.Input;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;
using Holdout.Gameplay;
using Holdout.Gameplay.EndScreens;
using Holdout.Menus;
using Holdout.Tests.Menus;
using Holdout.Tests.Waves;

namespace Holdout.Tests.Focus;

/// <summary>
/// A player with one device only, the keyboard or a pad, and no mouse. It looks at the screen as a player
/// does (what is shown in front, where the zombies are) and acts only through that device: Enter or A on a
/// NEXT or an OK, Down or the cross to walk a ring, the arrows or the right stick to aim, Space or the right
/// trigger to fire. Every action is a press in one frame and its release in the next.
/// </summary>
public sealed class OneDevicePlayer
{
    /// <summary>How close to the target the view must be before it fires, degrees.</summary>
    private const float Fire_Tolerance = 2.2f;

    private readonly MenuRig _rig;
    private readonly bool _pad;
    private Action _release;
    private bool _firing;

    public OneDevicePlayer(MenuRig rig, bool pad)
    {
        _rig = rig;
        _pad = pad;
        if (pad) Input.Gamepad.Connected = true;
    }

    private InputState Input => _rig.G.World.Input;

    /// <summary>Every press this player made, by kind, to show that the other device was never touched.</summary>
    public readonly List<string> Presses = new();

    private string Scene => _rig.G.World.Scenes.ActiveScene.Name;

    /// <summary>Plays frame by frame until the condition holds; false if it did not within the budget.</summary>
    /// <paramref name="back"/> presses the back key (Escape or B) instead of acting on the screen.
    public bool Play_Until(Func<bool> done, int maxFrames, bool back = false)
    {
        for (int f = 0; f < maxFrames; f++)
        {
            if (done()) return true;
            if (back && _release == null) Tap(Key.Escape, PadButton.East);
            else Act();
            _rig.G.Host.Frame();
        }
        return done();
    }

    // One frame: finish last frame's tap, else look at what is in front and do the one thing it asks.
    private void Act()
    {
        if (_release != null)
        {
            _release();
            _release = null;
            return;
        }
        if (Front<Notice_Panel_Script>() != null || Pressable_Break_Close()) { Press_Ok(); return; }
        if (Pressable_Next()) { Press_Ok(); return; }
        if (Shown_Menu_Panel()) { Press_Ok(); return; }
        var game = GameObject.Find(GameObjectNames.GamePlay_Script_OJ)?.GetComponent<GAMEPLAY_Script>();
        if (game == null) return;
        if (game.GamePlay_State == GAMEPLAY_STATE.GAME_PLAY)
        {
            Fight(game);
            return;
        }
        Hold_Fire(false);
        Aim(0f, 0f);
        if (game.Result_UI_Script != null && game.Result_UI_Script.GameObject.ActiveInHierarchy) Leave_For_The_Menu(game.Result_UI_Script.GetComponent<Key_Focus>());
        else if (game.GameOver_UI_Script != null && game.GameOver_UI_Script.GameObject.ActiveInHierarchy) Leave_For_The_Menu(game.GameOver_UI_Script.GetComponent<Key_Focus>());
    }

    // The ring walks to the main menu button, then presses it.
    private void Leave_For_The_Menu(Key_Focus focus)
    {
        if (focus.Focused?.Name == ButtonNames.MainMenu_Move_Button) Press_Ok();
        else Tap(Key.Down, PadButton.DpadDown);
    }

    private static T Front<T>() where T : Component
    {
        var canvas = GameObject.Find(GameObjectNames.Canvas)?.Transform;
        if (canvas == null) return null;
        for (int i = canvas.ChildCount - 1; i >= 0; i--)
        {
            var go = canvas.GetChild(i).GameObject;
            if (!go.ActiveSelf || go.IsDestroyed) continue;
            return go.GetComponent<T>();
        }
        return null;
    }

    // A NEXT a player could press now: shown, and no longer waiting its moment.
    private static bool Pressable_Next()
    {
        var tutorial = Front<TUTORIAL_Panel_Script>();
        if (tutorial == null) return false;
        var page = tutorial.Cut_Scene_OJ[Math.Min(tutorial.Now_Cut_Scene_Index, tutorial.Cut_Scene_OJ.Length - 1)];
        var next = page.Transform.FindDeep(ButtonNames.Next_Button) ?? page.Transform.FindDeep(ButtonNames.Delay_Next_Button);
        return next != null && next.GameObject.ActiveInHierarchy && next.GameObject.GetComponent<Image>().RaycastTarget;
    }

    private static bool Pressable_Break_Close()
    {
        var shown = Front<Holdout.Services.HOUSE_BREAK_Panel_Script>();
        return shown != null && shown.Closable && (shown.Kind != Holdout.Services.AD_KIND.REWARD || shown.Reward_Earned);
    }

    // The menu's level-up panel: its ring opens on OK for a player on the keys or a pad.
    private bool Shown_Menu_Panel()
    {
        if (Scene != SceneNames.MainMenu_Scene) return false;
        var menu = GameObject.Find(MenuNames.MainMenu_Script_OJ)?.GetComponent<MAINMENU_Script>();
        return menu != null && menu.Player_Level_UP_Panel_OJ.ActiveSelf && Front<MAINMENU_Script>() != null
            && menu.Menu_Focus.Focused?.Name == ButtonNames.Level_Panel_OK_Button;
    }

    private void Press_Ok() => Tap(Key.Enter, PadButton.South);

    private void Tap(Key key, PadButton button)
    {
        if (_pad)
        {
            Input.Gamepad.SetButton(button, true);
            _release = () => Input.Gamepad.SetButton(button, false);
            Presses.Add("pad " + button);
        }
        else
        {
            Input.SetKey(key, true);
            _release = () => Input.SetKey(key, false);
            Presses.Add("key " + key);
        }
    }

    // Turns toward the body of the nearest zombie in reach and fires while the view is on it.
    private void Fight(GAMEPLAY_Script game)
    {
        var camera = game.GameCamera_Script;
        var eye = camera.Play_Camera_OJ.Position;
        ZOMBIE_Script target = null;
        float best = float.MaxValue;
        foreach (var pair in game.Zombie_Script)
        {
            var z = pair.Value;
            if (z == null || z.IsDestroyed || z.Zombie_NOW_HP <= 0f) continue;
            float d = Vector3.Distance(eye, z.Transform.Position);
            if (d < best && d < 30f)
            {
                best = d;
                target = z;
            }
        }
        if (target == null)
        {
            Hold_Fire(false);
            Aim(0f, 0f);
            return;
        }
        var holder = camera.Play_Camera_Rotation_OJ;
        var frame = holder.Parent != null ? holder.Parent.Rotation : Quaternion.Identity;
        var local = Vector3.Normalize(Vector3.Transform(AimBot.Body_Point(target, false) - eye, Quaternion.Inverse(frame)));
        float wantYaw = MathF.Atan2(local.X, local.Z) * MathUtil.Rad2Deg;
        float wantPitch = -MathF.Asin(Math.Clamp(local.Y, -1f, 1f)) * MathUtil.Rad2Deg;
        var now = MathUtil.ToEulerDegrees(holder.LocalRotation);
        float yawOff = MathUtil.Wrap180(wantYaw - MathUtil.Wrap180(now.Y));
        float pitchOff = MathUtil.Wrap180(wantPitch - MathUtil.Wrap180(now.X));
        Aim(yawOff, pitchOff);
        Hold_Fire(MathF.Abs(yawOff) < Fire_Tolerance && MathF.Abs(pitchOff) < Fire_Tolerance);
    }

    // The arrows are all or nothing, so they rest inside a degree; the stick leans in proportion.
    private void Aim(float yawOff, float pitchOff)
    {
        if (_pad)
        {
            Input.Gamepad.SetAxis(PadAxis.RightX, Lean(yawOff));
            Input.Gamepad.SetAxis(PadAxis.RightY, Lean(pitchOff));
            return;
        }
        Input.SetKey(Key.Right, yawOff > 0.8f);
        Input.SetKey(Key.Left, yawOff < -0.8f);
        Input.SetKey(Key.Down, pitchOff > 0.8f);
        Input.SetKey(Key.Up, pitchOff < -0.8f);
    }

    private static float Lean(float off)
    {
        if (MathF.Abs(off) < 0.5f) return 0f;
        return MathF.Sign(off) * Math.Clamp(0.2f + MathF.Abs(off) / 12f, 0.2f, 1f);
    }

    private void Hold_Fire(bool on)
    {
        if (on == _firing) return;
        _firing = on;
        if (_pad) Input.Gamepad.SetAxis(PadAxis.RightTrigger, on ? 1f : 0f);
        else Input.SetKey(Key.Space, on);
        if (on) Presses.Add(_pad ? "pad RT" : "key Space");
    }
}

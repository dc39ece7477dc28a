using Holdout.Core;
using Holdout.Engine.Input;
using Holdout.Engine.Scenes;

namespace Holdout.Gameplay;

/// <summary>
/// A standard gamepad in a game. Like the keys, each control presses the HUD button a finger would: the right
/// trigger fires (held), the left trigger zooms, West (X) reloads, North (Y) changes weapon, East (B) throws a
/// grenade and Start pauses a running game. The right stick aims (in <see cref="GAMEPLAY_Script"/>).
/// </summary>
public sealed class GamePadControls : Component
{
    public GAMEPLAY_Script GamePlay_Script;

    // As with the keyboard, Start pauses only a game that was running at the end of the last frame.
    private GAMEPLAY_STATE _last_State = GAMEPLAY_STATE.IDLE;

    protected override void Awake() => GamePlay_Script ??= GetComponent<GAMEPLAY_Script>();

    protected override void Update()
    {
        var ui = GamePlay_Script?.Game_UI_Script;
        if (ui == null) return;
        var pad = GameObject.World.Input.Gamepad;
        if (!pad.Connected) return;

        if (pad.GetTriggerUp(PadAxis.RightTrigger)) ui.Button_Up_Event(ButtonNames.Shot_Button);
        // The press that closed the pause panel (B) or changed the game's state this frame acts on nothing else.
        if (_last_State != GamePlay_Script.GamePlay_State) return;
        if (pad.GetTriggerDown(PadAxis.RightTrigger)) ui.Button_Down_Event(ButtonNames.Shot_Button);
        Tap(ui, pad.GetTriggerDown(PadAxis.LeftTrigger), ButtonNames.Zoom_Button);
        Tap(ui, pad.GetButtonDown(PadButton.West), ButtonNames.Reload_Button);
        Tap(ui, pad.GetButtonDown(PadButton.North), ButtonNames.GunChange_Button);
        Tap(ui, pad.GetButtonDown(PadButton.East), ButtonNames.Granade_Button);
        // Like Escape, Start pauses only while the HUD is in front (tutorial pages played under excepted): a notice
        // over the game keeps its keys.
        if (pad.GetButtonDown(PadButton.Start) && _last_State == GAMEPLAY_STATE.GAME_PLAY && GamePlay_Script.GamePlay_State == GAMEPLAY_STATE.GAME_PLAY
            && Front_Panel.Is_Front(ui.Transform, true))
            Tap(ui, true, ButtonNames.Option_Button);
    }

    protected override void LateUpdate()
    {
        if (GamePlay_Script != null) _last_State = GamePlay_Script.GamePlay_State;
    }

    private static void Tap(Hud.GAME_UI_Script ui, bool pressed, string button)
    {
        if (!pressed) return;
        ui.Button_Down_Event(button);
        ui.Button_Up_Event(button);
    }
}

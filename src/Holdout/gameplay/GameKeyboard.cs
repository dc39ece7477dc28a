using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Input;
using Holdout.Engine.Scenes;

namespace Holdout.Gameplay;

/// <summary>
/// The desktop's keys for what one mouse cannot do at once. Each key presses the same HUD button a finger
/// would: by default Space fire (held), R reload, G grenade, Q or the wheel next weapon, Z or the right button
/// zoom (the player may bind other keys), and Escape the pause button while playing.
/// </summary>
public sealed class GameKeyboard : Component
{
    public GAMEPLAY_Script GamePlay_Script;

    // The state at the end of the last frame: Escape pauses only a game that was already running, so the key
    // that closed the pause panel this frame does not open it again.
    private GAMEPLAY_STATE _last_State = GAMEPLAY_STATE.IDLE;

    protected override void Awake() => GamePlay_Script ??= GetComponent<GAMEPLAY_Script>();

    protected override void Update()
    {
        var ui = GamePlay_Script?.Game_UI_Script;
        if (ui == null) return;
        var input = GameObject.World.Input;
        var keys = PlayerSettings.Of(GameObject.World).Keys;

        var fire = keys[GAME_ACTION.Fire];
        if (input.GetKeyDown(fire)) ui.Button_Down_Event(ButtonNames.Shot_Button);
        if (input.GetKeyUp(fire)) ui.Button_Up_Event(ButtonNames.Shot_Button);
        Tap(ui, input.GetKeyDown(keys[GAME_ACTION.Reload]), ButtonNames.Reload_Button);
        Tap(ui, input.GetKeyDown(keys[GAME_ACTION.Grenade]), ButtonNames.Granade_Button);
        Tap(ui, input.GetKeyDown(keys[GAME_ACTION.Change_Weapon]) || input.MouseWheel != 0f, ButtonNames.GunChange_Button);
        Tap(ui, input.GetKeyDown(keys[GAME_ACTION.Zoom]) || input.GetMouseButtonDown(MouseButton.Right), ButtonNames.Zoom_Button);
        // Escape is the back key: it pauses only while the HUD is in front and no panel over it took the press.
        if (input.GetKeyDown(Key.Escape) && _last_State == GAMEPLAY_STATE.GAME_PLAY && GamePlay_Script.GamePlay_State == GAMEPLAY_STATE.GAME_PLAY
            && Back_Key.Of(GameObject.World).Escape_Pressed_For_Play(ui.Transform))
            Tap(ui, true, ButtonNames.Option_Button);
    }

    protected override void LateUpdate()
    {
        if (GamePlay_Script != null) _last_State = GamePlay_Script.GamePlay_State;
    }

    // A key press is a tap on the button: press and release in one go.
    private static void Tap(Hud.GAME_UI_Script ui, bool pressed, string button)
    {
        if (!pressed) return;
        ui.Button_Down_Event(button);
        ui.Button_Up_Event(button);
    }
}

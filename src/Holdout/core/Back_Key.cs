using Holdout.Engine.Input;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Core;

/// <summary>
/// The back key (Escape, or the pad's East button, B) belongs to the panel in front. A panel that acts on it says so, and a screen under it
/// then leaves that same press alone, whichever of the two looked at the key first this frame. Notices keep
/// their rule that one press closes every notice that is open.
/// </summary>
public sealed class Back_Key
{
    private int _taken_Frame = -1;

    public static Back_Key Of(World world) => world.GetOrAddService<Back_Key>();

    /// <summary>The back key went down this frame: Escape, or the pad's East button (B).</summary>
    public static bool Is_Down(InputState input) => input.GetKeyDown(Key.Escape) || input.Gamepad.GetButtonDown(PadButton.East);

    /// <summary>A panel acted on this frame's press.</summary>
    public void Taken() => _taken_Frame = Time.FrameCount;

    /// <summary>
    /// Whether this frame's press is the panel's: the key went down, no panel in front of it took it, and the
    /// panel did not open in this frame (the press that opened it is not also its close).
    /// </summary>
    public bool Pressed_For(Transform panel, int opened_Frame) =>
        Take(panel, opened_Frame, Is_Down(panel.GameObject.World.Input));

    /// <summary>
    /// The same for the game's HUD and Escape alone: in play the pad's B throws a grenade and its Start pauses,
    /// so only the keyboard's back key pauses through here; a tutorial page the player plays under leaves it be.
    /// </summary>
    public bool Escape_Pressed_For_Play(Transform hud) =>
        Take(hud, -1, hud.GameObject.World.Input.GetKeyDown(Key.Escape), true);

    private bool Take(Transform panel, int opened_Frame, bool down, bool past_Tutorials = false)
    {
        int frame = Time.FrameCount;
        if (frame == opened_Frame || frame == _taken_Frame) return false;
        if (!down || !Front_Panel.Is_Front(panel, past_Tutorials)) return false;
        Taken();
        return true;
    }
}

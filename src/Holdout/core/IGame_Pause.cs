namespace Holdout.Core;

/// <summary>
/// What the options panel asks of the game it pauses: to play on, or to leave for the menu. Both act only
/// while the game is paused; otherwise the panel just closes.
/// </summary>
public interface IGame_Pause
{
    void PlayBack_Button_Event();

    void MainMenu_Move_Button_Event();
}

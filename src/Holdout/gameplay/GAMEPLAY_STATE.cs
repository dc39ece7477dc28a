namespace Holdout.Gameplay;

/// <summary>
/// The states of one game, stepped once per frame by the game controller. An _INIT state does its one-shot
/// work and moves on; the _VIEW_END states are kept for their numbers and never entered.
/// </summary>
public enum GAMEPLAY_STATE
{
    IDLE = 0,
    GAME_READY_INIT = 1,
    GAME_READY = 2,
    GAME_PLAY = 3,
    TUTORIAL_INIT = 4,
    TUTORIAL = 5,
    GAME_PAUSE_INIT = 6,
    GAME_PAUSE = 7,
    GAME_OVER_INIT = 8,
    GAME_OVER = 9,
    GAME_RESULT_INIT = 10,
    GAME_RESULT = 11,
    AGAIN_STAGE_INIT = 12,
    AGAIN_STAGE = 13,
    NEXT_STAGE_INIT = 14,
    NEXT_STAGE = 15,
    MAINMENU_MOVE_INIT = 16,
    MAINMENU_MOVE = 17,
    AGAIN_AD_AGAIN_INIT = 18,
    AGAIN_AD_VIEW = 19,
    AGAIN_AD_VIEW_END = 20,
    NEXT_AD_INIT = 21,
    NEXT_AD_VIEW = 22,
    NEXT_AD_VIEW_END = 23,
    MAINMENU_MOVE_AD_INIT = 24,
    MAINMENU_MOVE_AD_VIEW = 25,
    MAINMENU_MOVE_AD_VIEW_END = 26,
}

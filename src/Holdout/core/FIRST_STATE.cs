/*
 * Start-up steps of FIRST_Script, taken in numeric order, ending at MOVE.
 */
namespace Holdout.Core;

public enum FIRST_STATE { IDLE = 0, MOVE_INIT = 1, MOVE = 2 }

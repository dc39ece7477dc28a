/*
 * Numbers the three modes of play.
 */
namespace Holdout.Core;

/// <summary>
/// A field never set reads as STAGE, the zero value.
/// </summary>
public enum PLAY_MODE { STAGE = 0, BOSS = 1, SURVIVAL = 2 }

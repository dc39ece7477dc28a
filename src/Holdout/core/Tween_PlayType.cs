/*
 * Selects whether a tween channel plays once or repeats.
 */
namespace Holdout.Core;

/// <summary>
/// Under LOOP, the channel's ease type picks PingPong, otherwise Clamp.
/// </summary>
public enum Tween_PlayType { ONCE = 0, LOOP = 1 }

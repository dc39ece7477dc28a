/*
 * Forwards to the clock of the calling thread's current world, so another thread may see a
 * different clock.
 */
namespace Holdout.Engine.Runtime;

/// <summary>The running world's clock, for components.</summary>
public static class Time
{
    /// <summary>
    /// Looked up on each call because stepping another world switches the current one; throws when
    /// this thread has none.
    /// </summary>
    private static GameClock Clock => World.Running.Clock;

    public static float DeltaTime => Clock.DeltaTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static float GameTime => Clock.Time;
    public static float UnscaledTime => Clock.UnscaledTime;
    public static int FrameCount => Clock.FrameCount;
    /// <summary>
    /// Read from the type, so this one works without a world.
    /// </summary>
    public static float FixedDeltaTime => GameClock.FixedDeltaTime;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}

/*
 * Turns each real frame duration into a capped unscaled step and a scaled step, and sums both into
 * running times. Advance sets the frame's times, while EndFrame separately counts the frame. A new
 * TimeScale takes effect at the next Advance.
 */
namespace Holdout.Engine.Runtime;

/// <summary>Frame time of one world. Scaled time drives gameplay; unscaled time drives menus and tweens that ask for it.</summary>
public sealed class GameClock
{
    public const float MaxDeltaTime = 1f / 3f;
    public const float FixedDeltaTime = 0.02f;

    private float _timeScale = 1f;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float Time { get; private set; }
    public float UnscaledTime { get; private set; }
    public int FrameCount { get; private set; }
    internal float FixedAccumulator;

    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), "Time scale must be zero or more.");
            _timeScale = value;
        }
    }

    internal void Advance(float realDelta)
    {
        if (realDelta < 0f || float.IsNaN(realDelta)) realDelta = 0f;
        // The cap comes before scaling, so a 0.5 s hitch at scale 2 gives about 0.333 unscaled and
        // 0.667 scaled.
        UnscaledDeltaTime = MathF.Min(realDelta, MaxDeltaTime);
        DeltaTime = UnscaledDeltaTime * _timeScale;
        Time += DeltaTime;
        UnscaledTime += UnscaledDeltaTime;
        FixedAccumulator += DeltaTime;
    }

    internal void EndFrame() => FrameCount++;
}

/*
 * Turns a tween's linear progress into eased progress. TweenSystem passes the elapsed share of a
 * run to Evaluate, which clamps it and picks the curve, and then scales the whole change by the
 * result, so a value above 1 carries the object past its target and one below 0 takes it behind
 * its start. The curve functions can be called directly too, but they do not clamp. They hold no
 * changing state; only Punch depends on a scale worked out once when the type is initialised.
 */
namespace Holdout.Engine.Tweening;

/// <summary>
/// The ease curves as pure functions of progress t in [0, 1]: 0 at the start, 1 at the end, except shake and
/// punch, which end back at 0. Back, elastic and spring leave [0, 1] on the way by design.
/// </summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    /// <summary>
    /// Larger than BackOvershoot because InOutBack halves each half's height: with about 2.595 the
    /// halved curve still dips by about 0.1, as InBack does at full height.
    /// </summary>
    private const float BackInOut = BackOvershoot * 1.525f;
    /// <summary>
    /// Radians per unit of 10t, not a length of time: 10t advances by 3 for one full wave, so a
    /// wave takes 0.3 of the run. The in-out variant uses 20t and 4.5, which gives 0.225.
    /// </summary>
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    private const float ElasticInOutPeriod = 2f * MathF.PI / 4.5f;
    private const float ShakeRounds = 3f;
    private const float PunchRounds = 2.5f;

    // Punch's raw curve peaks below 1 early in its run; scaled so its first swing reaches the full change.
    private static readonly float PunchScale = 1f / MaxOf(PunchRaw);

    /// <summary>
    /// Both tests rest on the declaration order of TweenType: a new curve must come before Once, a
    /// new loop mode after it.
    /// </summary>
    public static bool IsEase(TweenType type) => type < TweenType.Once;
    public static bool IsLoopMode(TweenType type) => type >= TweenType.Once;

    /// <summary>The curve's value at progress t (clamped to [0, 1]).</summary>
    public static float Evaluate(TweenType curve, float t)
    {
        // Needed by curves that break outside the range: InCirc(1.01) would take the root of a
        // negative number and return NaN.
        t = t <= 0f ? 0f : t >= 1f ? 1f : t;
        return curve switch
        {
            TweenType.Linear => t,
            TweenType.InQuad => InQuad(t),
            TweenType.OutQuad => OutQuad(t),
            TweenType.InOutQuad => InOutQuad(t),
            TweenType.InCubic => InCubic(t),
            TweenType.OutCubic => OutCubic(t),
            TweenType.InOutCubic => InOutCubic(t),
            TweenType.InQuart => InQuart(t),
            TweenType.OutQuart => OutQuart(t),
            TweenType.InOutQuart => InOutQuart(t),
            TweenType.InQuint => InQuint(t),
            TweenType.OutQuint => OutQuint(t),
            TweenType.InOutQuint => InOutQuint(t),
            TweenType.InSine => InSine(t),
            TweenType.OutSine => OutSine(t),
            TweenType.InOutSine => InOutSine(t),
            TweenType.InExpo => InExpo(t),
            TweenType.OutExpo => OutExpo(t),
            TweenType.InOutExpo => InOutExpo(t),
            TweenType.InCirc => InCirc(t),
            TweenType.OutCirc => OutCirc(t),
            TweenType.InOutCirc => InOutCirc(t),
            TweenType.InBounce => InBounce(t),
            TweenType.OutBounce => OutBounce(t),
            TweenType.InOutBounce => InOutBounce(t),
            TweenType.InBack => InBack(t),
            TweenType.OutBack => OutBack(t),
            TweenType.InOutBack => InOutBack(t),
            TweenType.InElastic => InElastic(t),
            TweenType.OutElastic => OutElastic(t),
            TweenType.InOutElastic => InOutElastic(t),
            TweenType.Spring => Spring(t),
            TweenType.Shake => Shake(t),
            TweenType.Punch => Punch(t),
            _ => throw new ArgumentException($"{curve} is a loop mode, not an ease curve.", nameof(curve)),
        };
    }

    public static float InQuad(float t) => t * t;
    public static float OutQuad(float t) => 1f - (1f - t) * (1f - t);
    /// <summary>
    /// The in-out powers join two half-size curves at (0.5, 0.5): t = 0.25 gives 0.125 and t = 0.75
    /// gives 0.875. The leading factor is 2^(n-1), here 2, so that the first half reaches exactly
    /// 0.5.
    /// </summary>
    public static float InOutQuad(float t) => t < 0.5f ? 2f * t * t : 1f - Pow(-2f * t + 2f, 2) / 2f;

    public static float InCubic(float t) => t * t * t;
    public static float OutCubic(float t) => 1f - Pow(1f - t, 3);
    public static float InOutCubic(float t) => t < 0.5f ? 4f * t * t * t : 1f - Pow(-2f * t + 2f, 3) / 2f;

    public static float InQuart(float t) => Pow(t, 4);
    public static float OutQuart(float t) => 1f - Pow(1f - t, 4);
    public static float InOutQuart(float t) => t < 0.5f ? 8f * Pow(t, 4) : 1f - Pow(-2f * t + 2f, 4) / 2f;

    public static float InQuint(float t) => Pow(t, 5);
    public static float OutQuint(float t) => 1f - Pow(1f - t, 5);
    public static float InOutQuint(float t) => t < 0.5f ? 16f * Pow(t, 5) : 1f - Pow(-2f * t + 2f, 5) / 2f;

    public static float InSine(float t) => 1f - MathF.Cos(t * MathF.PI / 2f);
    public static float OutSine(float t) => MathF.Sin(t * MathF.PI / 2f);
    public static float InOutSine(float t) => -(MathF.Cos(MathF.PI * t) - 1f) / 2f;

    /// <summary>
    /// The power alone never reaches 0 (2^-10 is about 0.001 at t = 0), so the end is set by hand
    /// to avoid a small jump; OutExpo does the same at t = 1.
    /// </summary>
    public static float InExpo(float t) => t <= 0f ? 0f : MathF.Pow(2f, 10f * t - 10f);
    public static float OutExpo(float t) => t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);
    public static float InOutExpo(float t) =>
        t <= 0f ? 0f : t >= 1f ? 1f : t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;

    public static float InCirc(float t) => 1f - MathF.Sqrt(1f - t * t);
    public static float OutCirc(float t) => MathF.Sqrt(1f - (t - 1f) * (t - 1f));
    public static float InOutCirc(float t) =>
        t < 0.5f ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f : (MathF.Sqrt(1f - Pow(-2f * t + 2f, 2)) + 1f) / 2f;

    /// <summary>
    /// Four pieces of one parabola, each shifted so that it meets its neighbours at 1. Since n = d
    /// * d, the first piece reaches 1 at t = 1/d. The added constants are the low points of the
    /// later bounces: t = 0.5 falls in the second piece, becomes about -0.045 and gives 0.7656.
    /// </summary>
    public static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    public static float InBounce(float t) => 1f - OutBounce(1f - t);
    public static float InOutBounce(float t) => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f;

    /// <summary>
    /// Dips to about -0.1 near t = 0.42 before rising to 1; OutBack mirrors it and peaks at about
    /// 1.1 near t = 0.58.
    /// </summary>
    public static float InBack(float t) => (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t;
    public static float OutBack(float t) => 1f + (BackOvershoot + 1f) * Pow(t - 1f, 3) + BackOvershoot * Pow(t - 1f, 2);
    public static float InOutBack(float t) =>
        t < 0.5f
            ? Pow(2f * t, 2) * ((BackInOut + 1f) * 2f * t - BackInOut) / 2f
            : (Pow(2f * t - 2f, 2) * ((BackInOut + 1f) * (2f * t - 2f) + BackInOut) + 2f) / 2f;

    public static float InElastic(float t) =>
        t <= 0f ? 0f : t >= 1f ? 1f : -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticPeriod);
    /// <summary>
    /// The shift of 0.75 is a quarter wave, so the sine starts at -1 and the added 1 brings the
    /// curve to 0 at t = 0.
    /// </summary>
    public static float OutElastic(float t) =>
        t <= 0f ? 0f : t >= 1f ? 1f : MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * ElasticPeriod) + 1f;
    /// <summary>
    /// Both halves give 0.5 at t = 0.5, where the sine is -1; the shift 11.125 and the divisor 4.5
    /// must change together to keep that join.
    /// </summary>
    public static float InOutElastic(float t) =>
        t <= 0f ? 0f : t >= 1f ? 1f
        : t < 0.5f ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod)) / 2f
        : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod) / 2f + 1f;

    /// <summary>A sine that quickens as it fades, riding on a rise that overshoots by up to 20 % and lands on 1.</summary>
    public static float Spring(float t) =>
        (MathF.Sin(t * MathF.PI * (0.2f + 2.5f * t * t * t)) * MathF.Pow(1f - t, 2.2f) + t) * (1f + 1.2f * (1f - t));

    /// <summary>Three shrinking swings about 0, starting and ending at 0.</summary>
    public static float Shake(float t) => MathF.Sin(2f * MathF.PI * ShakeRounds * t) * (1f - t);

    /// <summary>A fast swing out to 1, then smaller swings back and forth dying away to 0.</summary>
    public static float Punch(float t) => PunchRaw(t) * PunchScale;

    /// <summary>
    /// Peaks at about 0.745 near t = 0.087, which makes PunchScale about 1.34. PunchScale is
    /// measured from this curve, so it follows a change to PunchRounds or the fade.
    /// </summary>
    private static float PunchRaw(float t) => MathF.Sin(2f * MathF.PI * PunchRounds * t) * Pow(1f - t, 3);

    /// <summary>
    /// Samples 2001 evenly spaced points, both ends included, so the peak is found to within a step
    /// of 0.0005. The search starts at 0, so f must rise above 0 somewhere for the caller's
    /// division to be finite.
    /// </summary>
    private static float MaxOf(Func<float, float> f)
    {
        float max = 0f;
        for (int i = 0; i <= 2000; i++) max = MathF.Max(max, f(i / 2000f));
        return max;
    }

    /// <summary>
    /// Whole powers by repeated multiplication; n = 0 gives 1. A negative x keeps its sign for odd
    /// n, which OutBack needs: Pow(-0.5, 3) is -0.125.
    /// </summary>
    private static float Pow(float x, int n)
    {
        float r = 1f;
        for (int i = 0; i < n; i++) r *= x;
        return r;
    }
}

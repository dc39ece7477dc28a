namespace Holdout.Core;

/// <summary>The easing of the loading gauges towards the real load progress.</summary>
public static class LoadingGauge
{
    /// <summary>
    /// lerp(value, target, clamp(t, 0, 1)). At t ≥ 1 the target itself is returned, so the gauge reaches
    /// exactly 1 (floating-point a + (1 − a) need not be exactly 1).
    /// </summary>
    public static float Ease(float value, float target, float t)
    {
        if (t >= 1f) return target;
        if (t <= 0f) return value;
        return value + (target - value) * t;
    }

    /// <summary>
    /// One frame of a loading gauge: eases the shown value towards the load's progress p (0 to 0.9 while
    /// activation is held back), restarting the easing time whenever the value catches up, and once the load
    /// waits at 0.9, towards 1. True when the value has reached exactly 1 and activation may be allowed.
    /// </summary>
    public static bool Step(ref float value, ref float t, float p, float deltaTime)
    {
        t += deltaTime;
        if (p >= 0.9f)
        {
            value = Ease(value, 1f, t);
            return value == 1f;
        }
        value = Ease(value, p, t);
        if (value >= p) t = 0f;
        return false;
    }

    /// <summary>Whole percent, truncated: 0.997 shows as "99%".</summary>
    public static string Percent_Text(float value) => ((int)(value * 100f)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
}

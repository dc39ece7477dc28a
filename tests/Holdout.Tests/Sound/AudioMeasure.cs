namespace Holdout.Tests.Sound;

/// <summary>Small measurements the sound tests judge clips by.</summary>
public static class AudioMeasure
{
    public static float[] Steps(float[] s)
    {
        var steps = new float[s.Length - 1];
        for (int i = 0; i < steps.Length; i++) steps[i] = MathF.Abs(s[i + 1] - s[i]);
        return steps;
    }

    public static float Percentile(float[] values, double p)
    {
        var sorted = (float[])values.Clone();
        Array.Sort(sorted);
        return sorted[(int)Math.Min(sorted.Length - 1, p * sorted.Length)];
    }

    public static double Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float x in s) sum += x * (double)x;
        return Math.Sqrt(sum / Math.Max(1, s.Length));
    }

    /// <summary>
    /// Brightness as a frequency: for a sine of frequency f the ratio rms(step)/rms(signal) is
    /// 2 sin(pi f / rate), so inverting it gives a spectral-centroid-like figure in hertz.
    /// </summary>
    public static double BrightnessHz(float[] s, int sampleRate)
    {
        double sig = 0, dif = 0;
        for (int i = 1; i < s.Length; i++)
        {
            sig += s[i] * (double)s[i];
            double d = s[i] - s[i - 1];
            dif += d * d;
        }
        double ratio = Math.Sqrt(dif / Math.Max(sig, 1e-12));
        return Math.Asin(Math.Min(1.0, ratio / 2)) * sampleRate / Math.PI;
    }

    /// <summary>Seconds until the running loudness (10 ms windows) last exceeds -30 dB of its peak.</summary>
    public static double AudibleSeconds(float[] s, int sampleRate)
    {
        int window = sampleRate / 100;
        var levels = new List<double>();
        for (int i = 0; i + window <= s.Length; i += window) levels.Add(Rms(s.AsSpan(i, window)));
        double peak = levels.Max();
        int last = levels.FindLastIndex(l => l > peak * 0.0316);
        return (last + 1) * window / (double)sampleRate;
    }

    /// <summary>
    /// Fundamental by autocorrelation over a window: the shortest lag whose correlation peak comes close to
    /// the best one, so a growl's subharmonic does not read as the pitch an octave down.
    /// </summary>
    public static double PitchHz(float[] s, int sampleRate, int from, int length, double minHz, double maxHz)
    {
        int minLag = (int)(sampleRate / maxHz), maxLag = (int)(sampleRate / minHz);
        var r = new double[maxLag + 2];
        for (int lag = minLag; lag <= maxLag + 1; lag++)
        {
            double sum = 0, e1 = 0, e2 = 0;
            for (int i = from; i < from + length; i++)
            {
                sum += s[i] * (double)s[i + lag];
                e1 += s[i] * (double)s[i];
                e2 += s[i + lag] * (double)s[i + lag];
            }
            r[lag] = sum / Math.Sqrt(e1 * e2 + 1e-12);
        }
        double best = r.Skip(minLag).Max();
        for (int lag = minLag + 1; lag <= maxLag; lag++)
            if (r[lag] >= 0.85 * best && r[lag] >= r[lag - 1] && r[lag] >= r[lag + 1]) return sampleRate / (double)lag;
        return sampleRate / (double)minLag;
    }
}

/*
 * Smooths a stream of samples with one remembered value, _low; Highpass subtracts that smoothed
 * value from its input, so both methods advance the same state.
 */
using System.Runtime.CompilerServices;

namespace Holdout.Content.Sound;

/// <summary>One-pole low/high-pass: a cheap, gentle tilt for tails, tone shaping and DC blocking.</summary>
public sealed class OnePoleFilter
{
    private readonly int _sampleRate;
    private float _a;
    private float _low;

    public OnePoleFilter(int sampleRate, float cutoffHz)
    {
        _sampleRate = sampleRate;
        SetCutoff(cutoffHz);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void SetCutoff(float cutoffHz)
    {
        float fc = Math.Clamp(cutoffHz, 1f, _sampleRate * 0.49f);
        // At 44100 Hz a 1000 Hz cutoff gives about 0.867, so each sample closes roughly 13% of the
        // gap to the input.
        _a = MathF.Exp(-2f * MathF.PI * fc / _sampleRate);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Lowpass(float x)
    {
        _low = x + _a * (_low - x);
        return _low;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Highpass(float x) => x - Lowpass(x);
}

using System.Runtime.CompilerServices;

namespace Holdout.Content.Sound;

/// <summary>
/// A small Schroeder room: four damped feedback combs in parallel, then two all-passes. Enough to put the
/// music and the big sounds in a space without a convolution engine.
/// </summary>
public sealed class Reverb
{
    // Mutually prime delays (at 44.1 kHz) so the combs do not reinforce each other's echoes.
    private static ReadOnlySpan<int> CombDelays => [1116, 1188, 1277, 1356];
    private static ReadOnlySpan<int> AllpassDelays => [556, 441];

    private readonly float[][] _comb = new float[4][];
    private readonly int[] _combPos = new int[4];
    private readonly float[] _combLow = new float[4];
    private readonly float[][] _allpass = new float[2][];
    private readonly int[] _allpassPos = new int[2];
    private readonly float _feedback;
    private readonly float _damp;

    /// <param name="roomSize">0 … 1: how long the tail rings.</param>
    /// <param name="damping">0 … 1: how quickly the highs die in the tail.</param>
    /// <param name="scale">room size multiplier on the delay lengths, 0.5 … 2.</param>
    public Reverb(int sampleRate, float roomSize, float damping, float scale = 1f)
    {
        float k = sampleRate / 44100f * Math.Clamp(scale, 0.25f, 3f);
        for (int i = 0; i < 4; i++) _comb[i] = new float[Math.Max(8, (int)(CombDelays[i] * k))];
        for (int i = 0; i < 2; i++) _allpass[i] = new float[Math.Max(8, (int)(AllpassDelays[i] * k))];
        _feedback = 0.7f + 0.28f * Math.Clamp(roomSize, 0f, 1f);
        _damp = Math.Clamp(damping, 0f, 1f) * 0.6f;
    }

    /// <summary>Feeds one dry sample and returns the wet (reverberated) sample only.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Process(float x)
    {
        float input = x * 0.25f;
        float sum = 0f;
        for (int i = 0; i < 4; i++)
        {
            float[] line = _comb[i];
            int p = _combPos[i];
            float y = line[p];
            _combLow[i] = y + _damp * (_combLow[i] - y);
            line[p] = input + _combLow[i] * _feedback;
            _combPos[i] = p + 1 == line.Length ? 0 : p + 1;
            sum += y;
        }
        for (int i = 0; i < 2; i++)
        {
            float[] line = _allpass[i];
            int p = _allpassPos[i];
            float b = line[p];
            line[p] = sum + b * 0.5f;
            sum = b - sum * 0.5f;
            _allpassPos[i] = p + 1 == line.Length ? 0 : p + 1;
        }
        return sum;
    }

    /// <summary>Adds the room's tail to a one-shot buffer in place (wet added to the dry signal).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void ApplyTo(float[] buffer, float wet)
    {
        for (int i = 0; i < buffer.Length; i++) buffer[i] += wet * Process(buffer[i]);
    }

    /// <summary>
    /// Adds the tail to a looping buffer: the loop's closing seconds first fill the room, then the whole
    /// loop is recorded, so the tail of the loop's end lands on its start and the seam stays seamless.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void ApplyToLoop(float[] buffer, float wet)
    {
        // Long enough for the longest comb to ring down by about 90 dB.
        int longest = _comb[^1].Length;
        int rounds = (int)MathF.Ceiling(MathF.Log(3e-5f) / MathF.Log(_feedback));
        int warmup = Math.Min(buffer.Length, longest * rounds);
        for (int i = buffer.Length - warmup; i < buffer.Length; i++) Process(buffer[i]);
        for (int i = 0; i < buffer.Length; i++) buffer[i] += wet * Process(buffer[i]);
    }
}

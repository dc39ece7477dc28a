/*
 * Gives the colour that ParticleSystem multiplies into a particle's start colour as it ages. The
 * constructor checks the keys and stores them as parallel arrays in time order. Evaluate returns
 * an end colour at or beyond the ends, and otherwise scans for the first key at or past the age
 * and mixes it with the key before.
 */
namespace Holdout.Engine.Particles;

/// <summary>Colour over a particle's life: keys at ages 0 to 1, blended linearly between them, held beyond the ends.</summary>
public sealed class ParticleGradient
{
    private readonly float[] _times;
    private readonly Color[] _colors;

    public ParticleGradient(params (float time, Color color)[] keys)
    {
        if (keys == null || keys.Length == 0) throw new ArgumentException("A particle gradient needs at least one key.");
        _times = new float[keys.Length];
        _colors = new Color[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            var t = keys[i].time;
            if (t < 0f || t > 1f || float.IsNaN(t)) throw new ArgumentException($"Particle gradient key {i} is at {t}; keys lie from 0 to 1.");
            if (i > 0 && t < _times[i - 1]) throw new ArgumentException($"Particle gradient key {i} at {t} comes before key {i - 1} at {_times[i - 1]}; keys go in order.");
            _times[i] = t;
            _colors[i] = keys[i].color;
        }
    }

    /// <summary>From one colour to another over the life.</summary>
    public ParticleGradient(Color start, Color end) : this((0f, start), (1f, end)) { }

    public Color Evaluate(float t)
    {
        if (t <= _times[0]) return _colors[0];
        int last = _times.Length - 1;
        if (t >= _times[last]) return _colors[last];
        // Past the two returns an ordinary t lies strictly between the first and last times, so
        // the scan can start at key 1 and stops at the last key or sooner.
        int i = 1;
        while (_times[i] < t) i++;
        float span = _times[i] - _times[i - 1];
        // Between keys at 0.2 and 0.6, age 0.3 gives 0.1 / 0.4, a quarter of the way to the later
        // colour.
        return span <= 0f ? _colors[i] : Color.Lerp(_colors[i - 1], _colors[i], (t - _times[i - 1]) / span);
    }
}

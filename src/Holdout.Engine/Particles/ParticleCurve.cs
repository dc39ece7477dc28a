/*
 * Turns a particle's age, as a fraction of its life, into a float factor. The constructor checks
 * the keys and splits them into two parallel arrays with times that never decrease, and Evaluate
 * relies on that order to find the pair of keys around an age. Nothing writes to the arrays after
 * construction.
 */
namespace Holdout.Engine.Particles;

/// <summary>A factor over a particle's life: keys at ages 0 to 1, linear between them, held beyond the ends.</summary>
public sealed class ParticleCurve
{
    private readonly float[] _times;
    private readonly float[] _values;

    public ParticleCurve(params (float time, float value)[] keys)
    {
        if (keys == null || keys.Length == 0) throw new ArgumentException("A particle curve needs at least one key.");
        _times = new float[keys.Length];
        _values = new float[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            var t = keys[i].time;
            if (t < 0f || t > 1f || float.IsNaN(t)) throw new ArgumentException($"Particle curve key {i} is at {t}; keys lie from 0 to 1.");
            // Equal times pass and make a step: with keys at 0, 0.5, 0.5 and 1, age 0.5 gives the
            // second key's value, while ages just above it blend onward from the third.
            if (i > 0 && t < _times[i - 1]) throw new ArgumentException($"Particle curve key {i} at {t} comes before key {i - 1} at {_times[i - 1]}; keys go in order.");
            _times[i] = t;
            _values[i] = keys[i].value;
        }
    }

    /// <summary>From one factor to another over the life.</summary>
    public ParticleCurve(float start, float end) : this((0f, start), (1f, end)) { }

    public float Evaluate(float t)
    {
        if (t <= _times[0]) return _values[0];
        int last = _times.Length - 1;
        if (t >= _times[last]) return _values[last];
        int i = 1;
        while (_times[i] < t) i++;
        float span = _times[i] - _times[i - 1];
        return span <= 0f ? _values[i] : _values[i - 1] + (_values[i] - _values[i - 1]) * (t - _times[i - 1]) / span;
    }
}

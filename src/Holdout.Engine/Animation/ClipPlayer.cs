using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Animation;

/// <summary>
/// Plays one named clip at a time on its object, each clip with its own speed. A weapon model keeps its
/// "Ready", "Fire" and "Hide" clips here; "no clip is playing" is what gates the next shot, so a clip's length
/// divided by its speed is the weapon's rate of fire. Clips advance on game time before the frame's updates.
/// </summary>
public sealed class ClipPlayer : Component, IAnimationUpdatable
{
    // Frame times added up land a hair short of a clip's length; that much short still counts as the end,
    // so a 0.1 s clip at 60 frames a second ends after six frames and not seven.
    private const float EndTolerance = 1e-5f;

    private readonly List<ClipState> _states = new();
    private ClipState? _current;
    private int _generation;

    public int ClipCount => _states.Count;

    /// <summary>The clip last started, playing or not; null before the first play.</summary>
    public ClipState? Current => _current;

    /// <summary>True while a clip plays, also one frozen at speed 0.</summary>
    public bool IsPlayingAny => _current != null && _current.IsPlaying;

    int IAnimationUpdatable.PlayGeneration => _generation;

    public ClipState this[string clipName] =>
        GetState(clipName) ?? throw new KeyNotFoundException($"'{GameObject.Name}' has no clip named '{clipName}'.");

    public ClipState? GetState(string clipName)
    {
        for (int i = 0; i < _states.Count; i++)
            if (_states[i].Clip.Name == clipName) return _states[i];
        return null;
    }

    public void AddClip(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (GetState(clip.Name) != null)
            throw new AnimationDataException($"'{GameObject.Name}' already has a clip named '{clip.Name}'.");
        _states.Add(new ClipState(clip, GameObject));
    }

    public bool IsPlaying(string clipName)
    {
        var s = GetState(clipName);
        return s != null && s.IsPlaying;
    }

    /// <summary>
    /// Finds the targets of every clip now, for a model whose children are all built: the first play of each
    /// clip (a first reload in the middle of a fight) then allocates nothing.
    /// </summary>
    public void BindAll()
    {
        for (int i = 0; i < _states.Count; i++) _ = _states[i].Binding;
    }

    /// <summary>Starts the clip from its beginning, stopping any other, and shows its first pose at once.</summary>
    public bool Play(string clipName)
    {
        var s = GetState(clipName);
        if (s == null)
        {
            Log.Error($"'{GameObject.Name}' has no clip named '{clipName}' to play.");
            return false;
        }
        for (int i = 0; i < _states.Count; i++) _states[i].IsPlaying = false;
        s.Time = 0f;
        s.IsPlaying = true;
        _current = s;
        _generation++;
        s.Binding.Sample(0f);
        return true;
    }

    /// <summary>Stops every clip; the pose stays where it was.</summary>
    public void Stop()
    {
        for (int i = 0; i < _states.Count; i++) _states[i].IsPlaying = false;
        _generation++;
    }

    public void Stop(string clipName)
    {
        var s = GetState(clipName);
        if (s == null || !s.IsPlaying) return;
        s.IsPlaying = false;
        _generation++;
    }

    /// <summary>Shows the current clip's pose at its current time, for instance after setting its time by hand.</summary>
    public void Sample()
    {
        var s = _current;
        if (s == null) return;
        s.Binding.Sample(SampleTime(s, s.Time));
    }

    /// <summary>Finds the clips' targets again, after the model's children were rebuilt or renamed.</summary>
    public void Rebind()
    {
        for (int i = 0; i < _states.Count; i++) _states[i].Unbind();
    }

    protected override void OnEnable() => AnimationSystem.For(GameObject.World).Register(this);

    protected override void OnDisable() => AnimationSystem.For(GameObject.World).Unregister(this);

    void IAnimationUpdatable.Evaluate(float deltaTime)
    {
        var s = _current;
        if (s == null || !s.IsPlaying) return;
        float advance = deltaTime * s.Speed;
        if (!(advance > 0f)) return;
        float length = s.Length;
        var binding = s.Binding;

        if (s.WrapMode == WrapMode.Loop)
        {
            if (!binding.FireSpan(s.Time, s.Time + advance, true, this)) return;
            // Kept within one round, so a clip looping for an hour samples as precisely as in its first second.
            s.Time = (s.Time + advance) % length;
            binding.Sample(s.Time);
            return;
        }

        float from = s.Time;
        float to = from + advance;
        if (to < length - EndTolerance)
        {
            if (!binding.FireEvents(from, to, false, this)) return;
            s.Time = to;
            binding.Sample(to);
            return;
        }
        if (from < length && !binding.FireEvents(from, length, true, this)) return;
        binding.Sample(length);
        if (s.WrapMode == WrapMode.Once)
        {
            s.Time = length;
            s.IsPlaying = false;
        }
        else
        {
            s.Time = MathF.Max(to, length);
        }
    }

    private static float SampleTime(ClipState s, float time) => s.WrapMode switch
    {
        WrapMode.Loop => time % s.Length,
        _ => Math.Clamp(time, 0f, s.Length),
    };
}

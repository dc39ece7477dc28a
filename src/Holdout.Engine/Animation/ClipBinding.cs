using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Animation;

/// <summary>
/// A clip tied to one animated object: the transform each curve writes, found once by path, and the
/// delivery of the clip's events to that object's receivers.
/// </summary>
internal sealed class ClipBinding
{
    // A frame long enough to run a looping clip round many times plays the events of this many rounds only.
    private const int MaxRoundsPerStep = 4;

    private readonly GameObject _owner;
    private readonly Transform?[] _targets;
    private bool _reportedNoReceiver;

    public ClipBinding(AnimationClip clip, GameObject owner)
    {
        Clip = clip;
        _owner = owner;
        clip.InUse = true;
        var curves = clip.Curves;
        _targets = new Transform?[curves.Count];
        for (int i = 0; i < curves.Count; i++)
        {
            var path = curves[i].Path;
            var t = path.Length == 0 ? owner.Transform : owner.Transform.Find(path);
            if (t == null) Log.Warning($"Clip '{clip.Name}' on '{owner.Name}' animates '{path}', which is not there.");
            _targets[i] = t;
        }
    }

    public AnimationClip Clip { get; }

    public void Sample(float time)
    {
        var curves = Clip.Curves;
        for (int i = 0; i < _targets.Length; i++)
        {
            var t = _targets[i];
            if (t != null) curves[i].Apply(t, time);
        }
    }

    /// <summary>
    /// Delivers the events from <paramref name="from"/> (included) to <paramref name="to"/> (included only
    /// when <paramref name="includeEnd"/>). False when a receiver started or stopped something on the
    /// player, which ends the player's step.
    /// </summary>
    public bool FireEvents(float from, float to, bool includeEnd, IAnimationUpdatable player)
    {
        var events = Clip.Events;
        if (events.Count == 0 || to < from) return true;
        int generation = player.PlayGeneration;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time < from) continue;
            if (e.Time > to || (e.Time == to && !includeEnd)) break;
            Dispatch(e);
            if (player.PlayGeneration != generation) return false;
        }
        return true;
    }

    /// <summary>
    /// Delivers the events a play from clip time <paramref name="from"/> to <paramref name="to"/> passes:
    /// a looping play runs round the clip (a long step plays the events of a few rounds only), any other
    /// play stops at the clip's end, events at the very end included.
    /// </summary>
    public bool FireSpan(float from, float to, bool loop, IAnimationUpdatable player)
    {
        float length = Clip.Length;
        if (Clip.Events.Count == 0 || !(to > from)) return true;
        if (!loop)
        {
            if (from >= length) return true;
            return to >= length ? FireEvents(from, length, true, player) : FireEvents(from, to, false, player);
        }
        float span = to - from;
        float t = from % length;
        int rounds = 0;
        while (true)
        {
            float end = t + span;
            if (end < length) return FireEvents(t, end, false, player);
            if (!FireEvents(t, length, false, player)) return false;
            span = end - length;
            t = 0f;
            if (++rounds >= MaxRoundsPerStep) span %= length;
        }
    }

    private void Dispatch(AnimationEvent e)
    {
        if (_owner.IsDestroyed) return;
        bool received = false;
        var components = _owner.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IAnimationEventReceiver r && !components[i].IsDestroyed)
            {
                received = true;
                r.OnAnimationEvent(e);
            }
        }
        if (!received && !_reportedNoReceiver)
        {
            _reportedNoReceiver = true;
            Log.Error($"Clip '{Clip.Name}' on '{_owner.Name}' calls '{e.FunctionName}', but nothing there receives animation events.");
        }
    }
}

using System.Numerics;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Tweening;

/// <summary>
/// Runs a world's tweens of local position, scale and rotation, stepped once per frame after LateUpdate so a
/// tween started by any script this frame is drawn at its start value and moves from the next frame on.
/// Tween records are pooled: starting, running and ending tweens allocates nothing once the pool is warm.
/// </summary>
public sealed class TweenSystem : IWorldSystem
{
    // Frame times added up land a hair short of a duration; that much short still counts as the end, so a
    // one-second tween at 60 frames a second ends on its 60th frame and not its 61st.
    private const float EndTolerance = 1e-5f;

    private readonly World _world;
    private readonly List<ActiveTween> _active = new();
    private readonly Stack<ActiveTween> _pool = new();
    private bool _stepping;
    private bool _hasFreed;

    public TweenSystem(World world) { _world = world ?? throw new ArgumentNullException(nameof(world)); }

    /// <summary>The world's tween system, created and added to the frame on first use.</summary>
    public static TweenSystem For(World world)
    {
        var s = world.GetService<TweenSystem>();
        if (s == null)
        {
            s = new TweenSystem(world);
            world.SetService(s);
            world.AddSystem(s);
        }
        return s;
    }

    /// <summary>Tweens started and not yet finished or cancelled.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _active.Count; i++) if (_active[i].Phase != TweenPhase.Free) n++;
            return n;
        }
    }

    /// <summary>Moves the object's local position to <paramref name="to"/>.</summary>
    public TweenHandle MoveLocal(GameObject target, Vector3 to, float duration) => Start(target, TweenProperty.LocalPosition, to, duration);

    /// <summary>Scales the object's local scale to <paramref name="to"/>.</summary>
    public TweenHandle ScaleLocal(GameObject target, Vector3 to, float duration) => Start(target, TweenProperty.LocalScale, to, duration);

    /// <summary>
    /// Turns the object's local rotation to these Euler angles (degrees), interpolating the angles themselves:
    /// 0 to 360 is a whole turn. Without SetFrom the start angles are read back in (-180, 180].
    /// </summary>
    public TweenHandle RotateLocal(GameObject target, Vector3 toEulerDegrees, float duration) => Start(target, TweenProperty.LocalEulerAngles, toEulerDegrees, duration);

    /// <summary>Cancels every tween on the object, without their completion calls.</summary>
    public void Cancel(GameObject target)
    {
        for (int i = 0; i < _active.Count; i++)
        {
            var t = _active[i];
            if (t.Phase != TweenPhase.Free && t.Target == target) Free(t);
        }
        if (!_stepping) Compact();
    }

    public void CancelAll()
    {
        for (int i = 0; i < _active.Count; i++)
            if (_active[i].Phase != TweenPhase.Free) Free(_active[i]);
        if (!_stepping) Compact();
    }

    public bool IsTweening(GameObject target)
    {
        for (int i = 0; i < _active.Count; i++)
            if (_active[i].Phase != TweenPhase.Free && _active[i].Target == target) return true;
        return false;
    }

    void IWorldSystem.AfterLateUpdate()
    {
        var clock = _world.Clock;
        _stepping = true;
        try
        {
            int count = _active.Count;
            for (int i = 0; i < count; i++)
            {
                var t = _active[i];
                if (t.Phase == TweenPhase.Free) continue;
                if (t.Target is not { IsDestroyed: false }) { Free(t); continue; }
                Step(t, t.Unscaled ? clock.UnscaledDeltaTime : clock.DeltaTime, clock.FrameCount);
            }
        }
        finally
        {
            _stepping = false;
            Compact();
        }
    }

    internal void Cancel(ActiveTween t)
    {
        Free(t);
        if (!_stepping) Compact();
    }

    private void Free(ActiveTween t)
    {
        t.Generation++;
        t.Reset();
        _hasFreed = true;
    }

    private TweenHandle Start(GameObject target, TweenProperty property, Vector3 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.IsDestroyed) throw new InvalidOperationException($"'{target.Name}' is destroyed and cannot be tweened.");
        if (!(duration >= 0f) || float.IsInfinity(duration))
            throw new ArgumentOutOfRangeException(nameof(duration), $"A tween cannot last {duration} s; a duration is 0 or more.");
        var t = _pool.Count > 0 ? _pool.Pop() : new ActiveTween { System = this };
        t.Reset();
        t.Phase = TweenPhase.Fresh;
        t.Target = target;
        t.Property = property;
        t.To = to;
        t.Duration = duration;
        t.CreatedFrame = _world.Clock.FrameCount;
        _active.Add(t);
        return new TweenHandle(t);
    }

    private void Step(ActiveTween t, float dt, int frame)
    {
        switch (t.Phase)
        {
            case TweenPhase.Fresh:
                // Made during this frame: the frame's time went by before the tween existed.
                if (t.CreatedFrame == frame) dt = 0f;
                if (t.Delay > 0f) { t.Phase = TweenPhase.Delayed; goto case TweenPhase.Delayed; }
                Begin(t);
                Advance(t, dt);
                break;
            case TweenPhase.Delayed:
                t.Delay -= dt;
                if (t.Delay > 0f) break;
                float over = -t.Delay;
                t.Delay = 0f;
                Begin(t);
                Advance(t, over);
                break;
            case TweenPhase.Running:
                Advance(t, dt);
                break;
        }
    }

    private static void Begin(ActiveTween t)
    {
        t.Phase = TweenPhase.Running;
        t.Elapsed = 0f;
        if (!t.HasFrom) t.From = Read(t);
    }

    private void Advance(ActiveTween t, float dt)
    {
        t.Elapsed += dt;
        while (t.Elapsed >= t.Duration - EndTolerance)
        {
            if (t.Loop == TweenType.Once || t.RunsLeft == 1)
            {
                Write(t, 1f);
                var done = t.OnComplete;
                var target = t.Target;
                Free(t);
                if (done != null) Complete(done, target);
                return;
            }
            if (t.RunsLeft > 0) t.RunsLeft--;
            t.Elapsed = MathF.Max(0f, t.Elapsed - t.Duration);
            if (t.Loop == TweenType.PingPong) t.Backward = !t.Backward;
        }
        Write(t, t.Elapsed / t.Duration);
    }

    // A failing completion call must not stop every other tween of the frame.
    private void Complete(Action done, GameObject? target)
    {
        try { done(); }
        catch (Exception e) when (!_world.RethrowComponentErrors)
        {
            Log.Error($"The end of a tween on '{target?.Name}' failed: {e}");
        }
    }

    private static void Write(ActiveTween t, float progress)
    {
        float along = t.Backward ? 1f - progress : progress;
        var v = t.From + (t.To - t.From) * Easing.Evaluate(t.Ease, along);
        var tr = t.Moved.Transform;
        switch (t.Property)
        {
            case TweenProperty.LocalPosition: tr.LocalPosition = v; break;
            case TweenProperty.LocalScale: tr.LocalScale = v; break;
            default: tr.LocalRotation = MathUtil.FromEulerDegrees(v); break;
        }
    }

    private static Vector3 Read(ActiveTween t)
    {
        var tr = t.Moved.Transform;
        switch (t.Property)
        {
            case TweenProperty.LocalPosition: return tr.LocalPosition;
            case TweenProperty.LocalScale: return tr.LocalScale;
            default:
                var e = tr.LocalEulerAngles;
                return new Vector3(MathUtil.Wrap180(e.X), MathUtil.Wrap180(e.Y), MathUtil.Wrap180(e.Z));
        }
    }

    // Finished and cancelled tweens go back to the pool only here, between steps, so a slot freed during a
    // step is never handed to a new tween while the step still walks the list.
    private void Compact()
    {
        if (!_hasFreed) return;
        _hasFreed = false;
        int w = 0;
        for (int r = 0; r < _active.Count; r++)
        {
            var t = _active[r];
            if (t.Phase == TweenPhase.Free) _pool.Push(t);
            else _active[w++] = t;
        }
        _active.RemoveRange(w, _active.Count - w);
    }
}

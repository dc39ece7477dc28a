using System.Collections;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Runtime;

/// <summary>
/// Resumes routines once per frame after the updates. A routine runs to its first yield as soon as it
/// is started. Yields understood: null (next frame), WaitForSeconds (game time), WaitForSecondsRealtime,
/// a SceneLoadOperation (until done), another Coroutine (until finished), or a nested IEnumerator.
/// </summary>
public sealed class CoroutineScheduler
{
    private readonly World _world;
    private readonly List<Coroutine> _running = new();
    private readonly Stack<Coroutine> _spare = new();

    internal CoroutineScheduler(World world) { _world = world; }

    public int RunningCount => _running.Count;

    internal Coroutine Start(Component owner, IEnumerator routine, bool unheld = false)
    {
        ArgumentNullException.ThrowIfNull(routine);
        Coroutine c;
        if (unheld && _spare.Count > 0)
        {
            c = _spare.Pop();
            c.Owner = owner;
            c.IsFinished = false;
        }
        else c = new Coroutine(owner) { Unheld = unheld };
        c.Stack.Push(routine);
        _running.Add(c);
        Step(c);
        return c;
    }

    /// <summary>
    /// Keeps at least this many records of unheld routines ready, and room for them among the running ones,
    /// for what will start that many at once in the middle of play (a boss calling its helpers in, the
    /// player's throw beside them), so that even the first time allocates nothing.
    /// </summary>
    public void MakeRoomForUnheld(int routines)
    {
        while (_spare.Count < routines) _spare.Push(new Coroutine(null!) { Unheld = true });
        _spare.EnsureCapacity(2 * routines);
        _running.EnsureCapacity(_running.Count + routines);
    }

    internal static void Stop(Coroutine c)
    {
        if (c != null) c.IsFinished = true;
    }

    internal void StopAll(Component owner)
    {
        foreach (var c in _running)
            if (c.Owner == owner) c.IsFinished = true;
    }

    internal void ResumeAll()
    {
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _running[i];
            if (c.IsFinished || !Ready(c)) continue;
            Step(c);
        }
        int kept = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            var c = _running[i];
            if (!c.IsFinished) _running[kept++] = c;
            else if (c.Unheld) Spare(c);
        }
        _running.RemoveRange(kept, _running.Count - kept);
    }

    // A finished unheld record lets go of what it ran and waits for the next unheld routine.
    private void Spare(Coroutine c)
    {
        c.Stack.Clear();
        c.WaitLoad = null;
        c.WaitRoutine = null;
        _spare.Push(c);
    }

    private bool Ready(Coroutine c)
    {
        var clock = _world.Clock;
        if (clock.Time < c.WaitUntilTime) return false;
        if (clock.UnscaledTime < c.WaitUntilUnscaled) return false;
        if (c.WaitLoad != null && !c.WaitLoad.IsDone) return false;
        if (c.WaitRoutine != null && !c.WaitRoutine.IsFinished) return false;
        return true;
    }

    private void Step(Coroutine c)
    {
        c.WaitLoad = null;
        c.WaitRoutine = null;
        c.WaitUntilTime = float.NegativeInfinity;
        c.WaitUntilUnscaled = float.NegativeInfinity;
        while (!c.IsFinished && c.Stack.Count > 0)
        {
            if (c.Owner != null && (c.Owner.IsDestroyed || !c.Owner.IsActiveAndEnabled && c.Owner.Awoken && !c.Owner.GameObject.ActiveInHierarchy))
            {
                c.IsFinished = true;
                return;
            }
            var top = c.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                c.IsFinished = true;
                Log.Error($"Routine of '{c.Owner?.Name}' failed: {e}");
                return;
            }
            if (!moved)
            {
                c.Stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return;
                case WaitForSeconds w:
                    c.WaitUntilTime = _world.Clock.Time + w.Seconds;
                    return;
                case WaitForSecondsRealtime r:
                    c.WaitUntilUnscaled = _world.Clock.UnscaledTime + r.Seconds;
                    return;
                case SceneLoadOperation op:
                    if (op.IsDone) continue;
                    c.WaitLoad = op;
                    return;
                case Coroutine other:
                    if (other.IsFinished) continue;
                    c.WaitRoutine = other;
                    return;
                case IEnumerator nested:
                    c.Stack.Push(nested);
                    continue;
                default:
                    return;
            }
        }
        if (c.Stack.Count == 0) c.IsFinished = true;
    }
}

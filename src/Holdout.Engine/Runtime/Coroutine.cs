using System.Collections;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Runtime;

/// <summary>A running routine: nested enumerators resumed once per frame, stopped with its owner.</summary>
public sealed class Coroutine
{
    internal Coroutine(Component owner) { Owner = owner; }

    // Its room made with it, so that a record kept ready for later makes nothing when it starts.
    internal readonly Stack<IEnumerator> Stack = new(4);
    internal Component Owner;
    // Started without a handle given out: once finished, nobody can ask after it, and it is used again.
    internal bool Unheld;
    internal float WaitUntilTime = float.NegativeInfinity;
    internal float WaitUntilUnscaled = float.NegativeInfinity;
    internal SceneLoadOperation? WaitLoad;
    internal Coroutine? WaitRoutine;

    public bool IsFinished { get; internal set; }
}

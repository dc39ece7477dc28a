namespace Holdout.Engine.Runtime;

/// <summary>
/// An engine service stepped by the frame loop (physics, UI events, tweens, audio, particles).
/// Each hook has its fixed place in the frame; a system implements only those it needs.
/// </summary>
public interface IWorldSystem
{
    /// <summary>One fixed step of scaled time (0.02 s), zero or more times per frame, before the updates.</summary>
    void FixedStep(float dt) { }

    /// <summary>After the fixed steps and before the components' Update.</summary>
    void BeforeUpdate() { }

    /// <summary>After LateUpdate, before deferred destroys.</summary>
    void AfterLateUpdate() { }
}

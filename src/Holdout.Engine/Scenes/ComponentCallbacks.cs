namespace Holdout.Engine.Scenes;

/// <summary>The per-frame calls a kind of component overrides, so the frame's loops visit only those that have one.</summary>
[Flags]
public enum ComponentCallbacks
{
    None = 0,
    Start = 1,
    Update = 2,
    LateUpdate = 4,
}

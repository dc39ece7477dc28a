/*
 * Turns callbacks into text that tests can compare, in the order they arrive. Every override goes
 * through Note, which puts Label in front of the name. Both fields may be replaced, so several
 * probes can write to one list under different labels.
 */
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Tests.Scenes;

/// <summary>A component that writes each lifecycle call it receives into a shared journal.</summary>
public sealed class Probe : Component
{
    /// <summary>
    /// Each probe starts with its own list; sharing begins when a test assigns the same list to
    /// several.
    /// </summary>
    public List<string> Journal = new();
    public string Label = "";

    private void Note(string what) => Journal.Add(Label + what);
    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
    protected override void OnApplicationPause(bool paused) => Note(paused ? "Pause" : "Resume");
}

using System.Collections;
using Holdout.Engine.Runtime;

namespace Holdout.Engine.Scenes;

/// <summary>
/// Behaviour attached to an object. The engine calls Awake when the component first becomes active,
/// OnEnable/OnDisable with activation, Start before its first Update, then Update and LateUpdate once per frame.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    internal bool Awoken;
    internal bool Started;
    internal bool IsEnabledInWorld;
    // Brought back from a pool this frame: it waits, as a new component would, for its turn at the end of the order.
    internal bool Renewing;

    // The per-frame calls this kind of component overrides; set when it is added to its object.
    internal ComponentCallbacks Callbacks;

    // Set when the component is added to its object, before any of its callbacks run.
    public GameObject GameObject { get; private set; } = null!;
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;
    public bool IsDestroyed { get; internal set; }
    public long CreationOrder { get; private set; }

    /// <summary>Runs Update and LateUpdate only while enabled and its object is active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (GameObject != null && GameObject.ActiveInHierarchy) SetWorldEnabled(value);
        }
    }

    public bool IsActiveAndEnabled => IsEnabledInWorld;

    internal void Attach(GameObject owner)
    {
        GameObject = owner;
        Callbacks = ComponentCallbackTable.Of(GetType());
        CreationOrder = owner.World.NextCreationOrder();
    }

    internal void HandleActivation(bool active)
    {
        if (IsDestroyed) return;
        if (active && !Awoken)
        {
            Awoken = true;
            Awake();
            if (IsDestroyed || !GameObject.ActiveInHierarchy) return;
        }
        if (_enabled) SetWorldEnabled(active);
    }

    private void SetWorldEnabled(bool on)
    {
        if (IsEnabledInWorld == on) return;
        IsEnabledInWorld = on;
        if (on) OnEnable();
        else
        {
            GameObject.World.Coroutines.StopAll(this);
            OnDisable();
        }
    }

    internal void InvokeDestroy()
    {
        if (IsDestroyed) return;
        if (IsEnabledInWorld)
        {
            IsEnabledInWorld = false;
            OnDisable();
        }
        IsDestroyed = true;
        GameObject.World.Coroutines.StopAll(this);
        if (Awoken) OnDestroy();
    }

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDestroy() { }

    /// <summary>The window lost focus or was minimised (true), or came back (false).</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    internal void InvokeStart() => Start();
    internal void InvokeUpdate() => Update();
    internal void InvokeLateUpdate() => LateUpdate();
    internal void InvokeApplicationPause(bool paused) => OnApplicationPause(paused);

    /// <summary>Starts a routine resumed once per frame after the updates; it stops with this component.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => GameObject.World.Coroutines.Start(this, routine);

    /// <summary>
    /// Starts a routine as <see cref="StartCoroutine"/> does, for one nobody waits on or stops alone: with no
    /// handle given out, its record is used again by a later routine, so that a routine started again and
    /// again during play (with an enumerator of its own kept for reuse) allocates nothing.
    /// </summary>
    public void RunCoroutine(IEnumerator routine) => GameObject.World.Coroutines.Start(this, routine, unheld: true);

    /// <summary>Stops a routine this component started; another component's routine is not this one's to stop.</summary>
    public void StopCoroutine(Coroutine c)
    {
        if (c != null && c.Owner == this) CoroutineScheduler.Stop(c);
    }

    public void StopAllCoroutines() => GameObject.World.Coroutines.StopAll(this);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
}

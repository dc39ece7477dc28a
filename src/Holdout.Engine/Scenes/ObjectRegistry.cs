using Holdout.Engine.Runtime;

namespace Holdout.Engine.Scenes;

/// <summary>Every live object and component of a world, in creation order, and the deferred destroy queue.</summary>
public sealed class ObjectRegistry
{
    private readonly World _world;
    private readonly List<GameObject> _objects = new();
    private readonly List<Component> _components = new();
    // The components with a Start, Update or LateUpdate of their own, in the same order as all of them.
    private readonly List<Component> _framed = new();
    private readonly List<PendingDestroy> _pending = new();
    private readonly List<Component> _pendingComponents = new();
    private bool _componentsDirty;
    private bool _renewed;
    // Room for a few characters coming back in one frame, so that the first of them allocates nothing.
    private readonly List<Component> _renewedComponents = new(256);
    private readonly List<Component> _renewedFramed = new(256);
    private readonly List<GameObject> _renewedObjects = new(128);

    // Snapshots of the components and children an activation walks, stacked level by level.
    internal readonly List<Component> ComponentScratch = new();
    internal readonly List<Transform> ChildScratch = new();

    private struct PendingDestroy
    {
        public GameObject Target;
        public float Remaining;
    }

    internal ObjectRegistry(World world) { _world = world; }

    public int ObjectCount => _objects.Count;
    internal List<Component> ComponentsInOrder => _components;
    /// <summary>The components the frame's Start, Update and LateUpdate loops visit, in the order of all of them.</summary>
    internal List<Component> FramedInOrder => _framed;

    internal void Register(GameObject go) => _objects.Add(go);

    internal void RegisterComponent(Component c)
    {
        _components.Add(c);
        if (c.Callbacks != ComponentCallbacks.None) _framed.Add(c);
    }

    internal GameObject? FindActive(string name)
    {
        for (int i = 0; i < _objects.Count; i++)
        {
            var go = _objects[i];
            if (!go.IsDestroyed && go.Name == name && go.ActiveInHierarchy) return go;
        }
        return null;
    }

    /// <summary>All live objects with a tag, active or not, in creation order.</summary>
    public void FindWithTag(string tag, List<GameObject> into)
    {
        foreach (var go in _objects)
            if (!go.IsDestroyed && go.Tag == tag) into.Add(go);
    }

    /// <summary>
    /// An object used again (taken from a pool) takes the place of a new one: its components sit out the rest
    /// of this frame and then run after everything made before, in the order they had among themselves.
    /// </summary>
    internal void Renew(GameObject root)
    {
        MarkRenewing(root);
        _renewed = true;
    }

    private static void MarkRenewing(GameObject go)
    {
        go.Renewing = true;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++) components[i].Renewing = true;
        var t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++) MarkRenewing(t.GetChild(i).GameObject);
    }

    /// <summary>Moves renewed objects and components to the end of the order; only between the frame's loops.</summary>
    internal void MoveRenewedToEnd()
    {
        if (!_renewed) return;
        _renewed = false;
        // Both lists move the same components the same way, so the shorter one keeps the order of the longer.
        MoveToEnd(_framed, _renewedFramed, static c => c.Renewing);
        _renewedFramed.Clear();
        MoveToEnd(_components, _renewedComponents, static c => c.Renewing);
        foreach (var c in _renewedComponents) c.Renewing = false;
        _renewedComponents.Clear();
        MoveToEnd(_objects, _renewedObjects, static o => o.Renewing);
        foreach (var o in _renewedObjects) o.Renewing = false;
        _renewedObjects.Clear();
    }

    private static void MoveToEnd<T>(List<T> list, List<T> moved, Predicate<T> renewing)
    {
        foreach (var item in list)
            if (renewing(item)) moved.Add(item);
        if (moved.Count == 0) return;
        list.RemoveAll(renewing);
        list.AddRange(moved);
    }

    internal void QueueDestroy(GameObject go, float delay)
    {
        if (go.DestroyQueued && delay > 0f) return;
        go.DestroyQueued = true;
        _pending.Add(new PendingDestroy { Target = go, Remaining = delay });
    }

    internal void QueueDestroy(Component c) => _pendingComponents.Add(c);

    /// <summary>Runs at the end of a frame: destroys what is due, counting delays in game time.</summary>
    internal void ProcessDestroys(float deltaTime)
    {
        foreach (var c in _pendingComponents)
        {
            if (c.IsDestroyed) continue;
            c.InvokeDestroy();
            c.GameObject.RemoveComponentInternal(c);
            _componentsDirty = true;
        }
        _pendingComponents.Clear();

        for (int i = _pending.Count - 1; i >= 0; i--)
        {
            var p = _pending[i];
            if (p.Target.IsDestroyed) { _pending.RemoveAt(i); continue; }
            if (p.Remaining > 0f)
            {
                p.Remaining -= deltaTime;
                _pending[i] = p;
                if (p.Remaining > 0f) continue;
            }
            _pending.RemoveAt(i);
            DestroyNow(p.Target);
        }
        Compact();
        MoveRenewedToEnd();
    }

    internal void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        // Last child first: each one leaves the list as it goes, so the indices below stay valid.
        var t = go.Transform;
        for (int i = t.ChildCount - 1; i >= 0; i--)
        {
            if (i < t.ChildCount) DestroyNow(t.GetChild(i).GameObject);
        }
        var components = go.Components;
        for (int i = 0; i < components.Count; i++) components[i].InvokeDestroy();
        go.IsDestroyed = true;
        var parent = go.Transform.Parent;
        if (parent != null) parent.RemoveChildInternal(go.Transform);
        else go.Scene?.RemoveRoot(go);
        _componentsDirty = true;
    }

    private void Compact()
    {
        if (!_componentsDirty) return;
        _componentsDirty = false;
        _components.RemoveAll(c => c.IsDestroyed);
        _framed.RemoveAll(c => c.IsDestroyed);
        _objects.RemoveAll(o => o.IsDestroyed);
    }
}

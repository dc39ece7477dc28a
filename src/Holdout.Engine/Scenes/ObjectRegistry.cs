using Holdout.Engine.Runtime;

namespace Holdout.Engine.Scenes;

/// <summary>Every live object and component of a world, in creation order, and the deferred destroy queue.</summary>
public sealed class ObjectRegistry
{
    private readonly World _world;
    private readonly List<GameObject> _objects = new();
    private readonly List<Component> _components = new();
    private readonly List<PendingDestroy> _pending = new();
    private readonly List<Component> _pendingComponents = new();
    private bool _componentsDirty;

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

    internal void Register(GameObject go) => _objects.Add(go);
    internal void RegisterComponent(Component c) => _components.Add(c);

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
        _objects.RemoveAll(o => o.IsDestroyed);
    }
}

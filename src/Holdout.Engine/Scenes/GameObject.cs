using System.Diagnostics.CodeAnalysis;
using Holdout.Engine.Runtime;

namespace Holdout.Engine.Scenes;

/// <summary>A named object of a scene: a transform, an active flag, a tag, a layer and its components.</summary>
public sealed class GameObject
{
    /// <summary>The tag of an object nobody tagged.</summary>
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        this.Name = name;
        World = World.Running;
        Transform = new Transform(this);
        CreationOrder = World.NextCreationOrder();
        if (parent != null)
        {
            Scene = parent.GameObject.Scene;
            Transform.SetParent(parent, false);
        }
        else
        {
            Scene = World.Scenes.SceneForNewObjects;
            Scene.AddRoot(this);
        }
        World.Objects.Register(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;
    public int Layer { get; set; }
    public Transform Transform { get; }
    public World World { get; }
    public Scene Scene { get; internal set; }
    public long CreationOrder { get; }
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyQueued { get; set; }
    internal bool Renewing { get; set; }

    /// <summary>True while this object has not been destroyed and belongs to the running world.</summary>
    public bool IsAlive => !IsDestroyed && World == World.Current;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.GameObject._activeSelf) return false;
            return !IsDestroyed;
        }
    }

    public bool CompareTag(string t) => Tag == t;

    public IReadOnlyList<Component> Components => _components;

    internal List<Transform>? OwnerRootList => Transform.Parent == null ? Scene?.RootList : null;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        var wasActive = ActiveInHierarchy;
        _activeSelf = value;
        var nowActive = ActiveInHierarchy;
        if (wasActive != nowActive) PropagateActivation(nowActive);
    }

    internal void OnParentChanged()
    {
        var p = Transform.Parent;
        if (p != null && p.GameObject.Scene != Scene)
        {
            Scene?.RemoveRoot(this);
            SetSceneRecursive(p.GameObject.Scene);
        }
        else if (p != null)
        {
            Scene?.RemoveRoot(this);
        }
        else
        {
            Scene?.AddRoot(this);
        }
    }

    internal void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        foreach (var c in Transform.Children) c.GameObject.SetSceneRecursive(scene);
    }

    // The callbacks may add or remove components and children, so each level walks a snapshot of its own. The
    // snapshots sit on stacks the world lends, one above the other as the walk goes down, so that switching
    // objects on and off, which effects and the HUD do on every shot, allocates nothing.
    private void PropagateActivation(bool active)
    {
        var components = World.Objects.ComponentScratch;
        int first = components.Count;
        components.AddRange(_components);
        int end = components.Count;
        try
        {
            for (int i = first; i < end; i++) components[i].HandleActivation(active);
        }
        finally
        {
            components.RemoveRange(first, end - first);
        }

        var children = World.Objects.ChildScratch;
        first = children.Count;
        children.AddRange(Transform.ChildList);
        end = children.Count;
        try
        {
            for (int i = first; i < end; i++)
                if (children[i].GameObject._activeSelf) children[i].GameObject.PropagateActivation(active);
        }
        finally
        {
            children.RemoveRange(first, end - first);
        }
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component c)
    {
        if (c.GameObject != null) throw new InvalidOperationException("A component belongs to one object only.");
        c.Attach(this);
        _components.Add(c);
        World.Objects.RegisterComponent(c);
        if (ActiveInHierarchy) c.HandleActivation(true);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components) if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class
    {
        component = GetComponent<T>();
        return component != null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var hit = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (hit != null) return hit;
        }
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var hit = t.GameObject.GetComponent<T>();
            if (hit != null) return hit;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components) if (c is T t && !c.IsDestroyed) into.Add(t);
        foreach (var child in Transform.Children) child.GameObject.GetComponentsInChildren(into, includeInactive);
    }

    internal void RemoveComponentInternal(Component c) => _components.Remove(c);

    /// <summary>Finds an active object by name in the loaded scenes or the persistent set.</summary>
    public static GameObject? Find(string name) => World.Current?.Objects.FindActive(name);

    /// <summary>Destroys the object (with its children) at the end of the frame.</summary>
    public static void Destroy(GameObject obj, float delay = 0f)
    {
        if (obj == null || obj.IsDestroyed) return;
        obj.World.Objects.QueueDestroy(obj, delay);
    }

    public static void Destroy(Component c)
    {
        if (c == null || c.IsDestroyed) return;
        c.GameObject.World.Objects.QueueDestroy(c);
    }

    /// <summary>Keeps the object (a root) alive across scene changes.</summary>
    public static void DontDestroyOnLoad(GameObject obj)
    {
        var root = obj.Transform.Root.GameObject;
        obj.World.Scenes.MakePersistent(root);
    }

    public override string ToString() => Name;
}

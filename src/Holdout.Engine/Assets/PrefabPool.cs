using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Assets;

/// <summary>
/// Instances of templates kept switched off between uses, one stack per template, so that what a fight makes
/// again and again (blood, blasts, shells, floating numbers) is built once and then only switched on and off.
/// An instance goes back with <see cref="Release"/>; the next <see cref="Spawn"/> of its template switches it
/// on again at the new place, so its parts see OnDisable and OnEnable as if it had been made anew. Stacks are
/// keyed by the template itself: a template registered again under the same path starts a stack of its own,
/// and what the old one made is never handed out for it. Instances that went with their scene or their
/// parent are dropped when they come up.
/// </summary>
public sealed class PrefabPool
{
    private readonly Dictionary<Prefab, Stack<PooledInstance>> _free = new();
    private readonly Dictionary<Prefab, int> _made = new();
    private readonly List<PooledInstance> _held = new();
    private bool _holding;

    /// <summary>The pool of a world, made on first use.</summary>
    public static PrefabPool Of(World world)
    {
        var pool = world.GetService<PrefabPool>();
        if (pool != null) return pool;
        pool = new PrefabPool();
        world.SetService(pool);
        return pool;
    }

    /// <summary>Switched-off instances of the template waiting to be used again (some may have gone with their scene).</summary>
    public int Waiting(Prefab prefab) => _free.TryGetValue(prefab, out var stack) ? stack.Count : 0;

    /// <summary>An instance of the template at a world position and rotation, under a parent or at the root.</summary>
    public GameObject Spawn(Prefab prefab, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var go = Take(prefab, parent, out bool reused);
        go.Transform.Position = position;
        go.Transform.Rotation = rotation;
        if (reused) go.SetActive(true);
        return go;
    }

    /// <summary>
    /// An instance of the template at the root, taking the place of a new one: a reused instance runs after
    /// everything made before it, from the next frame on, as a freshly made one would. For what joins the
    /// game's course (a character), so that using it again changes nothing in the order things happen.
    /// </summary>
    public GameObject SpawnAsNew(Prefab prefab, Vector3 position, Quaternion rotation)
    {
        var go = Take(prefab, null, out bool reused);
        go.Transform.Position = position;
        go.Transform.Rotation = rotation;
        if (!reused) return go;
        go.World.Objects.Renew(go);
        go.SetActive(true);
        return go;
    }

    /// <summary>An instance of the template under a parent, placed as the template places it.</summary>
    public GameObject Spawn(Prefab prefab, Transform parent)
    {
        var go = Take(prefab, parent, out bool reused);
        if (reused) go.SetActive(true);
        return go;
    }

    /// <summary>
    /// Makes instances of the template until this many wait switched off (under the parent, if one is given),
    /// so that the first busy moments of a fight find them ready instead of building them, their meshes made
    /// ready for drawing with the next frame too. They are all on at
    /// once before they go off together, so that whatever keeps count of live things (drawing lists, physics)
    /// has room for that many from the start. Instances that went with an earlier scene are let go first.
    /// </summary>
    public void Prewarm(Prefab prefab, int count, Transform? parent = null)
    {
        var stack = Stack_Of(prefab);
        Drop_Gone(stack);
        int missing = count - stack.Count;
        for (int i = 0; i < _held.Count; i++)
            if (_held[i].Template == prefab) missing--;
        if (missing <= 0) return;
        int first = _held.Count;
        for (int i = 0; i < missing; i++)
        {
            var made = Make(prefab, parent);
            RenderRegistry.For(made.GameObject.World).Prepare(made.GameObject);
            _held.Add(made);
        }
        // Room in the stack for all of them now, so that the first of them given back allocates nothing.
        stack.EnsureCapacity(_made[prefab]);
        if (_holding) return;
        for (int i = first; i < _held.Count; i++) Return(_held[i]);
        _held.Clear();
    }

    /// <summary>
    /// From now until <see cref="ReleasePrewarmed"/>, what <see cref="Prewarm"/> makes stays on: a game that
    /// makes several templates ready (its effects, its crowd) has all of them on together, so that whatever
    /// keeps count of live things has room for the busiest moment of all of them at once, not of the largest
    /// one alone.
    /// </summary>
    public void HoldPrewarmed() => _holding = true;

    /// <summary>Switches off together everything made ready since <see cref="HoldPrewarmed"/>.</summary>
    public void ReleasePrewarmed()
    {
        _holding = false;
        for (int i = 0; i < _held.Count; i++) Return(_held[i]);
        _held.Clear();
    }

    /// <summary>
    /// Switches an instance off and keeps it for the next spawn of its template; an object the pool did not
    /// make is destroyed instead.
    /// </summary>
    public static void Release(GameObject go)
    {
        if (go == null || go.IsDestroyed) return;
        var mark = go.GetComponent<PooledInstance>();
        if (mark?.Pool == null) GameObject.Destroy(go);
        else mark.Pool.Return(mark);
    }

    internal void Return(PooledInstance mark)
    {
        if (mark.Waiting || mark.IsDestroyed || mark.Template == null) return;
        mark.Waiting = true;
        mark.GameObject.SetActive(false);
        Stack_Of(mark.Template).Push(mark);
    }

    // A waiting instance stays off until it is placed, so that its parts come on where it is to be.
    private GameObject Take(Prefab prefab, Transform? parent, out bool reused)
    {
        if (_free.TryGetValue(prefab, out var stack))
        {
            while (stack.Count > 0)
            {
                var mark = stack.Pop();
                mark.Waiting = false;
                if (mark.IsDestroyed || !mark.GameObject.IsAlive) continue;
                mark.Transform.SetParent(parent, false);
                // As a fresh instance would be, it is its parent's last child: on top, among interface parts.
                if (parent != null) mark.Transform.SetAsLastSibling();
                reused = true;
                return mark.GameObject;
            }
        }
        reused = false;
        var made = Make(prefab, parent);
        // Room in the stack for every instance made, now, so that giving this one back allocates nothing.
        Stack_Of(prefab).EnsureCapacity(_made[prefab]);
        return made.GameObject;
    }

    private PooledInstance Make(Prefab prefab, Transform? parent)
    {
        var go = prefab.Instantiate();
        if (parent != null) go.Transform.SetParent(parent, false);
        var made = go.AddComponent<PooledInstance>();
        made.Template = prefab;
        made.Pool = this;
        _made[prefab] = _made.GetValueOrDefault(prefab) + 1;
        return made;
    }

    private static void Drop_Gone(Stack<PooledInstance> stack)
    {
        int alive = 0;
        foreach (var mark in stack)
            if (!mark.IsDestroyed && mark.GameObject.IsAlive) alive++;
        if (alive == stack.Count) return;
        var keep = new PooledInstance[alive];
        int i = 0;
        foreach (var mark in stack)
            if (!mark.IsDestroyed && mark.GameObject.IsAlive) keep[i++] = mark;
        stack.Clear();
        for (int k = keep.Length - 1; k >= 0; k--) stack.Push(keep[k]);
    }

    private Stack<PooledInstance> Stack_Of(Prefab prefab)
    {
        if (!_free.TryGetValue(prefab, out var stack))
        {
            stack = new Stack<PooledInstance>();
            _free[prefab] = stack;
        }
        return stack;
    }
}

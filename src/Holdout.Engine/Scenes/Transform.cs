using System.Numerics;

namespace Holdout.Engine.Scenes;

/// <summary>
/// Position, rotation and scale of an object relative to its parent, plus the hierarchy itself.
/// The world pose is worked out when first asked for and kept until this transform or one of its parents
/// changes, so a deep bone or a still prop costs one look-up instead of a walk up the hierarchy.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    // A dirty transform has only dirty descendants: a child is cleaned through its parents, so marking
    // can stop at the first transform that is dirty already.
    private bool _worldDirty = true;
    private int _version;
    private Matrix4x4 _world;
    private Quaternion _worldRotation;
    private Vector3 _worldScale;

    internal Transform(GameObject owner) { gameObject = owner; }

    public GameObject gameObject { get; }
    public Transform parent { get; private set; }
    public int childCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    public IReadOnlyList<Transform> Children => _children;
    internal List<Transform> ChildList => _children;

    public Vector3 localPosition
    {
        get => _localPosition;
        set
        {
            if (value == _localPosition) return;
            _localPosition = value;
            MarkWorldDirty();
        }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        set
        {
            var q = Quaternion.Normalize(value);
            if (q == _localRotation) return;
            _localRotation = q;
            MarkWorldDirty();
        }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set
        {
            if (value == _localScale) return;
            _localScale = value;
            MarkWorldDirty();
        }
    }

    /// <summary>
    /// Goes up whenever the world pose may have changed (this transform, a parent, or the parent itself);
    /// systems that mirror transforms compare it with the value they last saw. Reading it brings the world
    /// pose up to date, which is what makes a later change count again.
    /// </summary>
    public int Version
    {
        get
        {
            if (_worldDirty) CleanWorld();
            return _version;
        }
    }

    private void MarkWorldDirty()
    {
        // Its own change always counts; the descendants of a dirty transform are dirty already.
        if (_worldDirty) _version++;
        else MarkSubtreeDirty();
    }

    private void MarkSubtreeDirty()
    {
        if (_worldDirty) return;
        _worldDirty = true;
        _version++;
        for (int i = 0; i < _children.Count; i++) _children[i].MarkSubtreeDirty();
    }

    private void CleanWorld()
    {
        if (parent == null)
        {
            _world = LocalMatrix;
            _worldRotation = _localRotation;
            _worldScale = _localScale;
        }
        else
        {
            if (parent._worldDirty) parent.CleanWorld();
            _world = LocalMatrix * parent._world;
            _worldRotation = parent._worldRotation * _localRotation;
            _worldScale = _localScale * parent._worldScale;
        }
        _worldDirty = false;
    }

    public Vector3 localEulerAngles
    {
        get => MathUtil.ToEulerDegrees(_localRotation);
        set => localRotation = MathUtil.FromEulerDegrees(value);
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (_worldDirty) CleanWorld();
            return _world;
        }
    }

    public Vector3 position
    {
        get
        {
            if (parent == null) return _localPosition;
            if (_worldDirty) CleanWorld();
            return new Vector3(_world.M41, _world.M42, _world.M43);
        }
        set
        {
            if (parent == null) { localPosition = value; return; }
            Matrix4x4.Invert(parent.localToWorldMatrix, out var inv);
            localPosition = Vector3.Transform(value, inv);
        }
    }

    public Quaternion rotation
    {
        get
        {
            if (_worldDirty) CleanWorld();
            return _worldRotation;
        }
        set
        {
            localRotation = parent == null ? value : Quaternion.Inverse(parent.rotation) * value;
        }
    }

    public Vector3 eulerAngles { get => MathUtil.ToEulerDegrees(rotation); set => rotation = MathUtil.FromEulerDegrees(value); }

    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    /// <summary>World scale as the product of the local scales (no skew is modelled).</summary>
    public Vector3 lossyScale
    {
        get
        {
            if (_worldDirty) CleanWorld();
            return _worldScale;
        }
    }

    public Transform root { get { var t = this; while (t.parent != null) t = t.parent; return t; } }

    public void SetParent(Transform newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"'{gameObject.name}' cannot become a child of its own descendant.");
        var worldPos = position;
        var worldRot = rotation;
        parent?._children.Remove(this);
        parent = newParent;
        newParent?._children.Add(this);
        MarkWorldDirty();
        gameObject.OnParentChanged();
        if (worldPositionStays)
        {
            position = worldPos;
            rotation = worldRot;
        }
    }

    public void SetAsLastSibling()
    {
        var list = parent?._children ?? gameObject.OwnerRootList;
        if (list == null) return;
        list.Remove(this);
        list.Add(this);
    }

    public void SetAsFirstSibling()
    {
        var list = parent?._children ?? gameObject.OwnerRootList;
        if (list == null) return;
        list.Remove(this);
        list.Insert(0, this);
    }

    public int GetSiblingIndex() => (parent?._children ?? gameObject.OwnerRootList)?.IndexOf(this) ?? 0;

    /// <summary>Finds a direct child by name, or a descendant by a slash-separated path.</summary>
    public Transform Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform next = null;
            foreach (var c in t._children)
                if (c.gameObject.name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>Depth-first search of the whole subtree, this transform included.</summary>
    public Transform FindDeep(string name)
    {
        if (gameObject.name == name) return this;
        foreach (var c in _children)
        {
            var hit = c.FindDeep(name);
            if (hit != null) return hit;
        }
        return null;
    }

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, localToWorldMatrix);
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, rotation);
    public Vector3 InverseTransformPoint(Vector3 p)
    {
        Matrix4x4.Invert(localToWorldMatrix, out var inv);
        return Vector3.Transform(p, inv);
    }

    public void LookAt(Vector3 target)
    {
        var dir = target - position;
        if (dir.LengthSquared() < 1e-10f) return;
        rotation = MathUtil.LookRotation(Vector3.Normalize(dir), Vector3.UnitY);
    }

    public void Rotate(Vector3 eulerDegrees) => localRotation = _localRotation * MathUtil.FromEulerDegrees(eulerDegrees);

    internal void RemoveChildInternal(Transform child) => _children.Remove(child);
}

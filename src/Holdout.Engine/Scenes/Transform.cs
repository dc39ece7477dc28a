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

    internal Transform(GameObject owner) { GameObject = owner; }

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    public IReadOnlyList<Transform> Children => _children;
    internal List<Transform> ChildList => _children;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (value == _localPosition) return;
            _localPosition = value;
            MarkWorldDirty();
        }
    }

    public Quaternion LocalRotation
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

    public Vector3 LocalScale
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
        if (Parent == null)
        {
            _world = LocalMatrix;
            _worldRotation = _localRotation;
            _worldScale = _localScale;
        }
        else
        {
            if (Parent._worldDirty) Parent.CleanWorld();
            _world = LocalMatrix * Parent._world;
            _worldRotation = Parent._worldRotation * _localRotation;
            _worldScale = _localScale * Parent._worldScale;
        }
        _worldDirty = false;
    }

    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEulerDegrees(_localRotation);
        set => LocalRotation = MathUtil.FromEulerDegrees(value);
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (_worldDirty) CleanWorld();
            return _world;
        }
    }

    public Vector3 Position
    {
        get
        {
            if (Parent == null) return _localPosition;
            if (_worldDirty) CleanWorld();
            return new Vector3(_world.M41, _world.M42, _world.M43);
        }
        set
        {
            if (Parent == null) { LocalPosition = value; return; }
            Matrix4x4.Invert(Parent.LocalToWorldMatrix, out var inv);
            LocalPosition = Vector3.Transform(value, inv);
        }
    }

    public Quaternion Rotation
    {
        get
        {
            if (_worldDirty) CleanWorld();
            return _worldRotation;
        }
        set
        {
            LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
        }
    }

    public Vector3 EulerAngles { get => MathUtil.ToEulerDegrees(Rotation); set => Rotation = MathUtil.FromEulerDegrees(value); }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>World scale as the product of the local scales (no skew is modelled).</summary>
    public Vector3 LossyScale
    {
        get
        {
            if (_worldDirty) CleanWorld();
            return _worldScale;
        }
    }

    public Transform Root { get { var t = this; while (t.Parent != null) t = t.Parent; return t; } }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == Parent) return;
        for (var p = newParent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of its own descendant.");
        var worldPos = Position;
        var worldRot = Rotation;
        Parent?._children.Remove(this);
        Parent = newParent;
        newParent?._children.Add(this);
        MarkWorldDirty();
        GameObject.OnParentChanged();
        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
        }
    }

    public void SetAsLastSibling()
    {
        var list = Parent?._children ?? GameObject.OwnerRootList;
        if (list == null) return;
        list.Remove(this);
        list.Add(this);
    }

    public void SetAsFirstSibling()
    {
        var list = Parent?._children ?? GameObject.OwnerRootList;
        if (list == null) return;
        list.Remove(this);
        list.Insert(0, this);
    }

    public int GetSiblingIndex() => (Parent?._children ?? GameObject.OwnerRootList)?.IndexOf(this) ?? 0;

    /// <summary>Finds a direct child by name, or a descendant by a slash-separated path.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t._children)
                if (c.GameObject.Name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>Depth-first search of the whole subtree, this transform included.</summary>
    public Transform? FindDeep(string name)
    {
        if (GameObject.Name == name) return this;
        foreach (var c in _children)
        {
            var hit = c.FindDeep(name);
            if (hit != null) return hit;
        }
        return null;
    }

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, LocalToWorldMatrix);
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, Rotation);
    public Vector3 InverseTransformPoint(Vector3 p)
    {
        Matrix4x4.Invert(LocalToWorldMatrix, out var inv);
        return Vector3.Transform(p, inv);
    }

    public void LookAt(Vector3 target)
    {
        var dir = target - Position;
        if (dir.LengthSquared() < 1e-10f) return;
        Rotation = MathUtil.LookRotation(Vector3.Normalize(dir), Vector3.UnitY);
    }

    public void Rotate(Vector3 eulerDegrees) => LocalRotation = _localRotation * MathUtil.FromEulerDegrees(eulerDegrees);

    internal void RemoveChildInternal(Transform child) => _children.Remove(child);
}

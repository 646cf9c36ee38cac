using System.Numerics;

namespace Bubbles.Engine.Core;

/// <summary>
/// Position, z rotation and scale of an object, and its place in the hierarchy. Children are ordered;
/// the order is the draw order of UI. World values are cached and recomputed when anything above changes.
/// </summary>
public class Transform : Component
{
    internal Transform? ParentField;
    internal List<Transform> ChildList = [];

    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;
    private Matrix3x2 _worldMatrix = Matrix3x2.Identity;
    private float _worldZ;
    private bool _worldDirty = true;
    private int _version;

    public Transform? Parent => ParentField;

    public int ChildCount => ChildList.Count;

    public IReadOnlyList<Transform> Children => ChildList;

    /// <summary>Grows whenever this transform or one above it moves; layout and drawing caches compare it.</summary>
    public int Version => _version;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { if (_localPosition != value) { _localPosition = value; MarkDirty(); } }
    }

    /// <summary>Rotation about z in degrees, counter-clockwise (y is up).</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set { if (_localRotation != value) { _localRotation = value; MarkDirty(); } }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { if (_localScale != value) { _localScale = value; MarkDirty(); } }
    }

    public Vector3 Position
    {
        get { EnsureWorld(); return new Vector3(_worldMatrix.Translation, _worldZ); }
        set => LocalPosition = ParentField is null ? value : ParentField.InverseTransformPoint(value);
    }

    /// <summary>World rotation about z in degrees.</summary>
    public float Rotation
    {
        get => ParentField is null ? _localRotation : ParentField.Rotation + _localRotation;
        set => LocalRotation = ParentField is null ? value : value - ParentField.Rotation;
    }

    /// <summary>World scale, ignoring the skew a rotated parent with uneven scale would add.</summary>
    public Vector3 LossyScale => ParentField is null ? _localScale : ParentField.LossyScale * _localScale;

    public Matrix3x2 LocalToWorldMatrix
    {
        get { EnsureWorld(); return _worldMatrix; }
    }

    public Matrix3x2 WorldToLocalMatrix =>
        Matrix3x2.Invert(LocalToWorldMatrix, out var inv) ? inv : Matrix3x2.Identity;

    public Transform Root => ParentField is null ? this : ParentField.Root;

    public Vector3 TransformPoint(Vector3 local)
    {
        EnsureWorld();
        var p = Vector2.Transform(new Vector2(local.X, local.Y), _worldMatrix);
        return new Vector3(p, _worldZ + local.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        EnsureWorld();
        var p = Vector2.Transform(new Vector2(world.X, world.Y), WorldToLocalMatrix);
        return new Vector3(p, world.Z - _worldZ);
    }

    public Transform GetChild(int index) => ChildList[index];

    public int GetSiblingIndex()
    {
        var list = ParentField?.ChildList ?? (GameObject.IsDestroyed ? null : World.RootList);
        return list?.IndexOf(this) ?? -1;
    }

    public void SetSiblingIndex(int index)
    {
        var list = ParentField?.ChildList ?? World.RootList;
        if (!list.Remove(this)) return;
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        World.NoteHierarchyChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.ParentField)
            if (t == other) return true;
        return false;
    }

    /// <summary>Finds a descendant by a relative path such as "bottom/propNode"; inactive ones included.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var child in current.ChildList)
            {
                if (child.GameObject.Name == part) { next = child; break; }
            }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Depth-first search of all descendants for a name; inactive ones included.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var child in ChildList)
        {
            if (child.GameObject.Name == name) return child;
            var found = child.FindDeep(name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Moves this object under a new parent (null for the world's root list).</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == ParentField) return;
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of its own descendant '{parent.GameObject.Name}'.");
        if (parent is not null && parent.World != World)
            throw new InvalidOperationException("Objects of different worlds cannot be joined.");

        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;

        if (ParentField is null) World.RootList.Remove(this);
        else ParentField.ChildList.Remove(this);
        ParentField = parent;
        if (parent is null) World.RootList.Add(this);
        else parent.ChildList.Add(this);

        if (worldPositionStays)
        {
            var ps = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
            _localRotation = parent is null ? worldRot : worldRot - parent.Rotation;
            MarkDirty();
            Position = worldPos;
        }
        MarkDirty();
        World.NoteHierarchyChanged();
        GameObject.RefreshActiveInHierarchy();
        OnParentChanged();
    }

    /// <summary>Called after the parent changed; UI transforms re-anchor here.</summary>
    protected virtual void OnParentChanged() { }

    internal void MarkDirty()
    {
        _version++;
        _worldDirty = true;
        foreach (var child in ChildList) child.MarkDirty();
    }

    private void EnsureWorld()
    {
        if (!_worldDirty) return;
        var local = Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
            * Matrix3x2.CreateRotation(_localRotation * Mathematics.MathUtil.Deg2Rad)
            * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
        if (ParentField is null)
        {
            _worldMatrix = local;
            _worldZ = _localPosition.Z;
        }
        else
        {
            _worldMatrix = local * ParentField.LocalToWorldMatrix;
            _worldZ = ParentField.Position.Z + _localPosition.Z;
        }
        _worldDirty = false;
    }

    /// <summary>Copies the local values of another transform; used when an object is cloned or its transform replaced.</summary>
    internal virtual void CopyLocalFrom(Transform source)
    {
        _localPosition = source._localPosition;
        _localRotation = source._localRotation;
        _localScale = source._localScale;
        MarkDirty();
    }

    internal void ResetHierarchyAfterClone()
    {
        ParentField = null;
        ChildList = [];
        _worldDirty = true;
    }

    private static float Div(float a, float b) => b == 0f ? a : a / b;
}

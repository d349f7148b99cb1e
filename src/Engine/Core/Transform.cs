using Microsoft.Xna.Framework;

namespace Sorbeline.Engine;

/// <summary>Position, rotation (degrees about z) and scale of an object relative to its parent, and its ordered children.</summary>
public class Transform : Component
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;

    /// <summary>The parent transform, or null at a scene root.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>The children in sibling order.</summary>
    public IReadOnlyList<Transform> Children => _children;

    /// <summary>Number of children.</summary>
    public int ChildCount => _children.Count;

    /// <summary>The child at a sibling index.</summary>
    public Transform GetChild(int index) => _children[index];

    internal Transform[] ChildrenSnapshot() => _children.ToArray();

    /// <summary>Raised after position, rotation, scale, parent or sibling order changed.</summary>
    public event Action? Changed;

    /// <summary>Position in the parent's space.</summary>
    public virtual Vector3 LocalPosition { get => _localPosition; set { _localPosition = value; OnTransformChanged(); } }

    /// <summary>Rotation about z in degrees, counter-clockwise, in the parent's space.</summary>
    public float LocalRotation { get => _localRotation; set { _localRotation = value; OnTransformChanged(); } }

    /// <summary>Scale in the parent's space.</summary>
    public Vector3 LocalScale { get => _localScale; set { _localScale = value; OnTransformChanged(); } }

    /// <summary>The top-most ancestor (itself at a root).</summary>
    public Transform Root { get { var t = this; while (t.Parent != null) t = t.Parent; return t; } }

    /// <summary>Index among the parent's children (or among the scene roots).</summary>
    public int SiblingIndex => Parent != null ? Parent._children.IndexOf(this) : GameObject.Scene.RootIndexOf(GameObject);

    /// <summary>Matrix from local space to the parent's space.</summary>
    public virtual Matrix LocalMatrix =>
        Matrix.CreateScale(_localScale) * Matrix.CreateRotationZ(MathHelper.ToRadians(_localRotation)) * Matrix.CreateTranslation(_localPosition);

    /// <summary>Matrix from local space to world space.</summary>
    public Matrix LocalToWorld => Parent == null ? LocalMatrix : LocalMatrix * Parent.LocalToWorld;

    /// <summary>World position; setting it moves the object so it lands there.</summary>
    public Vector3 Position
    {
        get => Vector3.Transform(Vector3.Zero, LocalToWorld);
        set => LocalPosition = Parent == null ? value : Vector3.Transform(value, Matrix.Invert(Parent.LocalToWorld));
    }

    /// <summary>Product of the local scales up to the root.</summary>
    public Vector3 LossyScale => Parent == null ? _localScale : _localScale * Parent.LossyScale;

    /// <summary>Re-parents the object; with worldPositionStays its world position, rotation and scale are kept.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = false)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("A transform cannot be its own ancestor.");
        var world = LocalToWorld;
        var old = Parent;
        if (old != null) old._children.Remove(this);
        else GameObject.Scene.RemoveRoot(GameObject);
        Parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
            if (parent.GameObject.Scene != GameObject.Scene) MoveToScene(parent.GameObject.Scene);
        }
        else GameObject.Scene.AddRoot(GameObject);
        if (worldPositionStays)
        {
            var local = parent == null ? world : world * Matrix.Invert(parent.LocalToWorld);
            local.Decompose(out var scale, out var rotation, out var translation);
            _localPosition = translation;
            _localScale = scale;
            _localRotation = MathHelper.ToDegrees(2f * MathF.Atan2(rotation.Z, rotation.W));
        }
        OnParentChanged();
        old?.OnChildrenReordered();
        parent?.OnChildrenReordered();
        OnTransformChanged();
        GameObject.RefreshActiveInHierarchy();
    }

    private void MoveToScene(Scene scene)
    {
        GameObject.Scene = scene;
        foreach (var c in _children) c.MoveToScene(scene);
    }

    internal void MoveToSceneRoot(Scene scene)
    {
        GameObject.Scene.RemoveRoot(GameObject);
        MoveToScene(scene);
        scene.AddRoot(GameObject);
    }

    /// <summary>Moves the object to a sibling index, clamped to the valid range.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent == null) { GameObject.Scene.SetRootIndex(GameObject, index); OnTransformChanged(); return; }
        var list = Parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Parent.OnChildrenReordered();
        OnTransformChanged();
    }

    /// <summary>Moves the object to the end of its siblings (drawn last, on top).</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Moves the object to the start of its siblings (drawn first, below).</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>The first direct child with the name, or null.</summary>
    public Transform? Find(string name)
    {
        foreach (var c in _children) if (c.GameObject.Name == name) return c;
        return null;
    }

    internal void DetachFromParentForDestroy()
    {
        if (Parent != null) { Parent._children.Remove(this); Parent.OnChildrenReordered(); Parent = null; }
    }

    /// <summary>Hook for subclasses: the parent changed.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>Hook for subclasses: the order or number of children changed.</summary>
    protected virtual void OnChildrenReordered() { }

    /// <summary>Raises Changed; subclasses call it when their own geometry changes.</summary>
    protected void OnTransformChanged() => Changed?.Invoke();
}

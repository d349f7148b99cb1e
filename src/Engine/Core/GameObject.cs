namespace Sorbeline.Engine;

/// <summary>A named node of the scene tree that carries components and a transform.</summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    /// <summary>Creates an object with a plain transform in the active scene (or the given one), at the root.</summary>
    public GameObject(string name, Scene? scene = null) : this(name, new Transform(), scene) { }

    /// <summary>Creates an object with the given transform kind (a plain or a rect transform) at the root of a scene.</summary>
    public GameObject(string name, Transform transform, Scene? scene = null)
    {
        Name = name;
        Transform = transform;
        transform.Attach(this);
        _components.Add(transform);
        Scene = scene ?? SceneManager.ActiveSceneForNewObjects;
        Scene.AddRoot(this);
    }

    /// <summary>The object's name, used by find calls and logs.</summary>
    public string Name { get; set; }

    /// <summary>The transform that places this object in its parent's space.</summary>
    public Transform Transform { get; }

    /// <summary>The scene whose tree holds this object.</summary>
    public Scene Scene { get; internal set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this object and all its parents are active and it is not destroyed.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>True once Destroy has been called on this object.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>The object's layer (0–31); cameras draw only layers in their culling mask.</summary>
    public int Layer { get; set; }

    /// <summary>The components in the order they were added (the transform first).</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Sets the active flag; enable or disable callbacks run at once for every component whose hierarchy state changes.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    internal void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        var now = _activeSelf && !IsDestroyed && (parent == null || parent.GameObject.ActiveInHierarchy);
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        if (now)
        {
            // Parents enable before their children.
            foreach (var c in _components.ToArray()) c.OnHierarchyActivated();
            foreach (var child in Transform.ChildrenSnapshot()) child.GameObject.RefreshActiveInHierarchy();
        }
        else
        {
            // Children disable before their parents.
            foreach (var child in Transform.ChildrenSnapshot()) child.GameObject.RefreshActiveInHierarchy();
            foreach (var c in _components.ToArray()) c.OnHierarchyDeactivated();
        }
    }

    /// <summary>Adds a component; Awake runs at once when the object is active in the hierarchy (otherwise on first activation), then OnEnable.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds an already constructed component, with the same lifecycle as the generic overload.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component is Transform) throw new InvalidOperationException("An object has exactly one transform.");
        component.Attach(this);
        _components.Add(component);
        Runtime.Register(component);
        if (ActiveInHierarchy) component.OnHierarchyActivated();
        return component;
    }

    /// <summary>The first component of the type on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    /// <summary>All components of the type on this object.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>The first component of the type on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every component of the type on this object and its descendants, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in Transform.Children) child.GameObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>The first component of the type on this object or its parents.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    /// <summary>Destroys the object and its descendants: disable callbacks run at once, OnDestroy and removal at the end of the frame.</summary>
    public static void Destroy(GameObject? obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        obj.MarkDestroyed();
        Runtime.QueueDestroy(obj);
    }

    /// <summary>Destroys a component at the end of the frame (its disable callback runs at once).</summary>
    public static void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed) return;
        if (component is Transform t) { Destroy(t.GameObject); return; }
        component.MarkDestroyed();
        Runtime.QueueDestroy(component);
    }

    private void MarkDestroyed()
    {
        foreach (var child in Transform.ChildrenSnapshot()) child.GameObject.MarkDestroyed();
        IsDestroyed = true;
        if (ActiveInHierarchy)
        {
            ActiveInHierarchy = false;
            foreach (var c in _components.ToArray()) c.OnHierarchyDeactivated();
        }
        foreach (var c in _components) c.MarkDestroyed();
    }

    internal void FinishDestroy()
    {
        foreach (var child in Transform.ChildrenSnapshot()) child.GameObject.FinishDestroy();
        foreach (var c in _components.ToArray()) c.FinishDestroy();
        Transform.DetachFromParentForDestroy();
        Scene.RemoveRoot(this);
    }

    /// <summary>Moves a root object into the scene that survives scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj)
    {
        var root = obj.Transform.Root.GameObject;
        SceneManager.MoveToPersistent(root);
    }

    /// <summary>The first active object with the name in the loaded scenes, or null.</summary>
    public static GameObject? Find(string name) => SceneManager.FindObjectByName(name);

    public override string ToString() => Name;
}

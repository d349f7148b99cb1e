namespace Sorbeline.Engine;

/// <summary>A template that makes new copies of an object tree on demand (for pools and lists); the build function is the template.</summary>
/// <remarks>Each copy is built fresh rather than copied field by field, so components need no cloning support and no copy shares state with another.</remarks>
public sealed class Prefab
{
    private readonly Func<Transform?, GameObject> _build;

    /// <summary>Makes a template from a function that builds one copy under the given parent (null: at the scene root).</summary>
    public Prefab(string name, Func<Transform?, GameObject> build)
    {
        Name = name;
        _build = build;
    }

    /// <summary>The template's name, given to every copy.</summary>
    public string Name { get; }

    /// <summary>Number of copies made so far.</summary>
    public int Instances { get; private set; }

    /// <summary>Builds a new copy under the parent; its components wake at once, as any new object's do.</summary>
    public GameObject Instantiate(Transform? parent = null)
    {
        var go = _build(parent);
        if (parent != null && go.Transform.Parent != parent) go.Transform.SetParent(parent);
        go.Name = Name;
        Instances++;
        return go;
    }

    /// <summary>Builds a copy and returns its first component of the type.</summary>
    public T Instantiate<T>(Transform? parent = null) where T : class =>
        Instantiate(parent).GetComponent<T>() ?? throw new InvalidOperationException($"Template '{Name}' has no {typeof(T).Name}.");
}

using System.Collections;

namespace Sorbeline.Engine;

/// <summary>Behaviour attached to a GameObject, with the lifecycle Awake → OnEnable → Start → Update → LateUpdate → OnDisable → OnDestroy.</summary>
public abstract class Component
{
    private bool _enabled = true;
    private GameObject? _gameObject;

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal readonly List<Coroutine> Routines = new();

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached.");

    /// <summary>The transform of the owning object.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>True once Destroy was called on the component or its object.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Whether this component receives Update; changing it runs OnEnable or OnDisable at once.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_gameObject == null || !_gameObject.ActiveInHierarchy) return;
            if (value) CallEnable(); else CallDisable();
        }
    }

    /// <summary>True when enabled and the object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && _gameObject is { ActiveInHierarchy: true } && !IsDestroyed;

    internal virtual void Attach(GameObject go) => _gameObject = go;

    /// <summary>Runs once, when the component is first active in the hierarchy.</summary>
    protected virtual void Awake() { }
    /// <summary>Runs each time the component becomes enabled and active.</summary>
    protected virtual void OnEnable() { }
    /// <summary>Runs once, before the first Update of the component.</summary>
    protected virtual void Start() { }
    /// <summary>Runs every frame while enabled and active.</summary>
    protected virtual void Update() { }
    /// <summary>Runs every frame after all Updates, coroutines and tweens.</summary>
    protected virtual void LateUpdate() { }
    /// <summary>Runs when the component stops being enabled and active (also before destruction).</summary>
    protected virtual void OnDisable() { }
    /// <summary>Runs at the end of the frame in which the component or its object was destroyed.</summary>
    protected virtual void OnDestroy() { }

    internal void OnHierarchyActivated()
    {
        if (IsDestroyed) return;
        if (!Awoken)
        {
            Awoken = true;
            Awake();
            if (IsDestroyed || !_gameObject!.ActiveInHierarchy) return;
        }
        if (_enabled) CallEnable();
    }

    internal void OnHierarchyDeactivated()
    {
        if (_enabled && EnabledCalled) CallDisable();
        StopAllCoroutines();
    }

    private void CallEnable()
    {
        if (EnabledCalled) return;
        if (!Awoken) { Awoken = true; Awake(); }
        EnabledCalled = true;
        OnEnable();
    }

    private void CallDisable()
    {
        if (!EnabledCalled) return;
        EnabledCalled = false;
        OnDisable();
    }

    internal void MarkDestroyed()
    {
        if (IsDestroyed) return;
        if (EnabledCalled) CallDisable();
        StopAllCoroutines();
        IsDestroyed = true;
    }

    internal void FinishDestroy()
    {
        if (Awoken) OnDestroy();
        _gameObject?.RemoveComponent(this);
        Tween.Kill(this);
    }

    internal void RunStart() { Started = true; Start(); }
    internal void RunUpdate() => Update();
    internal void RunLateUpdate() => LateUpdate();

    /// <summary>Starts a coroutine; it runs to its first yield at once and stops with this component's object.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        var co = new Coroutine(this, routine);
        if (!IsActiveAndEnabled && (_gameObject == null || !_gameObject.ActiveInHierarchy))
        {
            Log.Warn($"Coroutine not started: {GetType().Name} on '{_gameObject?.Name}' is inactive.");
            co.Stop();
            return co;
        }
        Routines.Add(co);
        Runtime.Routines.Start(co);
        return co;
    }

    /// <summary>Stops one coroutine started by this component.</summary>
    public void StopCoroutine(Coroutine? routine)
    {
        if (routine == null) return;
        routine.Stop();
        Routines.Remove(routine);
    }

    /// <summary>Stops every coroutine started by this component.</summary>
    public void StopAllCoroutines()
    {
        foreach (var r in Routines) r.Stop();
        Routines.Clear();
    }

    /// <summary>Shortcut for the owning object's GetComponent.</summary>
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
}

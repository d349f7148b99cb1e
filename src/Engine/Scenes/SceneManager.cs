namespace Sorbeline.Engine;

/// <summary>Registers scene builders and loads, unloads and finds scenes; names are compared without regard to case.</summary>
public static class SceneManager
{
    private const float LoadStep = 0.3f;
    private static readonly List<(string Name, Action<Scene> Build)> _registry = new();
    private static readonly List<Scene> _loaded = new();
    private static readonly List<SceneOperation> _pending = new();
    private static Scene? _persistent;
    private static Scene? _active;
    private static Scene? _limbo;

    /// <summary>Raised after a scene was built and activated.</summary>
    public static event Action<Scene, LoadSceneMode>? SceneLoaded;

    /// <summary>Raised after a scene was unloaded.</summary>
    public static event Action<Scene>? SceneUnloaded;

    /// <summary>Raised when a load names a scene that is not registered.</summary>
    public static event Action<string>? MissingSceneRequested;

    /// <summary>The scene new objects join (the last one loaded), never the persistent scene.</summary>
    public static Scene ActiveScene => _active ?? (_limbo ??= new Scene("(none)", -1) { IsLoaded = true });

    internal static Scene ActiveSceneForNewObjects => _building ?? ActiveScene;
    private static Scene? _building;

    /// <summary>Loaded scenes in load order, without the persistent one.</summary>
    public static IReadOnlyList<Scene> LoadedScenes => _loaded;

    /// <summary>Number of registered scenes (the build order).</summary>
    public static int SceneCountInBuild => _registry.Count;

    /// <summary>Adds a scene builder at the end of the build order; the builder creates the scene's objects when it activates.</summary>
    public static void Register(string name, Action<Scene> build)
    {
        var i = _registry.FindIndex(r => string.Equals(r.Name, name, StringComparison.OrdinalIgnoreCase));
        if (i >= 0) _registry[i] = (_registry[i].Name, build);
        else _registry.Add((name, build));
    }

    /// <summary>True when a scene of that name is registered.</summary>
    public static bool Exists(string name) => IndexOf(name) >= 0;

    /// <summary>Name registered at a build index, or null.</summary>
    public static string? NameAt(int buildIndex) => buildIndex >= 0 && buildIndex < _registry.Count ? _registry[buildIndex].Name : null;

    private static int IndexOf(string name) =>
        _registry.FindIndex(r => string.Equals(r.Name, name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Loads a scene at the next frame boundary (plain or additive).</summary>
    public static void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => Enqueue(name, mode, 1f);

    /// <summary>Loads the scene at a build index at the next frame boundary.</summary>
    public static void LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => LoadScene(NameAt(buildIndex) ?? $"#{buildIndex}", mode);

    /// <summary>Starts an asynchronous load; progress rises over a few frames and stops at 0.9 while activation is held back.</summary>
    public static SceneOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => Enqueue(name, mode, 0f);

    /// <summary>Starts an asynchronous load of the scene at a build index.</summary>
    public static SceneOperation LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => LoadSceneAsync(NameAt(buildIndex) ?? $"#{buildIndex}", mode);

    private static SceneOperation Enqueue(string name, LoadSceneMode mode, float startProgress)
    {
        var op = new SceneOperation(name, false) { Mode = mode, Progress = startProgress >= 1f ? 0.9f : 0f };
        if (startProgress >= 1f) op.FramesWaited = int.MaxValue / 2;
        _pending.Add(op);
        return op;
    }

    /// <summary>Unloads the first loaded scene with the name at the next frame boundary.</summary>
    public static SceneOperation UnloadSceneAsync(string name)
    {
        var op = new SceneOperation(name, true);
        _pending.Add(op);
        return op;
    }

    /// <summary>Unloads a given scene at the next frame boundary.</summary>
    public static SceneOperation UnloadSceneAsync(Scene scene)
    {
        var op = new SceneOperation(scene.Name, true) { Scene = scene };
        _pending.Add(op);
        return op;
    }

    /// <summary>The first loaded scene with the name, or null.</summary>
    public static Scene? GetSceneByName(string name) =>
        _loaded.Find(s => string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Runs pending operations; the frame loop calls it at each frame boundary.</summary>
    internal static void ProcessPending()
    {
        if (_pending.Count == 0) return;
        var ops = _pending.ToArray();
        _pending.Clear();
        var keep = new List<SceneOperation>();
        foreach (var op in ops)
        {
            if (op.IsUnload) { Unload(op); continue; }
            op.FramesWaited++;
            var target = MathF.Min(0.9f, op.FramesWaited * LoadStep);
            if (op.Progress < target) op.Progress = target;
            if (op.Progress >= 0.9f && op.AllowSceneActivation) Activate(op);
            else keep.Add(op);
        }
        _pending.InsertRange(0, keep);
    }

    private static void Activate(SceneOperation op)
    {
        var index = IndexOf(op.SceneName);
        if (index < 0)
        {
            Log.Warn($"Scene '{op.SceneName}' is not in the build; the load is ignored.");
            MissingSceneRequested?.Invoke(op.SceneName);
            op.Finish();
            return;
        }
        if (op.Mode == LoadSceneMode.Single)
            foreach (var s in _loaded.ToArray()) UnloadNow(s);
        var scene = new Scene(_registry[index].Name, index) { IsLoaded = true };
        _loaded.Add(scene);
        _active = scene;
        var previous = _building;
        _building = scene;
        try { _registry[index].Build(scene); }
        finally { _building = previous; }
        op.Scene = scene;
        SceneLoaded?.Invoke(scene, op.Mode);
        op.Finish();
    }

    private static void Unload(SceneOperation op)
    {
        var scene = op.Scene ?? GetSceneByName(op.SceneName);
        if (scene == null || !scene.IsLoaded)
        {
            op.Finish();
            return;
        }
        UnloadNow(scene);
        op.Scene = scene;
        op.Finish();
    }

    private static void UnloadNow(Scene scene)
    {
        foreach (var root in scene.RootsSnapshot()) GameObject.Destroy(root);
        Runtime.FlushDestroyed();
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        if (_active == scene) _active = _loaded.Count > 0 ? _loaded[^1] : null;
        SceneUnloaded?.Invoke(scene);
    }

    internal static void MoveToPersistent(GameObject root)
    {
        _persistent ??= new Scene("DontDestroyOnLoad", -1) { IsLoaded = true };
        if (root.Scene == _persistent) return;
        root.Transform.MoveToSceneRoot(_persistent);
    }

    /// <summary>Every scene whose objects are alive, the persistent scene last.</summary>
    public static IEnumerable<Scene> AllScenes()
    {
        for (var i = 0; i < LiveSceneCount; i++) yield return LiveScene(i);
    }

    // The order of AllScenes by index, for the per-frame walks that must not allocate an iterator.
    internal static int LiveSceneCount => _loaded.Count + (_limbo != null ? 1 : 0) + (_persistent != null ? 1 : 0);

    internal static Scene LiveScene(int index)
    {
        if (index < _loaded.Count) return _loaded[index];
        index -= _loaded.Count;
        if (_limbo != null && index-- == 0) return _limbo;
        return index == 0 && _persistent != null ? _persistent : throw new ArgumentOutOfRangeException(nameof(index));
    }

    /// <summary>Every component of the type on objects in the loaded scenes (active ones unless asked otherwise).</summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var s in AllScenes())
            foreach (var root in s.RootObjects)
                list.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        return list;
    }

    /// <summary>The first component of the type in the loaded scenes, or null.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var s in AllScenes())
            foreach (var root in s.RootObjects)
            {
                var c = root.GetComponentInChildren<T>(includeInactive);
                if (c != null) return c;
            }
        return null;
    }

    internal static GameObject? FindObjectByName(string name)
    {
        foreach (var s in AllScenes())
            foreach (var root in s.RootObjects)
            {
                var found = FindByName(root, name);
                if (found != null) return found;
            }
        return null;
    }

    private static GameObject? FindByName(GameObject go, string name)
    {
        if (!go.ActiveInHierarchy) return null;
        if (go.Name == name) return go;
        foreach (var c in go.Transform.Children)
        {
            var f = FindByName(c.GameObject, name);
            if (f != null) return f;
        }
        return null;
    }

    /// <summary>Forgets every scene and registration; hosts call it before a run.</summary>
    internal static void Reset(bool keepRegistry)
    {
        foreach (var s in AllScenes().ToArray())
            foreach (var r in s.RootsSnapshot()) GameObject.Destroy(r);
        Runtime.FlushDestroyed();
        _loaded.Clear();
        _pending.Clear();
        _persistent = null;
        _active = null;
        _limbo = null;
        _building = null;
        if (!keepRegistry) _registry.Clear();
        SceneLoaded = null;
        SceneUnloaded = null;
        MissingSceneRequested = null;
    }
}

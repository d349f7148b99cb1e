namespace Sorbeline.Engine;

/// <summary>The main loop: one call of Step runs a whole frame in a fixed order.</summary>
/// <remarks>
/// Order of a frame: work handed back from other threads → time advances → scene operations → Start of new components → Update →
/// tweens → coroutines → LateUpdate → draw → end-of-frame coroutines → destroyed objects removed.
/// The component list is walked as a snapshot, so adding or destroying during a phase never
/// disturbs it; newly added components join in the next frame.
/// </remarks>
public static class Runtime
{
    private static readonly List<Component> _components = new();
    private static readonly List<Component> _added = new();
    private static List<Component> _pendingStart = new();
    private static List<Component> _startBatch = new();
    private static readonly List<object> _destroyQueue = new();
    private static Component[] _snapshot = Array.Empty<Component>();
    private static bool _snapshotDirty = true;
    private static volatile bool _quitSoon;

    internal static readonly RoutineScheduler Routines = new();

    /// <summary>Raised in the draw phase of each frame; hosts that draw hook it.</summary>
    public static event Action? Drawing;

    /// <summary>Raised when a quit was requested (Application.Quit or the window closing).</summary>
    public static event Action? Quitting;

    /// <summary>True once a quit was requested; hosts stop stepping.</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>Asks the host to quit after the current frame; Quitting runs once.</summary>
    public static void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        Quitting?.Invoke();
    }

    /// <summary>Asked when the player asks to quit (closing the window, a quit button); true holds the quit, and the guard quits itself once it has asked what it needed (unsaved work).</summary>
    public static Func<bool>? QuitGuard { get; set; }

    /// <summary>A quit the player asked for: the guard may hold it to ask a question first; otherwise the same as Quit.</summary>
    public static void RequestQuit()
    {
        if (QuitRequested) return;
        bool held;
        try { held = QuitGuard?.Invoke() == true; }
        catch (Exception e)
        {
            // A broken guard must not keep the player from leaving.
            Log.Error($"The quit guard failed: {e}");
            held = false;
        }
        if (!held) Quit();
    }

    /// <summary>Asks for a quit from any thread (a signal handler); the game thread quits at the start of its next frame.</summary>
    public static void QuitSoon() => _quitSoon = true;

    /// <summary>Number of live components, for diagnostics.</summary>
    public static int ComponentCount => _components.Count + _added.Count;

    internal static void Register(Component c)
    {
        _added.Add(c);
        _pendingStart.Add(c);
    }

    internal static void QueueDestroy(object o) => _destroyQueue.Add(o);

    /// <summary>Runs one frame with the given real elapsed seconds.</summary>
    public static void Step(float unscaledDelta)
    {
        UpdateFrame(unscaledDelta);
        DrawFrame();
    }

    /// <summary>True between a frame's Update and its Draw.</summary>
    public static bool FrameOpen { get; private set; }

    /// <summary>The first half of a frame: time, scene operations, Start, Update, tweens, coroutines and LateUpdate; a frame left open is finished first.</summary>
    public static void UpdateFrame(float unscaledDelta)
    {
        if (FrameOpen) DrawFrame();
        FrameOpen = true;
        if (_quitSoon) Quit();
        GameThread.RunPosted();
        Time.Advance(unscaledDelta);
        SceneManager.ProcessPending();
        Merge();
        RunStarts();
        var snap = Snapshot();
        foreach (var c in snap)
        {
            if (!c.Started || !c.IsActiveAndEnabled) continue;
            try { c.RunUpdate(); }
            catch (Exception e) { Report(c, e); }
        }
        Tween.Tick();
        Routines.Tick();
        foreach (var c in snap)
        {
            if (!c.Started || !c.IsActiveAndEnabled) continue;
            try { c.RunLateUpdate(); }
            catch (Exception e) { Report(c, e); }
        }
    }

    /// <summary>The second half of a frame: the draw phase, end-of-frame coroutines and removal of destroyed objects; does nothing without an open frame.</summary>
    public static void DrawFrame()
    {
        if (!FrameOpen) return;
        FrameOpen = false;
        Drawing?.Invoke();
        Routines.TickEndOfFrame();
        FlushDestroyed();
        Input.EndFrame();
    }

    private static void Merge()
    {
        if (_added.Count == 0) return;
        _components.AddRange(_added);
        _added.Clear();
        _snapshotDirty = true;
    }

    private static void RunStarts()
    {
        if (_pendingStart.Count == 0) return;
        // Swapped, not copied: components of inactive objects wait here frame after frame.
        (_startBatch, _pendingStart) = (_pendingStart, _startBatch);
        for (var i = 0; i < _startBatch.Count; i++)
        {
            var c = _startBatch[i];
            if (c.IsDestroyed) continue;
            if (!c.IsActiveAndEnabled) { _pendingStart.Add(c); continue; }
            try { c.RunStart(); }
            catch (Exception e) { Report(c, e); }
        }
        _startBatch.Clear();
    }

    private static Component[] Snapshot()
    {
        if (_snapshotDirty)
        {
            _snapshot = _components.ToArray();
            _snapshotDirty = false;
        }
        return _snapshot;
    }

    // A failing component is logged and the frame goes on, as a player would want.
    private static void Report(Component c, Exception e) => Log.Error($"{c.GetType().Name} on '{c.GameObject.Name}' failed: {e}");

    internal static void FlushDestroyed()
    {
        if (_destroyQueue.Count == 0) return;
        var batch = _destroyQueue.ToArray();
        _destroyQueue.Clear();
        foreach (var o in batch)
        {
            switch (o)
            {
                case GameObject go: go.FinishDestroy(); break;
                case Component c: c.FinishDestroy(); break;
            }
        }
        _components.RemoveAll(c => c.IsDestroyed);
        _added.RemoveAll(c => c.IsDestroyed);
        _pendingStart.RemoveAll(c => c.IsDestroyed);
        _snapshotDirty = true;
    }

    /// <summary>Clears every object, routine, tween and timer; hosts call it before a run.</summary>
    public static void Reset(bool keepScenes = false)
    {
        SceneManager.Reset(keepScenes);
        FlushDestroyed();
        _components.Clear();
        _added.Clear();
        _pendingStart.Clear();
        _startBatch.Clear();
        _destroyQueue.Clear();
        _snapshot = Array.Empty<Component>();
        _snapshotDirty = true;
        Routines.Clear();
        Tween.Reset();
        Time.Reset();
        Input.Reset();
        DialogKeys.Reset();
        Drawing = null;
        Quitting = null;
        QuitGuard = null;
        QuitRequested = false;
        FrameOpen = false;
        _quitSoon = false;
        DrawPass.Reset();
        AudioListener.Reset();
    }
}

namespace Sorbeline.Engine;

/// <summary>Resumes coroutines: after Update for frame and timed waits, after drawing for end-of-frame waits.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Coroutine> _active = new();
    private readonly List<Coroutine> _added = new();
    private List<Coroutine> _endOfFrame = new();
    private List<Coroutine> _endOfFrameBatch = new();

    /// <summary>Number of live routines.</summary>
    public int Count => _active.Count + _added.Count;

    /// <summary>Runs a new routine to its first wait; it is resumed from the next frame on.</summary>
    public void Start(Coroutine co)
    {
        co.StartFrame = Time.FrameCount;
        if (!co.MoveNext()) { co.Owner.Routines.Remove(co); return; }
        Prepare(co);
        _added.Add(co);
    }

    private static void Prepare(Coroutine co)
    {
        switch (co.Waiting)
        {
            case WaitForSeconds w: co.WakeAt = Time.TimeSinceStart + w.Seconds; break;
            case WaitForSecondsRealtime r: co.WakeAt = Time.UnscaledTime + r.Seconds; break;
        }
    }

    /// <summary>Runs after Update: resumes every routine whose wait is over; one started during this frame waits for the next.</summary>
    public void Tick()
    {
        MergeAdded();
        for (var i = 0; i < _active.Count; i++)
        {
            var co = _active[i];
            if (co.IsFinished || co.StartFrame == Time.FrameCount) continue;
            if (!IsReady(co)) continue;
            Resume(co);
        }
        _active.RemoveAll(c => c.IsFinished);
        MergeAdded();
        foreach (var c in _active)
            if (c.Waiting is WaitForEndOfFrame && !_endOfFrame.Contains(c)) _endOfFrame.Add(c);
    }

    private void MergeAdded()
    {
        foreach (var c in _added) if (!c.IsFinished) _active.Add(c);
        _added.Clear();
    }

    /// <summary>Runs after drawing: resumes routines waiting for the end of the frame.</summary>
    public void TickEndOfFrame()
    {
        // Routines that asked for the end of frame during this frame (including from Start) are resumed too.
        foreach (var c in _added) if (c.Waiting is WaitForEndOfFrame && !_endOfFrame.Contains(c)) _endOfFrame.Add(c);
        if (_endOfFrame.Count == 0) return;
        // Swapped, not copied: a routine that waits again lands in the other list, for the next frame.
        (_endOfFrameBatch, _endOfFrame) = (_endOfFrame, _endOfFrameBatch);
        for (var i = 0; i < _endOfFrameBatch.Count; i++)
        {
            var co = _endOfFrameBatch[i];
            if (co.IsFinished || co.Waiting is not WaitForEndOfFrame) continue;
            Resume(co);
        }
        _endOfFrameBatch.Clear();
    }

    private static bool IsReady(Coroutine co) => co.Waiting switch
    {
        null => true,
        WaitForSeconds => Time.TimeSinceStart >= co.WakeAt - 1e-6,
        WaitForSecondsRealtime => Time.UnscaledTime >= co.WakeAt - 1e-6,
        WaitForEndOfFrame => false,
        WaitUntil u => SafeCondition(co, u.Condition),
        Coroutine other => other.IsFinished,
        SceneOperation op => op.IsDone,
        _ => true,
    };

    private static bool SafeCondition(Coroutine co, Func<bool> condition)
    {
        try { return condition(); }
        catch (Exception e)
        {
            Log.Error($"WaitUntil of {co.Owner.GetType().Name} failed: {e.Message}");
            co.Stop();
            return false;
        }
    }

    private void Resume(Coroutine co)
    {
        if (!co.MoveNext()) { co.Owner.Routines.Remove(co); return; }
        Prepare(co);
        if (co.Waiting is WaitForEndOfFrame && !_endOfFrame.Contains(co)) _endOfFrame.Add(co);
    }

    /// <summary>Drops every routine.</summary>
    public void Clear() { _active.Clear(); _added.Clear(); _endOfFrame.Clear(); _endOfFrameBatch.Clear(); }
}

using System.Collections;

namespace Sorbeline.Engine;

/// <summary>A running routine owned by a component; yielding another Coroutine waits for it to finish.</summary>
public sealed class Coroutine
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Coroutine(Component owner, IEnumerator routine) { Owner = owner; _stack.Push(routine); }

    internal Component Owner { get; }
    internal object? Waiting;
    internal double WakeAt;
    internal int StartFrame;

    /// <summary>True once the routine ran to its end or was stopped.</summary>
    public bool IsFinished { get; private set; }

    internal void Stop() { IsFinished = true; _stack.Clear(); Waiting = null; }

    /// <summary>Advances to the next yield; returns false when the routine is finished.</summary>
    internal bool MoveNext()
    {
        while (_stack.Count > 0 && !IsFinished)
        {
            var top = _stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Error($"Coroutine of {Owner.GetType().Name} on '{Owner.GameObject.Name}' failed: {e}");
                Stop();
                return false;
            }
            if (IsFinished) return false;
            if (!more) { _stack.Pop(); continue; }
            var current = top.Current;
            if (current is IEnumerator nested) { _stack.Push(nested); continue; }
            Waiting = current;
            return true;
        }
        IsFinished = true;
        return false;
    }
}

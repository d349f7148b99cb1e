using Microsoft.Xna.Framework.Input;

namespace Sorbeline.Engine;

/// <summary>
/// The keyboard answers of an open dialog or overlay: Enter submits (the default answer), Esc cancels (closes).
/// Only the topmost open one answers (highest canvas order, then the latest opened); a key it has no answer
/// for is still taken, so nothing behind an open dialog reacts. The back key of the screens asks
/// <see cref="TakeEscape"/> first and acts only when no dialog took the Esc.
/// </summary>
public sealed class DialogKeys : Component
{
    private static readonly List<DialogKeys> _open = new();
    private static int _escFrame = -1, _enterFrame = -1;
    private static bool _escTaken, _enterTaken;

    /// <summary>What Enter does (Yes, OK); null: nothing.</summary>
    public Action? Submit { get; set; }

    /// <summary>What Esc does (No, Close); null: nothing.</summary>
    public Action? Cancel { get; set; }

    /// <summary>True for a question waiting for the player's answer; false for an overlay the player browses (a shop, settings).</summary>
    public bool AwaitsAnswer { get; set; } = true;

    /// <summary>True while an open dialog waits for the player's answer (nothing unasked may cover it).</summary>
    public static bool AnswerAwaited
    {
        get
        {
            foreach (var keys in _open)
                if (keys.AwaitsAnswer && !keys.IsDestroyed && keys.IsActiveAndEnabled) return true;
            return false;
        }
    }

    /// <summary>Adds the keys to a dialog's root object (or sets the ones it has).</summary>
    public static DialogKeys Add(GameObject go, Action? submit, Action? cancel, bool awaitsAnswer = true)
    {
        var keys = go.GetComponent<DialogKeys>() ?? go.AddComponent<DialogKeys>();
        keys.Submit = submit;
        keys.Cancel = cancel;
        keys.AwaitsAnswer = awaitsAnswer;
        return keys;
    }

    /// <summary>The dialog that answers the keys now, or null when none is open.</summary>
    public static DialogKeys? Topmost
    {
        get
        {
            DialogKeys? top = null;
            var topOrder = int.MinValue;
            foreach (var keys in _open)
            {
                if (keys.IsDestroyed || !keys.IsActiveAndEnabled) continue;
                var order = keys.Transform is RectTransform rt && Canvas.Of(rt) is { } c ? c.SortOrder : 0;
                // Later entries were opened later: on equal order they are on top.
                if (order >= topOrder) { top = keys; topOrder = order; }
            }
            return top;
        }
    }

    /// <summary>True when a dialog took this frame's Esc release (running its cancel once per frame, whoever asks first).</summary>
    public static bool TakeEscape()
    {
        if (!Input.GetKeyUp(Keys.Escape)) return false;
        if (_escFrame == Time.FrameCount) return _escTaken;
        _escFrame = Time.FrameCount;
        var top = Topmost;
        _escTaken = top != null;
        top?.Run(top.Cancel);
        return _escTaken;
    }

    /// <summary>True when a dialog took this frame's Enter release (running its submit once per frame).</summary>
    public static bool TakeEnter()
    {
        if (!Input.GetKeyUp(Keys.Enter)) return false;
        if (_enterFrame == Time.FrameCount) return _enterTaken;
        _enterFrame = Time.FrameCount;
        var top = Topmost;
        _enterTaken = top != null;
        top?.Run(top.Submit);
        return _enterTaken;
    }

    internal static void Reset()
    {
        _open.Clear();
        _escFrame = _enterFrame = -1;
    }

    private void Run(Action? answer)
    {
        try { answer?.Invoke(); }
        catch (Exception e) { Log.Error($"Dialog key on '{GameObject.Name}' failed: {e}"); }
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        _open.Remove(this);
        _open.Add(this);
    }

    /// <inheritdoc />
    protected override void OnDisable() => _open.Remove(this);

    /// <inheritdoc />
    protected override void OnDestroy() => _open.Remove(this);

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        // Scenes without a back-key owner still get their dialogs' keys.
        TakeEscape();
        TakeEnter();
    }
}

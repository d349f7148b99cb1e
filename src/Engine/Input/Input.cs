using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Sorbeline.Engine;

/// <summary>Per-frame input state: the primary pointer (left mouse button) in surface pixels (origin bottom left, y up), keys, wheel and committed text.</summary>
public static class Input
{
    private static readonly HashSet<Keys> _held = new();
    private static readonly HashSet<Keys> _down = new();
    private static readonly HashSet<Keys> _up = new();
    private static readonly HashSet<Keys> _upNextFrame = new();
    private static readonly Dictionary<Keys, KeyModifiers> _downWith = new();
    private static readonly System.Text.StringBuilder _text = new();

    /// <summary>Pointer position in surface pixels.</summary>
    public static Vector2 PointerPosition { get; private set; }
    /// <summary>True while the primary button is held.</summary>
    public static bool PointerHeld { get; private set; }
    /// <summary>True in the frame the primary button went down.</summary>
    public static bool PointerDown { get; private set; }
    /// <summary>True in the frame the primary button went up.</summary>
    public static bool PointerUp { get; private set; }
    /// <summary>Wheel movement this frame in notches (positive is away from the user).</summary>
    public static float ScrollDelta { get; private set; }
    /// <summary>Text committed this frame (typed characters and IME results), control characters excluded.</summary>
    public static string CommittedText => _text.ToString();
    /// <summary>When set (a focused text field), key queries answer false so typing never triggers shortcuts.</summary>
    public static object? KeyboardCapturedBy { get; set; }

    /// <summary>True in the frame the key went down, unless a text field holds the keyboard.</summary>
    public static bool GetKeyDown(Keys key) => KeyboardCapturedBy == null && _down.Contains(key);
    /// <summary>True while the key is held, unless a text field holds the keyboard.</summary>
    public static bool GetKey(Keys key) => KeyboardCapturedBy == null && _held.Contains(key);
    /// <summary>True in the frame the key went up, unless a text field holds the keyboard.</summary>
    public static bool GetKeyUp(Keys key) => KeyboardCapturedBy == null && _up.Contains(key);
    /// <summary>True in the frame the key went down while at least these modifiers were held, unless a text field holds the keyboard.</summary>
    public static bool GetKeyDown(Keys key, KeyModifiers held) => KeyboardCapturedBy == null && GetKeyDownRaw(key, held);
    /// <summary>Key query for the field that holds the keyboard itself.</summary>
    public static bool GetKeyDownRaw(Keys key) => _down.Contains(key);
    /// <summary>Chord query for the field that holds the keyboard itself: the key went down this frame with at least these modifiers held.</summary>
    public static bool GetKeyDownRaw(Keys key, KeyModifiers held) => _downWith.TryGetValue(key, out var with) && (with & held) == held;
    /// <summary>The modifiers held when the key went down this frame (none when it did not).</summary>
    public static KeyModifiers ModifiersAtDown(Keys key) => _downWith.GetValueOrDefault(key);
    /// <summary>The modifiers held now.</summary>
    public static KeyModifiers HeldModifiers =>
        (_held.Contains(Keys.LeftControl) || _held.Contains(Keys.RightControl) ? KeyModifiers.Control : KeyModifiers.None)
        | (_held.Contains(Keys.LeftShift) || _held.Contains(Keys.RightShift) ? KeyModifiers.Shift : KeyModifiers.None)
        | (_held.Contains(Keys.LeftAlt) || _held.Contains(Keys.RightAlt) ? KeyModifiers.Alt : KeyModifiers.None);
    /// <summary>Held-key query for the field that holds the keyboard itself.</summary>
    public static bool GetKeyRaw(Keys key) => _held.Contains(key);

    /// <summary>Feeds the pointer position; hosts call it before a frame.</summary>
    public static void FeedPointerPosition(Vector2 surfacePosition) => PointerPosition = surfacePosition;

    /// <summary>Feeds a press or release of the primary button.</summary>
    public static void FeedPointerButton(bool down)
    {
        if (down && !PointerHeld) PointerDown = true;
        if (!down && PointerHeld) PointerUp = true;
        PointerHeld = down;
    }

    /// <summary>Feeds wheel movement in notches.</summary>
    public static void FeedScroll(float notches) => ScrollDelta += notches;

    /// <summary>Feeds a key press or release; a release in the frame of its press shows in the next frame.</summary>
    /// <remarks>
    /// A tap between two frames is a down and an up before the same frame. Its up comes a frame later, so a
    /// text field that holds the keyboard and lets it go on the down (Enter ends editing) still leaves the up
    /// to the dialog around it. The modifiers are taken at the press, so a quick Ctrl+A whose Ctrl is already
    /// up by the frame still reads as the chord.
    /// </remarks>
    public static void FeedKey(Keys key, bool down)
    {
        if (down)
        {
            if (_held.Add(key))
            {
                _down.Add(key);
                _downWith[key] = HeldModifiers;
            }
            _upNextFrame.Remove(key);
        }
        else if (_held.Remove(key))
        {
            if (_down.Contains(key)) _upNextFrame.Add(key);
            else _up.Add(key);
        }
    }

    /// <summary>Feeds committed text; control characters are dropped.</summary>
    public static void FeedText(string text)
    {
        foreach (var ch in text) if (!char.IsControl(ch)) _text.Append(ch);
    }

    internal static void EndFrame()
    {
        PointerDown = PointerUp = false;
        ScrollDelta = 0f;
        _down.Clear();
        _downWith.Clear();
        _up.Clear();
        _text.Clear();
        _up.UnionWith(_upNextFrame);
        _upNextFrame.Clear();
    }

    internal static void Reset()
    {
        EndFrame();
        _up.Clear();
        _held.Clear();
        PointerHeld = false;
        PointerPosition = Vector2.Zero;
        KeyboardCapturedBy = null;
    }
}

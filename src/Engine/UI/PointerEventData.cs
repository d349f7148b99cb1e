using Microsoft.Xna.Framework;

namespace Sorbeline.Engine;

/// <summary>The state of the pointer handed to pointer, drag and scroll handlers.</summary>
public sealed class PointerEventData
{
    /// <summary>Pointer position in surface pixels (origin bottom left, y up).</summary>
    public Vector2 Position { get; internal set; }
    /// <summary>Movement since the previous frame in surface pixels.</summary>
    public Vector2 Delta { get; internal set; }
    /// <summary>Where the press started.</summary>
    public Vector2 PressPosition { get; internal set; }
    /// <summary>Wheel movement in notches (y positive away from the user).</summary>
    public Vector2 ScrollDelta { get; internal set; }
    /// <summary>The object that received the press (or would receive the click).</summary>
    public GameObject? PointerPress { get; internal set; }
    /// <summary>The object that receives the drag events.</summary>
    public GameObject? PointerDrag { get; internal set; }
    /// <summary>The top-most element under the pointer.</summary>
    public GameObject? PointerCurrentRaycast { get; internal set; }
    /// <summary>The element first hit when the press started.</summary>
    public GameObject? PointerPressRaycast { get; internal set; }
    /// <summary>True between begin drag and end drag.</summary>
    public bool Dragging { get; internal set; }
    /// <summary>True while a release on the pressed object would still click.</summary>
    public bool EligibleForClick { get; internal set; }
    /// <summary>True while the primary button is held.</summary>
    public bool IsPressed { get; internal set; }
    /// <summary>When false (set in OnInitializePotentialDrag), the drag starts at the first movement instead of past the threshold.</summary>
    public bool UseDragThreshold { get; set; } = true;
    /// <summary>Set by a handler to mark the event as consumed.</summary>
    public bool Used { get; set; }
}

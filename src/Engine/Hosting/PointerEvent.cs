namespace Sorbeline.Engine;

/// <summary>One pointer event as the platform delivered it: window pixels (origin top left) or wheel notches.</summary>
internal readonly record struct PointerEvent(PointerEventKind Kind, int X, int Y, float Notches);

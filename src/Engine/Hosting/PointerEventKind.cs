namespace Sorbeline.Engine;

/// <summary>What a pointer event taken from the platform did.</summary>
internal enum PointerEventKind : byte
{
    Moved,
    Pressed,
    Released,
    Scrolled,
}

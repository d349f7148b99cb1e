namespace Sorbeline.Engine;

/// <summary>Receives focus from the event system (a press on it, or a programmatic selection).</summary>
public interface ISelectHandler
{
    /// <summary>The element became the focused element.</summary>
    void OnSelect();
}

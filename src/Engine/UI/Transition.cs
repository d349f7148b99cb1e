namespace Sorbeline.Engine;

/// <summary>How a control shows its state.</summary>
public enum Transition
{
    /// <summary>No change.</summary>
    None,
    /// <summary>The target graphic is tinted with the state's colour.</summary>
    ColorTint,
    /// <summary>The control shrinks while pressed.</summary>
    Scale,
}

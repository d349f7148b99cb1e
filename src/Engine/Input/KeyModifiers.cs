namespace Sorbeline.Engine;

/// <summary>Modifier keys held with a key, either side counting.</summary>
[Flags]
public enum KeyModifiers
{
    /// <summary>No modifier.</summary>
    None = 0,
    /// <summary>Left or right Ctrl.</summary>
    Control = 1,
    /// <summary>Left or right Shift.</summary>
    Shift = 2,
    /// <summary>Left or right Alt.</summary>
    Alt = 4,
}

namespace Sorbeline.Engine;

/// <summary>The visual state of a button, slider or field.</summary>
public enum SelectionState { Normal, Highlighted, Pressed, Disabled }

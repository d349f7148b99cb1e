namespace Sorbeline;

/// <summary>A saved character in the picture, shown by its portrait at the template's size; its record holds the character's idx.</summary>
public class StudioObjectCharacter : StudioObject { }

namespace Sorbeline;

/// <summary>A sticker in the picture, shown at its picture's native size.</summary>
public class StudioObjectSticker : StudioObject { }

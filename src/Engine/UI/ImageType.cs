namespace Sorbeline.Engine;

/// <summary>How an image fills its rect with its sprite.</summary>
public enum ImageType
{
    /// <summary>The whole sprite stretched over the rect.</summary>
    Simple,
    /// <summary>Nine-sliced: the sprite's border keeps its size, the middle stretches.</summary>
    Sliced,
    /// <summary>Only a fraction of the sprite is shown (bars, timers).</summary>
    Filled,
}

namespace Sorbeline.Engine;

/// <summary>How a content size fitter sizes its rect on one axis.</summary>
public enum FitMode
{
    /// <summary>The fitter leaves the size alone.</summary>
    Unconstrained,
    /// <summary>The size becomes the element's smallest layout size.</summary>
    MinSize,
    /// <summary>The size becomes the element's preferred layout size.</summary>
    PreferredSize,
}

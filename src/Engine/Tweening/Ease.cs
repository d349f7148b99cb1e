namespace Sorbeline.Engine;

/// <summary>Easing curves for tweens.</summary>
public enum Ease
{
    /// <summary>The tween default: out-quad.</summary>
    Default,
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InQuart,
    OutQuart,
    InOutSine,
    InBack,
    OutBack,
}

namespace Sorbeline;

/// <summary>The screen rectangle a capture of a frame shape takes, in surface pixels from the bottom left.</summary>
/// <param name="StartY">Rows below the rectangle (its left edge is always column 0).</param>
public readonly record struct CaptureRect(int Width, int Height, int StartY)
{
    /// <summary>The whole screen, or the largest centred square; halves are rounded down before subtracting.</summary>
    public static CaptureRect For(RatioType ratio, int screenWidth, int screenHeight)
    {
        var side = screenHeight >= screenWidth ? screenWidth : screenHeight;
        var (w, h) = ratio == RatioType.full ? (screenWidth, screenHeight) : (side, side);
        return new CaptureRect(w, h, screenHeight / 2 - h / 2);
    }
}

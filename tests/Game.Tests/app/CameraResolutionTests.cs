/*
 * Checks how CameraResolution.Compute turns a screen size into a render resolution 1242 wide and a
 * centred 9:16 viewport given as fractions of the screen.
 */
namespace Sorbeline.Game.Tests.app;

public class CameraResolutionTests
{
    /// <summary>
    /// At 1536 by 2048, a 9:16 area of full height is 1152 wide: 0.75 of the screen, with 0.125
    /// left on either side. The height is 1242 × 2048 / 1536 = 1656.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f, 0f, 1f, 1f, 2208)]
    [InlineData(1536, 2048, 0.125f, 0f, 0.75f, 1f, 1656)]
    [InlineData(1080, 2340, 0f, 0.0897f, 1f, 0.8205f, 2691)]
    public void ViewportAndResolutionFollowTheScreen(int w, int h, float x, float y, float vw, float vh, int resHeight)
    {
        var (res, vp) = CameraResolution.Compute(w, h);
        Assert.Equal(1242, res.X);
        Assert.Equal(resHeight, res.Y);
        Assert.Equal(x, vp.X, 3);
        Assert.Equal(y, vp.Y, 3);
        Assert.Equal(vw, vp.Width, 3);
        Assert.Equal(vh, vp.Height, 3);
    }

    [Theory]
    [InlineData(0, 1920)]
    [InlineData(1080, 0)]
    [InlineData(0, 0)]
    public void AScreenWithoutAreaKeepsTheFullViewport(int w, int h)
    {
        var (res, vp) = CameraResolution.Compute(w, h);
        Assert.True(res.Y > 0);
        Assert.Equal(new Sorbeline.Engine.Rect(0, 0, 1, 1), vp);
    }
}

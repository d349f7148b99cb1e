using Microsoft.Xna.Framework;

namespace Sorbeline.Engine.Tests.Hosting;

public class SurfaceLayoutTests
{
    [Theory]
    [InlineData(900, 1600, 2208)]   // exactly 9:16
    [InlineData(1600, 900, 2208)]   // landscape: stops at 9:16
    [InlineData(1000, 1000, 2208)]  // square: stops at 9:16
    [InlineData(1080, 2340, 2691)]  // 9:19.5 exactly
    [InlineData(400, 2000, 2691)]   // taller than 9:19.5: stops there
    [InlineData(1080, 2160, 2484)]  // 9:18 follows the window
    [InlineData(0, 0, 2208)]        // minimised
    [InlineData(500, 0, 2208)]
    public void Surface_is_1242_wide_and_its_height_follows_the_window_between_9_19_5_and_9_16(int w, int h, int expectedHeight)
    {
        Assert.Equal(new Point(1242, expectedHeight), SurfaceLayout.SurfaceSizeFor(w, h));
    }

    [Theory]
    [InlineData(1600, 900, 1242, 2208, 547, 0, 506, 900)]     // pillarboxed: bars left and right
    [InlineData(400, 2000, 1242, 2691, 0, 566, 400, 867)]     // letterboxed: bars above and below
    [InlineData(621, 1104, 1242, 2208, 0, 0, 621, 1104)]      // exact fit, half scale
    [InlineData(0, 0, 1242, 2208, 0, 0, 0, 0)]                // minimised
    public void Surface_is_centred_and_scaled_to_fit(int w, int h, int sw, int sh, int x, int y, int fw, int fh)
    {
        Assert.Equal(new Rectangle(x, y, fw, fh), SurfaceLayout.Fit(w, h, new Point(sw, sh)));
    }

    [Theory]
    // Pillarboxed 1600 × 900 window showing 1242 × 2208 at (547, 0, 506, 900).
    [InlineData(1600, 900, 1242, 2208, 547f, 900f, 0f, 0f)]        // bottom-left corner of the surface
    [InlineData(1600, 900, 1242, 2208, 800f, 450f, 621f, 1104f)]   // window centre is surface centre
    [InlineData(1600, 900, 1242, 2208, 1053f, 0f, 1242f, 2208f)]   // top-right corner
    [InlineData(1600, 900, 1242, 2208, 100f, 450f, -1097.19f, 1104f)] // on the left bar: outside the surface
    // Letterboxed 400 × 2000 window showing 1242 × 2691 at (0, 566, 400, 867).
    [InlineData(400, 2000, 1242, 2691, 0f, 1433f, 0f, 0f)]
    [InlineData(400, 2000, 1242, 2691, 200f, 999.5f, 621f, 1345.5f)]
    [InlineData(400, 2000, 1242, 2691, 400f, 566f, 1242f, 2691f)]
    public void Window_positions_become_surface_pixels_with_origin_bottom_left(int w, int h, int sw, int sh, float wx, float wy, float sx, float sy)
    {
        var surface = new Point(sw, sh);
        var p = SurfaceLayout.WindowToSurface(new Vector2(wx, wy), SurfaceLayout.Fit(w, h, surface), surface);
        Assert.NotNull(p);
        Assert.Equal(sx, p.Value.X, 0);
        Assert.Equal(sy, p.Value.Y, 0);
    }

    [Fact]
    public void A_minimised_window_gives_no_pointer_position()
    {
        var surface = new Point(1242, 2208);
        Assert.Null(SurfaceLayout.WindowToSurface(new Vector2(10, 10), SurfaceLayout.Fit(0, 0, surface), surface));
    }
}

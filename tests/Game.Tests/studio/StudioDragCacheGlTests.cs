/*
 * Compares frames drawn from the drag cache with frames drawn the normal way, pixel by pixel on an
 * offscreen device. While an object is held, the first frame draws the picture normally and later
 * ones reuse a cached copy under the moving object. The tests step one frame at a time, because
 * PictureCached and the surface are only meaningful for the frame just drawn. PatternSprites
 * supplies the art, and each test detaches the device in its finally block.
 */
using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.studio;

/// <summary>The picture under a held object, drawn once and shown from the cache during the drag, on a GL device.</summary>
public class StudioDragCacheGlTests
{
    // Gradients with a see-through edge, so a flipped, shifted or wrongly blended cache shows.
    private sealed class PatternSprites : ISpriteSource
    {
        /// <summary>
        /// One sprite per art path, so repeated requests share a texture and the compared frames
        /// show the same image.
        /// </summary>
        private readonly Dictionary<string, Sprite> _made = new();

        public Sprite? GetSprite(string artPath)
        {
            if (_made.TryGetValue(artPath, out var s)) return s;
            var name = artPath.Split('/').Last();
            var (w, h) = name.StartsWith("bg_", StringComparison.Ordinal) ? (1242, 1242) : (256, 200);
            // The hash gives each name a blue value from 0 to 255. It can differ between processes
            // but is stable within one, which is enough because frames are compared only within a
            // run.
            var seed = name.GetHashCode(StringComparison.Ordinal) & 0xff;
            var image = new PixelImage(w, h);
            // Red grows with x and green with y, so a shift or flip changes the colours. The left
            // eighth is half transparent, which is x below 32 for a width of 256.
            for (var y = 0; y < h; y++)
                for (var x = 0; x < w; x++)
                    image.SetPixel(x, y, new ColorF(x / (float)w, y / (float)h, seed / 255f, x < w / 8 ? 0.5f : 1f));
            s = Sprite.Create(Texture.Create(image), name: name);
            _made[artPath] = s;
            return s;
        }
    }

    private static PixelImage Surface() => DrawPass.Surface!.ReadPixels()!;

    /// <summary>
    /// Returns the largest difference in any single channel value; images of different size fail
    /// first.
    /// </summary>
    private static int MaxDifference(PixelImage a, PixelImage b)
    {
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        var max = 0;
        for (var i = 0; i < a.Pixels.Length; i++) max = Math.Max(max, Math.Abs(a.Pixels[i] - b.Pixels[i]));
        return max;
    }

    [Theory]
    [InlineData(1242, 2208)]
    [InlineData(1080, 2340)]
    public void A_drag_frame_from_the_cache_looks_as_the_picture_drawn_normally(int width, int height)
    {
        try
        {
            var run = new StudioRun(() => CatalogSprites.Source = new PatternSprites(), width, height, gl: true);
            var objects = new[] { run.Add("sticker_1"), run.Add("sticker_2"), run.Add("speechbubble_0"), run.Add("sticker_3") };
            // Spreads the four objects along a diagonal, from an offset of (-300, -500) for the
            // first to (300, 550) for the last, so the cache holds more than one pile in the
            // middle.
            for (var i = 0; i < objects.Length; i++)
                run.Host.Drag(StudioRun.Centre(objects[i]), StudioRun.Centre(objects[i]) + new Vector2(-300 + 200 * i, -500 + 350 * i));
            var grab = StudioRun.Centre(objects[1]);
            run.Host.PointerPress(grab.X, grab.Y);
            run.Host.Step();
            Assert.True(run.Move.isDrag);
            var held = run.Move.detectedObject!;
            // The frame of the press still draws the picture itself; the cache serves from the
            // next frame on.
            Assert.False(run.Move.PictureCached);
            run.Host.PointerMove(grab.X + 120, grab.Y - 80);
            run.Host.Step();
            Assert.True(run.Move.PictureCached);
            // A second move while cached, so the frame read below has the held object at a new
            // place over the old copy.
            run.Host.PointerMove(grab.X + 150, grab.Y - 90);
            run.Host.Step();
            var cached = Surface();

            // the same frame drawn normally (the picture is cached again meanwhile)
            run.Move.RefreshPicture();
            // The pointer stays where it was, so this frame differs from the cached one only in
            // how it is drawn.
            run.Host.Step();
            Assert.False(run.Move.PictureCached);
            var normal = Surface();
            // Guards the comparison: two blank frames would match as well.
            Assert.True(normal.Pixels.Distinct().Count() > 200, "the picture shows its gradients");
            // Allows two steps of 255 per channel for rounding, as the cached picture is blended
            // in an extra pass.
            Assert.InRange(MaxDifference(cached, normal), 0, 2);
            run.Host.Step();
            Assert.True(run.Move.PictureCached);
            Assert.InRange(MaxDifference(Surface(), normal), 0, 2);

            // the drop draws the picture itself again, the dropped object in it
            run.Host.PointerRelease(grab.X + 150, grab.Y - 90);
            run.Host.Step();
            Assert.False(run.Move.PictureCached);
            // The display canvas must be active again, or the picture would vanish once the cache
            // is no longer shown.
            Assert.True(run.Objects.GetDisplayMgr(StudioObjectType.sticker)!.displayCanvas!.GameObject.ActiveInHierarchy);
            Assert.Equal(held, run.Shown[^1]);
        }
        finally
        {
            Graphics.Attach(null);
        }
    }

    [Fact]
    public void A_new_surface_size_mid_drag_draws_the_picture_normally_until_it_is_cached_anew()
    {
        try
        {
            var run = new StudioRun(() => CatalogSprites.Source = new PatternSprites(), gl: true);
            var sticker = run.Add("sticker_1");
            var grab = StudioRun.Centre(sticker);
            run.Host.PointerPress(grab.X, grab.Y);
            // Two frames: the first takes up the object, the second uses the cache.
            run.Host.Step(2);
            Assert.True(run.Move.PictureCached);
            // The cached copy has the old size, so it cannot serve the next frame and a normal one
            // has to come between.
            Screen.SetSurface(1242, 2691);
            run.Host.Step();
            Assert.False(run.Move.PictureCached);
            var normal = Surface();
            run.Host.Step();
            Assert.True(run.Move.PictureCached);
            Assert.Equal((1242, 2691), (Surface().Width, Surface().Height));
            Assert.InRange(MaxDifference(Surface(), normal), 0, 2);
        }
        finally
        {
            Graphics.Attach(null);
        }
    }
}

/*
 * Guards against per-frame garbage: it builds a scene with sprites, UI, a tween and coroutines,
 * lets it settle, then measures the bytes allocated on the test's own thread over 100 further
 * frames.
 */
namespace Sorbeline.Engine.Tests.Drawing;

public class FrameAllocationGlTests
{
    private sealed class EndOfFrameLoop : Component
    {
        /// <summary>
        /// One shared instance is yielded over and over, so the loop itself adds no allocation to
        /// the measurement.
        /// </summary>
        private static readonly WaitForEndOfFrame EndOfFrame = new();
        public int Resumed;

        protected override void Start() => StartCoroutine(Loop());

        private System.Collections.IEnumerator Loop()
        {
            while (true) { Resumed++; yield return EndOfFrame; }
        }
    }

    [Fact]
    public void A_steady_frame_of_sprites_an_image_a_label_a_tween_and_routines_allocates_nothing()
    {
        using var gl = new GlScene();
        GlScene.PixelCamera(ColorF.White);
        for (var i = 0; i < 20; i++) GlScene.Square("square" + i, ColorF.White, i, i, 5, order: i);
        var canvas = Canvas.Create("canvas");
        var image = new GameObject("image", new RectTransform());
        image.Transform.SetParent(canvas.Transform);
        image.AddComponent<Image>();
        var label = new GameObject("label", new RectTransform());
        label.Transform.SetParent(canvas.Transform);
        label.AddComponent<Label>().Text = "Hello 안녕 <color=#FF0000>red</color>";
        var hidden = new GameObject("hidden");
        hidden.SetActive(false);
        hidden.AddComponent<EndOfFrameLoop>();
        var loop = new GameObject("loop").AddComponent<EndOfFrameLoop>();
        // Both lambdas are allocated here, before the measured frames, and so do not count.
        Tween.To(() => image.Transform.LocalRotation, v => image.Transform.LocalRotation = v, 90f, 0.5f).SetLoops(-1);
        // Gives uploads, lazy starts and growing buffers time to finish before the first reading.
        gl.Host.Step(30);

        var before = GC.GetAllocatedBytesForCurrentThread();
        gl.Host.Step(100);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // One object a frame would be at least 2,400 bytes over 100 frames; a one-off lazy start stays below this.
        Assert.True(allocated < 1000, $"{allocated} bytes allocated over 100 frames");
        // Shows that the coroutine really ran in the measured frames, so the low figure does not
        // come from an idle scene.
        Assert.True(loop.Resumed > 100);
    }
}

/*
 * Times the same set of texts in three ways: queued into a SpriteBatch, laid out beforehand and
 * handed to a renderer that drops the quads, and laid out and drawn through DrawContext as an
 * overlay of a stepped host. Each way warms up first and then takes 60 samples, whose median is
 * reported. All three share one FontService, so its atlas pages are counted after the first
 * warm-up and again at the end. Only the first two medians and an unchanged page count decide the
 * result.
 */
using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Sorbeline.Engine;

namespace Sorbeline.Bench;

/// <summary>CPU cost of drawing 5,000 glyphs of mixed scripts in one frame once the atlas is warm (needs a display: run under xvfb-run).</summary>
internal static class TextDrawBench
{
    /// <summary>
    /// Counted in characters of the strings, spaces included.
    /// </summary>
    private const int Glyphs = 5000;
    private const int Warmup = 10;
    private const int Rounds = 60;
    private const double BudgetMs = 2;

    private static readonly string[] Lines =
    [
        "오늘의 주제는 벚꽃 소풍이에요!", "Dress your doll for today's theme!", "今日のテーマに合わせて着せ替えよう",
        "按照今日主题来装扮娃娃吧！", "Piquenique das cerejeiras 0123456789", "Нарядите куклу по теме дня!",
    ];

    /// <summary>Draws the frame's texts the way UI labels do (laid-out text through DrawContext in surface pixels) and times that.</summary>
    private sealed class Overlay(FontService fonts, List<(TextLayout Layout, Vector2 At)> frame) : IOverlayRenderer
    {
        public int OverlayOrder => 0;
        /// <summary>
        /// Holds the latest draw only, so Run copies it after each step.
        /// </summary>
        public double LastMs { get; private set; }

        public void DrawOverlay(DrawContext context)
        {
            var clock = Stopwatch.StartNew();
            // Positions are measured from the top while this draw has y pointing up, so a text at
            // 10 goes to 2198.
            foreach (var (layout, at) in frame)
                layout.Draw(context, fonts, new Vector2(at.X, 2208 - at.Y), 1200, 0, ColorF.White, yUp: true);
            LastMs = clock.Elapsed.TotalMilliseconds;
        }
    }

    /// <summary>Takes the quads and drops them: what is left is the text side's own cost.</summary>
    private sealed class NullRenderer(GraphicsDevice device) : FontStashSharp.Interfaces.IFontStashRenderer2
    {
        /// <summary>
        /// Adds up over warm-up and measured rounds alike; the report divides by all 70 to get the
        /// quads of one frame.
        /// </summary>
        public int Quads;
        public GraphicsDevice GraphicsDevice => device;
        public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
            ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight) => Quads++;
    }

    public static int Run()
    {
        OffscreenGraphics.Attach();
        var device = Graphics.Device!;
        using var fonts = new FontService(File.ReadAllBytes(FontService.FindShippedFont(FontService.RegularFile)!), null, systemFallback: false);
        using var target = new RenderTarget2D(device, 1242, 2208);
        using var batch = new SpriteBatch(device);

        // Lines repeated until the frame holds 5,000 characters, each drawn at one of three sizes.
        var frame = new List<(string Text, float Size, Vector2 At)>();
        var count = 0;
        for (var i = 0; count < Glyphs; i++)
        {
            var text = Lines[i % Lines.Length];
            // Cuts the last line so that the total is exact: with 4,990 counted, a line of 34
            // characters keeps its first 10.
            if (count + text.Length > Glyphs) text = text[..(Glyphs - count)];
            // Sizes are 28, 36 and 44. With six lines and three sizes, a given line comes back at
            // the same size each time, which limits the glyphs the atlas must hold. Rows wrap
            // before the bottom: row 52 is at 2090, row 53 at 30.
            frame.Add((text, 28 + 8 * (i % 3), new Vector2(10, 10 + (i * 40) % 2100)));
            count += text.Length;
        }

        var submit = new double[Rounds];
        // Returns the queueing time alone. SpriteBatch in its default mode holds the quads until
        // End, so the clock is read before that call.
        double Draw()
        {
            device.SetRenderTarget(target);
            batch.Begin();
            var clock = Stopwatch.StartNew();
            foreach (var (text, size, at) in frame) fonts.Draw(batch, text, at, Color.White, size);
            var queued = clock.Elapsed.TotalMilliseconds;
            batch.End();
            device.SetRenderTarget(null);
            return queued;
        }

        for (var i = 0; i < Warmup; i++) Draw();
        // Taken once the warm-up has drawn every glyph and size, as the baseline for the check at
        // the end.
        var pages = fonts.AtlasPageCount;
        // The budget is the game's side: laying the glyph quads into the batch. The batch's End (MonoGame's
        // vertex upload and the GL draw, rasterized in software under Xvfb) is reported beside it.
        var times = new double[Rounds];
        for (var i = 0; i < Rounds; i++)
        {
            var clock = Stopwatch.StartNew();
            times[i] = Draw();
            // The rest of the frame: mostly End, but also Begin and the render target switches. A
            // 5 ms frame with 1.5 ms of queueing gives 3.5 ms.
            submit[i] = clock.Elapsed.TotalMilliseconds - times[i];
        }
        // Sorting the two arrays separately is fine, since the subtraction that paired them is
        // done.
        Array.Sort(times);
        Array.Sort(submit);
        var median = times[Rounds / 2];

        var host = new HeadlessHost();
        OffscreenGraphics.Attach();
        // Layouts are built once, outside the timed loops. ToList makes that happen here; a lazy
        // query would build them again inside each measured round.
        var layouts = frame.Select(f =>
        {
            var layout = new TextLayout();
            layout.Build(fonts, RichText.Parse(f.Text), f.Size);
            return (layout, f.At);
        }).ToList();
        var sink = new NullRenderer(device);
        var replay = new double[Rounds];
        for (var i = 0; i < Warmup + Rounds; i++)
        {
            var clock = Stopwatch.StartNew();
            foreach (var (layout, at) in layouts) layout.Draw(sink, fonts, new Vector2(at.X, 2208 - at.Y), 1200, 0, ColorF.White, yUp: true);
            // The first 10 rounds are run but not recorded, so round 10 fills slot 0.
            if (i >= Warmup) replay[i - Warmup] = clock.Elapsed.TotalMilliseconds;
        }
        Array.Sort(replay);
        var replayMedian = replay[Rounds / 2];
        var overlay = new Overlay(fonts, layouts);
        DrawPass.AddOverlay(overlay);
        host.Step(Warmup);
        var context = new double[Rounds];
        // One step per sample, because the overlay keeps just its latest time.
        for (var i = 0; i < Rounds; i++)
        {
            host.Step();
            context[i] = overlay.LastMs;
        }
        Array.Sort(context);
        var contextMedian = context[Rounds / 2];
        Console.WriteLine($"text: {count} glyphs in {frame.Count} draws, {pages} atlas page(s) after warm-up, {fonts.AtlasPageCount} at the end");
        Console.WriteLine($"text: SpriteBatch queue one frame median {median:F2} ms (budget {BudgetMs} ms, ratio {median / BudgetMs:F2}), p90 {times[Rounds * 9 / 10]:F2} ms");
        Console.WriteLine($"text: batch end (upload and GL draw) median {submit[Rounds / 2]:F2} ms");
        Console.WriteLine($"text: laid out, quads handed on (labels' text side, {sink.Quads / (Warmup + Rounds)} quads) median {replayMedian:F2} ms (budget {BudgetMs} ms, ratio {replayMedian / BudgetMs:F2})");
        Console.WriteLine($"text: laid out, through DrawContext including its GL flushes median {contextMedian:F2} ms");
        // A page added after the warm-up means glyphs were still being put into the atlas during
        // measurement, so the run fails even within budget.
        return median <= BudgetMs && replayMedian <= BudgetMs && pages == fonts.AtlasPageCount ? 0 : 1;
    }
}

/*
 * Measures what the host's frame loop costs by itself, with components that do almost nothing. Run
 * calls Measure twice, and each call makes a new host and registers its own scene under the same
 * name before loading it. Only the empty scene's time decides the exit code; the figures for the
 * busy scene are printed for information.
 */
using System.Diagnostics;
using Sorbeline.Engine;

namespace Sorbeline.Bench;

/// <summary>Steps the headless host over an empty scene and over one with a few hundred idle components, some on hidden objects.</summary>
internal static class FrameLoopBench
{
    private const int Frames = 10_000;

    private sealed class Idle : Component
    {
        public int Ticks;
        protected override void Update() => Ticks++;
    }

    public static int Run()
    {
        var (empty, _) = Measure(0, 0);
        var (busy, allocated) = Measure(500, 200);
        Console.WriteLine($"frame loop: {Frames} frames of an empty scene in {empty.TotalMilliseconds:F1} ms ({empty.TotalMilliseconds * 1000 / Frames:F2} us a frame)");
        Console.WriteLine($"frame loop: {Frames} frames with 500 updating components and 200 on hidden objects in {busy.TotalMilliseconds:F1} ms");
        Console.WriteLine($"frame loop: {allocated / (double)Frames:F1} bytes allocated a frame with them");
        Console.WriteLine($"ratio to the 1 s budget: {empty.TotalSeconds:F3}");
        // One second for 10,000 frames allows 100 us a frame.
        return empty.TotalSeconds < 1.0 ? 0 : 1;
    }

    // Components on hidden objects wait for their Start every frame, as pooled list cells do.
    private static (TimeSpan Elapsed, long Allocated) Measure(int components, int hidden)
    {
        var host = new HeadlessHost();
        SceneManager.Register("Bench", _ =>
        {
            for (var i = 0; i < components; i++) new GameObject("idle").AddComponent<Idle>();
            for (var i = 0; i < hidden; i++)
            {
                var go = new GameObject("hidden");
                // Hidden before the component is added, so that Idle never sits on an active
                // object.
                go.SetActive(false);
                go.AddComponent<Idle>();
            }
        });
        SceneManager.LoadScene("Bench");
        // Warm-up frames keep scene loading and first-time work out of both the time and the byte
        // count.
        host.Step(100);
        // Counts this thread's allocations only, so the stepping has to stay on the calling
        // thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        host.Step(Frames);
        sw.Stop();
        return (sw.Elapsed, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}

using System.Diagnostics;
using Sorbeline.Engine;

namespace Sorbeline.Bench;

/// <summary>Steps the headless host over an empty scene and over one with a few hundred idle components.</summary>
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
        var empty = Measure(0);
        var busy = Measure(500);
        Console.WriteLine($"frame loop: {Frames} frames of an empty scene in {empty.TotalMilliseconds:F1} ms ({empty.TotalMilliseconds * 1000 / Frames:F2} us a frame)");
        Console.WriteLine($"frame loop: {Frames} frames with 500 updating components in {busy.TotalMilliseconds:F1} ms");
        Console.WriteLine($"ratio to the 1 s budget: {empty.TotalSeconds:F3}");
        return empty.TotalSeconds < 1.0 ? 0 : 1;
    }

    private static TimeSpan Measure(int components)
    {
        var host = new HeadlessHost();
        SceneManager.Register("Bench", _ =>
        {
            for (var i = 0; i < components; i++) new GameObject("idle").AddComponent<Idle>();
        });
        SceneManager.LoadScene("Bench");
        host.Step(100);
        var sw = Stopwatch.StartNew();
        host.Step(Frames);
        sw.Stop();
        return sw.Elapsed;
    }
}

using System.Diagnostics;
using Qn;
using Sorbeline.Engine;

namespace Sorbeline.Bench;

/// <summary>
/// The wardrobe on the GL backend with its pictures loaded as the game loads them (when first drawn): the game thread's
/// CPU per frame (update and draw submission) while the item list of a tab not visited before scrolls (budget 4 ms; wall
/// times are printed too), and the frames from Yes to the studio request (budget 3: the portrait is rendered at once and
/// read one frame later, plus two).
/// </summary>
internal static class CustomScreenBench
{
    private const double FrameBudgetMs = 4.0;
    private const int SaveFrameBudget = 3;
    private const int Frames = 600;

    public static int Run()
    {
        var host = GlBench.Start(preloadArt: false);
        SdkBridge.Backend = new PlainSdkBackend();
        var studio = -1;
        SceneManager.Register(GameScenes.Custom, scene => CustomScene.Build(scene));
        SceneManager.Register(GameScenes.Studio, _ => studio = Time.FrameCount);
        SceneManager.LoadScene(GameScenes.Custom);
        host.Step(10);

        var canvas = CustomMgr.Instance!.customCanvas!;
        var art = ArtLibrary.Current!;
        var (rendered, read) = (art.RenderCount, art.CacheHits);
        // The first visit of the tab: its cells are made and drawn in the next frames, and their pictures load then.
        var visit = Stopwatch.StartNew();
        CustomMgr.Instance.ActiveCategory(CustomMenuCategory.onepiece);
        host.Step(2);
        visit.Stop();
        Console.WriteLine($"custom: first visit of the onepiece tab {visit.Elapsed.TotalMilliseconds:F0} ms ({art.CacheHits - read} pictures read from the disk cache, {art.RenderCount - rendered} rendered)");
        var scroll = canvas.itemScrollRect!;
        var centre = ((RectTransform)scroll.Transform).LocalToScreen(((RectTransform)scroll.Transform).Rect.Center);
        host.PointerMove(centre.X, centre.Y);
        host.Step(3);
        (rendered, read) = (art.RenderCount, art.CacheHits);

        var thread = GlBench.MainThread();
        var threadStart = thread?.TotalProcessorTime ?? TimeSpan.Zero;
        var times = new double[Frames];
        var cpu = Process.GetCurrentProcess();
        var cpuStart = cpu.TotalProcessorTime;
        for (var i = 0; i < Frames; i++)
        {
            // down the whole list and back up, a wheel notch a frame
            host.Scroll((i / 40) % 2 == 0 ? -1 : 1);
            var t = Stopwatch.GetTimestamp();
            host.Step();
            times[i] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        }
        cpu.Refresh();
        thread = GlBench.MainThread();
        var ownPerFrame = ((thread?.TotalProcessorTime ?? TimeSpan.Zero) - threadStart).TotalMilliseconds / Frames;
        var cpuPerFrame = (cpu.TotalProcessorTime - cpuStart).TotalMilliseconds / Frames;
        Array.Sort(times);
        var median = times[Frames / 2];
        var p95 = times[(int)(Frames * 0.95)];
        var cells = canvas.scrolItemPanel!.recycleScrollRect!.CreatedCellCount;
        Console.WriteLine($"custom: list scrolling, {Frames} frames: median {median:F2} ms, 95% {p95:F2} ms, longest {times[^1]:F2} ms a frame (game thread CPU {ownPerFrame:F2} ms, whole process with the software rasterizer's threads {cpuPerFrame:F2} ms), {cells} cells made for {canvas.scrolItemPanel.GetItemCount()} items, {art.CacheHits - read} pictures read and {art.RenderCount - rendered} rendered meanwhile");
        Console.WriteLine($"custom: ratio of the game thread's CPU a frame to the {FrameBudgetMs} ms budget: {ownPerFrame / FrameBudgetMs:F2} (wall time includes waiting for the software rasterizer)");

        var saveBtn = SceneManager.FindObjectsOfType<CustomSaveBtn>()[0];
        var asked = Time.FrameCount;
        var clock = Stopwatch.StartNew();
        saveBtn.OnAnswer(CallbackResult.SUCCESS);
        while (studio < 0 && Time.FrameCount - asked < 30) host.Step();
        clock.Stop();
        var frames = studio < 0 ? int.MaxValue : studio - asked;
        var stored = UserCharacterLoader.Instance.GetUserCharacterStates().Count;
        Console.WriteLine($"custom: save to the studio request in {frames} frames (budget {SaveFrameBudget}), {clock.Elapsed.TotalMilliseconds:F1} ms, {stored} character stored, portrait {Portrait()}");
        Graphics.Attach(null);
        return thread != null && ownPerFrame < FrameBudgetMs && frames <= SaveFrameBudget && stored == 1 ? 0 : 1;
    }

    private static string Portrait() => UserCharacterLoader.Instance.GetUserCharacterStates().FirstOrDefault()?.charSprite is { } s
        ? $"{s.Rect.Width:F0} x {s.Rect.Height:F0}" : "missing";
}

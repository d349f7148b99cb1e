using System.Diagnostics;
using Qn;
using Sorbeline.Engine;

namespace Sorbeline.Bench;

/// <summary>
/// What a player meets in the wardrobe on the GL backend: the first visit to each tab with nothing in memory, from an
/// empty art cache (every picture rendered) and from a filled one (every picture read from the disk cache), then the
/// tab with the most items scrolled from its top to its end through the recycling list.
/// </summary>
internal static class WardrobeTabsBench
{
    private const double WarmVisitBudgetMs = 200;
    private const double ScrollFrameBudgetMs = 16.7;

    public static int Run()
    {
        var cache = Directory.CreateTempSubdirectory("sorbeline-tabs-");
        try
        {
            var cold = Visit(cache.FullName, "cold", scroll: false);
            var warm = Visit(cache.FullName, "warm", scroll: true);
            var worst = warm.Visits.Max();
            var ok = worst <= WarmVisitBudgetMs && warm.ScrollMedian <= ScrollFrameBudgetMs;
            Console.WriteLine($"wardrobe-tabs: first visits cold median {Median(cold.Visits):F0} ms (longest {cold.Visits.Max():F0}), warm median {Median(warm.Visits):F0} ms (longest {worst:F0}, budget {WarmVisitBudgetMs}) {(ok ? "OK" : "OVER BUDGET")}");
            return ok ? 0 : 1;
        }
        finally { cache.Delete(true); }
    }

    private static (List<double> Visits, double ScrollMedian) Visit(string cacheDir, string name, bool scroll)
    {
        var host = new HeadlessHost(1f / 60f);
        OffscreenGraphics.Attach();
        LocalStore.UseInMemory();
        Catalogs.LoadAll();
        // A new library each pass: nothing in memory, only what the disk cache holds.
        ArtLibrary.Current = GameArt.Create(cacheDir);
        CatalogSprites.Source = ArtSpriteSource.ForCatalog(ArtLibrary.Current);
        SdkBridge.Backend = new PlainSdkBackend();
        SceneManager.Register(GameScenes.Custom, scene => CustomScene.Build(scene));
        SceneManager.LoadScene(GameScenes.Custom);
        host.Step(10);
        var mgr = CustomMgr.Instance!;
        var visits = new List<double>();
        var most = (Category: CustomMenuCategory.skin, Items: 0);
        for (var c = CustomMenuCategory.skin; c < CustomMenuCategory.count; c++)
        {
            var clock = Stopwatch.StartNew();
            mgr.ActiveCategory(c);
            // The tab's cells are made and drawn in the next frames: their pictures load then.
            host.Step(2);
            visits.Add(clock.Elapsed.TotalMilliseconds);
            var items = mgr.customCanvas!.scrolItemPanel!.GetItemCount();
            if (items > most.Items) most = (c, items);
        }
        Console.WriteLine($"wardrobe-tabs {name}: " + string.Join(", ", visits.Select((v, i) => $"{(CustomMenuCategory)i} {v:F0}")) + " ms");
        double scrollMedian = 0;
        if (scroll)
        {
            mgr.ActiveCategory(most.Category);
            host.Step(5);
            var list = mgr.customCanvas!.itemScrollRect!;
            var rt = (RectTransform)list.Transform;
            var centre = rt.LocalToScreen(rt.Rect.Center);
            host.PointerMove(centre.X, centre.Y);
            var times = new List<double>();
            var cells = mgr.customCanvas.scrolItemPanel!.recycleScrollRect!;
            for (var i = 0; i < 2000 && list.VerticalNormalizedPosition > 0.001f; i++)
            {
                host.Scroll(-1);
                var t = Stopwatch.GetTimestamp();
                host.Step();
                times.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
            }
            scrollMedian = Median(times);
            Console.WriteLine($"wardrobe-tabs scroll: {most.Category} ({most.Items} items, {cells.CreatedCellCount} cells made) to its end in {times.Count} frames: median {scrollMedian:F2} ms, longest {times.DefaultIfEmpty(0).Max():F2} ms a frame (budget {ScrollFrameBudgetMs} median), end reached {list.VerticalNormalizedPosition <= 0.001f}");
        }
        Graphics.Attach(null);
        return (visits, scrollMedian);
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? 0 : sorted[sorted.Length / 2];
    }
}

/*
 * Times two passes over the same picture list against one temporary cache folder. The first
 * GameArt library starts with that folder empty; the second is a new instance created on the same
 * folder afterwards, so the order of the two passes is what makes them cold and warm. The exit
 * code is 0 only when both passes meet their limits and the second rendered nothing.
 */
using System.Diagnostics;
using System.Globalization;

namespace Sorbeline.Bench;

/// <summary>The whole shipped art set rendered from nothing on every core, then loaded again from the disk cache as a warm start does.</summary>
internal static class ArtRenderBench
{
    private const double ColdLimitSeconds = 10;
    private const double WarmLimitSeconds = 1;

    public static int Run(float scale)
    {
        var cache = Directory.CreateTempSubdirectory("sorbeline-art-bench-").FullName;
        try
        {
            var cold = GameArt.Create(cache, scale);
            var paths = cold.List();
            var clock = Stopwatch.StartNew();
            cold.Preload(paths);
            var coldSeconds = clock.Elapsed.TotalSeconds;

            var warm = GameArt.Create(cache, scale);
            clock.Restart();
            warm.Preload(paths);
            var warmSeconds = clock.Elapsed.TotalSeconds;

            // Sizes are read after both timings are taken, so these Get calls add to neither.
            var megapixels = paths.Sum(p => (double)cold.Get(p).FullWidth * cold.Get(p).FullHeight) / 1e6;
            var cacheBytes = Directory.EnumerateFiles(cache, "*", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length);
            var c = CultureInfo.InvariantCulture;
            Console.WriteLine(string.Create(c, $"art: {paths.Count} pictures, {megapixels:F0} Mpx rendered at doll scale {scale}, {Environment.ProcessorCount} cores"));
            Console.WriteLine(string.Create(c, $"cold render: {coldSeconds:F2} s ({cold.RenderCount} rendered, limit {ColdLimitSeconds} s)"));
            Console.WriteLine(string.Create(c, $"warm start:  {warmSeconds:F2} s ({warm.RenderCount} rendered, {warm.CacheHits} from cache, limit {WarmLimitSeconds} s)"));
            Console.WriteLine(string.Create(c, $"cold / warm: {coldSeconds / warmSeconds:F1}; cache on disk {cacheBytes / 1e6:F1} MB"));
            // The render count catches a cache miss that speed would hide: a warm pass of 0.3 s
            // that rendered one picture still fails.
            var ok = coldSeconds < ColdLimitSeconds && warmSeconds < WarmLimitSeconds && warm.RenderCount == 0;
            Console.WriteLine(ok ? "art-render: ok" : "art-render: OVER LIMIT");
            return ok ? 0 : 1;
        }
        finally
        {
            Directory.Delete(cache, recursive: true);
        }
    }
}

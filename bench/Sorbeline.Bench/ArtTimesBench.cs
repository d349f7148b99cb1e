using System.Diagnostics;
using System.Globalization;

namespace Sorbeline.Bench;

/// <summary>Every picture under assets/Art rendered alone on one thread, nothing cached, to find the ones that cost the most.</summary>
internal static class ArtTimesBench
{
    // A single picture that takes this long stalls the game thread for several frames when a tab first shows it.
    private const double SlowMs = 150;
    private const int Repeats = 3;

    public static int Run(int count)
    {
        var art = GameArt.Create(null);
        var paths = art.List();
        // The first picture pays for the renderer's start-up; draw one before timing.
        art.Get(paths[0]);
        art.Clear();

        var first = paths.Select(p => (Path: p, Ms: TimeOnce(art, p))).ToList();
        // Re-time the slowest candidates and keep the median, so one hiccup of a loaded machine does not rank a picture.
        var candidates = first.OrderByDescending(t => t.Ms).Take(count * 2)
            .Select(t => (t.Path, Ms: Median(Enumerable.Range(0, Repeats).Select(_ => TimeOnce(art, t.Path)).Append(t.Ms))))
            .OrderByDescending(t => t.Ms).Take(count).ToList();

        var c = CultureInfo.InvariantCulture;
        var all = first.Select(t => t.Ms).ToList();
        Console.WriteLine(string.Create(c, $"art-times: {paths.Count} pictures on one thread, {all.Sum() / 1000:F2} s in all, median {Median(all):F1} ms"));
        foreach (var folder in first.GroupBy(t => Folder(t.Path)).OrderBy(g => g.Key, StringComparer.Ordinal))
        {
            var ms = folder.Select(t => t.Ms).ToList();
            Console.WriteLine(string.Create(c, $"  {folder.Key,-14} {ms.Count,4} pictures, median {Median(ms),6:F1} ms, sum {ms.Sum() / 1000,6:F2} s"));
        }
        Console.WriteLine(string.Create(c, $"slowest {candidates.Count} (median of {Repeats + 1} renders):"));
        foreach (var (path, ms) in candidates)
        {
            Console.WriteLine(string.Create(c, $"  {ms,8:F1} ms  {path}"));
        }
        var slow = candidates.Count(t => t.Ms > SlowMs);
        Console.WriteLine(slow == 0 ? $"art-times: ok (none above {SlowMs} ms)" : $"art-times: {slow} above {SlowMs} ms");
        return slow == 0 ? 0 : 1;
    }

    private static double TimeOnce(Sorbeline.Engine.ArtLibrary art, string path)
    {
        var clock = Stopwatch.StartNew();
        art.Get(path);
        var ms = clock.Elapsed.TotalMilliseconds;
        art.Clear();
        return ms;
    }

    private static string Folder(string path)
    {
        var slash = path.LastIndexOf('/');
        return slash < 0 ? "." : path[..slash];
    }

    private static double Median(IEnumerable<double> values)
    {
        var v = values.Order().ToArray();
        return v.Length == 0 ? 0 : v.Length % 2 == 1 ? v[v.Length / 2] : (v[v.Length / 2 - 1] + v[v.Length / 2]) / 2;
    }
}

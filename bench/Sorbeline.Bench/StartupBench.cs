using System.Globalization;
using System.Text.RegularExpressions;

namespace Sorbeline.Bench;

/// <summary>What a player meets at start, measured on whole processes in a window (needs a display): start-up against a bare window, the idle title's CPU, the title with many saved characters.</summary>
internal static partial class StartupBench
{
    private const string TitleLine = "Title: the start button shows at frame ";
    private const string ArtReadyLine = "Art cache ready";
    private const string MomentsLine = "Start-up: ";
    // The splash's wait before the title starts loading and its fade to black.
    private const double SplashFixedSeconds = 1.2;
    private const double WarmBudget = 1.2, ColdBudget = 1.5;
    private const double IdleCpuBudget = 0.25;
    private const int TitleFrameBudget = 310;
    private const double TitleMemoryBudgetMiB = 400;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    /// <summary>Paired runs, game then bare window, warm (a data folder used before) and cold (fresh folders each time); the ratios of the medians, and the moments of both starts.</summary>
    /// <remarks>Each bare window runs as many frames as the game run it is paired with showed up to its start button.</remarks>
    public static int Startup(int pairs)
    {
        var root = Directory.CreateTempSubdirectory("sorbeline-startup-");
        try
        {
            var warm = Path.Combine(root.FullName, "warm");
            if (TimeToTitle(warm, waitForArt: true) == null) return Fail("the game never showed its title");
            var ok = true;
            foreach (var (name, budget, cold) in new[] { ("warm", WarmBudget, false), ("cold", ColdBudget, true) })
            {
                // The software rasterizer shares the cores: the machine's load moves both figures.
                Console.WriteLine($"startup {name}: load average {LoadAverage()} at the start");
                var game = new List<double>();
                var bare = new List<double>();
                var gameMoments = new Moments();
                var bareMoments = new Moments();
                double peak = 0;
                for (var i = 0; i < pairs; i++)
                {
                    var dir = cold ? Path.Combine(root.FullName, $"cold-{i}") : warm;
                    var run = TimeToTitle(dir);
                    if (run is not { } r) return Fail($"{name} run {i}: the game never showed its title");
                    game.Add(r.Seconds);
                    peak = Math.Max(peak, r.PeakMiB);
                    gameMoments.Add(r.Moments);
                    using var b = GameProcess.StartBare(r.Frames);
                    if (b.WaitForExit(Patience) is not { } t) return Fail("the bare window did not quit");
                    bare.Add(t);
                    bareMoments.Add(b.WaitForLine(BareWindow.MomentsLine, TimeSpan.FromSeconds(1)));
                    Console.WriteLine($"startup {name} {i + 1}/{pairs}: game {r.Seconds:F2} s to the title ({r.Frames} frames, peak {r.PeakMiB:F0} MiB), bare window {t:F2} s ({r.Frames} frames)");
                }
                var ratio = Median(game) / Median(bare);
                var pass = ratio <= budget;
                ok &= pass;
                Console.WriteLine($"startup {name}: game median {Median(game):F2} s, bare window median {Median(bare):F2} s, ratio {ratio:F2} (budget {budget}), peak {peak:F0} MiB {(pass ? "OK" : "OVER BUDGET")}");
                Console.WriteLine($"startup {name} moments, medians in s since the process started: game {gameMoments}");
                Console.WriteLine($"startup {name} moments, medians in s since the process started: bare window {bareMoments}");
                // The splash holds its picture and fade for a fixed time that no bare window has; shown beside the ratio, never instead of it.
                var unfixed = Median(game) - SplashFixedSeconds;
                Console.WriteLine($"startup {name} (extra figure, not the budget): game without the splash's fixed {SplashFixedSeconds:0.0} s {unfixed:F2} s against the bare window {Median(bare):F2} s, ratio {unfixed / Median(bare):F2}");
            }
            return ok ? 0 : 1;
        }
        finally { root.Delete(true); }
    }

    private static string LoadAverage()
    {
        try { return string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) + $" on {Environment.ProcessorCount} cores"; }
        catch (IOException) { return "unknown"; }
    }

    /// <summary>Named moments of several runs ("main 0.05 s, window 0.48 s, ..."), printed as medians in the order they first came.</summary>
    private sealed partial class Moments
    {
        private readonly List<(string Name, List<double> Seconds)> _moments = new();

        public void Add(string? line)
        {
            if (line == null) return;
            foreach (Match m in Moment().Matches(line[(line.IndexOf(": ", StringComparison.Ordinal) + 2)..]))
            {
                var name = m.Groups[1].Value;
                var i = _moments.FindIndex(x => x.Name == name);
                if (i < 0) _moments.Add((name, new List<double>()));
                _moments[i < 0 ? ^1 : i].Seconds.Add(double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture));
            }
        }

        public override string ToString() =>
            _moments.Count == 0 ? "(none logged)" : string.Join(", ", _moments.Select(m => $"{m.Name} {Median(m.Seconds):F2}"));

        [GeneratedRegex(@"([A-Za-z][A-Za-z ]*?) ([0-9.]+) s")]
        private static partial Regex Moment();
    }

    /// <summary>The title left alone after it showed: the process's CPU seconds per second over 10 s.</summary>
    public static int IdleTitle()
    {
        var root = Directory.CreateTempSubdirectory("sorbeline-idle-");
        try
        {
            var dir = Path.Combine(root.FullName, "data");
            if (TimeToTitle(dir, waitForArt: true) == null) return Fail("the game never showed its title");
            using var game = GameProcess.StartGame(dir);
            if (game.WaitForLine(TitleLine, Patience) == null) return Fail("the game never showed its title");
            // Measured once the background warm-up (on a warm cache, a look at each file's size and time) is over.
            game.WaitForLine(ArtReadyLine, Patience);
            Thread.Sleep(2000);
            var cpu0 = game.CpuSeconds();
            var t0 = game.Elapsed;
            Thread.Sleep(10_000);
            var perSecond = (game.CpuSeconds() - cpu0) / (game.Elapsed - t0);
            game.Quit(TimeSpan.FromSeconds(20));
            var pass = perSecond <= IdleCpuBudget;
            Console.WriteLine($"idle-title: {perSecond:F3} CPU seconds a second over 10 s (budget {IdleCpuBudget}) {(pass ? "OK" : "OVER BUDGET")}");
            Console.WriteLine($"idle-title: {game.WaitForLine("Window: ", TimeSpan.FromSeconds(1)) ?? "(no frame counts logged)"}");
            return pass ? 0 : 1;
        }
        finally { root.Delete(true); }
    }

    /// <summary>The title with saved characters in full outfits: frames until the start button, resident memory then, and frames computed and presented a second while the portraits are made.</summary>
    public static int TitleWindow(int characters, string? keepDir = null)
    {
        var root = Directory.CreateTempSubdirectory("sorbeline-title-");
        try
        {
            var dir = keepDir ?? Path.Combine(root.FullName, "data");
            // Warm the picture cache first, so the run measures the title, not the first rendering of the art.
            if (TimeToTitle(dir, waitForArt: true) == null) return Fail("the game never showed its title");
            Catalogs.LoadAll();
            LocalStore.Open(Path.Combine(dir, "store.db"));
            UserCharacterLoader.Forget();
            RecordsBench.FillCharacters(characters);
            LocalStore.Flush();
            LocalStore.UseInMemory();

            using var game = GameProcess.StartGame(dir);
            var line = game.WaitForLine(TitleLine, Patience);
            if (line == null) return Fail("the game never showed its title");
            var frames = FrameOf(line, onTitle: true);
            var (rss, peak) = game.ResidentMiB();
            game.Quit(TimeSpan.FromSeconds(20));
            var counts = WindowCounts().Match(game.WaitForLine("Window: ", TimeSpan.FromSeconds(1)) ?? "");
            var pass = frames <= TitleFrameBudget && rss <= TitleMemoryBudgetMiB;
            Console.WriteLine($"title-window: {characters} characters, start button after {frames} frames on the title (budget {TitleFrameBudget}), resident {rss:F0} MiB (budget {TitleMemoryBudgetMiB}), peak {peak:F0} MiB {(pass ? "OK" : "OVER BUDGET")}");
            if (counts.Success)
            {
                var seconds = double.Parse(counts.Groups[4].Value, CultureInfo.InvariantCulture);
                Console.WriteLine($"title-window: {int.Parse(counts.Groups[1].Value, CultureInfo.InvariantCulture) / seconds:F1} frames computed and {int.Parse(counts.Groups[2].Value, CultureInfo.InvariantCulture) / seconds:F1} presented a second ({counts.Groups[3].Value} painted) over {seconds:F1} s");
            }
            return pass ? 0 : 1;
        }
        finally { root.Delete(true); }
    }

    /// <summary>The window with frames that each change the picture and keep the game thread busy for ms: frames computed and presented a second (equal: none computed that is not shown).</summary>
    public static int WindowLoad(int ms)
    {
        using var check = GameProcess.StartHostCheck("--window", "720x1280", "--load", ms.ToString(CultureInfo.InvariantCulture), "--frames", "180");
        if (check.WaitForExit(Patience) == null) return Fail("the host check did not quit");
        var counts = WindowCounts().Match(check.WaitForLine("Window: ", TimeSpan.FromSeconds(1)) ?? "");
        if (!counts.Success) return Fail("the host check logged no frame counts");
        var seconds = double.Parse(counts.Groups[4].Value, CultureInfo.InvariantCulture);
        int computed = int.Parse(counts.Groups[1].Value, CultureInfo.InvariantCulture), presented = int.Parse(counts.Groups[2].Value, CultureInfo.InvariantCulture);
        // The first frame is never presented by MonoGame; the rest must all be.
        var pass = presented >= computed - 2;
        Console.WriteLine($"window-load: {ms} ms of work a frame: {computed / seconds:F1} frames computed and {presented / seconds:F1} presented a second ({computed} and {presented} in {seconds:F1} s) {(pass ? "OK" : "FRAMES NOT SHOWN")}");
        return pass ? 0 : 1;
    }

    private static (double Seconds, int Frames, double PeakMiB, string? Moments)? TimeToTitle(string dataDir, bool waitForArt = false)
    {
        using var game = GameProcess.StartGame(dataDir);
        var line = game.WaitForLine(TitleLine, Patience);
        var seconds = game.Elapsed;
        if (line == null) return null;
        var peak = game.ResidentMiB().Peak;
        var moments = game.WaitForLine(MomentsLine, TimeSpan.FromSeconds(5));
        if (waitForArt) game.WaitForLine(ArtReadyLine, Patience);
        game.Quit(TimeSpan.FromSeconds(20));
        return (seconds, FrameOf(line), peak, moments);
    }

    // "... at frame 361 (302 frames on the title)."
    private static int FrameOf(string line, bool onTitle = false)
    {
        var m = TitleFrames().Match(line);
        return int.Parse(m.Groups[onTitle ? 2 : 1].Value, CultureInfo.InvariantCulture);
    }

    [GeneratedRegex(@"at frame (\d+) \((\d+) frames on the title\)")]
    private static partial Regex TitleFrames();

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    private static int Fail(string why)
    {
        Console.WriteLine($"startup: {why}");
        return 1;
    }

    [GeneratedRegex(@"Window: (\d+) frames computed, (\d+) presented, (\d+) painted in ([0-9.]+) s")]
    private static partial Regex WindowCounts();
}

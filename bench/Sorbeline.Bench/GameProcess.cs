using System.Diagnostics;
using System.Globalization;

namespace Sorbeline.Bench;

/// <summary>The built game (or this bench's bare window) as a process of its own, watched through its log lines and /proc.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly List<string> _lines = new();
    private readonly object _gate = new();

    private GameProcess(Process process)
    {
        _process = process;
        _process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (_gate) { _lines.Add(e.Data); Monitor.PulseAll(_gate); } };
        _process.OutputDataReceived += (_, e) => { if (e.Data != null) lock (_gate) { _lines.Add(e.Data); Monitor.PulseAll(_gate); } };
        _process.BeginErrorReadLine();
        _process.BeginOutputReadLine();
    }

    /// <summary>Seconds since the process was started.</summary>
    public double Elapsed => _clock.Elapsed.TotalSeconds;

    /// <summary>The process id.</summary>
    public int Id => _process.Id;

    /// <summary>Starts the game in a 720 × 1280 window with its files under dataDir.</summary>
    public static GameProcess StartGame(string dataDir, params string[] extra)
    {
        var args = new List<string> { GameDll(), "--data-dir", dataDir, "--window", "720x1280" };
        args.AddRange(extra);
        return Start(args);
    }

    /// <summary>Starts the window host check tool with the arguments.</summary>
    public static GameProcess StartHostCheck(params string[] args)
    {
        var list = new List<string> { BuiltDll(Path.Combine("tools", "HostCheck"), "Sorbeline.HostCheck.dll") };
        list.AddRange(args);
        return Start(list);
    }

    /// <summary>Starts this bench's bare MonoGame window that clears and quits after the frames.</summary>
    public static GameProcess StartBare(int frames) =>
        Start(new List<string> { typeof(GameProcess).Assembly.Location, "bare-window", frames.ToString(CultureInfo.InvariantCulture) });

    private static GameProcess Start(List<string> args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["ALSOFT_DRIVERS"] = "null";
        return new GameProcess(Process.Start(info)!);
    }

    /// <summary>The game as tools/run.sh starts it (compiled ahead of time), published from this checkout once per bench run.</summary>
    public static string GameDll() => PublishedGame.Value;

    private static readonly Lazy<string> PublishedGame = new(Publish);

    private static string Publish()
    {
        var repo = RepoRoot();
        Console.WriteLine("bench: publishing the game as tools/run.sh starts it (tools/publish.sh)");
        var info = new ProcessStartInfo("bash") { UseShellExecute = false, WorkingDirectory = repo };
        info.ArgumentList.Add(Path.Combine(repo, "tools", "publish.sh"));
        using (var publish = Process.Start(info)!)
        {
            publish.WaitForExit();
            if (publish.ExitCode != 0) throw new InvalidOperationException($"tools/publish.sh failed with exit code {publish.ExitCode}");
        }
        return Path.Combine(repo, "src", "Game", "bin", "Release", "publish", "Sorbeline.dll");
    }

    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "tools", "publish.sh"))) return dir.FullName;
        throw new DirectoryNotFoundException("the bench runs from its build folder inside the checkout");
    }

    private static string BuiltDll(string project, string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            foreach (var configuration in new[] { "Release", "Debug" })
            {
                var dll = Path.Combine(dir.FullName, project, "bin", configuration, "net10.0", name);
                if (File.Exists(dll)) return dll;
            }
        }
        throw new FileNotFoundException($"build {project} first: dotnet build -c Release");
    }

    /// <summary>Waits for a log line containing the text; the line, or null after the timeout or when the process ended.</summary>
    public string? WaitForLine(string text, TimeSpan timeout)
    {
        var until = _clock.Elapsed + timeout;
        var seen = 0;
        lock (_gate)
        {
            while (true)
            {
                for (; seen < _lines.Count; seen++)
                    if (_lines[seen].Contains(text, StringComparison.Ordinal)) return _lines[seen];
                var left = until - _clock.Elapsed;
                if (left <= TimeSpan.Zero || (_process.HasExited && seen == _lines.Count)) return null;
                Monitor.Wait(_gate, TimeSpan.FromMilliseconds(Math.Min(200, left.TotalMilliseconds)));
            }
        }
    }

    /// <summary>CPU seconds (user and system) the process used so far.</summary>
    public double CpuSeconds()
    {
        var stat = File.ReadAllText($"/proc/{Id}/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        // utime and stime are fields 14 and 15; fields here start at field 3.
        return (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) / 100.0;
    }

    /// <summary>Resident memory now and at its peak, in MiB.</summary>
    public (double Now, double Peak) ResidentMiB()
    {
        double now = 0, peak = 0;
        foreach (var line in File.ReadLines($"/proc/{Id}/status"))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal)) now = Kib(line) / 1024.0;
            else if (line.StartsWith("VmHWM:", StringComparison.Ordinal)) peak = Kib(line) / 1024.0;
        }
        return (now, peak);
    }

    private static double Kib(string line) => double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);

    /// <summary>Asks the process to quit as the desktop does (SIGTERM) and waits for it; killed after the timeout.</summary>
    public void Quit(TimeSpan timeout)
    {
        if (_process.HasExited) return;
        using (var kill = Process.Start("kill", new[] { "-TERM", Id.ToString(CultureInfo.InvariantCulture) })) kill.WaitForExit();
        if (!_process.WaitForExit(timeout)) _process.Kill(true);
        _process.WaitForExit();
    }

    /// <summary>Waits for the process to end by itself; seconds from its start, or null after the timeout.</summary>
    public double? WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout)) return null;
        _process.WaitForExit();
        return Elapsed;
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(true);
        _process.Dispose();
    }
}

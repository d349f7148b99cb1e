using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.app;

/// <summary>The real game in a window of its own (a separate process on the test's display) with a data folder of its own, driven by X pointer and key events through xdotool.</summary>
internal sealed class GameWindow : IDisposable
{
    private readonly Process _process;
    private readonly string _log;
    private readonly string _artCache;
    private int _linesRead;

    public readonly string DataDir;
    public string WindowId { get; private set; } = "";
    /// <summary>The window's client size in pixels, as it is now.</summary>
    public Point Size
    {
        get
        {
            var geometry = Xdotool("getwindowgeometry", "--shell", WindowId);
            int Value(string name) => int.Parse(geometry.Split('\n').First(l => l.StartsWith(name + "=", StringComparison.Ordinal)).Split('=')[1]);
            return new Point(Value("WIDTH"), Value("HEIGHT"));
        }
    }

    /// <summary>Starts the game in a window of the size "WxH". The art cache is taken from (and left in) artCache so that only the first run renders it.</summary>
    public GameWindow(string dataDir, string window, string artCache)
    {
        DataDir = dataDir;
        _log = Path.Combine(dataDir, "state", "game.log");
        CopyTree(artCache, Path.Combine(dataDir, "cache", "art"));
        // a later run on the same folder appends to the log: waits look only at its own lines
        _linesRead = LogLines().Length;
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Sorbeline.dll"));
        foreach (var a in new[] { "--data-dir", dataDir, "--window", window, "--sdk", "plain", "--lang", "Korean" }) psi.ArgumentList.Add(a);
        psi.Environment["ALSOFT_DRIVERS"] = "null";
        _process = Process.Start(psi)!;
        // read and dropped, so a full pipe never blocks the game; the log file says what matters
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
        _artCache = artCache;
        FindWindow();
    }

    private void FindWindow()
    {
        var until = DateTime.UtcNow.AddSeconds(30);
        while (DateTime.UtcNow < until)
        {
            Assert.False(_process.HasExited, "the game stopped: " + LogText());
            var ids = Xdotool("search", "--onlyvisible", "--pid", _process.Id.ToString()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (ids.Length > 0)
            {
                WindowId = ids[^1];
                return;
            }
            Thread.Sleep(200);
        }
        Assert.Fail("the game's window did not appear: " + LogText());
    }

    /// <summary>The window pixel (origin top left) over a surface point (origin bottom left).</summary>
    public Point OnWindow(Vector2 surfacePoint, Point surface)
    {
        var size = Size;
        var fit = SurfaceLayout.Fit(size.X, size.Y, surface);
        return new Point((int)MathF.Round(fit.X + surfacePoint.X * fit.Width / surface.X), (int)MathF.Round(fit.Y + (surface.Y - surfacePoint.Y) * fit.Height / surface.Y));
    }

    public void Move(Point p) => Xdotool("mousemove", "--window", WindowId, p.X.ToString(), p.Y.ToString());

    /// <summary>A press and release at one window point.</summary>
    public void Click(Point p)
    {
        Move(p);
        Thread.Sleep(60);
        Xdotool("mousedown", "1");
        Thread.Sleep(80);
        Xdotool("mouseup", "1");
        Thread.Sleep(120);
    }

    /// <summary>Presses at one window point, moves to another in steps and releases there.</summary>
    public void Drag(Point from, Point to, int steps = 12)
    {
        Move(from);
        Thread.Sleep(60);
        Xdotool("mousedown", "1");
        Thread.Sleep(100);
        for (var i = 1; i <= steps; i++)
        {
            Move(new Point(from.X + (to.X - from.X) * i / steps, from.Y + (to.Y - from.Y) * i / steps));
            Thread.Sleep(30);
        }
        Thread.Sleep(100);
        Xdotool("mouseup", "1");
        Thread.Sleep(150);
    }

    /// <summary>Types text into the window (key events, as a keyboard would).</summary>
    public void Type(string text)
    {
        Xdotool("type", "--delay", "60", text);
        Thread.Sleep(200);
    }

    /// <summary>Waits until the game log has a line, after the one the previous wait found, containing the text; returns that line.</summary>
    public string WaitLog(string text, int seconds = 30)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            Assert.False(_process.HasExited, $"the game stopped while waiting for '{text}': " + LogText());
            var lines = LogLines();
            for (var i = _linesRead; i < lines.Length; i++)
            {
                if (!lines[i].Contains(text, StringComparison.Ordinal)) continue;
                _linesRead = i + 1;
                return lines[i];
            }
            Thread.Sleep(100);
        }
        Assert.Fail($"the game log never said '{text}': " + LogText());
        return "";
    }

    private string[] LogLines()
    {
        if (!File.Exists(_log)) return [];
        using var stream = new FileStream(_log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd().Split('\n');
    }

    public string LogText() => string.Join("\n", LogLines().TakeLast(40));

    /// <summary>Asks the game to quit as the desktop would (SIGTERM) and waits for it; the art cache is kept for the next run.</summary>
    public int Quit()
    {
        if (!_process.HasExited) Kill(_process.Id, 15);
        if (!_process.WaitForExit(20_000)) { _process.Kill(); _process.WaitForExit(); }
        CopyTree(Path.Combine(DataDir, "cache", "art"), _artCache);
        return _process.ExitCode;
    }

    public void Dispose()
    {
        if (!_process.HasExited) { _process.Kill(entireProcessTree: true); _process.WaitForExit(); }
        _process.Dispose();
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int pid, int signal);

    private static void CopyTree(string from, string to)
    {
        if (!Directory.Exists(from)) return;
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            if (File.Exists(target)) continue;
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public static string Xdotool(params string[] args)
    {
        var psi = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit(10_000);
        return output;
    }
}

using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Sorbeline.Engine;

/// <summary>Named moments of the start-up in seconds since the process started, the first of each name kept, for one log line.</summary>
public static class StartupClock
{
    private static readonly object _gate = new();
    private static readonly List<(string Name, double Seconds)> _marks = new();
    private static readonly DateTime _processStart = ProcessStart();

    /// <summary>Seconds since the process started.</summary>
    public static double Now => (DateTime.UtcNow - _processStart).TotalSeconds;

    /// <summary>Records the moment for the name unless it was recorded before; true when it was recorded now.</summary>
    public static bool Mark(string name)
    {
        var now = Now;
        lock (_gate)
        {
            foreach (var m in _marks)
                if (m.Name == name) return false;
            _marks.Add((name, now));
            return true;
        }
    }

    /// <summary>The moments so far in the order they happened, for example "main 0.21 s, window 0.48 s".</summary>
    public static string Summary()
    {
        var text = new StringBuilder();
        lock (_gate)
        {
            foreach (var (name, seconds) in _marks)
            {
                if (text.Length > 0) text.Append(", ");
                text.Append(name).Append(' ').Append(seconds.ToString("0.000", CultureInfo.InvariantCulture)).Append(" s");
            }
        }
        return text.ToString();
    }

    private static DateTime ProcessStart()
    {
        try
        {
            using var self = Process.GetCurrentProcess();
            return self.StartTime.ToUniversalTime();
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            // Without the process's start time the moments count from the first one asked for.
            return DateTime.UtcNow;
        }
    }
}

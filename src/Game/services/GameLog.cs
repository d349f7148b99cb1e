using Qn;

namespace Sorbeline;

/// <summary>The publisher's switchable debug log.</summary>
public static class GameLog
{
    /// <summary>The SDK's "LOGENABLE" query, asked on every call.</summary>
    public static bool LogEnable => CoreManager.Instance.Query("LOGENABLE");

    /// <summary>Writes the message in yellow to the log when <see cref="LogEnable"/>.</summary>
    public static void Log(string msg)
    {
        if (LogEnable) Sorbeline.Engine.Log.Info("<color=yellow>" + msg + "</color>");
    }
}

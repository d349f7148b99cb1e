namespace Sorbeline.Engine;

/// <summary>Frame timing: scaled and unscaled delta and totals, the time scale and the frame count; advanced once per frame.</summary>
public static class Time
{
    /// <summary>Longest scaled step a single frame may take, so a stall does not jump the game.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public static float DeltaTime { get; private set; }
    /// <summary>Real seconds of the current frame.</summary>
    public static float UnscaledDeltaTime { get; private set; }
    /// <summary>Scaled seconds since start.</summary>
    public static double TimeSinceStart { get; private set; }
    /// <summary>Real seconds since start (the sum of unscaled deltas).</summary>
    public static double UnscaledTime { get; private set; }
    /// <summary>Real seconds since start, same as UnscaledTime; named for callers that poll a wall-like clock.</summary>
    public static double RealtimeSinceStartup => UnscaledTime;
    /// <summary>Multiplier from real to game time; 0 pauses scaled waits and tweens.</summary>
    public static float TimeScale { get; set; } = 1f;
    /// <summary>Number of frames begun since start.</summary>
    public static int FrameCount { get; private set; }
    /// <summary>Frames per second the window host aims for.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    internal static void Advance(float unscaled)
    {
        if (unscaled < 0f || float.IsNaN(unscaled)) unscaled = 0f;
        UnscaledDeltaTime = MathF.Min(unscaled, MaximumDeltaTime);
        DeltaTime = UnscaledDeltaTime * Math.Max(0f, TimeScale);
        TimeSinceStart += DeltaTime;
        UnscaledTime += UnscaledDeltaTime;
        FrameCount++;
    }

    internal static void Reset()
    {
        DeltaTime = UnscaledDeltaTime = 0f;
        TimeSinceStart = UnscaledTime = 0;
        TimeScale = 1f;
        FrameCount = 0;
        TargetFrameRate = 60;
    }
}

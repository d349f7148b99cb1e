namespace Sorbeline.Engine;

/// <summary>Yield instruction: resume after the given seconds of scaled game time.</summary>
public sealed class WaitForSeconds(float seconds)
{
    /// <summary>Seconds of scaled time to wait.</summary>
    public float Seconds { get; } = seconds;
}

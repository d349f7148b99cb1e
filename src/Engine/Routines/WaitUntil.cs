namespace Sorbeline.Engine;

/// <summary>Yield instruction: resume in the first frame (after Update) in which the condition is true.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    /// <summary>The condition polled once per frame.</summary>
    public Func<bool> Condition { get; } = condition;
}

namespace Qn;

/// <summary>How an advertisement ended.</summary>
public enum ADResult
{
    NotReady = -1,
    Success = 0,
    Failed = 1,
}

namespace Qn;

/// <summary>The one backend every bridge singleton forwards to.</summary>
public static class SdkBridge
{
    /// <summary>The backend of this run; the plain one until boot chooses.</summary>
    public static ISdkBackend Backend { get; set; } = new PlainSdkBackend();
}

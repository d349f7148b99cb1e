using QNTOOL;

namespace Qn;

/// <summary>The SDK's statistics: custom events, fire and forget.</summary>
public sealed class TjManager : QnMonoSingleton<TjManager>
{
    public void TJCustomEvent(string eventId, IReadOnlyDictionary<string, string>? attributes = null) =>
        SdkBridge.Backend.CustomEvent(eventId, attributes);
}

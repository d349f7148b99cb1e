namespace Sorbeline;

/// <summary>One store key, with the earlier key whose purchase also counts for it.</summary>
public sealed class InAppProductInfo(string inAppKey, string newInAppKey, string preInAppKey)
{
    public readonly string inAppKey = inAppKey;
    /// <summary>Carried with the data; nothing reads it.</summary>
    public readonly string newInAppKey = newInAppKey;
    /// <summary>An earlier store key, or "".</summary>
    public readonly string preInAppKey = preInAppKey;
}

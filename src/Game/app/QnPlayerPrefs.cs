using Sorbeline;

namespace QNTOOL;

/// <summary>The publisher toolkit's store facade with a read cache: a key read or written once keeps its cached value for the run.</summary>
public static class QnPlayerPrefs
{
    public static readonly Dictionary<string, int> prefsInt = new();
    public static readonly Dictionary<string, string> prefsStr = new();

    /// <summary>The cached int, else the stored one (or the default), which is cached.</summary>
    public static int GetInt(string key, int value)
    {
        if (prefsInt.TryGetValue(key, out var cached)) return cached;
        var stored = LocalStore.GetInt(key, value);
        prefsInt[key] = stored;
        return stored;
    }

    /// <summary>Caches and stores the int, then flushes.</summary>
    public static void SetInt(string key, int value)
    {
        prefsInt[key] = value;
        LocalStore.SetInt(key, value);
        LocalStore.Flush();
    }

    /// <summary>The cached string, else the stored one (or the default), which is cached.</summary>
    public static string GetStr(string key, string value)
    {
        if (prefsStr.TryGetValue(key, out var cached)) return cached;
        var stored = LocalStore.GetString(key, value);
        prefsStr[key] = stored;
        return stored;
    }

    /// <summary>Caches and stores the string without flushing; it persists at the next flush of the store.</summary>
    public static void SetStr(string key, string value)
    {
        prefsStr[key] = value;
        LocalStore.SetString(key, value);
    }

    internal static void ClearCaches()
    {
        prefsInt.Clear();
        prefsStr.Clear();
    }
}

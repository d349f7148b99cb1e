using Sorbeline;

namespace QNTOOL;

/// <summary>The publisher toolkit's store facade with a read cache: a key read or written once keeps its cached value for the run.</summary>
public static class QnPlayerPrefs
{
    /// <summary>Int values read or written this run.</summary>
    public static readonly Dictionary<string, int> prefsInt = new();
    /// <summary>String values read or written this run.</summary>
    public static readonly Dictionary<string, string> prefsStr = new();

    /// <summary>The cached int, else the stored one (or the default), which is cached.</summary>
    public static int GetInt(string key, int value) => Cached(prefsInt, key, value, LocalStore.GetInt);

    /// <summary>Caches and stores the int, then flushes in the background.</summary>
    public static void SetInt(string key, int value)
    {
        prefsInt[key] = value;
        LocalStore.SetInt(key, value);
        LocalStore.FlushInBackground();
    }

    /// <summary>The cached string, else the stored one (or the default), which is cached.</summary>
    public static string GetStr(string key, string value) => Cached(prefsStr, key, value, LocalStore.GetString);

    /// <summary>Caches and stores the string without flushing; it persists at the next flush of the store.</summary>
    public static void SetStr(string key, string value)
    {
        prefsStr[key] = value;
        LocalStore.SetString(key, value);
    }

    private static T Cached<T>(Dictionary<string, T> cache, string key, T value, Func<string, T, T> read)
    {
        if (cache.TryGetValue(key, out var cached)) return cached;
        var stored = read(key, value);
        cache[key] = stored;
        return stored;
    }

    internal static void ClearCaches()
    {
        prefsInt.Clear();
        prefsStr.Clear();
    }
}

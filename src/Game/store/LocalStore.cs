using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>
/// The one place the game reaches the persistent store. Direct use (language, volumes, ad switches) goes
/// through the getters and setters here and is not flushed; SaveLoader and QnPlayerPrefs flush where
/// their contracts say so, which also commits every earlier direct write.
/// </summary>
/// <remarks>
/// The game's saves flush in the background: the store's writer commits them a moment later, off the game
/// thread. A refused commit is reported at the start of the frame after it (the store's FlushFailed, and false to a
/// FlushInBackground callback); anything that tells the player a save is done waits for that callback.
/// Flush itself stays synchronous for the quit and for the player's own retry.
/// </remarks>
public static class LocalStore
{
    private static KeyValueStore? _store;

    /// <summary>The open store. Before boot opens the file, a store in memory stands in (and the log says so), so nothing is lost silently in a test that forgot to choose one.</summary>
    public static KeyValueStore Store
    {
        get
        {
            if (_store == null)
            {
                Log.Warn("The local store was used before one was opened; using a store in memory, nothing will persist.");
                Use(KeyValueStore.OpenInMemory());
            }
            return _store;
        }
    }

    /// <summary>Opens the store file for this run (boot calls it once); an earlier store is flushed and closed.</summary>
    public static void Open(string path)
    {
        // The file is read at open: what the earlier store's writer still holds must be on it first.
        _store?.WaitForWriter();
        Use(KeyValueStore.Open(path));
    }

    /// <summary>Why the latest flush did not reach the disk, or null when it did.</summary>
    public static StoreFlushFailure? LastFailure => _store?.LastFailure;

    /// <summary>Makes the given store the game's store, as at the start of a run: the caches of QnPlayerPrefs start empty. Tests use it with a temporary or in-memory store.</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(_store))]
    public static void Use(KeyValueStore store)
    {
        if (_store != null && !ReferenceEquals(_store, store)) _store.Dispose();
        _store = store;
        QNTOOL.QnPlayerPrefs.ClearCaches();
    }

    /// <summary>Starts a fresh, empty in-memory store; for tests.</summary>
    public static KeyValueStore UseInMemory()
    {
        var store = KeyValueStore.OpenInMemory();
        Use(store);
        return store;
    }

    /// <summary>Whether the key holds a value.</summary>
    public static bool HasKey(string key) => Store.HasKey(key);

    /// <summary>The stored int, or the default.</summary>
    public static int GetInt(string key, int defaultValue) => Store.GetInt(key, defaultValue);

    /// <summary>The stored float, or the default.</summary>
    public static float GetFloat(string key, float defaultValue) => Store.GetFloat(key, defaultValue);

    /// <summary>The stored string, or the default.</summary>
    public static string GetString(string key, string defaultValue) => Store.GetString(key, defaultValue);

    /// <summary>Stores an int, persistent at the next flush.</summary>
    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    /// <summary>Stores a float, persistent at the next flush.</summary>
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    /// <summary>Stores a string, persistent at the next flush.</summary>
    public static void SetString(string key, string value) => Store.SetString(key, value);

    /// <summary>Stores the string make returns; make runs once, on the store's writer or at the first read, and reads only a snapshot nobody changes.</summary>
    public static void SetString(string key, Func<string> make) => Store.SetString(key, make);

    /// <summary>Commits every pending write now; false when the disk refused it (logged, kept for the next flush).</summary>
    public static bool Flush() => Store.Flush();

    /// <summary>Has the store's writer commit every pending write; committed, when given, learns on the game thread whether they reached the disk.</summary>
    public static void FlushInBackground(Action<bool>? committed = null) => Store.FlushInBackground(committed);
}

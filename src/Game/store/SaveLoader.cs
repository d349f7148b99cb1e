namespace Sorbeline;

/// <summary>The typed store facade of the player records: every Set flushes the whole store, in the background (a refusal is reported on the game thread a frame or so later).</summary>
public class SaveLoader
{
    private static SaveLoader? _instance;

    /// <summary>The single facade, created on first use.</summary>
    public static SaveLoader Instance => _instance ??= new SaveLoader();

    /// <summary>Stores a string and flushes.</summary>
    public virtual void SetStr(string _key, string _value) { LocalStore.Store.SetString(_key, _value); LocalStore.FlushInBackground(); }

    /// <summary>Stores the text make returns and flushes; make runs on the store's writer (or at the first read) and must read only a snapshot taken for it.</summary>
    public virtual void SetStr(string _key, Func<string> make) { LocalStore.SetString(_key, make); LocalStore.FlushInBackground(); }

    /// <summary>Stores an int and flushes.</summary>
    public virtual void SetInt(string _key, int _v) { LocalStore.Store.SetInt(_key, _v); LocalStore.FlushInBackground(); }

    /// <summary>Stores a float and flushes.</summary>
    public virtual void SetFloat(string _key, float _f) { LocalStore.Store.SetFloat(_key, _f); LocalStore.FlushInBackground(); }

    /// <summary>Stores a bool and flushes.</summary>
    public virtual void SetBool(string _key, bool value) { LocalStore.Store.SetBool(_key, value); LocalStore.FlushInBackground(); }

    /// <summary>The stored string, or the default when the key is absent.</summary>
    public virtual string GetStr(string _key, string _default) => LocalStore.Store.GetString(_key, _default);

    /// <summary>The stored int, or the default when the key is absent.</summary>
    public virtual int GetInt(string _key, int _d) => LocalStore.Store.GetInt(_key, _d);

    /// <summary>The stored float, or the default when the key is absent.</summary>
    public virtual float GetFloat(string _key, float _d) => LocalStore.Store.GetFloat(_key, _d);

    /// <summary>The stored bool, or the default when the key is absent.</summary>
    public virtual bool GetBool(string _key, bool _d) => LocalStore.Store.GetBool(_key, _d);
}

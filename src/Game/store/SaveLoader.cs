namespace Sorbeline;

/// <summary>The typed store facade of the player records: every Set flushes the whole store at once.</summary>
public class SaveLoader
{
    private static SaveLoader? _instance;

    /// <summary>The single facade, created on first use.</summary>
    public static SaveLoader Instance => _instance ??= new SaveLoader();

    /// <summary>Stores a string and flushes.</summary>
    public virtual void SetStr(string _key, string _value) { LocalStore.Store.SetString(_key, _value); LocalStore.Flush(); }

    /// <summary>Stores an int and flushes.</summary>
    public virtual void SetInt(string _key, int _v) { LocalStore.Store.SetInt(_key, _v); LocalStore.Flush(); }

    /// <summary>Stores a float and flushes.</summary>
    public virtual void SetFloat(string _key, float _f) { LocalStore.Store.SetFloat(_key, _f); LocalStore.Flush(); }

    /// <summary>Stores a bool and flushes.</summary>
    public virtual void SetBool(string _key, bool value) { LocalStore.Store.SetBool(_key, value); LocalStore.Flush(); }

    /// <summary>The stored string, or the default when the key is absent.</summary>
    public virtual string GetStr(string _key, string _default) => LocalStore.Store.GetString(_key, _default);

    /// <summary>The stored int, or the default when the key is absent.</summary>
    public virtual int GetInt(string _key, int _d) => LocalStore.Store.GetInt(_key, _d);

    /// <summary>The stored float, or the default when the key is absent.</summary>
    public virtual float GetFloat(string _key, float _d) => LocalStore.Store.GetFloat(_key, _d);

    /// <summary>The stored bool, or the default when the key is absent.</summary>
    public virtual bool GetBool(string _key, bool _d) => LocalStore.Store.GetBool(_key, _d);
}

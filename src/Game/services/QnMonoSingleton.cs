using Sorbeline.Engine;

namespace QNTOOL;

/// <summary>Base of the publisher toolkit's persistent singletons: found in the loaded scenes or created hidden on first use, then kept across scene loads.</summary>
public abstract class QnMonoSingleton<T> : Component where T : QnMonoSingleton<T>, new()
{
    private static T? _instance;

    public static T Instance
    {
        get
        {
            if (_instance != null && !_instance.IsDestroyed) return _instance;
            var found = SceneManager.FindObjectsOfType<T>(includeInactive: true);
            if (found.Count > 1) Log.Warn("不应该存在多个单例！");
            if (found.Count > 0) _instance = found[0];
            else
            {
                var go = new GameObject(typeof(T).Name);
                _instance = go.AddComponent<T>();
            }
            GameObject.DontDestroyOnLoad(_instance.GameObject);
            return _instance;
        }
    }

    /// <summary>True while an instance exists, without creating one.</summary>
    public static bool Exists => _instance != null && !_instance.IsDestroyed;

    protected override void Awake()
    {
        if (_instance == null || _instance.IsDestroyed) _instance = (T)this;
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }
}

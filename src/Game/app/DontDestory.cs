using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Keeps its object across scene loads; a later copy deletes its own object at once.</summary>
public sealed class DontDestory : Component
{
    public static DontDestory? Instance { get; private set; }

    protected override void Awake()
    {
        if (Instance != null && !Instance.IsDestroyed)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        Instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}

namespace Sorbeline.Engine;

/// <summary>A scene load or unload in progress; loads stop at 0.9 while activation is held back.</summary>
public sealed class SceneOperation
{
    internal SceneOperation(string name, bool isUnload) { SceneName = name; IsUnload = isUnload; }

    /// <summary>Name of the scene being loaded or unloaded.</summary>
    public string SceneName { get; }

    internal bool IsUnload { get; }
    internal LoadSceneMode Mode { get; init; }
    internal int FramesWaited;

    /// <summary>Progress from 0 to 1; a held-back load waits at 0.9.</summary>
    public float Progress { get; internal set; }

    /// <summary>True once the operation finished.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>When false, a load stops at 0.9 and waits; setting it true lets it activate at the next frame boundary.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>The scene, once it is loaded.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>Raised once when the operation finishes.</summary>
    public event Action<SceneOperation>? Completed;

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}

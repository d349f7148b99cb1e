namespace QNTOOL;

/// <summary>Publisher-side game state kept across scenes: whether the customization screen makes a new character.</summary>
public sealed class QnGameManager : QnMonoSingleton<QnGameManager>
{
    /// <summary>True when the customization scene was opened to create a new character.</summary>
    public bool IsStartSkin { get; set; }

    public void Init() { }
}

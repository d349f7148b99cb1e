using Sorbeline.Engine;

namespace QNTOOL;

/// <summary>Plays one sound of the publisher player when its object starts.</summary>
public sealed class MonoAudio : Component
{
    public AudioType m_audioType;

    protected override void Start() => AudioManager.Instance?.OpenAudio(m_audioType);
}

using Sorbeline.Engine;

namespace QNTOOL;

/// <summary>One sound of the publisher player: its type and the audio source on its own object.</summary>
public sealed class AudioItem : Component
{
    private AudioSource? _audioSource;

    public AudioType M_audioType;

    /// <summary>The audio source on this object, looked up once.</summary>
    public AudioSource? audioSource => _audioSource ??= GameObject.GetComponent<AudioSource>();
}

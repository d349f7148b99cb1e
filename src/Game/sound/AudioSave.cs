using Sorbeline;

namespace QNTOOL;

/// <summary>The publisher player's sound switches, one int per type in the store under the type's member name (0 or absent: on).</summary>
public static class AudioSave
{
    /// <summary>Whether the type's sound is on.</summary>
    public static bool GetAudio(AudioType type) => LocalStore.GetInt(type.ToString(), 0) == 0;

    /// <summary>Toggles the type's switch between 0 and 1, then applies the pause rule.</summary>
    public static void SetAudio(AudioType type)
    {
        LocalStore.SetInt(type.ToString(), GetAudio(type) ? 1 : 0);
        AudioManager.ApplyPauseRule();
    }
}

using Sorbeline.Engine;
using Sorbeline.Engine.Tests.Audio;

namespace Sorbeline.Game.Tests.sound;

/// <summary>A fresh run with an empty store, a recording audio backend and the sound object holding short test clips.</summary>
internal sealed class SoundRun
{
    public readonly HeadlessHost Host;
    public readonly RecordingAudioBackend Audio = new();
    public readonly SoundManager Sound;

    public SoundRun(float soundDelay = 0.25f, Action? beforeSound = null)
    {
        Host = new HeadlessHost(fixedDelta: 0.1f);
        LocalStore.UseInMemory();
        UiSound.Reset();
        AudioListener.UseBackend(Audio);
        beforeSound?.Invoke();
        Sound = SoundTemplates.SoundObject();
        Sound.soundDelay = soundDelay;
        Sound.SFXAudioClipList = [Clip("bgm", 30f), Clip("title", 30f), Clip("click", 0.2f), Clip("buy", 0.5f)];
        Host.Step();
    }

    // Silent mono PCM at 8 kHz: only names and lengths matter to the logic.
    public static AudioClip Clip(string name, float seconds) => new(name, new byte[(int)(8000 * seconds) * 2], 8000, 1);

    /// <summary>How many voices of the clip the backend was asked to start.</summary>
    public int Plays(string clip) => Audio.Voices.Count(v => v.Clip.Name == clip);
}

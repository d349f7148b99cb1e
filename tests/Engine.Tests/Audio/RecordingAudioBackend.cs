/*
 * Gives tests an audio backend that plays nothing: each Play call builds a Voice, appends it to
 * Voices in call order and returns that same instance, so a test can read from the list what the
 * caller later did to its voice.
 */
namespace Sorbeline.Engine.Tests.Audio;

/// <summary>Remembers every voice started and what was done to it.</summary>
internal sealed class RecordingAudioBackend : IAudioBackend
{
    public sealed class Voice(AudioClip clip, float volume, bool loop) : IAudioVoice
    {
        public AudioClip Clip { get; } = clip;
        public bool Loop { get; } = loop;
        public float Volume { get; private set; } = volume;
        public bool Paused { get; private set; }
        /// <summary>
        /// Nothing sets this back to false, and Stop leaves Paused and Volume as they were.
        /// </summary>
        public bool Stopped { get; private set; }
        public void SetVolume(float v) => Volume = v;
        public void Pause() => Paused = true;
        public void Resume() => Paused = false;
        public void Stop() => Stopped = true;
    }

    public List<Voice> Voices { get; } = new();
    public string Name => "recording";

    public IAudioVoice? Play(AudioClip clip, float volume, bool loop)
    {
        var v = new Voice(clip, volume, loop);
        Voices.Add(v);
        return v;
    }
}

/*
 * Plays clips as MonoGame sound effect instances. TryCreate is the only way to get a backend and
 * probes the device first; Play then turns a clip into a SoundEffect once, keeps it in
 * clip.Native, and wraps a new instance in a Voice for each call.
 */
using Microsoft.Xna.Framework.Audio;

namespace Sorbeline.Engine;

/// <summary>Plays clips through MonoGame's OpenAL sound effects.</summary>
public sealed class MonoGameAudioBackend : IAudioBackend
{
    /// <summary>
    /// Stop disposes the instance, so each call checks IsDisposed first and does nothing on a
    /// stopped voice.
    /// </summary>
    private sealed class Voice(SoundEffectInstance instance) : IAudioVoice
    {
        public void SetVolume(float volume) { if (!instance.IsDisposed) instance.Volume = Math.Clamp(volume, 0f, 1f); }
        public void Pause() { if (!instance.IsDisposed) instance.Pause(); }
        /// <summary>
        /// Only a paused instance is resumed, so a sound that has already played out is left alone.
        /// </summary>
        public void Resume() { if (!instance.IsDisposed && instance.State == SoundState.Paused) instance.Resume(); }
        public void Stop() { if (!instance.IsDisposed) { instance.Stop(); instance.Dispose(); } }
    }

    private MonoGameAudioBackend() { }

    /// <inheritdoc />
    public string Name => "openal";

    /// <summary>The OpenAL backend, or null when the machine has no usable audio device (NoAudioHardwareException and the like).</summary>
    public static MonoGameAudioBackend? TryCreate()
    {
        try
        {
            // Opening a first effect is what brings OpenAL up; without a device it throws here.
            using var probe = new SoundEffect(new byte[4], 22050, AudioChannels.Mono);
            return new MonoGameAudioBackend();
        }
        catch (Exception e) when (e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <inheritdoc />
    public IAudioVoice? Play(AudioClip clip, float volume, bool loop)
    {
        try
        {
            if (clip.Native is not SoundEffect effect)
            {
                effect = new SoundEffect(clip.Pcm, clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
                clip.Native = effect;
            }
            // Overlapping plays of one clip share the effect, but each has its own instance and so
            // its own volume, loop and pause.
            var instance = effect.CreateInstance();
            instance.IsLooped = loop;
            instance.Volume = Math.Clamp(volume, 0f, 1f);
            instance.Play();
            return new Voice(instance);
        }
        catch (Exception e) when (e is InstancePlayLimitException or InvalidOperationException or ArgumentException)
        {
            // The key holds the exception type, not the clip, so clips failing the same way share
            // one key. AudioSource accepts the null voice and keeps its timing.
            Log.WarnOnce("audio-play:" + e.GetType().Name, $"Sound '{clip.Name}' could not play: {e.Message}");
            return null;
        }
    }
}

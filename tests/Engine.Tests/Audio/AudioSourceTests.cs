/*
 * Tests AudioSource playback and AudioClip loading without needing sound hardware. Setup installs
 * a recording backend that lists the voices it was asked to start, and stepping the headless host
 * moves time on by a fixed 0.1 seconds, so a test can compare a source's state with what its
 * voices were told. Listener pause, volume and backend are static and shared between tests; making
 * a new host clears the pause. The last two tests leave this setup and check WAV decoding and the
 * backend chosen by default.
 */
namespace Sorbeline.Engine.Tests.Audio;

public class AudioSourceTests
{
    // One second of mono 16-bit silence at 8 kHz.
    private static AudioClip Clip(string name, float seconds = 1f) => new(name, new byte[(int)(8000 * seconds) * 2], 8000, 1);

    /// <summary>
    /// The host comes first because making one resets the global pause. The backend is in place
    /// before the source exists, so the voices of a test land in the returned recorder.
    /// </summary>
    private static (HeadlessHost Host, RecordingAudioBackend Backend, AudioSource Source) Setup()
    {
        var host = new HeadlessHost(fixedDelta: 0.1f);
        var backend = new RecordingAudioBackend();
        AudioListener.UseBackend(backend);
        var source = new GameObject("sound").AddComponent<AudioSource>();
        host.Step();
        return (host, backend, source);
    }

    [Fact]
    public void Play_runs_to_the_clip_end_unless_looping_and_time_follows_real_seconds()
    {
        var (host, backend, source) = Setup();
        source.Clip = Clip("bgm", 0.5f);
        source.Volume = 0.4f;
        Time.TimeScale = 0f; // sound ignores the game's time scale
        source.Play();
        Assert.True(source.IsPlaying);
        host.Step(3);
        Assert.Equal(0.3f, source.Time, 3);
        // Five steps of 0.1 reach the end of the 0.5 second clip, which both ends playback and
        // stops the voice.
        host.Step(2);
        Assert.False(source.IsPlaying);
        Assert.True(backend.Voices[0].Stopped);

        source.Loop = true;
        source.Play();
        host.Step(7);
        Assert.True(source.IsPlaying);
        // Seven steps are 0.7 seconds into a 0.5 second loop, so the position wraps to 0.2.
        Assert.Equal(0.2f, source.Time, 3);
        var v = backend.Voices[1];
        Assert.Equal(("bgm", 0.4f, true), (v.Clip.Name, v.Volume, v.Loop));
        source.Play(); // restarting stops the old voice
        Assert.True(v.Stopped);
        // Each Play starts a new voice and does not reuse a stopped one: the first run, the loop
        // and the restart.
        Assert.Equal(3, backend.Voices.Count);
    }

    [Fact]
    public void Play_delayed_waits_before_starting_and_counts_as_playing_meanwhile()
    {
        var (host, backend, source) = Setup();
        source.Clip = Clip("click");
        source.PlayDelayed(0.25f);
        Assert.True(source.IsPlaying);
        host.Step(2);
        // 0.2 of the 0.25 second delay has passed. The next step goes beyond it and starts the
        // voice, so a delay is only as exact as the step.
        Assert.Empty(backend.Voices);
        host.Step();
        Assert.Single(backend.Voices);
        source.Clip = null;
        source.Play();
        Assert.False(source.IsPlaying); // no clip: nothing plays
    }

    [Fact]
    public void One_shots_overlap_follow_the_source_volume_and_end_on_their_own()
    {
        var (host, backend, source) = Setup();
        source.Volume = 0.5f;
        source.PlayOneShot(Clip("buy", 0.3f), 0.5f);
        source.PlayOneShot(Clip("click", 1f));
        // A one-shot's volume is its own scale times the source's: 0.5 x 0.5 and 1 x 0.5.
        Assert.Equal(new[] { 0.25f, 0.5f }, backend.Voices.Select(v => v.Volume));
        Assert.Equal(2, source.OneShotCount);
        // IsPlaying speaks for the source's main clip alone and ignores one-shots.
        Assert.False(source.IsPlaying);
        source.Volume = 1f;
        // The product is formed again when the source volume changes, so voices already sounding
        // follow it.
        Assert.Equal(new[] { 0.5f, 1f }, backend.Voices.Select(v => v.Volume));
        host.Step(3);
        Assert.Equal(1, source.OneShotCount);
        Assert.True(backend.Voices[0].Stopped);
        // Stop ends the remaining one-shots too, not just the main clip.
        source.Stop();
        Assert.True(backend.Voices[1].Stopped);
        Assert.Equal(0, source.OneShotCount);
    }

    [Fact]
    public void Local_and_global_pause_hold_time_and_voices()
    {
        var (host, backend, source) = Setup();
        source.Clip = Clip("bgm", 10f);
        source.Play();
        host.Step(2);
        source.Pause();
        Assert.False(source.IsPlaying);
        host.Step(5);
        // Five steps passed while paused, yet the position stays at the 0.2 reached before.
        Assert.Equal(0.2f, source.Time, 3);
        source.UnPause();
        AudioListener.Pause = true;
        Assert.True(backend.Voices[0].Paused); // unpausing locally stays silent under the global pause
        // A one-shot started under the global pause gets its voice at once, but already paused.
        source.PlayOneShot(Clip("click"));
        Assert.True(backend.Voices[1].Paused);
        host.Step(5);
        Assert.Equal(0.2f, source.Time, 3);
        AudioListener.Pause = false;
        Assert.False(backend.Voices[0].Paused);
        Assert.False(backend.Voices[1].Paused);
        host.Step();
        Assert.Equal(0.3f, source.Time, 3);
        AudioListener.Volume = 0.5f;
        // The listener's volume multiplies that of the source, which is 1 here, and reaches a
        // voice already playing.
        Assert.Equal(0.5f, backend.Voices[0].Volume);
    }

    [Fact]
    public void Disabling_or_destroying_the_source_stops_it_and_a_new_engine_unpauses()
    {
        var (host, backend, source) = Setup();
        source.Clip = Clip("bgm");
        source.Play();
        source.GameObject.SetActive(false);
        Assert.True(backend.Voices[0].Stopped);
        Assert.False(source.IsPlaying);
        AudioListener.Pause = true;
        // The pause is static and would outlast its engine; making a new host clears it, so one
        // run cannot silence the next.
        _ = new HeadlessHost();
        Assert.False(AudioListener.Pause);
    }

    [Fact]
    public void Wav_files_of_common_formats_load_with_their_length()
    {
        // Builds a WAV file in memory with an extra chunk ahead of the format chunk, so the reader
        // must walk the chunks by their sizes and not rely on fixed offsets.
        static byte[] Wav(int format, int channels, int rate, int bits, byte[] data)
        {
            using var ms = new MemoryStream();
            using var w = new BinaryWriter(ms);
            w.Write("RIFF"u8); w.Write(36 + data.Length); w.Write("WAVE"u8);
            w.Write("LIST"u8); w.Write(3); w.Write(new byte[] { 1, 2, 3, 0 }); // odd chunk with a pad byte
            w.Write("fmt "u8); w.Write(16); w.Write((short)format); w.Write((short)channels); w.Write(rate);
            w.Write(rate * channels * bits / 8); w.Write((short)(channels * bits / 8)); w.Write((short)bits);
            w.Write("data"u8); w.Write(data.Length); w.Write(data);
            return ms.ToArray();
        }
        // Stereo 16-bit sound takes four bytes per frame, so 22050 frames last exactly one second.
        var pcm16 = AudioClip.FromWav(Wav(1, 2, 22050, 16, new byte[22050 * 4]), "stereo");
        Assert.Equal((2, 22050, 1f), (pcm16.Channels, pcm16.SampleRate, pcm16.Length));
        var pcm8 = AudioClip.FromWav(Wav(1, 1, 8000, 8, new byte[] { 0, 128, 255 }), "eight");
        // 8-bit samples are unsigned around 128 and become signed 16-bit, low byte first: 0 gives
        // -32768, 128 gives 0 and 255 gives 127 x 256, stored as 0, 0x7F.
        Assert.Equal(new byte[] { 0, 0x80, 0, 0, 0, 0x7F }, pcm8.Pcm);
        var f32 = AudioClip.FromWav(Wav(3, 1, 8000, 32, BitConverter.GetBytes(1f).Concat(BitConverter.GetBytes(-2f)).ToArray()), "float");
        // Floats are scaled by 32767 after clamping to -1 to 1, so -2 becomes -32767 and does not
        // wrap around.
        Assert.Equal(new short[] { short.MaxValue, -short.MaxValue }, new[] { BitConverter.ToInt16(f32.Pcm, 0), BitConverter.ToInt16(f32.Pcm, 2) });
        Assert.Throws<FormatException>(() => AudioClip.FromWav(Wav(2, 1, 8000, 4, new byte[4]), "adpcm"));
        Assert.Throws<FormatException>(() => AudioClip.FromWav(new byte[] { 1, 2, 3 }, "junk"));
        // A missing file gives null, unlike malformed data, which throws.
        Assert.Null(AudioClip.Load("/nonexistent/sound.wav"));
    }

    [Fact]
    public void The_default_backend_is_openal_or_silent_and_plays_either_way()
    {
        _ = new HeadlessHost();
        var lines = new List<string>();
        Log.Written += lines.Add;
        try
        {
            var backend = AudioListener.StartDefaultBackend();
            Assert.Contains(backend.Name, new[] { "openal", "silent" });
            // Falling back to silence must be reported exactly once, and a working device not at
            // all, so the test holds on machines with or without sound.
            Assert.Equal(backend is SilentAudioBackend ? 1 : 0, lines.Count(l => l.Contains("without sound")));
            var source = new GameObject("s").AddComponent<AudioSource>();
            source.Clip = Clip("tone", 0.1f);
            source.Play();
            Assert.True(source.IsPlaying);
            source.Stop();
        }
        finally
        {
            Log.Written -= lines.Add;
            // The backend is static, so the silent one is put in place to keep later tests off a
            // real device.
            AudioListener.UseBackend(new SilentAudioBackend());
        }
    }
}

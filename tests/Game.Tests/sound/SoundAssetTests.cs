using Sorbeline.Engine;
using Sorbeline.SoundSynth;

namespace Sorbeline.Game.Tests.sound;

public class SoundAssetTests
{
    private static readonly string AudioDir = Path.Combine(AppContext.BaseDirectory, "assets", "Audio");

    private static short[] Samples(AudioClip clip)
    {
        var s = new short[clip.Pcm.Length / 2];
        Buffer.BlockCopy(clip.Pcm, 0, s, 0, clip.Pcm.Length);
        return s;
    }

    private static AudioClip Load(string name) => AudioClip.Load(Path.Combine(AudioDir, name + ".wav")) ?? throw new FileNotFoundException(name);

    [Theory]
    [InlineData("bgm", 30f, 40f)]
    [InlineData("click", 0.03f, 0.3f)]
    [InlineData("buy", 0.1f, 1f)]
    [InlineData("delete_item", 0.1f, 1f)]
    [InlineData("screenshot", 0.1f, 1f)]
    public void Every_clip_is_a_22050_Hz_mono_WAV_of_its_length_audible_and_unclipped(string name, float minSeconds, float maxSeconds)
    {
        var clip = Load(name);
        Assert.Equal(name, clip.Name);
        Assert.Equal((22050, 1), (clip.SampleRate, clip.Channels));
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        var s = Samples(clip);
        var peak = s.Max(v => Math.Abs((int)v));
        Assert.InRange(peak, 8000, 30000);
        if (name != "bgm")
        {
            // Effects start and end on silence, so they neither click in nor out.
            Assert.InRange(Math.Abs((int)s[0]), 0, 64);
            Assert.InRange(Math.Abs((int)s[^1]), 0, 64);
        }
    }

    [Fact]
    public void The_music_loops_without_a_click_its_end_running_smoothly_into_its_start()
    {
        var s = Samples(Load("bgm"));
        var n = s.Length;
        int Step(int i) => s[(i + 1) % n] - s[i % n]; // from sample i to the next, around the loop
        var seam = Math.Abs(Step(n - 1));
        var around = Enumerable.Range(n - 33, 32).Concat(Enumerable.Range(0, 32)).Max(i => Math.Abs(Step(i)));
        // A click is a step far larger than its neighbours'; across the seam the signal moves as it does either side.
        Assert.True(seam <= around, $"step across the loop point {seam}, largest step beside it {around}");
        var bend = Math.Abs(Step(n - 1) - Step(n - 2));
        var bendAround = Enumerable.Range(n - 33, 32).Concat(Enumerable.Range(1, 32)).Max(i => Math.Abs(Step(i) - Step(i - 1)));
        Assert.True(bend <= bendAround, $"change of slope at the loop point {bend}, largest beside it {bendAround}");
        // Both ends are music, not a fade: the level just before the seam matches the level just after it.
        double Rms(int from, int count) => Math.Sqrt(Enumerable.Range(from, count).Average(i => (double)s[i] * s[i]));
        var (end, start) = (Rms(n - 2205, 2205), Rms(0, 2205));
        Assert.InRange(end / start, 0.33, 3.0);
        Assert.True(end > 500, $"the last 0.1 s is nearly silent ({end:0})");
    }

    [Fact]
    public void The_shipped_clips_are_what_the_synthesiser_makes()
    {
        foreach (var (name, render) in Clips.All)
        {
            var made = render();
            var shipped = Samples(Load(name));
            Assert.Equal(made.Length, shipped.Length);
            // Allow a rounding step: the floating-point sines may differ in their last bit between machines.
            var worst = 0;
            for (var i = 0; i < made.Length; i++) worst = Math.Max(worst, Math.Abs(made[i] - shipped[i]));
            Assert.True(worst <= 2, $"{name}: shipped file differs from the synthesiser by {worst}; run dotnet run --project tools/SoundSynth");
        }
    }

    [Fact]
    public void The_shipped_clips_play_through_the_machine_s_backend_without_complaint()
    {
        _ = new HeadlessHost(fixedDelta: 0.05f);
        LocalStore.UseInMemory();
        var lines = new List<string>();
        Log.Written += lines.Add;
        try
        {
            // OpenAL where there is a device (the test command gives it the null device), else the silent backend.
            AudioListener.StartDefaultBackend();
            Resources.Root = Path.Combine(AppContext.BaseDirectory, "assets");
            var sound = SoundTemplates.SoundObject();
            Assert.Equal(5, sound.SFXAudioClipList.Count);
            sound.PlayBGM("bgm", true, true, 0f);
            foreach (var effect in Enum.GetNames<SFXSoundType>()) sound.PlaySFX(effect, 0f);
            Runtime.Step(0.05f);
            Runtime.Step(0.05f);
            Assert.True(sound.BGMAudioSource1!.IsPlaying);
            Assert.Equal(4, sound.SFXAudioSource!.OneShotCount);
            Assert.DoesNotContain(lines, l => l.Contains("could not") || l.Contains("not a usable"));
        }
        finally
        {
            Log.Written -= lines.Add;
            AudioListener.UseBackend(new SilentAudioBackend());
        }
    }
}

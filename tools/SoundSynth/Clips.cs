namespace Sorbeline.SoundSynth;

/// <summary>The game's clips: the title music and the four effects, as 16-bit mono samples.</summary>
public static class Clips
{
    /// <summary>Samples per second of every clip.</summary>
    public const int SampleRate = 22050;

    /// <summary>Every clip by its file name, in the order they are written.</summary>
    public static readonly (string Name, Func<short[]> Render)[] All =
    [
        ("bgm", () => Wav.Quantize(Tune.Render(), 0.7f)),
        ("click", () => Wav.Quantize(Click(), 0.75f)),
        ("buy", () => Wav.Quantize(Buy(), 0.7f)),
        ("delete_item", () => Wav.Quantize(DeleteItem(), 0.7f)),
        ("screenshot", () => Wav.Quantize(Screenshot(), 0.7f)),
    ];

    // A round bubble pop: a quick downward chirp with a soft body under it.
    private static float[] Click() => Render(0.09, t =>
    {
        var chirp = Math.Sin(Tone.TwoPi * (1700 * t - 4000 * t * t)) * Math.Exp(-t / 0.014);
        var body = 0.5 * Math.Sin(Tone.TwoPi * 520 * t) * Math.Exp(-t / 0.025);
        return (chirp + body) * Tone.Rise(t, 0.001);
    });

    // A coin: two bright notes a fourth apart, the second ringing.
    private static float[] Buy() => Render(0.55, t =>
    {
        var first = Chip(t, Tone.Hz(83)) * Tone.Fall(t, 0.075, 0.01);
        var t2 = t - 0.08;
        var second = t2 < 0 ? 0 : Chip(t2, Tone.Hz(88)) * Math.Exp(-t2 / 0.16) * Tone.Rise(t2, 0.002);
        return (0.8 * first + second) * Tone.Rise(t, 0.002);
    });

    // A soft "poof": a falling whistle over a puff of noise.
    private static float[] DeleteItem()
    {
        var noise = new Noise(0xde1e7e);
        double low = 0;
        return Render(0.32, t =>
        {
            low += 0.12 * (noise.Next() - low);
            var puff = 1.6 * low * Math.Exp(-t / 0.07);
            var phase = Tone.TwoPi * (750 * t - 1000 * t * t);
            var whistle = 0.7 * Math.Sin(phase) * Math.Exp(-t / 0.11);
            return (puff + whistle) * Tone.Rise(t, 0.002);
        });
    }

    // A camera shutter: two short mechanical snaps 90 ms apart.
    private static float[] Screenshot()
    {
        var noise = new Noise(0xca3e7a);
        double low = 0, last = 0;
        return Render(0.3, t =>
        {
            var x = noise.Next();
            low += 0.5 * (x - low);
            var band = low - last; // band-limited crackle
            last = low;
            var snap = Snap(t, 0.0) + 0.8 * Snap(t, 0.09);
            var thunk = 0.4 * Math.Sin(Tone.TwoPi * 180 * t) * Math.Exp(-t / 0.03);
            return 2.2 * band * snap + thunk * Tone.Rise(t, 0.001);
        });
    }

    private static double Snap(double t, double at) => t < at ? 0 : Tone.Rise(t - at, 0.0008) * Math.Exp(-(t - at) / 0.018);

    // A square-ish tone from its first odd harmonics.
    private static double Chip(double t, double f) =>
        Math.Sin(Tone.TwoPi * f * t) + Math.Sin(Tone.TwoPi * 3 * f * t) / 3 + Math.Sin(Tone.TwoPi * 5 * f * t) / 5 * 0.5;

    // Samples an effect; its last 10 ms fade out so it ends on silence.
    private static float[] Render(double seconds, Func<double, double> sound)
    {
        var n = (int)(seconds * SampleRate);
        var buffer = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)SampleRate;
            buffer[i] = (float)(sound(t) * Tone.Fall(t, seconds - 0.01, 0.01));
        }
        return buffer;
    }
}

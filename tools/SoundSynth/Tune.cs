namespace Sorbeline.SoundSynth;

/// <summary>
/// The title music: 16 bars of a bright C-major tune at 120 beats a minute (32 s) with a bell lead and its echo, a
/// plucked bass, off-beat chords and light drums. Every note is written into the loop modulo its length, so the tails
/// of the last bar ring on into the first and the file loops without a seam.
/// </summary>
internal static class Tune
{
    private const int Bpm = 120;
    private const int Bars = 16;
    private static readonly int Beat = Clips.SampleRate * 60 / Bpm;

    // One chord per bar: root of the bass (MIDI) and the three chord notes.
    private static readonly (int Bass, int[] Chord)[] Harmony =
    [
        (48, [60, 64, 67]), (43, [59, 62, 67]), (45, [57, 60, 64]), (41, [57, 60, 65]),
        (48, [60, 64, 67]), (43, [59, 62, 67]), (41, [57, 60, 65]), (43, [59, 62, 67]),
        (41, [57, 60, 65]), (43, [59, 62, 67]), (40, [59, 64, 67]), (45, [57, 60, 64]),
        (38, [57, 62, 65]), (43, [59, 62, 67]), (48, [60, 64, 67]), (43, [59, 62, 67]),
    ];

    // The melody, bar by bar: (beat in the bar, length in beats, MIDI note).
    private static readonly (double At, double Len, int Note)[][] Melody =
    [
        [(0, 1, 76), (1, 0.5, 79), (1.5, 0.5, 76), (2, 1, 84), (3, 1, 79)],
        [(0, 0.5, 74), (0.5, 0.5, 76), (1, 0.5, 74), (1.5, 0.5, 71), (2, 1.5, 79)],
        [(0, 1, 72), (1, 0.5, 76), (1.5, 0.5, 81), (2, 0.5, 81), (2.5, 0.5, 79), (3, 1, 76)],
        [(0, 0.5, 77), (0.5, 0.5, 76), (1, 0.5, 77), (1.5, 0.5, 81), (2, 2, 84)],
        [(0, 0.5, 76), (0.5, 0.5, 77), (1, 1, 79), (2, 0.5, 76), (2.5, 0.5, 72), (3, 1, 76)],
        [(0, 1, 74), (1, 0.5, 71), (1.5, 0.5, 74), (2, 1, 79), (3, 1, 77)],
        [(0, 0.5, 81), (0.5, 0.5, 79), (1, 0.5, 77), (1.5, 0.5, 76), (2, 1, 74), (3, 1, 72)],
        [(0, 1.5, 74), (1.5, 0.5, 76), (2, 1, 74), (3, 1, 71)],
        [(0, 1, 81), (1, 0.5, 84), (1.5, 0.5, 81), (2, 1, 77), (3, 1, 81)],
        [(0, 1, 83), (1, 0.5, 79), (1.5, 0.5, 74), (2, 1, 79), (3, 1, 83)],
        [(0, 0.5, 79), (0.5, 0.5, 76), (1, 0.5, 71), (1.5, 0.5, 76), (2, 1, 79), (3, 1, 83)],
        [(0, 1.5, 84), (1.5, 0.5, 83), (2, 1, 81), (3, 1, 76)],
        [(0, 0.5, 77), (0.5, 0.5, 76), (1, 0.5, 74), (1.5, 0.5, 77), (2, 1, 81), (3, 1, 77)],
        [(0, 0.5, 79), (0.5, 0.5, 81), (1, 0.5, 83), (1.5, 0.5, 81), (2, 1, 79), (3, 1, 74)],
        [(0, 0.5, 76), (0.5, 0.5, 79), (1, 1, 84), (2, 0.5, 79), (2.5, 0.5, 76), (3, 1, 72)],
        [(0, 1, 74), (1, 0.5, 79), (1.5, 0.5, 77), (2, 0.5, 76), (2.5, 0.5, 74), (3, 1, 71)],
    ];

    /// <summary>The loop, unscaled.</summary>
    public static float[] Render()
    {
        var loop = new float[Bars * 4 * Beat];
        var noise = new Noise(0x5eed);
        for (var bar = 0; bar < Bars; bar++)
        {
            var start = bar * 4 * Beat;
            var (bass, chord) = Harmony[bar];
            foreach (var (at, len, note) in Melody[bar])
            {
                var on = start + (int)(at * Beat);
                var hold = len * Beat / Clips.SampleRate;
                Add(loop, on, hold + 0.9, t => 0.34 * Bell(t, Tone.Hz(note), hold));
                // A dotted-eighth echo, twice, a little softer and duller each time.
                Add(loop, on + Beat * 3 / 4, hold + 0.9, t => 0.11 * Bell(t, Tone.Hz(note), hold));
                Add(loop, on + Beat * 3 / 2, hold + 0.9, t => 0.035 * Bell(t, Tone.Hz(note), hold));
            }
            int[] bassLine = [bass, bass + 7, bass + 12, bass + 7];
            for (var b = 0; b < 4; b++)
                Add(loop, start + b * Beat, 0.6, t => 0.36 * Pluck(t, Tone.Hz(bassLine[b]), 0.38));
            for (var b = 0; b < 4; b++)
                foreach (var note in chord)
                    Add(loop, start + b * Beat + Beat / 2, 0.3, t => 0.075 * Stab(t, Tone.Hz(note)));
            for (var b = 0; b < 4; b++)
            {
                var beatStart = start + b * Beat;
                if (b % 2 == 0) Add(loop, beatStart, 0.32, Kick);
                else AddNoise(loop, beatStart, 0.22, noise, 0.2, 0.055, highPass: false);
                AddNoise(loop, beatStart + Beat / 2, 0.07, noise, 0.07, 0.018, highPass: true);
                AddNoise(loop, beatStart, 0.05, noise, 0.035, 0.012, highPass: true);
            }
            // A little kick push into every other bar.
            if (bar % 2 == 1) Add(loop, start + 3 * Beat + Beat / 2, 0.25, t => 0.6 * Kick(t));
        }
        return loop;
    }

    // Writes a sound of the given seconds from a sample position, wrapping past the end into the start.
    private static void Add(float[] loop, int from, double seconds, Func<double, double> sound)
    {
        var n = (int)(seconds * Clips.SampleRate);
        for (var i = 0; i < n; i++) loop[(from + i) % loop.Length] += (float)sound(i / (double)Clips.SampleRate);
    }

    private static void AddNoise(float[] loop, int from, double seconds, Noise noise, double gain, double decay, bool highPass)
    {
        var n = (int)(seconds * Clips.SampleRate);
        float last = 0, low = 0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)Clips.SampleRate;
            var x = noise.Next();
            // High pass for the hats (a first difference); a gentle low pass gives the clap its body.
            float v;
            if (highPass) { v = x - last; last = x; }
            else { low += 0.35f * (x - low); v = low; }
            loop[(from + i) % loop.Length] += (float)(gain * v * Tone.Rise(t, 0.001) * Math.Exp(-t / decay) * Tone.Fall(t, seconds - 0.01, 0.01));
        }
    }

    // A music-box bell: a sine with a fading frequency-modulated shimmer, over a soft triangle that carries the held length.
    private static double Bell(double t, double f, double hold)
    {
        var shimmer = 1.3 * Math.Exp(-t / 0.18) * Math.Sin(Tone.TwoPi * 2 * f * t);
        var bell = Math.Sin(Tone.TwoPi * f * t + shimmer) * Math.Exp(-t / 0.5);
        var phase = f * t % 1.0;
        var triangle = (phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase) * 0.35 * Math.Exp(-t / 1.2);
        return (bell + triangle) * Tone.Rise(t, 0.004) * Tone.Fall(t, hold, 0.12);
    }

    private static double Pluck(double t, double f, double hold)
    {
        var body = Math.Sin(Tone.TwoPi * f * t) + 0.35 * Math.Sin(Tone.TwoPi * 2 * f * t) * Math.Exp(-t / 0.08);
        return body * Math.Exp(-t / 0.35) * Tone.Rise(t, 0.004) * Tone.Fall(t, hold, 0.08);
    }

    private static double Stab(double t, double f) =>
        (Math.Sin(Tone.TwoPi * f * t) + 0.25 * Math.Sin(Tone.TwoPi * 3 * f * t)) * Math.Exp(-t / 0.09) * Tone.Rise(t, 0.004) * Tone.Fall(t, 0.2, 0.08);

    // A soft kick: a sine falling from 140 to 50 Hz (its phase starts at 0, so the onset is smooth).
    private static double Kick(double t)
    {
        var phase = Tone.TwoPi * (50 * t + 90 * 0.04 * (1 - Math.Exp(-t / 0.04)));
        return 0.55 * Math.Sin(phase) * Math.Exp(-t / 0.16) * Tone.Fall(t, 0.28, 0.04);
    }
}

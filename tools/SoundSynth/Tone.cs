namespace Sorbeline.SoundSynth;

/// <summary>Small building blocks of the instruments: envelopes and the note table.</summary>
internal static class Tone
{
    public const double TwoPi = Math.PI * 2;

    /// <summary>Frequency of a MIDI note (69 is A 440 Hz).</summary>
    public static double Hz(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>A linear rise from 0 over <paramref name="attack"/> seconds, so no note starts with a step.</summary>
    public static double Rise(double t, double attack) => t >= attack ? 1 : t / attack;

    /// <summary>1 until <paramref name="hold"/>, then a raised-cosine fall to 0 over <paramref name="release"/> seconds.</summary>
    public static double Fall(double t, double hold, double release) =>
        t <= hold ? 1 : t >= hold + release ? 0 : 0.5 + 0.5 * Math.Cos(Math.PI * (t - hold) / release);
}

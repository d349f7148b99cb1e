/*
 * Turns a finished float signal into the bytes of a WAV file: Quantize normalises it to 16-bit
 * samples, then Encode puts a 44-byte header before them.
 */
using System.Buffers.Binary;

namespace Sorbeline.SoundSynth;

/// <summary>Mono 16-bit PCM WAV files.</summary>
public static class Wav
{
    /// <summary>Scales the signal so its peak is <paramref name="peak"/> and rounds it to 16-bit samples.</summary>
    public static short[] Quantize(float[] signal, float peak)
    {
        var max = 0f;
        foreach (var s in signal) max = Math.Max(max, Math.Abs(s));
        // A silent or empty signal has no peak to divide by, so gain 0 keeps it silent; a maximum
        // of 2 with peak 0.7 gives 0.35.
        var gain = max > 0f ? peak / max : 0f;
        var pcm = new short[signal.Length];
        // The clamp keeps a peak above 1 from overflowing the cast; results stay within ±32767.
        for (var i = 0; i < signal.Length; i++) pcm[i] = (short)Math.Round(Math.Clamp(signal[i] * gain, -1f, 1f) * short.MaxValue);
        return pcm;
    }

    /// <summary>A RIFF/WAVE file holding the samples.</summary>
    public static byte[] Encode(short[] samples, int sampleRate)
    {
        var data = samples.Length * 2;
        var wav = new byte[44 + data];
        var s = wav.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out its own first 8 bytes: 44 + data - 8.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + data);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], sampleRate);
        // Bytes per second, at two bytes per mono sample: 22050 gives 44100.
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], data);
        for (var i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(s[(44 + i * 2)..], samples[i]);
        return wav;
    }
}

namespace Sorbeline.Engine;

/// <summary>A sound held in memory as 16-bit PCM, loaded from a WAV file at run time.</summary>
public sealed class AudioClip
{
    /// <summary>A clip from 16-bit little-endian PCM samples, interleaved when stereo.</summary>
    public AudioClip(string name, byte[] pcm16, int sampleRate, int channels)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "Only mono and stereo are supported.");
        if (sampleRate is < 8000 or > 48000) throw new ArgumentOutOfRangeException(nameof(sampleRate), "Sample rate must be 8000 to 48000 Hz.");
        Name = name;
        Pcm = pcm16;
        SampleRate = sampleRate;
        Channels = channels;
    }

    /// <summary>The clip's name (its file name without extension), by which the game looks clips up.</summary>
    public string Name { get; }
    /// <summary>Interleaved 16-bit little-endian samples.</summary>
    public byte[] Pcm { get; }
    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }
    /// <summary>1 (mono) or 2 (stereo).</summary>
    public int Channels { get; }
    /// <summary>Length in seconds.</summary>
    public float Length => Pcm.Length / (2f * Channels * SampleRate);

    /// <summary>The backend's decoded form, made on first play.</summary>
    internal object? Native { get; set; }

    /// <summary>Loads a WAV file; null (and a log line) when it is missing or not a PCM WAV.</summary>
    public static AudioClip? Load(string path)
    {
        try { return FromWav(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path)); }
        catch (IOException e) { Log.Warn($"Sound '{path}' could not be read: {e.Message}"); }
        catch (UnauthorizedAccessException e) { Log.Warn($"Sound '{path}' could not be read: {e.Message}"); }
        catch (FormatException e) { Log.Warn($"Sound '{path}' is not a usable WAV file: {e.Message}"); }
        return null;
    }

    /// <summary>Parses WAV bytes (PCM 8, 16 or 24 bit, or 32-bit float; mono or stereo); throws FormatException when malformed.</summary>
    public static AudioClip FromWav(byte[] wav, string name)
    {
        if (wav.Length < 12 || !Tag(wav, 0, "RIFF") || !Tag(wav, 8, "WAVE")) throw new FormatException("Not a RIFF/WAVE file.");
        int format = 0, channels = 0, rate = 0, bits = 0;
        var pos = 12;
        while (pos + 8 <= wav.Length)
        {
            var size = BitConverter.ToInt32(wav, pos + 4);
            var body = pos + 8;
            if (size < 0 || body + size > wav.Length) size = wav.Length - body;
            if (Tag(wav, pos, "fmt "))
            {
                if (size < 16) throw new FormatException("Short fmt chunk.");
                format = BitConverter.ToUInt16(wav, body);
                channels = BitConverter.ToUInt16(wav, body + 2);
                rate = BitConverter.ToInt32(wav, body + 4);
                bits = BitConverter.ToUInt16(wav, body + 14);
                if (format == 0xFFFE && size >= 26) format = BitConverter.ToUInt16(wav, body + 24);
            }
            else if (Tag(wav, pos, "data"))
            {
                if (channels == 0) throw new FormatException("data chunk before fmt chunk.");
                var pcm = To16(wav, body, size, format, bits);
                try { return new AudioClip(name, pcm, rate, channels); }
                catch (ArgumentOutOfRangeException e) { throw new FormatException(e.Message); }
            }
            pos = body + size + (size & 1);
        }
        throw new FormatException("No data chunk.");
    }

    private static byte[] To16(byte[] src, int offset, int count, int format, int bits)
    {
        switch (format, bits)
        {
            case (1, 16):
                return src.AsSpan(offset, count & ~1).ToArray();
            case (1, 8):
            {
                var dst = new byte[count * 2];
                for (var i = 0; i < count; i++) Write(dst, i, (short)((src[offset + i] - 128) << 8));
                return dst;
            }
            case (1, 24):
            {
                var n = count / 3;
                var dst = new byte[n * 2];
                for (var i = 0; i < n; i++) { dst[i * 2] = src[offset + i * 3 + 1]; dst[i * 2 + 1] = src[offset + i * 3 + 2]; }
                return dst;
            }
            case (3, 32):
            {
                var n = count / 4;
                var dst = new byte[n * 2];
                for (var i = 0; i < n; i++)
                    Write(dst, i, (short)(Math.Clamp(BitConverter.ToSingle(src, offset + i * 4), -1f, 1f) * short.MaxValue));
                return dst;
            }
            default:
                throw new FormatException($"Unsupported sample format {format} with {bits} bits.");
        }
    }

    private static void Write(byte[] dst, int i, short v) { dst[i * 2] = (byte)v; dst[i * 2 + 1] = (byte)(v >> 8); }

    private static bool Tag(byte[] b, int at, string tag) =>
        b[at] == tag[0] && b[at + 1] == tag[1] && b[at + 2] == tag[2] && b[at + 3] == tag[3];

    public override string ToString() => Name;
}

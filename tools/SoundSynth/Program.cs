using Sorbeline.SoundSynth;

// Writes the game's clips as WAV files: dotnet run --project tools/SoundSynth [-- OUTPUT_DIR] (default assets/Audio).
var dir = args.Length > 0 ? args[0] : Path.Combine("assets", "Audio");
if (args.Length > 1 || dir.StartsWith('-'))
{
    Console.Error.WriteLine("usage: Sorbeline.SoundSynth [OUTPUT_DIR]");
    return 2;
}
Directory.CreateDirectory(dir);
foreach (var (name, render) in Clips.All)
{
    var samples = render();
    var path = Path.Combine(dir, name + ".wav");
    File.WriteAllBytes(path, Wav.Encode(samples, Clips.SampleRate));
    Console.WriteLine($"{path}: {samples.Length / (double)Clips.SampleRate:0.000} s");
}
return 0;

using System.Diagnostics;
using Holdout.Content.Sounds;
using Holdout.Content.Sounds.Synthesis;
using Holdout.SoundPreview;

// Writes every game clip as a WAV file for listening, and prints its length and levels.
var folder = args.Length > 0 ? args[0] : Path.Combine(Path.GetTempPath(), "holdout-sounds");
Directory.CreateDirectory(folder);

var watch = Stopwatch.StartNew();
var bank = GameSounds.Create();
Console.WriteLine($"made in {watch.ElapsedMilliseconds} ms, written to {folder}");

foreach (var key in bank.Keys)
{
    foreach (var clip in bank.Variants(key))
    {
        WavFile.Write(Path.Combine(folder, clip.Name + ".wav"), clip);
        Console.WriteLine($"{clip.Name,-14} {clip.Length,6:0.000} s  peak {Loudness.Peak(clip.Samples):0.000}  rms {Loudness.Rms(clip.Samples):0.000}");
    }
}

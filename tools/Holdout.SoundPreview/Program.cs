using System.Diagnostics;
using Holdout.Content.Sounds;
using Holdout.Content.Sounds.Measuring;
using Holdout.Content.Sounds.Synthesis;
using Holdout.Engine;
using Holdout.Game.Lifecycle;
using Holdout.SoundPreview;

// Writes every game clip as a WAV file for listening, as made and as the game plays it, and the mixed win sequences;
// prints each file's length, peak, RMS level and integrated loudness.
var folder = args.Length > 0 ? args[0] : Path.Combine(Path.GetTempPath(), "holdout-sounds");
Directory.CreateDirectory(folder);

var watch = Stopwatch.StartNew();
var bank = GameSounds.Create();
var clips = bank.Keys.SelectMany(bank.Variants).ToList();
// Waits for every clip, so that the time printed is the whole bank's making, as the game's first uses wait for it.
foreach (var clip in clips) _ = clip.Samples;
Console.WriteLine($"made in {watch.ElapsedMilliseconds} ms, written to {folder}");

foreach (var clip in clips) Write(clip.Name, clip.Samples, clip.SampleRate);
foreach (var clip in clips) Write($"{clip.Name}-InGame", InGame(clip), clip.SampleRate);
foreach (var (items, students) in new[] { (2, 2), (6, 3), (10, 3) })
{
    Write(WinSequence.Name(items, students), WinSequence.Render(bank, items, students), AudioClip.DefaultSampleRate);
}

// A clip alone at the level the game gives it: the music as the music, every other clip as an effect at pitch 1.
float[] InGame(AudioClip clip)
{
    SoundCue cue = clip == bank[SoundKeys.Music]
        ? new(0f, audio => audio.PlayMusic(0f, 0f))
        : new(0f, audio => audio.PlaySoundEffect(clip, 1f));
    return GameAudioRig.Render(bank, clip.Length, [cue]);
}

void Write(string name, float[] samples, int sampleRate)
{
    WavFile.Write(Path.Combine(folder, name + ".wav"), samples, sampleRate);
    var lufs = IntegratedLoudness.Measure(samples, sampleRate);
    Console.WriteLine($"{name,-22} {samples.Length / (float)sampleRate,6:0.000} s  peak {Loudness.Peak(samples):0.000}  rms {Loudness.Rms(samples):0.000}  lufs {lufs:0.0}");
}

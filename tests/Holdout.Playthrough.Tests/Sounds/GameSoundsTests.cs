/*
 * Measures the clips GameSounds creates: length, peak, loudness, silence at the ends, frequency
 * content and the seam of the looping music. Nearly all tests read the one bank in CreatedSounds,
 * as making it is slow; only the repeatability test creates a second. The Clips table gives the
 * limits for each key and also serves as the full list of keys the bank must hold. Loudness,
 * IntegratedLoudness and EnergyByFrequency do the measuring.
 */
using Holdout.Content.Sounds;
using Holdout.Content.Sounds.Measuring;
using Holdout.Content.Sounds.Synthesis;
using Holdout.Engine;
using Holdout.Game.Lifecycle;

namespace Holdout.Playthrough.Tests.Sounds;

public class GameSoundsTests
{
    private static SoundBank Bank => CreatedSounds.Bank;

    /// <summary>
    /// A new sound needs a row here, or the test of the listed keys fails.
    /// </summary>
    public static TheoryData<string, float, float, float> Clips => new()
    {
        // key, shortest and longest sensible length in seconds, intended peak
        { SoundKeys.Pickup, 0.05f, 0.3f, Loudness.EffectPeak },
        { SoundKeys.Drop, 0.1f, 0.5f, Loudness.EffectPeak },
        { SoundKeys.Moan, 0.6f, 2.5f, Loudness.EffectPeak },
        { SoundKeys.Scared, 0.3f, 1.5f, Loudness.EffectPeak },
        { SoundKeys.Highlight, 0.4f, 2f, Loudness.EffectPeak },
        { SoundKeys.PutBack, 0.15f, 0.6f, Loudness.EffectPeak },
        { SoundKeys.Throw, 0.15f, 0.6f, Loudness.EffectPeak },
        { SoundKeys.Win, 0.8f, 3f, Loudness.EffectPeak },
        { SoundKeys.ConfettiBlast, 0.3f, 1.5f, Loudness.EffectPeak },
        { SoundKeys.Click, 0.02f, 0.15f, Loudness.EffectPeak },
        { SoundKeys.Music, 8f, 16f, Loudness.MusicPeak },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_is_audible_finite_and_peaks_at_its_level(string key, float shortest, float longest, float peak)
    {
        // Without this, a key with no variants would pass, as the loop would have nothing to
        // check.
        Assert.NotEmpty(Bank.Variants(key));
        foreach (var clip in Bank.Variants(key))
        {
            // NaN and infinity are ruled out by name, and the limit of 1 is full scale.
            Assert.All(clip.Samples, sample => Assert.True(float.IsFinite(sample) && Math.Abs(sample) <= 1f, $"{clip.Name}: sample {sample}"));
            Assert.InRange(clip.Length, shortest, longest);
            Assert.Equal(peak, Loudness.Peak(clip.Samples), 3);
            // A twentieth of the peak is about 26 dB below it: a clip peaking at 0.5 needs an RMS
            // above 0.025. A single spike in silence would pass the peak check but fail here.
            Assert.True(Loudness.Rms(clip.Samples) > peak / 20f, $"{clip.Name} is nearly silent");
        }
    }

    [Fact]
    public void The_bank_holds_exactly_the_listed_keys()
    {
        // Sorted lists are compared whole, so a key missing on either side fails.
        Assert.Equal(Clips.Select(row => row.Data.Item1).Order(), Bank.Keys.Order());
    }

    [Fact]
    public void Effects_start_and_end_at_silence_so_they_do_not_click()
    {
        // The music is left out because it loops: its end has to meet its start, not silence.
        foreach (var clip in Bank.Keys.Where(key => key != SoundKeys.Music).SelectMany(Bank.Variants))
        {
            Assert.Equal(0f, clip.Samples[0], 3);
            Assert.Equal(0f, clip.Samples[^1], 3);
        }
    }

    [Fact]
    public void Two_creations_make_the_very_same_samples()
    {
        var again = GameSounds.Create();
        foreach (var key in Bank.Keys)
        {
            var first = Bank.Variants(key);
            var second = again.Variants(key);
            // Checked first, so that the loop below cannot index past the shorter list.
            Assert.Equal(first.Count, second.Count);
            for (var i = 0; i < first.Count; i++) Assert.True(first[i].Samples.AsSpan().SequenceEqual(second[i].Samples), $"{first[i].Name} differs");
        }
    }

    [Fact]
    public void The_moans_are_several_different_voices()
    {
        var moans = Bank.Variants(SoundKeys.Moan);
        Assert.True(moans.Count >= 2);
        Assert.Equal(moans.Count, moans.Select(moan => moan.Name).Distinct().Count());
        // Different lengths show that the voices differ in sound and are not one clip under
        // several names.
        Assert.Equal(moans.Count, moans.Select(moan => moan.Samples.Length).Distinct().Count());
    }

    [Fact]
    public void The_music_joins_its_end_to_its_start_without_a_jump_or_a_kink()
    {
        var samples = Bank[SoundKeys.Music].Samples;
        // The change from the sample before; i must be at least 1.
        double Step(int i) => samples[i] - samples[i - 1];
        // The change of slope over three samples; i must be at least 2. A straight 0, 0.1, 0.2
        // gives 0, while 0, 0.1, 0.1 gives -0.1.
        double Bend(int i) => samples[i] - 2 * samples[i - 1] + samples[i - 2];
        // Enumerable.Range takes a start and a count, so this runs from 1 to the last index, and
        // the next line from 2 to the last.
        var typicalStep = Enumerable.Range(1, samples.Length - 1).Average(i => Math.Abs(Step(i)));
        var typicalBend = Enumerable.Range(2, samples.Length - 2).Average(i => Math.Abs(Bend(i)));

        // Sample 0 played right after the last one: neither the value nor the slope may change more than usual.
        var seamStep = Math.Abs(samples[0] - samples[^1]);
        // Bend written out across the seam: the last two samples, then sample 0 in the place of
        // the next one.
        var seamBend = Math.Abs(samples[0] - 2 * samples[^1] + samples[^2]);
        Assert.True(seamStep <= 3 * typicalStep, $"seam step {seamStep} against a typical step of {typicalStep}");
        Assert.True(seamBend <= 2 * typicalBend, $"seam bend {seamBend} against a typical bend of {typicalBend}");
    }

    [Theory]
    [InlineData(SoundKeys.Pickup)]
    [InlineData(SoundKeys.Drop)]
    public void At_the_default_volumes_the_music_is_6_to_10_decibels_quieter_than(string effect)
    {
        var defaults = new TovraAudio();
        // The clip's own loudness plus the volume as decibels: volume 1 adds 0 and volume 0.5
        // takes off about 6.
        double InGame(string key, float volume) => IntegratedLoudness.Measure(Bank[key].Samples, Bank[key].SampleRate) + 20 * Math.Log10(volume);

        // Effect minus music, so a positive figure means that the music is the quieter one.
        var under = InGame(effect, defaults.DefaultSoundEffectVolume) - InGame(SoundKeys.Music, defaults.DefaultMusicVolume);

        Assert.InRange(under, 6, 10);
    }

    [Fact]
    public void The_put_back_and_the_throw_differ_in_band_and_in_when_they_swell()
    {
        var putBack = Bank[SoundKeys.PutBack];
        var thrown = Bank[SoundKeys.Throw];

        var putBackHighs = EnergyByFrequency.ShareAbove(putBack.Samples, 1500f, putBack.SampleRate);
        var throwHighs = EnergyByFrequency.ShareAbove(thrown.Samples, 1500f, thrown.SampleRate);
        // The two bands leave a wide gap: under a quarter of the energy above 1.5 kHz for one,
        // over half for the other.
        Assert.True(putBackHighs < 0.25 && throwHighs > 0.5, $"above 1.5 kHz: put-back {putBackHighs:P0}, throw {throwHighs:P0}");

        // Where the loudest sample lies as a share of the clip, from 0 at the start to just under
        // 1: index 300 of 1000 gives 0.3. As a share, it compares clips of different lengths.
        static float LoudestAt(AudioClip clip) => clip.Samples.Index().MaxBy(sample => Math.Abs(sample.Item)).Index / (float)clip.Samples.Length;
        Assert.InRange(LoudestAt(putBack), 0f, 0.3f);
        Assert.InRange(LoudestAt(thrown), 0.45f, 0.85f);
    }

    [Fact]
    public void An_unknown_key_fails_naming_the_key()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => Bank["Fanfare"]);
        // The key in the message tells a caller which name was wrong.
        Assert.Contains("Fanfare", error.Message);
    }
}

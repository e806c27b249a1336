using Holdout.Content.Sounds.Synthesis;

namespace Holdout.Playthrough.Tests.Sounds;

public class SynthesisTests
{
    private static float[] Rendered(Waveform shape, float hz, float seconds = 1f)
    {
        var samples = new float[SampleTime.Samples(seconds)];
        Oscillator.Add(samples, shape, Glide.Steady(hz), 1f);
        return samples;
    }

    /// <summary>
    /// Counts steps from below zero to zero or above, one per cycle. A wave that starts at zero has
    /// no negative sample before it, so its first cycle may go uncounted: 441 Hz over one second
    /// gives 440 or 441.
    /// </summary>
    private static int RisingZeroCrossings(ReadOnlySpan<float> samples)
    {
        var count = 0;
        for (var i = 1; i < samples.Length; i++) if (samples[i - 1] < 0 && samples[i] >= 0) count++;
        return count;
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    public void Each_waveform_runs_at_its_frequency_within_full_scale(Waveform shape)
    {
        var samples = Rendered(shape, 441f);

        Assert.InRange(RisingZeroCrossings(samples), 440, 441);
        Assert.InRange(Loudness.Peak(samples), 0.95f, 1f);
    }

    /// <summary>
    /// A tenth of a second holds a whole number of cycles of a note on a multiple of 10 Hz, so every harmonic falls on a
    /// multiple of the note's bin; a harmonic above half the sample rate that folded back lands between them. A held note
    /// is read from its worked-out period; the sum itself, which moving notes use, is checked sample by sample.
    /// </summary>
    [Theory]
    [InlineData(Waveform.Square, 1730f, true)]
    [InlineData(Waveform.Square, 4410f, true)]
    [InlineData(Waveform.Triangle, 1730f, true)]
    [InlineData(Waveform.Triangle, 880f, true)]
    [InlineData(Waveform.Square, 1730f, false)]
    [InlineData(Waveform.Triangle, 4410f, false)]
    public void High_notes_fold_no_harmonics_back_below_half_the_sample_rate(Waveform shape, float hz, bool held)
    {
        var samples = held
            ? Rendered(shape, hz, seconds: 0.1f)
            : Enumerable.Range(0, SampleTime.Samples(0.1f)).Select(i => (float)BandLimited.Wave(shape, i * hz / SampleTime.Rate % 1, hz)).ToArray();

        var folded = EnergyByFrequency.ShareOffHarmonics(samples, fundamentalBin: (int)(hz / 10f));

        Assert.True(folded < 1e-7, $"{folded:E2} of the energy lies off the harmonics of {hz} Hz");
    }

    /// <summary>Within 1e-5, 100 dB under full scale; the square's steep edges are the hardest part to read between points.</summary>
    [Fact]
    public void A_held_note_read_from_its_period_matches_the_sum_of_its_harmonics()
    {
        var held = Rendered(Waveform.Square, 196f, seconds: 0.05f);

        for (var i = 0; i < held.Length; i++) Assert.Equal(BandLimited.Wave(Waveform.Square, i * 196.0 / SampleTime.Rate % 1, 196), held[i], 1e-5);
    }

    [Fact]
    public void A_glide_ends_at_its_target_frequency()
    {
        var samples = new float[SampleTime.Rate];
        Oscillator.Add(samples, Waveform.Sine, new Glide(200f, 800f), 1f);

        // Only the end of the glide is measured. At an average near 750 Hz, a tenth of a second
        // holds about 75 cycles, while a pitch stuck at 200 Hz would give about 20.
        var lastTenth = samples.AsSpan(samples.Length - samples.Length / 10);
        // Over the last tenth of a second the pitch runs from about 697 to 800 Hz.
        Assert.InRange(RisingZeroCrossings(lastTenth), 70, 80);
    }

    [Theory]
    [InlineData(100f, true, 0.9f, 1f)]
    [InlineData(8000f, true, 0f, 0.1f)]
    [InlineData(100f, false, 0f, 0.2f)]
    [InlineData(8000f, false, 0.9f, 1f)]
    public void One_pole_filters_keep_their_side_of_a_500_hz_cut_off(float toneHz, bool lowPass, float lowestKept, float highestKept)
    {
        var samples = Rendered(Waveform.Sine, toneHz);
        // Taken before filtering, because the filter overwrites the samples. The ratio of the two
        // levels is the filter's gain: a first-order low pass at 500 Hz keeps about 0.98 of a 100
        // Hz tone and about 0.06 of an 8000 Hz one.
        var before = Loudness.Rms(samples);

        if (lowPass) OnePoleFilter.LowPass(samples, Glide.Steady(500f));
        else OnePoleFilter.HighPass(samples, Glide.Steady(500f));

        Assert.InRange(Loudness.Rms(samples) / before, lowestKept, highestKept);
    }

    [Fact]
    public void An_envelope_rises_over_its_attack_decays_towards_its_sustain_and_ends_in_silence()
    {
        var samples = new float[SampleTime.Samples(0.5f)];
        // With a constant 1 as input, the samples afterwards are the envelope's own curve.
        Array.Fill(samples, 1f);

        new Envelope(AttackSeconds: 0.1f, DecaySeconds: 0.1f, SustainLevel: 0.5f, ReleaseSeconds: 0.05f).ApplyTo(samples);

        Assert.Equal(1f, samples.Max(), 2);
        Assert.Equal(SampleTime.Samples(0.1f) - 1, Array.IndexOf(samples, samples.Max()));
        // One decay time after the attack, the excess over the sustain level has fallen to 1/e.
        Assert.Equal(0.5f + 0.5f / MathF.E, samples[SampleTime.Samples(0.2f)], 2);
        Assert.Equal(0f, samples[^1]);
    }

    [Fact]
    public void Noise_of_one_seed_repeats_and_other_seeds_differ()
    {
        float[] Noise(uint seed)
        {
            var samples = new float[1000];
            new SeededNoise(seed).Add(samples, 1f);
            return samples;
        }

        Assert.Equal(Noise(7), Noise(7));
        Assert.NotEqual(Noise(7), Noise(8));
        Assert.All(Noise(7), sample => Assert.InRange(sample, -1f, 1f));
    }

    [Fact]
    public void A_sound_laid_past_the_end_of_a_loop_wraps_round_to_its_start()
    {
        var loop = new float[SampleTime.Samples(1f)];
        var tone = new Tone(Waveform.Sine, Glide.Steady(300f), Envelope.Struck(0.5f));

        tone.AddWrappedTo(loop, startSeconds: 0.9f, seconds: 0.3f);

        var alone = new float[SampleTime.Samples(0.3f)];
        tone.Render(alone);
        // The samples that fit before the loop's end: a start at 0.9 s in a 1 s loop leaves 0.1 s
        // there, and the other 0.2 s lands at the start.
        var wrapped = SampleTime.Samples(0.1f);
        Assert.Equal(alone[wrapped..], loop[..(alone.Length - wrapped)]);
        Assert.Equal(alone[..wrapped], loop[^wrapped..]);
    }
}

using Holdout.Content.Sounds.Synthesis;

namespace Holdout.Content.Sounds.Music;

/// <summary>
/// The calm loop under every level: four bars of C, A minor, F and G at an easy 80 beats a minute, a soft pad,
/// a round bass and a pentatonic triangle melody, with a quiet shaker on the off-beats.
/// Every part is laid on with wrap-round, so notes ringing past the end carry on at the start and the loop has no seam.
/// </summary>
public static class BackgroundTune
{
    private const float BeatSeconds = 60f / 80f;
    private const int BeatsPerBar = 4;
    private const int Bars = 4;
    private const float Seconds = Bars * BeatsPerBar * BeatSeconds;

    /// <summary>Each bar's chord, root first, in the octave below middle C.</summary>
    private static readonly int[][] Chords =
    [
        [48, 52, 55],
        [45, 48, 52],
        [41, 45, 48],
        [43, 47, 50],
    ];

    private static readonly ScoreNote[] Melody =
    [
        new(0f, 1f, 76), new(1f, 1f, 79), new(2f, 1f, 81), new(3f, 0.5f, 79), new(3.5f, 0.5f, 76),
        new(4f, 1.5f, 76), new(5.5f, 0.5f, 74), new(6f, 1f, 72), new(7f, 1f, 69),
        new(8f, 1f, 72), new(9f, 0.5f, 74), new(9.5f, 0.5f, 76), new(10f, 1.5f, 81), new(11.5f, 0.5f, 79),
        new(12f, 1f, 79), new(13f, 1f, 76), new(14f, 2f, 74),
    ];

    public static float[] Render()
    {
        var samples = new float[SampleTime.Samples(Seconds)];
        for (var bar = 0; bar < Bars; bar++)
        {
            var chord = Chords[bar];
            var start = bar * BeatsPerBar;
            AddPad(samples, chord, start);
            AddBass(samples, chord[0], start, 2f);
            AddBass(samples, chord[2], start + 2, 2f);
        }
        foreach (var note in Melody) AddMelody(samples, note);
        for (var beat = 0; beat < Bars * BeatsPerBar; beat++) AddShaker(samples, beat + 0.5f, (uint)(beat + 71));
        return samples;
    }

    private static void AddPad(float[] samples, int[] chord, int startBeat)
    {
        // A bar and a half long, so each chord breathes out under the next one.
        var swell = new Envelope(AttackSeconds: 0.4f, DecaySeconds: 1.5f, SustainLevel: 0.6f, ReleaseSeconds: 1.2f);
        foreach (var note in chord)
        {
            new Tone(Waveform.Sine, Glide.Steady(Note.Hz(note + 12)), swell, 0.09f).AddWrappedTo(samples, startBeat * BeatSeconds, BeatsPerBar * 1.5f * BeatSeconds);
        }
    }

    private static void AddBass(float[] samples, int note, float startBeat, float beats)
    {
        var pluck = new Envelope(AttackSeconds: 0.01f, DecaySeconds: 0.5f, SustainLevel: 0.4f, ReleaseSeconds: 0.1f);
        var pitch = Glide.Steady(Note.Hz(note));
        var start = startBeat * BeatSeconds;
        var seconds = beats * BeatSeconds;
        new Tone(Waveform.Sine, pitch, pluck, 0.5f).AddWrappedTo(samples, start, seconds);
        new Tone(Waveform.Triangle, pitch.Transposed(2f), pluck, 0.08f).AddWrappedTo(samples, start, seconds);
    }

    private static void AddMelody(float[] samples, ScoreNote note)
    {
        var voice = new Envelope(AttackSeconds: 0.015f, DecaySeconds: 0.45f, SustainLevel: 0.35f, ReleaseSeconds: 0.12f);
        // Each note rings a little past its written length, overlapping the next for a legato line.
        var seconds = note.Beats * BeatSeconds + 0.15f;
        new Tone(Waveform.Triangle, Glide.Steady(Note.Hz(note.Note)), voice, 0.3f, new Vibrato(5f, 0.003f))
            .AddWrappedTo(samples, note.Beat * BeatSeconds, seconds);
    }

    private static void AddShaker(float[] samples, float beat, uint seed) =>
        new FilteredNoise(seed, Glide.Steady(12000f), new Envelope(0.004f, 0.025f), 0.05f, HighPass: Glide.Steady(5000f))
            .AddWrappedTo(samples, beat * BeatSeconds, 0.12f);
}

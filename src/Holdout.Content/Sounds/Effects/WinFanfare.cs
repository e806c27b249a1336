using Holdout.Content.Sounds.Synthesis;

namespace Holdout.Content.Sounds.Effects;

/// <summary>A short bright rising arpeggio that lands on a held major chord.</summary>
public static class WinFanfare
{
    private const float StepSeconds = 0.11f;
    private const float ChordSeconds = 0.9f;

    private static readonly int[] Rising = [72, 76, 79];
    private static readonly int[] Chord = [79, 84, 88];

    private static float Seconds => Rising.Length * StepSeconds + ChordSeconds;

    public static float[] Render()
    {
        var samples = new float[SampleTime.Samples(Seconds)];
        for (var i = 0; i < Rising.Length; i++)
        {
            AddBrass(samples, Rising[i], i * StepSeconds, StepSeconds * 1.6f, new Envelope(0.005f, 0.12f, 0.4f, 0.04f));
        }
        var chordStart = Seconds - ChordSeconds;
        foreach (var note in Chord)
        {
            AddBrass(samples, note, chordStart, ChordSeconds, new Envelope(0.01f, 0.35f, 0.35f, 0.3f));
        }
        // Takes the edge off the square's upper harmonics so the fanfare is bright but not shrill.
        OnePoleFilter.LowPass(samples, Glide.Steady(4500f));
        return samples;
    }

    /// <summary>A square for bite over a triangle for body.</summary>
    private static void AddBrass(float[] samples, int note, float start, float seconds, Envelope envelope)
    {
        var pitch = Glide.Steady(Note.Hz(note));
        new Tone(Waveform.Triangle, pitch, envelope).AddTo(samples, start, seconds);
        new Tone(Waveform.Square, pitch, envelope, 0.22f).AddTo(samples, start, seconds);
    }
}

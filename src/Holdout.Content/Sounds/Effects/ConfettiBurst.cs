using Holdout.Content.Sounds.Synthesis;

namespace Holdout.Content.Sounds.Effects;

/// <summary>
/// A party popper: a bright pop with a low thump, then a scatter of tiny high pings, thinning out,
/// as the paper flutters down.
/// </summary>
public static class ConfettiBurst
{
    private const float Seconds = 0.9f;
    private const int Sparkles = 26;
    private const float SparkleSeconds = 0.08f;

    public static float[] Render()
    {
        var samples = new float[SampleTime.Samples(Seconds)];
        new FilteredNoise(Seed: 51, new Glide(7000f, 900f), Envelope.Struck(0.025f), HighPass: Glide.Steady(300f)).AddTo(samples, 0f, 0.2f);
        new Tone(Waveform.Sine, new Glide(170f, 60f), Envelope.Struck(0.05f), 0.8f).AddTo(samples, 0f, 0.2f);

        var scatter = new SeededNoise(52);
        var latest = Seconds - SparkleSeconds;
        for (var i = 0; i < Sparkles; i++)
        {
            // Squaring the spread crowds the pings near the pop, as most of the paper lands early.
            var spread = (scatter.Next() + 1f) * 0.5f;
            var start = 0.02f + spread * spread * (latest - 0.02f);
            var ping = new Tone(Waveform.Sine, Glide.Steady(scatter.Range(2200f, 5200f)), Envelope.Struck(0.015f), scatter.Range(0.2f, 0.45f));
            ping.AddTo(samples, start, SparkleSeconds);
        }
        return samples;
    }
}

/*
 * Pushes synthetic signals through an OutputStage and checks the samples it leaves in the buffer:
 * the peak limit, the master gain, the recovery after a burst and the pause fade. Each test wraps
 * a function of the sample index in a SignalMixer, and Play pulls it through the one _stage field
 * chunk by chunk. The stage's limiter and fade state therefore carries from one Play call to the
 * next within a test, while xUnit builds a new instance, and so a new stage, for each test case.
 */
using Holdout.Desktop.Audio;

namespace Holdout.Desktop.Tests.Audio;

public class OutputStageTests
{
    private const int Rate = 44100;
    private readonly OutputStage _stage = new(Rate);

    /// <summary>-1 dBFS: nothing the game plays may go past it.</summary>
    private static readonly float FullScaleRule = MathF.Pow(10f, -1f / 20f);

    public static TheoryData<string> LoudSignals => new() { "ten voices of one pop", "a spike after silence", "a square at four times full scale", "a sine swelling to twenty times full scale" };

    /// <summary>
    /// The names must match LoudSignals letter for letter, as any other throws. The spike is a
    /// single sample of 100 at index 4410, so the limiter gets no gradual rise to follow.
    /// </summary>
    private static Func<int, float> Signal(string name) => name switch
    {
        "ten voices of one pop" => i => 10f * 0.35f * MathF.Sin(i * 0.07f) * MathF.Exp(-i / 2000f),
        "a spike after silence" => i => i == Rate / 10 ? 100f : 0f,
        "a square at four times full scale" => i => (i / 50 % 2 == 0) ? 4f : -4f,
        "a sine swelling to twenty times full scale" => i => 20f * i / Rate * MathF.Sin(i * 0.03f),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    [Theory]
    [MemberData(nameof(LoudSignals))]
    public void Nothing_however_loud_reaches_full_scale(string signal)
    {
        var mixer = new SignalMixer(Signal(signal));

        var heard = Play(mixer, Rate);

        Assert.All(heard, sample => Assert.True(MathF.Abs(sample) <= FullScaleRule, $"{sample} is past -1 dBFS"));
        // Without this lower bound a stage that muted everything would pass the check above.
        Assert.True(heard.Max(MathF.Abs) > SoftLimiter.Threshold, "the limiter turned the sound down further than it needed");
    }

    [Fact]
    public void A_sound_below_the_threshold_passes_at_the_master_gain_untouched()
    {
        var heard = Play(new SignalMixer(i => 0.6f * MathF.Sin(i * 0.05f)), 4096);

        for (var i = 0; i < heard.Length; i++) Assert.Equal(OutputStage.MasterGain * 0.6f * MathF.Sin(i * 0.05f), heard[i], 1e-6f);
    }

    [Fact]
    public void After_a_loud_burst_the_gain_comes_back_within_a_few_release_times()
    {
        var burst = Rate / 20;
        var mixer = new SignalMixer(i => i < burst ? 4f * MathF.Sin(i * 0.05f) : 0.3f * MathF.Sin(i * 0.05f));

        var heard = Play(mixer, Rate);

        // Must stay below Rate, since Max throws on an empty span's array.
        var recovered = burst + (int)(5 * SoftLimiter.ReleaseSeconds * Rate);
        // A peak is taken because single samples of the sine pass through zero.
        var quietPeak = heard.AsSpan(recovered).ToArray().Max(MathF.Abs);
        Assert.Equal(OutputStage.MasterGain * 0.3f, quietPeak, 2);
    }

    [Fact]
    public void A_pause_fades_to_silence_and_holds_the_voices_until_it_ends()
    {
        var mixer = new SignalMixer(_ => 0.5f);
        Play(mixer, 1024);

        _stage.Paused = true;
        var fading = Play(mixer, 2048);
        // Taken once the fade is over, so any later growth of Position means a paused stage still
        // pulls from the mixer and uses up its voices.
        var asked = mixer.Position;
        var paused = Play(mixer, 8192);

        var fadeSamples = (int)(OutputStage.PauseFadeSeconds * Rate);
        // One sample beyond the computed length is allowed for rounding.
        Assert.True(fading[(fadeSamples + 1)..].All(sample => sample == 0f), "still sounding after the fade");
        Assert.True(fading.Zip(fading.Skip(1)).All(pair => pair.Second <= pair.First), "the fade does not fall steadily");
        Assert.All(paused, sample => Assert.Equal(0f, sample));
        Assert.Equal(asked, mixer.Position);

        _stage.Paused = false;
        var resumed = Play(mixer, 2048);
        Assert.Equal(OutputStage.MasterGain * 0.5f, resumed[^1], 1e-6f);
        Assert.True(resumed[0] < resumed[^1] / 10, "the sound comes back with a jump");
    }

    /// <summary>
    /// The last chunk may be short: 44100 samples make 21 chunks of 2048 and one of 1092.
    /// </summary>
    private float[] Play(SignalMixer mixer, int samples)
    {
        var heard = new float[samples];
        // In the device's chunks, so the limiter's and the fade's state carry across refills as they do in play.
        for (var start = 0; start < samples; start += 2048) _stage.Fill(heard.AsSpan(start, Math.Min(2048, samples - start)), mixer);
        return heard;
    }

    /// <summary>A mixer playing one endless signal, counting how far it has been asked.</summary>
    private sealed class SignalMixer(Func<int, float> signal) : IAudioMixer
    {
        public int Position { get; private set; }

        public void Mix(Span<float> buffer)
        {
            // Adds to what the buffer holds, so the signal comes out exact only if the buffer
            // arrives zeroed.
            for (var i = 0; i < buffer.Length; i++) buffer[i] += signal(Position++);
        }
    }
}

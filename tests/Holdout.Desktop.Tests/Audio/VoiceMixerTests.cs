/*
 * Checks VoiceMixer from the game's side: the engine gets the mixer as its audio output, an
 * AudioSource starts voices, and Mix pulls the samples a device would hear. Voices advance with
 * every Mix call, so the order and length of the calls decide which part of a clip comes next. The
 * tiny device rate and the four-sample ramp let each expected sample be worked out by hand.
 */
using Holdout.Desktop.Audio;
using Holdout.Engine;

namespace Holdout.Desktop.Tests.Audio;

public class VoiceMixerTests : IDisposable
{
    /// <summary>
    /// One device sample lasts 0.125 seconds.
    /// </summary>
    private const int DeviceRate = 8;
    private readonly VoiceMixer _mixer = new(DeviceRate);
    private readonly GameEngine _engine;
    private readonly AudioSource _source;

    public VoiceMixerTests()
    {
        _engine = new GameEngine(new EngineOptions { Seed = 1, Log = new Log(new MemoryLogSink()), AudioOutput = _mixer });
        _source = _engine.CreateObject("Speaker").AddComponent<AudioSource>();
    }

    /// <summary>Four samples a second at 8 samples a second for the device: each sample is heard twice, the second time halfway to the next.</summary>
    private static AudioClip Ramp(int sampleRate = DeviceRate) => new("Ramp", [0.1f, 0.2f, 0.3f, 0.4f], sampleRate);

    private float[] Mix(int samples)
    {
        var buffer = new float[samples];
        _mixer.Mix(buffer);
        return buffer;
    }

    /// <summary>
    /// Everything is set before the source starts, and from is in seconds, not samples.
    /// </summary>
    private void Play(AudioClip clip, float volume = 1f, float pitch = 1f, bool loop = false, float from = 0f)
    {
        _source.Clip = clip;
        _source.Volume = volume;
        _source.Pitch = pitch;
        _source.Loop = loop;
        _source.Time = from;
        _source.Play();
    }

    /// <summary>
    /// The step through the clip is pitch times clip rate over device rate. Pitch 2 reads samples 0
    /// and 2, giving 0.1 and 0.3 before the end; a step of one half reads between samples, giving
    /// 0.1, 0.15, 0.2. Half the clip rate and half the pitch give the same step, hence the same row
    /// of results.
    /// </summary>
    public static TheoryData<float, float, int, float[]> Playbacks => new()
    {
        // volume, pitch, clip rate: what the device hears (a clip that does not loop ends in silence)
        { 1f, 1f, DeviceRate, [0.1f, 0.2f, 0.3f, 0.4f, 0f, 0f] },
        { 0.5f, 1f, DeviceRate, [0.05f, 0.1f, 0.15f, 0.2f, 0f, 0f] },
        { 1f, 2f, DeviceRate, [0.1f, 0.3f, 0f, 0f, 0f, 0f] },
        { 1f, 1f, DeviceRate / 2, [0.1f, 0.15f, 0.2f, 0.25f, 0.3f, 0.35f] },
        { 1f, 0.5f, DeviceRate, [0.1f, 0.15f, 0.2f, 0.25f, 0.3f, 0.35f] },
    };

    [Theory]
    [MemberData(nameof(Playbacks))]
    public void A_voice_is_heard_at_its_volume_and_at_its_pitch_in_the_device_rate(float volume, float pitch, int clipRate, float[] heard)
    {
        Play(Ramp(clipRate), volume, pitch);

        Assert.Equal(heard, Mix(heard.Length), Tolerance);
    }

    [Fact]
    public void A_looping_voice_wraps_around_across_mixes()
    {
        Play(Ramp(), loop: true);

        // Stops one sample short of the end, so the next mix has to pick up at 0.4 and then wrap.
        Assert.Equal([0.1f, 0.2f, 0.3f], Mix(3), Tolerance);
        Assert.Equal([0.4f, 0.1f, 0.2f, 0.3f, 0.4f, 0.1f], Mix(6), Tolerance);
    }

    [Fact]
    public void A_voice_that_has_played_to_its_end_is_not_heard_again()
    {
        Play(Ramp());
        Mix(4);

        Assert.All(Mix(4), sample => Assert.Equal(0f, sample));
    }

    [Fact]
    public void A_voice_starts_where_the_source_asked_and_voices_add_up()
    {
        Play(Ramp(), from: 2f / DeviceRate);
        _source.PlayOneShot(Ramp(), 0.5f);

        // The source starts at 0.25 seconds, which is sample 2, and gives 0.3, 0.4 and silence.
        // The one-shot at half volume gives 0.05, 0.1, 0.15, 0.2, and the sums are what is heard.
        Assert.Equal([0.35f, 0.5f, 0.15f, 0.2f], Mix(4), Tolerance);
    }

    [Fact]
    public void A_ringing_one_shot_keeps_its_pitch_when_the_source_is_set_for_the_next()
    {
        _source.Pitch = 2f;
        _source.PlayOneShot(Ramp());
        Assert.Equal([0.1f], Mix(1), Tolerance);

        _source.Pitch = 1f;

        // Still at pitch 2 the voice moves from sample 0 to sample 2; had it taken the new pitch,
        // 0.2 would come first.
        Assert.Equal([0.3f, 0f], Mix(2), Tolerance);
    }

    [Fact]
    public void Volume_and_master_volume_changes_are_heard_from_the_next_mix()
    {
        Play(Ramp(), loop: true);
        Mix(1);

        _engine.Audio.MasterVolume = 0.5f;
        _source.Volume = 0.5f;

        // The two volumes multiply to 0.25, applied to samples 0.2 and 0.3.
        Assert.Equal([0.05f, 0.075f], Mix(2), Tolerance);
    }

    [Fact]
    public void A_stopped_voice_falls_silent_while_the_others_play_on()
    {
        var other = _engine.CreateObject("Other Speaker").AddComponent<AudioSource>();
        other.Clip = Ramp();
        other.Loop = true;
        other.Play();
        Play(Ramp(), loop: true);

        _source.Stop();

        // Both voices loop the same ramp, so a stopped voice still sounding would double these
        // values.
        Assert.Equal([0.1f, 0.2f], Mix(2), Tolerance);
    }

    private static readonly FloatTolerance Tolerance = new();

    private sealed class FloatTolerance : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-5f;
        /// <summary>
        /// Values within the tolerance count as equal, so they must share a hash code; one constant
        /// ensures that.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }

    public void Dispose() => _engine.Dispose();
}

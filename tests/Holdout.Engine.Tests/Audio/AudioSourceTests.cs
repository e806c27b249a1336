/*
 * Plays clips through AudioSource components on a real engine whose output records what it is
 * given. xunit makes a new instance for each test, so the engine, source, output and log built in
 * the constructor are not shared between tests. Sounds move on as a test advances the engine with
 * Seconds. The tests then compare three views: Played, which keeps sounds after they end,
 * Sounding, which holds those still going, and the engine's Voices, which show live volume, pitch
 * and position.
 */
namespace Holdout.Engine.Tests.Audio;

/// <summary>
/// Tests in one xunit collection do not run in parallel with each other.
/// </summary>
[Collection(AllocationCounting.Name)]
public class AudioSourceTests : IDisposable
{
    private readonly RecordingAudioOutput _output = new();
    private readonly MemoryLogSink _log = new();
    private readonly GameEngine _engine;
    private readonly AudioSource _source;
    /// <summary>
    /// Holds as many samples as the default rate plays in a second, so at pitch 1 positions in
    /// seconds are also fractions of the clip.
    /// </summary>
    private static readonly AudioClip OneSecond = new("Knock", new float[AudioClip.DefaultSampleRate]);

    public AudioSourceTests()
    {
        _engine = new GameEngine(new EngineOptions { Seed = 1, Log = new Log(_log), AudioOutput = _output });
        _source = _engine.CreateObject("SoundEffectAudioSource").AddComponent<AudioSource>();
    }

    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(0f, 0f)]
    public void A_one_shot_is_recorded_with_its_source_time_pitch_and_the_volume_heard(float master, float heard)
    {
        _engine.Audio.MasterVolume = master;
        _source.Pitch = 1.2f;
        _engine.Seconds(0.5f);

        // The volume heard is the master times the one-shot's own scale: 0.5 x 0.5 = 0.25. At a
        // master of 0 the sound is still started and recorded, with volume 0.
        _source.PlayOneShot(OneSecond, 0.5f);

        Assert.Equal(new PlayedSound(_engine.Time.Time, "SoundEffectAudioSource", OneSecond, heard, 1.2f, false, true), _output.Played.Single());
    }

    [Fact]
    public void A_voice_that_ended_carries_the_next_sound_with_that_sound_s_own_values()
    {
        var loud = _engine.CreateObject("LoudSource").AddComponent<AudioSource>();
        loud.Pitch = 0.8f;
        _source.PlayOneShot(OneSecond, 0.5f);
        var first = _engine.Audio.Voices.Single();
        // Outlasts the one-second clip, so its voice is free before the other source plays.
        _engine.Seconds(1.1f);
        Assert.Empty(_output.Sounding);

        loud.Clip = new AudioClip("Bang", new float[AudioClip.DefaultSampleRate / 2]);
        loud.Loop = true;
        loud.Play();

        var again = _engine.Audio.Voices.Single();
        // The voice object passes from one source to another, so a reference kept after its sound
        // has ended may describe a different sound. Whatever the one-shot left behind must be
        // replaced: its scale of 0.5 becomes 1, its pitch 0.8, and its position returns to 0.
        Assert.Same(first, again);
        Assert.Equal((loud, "Bang", false, true, 1f, 0.8f, 0.0), (again.Source, again.Clip.Name, again.IsOneShot, again.Loop, again.VolumeScale, again.Pitch, again.Position));
        Assert.Equal(_engine.Time.Time, again.StartTime);
        Assert.Equal(2, _output.Played.Count);
    }

    [Fact]
    public void Sounds_played_once_the_first_ones_have_ended_allocate_nothing()
    {
        // An engine of its own, without the recording output, keeps the recorder's work out of the
        // count.
        using var engine = new GameEngine(new EngineOptions { Seed = 1, Log = new Log(_log) });
        var source = engine.CreateObject("Source").AddComponent<AudioSource>();
        // Two rounds make the voices and compile the path that takes them up again.
        for (var round = 0; round < 2; round++)
        {
            // Two sounds overlap in each round because the measured part also plays two at once; a
            // single voice left over would force a new one to be made there.
            source.PlayOneShot(OneSecond);
            source.PlayOneShot(OneSecond);
            engine.Seconds(1.1f);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        source.PlayOneShot(OneSecond);
        source.PlayOneShot(OneSecond, 0.5f);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(2, engine.Audio.Voices.Count);
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void The_master_volume_applies_at_once_to_what_is_already_playing()
    {
        _source.Clip = OneSecond;
        _source.Volume = 0.8f;
        _source.Play();

        _engine.Audio.MasterVolume = 0f;

        // Volume is read with no step in between, so it must follow the master directly. The voice
        // goes on at volume 0, which is why raising the master brings it back at 0.5 x 0.8 = 0.4.
        Assert.Equal(0f, _engine.Audio.Voices.Single().Volume);
        _engine.Audio.MasterVolume = 0.5f;
        Assert.Equal(0.4f, _engine.Audio.Voices.Single().Volume, 5);
    }

    [Fact]
    public void A_clip_plays_to_its_end_and_stops_unless_it_loops()
    {
        _source.Clip = OneSecond;
        _source.Play();
        _engine.Seconds(0.5f);
        Assert.True(_source.IsPlaying);
        Assert.Equal(0.5f, _source.Time, 3);

        // Brings the total to 1.1 s, past the end of the clip; a stopped source then reads 0 and
        // not the clip's length.
        _engine.Seconds(0.6f);

        Assert.False(_source.IsPlaying);
        Assert.Empty(_output.Sounding);
        Assert.Equal(0f, _source.Time);
    }

    [Fact]
    public void A_looping_clip_wraps_around()
    {
        _source.Clip = OneSecond;
        _source.Loop = true;
        _source.Play();

        _engine.Seconds(2.25f);

        Assert.True(_source.IsPlaying);
        // 2.25 s is two full passes of the one-second clip and 0.25 s of the third.
        Assert.Equal(0.25f, _source.Time, 3);
    }

    [Fact]
    public void The_pitch_sets_the_playback_speed()
    {
        _source.Clip = OneSecond;
        _source.Pitch = 2f;
        _source.Play();

        _engine.Seconds(0.25f);

        // 0.25 s at pitch 2 covers 0.5 s of the clip: Time is a position in the clip, not time
        // elapsed.
        Assert.Equal(0.5f, _source.Time, 3);
    }

    [Fact]
    public void A_one_shot_keeps_the_pitch_it_began_with_while_the_clip_follows_the_source()
    {
        _source.Clip = OneSecond;
        _source.Pitch = 2f;
        _source.Play();
        _source.PlayOneShot(OneSecond);

        // Changed after both sounds have begun. In the next 0.25 s the one-shot, still at 2,
        // reaches 0.5, while the clip, now at 1, reaches 0.25.
        _source.Pitch = 1f;
        _engine.Seconds(0.25f);

        var oneShot = _engine.Audio.Voices.Single(voice => voice.IsOneShot);
        var clip = _engine.Audio.Voices.Single(voice => !voice.IsOneShot);
        Assert.Equal((2f, 0.5), (oneShot.Pitch, Math.Round(oneShot.Position, 3)));
        Assert.Equal((1f, 0.25), (clip.Pitch, Math.Round(clip.Position, 3)));
    }

    [Fact]
    public void One_shots_overlap_on_one_source_and_stop_together()
    {
        _source.PlayOneShot(OneSecond);
        _source.PlayOneShot(OneSecond);
        Assert.Equal(2, _output.Sounding.Count);

        _source.Stop();

        Assert.False(_source.IsPlaying);
        Assert.Empty(_output.Sounding);
        // Stopping clears what is sounding but not the record of what was started.
        Assert.Equal(2, _output.Played.Count);
    }

    [Fact]
    public void Play_starts_from_the_position_set_and_moving_a_playing_clip_starts_a_new_voice()
    {
        _source.Clip = OneSecond;
        _source.Time = 0.5f;
        _source.Play();
        Assert.Equal(0.5, _engine.Audio.Voices.Single().Position);

        // A seek during play replaces the voice: one is sounding afterwards, yet two were started,
        // so a voice fetched before the seek is out of date.
        _source.Time = 0f;

        Assert.Equal(0.0, _output.Sounding.Single().Position);
        Assert.Equal(2, _output.Played.Count);
    }

    [Fact]
    public void Disabling_a_source_silences_it_and_a_disabled_source_cannot_play()
    {
        _source.Clip = OneSecond;
        _source.Play();

        _source.Enabled = false;
        Assert.False(_source.IsPlaying);

        _source.Play();
        Assert.False(_source.IsPlaying);
        // The whole test logs one warning, so the refused Play reports itself and disabling a
        // playing source does not.
        Assert.Single(_log.Messages(LogLevel.Warning));
    }

    public void Dispose() => _engine.Dispose();
}

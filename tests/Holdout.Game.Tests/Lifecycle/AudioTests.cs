/*
 * Checks how TovraAudio plays effects and music, and how its two stored switches act on them.
 * StartAudio builds the component with known clips and runs one frame; the tests then call it and
 * read the result from AudioOutput, which lists what was played, from the audio sources, or from
 * the Store. A test that needs a switch off must write it to the Store before StartAudio. Time
 * passes only through Step, so fades and loops are measured in frames.
 */
using Holdout.Engine;
using Holdout.Game.Lifecycle;
using Holdout.Game.Tests.Support;

namespace Holdout.Game.Tests.Lifecycle;

public sealed class AudioTests : GameTest
{
    /// <summary>
    /// The samples are all zero, since only the length matters: seconds times the sample rate gives
    /// the array size.
    /// </summary>
    private static AudioClip Clip(string name, float seconds = 1f) => new(name, new float[(int)(AudioClip.DefaultSampleRate * seconds)]);

    private readonly AudioClip _music = Clip("Music", 30f);
    private readonly AudioClip _drop = Clip("Drop");
    private readonly AudioClip _putBack = Clip("PutBack");

    /// <summary>
    /// Assigns clips for drop, put-back, moan and music only. Other kinds, such as Win, stay
    /// without a clip, and one test relies on that.
    /// </summary>
    private TovraAudio StartAudio()
    {
        var audio = CreateEngine().CreateObject("Framework").AddComponent<TovraAudio>(a =>
        {
            a.musicClip = _music;
            a.dropClip = _drop;
            a.putBackClip = _putBack;
            a.zombieMoanClips = [Clip("Moan1"), Clip("Moan2")];
        });
        Step();
        return audio;
    }

    /// <summary>
    /// Evaluated anew on each enumeration, so it reflects what has been played up to that point.
    /// Music is left out because it is not played as a one-shot.
    /// </summary>
    private IEnumerable<PlayedSound> Effects => AudioOutput.Played.Where(p => p.IsOneShot);

    [Fact]
    public void A_first_run_stores_both_settings_on_and_sets_the_master_volume_to_one()
    {
        var audio = StartAudio();

        Assert.True(audio.IsSoundFxActive && audio.IsMusicActive);
        Assert.Equal(1, Store.GetInt(TovraAudio.SoundFxKey));
        Assert.Equal(1, Store.GetInt(TovraAudio.MusicKey));
        Assert.Equal(1f, Engine.Audio.MasterVolume);
    }

    [Fact]
    public void The_sources_are_children_named_after_their_role()
    {
        var audio = StartAudio();
        // The order matters as well as the names: other tests reach the first music source as
        // child 0.
        Assert.Equal(["MusicAudioSource1", "MusicAudioSource2", "SoundEffectAudioSource"], audio.Object.Children.Select(c => c.Name));
    }

    [Fact]
    public void A_given_pitch_is_played_exactly_and_a_pitch_of_zero_varies_around_the_default()
    {
        var audio = StartAudio();

        audio.PlaySound(SoundTypes.PutBack, 1f);
        // Twenty plays make it practically certain that at least two random pitches differ, which
        // the last assertion needs.
        for (var i = 0; i < 20; i++) audio.PlaySound(SoundTypes.Drop, 0f);

        var effects = Effects.ToList();
        Assert.Equal(1f, effects[0].Pitch);
        Assert.Equal(0.5f, effects[0].Volume);
        Assert.All(effects.Skip(1), e =>
        {
            Assert.Same(_drop, e.Clip);
            Assert.InRange(e.Pitch, 0.9f, 1.1f);
        });
        Assert.True(effects.Skip(1).Select(e => e.Pitch).Distinct().Count() > 1);
    }

    [Fact]
    public void A_moan_is_one_of_the_moan_clips_and_a_kind_outside_the_list_or_without_a_clip_plays_nothing()
    {
        var audio = StartAudio();

        audio.PlaySound(SoundTypes.Moan, 0f);
        // The cast gives a value outside the list of kinds, while Win below is a listed kind whose
        // clip was not set. Both must be ignored without an exception.
        audio.PlaySound((SoundTypes)8, 0f);
        audio.PlaySound(SoundTypes.Win, 0f);

        Assert.StartsWith("Moan", Assert.Single(Effects).Clip.Name);
    }

    [Fact]
    public void With_effects_off_nothing_plays_and_the_master_volume_silences_the_music_too()
    {
        Store.SetInt(TovraAudio.SoundFxKey, 0);
        var audio = StartAudio();

        audio.PlaySound(SoundTypes.Drop, 0f);
        audio.PlaySoundEffect(_drop, 1f);
        audio.PlayMusic(0f, 0f);

        Assert.Empty(Effects);
        Assert.Equal(0f, Engine.Audio.MasterVolume);
        // The music is still started and recorded, only at volume 0, so silence here does not mean
        // that nothing was played.
        Assert.Equal(0f, Assert.Single(AudioOutput.Played).Volume);
    }

    [Fact]
    public void The_music_loops_on_the_first_source_and_a_second_start_changes_nothing()
    {
        var audio = StartAudio();

        audio.PlayMusic(0f, 0f);
        audio.PlayMusic(0f, 0f);
        // 35 seconds at 60 frames each run past the end of the 30-second clip, so a source still
        // sounding afterwards must have looped.
        Step(60 * 35);

        var music = Assert.Single(AudioOutput.Played);
        // Zero for both arguments yields volume 1 and pitch 1, so zero stands for the default
        // rather than for silence.
        Assert.Equal(("MusicAudioSource1", 1f, 1f, true), (music.Source, music.Volume, music.Pitch, music.Loop));
        Assert.Single(AudioOutput.Sounding);
    }

    [Fact]
    public void A_new_piece_cross_fades_over_the_playing_one_and_music_asked_for_meanwhile_waits()
    {
        var audio = StartAudio();
        audio.PlayMusic(0f, 0f);
        var next = Clip("NextMusic", 30f);
        audio.musicClip = next;

        audio.PlayMusic(0.8f, 0f);
        // Requested in the middle of the fade. This clip must not show up in the list of played
        // sounds at the end.
        audio.musicClip = Clip("Third", 30f);
        audio.PlayMusic(0f, 0f);
        // After 60 frames both sources play and the new one is still below its target of 0.8.
        // After 121 frames the old one has stopped, so the fade lasts between one and about two
        // seconds.
        Step(60);

        var sources = audio.Object.Children.Select(c => c.GetComponent<AudioSource>()!).ToArray();
        Assert.True(sources[0].IsPlaying && sources[1].IsPlaying);
        Assert.InRange(sources[1].Volume, 0.01f, 0.79f);

        Step(61);

        Assert.False(sources[0].IsPlaying);
        Assert.Equal(0.8f, sources[1].Volume, 3);
        Assert.Equal(["Music", "NextMusic"], AudioOutput.Played.Select(p => p.Clip.Name));
    }

    [Fact]
    public void The_music_switch_silences_the_music_where_it_stands_and_brings_it_back_there()
    {
        var audio = StartAudio();
        audio.PlayMusic(0f, 0f);
        Step(60);
        var source = audio.Object.Children[0].GetComponent<AudioSource>()!;

        audio.IsMusicActive = false;
        Step(60);
        Assert.Equal(0f, source.Volume);
        Assert.True(source.IsPlaying);
        // One second before the switch and one second after it make about 2. The source keeps
        // running while muted, so the music returns at this position and not where it was
        // silenced.
        var positionWhenBack = source.Time;

        audio.IsMusicActive = true;

        Assert.Equal(1f, source.Volume);
        Assert.InRange(positionWhenBack, 1.9f, 2.1f);
        Assert.Equal(1, Store.GetInt(TovraAudio.MusicKey));
    }

    [Fact]
    public void Music_started_with_the_switch_off_counts_as_playing_and_is_heard_once_turned_on()
    {
        Store.SetInt(TovraAudio.MusicKey, 0);
        var audio = StartAudio();

        audio.PlayMusic(0f, 0f);
        Assert.Equal(0f, Assert.Single(AudioOutput.Played).Volume);
        // A second start while muted must be ignored too; otherwise two entries would be listed
        // below.
        audio.PlayMusic(0f, 0f);
        audio.IsMusicActive = true;

        Assert.Single(AudioOutput.Played);
        Assert.Equal(1f, audio.Object.Children[0].GetComponent<AudioSource>()!.Volume);
    }
}

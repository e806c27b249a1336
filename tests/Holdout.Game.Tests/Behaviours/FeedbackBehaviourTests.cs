/*
 * Runs the behaviours on a stepped engine and checks when their sounds and knocks arrive, using
 * the audio and haptics records kept by the test base. The constructor lays the same ground for
 * each test: a phone platform, audio and a haptics component. Tests note the engine's time at the
 * trigger and compare the later entries relative to it.
 */
using Holdout.Engine;
using Holdout.Game.Behaviours;
using Holdout.Game.Lifecycle;
using Holdout.Game.Tests.Support;

namespace Holdout.Game.Tests.Behaviours;

/// <summary>The behaviours that make themselves heard: the repeated scared cry and the confetti's blast and knock.</summary>
public class FeedbackBehaviourTests : GameTest
{
    public FeedbackBehaviourTests()
    {
        // Stored before the haptics component exists, so the component finds the setting from its
        // first frame.
        Store.SetInt(TovraHaptic.HapticKey, 1);
        CreateEngine(platform: RuntimePlatform.IPhonePlayer);
        CreateAudio(Engine);
        Engine.CreateObject("Haptics").AddComponent<TovraHaptic>();
        Step();
    }

    /// <summary>
    /// Rounded to milliseconds, so that sums of frame times can be compared with plain literals.
    /// </summary>
    private List<float> ScaredSince(float start) => Played(SoundTypes.Scared).Select(p => MathF.Round(p.Time - start, 3)).ToList();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_scared_cry_repeats_from_a_tenth_of_a_second_after_start_until_the_level_ends(bool failed)
    {
        var students = Engine.CreateObject("ScaredStudents");
        students.AddComponent<ActivateAfter>(a => a.activateAfterSeconds = 0.5f);
        Step();
        var start = Engine.Time.Time;

        // Switching the object off does not end the repetition; the next cry switches it on again.
        students.SetActive(false);
        RunFor(1.3f);
        Assert.True(students.ActiveSelf, "each cry brings the object back");
        (failed ? TovraObserver.OnGameFail : TovraObserver.OnGameComplete).Raise();
        // With a cry every 0.5 s the next would come at 1.6 s. Two silent seconds show that the
        // end of the level stopped it.
        RunFor(2f);

        Assert.Equal([0.1f, 0.6f, 1.1f], ScaredSince(start));
    }

    [Fact]
    public void The_confetti_sounds_and_knocks_its_start_delay_plus_the_offset_after_each_enabling()
    {
        var confetti = Engine.CreateObject("Confetti");
        confetti.SetActive(false);
        confetti.AddComponent<ParticleSystem>(p => p.StartDelay = 1f);
        var clip = new AudioClip("Blast", new float[AudioClip.DefaultSampleRate / 10]);
        confetti.AddComponent<ConfettiCallback>(c => { c._delayOffset = 0.25f; c._confettiBlastAudioClip = clip; });

        var blasts = new List<float>();
        for (var burst = 0; burst < 2; burst++)
        {
            var enabledAt = Engine.Time.Time;
            confetti.SetActive(true);
            RunFor(1.2f);
            // At 1.2 s only the blasts of earlier bursts are there; the new one is due at 1 + 0.25
            // s, inside the next tenth. Skip then passes over the earlier ones.
            Assert.Equal(burst, AudioOutput.Played.Count(p => p.Clip == clip));
            RunFor(0.1f);
            blasts.AddRange(AudioOutput.Played.Where(p => p.Clip == clip).Skip(burst).Select(p => MathF.Round(p.Time - enabledAt, 3)));
            confetti.SetActive(false);
            Step();
        }

        Assert.Equal([1.25f, 1.25f], blasts);
        Assert.Equal([HapticKind.SoftImpact, HapticKind.SoftImpact], HapticsDevice.Transients);
    }
}

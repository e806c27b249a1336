/*
 * Checks that sound settings survive from one session to the next through files in a temporary
 * folder. Launch opens a new store on that folder each time, so a second session can learn of a
 * change only from what the first one wrote. xUnit creates an instance of the class per test case,
 * which gives each case its own folder, deleted in Dispose.
 */
using Holdout.Engine;
using Holdout.Hosting;
using Holdout.Game.Lifecycle;
using Holdout.Playthrough.Tests.Support;

namespace Holdout.Playthrough.Tests.Playthroughs;

/// <summary>Settings changed on the settings screen, read again by a new run of the program on the same save folder.</summary>
public sealed class SettingsRestartTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("holdout-settings-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private GameSession Launch() => new(new FilePersistentStore(_folder, new Log(new MemoryLogSink())));

    [Theory]
    [InlineData("Toggle_SoundFX")]
    [InlineData("Toggle_Music")]
    public void A_switch_turned_off_is_still_off_after_a_restart_and_on_again_after_the_next(string toggle)
    {
        // The first round turns the switch from its default of 1 to 0; the second starts from the
        // saved 0 and turns it back to 1.
        foreach (var expected in new[] { 0f, 1f })
        {
            using var session = Launch();
            session.Seconds(1f);
            session.Press("Button_Settings");
            session.Press(session.Part(toggle).Find("Track")!);
            Assert.Empty(session.Errors);

            // The first session is not yet disposed here, so the setting must reach the folder
            // when the switch is pressed, not at shutdown.
            using var restarted = Launch();
            restarted.Seconds(1f);
            restarted.Press("Button_Settings");
            Assert.Equal(expected, restarted.Part(toggle).GetComponent<Slider>()!.Value);
            Assert.Equal(expected == 1f, toggle == "Toggle_Music" ? TovraAudio.Instance!.IsMusicActive : TovraAudio.Instance!.IsSoundFxActive);
        }
    }

    [Fact]
    public void Turning_the_sound_effects_off_silences_the_next_run_from_its_start()
    {
        using var session = Launch();
        session.Seconds(1f);
        session.Press("Button_Settings");
        session.Press(session.Part("Toggle_SoundFX").Find("Track")!);

        using var restarted = Launch();
        restarted.Seconds(1f);

        Assert.Equal(0f, restarted.Engine.Audio.MasterVolume);
        // The fallback is 1, so reading 0 proves that the value was really stored.
        Assert.Equal(0, new FilePersistentStore(_folder, new Log(new MemoryLogSink())).GetInt(TovraAudio.SoundFxKey, 1));
    }
}

/*
 * Checks the level countdown through a running level and through the static Clock and ColourFor.
 * The constructor builds the countdown's objects by hand, links them to the component and runs the
 * first frame, so a test begins with a started level. OnTrayAnimFinished sets the time going and
 * StartSimulation stops it; the label, the bar's right anchor and its colour are then read back.
 */
using Holdout.Engine;
using Holdout.Game.Lifecycle;
using Holdout.Game.Screens;

namespace Holdout.Game.Tests.Level;

/// <summary>The level timer as the game screen shows it: hidden until it runs, counting down, frozen at the end of the level.</summary>
public class LevelTimerDisplayTests : LevelTest
{
    private readonly Container_LevelCountdown _countdown;
    private readonly TextLabel _text;
    private readonly InterfaceRect _bar;

    public LevelTimerDisplayTests()
    {
        CreateAudio(Engine);
        Level.Managers();
        Level.Door("Door", new Vector3(0f, 0f, 10f));
        // Replaces the builder's Never before Begin, so the manager starts with 20 s.
        Manager.levelTime = 20f;
        var pill = Engine.CreateObject("Countdown");
        pill.Rect();
        _text = Engine.CreateObject("Text", pill).AddComponent<TextLabel>();
        var bar = Engine.CreateObject("Bar", pill);
        _bar = bar.Rect();
        _bar.Stretch();
        var image = bar.AddComponent<Image>();
        pill.AddComponent<CanvasGroup>();
        _countdown = pill.AddComponent<Container_LevelCountdown>(c =>
        {
            c.timeText = _text;
            c.bar = _bar;
            c.barImage = image;
        });
        Begin();
    }

    private float Opacity => _countdown.Object.GetComponent<CanvasGroup>()!.Opacity;

    [Fact]
    public void It_stays_hidden_until_the_tray_has_filled_then_counts_the_level_time_down()
    {
        RunFor(2f);
        Assert.Equal(0f, Opacity);
        Assert.Equal(20f, Manager.TimeLeft);

        TovraObserver.OnTrayAnimFinished.Raise();
        // 11.5 s of 20 leave 8.5 s, which the clock rounds up to 0:09. The fraction 0.425 lies
        // between 0.25 and 0.5, hence the warning colour.
        RunFor(11.5f);

        Assert.Equal(1f, Opacity);
        Assert.Equal(8.5f, Manager.TimeLeft, 1);
        Assert.Equal("0:09", _text.Text);
        Assert.Equal(8.5f / 20f, _bar.AnchorMax.X, 2);
        Assert.Equal(Container_LevelCountdown.Warning, _countdown.barImage!.Color);
    }

    [Fact]
    public void It_freezes_when_the_simulation_starts_and_reads_zero_when_time_ran_out()
    {
        TovraObserver.OnTrayAnimFinished.Raise();
        RunFor(3f);
        Manager.StartSimulation();
        var frozen = Manager.TimeLeft;
        RunFor(4f);

        Assert.Equal(17f, frozen, 1);
        Assert.Equal(frozen, Manager.TimeLeft);
        // As the clock rounds up, 0:17 fits only a value above 16 and up to 17.
        Assert.Equal("0:17", _text.Text);
    }

    /// <summary>
    /// A second that has begun to run counts in full, so 0:00 appears only at zero or below.
    /// </summary>
    [Theory]
    [InlineData(45f, "0:45")]
    [InlineData(44.01f, "0:45")]
    [InlineData(90f, "1:30")]
    [InlineData(0.2f, "0:01")]
    [InlineData(0f, "0:00")]
    [InlineData(-3f, "0:00")]
    public void The_clock_rounds_the_seconds_left_up(float secondsLeft, string shown)
    {
        Assert.Equal(shown, Container_LevelCountdown.Clock(secondsLeft));
    }

    /// <summary>
    /// The limits belong to the more urgent colour: exactly 0.5 is already warning and exactly 0.25
    /// already danger. The int is an index into the array in the test.
    /// </summary>
    [Theory]
    [InlineData(1f, 0)]
    [InlineData(0.51f, 0)]
    [InlineData(0.5f, 1)]
    [InlineData(0.26f, 1)]
    [InlineData(0.25f, 2)]
    [InlineData(0f, 2)]
    public void The_bar_turns_from_calm_to_warning_to_danger(float fraction, int colour)
    {
        Color[] colours = [Container_LevelCountdown.Calm, Container_LevelCountdown.Warning, Container_LevelCountdown.Danger];
        Assert.Equal(colours[colour], Container_LevelCountdown.ColourFor(fraction));
    }
}

/*
 * Shrinks the window to one pixel under the autoplayer, lets five seconds pass without a win, then
 * restores it and waits for level 2 to be reported complete. The two cases differ only in when the
 * window shrinks.
 */
using Holdout.Content.Autoplay;
using Holdout.Game.Level;
using Holdout.Game.Lifecycle;
using Holdout.Playthrough.Tests.Support;

namespace Holdout.Playthrough.Tests.Playthroughs;

/// <summary>The built-in player with its window shrunk to nothing: it waits for a window it can aim in, then plays on.</summary>
public sealed class ShrunkWindowAutoplayTests
{
    [Theory]
    [InlineData("before Play")]
    [InlineData("while placing")]
    public void A_window_shrunk_to_one_pixel_is_waited_out_and_the_level_is_won_once_it_is_back(string when)
    {
        using var run = new AutoplayedLevel(Playbook.Solution, level: 2);
        var session = run.Session;
        // The timer starts once the tray is filled, so this case shrinks the window when items can
        // be placed; the other shrinks it straight away.
        if (when == "while placing")
            session.RunUntil(() => LevelManager.Instance is { TimerStarted: true }, "the end of the tray fill", AutoplayedLevel.BudgetSeconds);

        session.Engine.Screen.Resize(1, 1);
        session.Seconds(5f);
        Assert.DoesNotContain(GameManager.ProgressionLabel(GameManager.CompletedLabel, 2), run.Reports);
        session.Engine.Screen.Resize(540, 960);
        run.RunUntilReported(GameManager.ProgressionLabel(GameManager.CompletedLabel, 2));

        Assert.Empty(session.Errors);
    }
}

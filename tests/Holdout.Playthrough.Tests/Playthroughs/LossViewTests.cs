using Holdout.Content.Autoplay;
using Holdout.Content.LevelDescriptions.Paper;
using Holdout.Game.Level;
using Holdout.Game.Lifecycle;
using Holdout.Playthrough.Tests.Levels;
using Holdout.Playthrough.Tests.Support;

namespace Holdout.Playthrough.Tests.Playthroughs;

/// <summary>
/// A loss shows what was open: every opening left uncovered at the break-in lit in the end view, and their count on the
/// card. The zombies may have thrown items away by then, so at least the openings the wrong moves leave open on paper.
/// </summary>
public sealed class LossViewTests
{
    [Theory]
    [MemberData(nameof(ShippedLevels.Numbers), MemberType = typeof(ShippedLevels))]
    public void The_openings_the_wrong_solution_leaves_open_are_lit_and_counted_on_the_failure_card(int number)
    {
        var level = ShippedLevels.Level(number);
        var barricade = new PaperBarricade(level);
        barricade.Play(level.WrongSolution);
        var openOnPaper = level.Targets
            .SelectMany(target => target.Openings.Select((opening, k) => (target, opening, k)))
            .Where(entry => !barricade.IsCovered(entry.target.Wall, entry.opening))
            .Select(entry => (entry.target.Id, $"Opening{entry.k}"))
            .ToArray();
        using var run = new AutoplayedLevel(Playbook.WrongSolution, number);

        run.Session.RunUntil(() => GameManager.SimulationStarted, "the break-in", AutoplayedLevel.BudgetSeconds);
        run.Session.Step();

        var lit = run.Session.Engine.FindComponents<BaseOpening>().Where(opening => opening.Object.ActiveInHierarchy).ToArray();
        var open = lit.Length;
        Assert.Equal(open, LevelManager.LastLossOpenings);
        Assert.All(lit, opening => Assert.Equal(BaseOpening.LeftOpenColor, opening.GetComponent<Engine.Renderer>()!.Material!.Color));
        Assert.All(openOnPaper, entry => Assert.Contains(lit, opening => opening.Object.Name == entry.Item2 && opening.Object.Parent!.Name == entry.Id));
        run.RunUntilReported(GameManager.ProgressionLabel(GameManager.FailedLabel, number));
        var line = run.Session.Part("Text_LeftOpen");
        Assert.True(line.ActiveInHierarchy);
        Assert.Equal(open == 1 ? "1 opening was left open" : $"{open} openings were left open", line.Find("Label")!.GetComponent<Engine.TextLabel>()!.Text);
    }
}

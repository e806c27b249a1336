using Holdout.Content.LevelDescriptions;
using System.Diagnostics;
using Holdout.Content.Autoplay;
using Holdout.Game.Lifecycle;
using Holdout.Playthrough.Tests.Support;

namespace Holdout.Playthrough.Tests.Soak;

/// <summary>
/// Levels 1 to 30 played in one run by the autoplayer, three times round a game of ten scenes taken from across the
/// shipped levels (the tutorials where they belong): nothing is logged as an error, nothing throws, and each visit of
/// a scene finds the same listeners, handlers and live objects as the visits before it, and the same heap from the
/// second round on (the first round makes the screens it caches). The process's working set, where native memory
/// shows, stays as flat from the second round to the third.
/// </summary>
public sealed class SoakTests(ITestOutputHelper output) : IDisposable
{
    private const int Levels = 30;
    private const int Scenes = 10;

    /// <summary>The shipped level behind each scene of the soak's game: the three tutorials, then every few levels to the end.</summary>
    private static readonly int[] ShippedLevelOfScene = [1, 2, 11, 14, 17, 19, 23, 8, 27, 30];

    private readonly string _folder = Directory.CreateTempSubdirectory("holdout-soak-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);
    /// <summary>
    /// What the heap may grow by between visits of a scene: the log and the reports a run keeps grow a little, and
    /// the lists holding them grow in steps of their whole size. Only growth counts: the sound bank renders on
    /// workers, so on a busy machine an early visit can still hold its buffers. A leak of a scene's objects shows in
    /// the live objects.
    /// </summary>
    private const long HeapToleranceBytes = 512 * 1024;
    /// <summary>What the working set of a round may grow by: the runtime's own code and heap reservations move it by a few megabytes.</summary>
    private const long WorkingSetToleranceBytes = 8 * 1024 * 1024;

    [Fact]
    public void Thirty_levels_in_one_run_leak_nothing_across_scene_loads()
    {
        var clock = Stopwatch.StartNew();
        for (var scene = 1; scene <= Scenes; scene++)
            File.Copy(Path.Combine(LevelLibrary.Shipped.Folder, LevelLibrary.FileNameOf(ShippedLevelOfScene[scene - 1])), Path.Combine(_folder, LevelLibrary.FileNameOf(scene)));
        using var run = new AutoplayedLevel(Playbook.Solution, levels: new LevelLibrary(_folder));
        var session = run.Session;
        Print($"soak of levels 1 to {Levels}, seed {session.Seed}");
        var figures = new List<SceneFigures>();
        for (var level = 1; level <= Levels; level++)
        {
            var loaded = session.Engine.Scenes.Active;
            // The scene's components start with the frame after its load.
            session.Step();
            figures.Add(SceneFigures.Take(session.Engine, level));
            Print(figures[^1].ToString());
            run.RunUntilReported(GameManager.ProgressionLabel(GameManager.CompletedLabel, level));
            session.RunUntil(() => session.Engine.Scenes.Active != loaded, $"the load after level {level}", AutoplayedLevel.BudgetSeconds);
        }
        Print($"{Levels} levels in {clock.Elapsed.TotalSeconds:0.0} s of wall time, {session.Engine.Time.Time:0} s of game time");

        Assert.Empty(session.Errors);
        Assert.Equal(Enumerable.Range(0, Levels).Select(k => k % Scenes + 1), figures.Select(f => f.BuildIndex));
        foreach (var visits in figures.GroupBy(f => f.BuildIndex))
        {
            var first = visits.First();
            Assert.All(visits, visit => Assert.True(visit.Counts == first.Counts, $"scene {first.BuildIndex}: level {first.Level} had {first.Counts}, level {visit.Level} had {visit.Counts}"));
            var (second, third) = (visits.ElementAt(1), visits.ElementAt(2));
            Assert.True(third.HeapBytes - second.HeapBytes <= HeapToleranceBytes,
                $"scene {first.BuildIndex}: the heap went from {second.HeapBytes} bytes at level {second.Level} to {third.HeapBytes} at level {third.Level}");
        }
        var (secondRound, thirdRound) = (RoundWorkingSet(figures, 1), RoundWorkingSet(figures, 2));
        Assert.True(thirdRound - secondRound <= WorkingSetToleranceBytes,
            $"the working set grew from {secondRound / 1048576.0:0.0} MB over the second round to {thirdRound / 1048576.0:0.0} MB over the third");
    }

    /// <summary>The mean working set over the visits of round <paramref name="round"/> (0 is the first), less noisy than one visit.</summary>
    private static double RoundWorkingSet(List<SceneFigures> figures, int round) =>
        figures.Skip(round * Scenes).Take(Scenes).Average(f => f.WorkingSetBytes);

    private void Print(string line)
    {
        output.WriteLine(line);
        Console.WriteLine(line);
    }
}

using System.Diagnostics;
using Holdout.Content.LevelDescriptions;
using Holdout.Content.LevelDescriptions.Solving;

namespace Holdout.Bench;

/// <summary>
/// The level search: the whole verdict (fewest moves, first moves that lead to a win, first moves of a fewest win)
/// for every shipped level, each with a fresh solver, and for levels larger than any shipped: level 30's room with its
/// tray doubled and tripled, and a room of 8 by 6 cells with 24 items. Then the answer for one state (can the tray
/// left win, in how many drops, which drop next) over the states the stored moves and random legal drops reach, each
/// level's states asked in turn of one solver, as the game asks while a level is played.
/// Goals: every shipped level within 20 ms, 18 items within 200 ms, 27 within 2 s, every state within 20 ms.
/// </summary>
internal static class SearchBenchmark
{
    private const int LargeLevel = 30;
    private const int Rounds = 3;
    private const int RandomLines = 20;
    private const double ShippedGoalMs = 20;
    private const double Items18GoalMs = 200;
    private const double Items27GoalMs = 2000;
    private const double StateGoalMs = 20;

    public static void Run()
    {
        var shipped = Enumerable.Range(1, LevelLibrary.Shipped.Count).Select(LevelLibrary.Shipped.Load).ToArray();
        var large = shipped[LargeLevel - 1];
        // The first round compiles every path and is not counted; each figure is the best of the rounds after it,
        // so that a busy machine does not weigh on one level more than another.
        var verdicts = new double[shipped.Length];
        Array.Fill(verdicts, double.MaxValue);
        for (var round = 0; round <= Rounds; round++)
            for (var n = 0; n < shipped.Length; n++)
            {
                var ms = VerdictMs(shipped[n]);
                if (round > 0) verdicts[n] = Math.Min(verdicts[n], ms);
            }
        AgainstGoal("search.max_ms.shipped", verdicts.Max(), ShippedGoalMs);
        Report.Line("search.slowest_level.shipped", Array.IndexOf(verdicts, verdicts.Max()) + 1);
        AgainstGoal("search.ms.items18", BestOf(EnlargedLevel.WithTrayCopies(large, 2)), Items18GoalMs);
        AgainstGoal("search.ms.items27", BestOf(EnlargedLevel.WithTrayCopies(large, 3)), Items27GoalMs);
        Report.Line("search.ms.room8x6.items24", BestOf(EnlargedLevel.WithItems(Room8By6(large), 24)));

        var states = shipped.Select(level => (level, StateSamples.Of(level, RandomLines, seed: level.Number).ToArray())).ToArray();
        var answers = new List<double>();
        for (var round = 0; round <= 1; round++)
            foreach (var (level, samples) in states)
            {
                var solver = LevelSolver.For(level)!;
                foreach (var placed in samples)
                {
                    var start = Stopwatch.GetTimestamp();
                    solver.Answer(placed);
                    if (round > 0) answers.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                }
            }
        answers.Sort();
        Report.Line("search.state.count", answers.Count);
        Report.Line("search.state.median_ms", answers[answers.Count / 2]);
        AgainstGoal("search.state.max_ms", answers[^1], StateGoalMs);
    }

    // The figure, its goal and the ratio of the two, as the other benchmarks print a figure beside its baseline.
    private static void AgainstGoal(string name, double ms, double goalMs)
    {
        Report.Line(name, ms);
        Report.Line(name + ".goal", goalMs);
        Report.Line(name + ".ratio", ms / goalMs);
    }

    private static double BestOf(LevelDescription level) => Enumerable.Range(0, Rounds).Min(_ => VerdictMs(level));

    private static double VerdictMs(LevelDescription level)
    {
        var start = Stopwatch.GetTimestamp();
        if (LevelSearch.Run(level) is null) throw new InvalidOperationException($"level {level.Number} is too large to search");
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The level's room widened to 8 columns and deepened to 6 rows, its doors and windows where they were.</summary>
    private static LevelDescription Room8By6(LevelDescription level)
    {
        var area = level.PlayArea;
        return level with
        {
            PlayArea = area with
            {
                Columns = 8,
                Rows = 6,
                XBoundary = new Interval(area.XBoundary.Low, area.XBoundary.Low + 7 * area.CellSize),
                ZBoundary = new Interval(area.ZBoundary.High - 5 * area.CellSize, area.ZBoundary.High),
            },
        };
    }
}

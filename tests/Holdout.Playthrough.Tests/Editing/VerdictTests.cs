/*
 * Checks the verdict on a level being made, both the judgement itself and the way it is asked for
 * while the maker goes on editing. The first theory applies edits to the blank level and compares
 * the text VerdictJudge gives. The others hand LiveVerdict a judge of their own, held back by a
 * task the test completes, so that what happens during a judgement doesn't depend on timing.
 */
using Holdout.Content.LevelDescriptions;
using Holdout.Content.LevelDescriptions.Editing;
using Holdout.Content.LevelDescriptions.Editing.Edits;
using static Holdout.Playthrough.Tests.Editing.Furniture;

namespace Holdout.Playthrough.Tests.Editing;

public class VerdictTests
{
    /// <summary>
    /// The edits are made in order on the blank level, which already has an opening and a tray.
    /// That is why "two doors and a window" adds only one door, and why a case without edits can be
    /// won.
    /// </summary>
    private static readonly Dictionary<string, (LevelEdit[] Edits, string Verdict)> Cases = new()
    {
        ["the blank level"] = ([], "winnable in 1 at the fewest"),
        ["two doors and a window"] = (
            [new AddTarget(TargetShape.Door(WallSide.West, 2)), new AddTarget(TargetShape.Window(WallSide.North, 3)), new AddItem(Chair, Blue)],
            "these items cannot cover every door and window at once"),
        ["two doors and a window with one item more"] = (
            [new AddTarget(TargetShape.Door(WallSide.West, 2)), new AddTarget(TargetShape.Window(WallSide.North, 3)), new AddItem(Chair, Blue), new AddItem(Chair, Blue)],
            "winnable in 4 at the fewest"),
        ["a double door takes one long table"] = ([new ChangeTarget(0, TargetShape.Door(WallSide.North, 1, width: 2)), new AddItem(Table, Blue)], "winnable in 1 at the fewest"),
        ["a window out of reach of the short items"] = (
            [new AddTarget(TargetShape.Window(WallSide.East, 1) with { Bottom = 3, Height = 1 })],
            "these items cannot cover the window on the east wall"),
        ["each door alone but not all three"] = (
            [new AddTarget(TargetShape.Door(WallSide.West, 2)), new AddTarget(TargetShape.Door(WallSide.East, 2))],
            "these items cannot cover every door and window at once"),
        ["a tall locker reaches the high window"] = (
            [new AddTarget(TargetShape.Window(WallSide.East, 1) with { Bottom = 3, Height = 1 }), new AddItem(Locker, Blue), new AddItem(Locker, Blue)],
            "winnable in 3 at the fewest"),
    };

    /// <summary>
    /// Only the names go to the theory, so each case is reported under a readable name and the
    /// edits are looked up by it.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void The_checker_says_how_few_drops_win_or_which_opening_the_tray_cannot_cover(string name)
    {
        var (edits, verdict) = Cases[name];
        var editor = new LevelEditor();
        foreach (var edit in edits) Assert.Null(editor.Make(edit));

        Assert.Equal(verdict, VerdictJudge.Judge(editor.Level).Text);
    }

    [Fact]
    public async Task Changes_made_while_the_checker_works_are_judged_once_for_the_latest_and_never_side_by_side()
    {
        var first = new TaskCompletionSource();
        var firstStarted = new TaskCompletionSource();
        var judged = new List<float>();
        var working = 0;
        var mostAtOnce = 0;
        var live = new LiveVerdict(level =>
        {
            // Counts the judges at work on entry, and the count goes down again on the way out; a
            // second one running beside the first would raise the most to 2.
            mostAtOnce = Math.Max(mostAtOnce, Interlocked.Increment(ref working));
            if (level.Timings.LevelTime == 30)
            {
                // SetResult throws when called twice, so this also relies on the 30 being judged
                // only once.
                firstStarted.SetResult();
                first.Task.Wait();
            }
            lock (judged) judged.Add(level.Timings.LevelTime);
            Interlocked.Decrement(ref working);
            // The level's time serves as the number of drops, so a verdict tells which level it
            // was made for.
            return LevelVerdict.Winnable((int)level.Timings.LevelTime);
        });
        var editor = new LevelEditor();
        editor.Make(new SetLevelTime(30));
        _ = live.Ask(editor.Level, editor.Version);
        // The changes below come while the first is being judged, not before the worker has taken it up.
        await firstStarted.Task;
        var latest = Task.CompletedTask;
        // All three are asked while the 30 is held back. The 40 and 50 are overtaken before a
        // judge is free, so only the 70 is judged next, and judged ends as 30, 70.
        foreach (var seconds in new[] { 40, 50, 70 })
        {
            editor.Make(new SetLevelTime(seconds));
            latest = live.Ask(editor.Level, editor.Version);
        }

        // Read before the first is let go: the level asked about last has no verdict yet.
        Assert.Same(LevelVerdict.Checking, live.Current);
        first.SetResult();
        await latest;

        Assert.Equal(LevelVerdict.Winnable(70), live.Current);
        Assert.Equal([30f, 70f], judged);
        Assert.Equal(1, mostAtOnce);
    }

    [Fact]
    public async Task The_verdict_reads_checking_until_the_level_on_screen_is_judged_and_a_broken_checker_is_loud()
    {
        var release = new TaskCompletionSource();
        var live = new LiveVerdict(_ =>
        {
            // Holds the judge until the first reading is done, so that Checking is seen before the
            // failure.
            release.Task.Wait();
            throw new InvalidOperationException("broken");
        });
        var asked = live.Ask(DraftLevel.Blank(), 1);

        Assert.Same(LevelVerdict.Checking, live.Current);
        release.SetResult();
        // The wait itself does not throw; the failure is kept and comes out when Current is read.
        await asked;
        Assert.Throws<InvalidOperationException>(() => live.Current);
    }
}

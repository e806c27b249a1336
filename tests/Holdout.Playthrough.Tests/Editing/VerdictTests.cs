using Holdout.Content.LevelDescriptions;
using Holdout.Content.LevelDescriptions.Editing;
using Holdout.Content.LevelDescriptions.Editing.Edits;
using static Holdout.Playthrough.Tests.Editing.Furniture;

namespace Holdout.Playthrough.Tests.Editing;

public class VerdictTests
{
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
    public async Task A_verdict_that_comes_back_for_a_level_changed_since_is_dropped()
    {
        var first = new TaskCompletionSource();
        var live = new LiveVerdict(level =>
        {
            if (level.Timings.LevelTime == 30) first.Task.Wait();
            return LevelVerdict.Winnable((int)level.Timings.LevelTime);
        });
        var editor = new LevelEditor();
        editor.Make(new SetLevelTime(30));
        var slow = live.Ask(editor.Level, editor.Version);
        editor.Make(new SetLevelTime(40));

        await live.Ask(editor.Level, editor.Version);
        first.SetResult();
        await slow;

        Assert.Equal(LevelVerdict.Winnable(40), live.Current);
    }

    [Fact]
    public async Task The_verdict_reads_checking_until_the_level_on_screen_is_judged_and_a_broken_checker_is_loud()
    {
        var release = new TaskCompletionSource();
        var live = new LiveVerdict(_ =>
        {
            release.Task.Wait();
            throw new InvalidOperationException("broken");
        });
        var asked = live.Ask(DraftLevel.Blank(), 1);

        Assert.Same(LevelVerdict.Checking, live.Current);
        release.SetResult();
        await asked;
        Assert.Throws<InvalidOperationException>(() => live.Current);
    }
}

using System.Diagnostics;
using Holdout.Content.LevelDescriptions;
using Holdout.Content.LevelDescriptions.Editing;
using Holdout.Content.LevelDescriptions.Editing.Edits;
using Holdout.Engine;

namespace Holdout.Bench;

/// <summary>
/// The editor's live verdict on the largest levels the editor lets a maker build (<see cref="EditorLimits"/>): the
/// whole grid, the fullest tray of mixed furniture and every door and window, once winnable and twice not (the search
/// must then rule out every line). Goal: each within 1 s, the bound the editor's limits are set by. Then a megabyte pasted.
/// </summary>
internal static class EditorBenchmark
{
    private const int Rounds = 3;

    public static void Run()
    {
        Report.Line("editor.verdict_ms.winnable", BestOf(Largest(itemsShort: 0)));
        Report.Line("editor.verdict_ms.one_item_short", BestOf(Largest(itemsShort: 1)));
        Report.Line("editor.verdict_ms.window_out_of_reach", BestOf(Largest(itemsShort: 0, highWindow: true)));
        Report.Line("editor.paste_refused_ms.1mb", PasteMs("H1-" + new string('x', 1 << 20)));
    }

    // Goal: a megabyte pasted by mistake is refused within 100 ms, before anything is decoded.
    private static double PasteMs(string text)
    {
        var clipboard = new MemoryClipboard();
        clipboard.Put(text);
        var start = Stopwatch.GetTimestamp();
        if (LevelSharing.Paste(clipboard).Editor is not null) throw new InvalidOperationException("the benchmark's paste was taken as a level");
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static double BestOf(LevelDescription level)
    {
        var best = double.MaxValue;
        for (var round = 0; round <= Rounds; round++)
        {
            var start = Stopwatch.GetTimestamp();
            VerdictJudge.Judge(level);
            var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (round > 0) best = Math.Min(best, ms);
        }
        return best;
    }

    // Six doors and windows on three walls, each a pair of openings, and a tray of chairs and lockers that covers
    // them exactly (or with one item too few), then tables and shelves that are no help, up to the fullest tray.
    private static LevelDescription Largest(int itemsShort, bool highWindow = false)
    {
        var editor = new LevelEditor();
        Edit(editor, new SetGridSize(EditorLimits.MostColumns, EditorLimits.MostRows));
        Edit(editor, new ChangeTarget(0, TargetShape.Door(WallSide.North, 0, width: 2)));
        Edit(editor, new AddTarget(TargetShape.Window(WallSide.North, 3, width: 2) with { Split = true }));
        Edit(editor, new AddTarget(TargetShape.Door(WallSide.North, 6, width: 2)));
        Edit(editor, new AddTarget(TargetShape.Door(WallSide.West, 1, width: 2)));
        Edit(editor, new AddTarget(highWindow ? TargetShape.Window(WallSide.East, 0) with { Bottom = 4, Height = 1 } : TargetShape.Window(WallSide.East, 1, width: 2) with { Split = true }));
        Edit(editor, new AddTarget(TargetShape.Door(WallSide.East, 4, width: 2)));
        var needed = 2 * EditorLimits.MostTargets + 2 - itemsShort;
        var colors = EditorPalette.Colors;
        for (var k = editor.Level.Items.Count; k < needed; k++) Edit(editor, new AddItem(EditorPalette.Shapes[k % 3], colors[k % colors.Count]));
        for (var k = editor.Level.Items.Count; k < EditorLimits.MostItems; k++) Edit(editor, new AddItem(EditorPalette.Shapes[3 + k % 2], colors[k % colors.Count]));
        return editor.Level;
    }

    private static void Edit(LevelEditor editor, LevelEdit edit)
    {
        if (editor.Make(edit) is { } refused) throw new InvalidOperationException($"the benchmark's level cannot be made: {refused}");
    }
}

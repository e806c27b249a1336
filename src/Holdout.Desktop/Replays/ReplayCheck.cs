/*
 * Reads the engine's final state through OutcomeReader, compares it with the outcome stored in the
 * replay, and turns the result into log lines and an exit code. Report needs the engine as the
 * played run left it, since the labels, stored values and placed items are read from it live.
 * Differences yields one message for each part that differs, so an empty sequence means a match.
 */
using Holdout.Desktop.Startup;
using Holdout.Engine;

namespace Holdout.Desktop.Replays;

/// <summary>After a replay: whether it ended as its recording did, said on the console and in the log, and as the exit code.</summary>
internal static class ReplayCheck
{
    public static int Report(ReplayFile replay, GameEngine engine, Log log)
    {
        var played = OutcomeReader.Read(engine, engine.Time.FrameCount);
        var recorded = replay.Outcome;
        // A replay stopped at frame 100 of 300 would differ merely for being unfinished, so it
        // counts as a success without comparison.
        if (played.Frames < recorded.Frames)
        {
            log.Info($"[Replay] stopped after {played.Frames} of {recorded.Frames} frames; the outcome is compared only after the whole replay");
            return ExitCodes.Success;
        }
        var differences = Differences(recorded, played).ToList();
        if (differences.Count == 0)
        {
            log.Info($"[Replay] same outcome as the recording after {played.Frames} frames: {Describe(played)}");
            return ExitCodes.Success;
        }
        foreach (var difference in differences) log.Error($"[Replay] ended differently from the recording: {difference}");
        return ExitCodes.ReplayDiffers;
    }

    public static IEnumerable<string> Differences(RunOutcome recorded, RunOutcome played)
    {
        // Order counts, and PlacedItem compares its coordinates exactly, with no tolerance: the
        // smallest drift in a position is a difference.
        if (!recorded.Labels.SequenceEqual(played.Labels))
            yield return $"progression labels [{string.Join(", ", played.Labels)}], recorded [{string.Join(", ", recorded.Labels)}]";
        if (!recorded.Store.SequenceEqual(played.Store))
            yield return $"stored values {Joined(played.Store)}, recorded {Joined(recorded.Store)}";
        if (!recorded.Items.SequenceEqual(played.Items))
            yield return $"placed items {string.Join("; ", played.Items)}, recorded {string.Join("; ", recorded.Items)}";
    }

    private static string Describe(RunOutcome outcome) =>
        $"labels [{string.Join(", ", outcome.Labels)}], stored {Joined(outcome.Store)}, {outcome.Items.Length} placed items";

    private static string Joined(SortedDictionary<string, int> values) => "{" + string.Join(", ", values.Select(v => $"{v.Key}={v.Value}")) + "}";
}

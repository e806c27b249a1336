using System.Text.Json;

namespace Holdout.Desktop.Replays;

/// <summary>How a replay's lines are written: one JSON object a line, camel-case names, enums by name, absent parts left out.</summary>
internal static class ReplayJson
{
    /// <summary>2: the header names the level set played.</summary>
    public const int Version = 2;

    public const string HeaderProperty = "replay";
    public const string OutcomeProperty = "outcome";

    public static string HeaderLine(ReplayHeader header) =>
        JsonSerializer.Serialize(new() { [HeaderProperty] = header }, ReplayJsonContext.Default.DictionaryStringReplayHeader);

    public static string FrameLine(ReplayFrame frame) => JsonSerializer.Serialize(frame, ReplayJsonContext.Default.ReplayFrame);

    public static string OutcomeLine(RunOutcome outcome) =>
        JsonSerializer.Serialize(new() { [OutcomeProperty] = outcome }, ReplayJsonContext.Default.DictionaryStringRunOutcome);
}

using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Holdout.Desktop.Startup;

namespace Holdout.Desktop.Replays;

/// <summary>A replay read back: its header, its frames and, when the recorded run ended cleanly, its outcome.</summary>
internal sealed record ReplayFile(ReplayHeader Header, IReadOnlyList<ReplayFrame> Frames, RunOutcome? Outcome)
{
    /// <summary>Reads and checks <paramref name="path"/>; a missing, broken or foreign file is refused with a message saying why.</summary>
    public static ReplayFile Read(string path, string build)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UserErrorException($"--replay: cannot read {path} ({e.Message})");
        }
        if (lines.Length == 0) throw Broken(path, 1, "the file is empty");
        var header = Part(path, 1, lines[0], ReplayJson.HeaderProperty, ReplayJsonContext.Default.ReplayHeader)
            ?? throw Broken(path, 1, "the first line is not a replay header");
        if (header.Version != ReplayJson.Version)
            throw new UserErrorException($"--replay: {path} is a replay of format {header.Version}; this build plays format {ReplayJson.Version}");
        if (header.Build != build)
            throw new UserErrorException($"--replay: {path} was recorded by another build ({header.Build}); this is {build}, and a replay only plays back exactly on the build that made it");

        var frames = new List<ReplayFrame>();
        RunOutcome? outcome = null;
        for (var i = 1; i < lines.Length; i++)
        {
            var number = i + 1;
            if (string.IsNullOrWhiteSpace(lines[i])) continue;
            if (outcome is not null) throw Broken(path, number, "nothing may follow the outcome line");
            outcome = Part(path, number, lines[i], ReplayJson.OutcomeProperty, ReplayJsonContext.Default.RunOutcome);
            if (outcome is not null) continue;
            var frame = Parse(path, number, lines[i], ReplayJsonContext.Default.ReplayFrame);
            if (frame.Frame != frames.Count + 1) throw Broken(path, number, $"frame {frame.Frame} stands where frame {frames.Count + 1} belongs");
            if (!float.IsFinite(frame.Seconds) || frame.Seconds < 0f) throw Broken(path, number, $"frame {frame.Frame} lasts {frame.Seconds} s");
            frames.Add(frame);
        }
        return new ReplayFile(header, frames, outcome);
    }

    /// <summary>The object under <paramref name="property"/> when the line is such a wrapper, else null.</summary>
    private static T? Part<T>(string path, int number, string line, string property, JsonTypeInfo<T> type) where T : class
    {
        try
        {
            using var document = JsonDocument.Parse(line);
            if (document.RootElement.ValueKind != JsonValueKind.Object || !document.RootElement.TryGetProperty(property, out var part)) return null;
            return part.Deserialize(type) ?? throw Broken(path, number, $"the {property} is empty");
        }
        catch (JsonException e)
        {
            throw Broken(path, number, e.Message);
        }
    }

    private static T Parse<T>(string path, int number, string line, JsonTypeInfo<T> type) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize(line, type) ?? throw Broken(path, number, "the line is empty");
        }
        catch (JsonException e)
        {
            throw Broken(path, number, e.Message);
        }
    }

    private static UserErrorException Broken(string path, int line, string problem) =>
        new($"--replay: {path} line {line} cannot be played: {problem}");
}

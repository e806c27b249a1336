/*
 * Turns a replay's text into checked records, so that playback can use the frames without testing
 * them again. Read takes the lines in order: the header first, then frames numbered from 1, then
 * one outcome line that must agree with the number of frames. Part recognises the wrapped header
 * and outcome lines, Parse reads the bare frame lines, and the Check methods test what the JSON
 * types cannot express. Bad content ends the reading at once with a UserErrorException, so no
 * partly read replay is returned.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Holdout.Desktop.Startup;
using Holdout.Engine;

namespace Holdout.Desktop.Replays;

/// <summary>A replay read back: its header, its frames and the outcome its recorded run ended with.</summary>
internal sealed record ReplayFile(ReplayHeader Header, IReadOnlyList<ReplayFrame> Frames, RunOutcome Outcome)
{
    /// <summary>Some hours of play at 60 frames a second; a bigger file is not one the game wrote.</summary>
    public const int LargestFile = 32 << 20;

    /// <summary>Far more than a person gives a frame; a frame with more is not one the game recorded.</summary>
    public const int MostEventsPerFrame = 256;

    /// <summary>
    /// The default UTF-8 decoder would replace bad bytes with a substitute character and let
    /// damaged text through; this one throws.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// Reads and checks <paramref name="path"/> as a replay of <paramref name="build"/> on the level set
    /// <paramref name="levels"/>; a missing, broken, cut short or foreign file is refused with a message saying why.
    /// </summary>
    public static ReplayFile Read(string path, string build, string levels)
    {
        var lines = Lines(path);
        if (lines.Length == 0 || lines.All(string.IsNullOrWhiteSpace)) throw Broken(path, 1, "the file is empty");
        var header = Part(path, 1, lines[0], ReplayJson.HeaderProperty, ReplayJsonContext.Default.ReplayHeader)
            ?? throw Broken(path, 1, "the first line is not a replay header");
        // The three identities are compared in turn, so the user is told of the widest mismatch
        // first: format, then build, then levels.
        if (header.Version != ReplayJson.Version)
            throw new UserErrorException($"--replay: {path} is a replay of format {header.Version}; this build plays format {ReplayJson.Version}");
        if (header.Build != build)
            throw new UserErrorException($"--replay: {path} was recorded by another build ({header.Build}); this is {build}, and a replay only plays back exactly on the build that made it");
        if (header.Levels != levels)
            throw new UserErrorException($"--replay: {path} was recorded on another level set ({header.Levels}); this run plays the level set {levels}; give the --levels folder it was recorded with");

        var frames = new List<ReplayFrame>();
        RunOutcome? outcome = null;
        var lastLine = 1;
        for (var i = 1; i < lines.Length; i++)
        {
            var number = i + 1;
            if (string.IsNullOrWhiteSpace(lines[i])) continue;
            // Blank lines don't move this on, so the message about a missing outcome names the
            // last line with content, not the empty piece after a final newline.
            lastLine = number;
            if (outcome is not null) throw Broken(path, number, "nothing may follow the outcome line");
            // The outcome is tried first: null means a JSON line without that property, which is
            // then read as a frame. Malformed JSON is already refused here.
            outcome = Part(path, number, lines[i], ReplayJson.OutcomeProperty, ReplayJsonContext.Default.RunOutcome);
            if (outcome is not null)
            {
                CheckOutcome(path, number, outcome, frames.Count);
                continue;
            }
            var frame = Parse(path, number, lines[i], ReplayJsonContext.Default.ReplayFrame);
            // With two frames read, only frame 3 may follow. A gap, a repeat or a swap is refused,
            // which keeps frame n at index n - 1.
            if (frame.Frame != frames.Count + 1) throw Broken(path, number, $"frame {frame.Frame} stands where frame {frames.Count + 1} belongs");
            CheckFrame(path, number, frame);
            frames.Add(frame);
        }
        if (outcome is null)
            throw Broken(path, lastLine, $"the file ends after frame {frames.Count} without its outcome line: it was cut short, or its run was stopped before it could end it");
        return new ReplayFile(header, frames, outcome);
    }

    /// <summary>The file's lines: only a regular file, at most <see cref="LargestFile"/> bytes, in UTF-8.</summary>
    private static string[] Lines(string path)
    {
        var read = BoundedFile.Read(path, LargestFile);
        var bytes = read.Outcome switch
        {
            BoundedReadOutcome.Read => read.Bytes!,
            BoundedReadOutcome.Absent => throw new UserErrorException($"--replay: cannot read {path} (there is no such file)"),
            BoundedReadOutcome.Refused => throw new UserErrorException($"--replay: {path} cannot be played: {read.Problem}"),
            _ => throw new UserErrorException($"--replay: cannot read {path} ({read.Problem})"),
        };
        try
        {
            return StrictUtf8.GetString(bytes).Split('\n');
        }
        catch (DecoderFallbackException)
        {
            throw new UserErrorException($"--replay: {path} cannot be played: it is not UTF-8 text");
        }
    }

    private static void CheckFrame(string path, int number, ReplayFrame frame)
    {
        // Zero seconds is allowed; NaN, infinities and negative times are not.
        if (!float.IsFinite(frame.Seconds) || frame.Seconds < 0f) throw Broken(path, number, $"frame {frame.Frame} lasts {frame.Seconds} s");
        // No screen means the size is unchanged. [1280, 720] passes; [1280] and [1280, 0] are
        // refused.
        if (frame.Screen is { } screen && (screen.Length != 2 || screen.Any(side => side < 1)))
            throw Broken(path, number, $"frame {frame.Frame} gives the screen size [{string.Join(", ", screen)}]; a size is two whole numbers from 1 up");
        if (frame.Stick is { Length: not 2 } stick) throw Broken(path, number, $"frame {frame.Frame} gives the stick {stick.Length} numbers instead of x and y");
        if (frame.Stick is { } moved && moved.Any(axis => !float.IsFinite(axis))) throw Broken(path, number, $"frame {frame.Frame} gives the stick a number that is not finite");
        var pointers = frame.Pointers ?? [];
        var keys = frame.Keys ?? [];
        var pad = frame.Pad ?? [];
        if (pointers.Length > MostEventsPerFrame || keys.Length > MostEventsPerFrame || pad.Length > MostEventsPerFrame)
            throw Broken(path, number, $"frame {frame.Frame} holds {pointers.Length} pointer events, {keys.Length} key presses and {pad.Length} pad presses; a frame holds at most {MostEventsPerFrame} of each");
        // The serializer's null checks don't reach the elements of an array, so a null pointer
        // event has to be caught here. Coordinates need only be finite; negative ones pass.
        if (pointers.Any(pointer => pointer is null || !float.IsFinite(pointer.X) || !float.IsFinite(pointer.Y)))
            throw Broken(path, number, $"frame {frame.Frame} holds a pointer event that is empty or off every screen");
    }

    private static void CheckOutcome(string path, int number, RunOutcome outcome, int frames)
    {
        // As with pointer events, nulls inside these arrays get past the serializer.
        if (outcome.Labels.Any(label => label is null) || outcome.Items.Any(item => item is null))
            throw Broken(path, number, "the outcome holds an empty label or item");
        // An outcome claiming 300 frames after 299 frame lines shows that the file is not whole.
        if (outcome.Frames != frames)
            throw Broken(path, number, $"the outcome is of a run of {outcome.Frames} frames, but the file holds {frames}");
    }

    /// <summary>The object under <paramref name="property"/> when the line is such a wrapper, else null.</summary>
    private static T? Part<T>(string path, int number, string line, string property, JsonTypeInfo<T> type) where T : class
    {
        try
        {
            using var document = JsonDocument.Parse(line);
            // The kind is tested first because TryGetProperty throws on anything but an object.
            if (document.RootElement.ValueKind != JsonValueKind.Object || !document.RootElement.TryGetProperty(property, out var part)) return null;
            // A property that is present but null is an error, not a null result, which the caller
            // would take for a line of another kind.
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
            // The JSON literal null deserializes to a null reference, refused here so that callers
            // always get an object.
            return JsonSerializer.Deserialize(line, type) ?? throw Broken(path, number, "the line is empty");
        }
        catch (JsonException e)
        {
            throw Broken(path, number, e.Message);
        }
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can write it after "?? throw"
    /// and the compiler sees that the path ends.
    /// </summary>
    private static UserErrorException Broken(string path, int line, string problem) =>
        new($"--replay: {path} line {line} cannot be played: {problem}");
}

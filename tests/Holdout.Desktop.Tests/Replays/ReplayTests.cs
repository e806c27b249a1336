/*
 * Records level 5 in this process, playing it by script one step a frame, then plays the tape into
 * a fresh engine and compares the outcomes. The refusal tests hand ReplayFile.Read a damaged tape
 * or an unfit file and expect a given reason. Record writes the file that the Tape property names,
 * so it must run before anything reads or edits that file. Advance drives the script, and Edit
 * changes single JSON lines. GameRun.Reset runs before each engine is built and again in Dispose,
 * because the runs share one process.
 */
using System.Collections;
using System.Text.Json.Nodes;
using Holdout.Desktop.Launch;
using Holdout.Desktop.Replays;
using Holdout.Desktop.Running;
using Holdout.Desktop.Startup;
using Holdout.Engine;
using Holdout.Hosting;
using Holdout.Game.Lifecycle;
using Holdout.Desktop.Tests.Support;

namespace Holdout.Desktop.Tests.Replays;

/// <summary>A run recorded as a hand plays it, played back from the file: it must end the same way, and a foreign file is refused.</summary>
[Collection(WholeGameRuns.Name)]
public sealed class ReplayTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("holdout-replay-").FullName;

    public void Dispose()
    {
        GameRun.Reset();
        Directory.Delete(_folder, recursive: true);
    }

    private string Tape => Path.Combine(_folder, "run.jsonl");

    [Fact]
    public void A_hand_played_run_with_drags_turns_put_backs_and_an_undo_replays_to_the_same_outcome()
    {
        var recorded = Record();
        Assert.Equal(["Level5 Started"], recorded.Labels);
        var replay = ReplayFile.Read(Tape, BuildId.Current, BuildId.ShippedLevels);
        // These two checks prove that the undo and the drag reached the tape; without them, a
        // script that did nothing would also play back to an equal outcome.
        Assert.Contains(replay.Frames, frame => frame.Keys?.Contains(new KeyPress(Key.Z, KeyModifiers.Control)) == true);
        Assert.Contains(replay.Frames, frame => frame.Pointers?.Any(p => p.Phase == PointerPhase.Move) == true);
        // One item dragged on, one walked on by the keys, the last one taken back.
        Assert.Single(recorded.Items);
        PlaysBackAsRecorded(replay, recorded);
    }

    [Fact]
    public void A_run_played_on_a_gamepad_and_paused_while_the_window_was_away_replays_to_the_same_outcome()
    {
        // Away longer than level 5 lasts: played back without the pause, the level would be lost.
        var recorded = Record(frames: 6000, engine => new PadScript(engine, awaySeconds: 70f).Play());
        // The window is away for 70 * 60 = 4200 of the 6000 frames. A lone start label shows that
        // the level was neither lost nor started again meanwhile.
        Assert.Equal(["Level5 Started"], recorded.Labels);
        Assert.Single(recorded.Items);
        var replay = ReplayFile.Read(Tape, BuildId.Current, BuildId.ShippedLevels);
        // Away is null on frames where nothing changes, so the whole run gives two values: true on
        // leaving and false on coming back.
        Assert.Equal([true, false], replay.Frames.Where(frame => frame.Away is not null).Select(frame => frame.Away!.Value));
        Assert.Contains(replay.Frames, frame => frame.Pad?.Contains(GamepadButton.A) == true);
        Assert.Contains(replay.Frames, frame => frame.Stick is [_, > 0.5f]);
        PlaysBackAsRecorded(replay, recorded);
    }

    private void PlaysBackAsRecorded(ReplayFile replay, RunOutcome recorded)
    {
        GameRun.Reset();
        // The recording used _folder itself as its data folder. Playback gets an empty one, so
        // that the last check can tell whether it wrote a save file.
        var replayFolder = Directory.CreateDirectory(Path.Combine(_folder, "replay")).FullName;
        var log = new Log(new MemoryLogSink());
        var settings = new LaunchSettings { Headless = true };
        // The settings name no seed and no level here; both can reach the engine only through the
        // recorded header.
        var engine = EngineSetup.Create(settings, replayFolder, log, audioOutput: null, replay.Header);
        using var tape = new RunTape(new ReplayPlayback(replay.Frames), null);
        HeadlessRun.Run(engine, settings, tape);

        // Compared twice: first directly, so that a failure lists what differs, then through
        // Report, which must turn the same result into the success exit code.
        Assert.Empty(ReplayCheck.Differences(recorded, OutcomeReader.Read(engine, engine.Time.FrameCount)));
        Assert.Equal(ExitCodes.Success, ReplayCheck.Report(replay, engine, log));
        // A replay leaves the player's saves alone.
        Assert.False(File.Exists(Path.Combine(replayFolder, FilePersistentStore.FileName)));
    }

    /// <summary>
    /// Replace changes nothing if the text is not found; the tape would then stay valid and the
    /// missing exception would fail the test. The second case puts a word before the build id and
    /// keeps the rest.
    /// </summary>
    [Theory]
    [InlineData("\"version\":2", "\"version\":3", "format 3")]
    [InlineData("\"build\":\"", "\"build\":\"other ", "recorded by another build")]
    public void A_replay_of_another_format_or_build_is_refused_with_the_reason(string recorded, string changed, string reason)
    {
        Record(frames: 5);
        File.WriteAllText(Tape, File.ReadAllText(Tape).Replace(recorded, changed));

        var refusal = Assert.Throws<UserErrorException>(() => ReplayFile.Read(Tape, BuildId.Current, BuildId.ShippedLevels));
        Assert.Contains(reason, refusal.Message);
    }

    [Theory]
    [InlineData(2, "{\"frame\":9,\"seconds\":0.016}", "line 3 cannot be played: frame 9 stands where frame 2 belongs")]
    [InlineData(2, "{\"frame\":2,\"seconds\":-1}", "line 3 cannot be played: frame 2 lasts -1 s")]
    [InlineData(2, "{\"frame\":2,\"seconds\":0.016,\"keys\":[{\"key\":\"F13\"}]}", "line 3 cannot be played")]
    [InlineData(2, "{\"frame\":2,\"seconds\":0.016,\"stick\":[1]}", "line 3 cannot be played: frame 2 gives the stick 1 numbers")]
    [InlineData(0, "not json", "line 1 cannot be played")]
    public void A_broken_line_is_refused_naming_the_line(int index, string line, string reason)
    {
        Record(frames: 5);
        var lines = File.ReadAllLines(Tape);
        lines[index] = line;
        File.WriteAllLines(Tape, lines);

        var refusal = Assert.Throws<UserErrorException>(() => ReplayFile.Read(Tape, BuildId.Current, BuildId.ShippedLevels));
        Assert.Contains(reason, refusal.Message);
    }

    /// <summary>Ways a replay file can be cut, emptied or forged, each with what its refusal must say.</summary>
    private static readonly Dictionary<string, (Func<string[], string[]> Forge, string Reason)> Forgeries = new()
    {
        ["header without options"] = (lines => Without(lines, 0, "replay", "options"), "line 1 cannot be played: JSON deserialization for type 'Holdout.Desktop.Replays.ReplayHeader' was missing required properties including: 'options'"),
        ["header without store"] = (lines => Without(lines, 0, "replay", "store"), "missing required properties including: 'store'"),
        ["header without level set"] = (lines => Without(lines, 0, "replay", "levels"), "missing required properties including: 'levels'"),
        ["header with a null seed"] = (lines => With(lines, 0, "replay", "seed", null), "line 1 cannot be played"),
        ["options without size"] = (lines => Without(lines, 0, "replay", "options", "size"), "missing required properties including: 'size'"),
        ["outcome without labels"] = (lines => Without(lines, ^1, "outcome", "labels"), "line 7 cannot be played: JSON deserialization for type 'Holdout.Desktop.Replays.RunOutcome' was missing required properties including: 'labels'"),
        ["outcome without store"] = (lines => Without(lines, ^1, "outcome", "store"), "missing required properties including: 'store'"),
        ["outcome without items"] = (lines => Without(lines, ^1, "outcome", "items"), "missing required properties including: 'items'"),
        ["outcome with an empty label"] = (lines => With(lines, ^1, "outcome", "labels", new JsonArray((JsonNode?)null)), "line 7 cannot be played: the outcome holds an empty label or item"),
        ["outcome claiming more frames"] = (lines => With(lines, ^1, "outcome", "frames", 999_999_999), "line 7 cannot be played: the outcome is of a run of 999999999 frames, but the file holds 5"),
        ["outcome claiming fewer frames"] = (lines => With(lines, ^1, "outcome", "frames", 1), "the outcome is of a run of 1 frames, but the file holds 5"),
        ["no outcome line"] = (lines => lines[..^1], "line 6 cannot be played: the file ends after frame 5 without its outcome line"),
        ["outcome line cut short"] = (lines => [.. lines[..^1], lines[^1][..(lines[^1].Length / 2)]], "line 7 cannot be played"),
        ["frame without its time"] = (lines => Without(lines, 3, "seconds"), "line 4 cannot be played: JSON deserialization for type 'Holdout.Desktop.Replays.ReplayFrame' was missing required properties including: 'seconds'"),
        ["frame with a null pointer event"] = (lines => With(lines, 3, "pointers", new JsonArray((JsonNode?)null)), "line 4 cannot be played: frame 3 holds a pointer event that is empty or off every screen"),
        ["frame with a screen of no size"] = (lines => With(lines, 3, "screen", new JsonArray(0, 960)), "line 4 cannot be played: frame 3 gives the screen size [0, 960]"),
        ["frame with too many key presses"] = (lines => With(lines, 3, "keys", new JsonArray([.. Enumerable.Repeat(0, 257).Select(_ => (JsonNode)new JsonObject { ["key"] = "Enter" })])),
            "line 4 cannot be played: frame 3 holds 0 pointer events, 257 key presses and 0 pad presses; a frame holds at most 256 of each"),
        ["frame with too many pad presses"] = (lines => With(lines, 3, "pad", new JsonArray([.. Enumerable.Repeat(0, 257).Select(_ => (JsonNode)"A")])),
            "line 4 cannot be played: frame 3 holds 0 pointer events, 0 key presses and 257 pad presses; a frame holds at most 256 of each"),
        ["frame with a stick of one number"] = (lines => With(lines, 3, "stick", new JsonArray(0.5f)), "line 4 cannot be played: frame 3 gives the stick 1 numbers instead of x and y"),
        ["another level set"] = (lines => With(lines, 0, "replay", "levels", "0123456789abcdef"), "was recorded on another level set (0123456789abcdef); this run plays the level set"),
    };

    /// <summary>
    /// Only the names go into the theory data, since xUnit cannot serialize the delegates; the test
    /// looks its forgery up by name.
    /// </summary>
    public static TheoryData<string> ForgeryNames => [.. Forgeries.Keys];

    [Theory]
    [MemberData(nameof(ForgeryNames))]
    public void A_forged_or_cut_replay_is_refused_with_one_line_naming_what_is_wrong(string forgery)
    {
        Record(frames: 5);
        var (forge, reason) = Forgeries[forgery];
        File.WriteAllLines(Tape, forge(File.ReadAllLines(Tape)));

        var refusal = Assert.Throws<UserErrorException>(() => ReplayFile.Read(Tape, BuildId.Current, BuildId.ShippedLevels));
        Assert.Contains(reason, refusal.Message);
        Assert.DoesNotContain('\n', refusal.Message);
    }

    [Fact]
    public void A_replay_that_is_not_a_regular_file_or_too_large_or_not_text_is_refused_before_it_is_read_whole()
    {
        var large = Path.Combine(_folder, "large.jsonl");
        // SetLength gives the size without writing any content; one byte over the limit must be
        // enough for a refusal.
        using (var file = File.Create(large)) file.SetLength(ReplayFile.LargestFile + 1L);
        var binary = Path.Combine(_folder, "binary.jsonl");
        // The bytes 0xFF and 0xFE cannot occur in UTF-8, so decoding has to fail.
        File.WriteAllBytes(binary, [0x7B, 0xFF, 0xFE, 0x7D]);

        foreach (var (path, reason) in new[] { ("/dev/zero", "it is not a regular file"), (_folder, "it is not a regular file"), (large, "it is larger than 32 MiB"), (binary, "it is not UTF-8 text") })
        {
            var refusal = Assert.Throws<UserErrorException>(() => ReplayFile.Read(path, BuildId.Current, BuildId.ShippedLevels));
            Assert.Equal($"--replay: {path} cannot be played: {reason}", refusal.Message);
        }
    }

    private static string[] Without(string[] lines, Index line, params string[] path) => Edit(lines, line, path, remove: true, value: null);

    private static string[] With(string[] lines, Index line, string part, string field, JsonNode? value) => Edit(lines, line, [part, field], remove: false, value);

    private static string[] With(string[] lines, Index line, string field, JsonNode? value) => Edit(lines, line, [field], remove: false, value);

    /// <summary>
    /// Changes one field of one line and returns a new array. For the path replay, options, size it
    /// walks from the root to replay and on to options, then removes size there. The remove flag is
    /// separate from the value because a null value is a forgery of its own: it writes the field as
    /// JSON null instead of leaving it out.
    /// </summary>
    private static string[] Edit(string[] lines, Index line, string[] path, bool remove, JsonNode? value)
    {
        var edited = lines.ToArray();
        var root = JsonNode.Parse(edited[line])!.AsObject();
        // With a path of one name, such as seconds, the walk is empty and the owner is the root
        // itself. A wrong name on the way throws here, while Remove of a missing field does
        // nothing.
        var owner = path[..^1].Aggregate(root, (node, name) => node[name]!.AsObject());
        if (remove) owner.Remove(path[^1]);
        else owner[path[^1]] = value;
        // ToJsonString writes no line breaks by default, which keeps each object on its one line.
        edited[line] = root.ToJsonString();
        return edited;
    }

    /// <summary>Records level 5 headless as the hand (or <paramref name="player"/>) plays it, or the first frames of it; returns the outcome written.</summary>
    private RunOutcome Record(int frames = 1200, Func<GameEngine, IEnumerator>? player = null)
    {
        GameRun.Reset();
        var settings = new LaunchSettings { Headless = true, Seed = 7, StartLevel = 5, RecordPath = Tape };
        var engine = EngineSetup.Create(settings, _folder, new Log(new MemoryLogSink()), audioOutput: null);
        // The header is built by hand and must agree with the settings above: seed 7, level 5 and
        // the same window size. The store is captured before Boot, so it holds what the run starts
        // from.
        var header = new ReplayHeader(ReplayJson.Version, BuildId.Current, BuildId.ShippedLevels, 7,
            new RecordedOptions(false, settings.WindowSize.ToString(), false, false, true, Level: 5), StoreSnapshot.Take(engine.Store, engine.Scenes.SceneCount));
        // The block closes the tape before the file is read back below.
        using (var tape = new RunTape(null, ReplayRecorder.Start(Tape, header, engine.Log)))
        {
            // PadScript.Play is an iterator, so none of it runs until the first Advance, after
            // Boot.
            var hand = player?.Invoke(engine) ?? new HandScript(engine).Play();
            var script = new Stack<IEnumerator>([hand]);
            engine.Screen.Resize(settings.WindowSize.Width, settings.WindowSize.Height);
            engine.Boot();
            for (var frame = 0; frame < frames; frame++)
            {
                // The script acts inside the callback, before the engine steps, so that its input
                // belongs to the frame being taped. The step then takes the length that Feed hands
                // back.
                tape.Feed(engine, () =>
                {
                    Advance(script);
                    return HeadlessRun.FrameTime;
                }, out var seconds);
                engine.Step(seconds);
            }
            tape.Finish(engine);
        }
        return ReplayFile.Read(Tape, BuildId.Current, BuildId.ShippedLevels).Outcome;
    }

    /// <summary>One step of a script made of nested steps: a nested one runs to its end before its parent goes on.</summary>
    private static void Advance(Stack<IEnumerator> script)
    {
        // Loops until some step yields a plain value, which ends the frame. Entering a nested step
        // and returning from it cost no frame: Wait(30) uses 30 calls, and the 31st pops it and
        // lets the parent go on at once. Once the stack is empty the call does nothing, and the
        // remaining frames pass without new input.
        while (script.Count > 0)
        {
            var top = script.Peek();
            if (!top.MoveNext())
            {
                script.Pop();
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                script.Push(nested);
                continue;
            }
            return;
        }
    }
}

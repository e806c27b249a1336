using System.Collections;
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
        var replay = ReplayFile.Read(Tape, BuildId.Current);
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
        Assert.Equal(["Level5 Started"], recorded.Labels);
        Assert.Single(recorded.Items);
        var replay = ReplayFile.Read(Tape, BuildId.Current);
        Assert.Equal([true, false], replay.Frames.Where(frame => frame.Away is not null).Select(frame => frame.Away!.Value));
        Assert.Contains(replay.Frames, frame => frame.Pad?.Contains(GamepadButton.A) == true);
        Assert.Contains(replay.Frames, frame => frame.Stick is [_, > 0.5f]);
        PlaysBackAsRecorded(replay, recorded);
    }

    private void PlaysBackAsRecorded(ReplayFile replay, RunOutcome recorded)
    {
        GameRun.Reset();
        var replayFolder = Directory.CreateDirectory(Path.Combine(_folder, "replay")).FullName;
        var log = new Log(new MemoryLogSink());
        var settings = new LaunchSettings { Headless = true };
        var engine = EngineSetup.Create(settings, replayFolder, log, audioOutput: null, replay.Header);
        using var tape = new RunTape(new ReplayPlayback(replay.Frames), null);
        HeadlessRun.Run(engine, settings, tape);

        Assert.Empty(ReplayCheck.Differences(recorded, OutcomeReader.Read(engine, engine.Time.FrameCount)));
        Assert.Equal(ExitCodes.Success, ReplayCheck.Report(replay, engine, log));
        // A replay leaves the player's saves alone.
        Assert.False(File.Exists(Path.Combine(replayFolder, FilePersistentStore.FileName)));
    }

    [Theory]
    [InlineData("\"version\":1", "\"version\":2", "format 2")]
    [InlineData("\"build\":\"", "\"build\":\"other ", "recorded by another build")]
    public void A_replay_of_another_format_or_build_is_refused_with_the_reason(string recorded, string changed, string reason)
    {
        Record(frames: 5);
        File.WriteAllText(Tape, File.ReadAllText(Tape).Replace(recorded, changed));

        var refusal = Assert.Throws<UserErrorException>(() => ReplayFile.Read(Tape, BuildId.Current));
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

        var refusal = Assert.Throws<UserErrorException>(() => ReplayFile.Read(Tape, BuildId.Current));
        Assert.Contains(reason, refusal.Message);
    }

    /// <summary>Records level 5 headless as the hand (or <paramref name="player"/>) plays it, or the first frames of it; returns the outcome written.</summary>
    private RunOutcome Record(int frames = 1200, Func<GameEngine, IEnumerator>? player = null)
    {
        GameRun.Reset();
        var settings = new LaunchSettings { Headless = true, Seed = 7, StartLevel = 5, RecordPath = Tape };
        var engine = EngineSetup.Create(settings, _folder, new Log(new MemoryLogSink()), audioOutput: null);
        var header = new ReplayHeader(ReplayJson.Version, BuildId.Current, 7,
            new RecordedOptions(5, false, settings.WindowSize.ToString(), false, false, true), StoreSnapshot.Take(engine.Store, engine.Scenes.SceneCount));
        using (var tape = new RunTape(null, ReplayRecorder.Start(Tape, header)))
        {
            var hand = player?.Invoke(engine) ?? new HandScript(engine).Play();
            var script = new Stack<IEnumerator>([hand]);
            engine.Screen.Resize(settings.WindowSize.Width, settings.WindowSize.Height);
            engine.Boot();
            for (var frame = 0; frame < frames; frame++)
            {
                tape.Feed(engine, () =>
                {
                    Advance(script);
                    return HeadlessRun.FrameTime;
                }, out var seconds);
                engine.Step(seconds);
            }
            tape.Finish(engine);
        }
        return ReplayFile.Read(Tape, BuildId.Current).Outcome!;
    }

    /// <summary>One step of a script made of nested steps: a nested one runs to its end before its parent goes on.</summary>
    private static void Advance(Stack<IEnumerator> script)
    {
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

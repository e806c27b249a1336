/*
 * Runs the program with command-line arguments through ProgramRun.Of and judges it only by its
 * exit code, error text and output. Each test works in a temporary folder of its own, made with
 * the test's instance and deleted in Dispose, and gives each run its own --data-dir below it, so
 * no run meets the saves of another.
 */
using Holdout.Content.LevelDescriptions;
using Holdout.Desktop.Tests.Support;

namespace Holdout.Desktop.Tests.Replays;

/// <summary>
/// The real program recording onto files that take nothing and replaying files that are not replays or not of the
/// levels played: a failed recording costs one warning and the game plays on; a replay that cannot be played costs
/// one line and exit 1, quickly, and leaves nothing written.
/// </summary>
public sealed class ReplayStartTests : IDisposable
{
    private static readonly Dictionary<string, string?> SameEnvironment = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("holdout-replay-start-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Data(string name) => Path.Combine(_folder, name);

    [Fact]
    public void Recording_onto_a_device_that_takes_nothing_warns_once_and_the_run_plays_to_its_end()
    {
        // /dev/full opens like a normal file but fails each write for lack of space, so the
        // trouble shows up while recording and not at the start.
        var run = ProgramRun.Of(SameEnvironment, "--headless", "--autoplay", "--frames", "600", "--record", "/dev/full", "--data-dir", Data("full"));

        Assert.True(run.Exit == 0, $"the run exited {run.Exit}: {run.Errors}");
        // Split keeps empty entries, so a single entry means one line with no line break after it.
        // Silence would also give one entry, an empty one, which the checks below reject.
        var warning = Assert.Single(run.Errors.Split('\n'));
        Assert.Contains("[Replay] could not write to /dev/full", warning);
        Assert.Contains("the game plays on", warning);
    }

    [Theory]
    [InlineData("/dev/zero", "--replay: /dev/zero cannot be played: it is not a regular file")]
    [InlineData("/dev/null", "--replay: /dev/null cannot be played: it is not a regular file")]
    [InlineData("missing.jsonl", "there is no such file")]
    public void A_replay_that_is_no_file_of_the_game_is_refused_at_once_with_one_line(string replay, string reason)
    {
        // The bare name lands in the temporary folder, where nothing creates it.
        var path = Path.IsPathRooted(replay) ? replay : Data(replay);

        var run = ProgramRun.Of(SameEnvironment, "--headless", "--replay", path, "--data-dir", Data("replaying"));

        Assert.Equal(1, run.Exit);
        Assert.Contains(reason, Assert.Single(run.Errors.Split('\n')));
    }

    [Fact]
    public void A_recording_of_a_players_level_set_is_refused_on_another_set_and_plays_back_on_its_own()
    {
        var levels = Directory.CreateDirectory(Data("levels")).FullName;
        foreach (var number in new[] { 1, 2 })
        {
            var name = LevelLibrary.FileNameOf(number);
            // The copies are unchanged, so the two sets differ only in which levels they hold.
            File.Copy(Path.Combine(LevelLibrary.Shipped.Folder, name), Path.Combine(levels, name));
        }
        var tape = Data("mine.jsonl");
        var recorded = ProgramRun.Of(SameEnvironment, "--headless", "--autoplay", "--frames", "300", "--seed", "5", "--levels", levels, "--record", tape,
            "--data-dir", Data("recording"));
        Assert.True(recorded.Exit == 0, recorded.Errors);

        var onShipped = ProgramRun.Of(SameEnvironment, "--headless", "--replay", tape, "--data-dir", Data("shipped"));
        var onOwn = ProgramRun.Of(SameEnvironment, "--headless", "--replay", tape, "--levels", levels, "--data-dir", Data("own"));

        Assert.Equal(1, onShipped.Exit);
        Assert.Contains("was recorded on another level set", Assert.Single(onShipped.Errors.Split('\n')));
        Assert.True(onOwn.Exit == 0, onOwn.Errors);
        // 300 is the --frames value of the recording above.
        Assert.Contains("[Replay] same outcome as the recording after 300 frames", onOwn.Output);
    }
}

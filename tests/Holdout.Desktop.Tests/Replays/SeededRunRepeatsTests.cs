using Holdout.Desktop.Tests.Support;

namespace Holdout.Desktop.Tests.Replays;

/// <summary>
/// The real program run several times side by side with one seed, through a loss, its retry and the second try: each
/// run's recording is the same, byte for byte, frame lines and outcome, and each plays back to the same outcome.
/// </summary>
public sealed class SeededRunRepeatsTests : IDisposable
{
    private const int Runs = 4;
    private static readonly Dictionary<string, string?> SameEnvironment = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("holdout-seeded-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task A_seeded_run_with_a_retry_repeats_exactly_in_every_process()
    {
        // Level 10 lost by its wrong moves takes about 3,300 frames; the retry's try runs on past frame 3,300.
        var runs = Enumerable.Range(0, Runs).Select(run => Task.Run(() => ProgramRun.Of(SameEnvironment, "--headless", "--autoplay", "--playbook", "WrongSolution",
            "--seed", "12", "--level", "10", "--frames", "4200", "--record", Tape(run), "--data-dir", Path.Combine(_folder, $"data{run}")))).ToArray();
        var results = await Task.WhenAll(runs);
        Assert.All(results, run => Assert.True(run.Exit == 0, run.Errors));

        var first = File.ReadAllText(Tape(0));
        Assert.Contains("\"labels\":[\"Level10 Started\",\"Level10 Failed\",\"Level10 Started\"]", first);
        Assert.All(Enumerable.Range(1, Runs - 1), run => Assert.Equal(first, File.ReadAllText(Tape(run))));
        var replayed = ProgramRun.Of(SameEnvironment, "--headless", "--replay", Tape(Runs - 1), "--data-dir", Path.Combine(_folder, "replay"));
        Assert.True(replayed.Exit == 0, replayed.Errors);
    }

    private string Tape(int run) => Path.Combine(_folder, $"run{run}.jsonl");
}

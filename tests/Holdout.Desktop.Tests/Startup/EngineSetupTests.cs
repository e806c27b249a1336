using Holdout.Desktop.Launch;
using Holdout.Desktop.Startup;
using Holdout.Engine;
using Holdout.Hosting;

namespace Holdout.Desktop.Tests.Startup;

public sealed class EngineSetupTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("holdout-setup-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_programs_engine_keeps_progress_and_progression_events_in_the_data_folder()
    {
        var log = new Log(new MemoryLogSink());
        using var engine = EngineSetup.Create(new LaunchSettings { StartLevel = 4, Seed = 1 }, _folder, log, audioOutput: null);

        engine.Analytics.ProgressionEvent(ProgressionStatus.Start, "Level4 Started");

        Assert.Equal(4, new FilePersistentStore(_folder, log).GetInt("LevelNumber"));
        var line = Assert.Single(File.ReadAllLines(Path.Combine(_folder, JsonLinesAnalytics.FileName)));
        Assert.Contains("\"label\":\"Level4 Started\"", line);
    }
}

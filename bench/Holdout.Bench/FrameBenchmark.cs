using Holdout.Content;
using Holdout.Engine;
using Holdout.Game.Lifecycle;

namespace Holdout.Bench;

/// <summary>
/// The real game headless: the program's build list, booted, Play pressed through the interface, then 3,600 frames
/// of the level at 1/60 s. Each frame's update and physics time come from the engine's own frame timings; the bytes
/// are what the frame loop's thread allocated over the whole run.
/// </summary>
public static class FrameBenchmark
{
    private const int Frames = 3600;
    private const float FrameTime = 1f / 60f;
    private const int Seed = 20261223;

    public static void Run()
    {
        var log = new MemoryLogSink();
        var engine = StartLevel(log);
        var update = new double[Frames];
        var physics = new double[Frames];
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < Frames; frame++)
        {
            engine.Step(FrameTime);
            update[frame] = engine.Timings.TotalMilliseconds;
            physics[frame] = engine.Timings.PhysicsMilliseconds;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        Array.Sort(update);
        Array.Sort(physics);
        Report.Line("frame.update.median_ms", update[Frames / 2]);
        Report.Line("frame.update.p99_ms", update[(int)(Frames * 0.99)]);
        Report.Line("frame.update.max_ms", update[^1]);
        Report.Line("frame.physics.median_ms", physics[Frames / 2]);
        Report.Line("frame.alloc_bytes_per_frame", allocated / (double)Frames);
        foreach (var error in log.Messages(LogLevel.Error)) Console.Error.WriteLine($"frame: the game logged an error: {error}");
    }

    /// <summary>Boots the game on a fresh store and presses Play on the first level's main menu.</summary>
    private static GameEngine StartLevel(MemoryLogSink log)
    {
        GameRun.Reset();
        var engine = new GameEngine(new EngineOptions
        {
            Seed = Seed,
            Store = new MemoryPersistentStore(),
            Log = new Log(log),
            Platform = RuntimePlatform.LinuxPlayer,
            Scenes = GameScenes.Build(),
        });
        engine.Boot();
        while (engine.Scenes.Active.BuildIndex < 1) engine.Step(FrameTime);
        var play = engine.FindByName("Button_StartGame") ?? throw new InvalidOperationException("the main menu has no Play button");
        var centre = play.Rect().ScreenBounds.Center;
        engine.Pointers.Press(PointerFeed.MouseFinger, centre);
        engine.Step(FrameTime);
        engine.Pointers.Release(PointerFeed.MouseFinger, centre);
        engine.Step(FrameTime);
        if (!GameManager.GameHasStarted) throw new InvalidOperationException("pressing Play did not start the level");
        return engine;
    }
}

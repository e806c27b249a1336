using Holdout.Content;
using Holdout.Content.Autoplay;
using Holdout.Content.LevelDescriptions;
using Holdout.Content.Sounds;
using Holdout.Engine;
using Holdout.Game.Lifecycle;

namespace Holdout.Bench;

/// <summary>
/// The real game headless, booted on level 10 (the largest: ten items, seven moves, doors and high windows) with
/// the autoplayer playing the solutions through the interface and the touch library: 3,600 frames at 1/60 s from
/// the main menu of level 10, which take in its tray fill, moves, win and completion screen (about 850 frames), then
/// the next levels of the replay cycle with their scene loads. Each frame's update and physics time come from the
/// engine's own frame timings; the bytes are what the frame loop's thread allocated, over the whole run and over the steady frames, in which no
/// scene loads and no component is made or destroyed. An unmeasured
/// run of the same frames goes first.
/// </summary>
public static class FrameBenchmark
{
    private const int Level = 10;
    private const int Frames = 3600;
    private const float FrameTime = 1f / 60f;
    private const int Seed = 20261223;

    public static void Run()
    {
        // A first run compiles every path the game takes, so that the worst frame is the game's and not the compiler's.
        var sounds = RenderedSounds();
        using (var warmUp = Boot(sounds, new MemoryLogSink(), new RecordingAnalytics()))
        {
            for (var frame = 0; frame < Frames; frame++) warmUp.Step(FrameTime);
        }

        var log = new MemoryLogSink();
        var analytics = new RecordingAnalytics();
        using var engine = Boot(sounds, log, analytics);
        var update = new double[Frames];
        var physics = new double[Frames];
        long allocated = 0;
        long steadyAllocated = 0;
        var steadyFrames = 0;
        for (var frame = 0; frame < Frames; frame++)
        {
            var scene = engine.Scenes.Active;
            var components = engine.Components.LiveCount;
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            engine.Step(FrameTime);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            allocated += bytes;
            // Steady: no scene loaded and no component made or destroyed, so nothing started or left.
            if (engine.Scenes.Active == scene && engine.Components.LiveCount == components)
            {
                steadyAllocated += bytes;
                steadyFrames++;
            }
            update[frame] = engine.Timings.TotalMilliseconds;
            physics[frame] = engine.Timings.PhysicsMilliseconds;
        }

        Array.Sort(update);
        Array.Sort(physics);
        Report.Line("frame.update.median_ms", update[Frames / 2]);
        Report.Line("frame.update.p99_ms", update[(int)(Frames * 0.99)]);
        Report.Line("frame.update.max_ms", update[^1]);
        Report.Line("frame.physics.median_ms", physics[Frames / 2]);
        Report.Line("frame.alloc_bytes_per_frame", allocated / (double)Frames);
        Report.Line("frame.alloc_bytes_per_steady_frame", steadyAllocated / (double)Math.Max(1, steadyFrames));
        Report.Line("frame.steady_frames", steadyFrames);
        var won = GameManager.ProgressionLabel(GameManager.CompletedLabel, Level);
        if (!analytics.Events.Any(e => e.Label == won)) Console.Error.WriteLine($"frame: the autoplayer did not win level {Level} within {Frames} frames");
        foreach (var error in log.Messages(LogLevel.Error)) Console.Error.WriteLine($"frame: the game logged an error: {error}");
    }

    /// <summary>The game's sounds, made before the runs: the program makes them while it starts, which is not play.</summary>
    private static SoundBank RenderedSounds()
    {
        var sounds = GameSounds.Create();
        foreach (var key in sounds.Keys)
        {
            foreach (var clip in sounds.Variants(key)) _ = clip.Samples;
        }
        return sounds;
    }

    /// <summary>
    /// The game on a store that holds level 10, with the autoplayer added before the boot as the program's --autoplay
    /// does, stepped until the level's scene has replaced the start-up scene, so that the run starts on its main menu.
    /// </summary>
    private static GameEngine Boot(SoundBank sounds, MemoryLogSink log, RecordingAnalytics analytics)
    {
        GameRun.Reset();
        var store = new MemoryPersistentStore();
        store.SetInt(TovraLevel.LevelNumberKey, Level);
        var engine = new GameEngine(new EngineOptions
        {
            Seed = Seed,
            Store = store,
            Log = new Log(log),
            Platform = RuntimePlatform.LinuxPlayer,
            Scenes = GameScenes.Build(sounds),
            Analytics = analytics,
        });
        Autoplayer.Attach(engine, LevelScenes.Descriptions(LevelLibrary.Shipped), Playbook.Solution);
        engine.Boot();
        while (engine.Scenes.Active.BuildIndex != Level) engine.Step(FrameTime);
        return engine;
    }
}

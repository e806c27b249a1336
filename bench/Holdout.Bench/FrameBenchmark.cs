using System.Diagnostics;
using System.Globalization;
using Holdout.Content;
using Holdout.Content.Autoplay;
using Holdout.Content.Frames;
using Holdout.Content.LevelDescriptions;
using Holdout.Content.Sounds;
using Holdout.Engine;
using Holdout.Game.Lifecycle;
using Holdout.Hosting;

namespace Holdout.Bench;

/// <summary>
/// The real game headless, booted on level 10 (the largest: ten items, seven moves, doors and high windows) with
/// the autoplayer playing the solutions through the interface and the touch library: 3,600 frames at 1/60 s from
/// the main menu of level 10, which take in its tray fill, moves, win and completion screen (about 850 frames), then
/// the next levels of the replay cycle with their scene loads. Each frame's update and physics time come from the
/// engine's own frame timings; the bytes are what the frame loop's thread allocated less what the autoplayer's own
/// steps did (it drives the game and is no part of it), over the whole run and over the steady frames. A steady frame
/// is one of a built level: it starts with the level's tray filled (the scene's load, its start screen and the tray's
/// fill build the level and are left out), and in it no scene loads and no component is made or destroyed. The player's
/// progress is kept on a file as the game keeps it; what the store allocates to keep it (a level's first record, the
/// file's writes) is left out like the autoplayer's. An unmeasured run of the same frames goes first. The bench runs
/// fully optimised code from the first call (tiering off: `.optimised`); the game ships with the runtime's defaults, so
/// the steady bytes are measured again in a child process of this program with tiered compilation on.
/// </summary>
public static class FrameBenchmark
{
    private const int Level = 10;
    private const int Frames = 3600;
    private const float FrameTime = 1f / 60f;
    private const int Seed = 20261223;

    /// <summary>The argument on which this program, started again by the benchmark, measures the steady bytes only.</summary>
    public const string SteadyBytesArgument = "--frame-steady-bytes";

    private const string SteadyBytesName = "frame.alloc_bytes_per_steady_frame";

    public static void Run()
    {
        var figures = Measure();
        Array.Sort(figures.Update);
        Array.Sort(figures.Physics);
        Report.Line("frame.update.median_ms", figures.Update[Frames / 2]);
        Report.Line("frame.update.p99_ms", figures.Update[(int)(Frames * 0.99)]);
        Report.Line("frame.update.max_ms", figures.Update[^1]);
        Report.Line("frame.physics.median_ms", figures.Physics[Frames / 2]);
        Report.Line("frame.alloc_bytes_per_frame", figures.BytesPerFrame);
        Report.Line(SteadyBytesName, TieredSteadyBytes());
        Report.Line(SteadyBytesName + ".optimised", figures.BytesPerSteadyFrame);
        Report.Line("frame.steady_frames", figures.SteadyFrames);
    }

    /// <summary>In the child process: the steady bytes alone, as the runtime's defaults compile the game.</summary>
    public static void RunSteadyBytes() => Report.Line(SteadyBytesName, Measure().BytesPerSteadyFrame);

    /// <summary>This program again, with tiered compilation on (the variable overrides the bench's own setting).</summary>
    private static double TieredSteadyBytes()
    {
        var program = Environment.ProcessPath ?? throw new InvalidOperationException("frame: the program's path is unknown");
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true };
        if (Path.GetFileNameWithoutExtension(program) == "dotnet") start.ArgumentList.Add(typeof(FrameBenchmark).Assembly.Location);
        start.ArgumentList.Add(SteadyBytesArgument);
        start.Environment["DOTNET_TieredCompilation"] = "1";
        using var child = Process.Start(start) ?? throw new InvalidOperationException($"frame: could not start {program}");
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        var line = output.Split('\n').FirstOrDefault(l => l.StartsWith(SteadyBytesName + " ", StringComparison.Ordinal));
        if (child.ExitCode != 0 || line is null) throw new InvalidOperationException($"frame: the tiered run failed ({child.ExitCode}):\n{output}");
        return double.Parse(line[(SteadyBytesName.Length + 1)..], CultureInfo.InvariantCulture);
    }

    private static FrameRun Measure()
    {
        var folder = Directory.CreateTempSubdirectory("holdout-bench-").FullName;
        try
        {
            return Measure(folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static FrameRun Measure(string folder)
    {
        // A first run compiles every path the game takes, so that the worst frame is the game's and not the compiler's.
        var sounds = RenderedSounds();
        var (warmUp, _, _) = Boot(sounds, new MemoryLogSink(), new RecordingAnalytics(), Path.Combine(folder, "warm-up"));
        using (warmUp)
        {
            for (var frame = 0; frame < Frames; frame++) warmUp.Step(FrameTime);
        }

        var log = new MemoryLogSink();
        var analytics = new RecordingAnalytics();
        var (engine, player, store) = Boot(sounds, log, analytics, Path.Combine(folder, "measured"));
        using var disposing = engine;
        var update = new double[Frames];
        var physics = new double[Frames];
        long allocated = 0;
        long steadyAllocated = 0;
        var steadyFrames = 0;
        var steady = new SteadyFrameCheck();
        for (var frame = 0; frame < Frames; frame++)
        {
            steady.Before(engine);
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var playerBefore = player.Allocations.Bytes;
            var keepingBefore = store.KeepingBytes;
            engine.Step(FrameTime);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore - (player.Allocations.Bytes - playerBefore) - (store.KeepingBytes - keepingBefore);
            allocated += bytes;
            if (steady.WasSteady(engine))
            {
                steadyAllocated += bytes;
                steadyFrames++;
            }
            update[frame] = engine.Timings.TotalMilliseconds;
            physics[frame] = engine.Timings.PhysicsMilliseconds;
        }

        var won = GameManager.ProgressionLabel(GameManager.CompletedLabel, Level);
        if (!analytics.Events.Any(e => e.Label == won)) Console.Error.WriteLine($"frame: the autoplayer did not win level {Level} within {Frames} frames");
        foreach (var error in log.Messages(LogLevel.Error)) Console.Error.WriteLine($"frame: the game logged an error: {error}");
        return new FrameRun(update, physics, allocated / (double)Frames, steadyAllocated / (double)Math.Max(1, steadyFrames), steadyFrames);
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
    /// The game on a store file that holds level 10, with the autoplayer added before the boot as the program's --autoplay
    /// does, stepped until the level's scene has replaced the start-up scene, so that the run starts on its main menu.
    /// </summary>
    private static (GameEngine Engine, Autoplayer Player, MeteredProgressStore Store) Boot(SoundBank sounds, MemoryLogSink log, RecordingAnalytics analytics, string folder)
    {
        GameRun.Reset();
        // The player's progress on a file, as the game keeps it: the frame's hold on its writes is part of the frame.
        Directory.CreateDirectory(folder);
        var store = new MeteredProgressStore(new FilePersistentStore(folder, new Log(log)));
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
        var player = Autoplayer.Attach(engine, LevelScenes.Descriptions(LevelLibrary.Shipped), Playbook.Solution);
        engine.Boot();
        while (engine.Scenes.Active.BuildIndex != Level) engine.Step(FrameTime);
        return (engine, player, store);
    }
}

using Holdout.Content.Autoplay;
using Holdout.Content.LevelDescriptions;
using Holdout.Content.Levels;
using Holdout.Content.Sounds;
using Holdout.Content.StartUp;
using Holdout.Engine;
using Holdout.Game.Lifecycle;
using Holdout.Game.Placement;

namespace Holdout.Bench;

/// <summary>
/// How the frame's cost grows with the tray: level 10 and copies of it whose tray holds every item two, four and eight
/// times (made here, never shipped), each played headless from its main menu by the autoplayer, which presses play and
/// then leaves the tray alone. The fill is the frames from the first item's jump until the tray takes touches; steady
/// play is the next 600 frames, with the zombies at the barricade and the tray full. The sizes take turns over several
/// rounds, so that a busy machine weighs on all of them alike; each figure is taken over every round's frames.
/// </summary>
public static class ScaleBenchmark
{
    private const int Level = 10;
    private const int Rounds = 3;
    private const int SteadyFrames = 600;
    private const int MaximumFrames = 4000;
    private const float FrameTime = 1f / 60f;
    private static readonly int[] Copies = [1, 2, 4, 8];

    public static void Run()
    {
        var original = LevelLibrary.Shipped.Load(Level);
        var sounds = GameSounds.Create();
        var templates = new LevelTemplates(sounds);
        var figures = Copies.ToDictionary(k => k, _ => new ScaleFrames());
        // The first round compiles every path and is not counted.
        for (var round = 0; round <= Rounds; round++)
        {
            foreach (var copies in Copies)
            {
                var frames = Play(EnlargedLevel.WithTrayCopies(original, copies), sounds, templates);
                if (round > 0) figures[copies].Add(frames);
            }
        }
        foreach (var copies in Copies)
        {
            var frames = figures[copies];
            Report.Line($"scale.update.median_ms.x{copies}", Percentile(frames.All, 0.5));
            Report.Line($"scale.update.p99_ms.x{copies}", Percentile(frames.All, 0.99));
            Report.Line($"scale.fill.mean_ms.x{copies}", frames.Fill.Average());
            Report.Line($"scale.fill.p99_ms.x{copies}", Percentile(frames.Fill, 0.99));
            Report.Line($"scale.steady.mean_ms.x{copies}", frames.Steady.Average());
        }
    }

    private static ScaleFrames Play(LevelDescription level, SoundBank sounds, LevelTemplates templates)
    {
        GameRun.Reset();
        var store = new MemoryPersistentStore();
        store.SetInt(TovraLevel.LevelNumberKey, 1);
        var log = new MemoryLogSink();
        using var engine = new GameEngine(new EngineOptions
        {
            Seed = 1,
            Store = store,
            Log = new Log(log),
            Platform = RuntimePlatform.LinuxPlayer,
            Scenes = [StartUpScene.Definition(sounds), LevelScene.Definition(level, templates)],
            Analytics = new RecordingAnalytics(),
        });
        Autoplayer.Attach(engine, [level], Playbook.Solution);
        engine.Boot();

        var frames = new ScaleFrames();
        var steadyLeft = SteadyFrames;
        for (var frame = 0; frame < MaximumFrames && steadyLeft > 0; frame++)
        {
            engine.Step(FrameTime);
            var time = engine.Timings.TotalMilliseconds;
            if (engine.Scenes.Active.BuildIndex != 1 || ObjectSelectionManager.Instance is not { } tray) continue;
            frames.All.Add(time);
            if (tray.availableForInteracting)
            {
                frames.Steady.Add(time);
                steadyLeft--;
            }
            else if (tray.Object.ChildCount > 0) frames.Fill.Add(time);
        }
        if (steadyLeft > 0) Console.Error.WriteLine($"scale: the tray of {level.Items.Count} items did not fill within {MaximumFrames} frames");
        foreach (var error in log.Messages(LogLevel.Error)) Console.Error.WriteLine($"scale: the game logged an error: {error}");
        return frames;
    }

    private static double Percentile(List<double> values, double share)
    {
        var sorted = values.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * share))];
    }
}

using Holdout.Content;
using Holdout.Content.Autoplay;
using Holdout.Content.LevelDescriptions;
using Holdout.Desktop.Drawing;
using Holdout.Desktop.Drawing.Pictures;
using Holdout.Desktop.Drawing.Scene;
using Holdout.Desktop.Launch;
using Holdout.Desktop.Startup;
using Holdout.Desktop.Window;
using Holdout.Engine;
using static Raylib_cs.Raylib;

namespace Holdout.Bench.Drawing;

/// <summary>
/// Frames of level 5 played by the built-in player (its losing moves, so that the level lasts the whole run) in a real window (run it under xvfb-run): the engine's step with our
/// drawing of the scene and interface, next to a bare loop drawing the same boxes, so the ratio shows what the engine
/// and our drawing add. With a screenshot path the last engine frame is saved, which is how the drawing's look is checked.
/// </summary>
internal static class DrawBenchmark
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 600;
    private const float Frame = 1f / 60f;
    private const int Level = 5;

    public static void Run(string? screenshotPath)
    {
        // The window library would crash the process without a display; the other benchmarks can still run.
        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine("draw: skipped, no display; run it under xvfb-run -a");
            return;
        }
        var log = new Log(new ConsoleLogSink());
        var dataFolder = Directory.CreateTempSubdirectory("holdout-draw-bench-").FullName;
        using var engine = EngineSetup.Create(new LaunchSettings { StartLevel = Level, Seed = 1 }, dataFolder, log, audioOutput: null);
        Autoplayer.Attach(engine, LevelScenes.Descriptions(LevelLibrary.Shipped), Playbook.WrongSolution);
        using var window = GameWindow.Open(new LaunchSettings());
        using var font = InterfaceFont.Load(log);
        using var pictures = new SpriteTextures();
        using var scene = new SceneDrawer(pictures, log);
        engine.Interface.TextMeasure = new FontTextMeasure(font);
        engine.Renderer = new DesktopFrameRenderer(scene, new InterfaceDrawer(font, pictures, window));
        window.ReportSize(engine.Screen);
        engine.Boot();

        var figures = FrameTimer.Measure(() =>
        {
            BeginDrawing();
            engine.Step(Frame);
            EndDrawing();
        }, WarmUpFrames, MeasuredFrames);
        Report.Line("draw.frame.median_ms", figures.MedianMs);
        Report.Line("draw.frame.p99_ms", figures.P99Ms);
        Report.Line("draw.fps", 1000.0 / figures.MedianMs);
        Report.Line("draw.alloc_bytes_per_frame", figures.AllocatedBytesPerRun);

        if (screenshotPath is not null)
        {
            BeginDrawing();
            engine.Step(Frame);
            window.SaveScreenshot(Path.GetFullPath(screenshotPath));
            EndDrawing();
        }

        using var bare = new BareBoxes(engine);
        var bareFigures = FrameTimer.Measure(bare.Frame, WarmUpFrames, MeasuredFrames);
        Report.Line("draw.boxes", bare.Count);
        Report.Line("draw.bare.frame.median_ms", bareFigures.MedianMs);
        Report.Line("draw.bare.fps", 1000.0 / bareFigures.MedianMs);
        Directory.Delete(dataFolder, recursive: true);
    }
}

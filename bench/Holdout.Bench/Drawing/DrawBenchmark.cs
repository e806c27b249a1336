using System.Diagnostics;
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
/// The drawing phase of level 10, played by the built-in player with its losing moves (so that the level lasts the whole
/// run), in a real window (run it under xvfb-run). Each frame the engine steps untimed, then the same scene is drawn
/// twice and each drawing timed with its swap: by the game's scene drawer (batches that send only what moved) and by a
/// bare loop of one library call per part with the same lighting shader and outline hulls. The window opens four times,
/// as the program opens it by default and with four samples a pixel forced on, in turns; the bare loop runs in the
/// default windows, and the game's drawing in both, which gives what the samples cost. With a screenshot path the first window's last frame is saved, drawn whole.
/// </summary>
internal static class DrawBenchmark
{
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 300;
    private const float Frame = 1f / 60f;
    private const int Level = 10;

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

        var game = new DrawTimes();
        var bare = new DrawTimes();
        var gameWithSamples = new DrawTimes();
        var parts = 0;
        var booted = false;
        foreach (var multisampling in new[] { false, true, false, true })
        {
            // As the program opens it by default (on a software renderer, its samples switched off), or with them forced on.
            using var window = GameWindow.Open(new LaunchSettings { Multisampling = multisampling ? true : null }, new RendererMemo(dataFolder), place: null);
            using var font = InterfaceFont.Load(log, InterfaceFont.Rasterise());
            using var pictures = new SpriteTextures();
            using var scene = new SceneDrawer(pictures, log);
            using var bareScene = new BareScene(log);
            engine.Interface.TextMeasure = new FontTextMeasure(font);
            window.ReportSize(engine.Screen);
            if (!booted) engine.Boot();
            booted = true;

            for (var frame = 0; frame < WarmUpFrames + MeasuredFrames; frame++)
            {
                engine.Step(Frame);
                var measured = frame >= WarmUpFrames;
                var gameMs = TimeFrame(() => scene.Draw(engine));
                if (measured) (multisampling ? gameWithSamples : game).Add(gameMs);
                if (multisampling) continue;
                var bareMs = TimeFrame(() => bareScene.Draw(engine));
                if (measured) bare.Add(bareMs);
                parts = bareScene.Parts;
            }
            if (screenshotPath is not null && !multisampling && game.Frames.Count == MeasuredFrames) SaveWholeFrame(engine, scene, font, pictures, window, screenshotPath);
        }

        var gameMedian = Median(game.Frames);
        var bareMedian = Median(bare.Frames);
        var samplesMedian = Median(gameWithSamples.Frames);
        Report.Line("draw.parts", parts);
        Report.Line("draw.frame.median_ms", gameMedian);
        Report.Line("draw.bare.median_ms", bareMedian);
        Report.Line("draw.ratio", gameMedian / bareMedian);
        // Up to the swap: what the drawing costs the processor before the renderer rasterises the frame.
        Report.Line("draw.frame.until_swap_median_ms", Median(game.UntilSwap));
        Report.Line("draw.bare.until_swap_median_ms", Median(bare.UntilSwap));
        Report.Line("draw.frame.msaa_median_ms", samplesMedian);
        Report.Line("draw.msaa_cost_ratio", samplesMedian / gameMedian);
        Directory.Delete(dataFolder, recursive: true);
    }

    private static (double Frame, double UntilSwap) TimeFrame(Action draw)
    {
        var start = Stopwatch.GetTimestamp();
        BeginDrawing();
        ClearBackground(Raylib_cs.Color.SkyBlue);
        draw();
        var untilSwap = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        EndDrawing();
        return (Stopwatch.GetElapsedTime(start).TotalMilliseconds, untilSwap);
    }

    /// <summary>The frame as the program draws it, sky and interface included, to check the drawing's look.</summary>
    private static void SaveWholeFrame(GameEngine engine, SceneDrawer scene, InterfaceFont font, SpriteTextures pictures, GameWindow window, string path)
    {
        BeginDrawing();
        new DesktopFrameRenderer(scene, new InterfaceDrawer(font, pictures, window)).Draw(engine);
        window.SaveScreenshot(Path.GetFullPath(path));
        EndDrawing();
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}

using Holdout.Desktop.Audio;
using Holdout.Desktop.Drawing;
using Holdout.Desktop.Drawing.Pictures;
using Holdout.Desktop.Drawing.Scene;
using Holdout.Desktop.Input;
using Holdout.Desktop.Launch;
using Holdout.Desktop.Window;
using Holdout.Engine;
using static Raylib_cs.Raylib;

namespace Holdout.Desktop.Running;

/// <summary>
/// The game in its window: input in, one engine frame (which draws), sound out, until the window is closed. The engine is
/// made, its sounds rendered and its start-up scene built on a worker while the window, the font and the drawing open.
/// </summary>
internal sealed class WindowedRun(Task<GameEngine> preparing, Log log, LaunchSettings settings, IAudioMixer mixer, string dataFolder)
{
    /// <summary>Makes and boots the engine on a worker, for a window of the size asked for; nothing draws until it is joined.</summary>
    public static Task<GameEngine> PrepareEngine(LaunchSettings settings, Func<GameEngine> create) => Task.Run(() =>
    {
        var engine = create();
        engine.Screen.Resize(settings.WindowSize.Width, settings.WindowSize.Height);
        engine.Boot();
        return engine;
    });

    public void Run()
    {
        RaylibLog.SendTo(log);
        using var window = GameWindow.Open(settings, new RendererMemo(dataFolder));
        using var font = InterfaceFont.Load(log);
        using var audio = DesktopAudioOutput.Open(log);
        if (audio is not null) audio.Mixer = mixer;
        using var pictures = new SpriteTextures();
        using var scene = new SceneDrawer(pictures, log);
        // A fault while the engine was made (a broken level file among them) surfaces here as itself.
        var engine = preparing.GetAwaiter().GetResult();
        engine.Interface.TextMeasure = new FontTextMeasure(font);
        var frame = 0;
        void Show()
        {
            if (frame == settings.FrameLimit && settings.ScreenshotPath is { } path) window.SaveScreenshot(path);
            EndDrawing();
            if (frame == 1) log.Info($"first frame shown {ProcessClock.MillisecondsSinceStart():0} ms after the program started");
        }
        engine.Renderer = new DesktopFrameRenderer(scene, new InterfaceDrawer(font, pictures, window), Show);
        var keys = new DesktopKeys(window) { BackAction = new InterfaceBackAction(engine.Interface) };
        var pointers = new DesktopPointerInput();
        var pacing = new FramePacing();

        window.ReportSize(engine.Screen);

        for (frame = 1; !window.CloseRequested; frame++)
        {
            var frameTime = settings.FixedStep ? HeadlessRun.FrameTime : GetFrameTime();
            var isLastFrame = frame == settings.FrameLimit;

            // Input
            window.ReportSize(engine.Screen);
            keys.Handle();
            pointers.Feed(engine.Pointers, window.Mapping);

            // Update and draw: the engine's frame calls the renderer in its drawing phase, which shows the frame
            pacing.Follow(engine.Time.TargetFrameRate);
            BeginDrawing();
            engine.Step(frameTime);

            // Sound
            audio?.Update();

            if (isLastFrame) break;
        }
    }
}

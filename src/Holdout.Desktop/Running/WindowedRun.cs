using Holdout.Desktop.Audio;
using Holdout.Desktop.Drawing;
using Holdout.Desktop.Drawing.Pictures;
using Holdout.Desktop.Drawing.Scene;
using Holdout.Desktop.Input;
using Holdout.Desktop.Launch;
using Holdout.Desktop.LookBook;
using Holdout.Desktop.Window;
using Holdout.Engine;
using static Raylib_cs.Raylib;

namespace Holdout.Desktop.Running;

/// <summary>
/// The game in its window: input in, one engine frame (which draws), sound out, until the window is closed. The engine is
/// made, its sounds rendered and its start-up scene built on a worker while the window, the font and the drawing open.
/// </summary>
internal sealed class WindowedRun(Task<PreparedRun> preparing, Log log, LaunchSettings settings, IAudioMixer mixer, string dataFolder, WindowPlacing placing, SteadyFrameBytes? frameBytes = null)
{
    /// <summary>Makes and boots the run on a worker, for a window of the size asked for; nothing draws until it is joined.</summary>
    public static Task<PreparedRun> Prepare(LaunchSettings settings, Func<PreparedRun> create) => Task.Run(() =>
    {
        var run = create();
        run.Engine.Screen.Resize(settings.WindowSize.Width, settings.WindowSize.Height);
        run.Tape.PrepareScreen(run.Engine);
        run.Engine.Boot();
        return run;
    });

    /// <summary>Plays until the window closes, the frame limit or the replay's end; the run is the caller's to release.</summary>
    public PreparedRun Run()
    {
        RaylibLog.SendTo(log);
        // The font's glyphs are rasterised beside the window opening; a window that fails to open ends the program anyway.
        var rasterising = InterfaceFont.Rasterise();
        using var window = GameWindow.Open(settings, new RendererMemo(dataFolder), placing.Place);
        var shapes = placing.Memory is null ? null : new ShapeFollower(window.Shape);
        DisplayLoss.ReportTo(log);
        using var font = InterfaceFont.Load(log, rasterising);
        using var pictures = new SpriteTextures();
        using var scene = new SceneDrawer(pictures, log);
        // A fault while the engine was made (a broken level file among them) surfaces here as itself.
        var run = preparing.GetAwaiter().GetResult();
        var (engine, tape) = (run.Engine, run.Tape);
        engine.Interface.TextMeasure = new FontTextMeasure(font);
        var frame = 0;
        LookBookShots? lookBook = null;
        // Called by the renderer as soon as the frame is drawn, so that a scene loaded at the frame's end is built
        // while the player already sees it.
        void Show()
        {
            if (frame == settings.FrameLimit && settings.ScreenshotPath is { } path) window.SaveScreenshot(path);
            lookBook?.AfterFrame(window.SaveScreenshot);
            EndDrawing();
            if (frame == 1) log.Info($"first frame shown {ProcessClock.MillisecondsSinceStart():0} ms after the program started");
        }
        engine.Renderer = new DesktopFrameRenderer(scene, new InterfaceDrawer(font, pictures, window), Show);
        var pressed = PressedKeys.OfWindow();
        var keys = new DesktopKeys(window);
        // While the built-in player plays, its finger is the only one: a person's clicks would fight it for the items.
        using var pointers = settings.Autoplay ? null : new DesktopPointerInput();
        var pacing = new FramePacing();
        using var stop = new StopSignal();

        window.ReportSize(engine.Screen);
        lookBook = settings.LookBookFolder is { } folder ? LookBookShots.Open(engine, folder, settings.Playbook) : null;

        DesktopAudioOutput? audio = null;
        // Made once: a local function handed over as a delegate would be a new delegate every frame.
        Func<float> feedLive = FeedLive;
        try
        {
            Play();
        }
        finally
        {
            audio?.Dispose();
        }
        if (shapes?.Unkept is { } last) placing.Memory!.Remember(last);
        tape.Finish(engine);
        return run;

        void Play()
        {
            for (frame = 1; !window.CloseRequested && !stop.IsRequested; frame++)
            {
                var isLastFrame = frame == settings.FrameLimit;
                frameBytes?.BeforeFrame(engine);

                // Input: the player's, or the replay's, which also sets the screen size the run had
                pressed.Read();
                keys.Handle(pressed);
                if (!tape.Feed(engine, feedLive, out var frameTime)) break;

                // Update and draw: the engine's frame calls the renderer in its drawing phase, which shows the frame
                pacing.Follow(engine.Time.TargetFrameRate);
                BeginDrawing();
                engine.Step(frameTime);

                // Sound: the device opens once the first frame is shown, which waits for nothing it plays; the mixer has
                // heard of every voice from the first frame on, so none is lost. It is held while the player is away.
                if (frame == 1 && !isLastFrame) audio = OpenAudio();
                audio?.SetPaused(window.IsAway);
                audio?.Update();

                if (shapes?.Follow(window.Shape, GetFrameTime()) is { } changed) placing.Memory!.Remember(changed);
                frameBytes?.AfterFrame(engine, frame);

                if (isLastFrame || lookBook?.Done == true) break;
            }
        }

        DesktopAudioOutput? OpenAudio()
        {
            var opened = DesktopAudioOutput.Open(log);
            if (opened is not null) opened.Mixer = mixer;
            return opened;
        }

        float FeedLive()
        {
            window.ReportSize(engine.Screen);
            DesktopKeyInput.Feed(engine.Keys, pressed);
            DesktopGamepadInput.Feed(engine.Gamepad);
            pointers?.Feed(engine.Pointers, window.Mapping);
            // A desktop game stands still while its window is away; the built-in player plays on regardless.
            if (!settings.Autoplay) engine.Pause.SetWindowAway(window.IsAway);
            return settings.FixedStep ? HeadlessRun.FrameTime : GetFrameTime();
        }
    }
}

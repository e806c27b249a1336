using Holdout.Desktop.Audio;
using Holdout.Desktop.Drawing;
using Holdout.Desktop.Drawing.Pictures;
using Holdout.Desktop.Drawing.Scene;
using Holdout.Desktop.Input;
using Holdout.Desktop.Launch;
using Holdout.Desktop.Replays;
using Holdout.Desktop.Window;
using Holdout.Engine;
using static Raylib_cs.Raylib;

namespace Holdout.Desktop.Running;

/// <summary>The game in its window: input in, one engine frame (which draws), sound out, until the window is closed.</summary>
internal sealed class WindowedRun(GameEngine engine, LaunchSettings settings, IAudioMixer mixer, RunTape tape)
{
    public void Run()
    {
        RaylibLog.SendTo(engine.Log);
        using var window = GameWindow.Open(settings);
        using var font = InterfaceFont.Load(engine.Log);
        using var audio = DesktopAudioOutput.Open(engine.Log);
        if (audio is not null) audio.Mixer = mixer;
        using var pictures = new SpriteTextures();
        using var scene = new SceneDrawer(pictures, engine.Log);
        engine.Interface.TextMeasure = new FontTextMeasure(font);
        engine.Renderer = new DesktopFrameRenderer(scene, new InterfaceDrawer(font, pictures, window));
        var keys = new DesktopKeys(window);
        var pointers = new DesktopPointerInput();
        var pacing = new FramePacing();
        using var stop = new StopSignal();

        window.ReportSize(engine.Screen);
        tape.PrepareScreen(engine);
        engine.Boot();

        for (var frame = 1; !window.CloseRequested && !stop.IsRequested; frame++)
        {
            var isLastFrame = frame == settings.FrameLimit;

            // Input: the player's, or the replay's, which also sets the screen size the run had
            keys.Handle();
            if (!tape.Feed(engine, FeedLive, out var frameTime)) break;

            // Update and draw: the engine's frame calls the renderer in its drawing phase
            pacing.Follow(engine.Time.TargetFrameRate);
            BeginDrawing();
            engine.Step(frameTime);
            if (isLastFrame && settings.ScreenshotPath is { } path) window.SaveScreenshot(path);
            EndDrawing();

            // Sound
            audio?.Update();

            if (isLastFrame) break;
        }
        tape.Finish(engine);

        float FeedLive()
        {
            window.ReportSize(engine.Screen);
            DesktopKeyInput.Feed(engine.Keys);
            pointers.Feed(engine.Pointers, window.Mapping);
            return settings.FixedStep ? HeadlessRun.FrameTime : GetFrameTime();
        }
    }
}

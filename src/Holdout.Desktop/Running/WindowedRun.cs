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

/// <summary>The game in its window: input in, one engine frame (which draws), sound out, until the window is closed.</summary>
internal sealed class WindowedRun(GameEngine engine, LaunchSettings settings, IAudioMixer mixer)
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
        var keys = new DesktopKeys(window) { BackAction = new InterfaceBackAction(engine.Interface) };
        var pointers = new DesktopPointerInput();
        var pacing = new FramePacing();

        window.ReportSize(engine.Screen);
        engine.Boot();
        var lookBook = settings.LookBookFolder is { } folder ? LookBookShots.Open(engine, folder, settings.Playbook) : null;

        for (var frame = 1; !window.CloseRequested; frame++)
        {
            var frameTime = settings.FixedStep ? HeadlessRun.FrameTime : GetFrameTime();
            var isLastFrame = frame == settings.FrameLimit;

            // Input
            window.ReportSize(engine.Screen);
            keys.Handle();
            pointers.Feed(engine.Pointers, window.Mapping);

            // Update and draw: the engine's frame calls the renderer in its drawing phase
            pacing.Follow(engine.Time.TargetFrameRate);
            BeginDrawing();
            engine.Step(frameTime);
            if (isLastFrame && settings.ScreenshotPath is { } path) window.SaveScreenshot(path);
            lookBook?.AfterFrame(window.SaveScreenshot);
            EndDrawing();

            // Sound
            audio?.Update();

            if (isLastFrame || lookBook?.Done == true) break;
        }
    }
}

using Holdout.Desktop.Launch;
using Holdout.Desktop.Replays;
using Holdout.Engine;

namespace Holdout.Desktop.Running;

/// <summary>The game with no window and no sound, stepped with a fixed frame time (or a replay's times) as fast as it goes.</summary>
internal static class HeadlessRun
{
    public const float FrameTime = 1f / 60f;

    public static void Run(GameEngine engine, LaunchSettings settings, RunTape tape, SteadyFrameBytes? frameBytes = null)
    {
        engine.Screen.Resize(settings.WindowSize.Width, settings.WindowSize.Height);
        tape.PrepareScreen(engine);
        engine.Boot();
        using var stop = new StopSignal();
        for (var frame = 1; !stop.IsRequested && (settings.FrameLimit is not { } limit || frame <= limit); frame++)
        {
            frameBytes?.BeforeFrame(engine);
            if (!tape.Feed(engine, () => FrameTime, out var seconds)) break;
            engine.Step(seconds);
            frameBytes?.AfterFrame(engine, frame);
        }
        tape.Finish(engine);
    }
}

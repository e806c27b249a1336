using Holdout.Content;
using Holdout.Content.Autoplay;
using Holdout.Content.LevelDescriptions;
using Holdout.Desktop.Launch;
using Holdout.Engine;

namespace Holdout.Desktop.Running;

/// <summary>
/// The game run without a window to its placing view on a screen of the window's size, and the screen points a player
/// would aim at printed, one a line, so that a script can play the real window through its pointer.
/// </summary>
internal static class LayoutPrint
{
    public static void Run(GameEngine engine, LaunchSettings settings, TextWriter output)
    {
        engine.Screen.Resize(settings.WindowSize.Width, settings.WindowSize.Height);
        engine.Boot();
        // The run's own levels (--levels, --play-code), which the engine was built from, not always the shipped ones.
        var library = settings.LevelsDirectory is { } folder ? new LevelLibrary(folder) : LevelLibrary.Shipped;
        foreach (var line in PlacingLayout.Report(engine, LevelScenes.Descriptions(library))) output.WriteLine(line);
    }
}

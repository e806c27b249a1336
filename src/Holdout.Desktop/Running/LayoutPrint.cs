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
    /// <param name="levels">The levels the engine plays, shipped or a player's own (<c>--levels</c>).</param>
    public static void Run(GameEngine engine, LevelLibrary levels, LaunchSettings settings, TextWriter output)
    {
        engine.Screen.Resize(settings.WindowSize.Width, settings.WindowSize.Height);
        engine.Boot();
        foreach (var line in PlacingLayout.Report(engine, levels.Levels)) output.WriteLine(line);
    }
}

using Holdout.Desktop.Launch;
using Holdout.Engine;
using Holdout.Hosting;

namespace Holdout.Desktop.Window;

/// <summary>
/// The window's shape from the last run, kept in window.json in the data folder (the same safe store as the saves,
/// apart from them, so that every set of levels and every replay opens the same window). What the command line names
/// wins over what is remembered, for that run.
/// </summary>
internal sealed class WindowMemory(IPersistentStore store)
{
    public const string FileName = "window.json";
    public const string XKey = "WindowX";
    public const string YKey = "WindowY";
    public const string WidthKey = "WindowWidth";
    public const string HeightKey = "WindowHeight";
    public const string FullscreenKey = "Fullscreen";

    public static WindowMemory Open(string dataFolder, Log log) => new(new FilePersistentStore(dataFolder, log, FileName));

    /// <summary>The shape last remembered; none before the first, or when the stored size is not one a window can have.</summary>
    public WindowShape? Remembered
    {
        get
        {
            if (!store.HasKey(WidthKey) || !store.HasKey(HeightKey)) return null;
            var (width, height) = (store.GetInt(WidthKey), store.GetInt(HeightKey));
            if (width is < WindowSize.Smallest or > WindowSize.Largest || height is < WindowSize.Smallest or > WindowSize.Largest) return null;
            return new WindowShape(store.GetInt(XKey), store.GetInt(YKey), width, height, store.GetInt(FullscreenKey) == 1);
        }
    }

    /// <summary>
    /// The settings this run opens its window with: the remembered size and full screen where the command line named
    /// none, and the remembered place when the size is the remembered one too (null: the system places it).
    /// </summary>
    public (LaunchSettings Settings, WindowShape? Place) Choose(LaunchSettings settings)
    {
        if (Remembered is not { } shape) return (settings, null);
        var chosen = settings with
        {
            WindowSize = settings.SizeGiven ? settings.WindowSize : new WindowSize(shape.Width, shape.Height),
            Fullscreen = settings.ScreenModeGiven ? settings.Fullscreen : shape.Fullscreen,
        };
        return (chosen, settings.SizeGiven ? null : shape);
    }

    public void Remember(WindowShape shape)
    {
        store.SetInt(XKey, shape.X);
        store.SetInt(YKey, shape.Y);
        store.SetInt(WidthKey, shape.Width);
        store.SetInt(HeightKey, shape.Height);
        store.SetInt(FullscreenKey, shape.Fullscreen ? 1 : 0);
    }
}

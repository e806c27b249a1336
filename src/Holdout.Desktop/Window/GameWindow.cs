using Holdout.Desktop.Drawing;
using Holdout.Desktop.Input;
using Holdout.Desktop.Launch;
using Holdout.Desktop.Startup;
using Holdout.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Holdout.Desktop.Window;

/// <summary>The game's one window: opening it, its size as the engine sees it, full screen and the last frame's picture.</summary>
internal sealed class GameWindow : IDisposable
{
    public const string Title = "Holdout";

    /// <summary>The window's shape the last time it was seen out of full screen and not minimised.</summary>
    private WindowShape _windowed;

    private GameWindow() { }

    /// <summary>
    /// Opens the window; a <see cref="UserErrorException"/> when the display refuses it. Ask <see cref="DisplayCheck"/> first.
    /// Smoothed edges (four samples a pixel) are asked for as the settings say, or else unless the renderer of the last
    /// run was a software one; when the window turns out to be drawn by a software renderer after all, they are switched
    /// off at once, and the renderer is remembered for the next start.
    /// </summary>
    /// <param name="place">Where to put the window, kept inside the monitor it falls on; null lets the system place it.</param>
    public static GameWindow Open(LaunchSettings settings, RendererMemo memo, WindowShape? place)
    {
        var multisampling = settings.Multisampling ?? memo.Last() is not { } last || !GraphicsRenderer.IsSoftware(last);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | (multisampling ? ConfigFlags.Msaa4xHint : 0));
        InitWindow(settings.WindowSize.Width, settings.WindowSize.Height, Title);
        if (!IsWindowReady()) throw new UserErrorException(DisplayCheck.Problem);
        if (GraphicsRenderer.CurrentName() is { } renderer)
        {
            memo.Remember(renderer);
            if (multisampling && settings.Multisampling is null && GraphicsRenderer.IsSoftware(renderer)) GraphicsRenderer.TurnOffMultisampling();
        }

        var window = new GameWindow();
        SetExitKey(KeyboardKey.Null); // Esc is the interface's back action
        SetWindowMinSize(WindowSize.Smallest, WindowSize.Smallest);
        WindowIcon.Apply();
        if (place is { } shape) PlaceInsideMonitor(shape);
        window._windowed = Windowed();
        if (settings.Fullscreen) window.ToggleFullscreen();
        return window;
    }

    /// <summary>The shape a restart should come back to: where the window stands out of full screen, and whether it is full screen now.</summary>
    public WindowShape Shape
    {
        get
        {
            var fullscreen = IsWindowState(ConfigFlags.BorderlessWindowMode);
            if (!fullscreen && !IsWindowMinimized()) _windowed = Windowed();
            return _windowed with { Fullscreen = fullscreen };
        }
    }

    private static WindowShape Windowed()
    {
        var position = GetWindowPosition();
        return new WindowShape((int)position.X, (int)position.Y, GetScreenWidth(), GetScreenHeight(), Fullscreen: false);
    }

    /// <summary>A remembered place on a monitor that has gone, or a window now too large for it, is brought back wholly onto a monitor.</summary>
    private static void PlaceInsideMonitor(WindowShape shape)
    {
        var monitors = Enumerable.Range(0, GetMonitorCount())
            .Select(m => new MonitorArea((int)GetMonitorPosition(m).X, (int)GetMonitorPosition(m).Y, GetMonitorWidth(m), GetMonitorHeight(m)))
            .ToList();
        if (monitors.Count == 0) return;
        var current = Math.Clamp(GetCurrentMonitor(), 0, monitors.Count - 1);
        var fitted = shape.Inside(monitors.FirstOrDefault(m => m.Holds(shape.Centre), monitors[current]));
        if (fitted.Width != GetScreenWidth() || fitted.Height != GetScreenHeight()) SetWindowSize(fitted.Width, fitted.Height);
        SetWindowPosition(fitted.X, fitted.Y);
    }

    /// <summary>The window has lost the focus or is minimised: the player is elsewhere.</summary>
    public bool IsAway => !IsWindowFocused() || IsWindowMinimized();

    /// <summary>The window's close button was pressed.</summary>
    public bool CloseRequested => WindowShouldClose();

    public ScreenMapping Mapping => new(new Vector2(GetScreenWidth(), GetScreenHeight()), new Vector2(GetRenderWidth(), GetRenderHeight()));

    /// <summary>Borderless full screen keeps the desktop's resolution, so switching is quick and the other monitors stay as they are.</summary>
    public void ToggleFullscreen() => ToggleBorderlessWindowed();

    /// <summary>Tells the engine the drawable size when it has changed; the interface scales from it.</summary>
    public void ReportSize(ScreenInfo screen)
    {
        int width = GetRenderWidth(), height = GetRenderHeight();
        if (width != screen.Width || height != screen.Height) screen.Resize(width, height);
    }

    /// <summary>Saves what has been drawn so far this frame; call it before the frame is shown.</summary>
    public void SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive(); // shapes and text wait in a batch until the frame ends; the picture needs them now
        var image = LoadImageFromScreen();
        try
        {
            if (!ExportImage(image, path)) throw new UserErrorException($"could not save the screenshot to {path}");
        }
        finally
        {
            UnloadImage(image);
        }
    }

    public void Dispose() => CloseWindow();
}

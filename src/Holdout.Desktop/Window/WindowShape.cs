using Holdout.Desktop.Launch;

namespace Holdout.Desktop.Window;

/// <summary>
/// Where the window stands and how large it is when it is not full screen (window units, from the top left of the
/// desktop), and whether it is full screen: the shape a restart comes back to.
/// </summary>
internal readonly record struct WindowShape(int X, int Y, int Width, int Height, bool Fullscreen)
{
    /// <summary>Its centre, to tell which monitor it stands on.</summary>
    public (int X, int Y) Centre => (X + Width / 2, Y + Height / 2);

    /// <summary>The shape moved, and shrunk where it is larger, so that the window lies wholly on the given monitor.</summary>
    public WindowShape Inside(MonitorArea monitor)
    {
        var width = Math.Clamp(Width, WindowSize.Smallest, Math.Max(WindowSize.Smallest, monitor.Width));
        var height = Math.Clamp(Height, WindowSize.Smallest, Math.Max(WindowSize.Smallest, monitor.Height));
        var x = Math.Clamp(X, monitor.X, Math.Max(monitor.X, monitor.X + monitor.Width - width));
        var y = Math.Clamp(Y, monitor.Y, Math.Max(monitor.Y, monitor.Y + monitor.Height - height));
        return this with { X = x, Y = y, Width = width, Height = height };
    }
}

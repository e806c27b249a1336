namespace Holdout.Desktop.Window;

/// <summary>One monitor's part of the desktop, in window units from the desktop's top left.</summary>
internal readonly record struct MonitorArea(int X, int Y, int Width, int Height)
{
    public bool Holds((int X, int Y) point) => point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;
}

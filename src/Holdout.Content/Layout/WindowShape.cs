namespace Holdout.Content.Layout;

/// <summary>
/// The two arrangements of the interface: a tall window (a phone held upright, or a narrow desktop window) keeps the
/// tray along the bottom and the level display over the room; a wide one, such as a desktop monitor, puts the tray on
/// a shelf down the left side and the level display over it, so that the room can take the window's whole height.
/// </summary>
public enum WindowShape
{
    Portrait,
    Landscape,
}

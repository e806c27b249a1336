namespace Holdout.Content.LevelDescriptions;

/// <summary>
/// One thing a player does: take the item with id <see cref="Item"/> from the tray (scrolling to it if need be),
/// tap it <see cref="Turns"/> times to turn it, and drag it until its first cell is over <see cref="Cell"/>, then let go.
/// </summary>
public sealed record Move(string Item, int Turns, GridCell Cell);

namespace Holdout.Content.LevelDescriptions.Editing;

/// <summary>
/// A door or window as the editor shapes it: where it stands on which wall, how wide and tall it is and how high its
/// bottom is. Its openings run along its bottom level, one across its whole width, or one a cell when it is
/// <see cref="Split"/> (a double door, a split window), as the shipped levels lay them out.
/// </summary>
public readonly record struct TargetShape(TargetKind Kind, WallSide Wall, int At, int Bottom, int Width, int Height, bool Split)
{
    public static TargetShape Door(WallSide wall, int at, int width = 1) => new(TargetKind.Door, wall, at, 0, width, 2, Split: width > 1);

    public static TargetShape Window(WallSide wall, int at, int width = 1) => new(TargetKind.Window, wall, at, 1, width, 2, Split: false);

    public static TargetShape Of(Target target) =>
        new(target.Kind, target.Wall, target.Area.At, target.Area.Bottom, target.Area.Width, target.Area.Height, target.Openings.Count > 1);

    public Target ToTarget(string id)
    {
        var area = new WallArea(At, Bottom, Width, Height);
        var bottom = Bottom;
        IReadOnlyList<WallArea> openings = Split
            ? Enumerable.Range(At, Width).Select(along => new WallArea(along, bottom, 1, 1)).ToArray()
            : [new WallArea(At, Bottom, Width, 1)];
        return new Target(id, Kind, Wall, area, openings);
    }
}

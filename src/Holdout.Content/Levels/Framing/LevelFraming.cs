using Holdout.Content.Layout;
using Holdout.Content.LevelDescriptions;
using Holdout.Content.Templates.Room;
using Holdout.Engine;

namespace Holdout.Content.Levels.Framing;

/// <summary>
/// The views of a level worked out from its room: the start view takes in the whole classroom and the people under the
/// caption; the placing view looks down more steeply on the whole grid, every door and window and the people in front
/// of the grid, clear of the tray and of every control of the placing screen, so that nobody stands over the tray and
/// nothing hides a gap or a cell; the end view leaves the tray's room out and frames the barricade up to the top of the
/// far wall, over which the zombies climb in, and the people, so that the cheer at a win and the break-in at a loss
/// are both seen.
/// </summary>
public static class LevelFraming
{
    public const float FieldOfView = 45f;
    public const float StartPitch = 48f;
    public const float PlayPitch = 56f;
    public const float EndPitch = 50f;

    /// <summary>
    /// A wide window's placing view looks down more steeply through a longer lens: with the room taking the window's
    /// whole height, the walls and the people in front of the grid take less of it, and the grid more.
    /// </summary>
    public const float WidePlayPitch = 73f;
    public const float WideFieldOfView = 21f;

    /// <summary>The least room kept along every edge of the placing view, the tray and the controls aside.</summary>
    public static readonly FrameMargins PlayMargins = new(0.05f, 0.02f, 0.02f);

    /// <summary>A wide window, whose height is what limits the room, gives the room all of it but a sliver.</summary>
    public static readonly FrameMargins WidePlayMargins = new(0.02f, 0.005f, 0.005f);

    /// <summary>The start and end views of a wide window keep a little room round the classroom, its walls' tops included.</summary>
    public static readonly FrameMargins WideMargins = new(0.02f, 0.02f, 0.02f);

    /// <summary>The main menu's start prompt takes the bottom of the start view, so that it covers nobody.</summary>
    public static readonly FrameMargins StartMargins = new(0.01f, 0.27f, 0.03f);

    public static readonly FrameMargins EndMargins = new(0.04f, 0.08f, 0.13f);

    /// <summary>Room enough around a person or a student for its body, its raised arms and the face over its head.</summary>
    private static readonly Vector3 FigureHalfSize = new(0.8f, 3f, 0.6f);

    /// <summary>
    /// The start view: in a tall window the title stands over the far wall and the people over the start prompt; in a
    /// wide one the room keeps clear of the title and the prompt in their column on the left and of the header, and
    /// takes the window's whole height beside them.
    /// </summary>
    public static ViewPose Start(LevelDescription level, ScreenInfo screen)
    {
        IReadOnlyCollection<Vector3> points = [.. BarricadePoints(level), .. FarWallTop(level), .. level.People().SelectMany(FigureCorners)];
        if (WindowShapes.Of(screen) == WindowShape.Portrait) return ViewFit.Fit(points, StartPitch, FieldOfView, screen, StartMargins);
        IReadOnlyList<ScreenRect> keepOut = [.. ScreenPlaces.StartMenu.Select(c => c.On(screen))];
        return KeepOutFit.Fit(points, [.. GridCorners(level.PlayArea)], StartPitch, FieldOfView, screen, WideMargins, keepOut);
    }

    /// <summary>
    /// The editor's view: the whole grid, every door's and window's gap and the students, looked at as the start view
    /// does so that the walls' openings show their heights, clear of the editor's verdict strip and tool panels.
    /// </summary>
    public static ViewPose Edit(LevelDescription level, ScreenInfo screen) =>
        KeepOutFit.Fit([.. BarricadePoints(level), .. level.People().SelectMany(FigureCorners)], [.. GridCorners(level.PlayArea)],
            StartPitch, FieldOfView, screen, WideMargins, ScreenPlaces.EditorPanels(screen));

    /// <summary>The placing view: the grid, the gaps and the people, as large as the tray and the placing screen's controls leave room for.</summary>
    public static ViewPose Play(LevelDescription level, ScreenInfo screen)
    {
        var wide = WindowShapes.Of(screen) == WindowShape.Landscape;
        IReadOnlyList<ScreenRect> keepOut = [ScreenPlaces.Tray(screen), .. ScreenPlaces.Placing.Select(c => c.On(screen))];
        return KeepOutFit.Fit([.. BarricadePoints(level), .. level.People().SelectMany(FigureCorners)], [.. GridCorners(level.PlayArea)],
            wide ? WidePlayPitch : PlayPitch, wide ? WideFieldOfView : FieldOfView, screen, wide ? WidePlayMargins : PlayMargins, keepOut);
    }

    /// <summary>Room to spare goes under the people, onto the floor, rather than over the walls onto the yard.</summary>
    /// <remarks>In a wide window the room keeps clear of the game screen's controls in the corners and takes the window's whole height between them.</remarks>
    public static ViewPose End(LevelDescription level, ScreenInfo screen)
    {
        if (WindowShapes.Of(screen) == WindowShape.Portrait) return ViewFit.Fit(EndPoints(level), EndPitch, FieldOfView, screen, EndMargins, slackBelow: 1f);
        IReadOnlyList<ScreenRect> keepOut = [.. ScreenPlaces.Placing.Select(c => c.On(screen))];
        return KeepOutFit.Fit(EndPoints(level), [.. GridCorners(level.PlayArea)], EndPitch, FieldOfView, screen, WideMargins, keepOut, slackBelow: 1f);
    }

    /// <summary>
    /// What the end view must show: the barricade, the far wall up to its top, where the zombies climb over, and the
    /// people who cheer or flee. The yard over the walls is left out, so that it never fills the top of the picture.
    /// </summary>
    public static IReadOnlyList<Vector3> EndPoints(LevelDescription level) =>
        [.. BarricadePoints(level), .. FarWallTop(level), .. level.People().SelectMany(FigureCorners)];

    /// <summary>The corners of the grid on the floor and of every door's and window's gap in its wall.</summary>
    public static IReadOnlyList<Vector3> BarricadePoints(LevelDescription level) =>
        [.. GridCorners(level.PlayArea), .. level.Targets.SelectMany(t => GapCorners(level.PlayArea, t))];

    /// <summary>Where the grown-ups and the students stand.</summary>
    public static IEnumerable<FloorPoint> People(this LevelDescription level) => level.Persons.Select(p => p.At).Concat(level.Students.Select(s => s.At));

    /// <summary>The front corners of a figure's feet and the back corners over its head: its lowest and highest points on the screen.</summary>
    public static IEnumerable<Vector3> FigureCorners(FloorPoint at)
    {
        var size = FigureHalfSize;
        foreach (var side in new[] { -size.X, size.X })
        {
            yield return new Vector3(at.X + side, 0f, at.Z - size.Z);
            yield return new Vector3(at.X + side, size.Y, at.Z + size.Z);
        }
    }

    public static IEnumerable<Vector3> GridCorners(PlayArea area)
    {
        var half = area.CellSize / 2f;
        foreach (var x in new[] { area.XBoundary.Low - half, area.XBoundary.High + half })
            foreach (var z in new[] { area.ZBoundary.Low - half, area.ZBoundary.High + half })
                yield return new Vector3(x, 0f, z);
    }

    public static IEnumerable<Vector3> GapCorners(PlayArea area, Target target)
    {
        var wall = WallFrame.Of(area, target.Wall);
        var span = area.GapSpan(target.Wall, target.Area);
        foreach (var along in new[] { span.Low, span.High })
            foreach (var up in new[] { area.CellSize * target.Area.Bottom, area.CellSize * target.Area.Top })
                yield return wall.Point(along, up, 0f);
    }

    /// <summary>The ends of the far wall's top, as high as anything in the classroom stands.</summary>
    public static IEnumerable<Vector3> FarWallTop(LevelDescription level)
    {
        var wall = WallFrame.Of(level.PlayArea, WallSide.North);
        var span = level.PlayArea.WallSpan(WallSide.North);
        return [wall.Point(span.Low, level.Room.Height, 0f), wall.Point(span.High, level.Room.Height, 0f)];
    }
}

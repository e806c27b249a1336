/*
 * Checks the start, placing and end views by projecting world points through a camera and
 * comparing the pixels with the window's size, the tray's shelf and the interface. Screen Y grows
 * upwards here, so a smaller Y is nearer the bottom of the window. MainMenu starts a session on
 * the wanted level, and PlacingView goes on from there by pressing the start button and waiting
 * for the camera to settle. Positions are measured only after those waits, because a camera still
 * moving would give other pixels.
 */
using System.Numerics;
using Holdout.Content.LevelDescriptions;
using Holdout.Content.Levels;
using Holdout.Content.Levels.Framing;
using Holdout.Engine;
using Holdout.Game.Behaviours;
using Holdout.Game.Placement;
using Holdout.Playthrough.Tests.Support;

namespace Holdout.Playthrough.Tests.Levels;

/// <summary>What the player sees of every level once the camera has arrived at the placing view, in a tall and a wide window.</summary>
public sealed class LevelFramingTests
{
    [Theory]
    [MemberData(nameof(ShippedLevels.InTallAndWideWindows), MemberType = typeof(ShippedLevels))]
    public void The_placing_view_shows_the_grid_the_doors_the_windows_and_the_people_above_the_tray(int number, int width, int height)
    {
        var level = ShippedLevels.Level(number);
        using var session = PlacingView(number, width, height);
        var camera = session.Engine.Graphics.MainCamera!;
        // The tray manager is reached through a static instance, so it is read only after
        // PlacingView has started this session's level.
        var shelf = ObjectSelectionManager.Instance!.shelf;

        var barricade = LevelFraming.BarricadePoints(level).Select(p => camera.WorldToScreenPoint(p)).ToList();
        var people = level.People().SelectMany(LevelFraming.FigureCorners).Select(p => camera.WorldToScreenPoint(p)).ToList();
        Assert.All(barricade.Concat(people), p =>
        {
            Assert.InRange(p.X, 0f, width);
            // Off the shelf, over which a dragged item goes back into the tray, so that every cell can take a drop.
            Assert.InRange(p.Y, 0f, height);
            Assert.False(shelf.IsOverShelf(new Vector2(p.X, p.Y)), $"{p} lies over the tray's shelf");
        });
        // The people stand in front of the grid on the screen too: nobody's head reaches over its front row.
        var gridFront = LevelFraming.GridCorners(level.PlayArea).Min(p => camera.WorldToScreenPoint(p).Y);
        // gridFront is the lowest projected grid corner, so a figure corner passes only when it is
        // below the whole grid on the screen.
        Assert.All(people, p => Assert.True(p.Y < gridFront, $"a figure reaches up to {p.Y:0} px, over the grid's front edge at {gridFront:0} px"));
    }

    public static TheoryData<int, int, int> EveryLevelAtEverySize()
    {
        // Crosses the two lists, so 30 levels at 4 sizes would give 120 cases, and a new level or
        // size is picked up without a change here.
        var data = new TheoryData<int, int, int>();
        foreach (var number in Enumerable.Range(1, ShippedLevels.Count))
            foreach (var (width, height) in StartUp.WindowShapeTests.Sizes)
                data.Add(number, width, height);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryLevelAtEverySize))]
    public void Every_cell_of_the_grid_can_be_pointed_at_inside_the_window_above_the_tray_and_off_the_buttons(int number, int width, int height)
    {
        var level = ShippedLevels.Level(number);
        using var session = PlacingView(number, width, height);
        var camera = session.Engine.Graphics.MainCamera!;
        var shelf = ObjectSelectionManager.Instance!.shelf;
        var grid = new LevelGrid(level.PlayArea);

        var area = level.PlayArea;
        // Takes the cells column by column, from (0, 0) to (Columns - 1, Rows - 1).
        foreach (var cell in Enumerable.Range(0, area.Columns).SelectMany(column => Enumerable.Range(0, area.Rows).Select(row => new GridCell(column, row))))
        {
            var screen = camera.WorldToScreenPoint(grid.FloorCentre(cell));
            var pointer = new Vector2(screen.X, screen.Y);
            var where = $"level {number} at {width}x{height}: cell {cell} at {pointer.X:0},{pointer.Y:0}";
            // The bounds are strict: a cell centre exactly on the window's edge fails, as the
            // pointer must be inside.
            Assert.True(pointer.X > 0f && pointer.X < width && !shelf.IsOverShelf(pointer) && pointer.Y > 0f && pointer.Y < height, $"{where} is outside the window or over the tray");
            // A null hit means that no interface element would take the pointer before it reaches
            // the grid.
            Assert.True(session.Engine.Interface.HitTest(pointer) is null, $"{where} lies under {session.Engine.Interface.HitTest(pointer)?.Object.Name}");
            // Goes the way back from the pixel to the world with nothing held. A cell hidden
            // behind another surface, or projected to the wrong place, then comes back as a
            // different cell or as no point.
            var pointed = PointedSurface.Find(session.Engine.Physics, camera.ScreenPointToRay(pointer), held: null);
            Assert.True(pointed is { } point && CellUnder(grid, point) == cell, $"{where} points at {pointed}");
        }
    }

    [Theory]
    [MemberData(nameof(ShippedLevels.InTallAndWideWindows), MemberType = typeof(ShippedLevels))]
    public void The_start_view_shows_the_whole_classroom_and_the_people(int number, int width, int height)
    {
        var level = ShippedLevels.Level(number);
        using var session = MainMenu(number, width, height);
        var camera = session.Engine.Graphics.MainCamera!;

        // Makes sure the start rig is the active one, so that the pixels below belong to the start
        // view.
        Assert.Equal(CameraRigs.StartRigName, session.Engine.Graphics.ActiveRig?.Name);
        var room = LevelFraming.BarricadePoints(level).Concat(LevelFraming.FarWallTop(level)).Concat(level.People().SelectMany(LevelFraming.FigureCorners));
        Assert.All(room.Select(p => camera.WorldToScreenPoint(p)), p =>
        {
            Assert.InRange(p.X, 0f, width);
            Assert.InRange(p.Y, 0f, height);
        });
    }

    [Theory]
    [MemberData(nameof(ShippedLevels.InTallAndWideWindows), MemberType = typeof(ShippedLevels))]
    public void The_end_view_shows_the_barricade_the_far_wall_and_every_person_with_the_yard_kept_to_the_edges(int number, int width, int height)
    {
        var level = ShippedLevels.Level(number);
        var session = MainMenu(number, width, height);
        var end = session.Engine.FindByName(CameraRigs.EndRigName)!;
        // An extra camera takes the end rig's position and rotation, so the end view can be
        // measured from the main menu without playing the level to its end.
        var camera = session.Engine.CreateObject("End View");
        camera.Position = end.Position;
        camera.Rotation = end.Rotation;
        // The rig object supplies only the pose, so the field of view has to be set to the one the
        // framing uses, or the projected points would not match.
        var lens = camera.AddComponent<Camera>(c => c.FieldOfView = LevelFraming.FieldOfView);

        var shown = LevelFraming.EndPoints(level).Select(p => lens.WorldToScreenPoint(p)).ToList();
        Assert.All(shown, p =>
        {
            Assert.InRange(p.X, 0f, width);
            Assert.InRange(p.Y, 0f, height);
        });
        // The far wall's top stands near the top of the picture, under the level display: the yard over it is a thin strip.
        var wallTop = LevelFraming.FarWallTop(level).Max(p => lens.WorldToScreenPoint(p).Y);
        // Allows two pixels under the margin line. With a top margin of 0.1 and a height of 1000
        // px, the wall's top would have to be above 898 px.
        Assert.True(wallTop > height * (1f - LevelFraming.EndMargins.Top) - 2f, $"the far wall's top is at {wallTop:0} px of {height}");
    }

    /// <summary>
    /// Two tall and two wide windows, so that both places of the shelf are tried: under the grid
    /// and to its left.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 900)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_filled_tray_sits_off_the_grid_on_its_shelf_at_a_size_a_player_can_grab(int width, int height)
    {
        var level = ShippedLevels.Level(10);
        using var session = PlacingView(level.Number, width, height);
        // The items are still arriving when the placing view is reached, so their positions count
        // only once the tray accepts input.
        session.RunUntil(() => ObjectSelectionManager.Instance is { availableForInteracting: true }, "the tray fill", budgetSeconds: 10f);
        // The last item's elastic scale runs on after the fill.
        session.Seconds(0.5f);
        var camera = session.Engine.Graphics.MainCamera!;
        var grid = LevelFraming.GridCorners(level.PlayArea).Select(p => camera.WorldToScreenPoint(p)).ToList();
        var tray = ObjectSelectionManager.Instance!;
        var items = tray.Object.Children.ToList();
        foreach (var item in items)
        {
            // Projecting onto the shelf's Lift direction lets one comparison serve both window
            // shapes: the item must come before the nearest grid corner along that direction.
            var at = camera.WorldToScreenPoint(item.Position);
            // Under the grid's front edge in a tall window, left of its left edge in a wide one.
            Assert.True(Vector2.Dot(new Vector2(at.X, at.Y), tray.shelf.Lift) < grid.Min(p => Vector2.Dot(new Vector2(p.X, p.Y), tray.shelf.Lift)), $"{item.Name} at {at} stands over the grid");
            Assert.True(tray.shelf.IsOverShelf(new Vector2(at.X, at.Y)), $"{item.Name} at {at} is off the shelf");
        }
        var first = camera.WorldToScreenPoint(items[0].Position);
        // The offset follows the camera's own up direction, so it keeps the same depth and is not
        // foreshortened. Its length is twice the item's world scale in Y.
        var cell = camera.Object.Up * (2f * items[0].LossyScale.Y);
        // The share of the window's height that this offset covers: in a window 960 px high, about
        // 48 to 106 px.
        Assert.InRange((camera.WorldToScreenPoint(items[0].Position + cell).Y - first.Y) / height, 0.05f, 0.11f);
    }

    /// <summary>
    /// Turns a floor point into the nearest cell. Columns count up from the low X boundary and rows
    /// count up as Z falls from the high boundary, so both boundaries are read as cell centres.
    /// With a low X of 0 and a cell size of 1, x = 1.4 gives column 1. Nothing is clamped: a point
    /// off the grid gives a cell outside it, which matches no expected cell.
    /// </summary>
    private static GridCell CellUnder(LevelGrid grid, Vector3 point) =>
        new((int)MathF.Round((point.X - grid.Area.XBoundary.Low) / grid.CellSize), (int)MathF.Round((grid.Area.ZBoundary.High - point.Z) / grid.CellSize));

    private static GameSession MainMenu(int number, int width, int height)
    {
        var store = new MemoryPersistentStore();
        // The level number has to be in the store before the session is created, as the session
        // starts from that store.
        store.SetInt(Game.Lifecycle.TovraLevel.LevelNumberKey, number);
        var session = new GameSession(store, width: width, height: height);
        session.RunUntilScreen("MainMenu", budgetSeconds: 2f);
        return session;
    }

    /// <summary>
    /// Returns a running session that the caller has to dispose, with the camera at rest in the
    /// placing view.
    /// </summary>
    private static GameSession PlacingView(int number, int width, int height)
    {
        var session = MainMenu(number, width, height);
        session.Press("Button_StartGame");
        var graphics = session.Engine.Graphics;
        var blender = graphics.MainCamera!.GetComponent<CameraRigBlender>()!;
        // Both conditions are needed: the game camera's rig can already be active while the camera
        // is still blending towards it.
        session.RunUntil(() => graphics.ActiveRig?.Name == LookAt.GameCameraName && !blender.IsBlending, "the blend to the placing view", budgetSeconds: 3f);
        // Stops here if the start logged errors, before a caller measures a view from a faulty
        // scene.
        Assert.Empty(session.Errors);
        return session;
    }
}

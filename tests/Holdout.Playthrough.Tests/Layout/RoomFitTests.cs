/*
 * Each level is framed with LevelFraming.Play for a window size, and a RigView turns its room
 * corners into window pixels, where they meet the rectangles of ScreenPlaces; no game session is
 * started. One theory checks that nothing is covered or cut off, another that the grid stays large
 * enough, so a view cannot satisfy the first merely by shrinking the room. The internal helpers at
 * the end are shared with the other layout tests, and a change to their tolerances moves those
 * tests as well.
 */
using System.Numerics;
using Holdout.Content.Layout;
using Holdout.Content.LevelDescriptions;
using Holdout.Content.Levels;
using Holdout.Content.Levels.Framing;
using Holdout.Engine;
using Holdout.Playthrough.Tests.Levels;

namespace Holdout.Playthrough.Tests.Layout;

/// <summary>
/// The placing view of every shipped level at the six window shapes players use, from a phone held upright to a
/// very wide monitor: no control and no part of the tray covers a door's or a window's gap or the grid, every gap
/// and every person stands in the window, and the grid takes the share of the window a player needs to aim at.
/// </summary>
public sealed class RoomFitTests
{
    /// <summary>
    /// EditorLayoutTests reads this list too, so a shape added here adds a case for every shipped
    /// level and for every editor room. The grid's share keeps its own list, because each shape
    /// there has its own least value.
    /// </summary>
    public static readonly (int Width, int Height)[] Shapes = [(540, 960), (400, 900), (800, 600), (1280, 720), (1920, 1080), (2560, 1080)];

    /// <summary>
    /// Levels are numbered from 1, so the range runs from 1 to the count itself.
    /// </summary>
    public static TheoryData<int, int, int> LevelsAtShapes()
    {
        var data = new TheoryData<int, int, int>();
        foreach (var number in Enumerable.Range(1, ShippedLevels.Count))
            foreach (var (width, height) in Shapes)
                data.Add(number, width, height);
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelsAtShapes))]
    public void No_control_or_the_tray_covers_a_gap_or_the_grid_and_everything_to_cover_is_in_the_window(int number, int width, int height)
    {
        var level = ShippedLevels.Level(number);
        var screen = Screen(width, height);
        var rig = new RigView(LevelFraming.Play(level, screen), screen);
        var window = new ScreenRect(0f, 0f, width, height);

        var covered = new List<(string What, ScreenRect Box)> { ("the grid", Box(LevelFraming.GridCorners(level.PlayArea).Select(rig.ToScreen))) };
        covered.AddRange(level.Targets.Select(t => ($"the gap of {t.Id}", Box(LevelFraming.GapCorners(level.PlayArea, t).Select(rig.ToScreen)))));
        covered.AddRange(level.People().Select(p => ($"a figure at {p}", Box(LevelFraming.FigureCorners(p).Select(rig.ToScreen)))));
        // The tray is no pin of the table, so its rectangle is appended under a name of its own
        // and goes through the same overlap check.
        var controls = ScreenPlaces.Placing.Select(c => (c.Name, Box: c.On(screen))).Append(("the tray", ScreenPlaces.Tray(screen)));

        foreach (var (what, box) in covered)
        {
            Assert.True(Inside(window, box), $"level {number} at {width}x{height}: {what} at {box} leaves the window");
            foreach (var (name, rect) in controls)
                Assert.False(Overlap(box, rect), $"level {number} at {width}x{height}: {name} at {rect} covers {what} at {box}");
        }
    }

    /// <summary>The median over the levels of the grid's rectangle on the screen against the window's area.</summary>
    [Theory]
    [InlineData(540, 960, 0.17f)]
    [InlineData(400, 900, 0.15f)]
    [InlineData(800, 600, 0.20f)]
    [InlineData(1280, 720, 0.20f)]
    [InlineData(1920, 1080, 0.20f)]
    [InlineData(2560, 1080, 0.17f)]
    public void The_grid_takes_a_player_sized_share_of_the_window(int width, int height, float least)
    {
        var screen = Screen(width, height);
        var shares = ShippedLevels.All.Select(level => GridShare(level, screen)).Order().ToList();
        // The mean of the two middle shares, the median of an even count: of 30 sorted shares,
        // those at index 14 and 15. It needs at least two levels. A median lets single levels fall
        // below the least share.
        var median = (shares[shares.Count / 2 - 1] + shares[shares.Count / 2]) / 2f;
        Assert.True(median >= least, $"at {width}x{height} the grid's median share is {median:0.000}, below {least}");
    }

    /// <summary>
    /// The exact values fix the edges the shelf lies along, from the window's bottom left corner:
    /// full height when wide, full width when tall. Its thickness is only held to a range, both
    /// ends included.
    /// </summary>
    [Fact]
    public void A_wide_window_puts_the_tray_on_a_shelf_down_the_left_and_a_tall_one_along_the_bottom()
    {
        var wide = ScreenPlaces.Tray(Screen(1280, 720));
        var tall = ScreenPlaces.Tray(Screen(540, 960));

        Assert.Equal((0f, 0f, 720f), (wide.X, wide.Y, wide.Height));
        Assert.InRange(wide.Width, 100f, 400f);
        Assert.Equal((0f, 0f, 540f), (tall.X, tall.Y, tall.Width));
        Assert.InRange(tall.Height, 200f, 400f);
    }

    private static float GridShare(LevelDescription level, ScreenInfo screen)
    {
        var rig = new RigView(LevelFraming.Play(level, screen), screen);
        var grid = Box(LevelFraming.GridCorners(level.PlayArea).Select(rig.ToScreen));
        // A grid rectangle of 480 by 400 in a 1280 by 720 window gives 192000 / 921600, about
        // 0.208.
        return grid.Width * grid.Height / (screen.Width * (float)screen.Height);
    }

    internal static ScreenInfo Screen(int width, int height)
    {
        var screen = new ScreenInfo();
        screen.Resize(width, height);
        return screen;
    }

    /// <summary>
    /// The list is made once so that the projection behind the points does not run again for each
    /// of the four extremes. At least one point is needed, as Min throws on an empty list.
    /// </summary>
    internal static ScreenRect Box(IEnumerable<Vector2> points)
    {
        var all = points.ToList();
        var (left, bottom) = (all.Min(p => p.X), all.Min(p => p.Y));
        return new ScreenRect(left, bottom, all.Max(p => p.X) - left, all.Max(p => p.Y) - bottom);
    }

    /// <summary>
    /// Half a pixel of slack on each side absorbs rounding: in a window 1280 wide a right edge at
    /// 1280.4 is inside, one at 1280.6 is not.
    /// </summary>
    internal static bool Inside(ScreenRect window, ScreenRect r) =>
        r.X >= window.X - 0.5f && r.Y >= window.Y - 0.5f && r.X + r.Width <= window.X + window.Width + 0.5f && r.Y + r.Height <= window.Y + window.Height + 0.5f;

    /// <summary>
    /// The comparisons are strict and have no slack, so rectangles that only share an edge are
    /// apart: one from 0 to 100 and one from 100 to 150 do not overlap.
    /// </summary>
    internal static bool Overlap(ScreenRect a, ScreenRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}

using System.Numerics;
using Holdout.Content.LevelDescriptions;
using Holdout.Engine;
using Holdout.Playthrough.Tests.Support;

namespace Holdout.Playthrough.Tests.Placing;

/// <summary>A placed item dragged back toward the tray: it stays on the grid at its size until the pointer is over the tray's shelf, then goes back.</summary>
public sealed class PutBackTests
{
    [Theory]
    [InlineData(1, 540, 960)]
    [InlineData(1, 1280, 720)]
    [InlineData(3, 540, 960)]
    [InlineData(3, 1280, 720)]
    public void Over_the_tray_shelf_the_item_goes_back_and_short_of_it_it_keeps_to_the_nearest_cell(int level, int width, int height)
    {
        var play = new PointerPlay(level, width, height);
        var tray = PointerPlay.Tray;
        var item = play.ItemsInView()[0];
        var frontRow = play.Level.PlayArea.Rows - 1;
        play.Lift(item);
        play.MoveTo(play.ScreenOf(new GridCell(0, 0)), frames: 8);
        play.Release();
        play.Session.Seconds(1f);
        Assert.True(item.IsPlaced);
        var cellWidthInFront = CellWidthOnScreen(play, new GridCell(0, frontRow));

        // Taken off the grid and brought to just outside the tray's shelf: under the grid's front row in a tall
        // window, left of its first column in a wide one.
        play.Press(play.ScreenOf(new GridCell(0, 0)));
        play.MoveTo(PointerPlay.PastShelfEdge(play.Pointer, 5f), frames: 16);
        play.Session.Seconds(0.6f);
        Assert.False(item.IsInTray);
        Assert.Equal(tray.shelf.Lift.Y > 0f ? new GridCell(0, frontRow) : new GridCell(0, 0), play.CellOf(item.Object.Position));
        Assert.InRange(CellWidthOnScreen(play, play.CellOf(item.Object.Position)), 0f, cellWidthInFront * 1.01f);

        play.MoveTo(PointerPlay.PastShelfEdge(play.Pointer, -5f), frames: 1);
        Assert.True(item.IsInTray);
        play.Release();
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_tray_shelf_reaches_out_over_the_items_waiting_on_it(int width, int height)
    {
        var play = new PointerPlay(3, width, height);
        foreach (var item in play.ItemsInView())
        {
            var top = item.Object.GetComponentsInChildren<Renderer>()
                .Where(r => r.IsActiveAndEnabled)
                .SelectMany(r => Corners(r.WorldBounds))
                .Max(corner => Vector2.Dot(play.ScreenOf(corner), PointerPlay.Tray.shelf.Lift));
            Assert.InRange(top, 0f, PointerPlay.Tray.shelf.InnerEdge);
        }
    }

    private static float CellWidthOnScreen(PointerPlay play, GridCell cell)
    {
        var centre = play.Grid.FloorCentre(cell);
        var half = play.Grid.CellSize / 2f;
        return play.ScreenOf(centre + new Vector3(half, 0f, 0f)).X - play.ScreenOf(centre - new Vector3(half, 0f, 0f)).X;
    }

    /// <summary>
    /// The three low bits of i choose minimum or maximum per axis, so 0 to 7 give the eight
    /// corners; 5 (binary 101) is Max.X, Min.Y, Max.Z.
    /// </summary>
    private static IEnumerable<Vector3> Corners(Bounds bounds) =>
        Enumerable.Range(0, 8).Select(i => new Vector3(
            (i & 1) == 0 ? bounds.Min.X : bounds.Max.X,
            (i & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
            (i & 4) == 0 ? bounds.Min.Z : bounds.Max.Z));
}

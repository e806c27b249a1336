using System.Numerics;
using Holdout.Content.LevelDescriptions;
using Holdout.Engine;
using Holdout.Game.Level;
using Holdout.Game.Placement;
using Holdout.Playthrough.Tests.Support;

namespace Holdout.Playthrough.Tests.Placing;

/// <summary>
/// Every visible part of an item waiting in the tray lifts it, the two-cell table of level 3 from end to end; and the
/// cell it was taken by stays under the pointer, so that it stands where the player aimed that cell.
/// </summary>
public sealed class GrabTests
{
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.3f)]
    [InlineData(0.5f)]
    [InlineData(0.7f)]
    [InlineData(0.9f)]
    public void The_table_lifts_wherever_along_it_it_is_pressed(float along)
    {
        var play = new PointerPlay(3);
        var table = play.Item("table-red");
        var screen = table.models[0].GetComponentsInChildren<Renderer>()
            .Where(r => r.IsActiveAndEnabled)
            .Select(r => play.ScreenOf(r.WorldBounds.Center))
            .ToList();
        // Along the row through the middle of the table's top and legs, from its leftmost part to its rightmost.
        var (left, right) = (screen.Min(p => p.X), screen.Max(p => p.X));
        var at = new Vector2(float.Lerp(left, right, along), screen.Average(p => p.Y));

        play.Press(at);
        play.MoveTo(at + PointerPlay.Tray.shelf.Lift * (PointerPlay.Tray._dragThreshold + 30f), frames: 10);

        Assert.Same(table, Hand.Current!.Held);
    }

    [Theory]
    // Level 5's green table taken by its right end onto (1, 0) covers the door in front of (0, 0).
    [InlineData(1, 1, 0, 1)]
    [InlineData(0, 1, 1, 2)]
    [InlineData(1, 3, 2, 2)]
    // Its other cell cannot stand left of the grid: the table stops at the edge.
    [InlineData(1, 0, 0, 1)]
    public void The_cell_the_item_was_taken_by_stays_under_the_pointer(int grabbedCell, int aimedColumn, int firstColumn, int openingsLeft)
    {
        var play = new PointerPlay(5);
        var table = play.Item("table-green");
        play.ScrollIntoView(table);
        var cell = table.grids[grabbedCell];
        var down = play.ScreenOf(cell.Object.TransformPoint(cell.GetComponent<BoxCollider>()!.Center));
        play.Press(down);
        play.MoveTo(down + new Vector2(0f, PointerPlay.Tray._dragThreshold + 30f), frames: 10);
        Assert.Same(table, Hand.Current!.Held);

        play.MoveTo(play.ScreenOf(new GridCell(aimedColumn, 0)), frames: 10);
        play.Session.Seconds(0.5f);
        play.Release();
        play.Session.RunUntil(() => table.IsPlaced, "the drop", budgetSeconds: 2f);

        Assert.Equal(new GridCell(firstColumn, 0), play.CellOf(table.Object.Position));
        var open = play.Engine.FindComponents<BaseOpening>().Count(opening => !opening.IsCovered);
        Assert.Equal(openingsLeft, open);
    }

    [Fact]
    public void A_wheel_notch_turns_the_tray_item_under_the_pointer_and_the_right_button_turns_the_held_one()
    {
        var play = new PointerPlay(3);
        var table = play.Item("table-red");
        play.ScrollIntoView(table);
        var cell = table.grids[0];
        var over = play.ScreenOf(cell.Object.TransformPoint(cell.GetComponent<BoxCollider>()!.Center));

        play.Engine.Pointers.WheelNotch(over);
        play.Engine.Pointers.WheelNotch(over);
        play.Session.Seconds(0.5f);
        Assert.Equal(2, table.RotateCount);
        Assert.True(MathF.Abs(Quaternion.Dot(table.Slicer.LocalRotation, Quaternion.CreateFromYawPitchRoll(MathF.PI, 0f, 0f))) > 0.9999f, $"the table stands at {table.Slicer.LocalRotation}");

        play.Lift(table);
        play.Engine.Pointers.SecondaryPress(play.Pointer);
        play.Session.Step();
        play.Engine.Pointers.WheelNotch(play.Pointer);
        play.Session.Seconds(0.5f);
        Assert.Equal(0, table.RotateCount);
        Assert.Same(table, Hand.Current!.Held);
        Assert.Empty(play.Session.Errors);
    }
}

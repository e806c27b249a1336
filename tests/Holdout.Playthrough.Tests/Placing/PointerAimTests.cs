using System.Numerics;
using Holdout.Content.LevelDescriptions;
using Holdout.Engine;
using Holdout.Game.Placement;
using Holdout.Playthrough.Tests.Levels;
using Holdout.Playthrough.Tests.Support;

namespace Holdout.Playthrough.Tests.Placing;

/// <summary>The mouse on every shipped level: whichever tray slot an item is lifted from, the drop preview marks the cell under the pointer.</summary>
public sealed class PointerAimTests
{
    [Theory]
    [MemberData(nameof(ShippedLevels.InTallAndWideWindows), MemberType = typeof(ShippedLevels))]
    public void The_drop_preview_marks_the_cell_under_the_pointer_for_every_tray_slot(int level, int width, int height)
    {
        var play = new PointerPlay(level, width, height);
        var area = play.Level.PlayArea;
        GridCell[] aims = [new(0, 0), new(area.Columns - 1, area.Rows - 1), new(area.Columns / 2, area.Rows / 2), new(area.Columns - 1, 0)];
        var slots = play.ItemsInView();
        Assert.NotEmpty(slots);
        foreach (var item in slots)
        {
            play.Session.RunUntil(() => !play.Engine.Tweens.IsTweening(PointerPlay.Tray.Object) && !PointerPlay.Tray.Object.Children.Any(child => play.Engine.Tweens.IsTweening(child)),
                "the row standing still", budgetSeconds: 2f);
            play.Lift(item);
            foreach (var aim in aims)
            {
                play.MoveTo(play.ScreenOf(aim), frames: 8);
                play.Session.Seconds(0.6f);
                var previewed = PreviewCells(play, item);
                Assert.True(previewed.Contains(aim),
                    $"level {level} at {width}x{height}: '{item.Name}' pointed at {aim} shows its preview on {string.Join(", ", previewed)}");
            }
            // Back into the row, for the next slot.
            play.MoveTo(PointerPlay.PastShelfEdge(play.Pointer, -40f), frames: 8);
            play.Release();
            Assert.True(item.IsInTray, $"'{item.Name}' did not go back into the tray");
        }
    }

    [Theory]
    [InlineData(540, 960, 1280, 720)]
    [InlineData(1280, 720, 700, 900)]
    public void After_the_window_is_resized_the_preview_still_marks_the_cell_under_the_pointer(int width, int height, int newWidth, int newHeight)
    {
        var play = new PointerPlay(3, width, height);
        play.Engine.Screen.Resize(newWidth, newHeight);
        // The views are framed again for the new shape, and the camera glides to the placing view's new framing.
        play.Session.Seconds(1.5f);
        var item = play.Item("chair-green");
        play.Lift(item);
        foreach (var aim in new GridCell[] { new(0, 0), new(3, 2), new(2, 1) })
        {
            play.MoveTo(play.ScreenOf(aim), frames: 8);
            play.Session.Seconds(0.6f);
            Assert.Equal([aim], PreviewCells(play, item));
        }
    }

    /// <summary>
    /// The window turns from tall to wide (or back) while the player holds an item over the grid: the tray moves to
    /// its other shelf, the item stays in the hand, follows the pointer to the cell under it in the new framing and
    /// drops there; the rest of the row lies along the new shelf.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1280, 720)]
    [InlineData(1920, 1080, 540, 960)]
    public void An_item_in_the_hand_stays_there_and_under_the_pointer_when_the_window_changes_shape(int width, int height, int newWidth, int newHeight)
    {
        var play = new PointerPlay(3, width, height);
        var item = play.Item("chair-green");
        play.Lift(item);
        play.MoveTo(play.ScreenOf(new GridCell(1, 1)), frames: 8);
        play.Session.Seconds(0.6f);

        play.Engine.Screen.Resize(newWidth, newHeight);
        play.Session.Seconds(1.5f);
        Assert.Same(item.Object, RelativeTouchControls.Instance!.TargetPose);
        var aim = new GridCell(2, 1);
        play.MoveTo(play.ScreenOf(aim), frames: 8);
        play.Session.Seconds(0.6f);
        Assert.Equal([aim], PreviewCells(play, item));
        play.Release();
        play.Session.Seconds(1f);

        Assert.True(item.IsPlaced);
        Assert.Equal(aim, play.CellOf(item.Object.Position));
        var shelf = PointerPlay.Tray.shelf;
        Assert.All(PointerPlay.Tray.Object.Children, rest => Assert.True(shelf.IsOverShelf(play.ScreenOf(rest.Position)), $"{rest.Name} at {play.ScreenOf(rest.Position)} is off the new shelf"));
    }

    /// <summary>The grid cells under the item's ground markers: the green cells the player sees.</summary>
    private static List<GridCell> PreviewCells(PointerPlay play, BaseItem item) =>
        item._groundCheckers.Where(checker => checker.Object.ActiveInHierarchy).Select(checker => play.CellOf(checker.Object.Position)).ToList();
}

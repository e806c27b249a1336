using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Placement;
using Holdout.Playthrough.Tests.Support;

namespace Holdout.Playthrough.Tests.Placing;

/// <summary>The tray's shelf down the left side of a wide window, played with the mouse.</summary>
public sealed class SideShelfTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void A_long_row_scrolls_along_the_shelf_with_the_pointer_and_lifts_to_the_right(int width, int height)
    {
        // Level 20's ten items do not fit the shelf.
        var play = new PointerPlay(20, width, height);
        var tray = PointerPlay.Tray;
        var top = tray.Object.Children[^1];
        var before = play.ScreenOf(top.Position);
        Assert.True(before.Y > height, $"the row's last item at {before} is in view before any scrolling");

        // A drag down the shelf from its middle brings the far end of the row down into view, one pixel for one pixel.
        var from = new Vector2(tray.shelf.InnerEdge / 2f, height / 2f);
        play.Press(from);
        play.MoveTo(from - new Vector2(0f, height / 3f), frames: 20);
        play.Session.Seconds(0.5f);
        play.Release();
        var after = play.ScreenOf(top.Position);
        Assert.Equal(before.Y - height / 3f, after.Y, height / 100f);
        Assert.Equal(before.X, after.X, 1f);

        // A drag to the right, into the room, lifts an item off the shelf.
        var item = play.ItemsInView()[0];
        var pressed = play.ScreenOf(item.Object.Position);
        play.Lift(item);
        Assert.Same(item.Object, RelativeTouchControls.Instance!.TargetPose);
        Assert.True(play.Pointer.X > pressed.X, $"lifted at {play.Pointer}, pressed at {pressed}");
    }

    [Fact]
    public void Picking_the_far_end_of_a_long_row_with_the_keys_scrolls_it_into_view_up_the_shelf()
    {
        var play = new PointerPlay(20, 1280, 720);
        var tray = PointerPlay.Tray;
        var last = tray.Object.Children[^1];
        var before = play.ScreenOf(last.Position).Y;
        Assert.True(before > 720f, $"the row's far end at {before} is in view before any scrolling");

        // Left (the previous item) from no pick takes the row's last item.
        play.Engine.Keys.Press(Key.Left);
        play.Session.Seconds(0.6f);

        Assert.True(play.ScreenOf(last.Position).Y is > 0f and < 720f, $"the picked item went from {before} to {play.ScreenOf(last.Position).Y}");
    }

    [Fact]
    public void A_row_that_fits_the_shelf_stands_centred_on_it_and_closes_up_round_the_middle_when_an_item_leaves()
    {
        var play = new PointerPlay(3, 1280, 720);
        // The items' places, their feet a level under them: the room left under the row and over it differ by no more
        // than an item's foot and turn icon.
        var centred = Imbalance(play);
        Assert.InRange(centred, -0.08f * 720f, 0.08f * 720f);
        play.Lift(play.ItemsInView()[0]);
        play.MoveTo(play.ScreenOf(new Content.LevelDescriptions.GridCell(1, 1)), frames: 8);
        play.Session.Seconds(1f);
        Assert.Equal(centred, Imbalance(play), 2f);
        play.Release();
    }

    /// <summary>How much more room the row leaves under its lowest item's place than over its highest, in pixels along the shelf.</summary>
    private static float Imbalance(PointerPlay play)
    {
        var items = PointerPlay.Tray.Object.Children.Select(c => play.ScreenOf(c.Position).Y).ToList();
        var shelfTop = play.Engine.Screen.Height * (1f - Content.Layout.ScreenPlaces.ShelfTop / Content.Screens.Widgets.InterfaceMetrics.ReferenceResolution.Y);
        return items.Min() - (shelfTop - items.Max());
    }
}

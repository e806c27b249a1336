using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Placement;
using Holdout.Playthrough.Tests.Support;

namespace Holdout.Playthrough.Tests.Placing;

/// <summary>Every visible part of an item waiting in the tray lifts it: the two-cell table of level 3 from end to end.</summary>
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

        Assert.Same(table.Object, RelativeTouchControls.Instance!.TargetPose);
    }
}

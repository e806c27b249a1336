using Holdout.Engine;
using Holdout.Game.Placement;
using Holdout.Game.Tests.Placement.Fixtures;

namespace Holdout.Game.Tests.Placement;

/// <summary>The drag controller moving an item handed to it directly, driven by a touch, which moves it by its travel.</summary>
public class DragControlTests : PlacementTest
{
    public DragControlTests() => Engine.Platform = RuntimePlatform.Android;

    private void Drag(Vector2 travel)
    {
        var start = new Vector2(270f, 480f);
        Scene.Press(start);
        Scene.MoveTo(start + travel);
        Scene.Hold();
    }

    [Theory]
    [InlineData(0, 1, 4f)]
    [InlineData(2, -1, -4f)]
    [InlineData(1, 1, 6f)]
    [InlineData(3, -1, -6f)]
    public void ATwoCellItemStopsWhereItsCellsReachTheEdgeAlongX(int rotateCount, int direction, float expectedX)
    {
        var item = Scene.InHand(new Vector3(0f, 2f, 0f), cells: 2, rotateCount);
        Drag(new Vector2(direction * 2000f, 0f));
        Assert.Equal(expectedX, item.Object.Position.X, 3);
    }

    [Theory]
    [InlineData(1, -1, -4f)]
    [InlineData(3, 1, 4f)]
    [InlineData(0, 1, 6f)]
    public void ATurnedItemStopsWhereItsCellsReachTheEdgeAlongZ(int rotateCount, int direction, float expectedZ)
    {
        var item = Scene.InHand(new Vector3(0f, 2f, 0f), cells: 2, rotateCount);
        Drag(new Vector2(0f, direction * 2000f));
        Assert.Equal(expectedZ, item.Object.Position.Z, 3);
    }

    [Fact]
    public void TheItemMovesByTheFingersTravelSnappedToTheCells()
    {
        var item = Scene.InHand(new Vector3(0f, 2f, 0f));
        // 3 units along x is 1.5 cells: the even cell, 2; 1 unit along z is half a cell: cell 0
        Drag(new Vector2(Scene.PixelsPerUnitX * 3f, 960f / 20f));
        Assert.Equal(new Vector3(4f, 2f, 0f), item.Object.Position);
        Assert.Equal(new Vector3(4f, 2f, 0f), Scene.Controls.TargetPosition);
    }

    [Fact]
    public void ANewFingerDownContinuesFromWhereTheItemStands()
    {
        var item = Scene.InHand(new Vector3(0f, 2f, 0f));
        Drag(new Vector2(Scene.PixelsPerUnitX * 4f, 0f));
        Scene.Release(new Vector2(0f, 0f));

        Drag(new Vector2(Scene.PixelsPerUnitX * 2f, 0f));

        Assert.Equal(6f, item.Object.Position.X, 3);
    }

    [Fact]
    public void LiftingAnyFingerStopsTheDragAndASecondFingerMovesIt()
    {
        var item = Scene.InHand(new Vector3(0f, 2f, 0f));
        var start = new Vector2(270f, 480f);
        Scene.Press(start);
        Engine.Pointers.Press(1, start);
        Engine.Pointers.Move(1, start + new Vector2(Scene.PixelsPerUnitX * 4f, 0f));
        Scene.Hold();
        Assert.Equal(4f, item.Object.Position.X, 3);

        Engine.Pointers.Release(1, start);
        Scene.MoveTo(start + new Vector2(Scene.PixelsPerUnitX * -4f, 0f));
        Scene.Hold();
        Assert.Equal(4f, item.Object.Position.X, 3);
    }

    [Fact]
    public void WithoutAnythingBelowTheItemRestsAtFloorHeight()
    {
        var item = Scene.InHand(new Vector3(0f, 5f, 0f));
        Drag(new Vector2(Scene.PixelsPerUnitX * 2f, 0f));
        Assert.Equal(RestingHeight.Floor, item.Object.Position.Y);
    }

    [Theory]
    [InlineData(0, 0, 4f)]
    [InlineData(1, 2, 3f)]
    [InlineData(2, 4, 2f)]
    public void OverAnotherItemTheHeightIsItsHeightPlusTheCellAndItsCellHeightLessTheSensorsOffset(int cellHeight, int diff, float expected)
    {
        new ItemBuilder(Engine) { CellHeight = cellHeight }.Build("Below", new Vector3(0f, 2f, 0f));
        var held = new ItemBuilder(Engine) { SensorDiff = diff }.Build("Held", new Vector3(0f, 2f, 0f));
        Scene.Step();
        Scene.Controls.Carry(held.Object);

        Drag(new Vector2(1f, 0f));

        Assert.Equal(expected, held.Object.Position.Y, 3);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(PointerFeed.MouseFinger, 4f)]
    public void OnTheDesktopOnlyTheMouseDrags(int finger, float expectedX)
    {
        Engine.Platform = RuntimePlatform.LinuxPlayer;
        var item = Scene.InHand(new Vector3(0f, 2f, 0f));
        Engine.Pointers.Press(finger, Scene.ScreenOf(Vector3.Zero));
        Engine.Pointers.Move(finger, Scene.ScreenOf(new Vector3(4f, 0f, 0f)));
        Scene.Hold();
        Assert.Equal(expectedX, item.Object.Position.X, 3);
    }

    [Fact]
    public void OnATouchDeviceTheFirstTouchDragsAndTheMouseDoesNot()
    {
        Engine.Platform = RuntimePlatform.Android;
        var item = Scene.InHand(new Vector3(0f, 2f, 0f));
        var start = new Vector2(270f, 480f);
        Engine.Pointers.Press(PointerFeed.MouseFinger, start);
        Engine.Pointers.Move(PointerFeed.MouseFinger, start + new Vector2(Scene.PixelsPerUnitX * 4f, 0f));
        Scene.Hold();
        Assert.Equal(0f, item.Object.Position.X, 3);

        Engine.Pointers.Release(PointerFeed.MouseFinger, start);
        Engine.Pointers.Press(0, start);
        Engine.Pointers.Move(0, start + new Vector2(Scene.PixelsPerUnitX * 4f, 0f));
        Scene.Hold();
        Assert.Equal(4f, item.Object.Position.X, 3);
    }
}

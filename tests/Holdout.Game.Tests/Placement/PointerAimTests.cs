using Holdout.Engine;
using Holdout.Game.Placement;
using Holdout.Game.Tests.Placement.Fixtures;

namespace Holdout.Game.Tests.Placement;

/// <summary>On the desktop the mouse pointer is not hidden by a finger: the item in the hand goes to the cell it points at.</summary>
public class PointerAimTests : PlacementTest
{
    private void PointAt(Vector3 world)
    {
        Scene.Press(Scene.ScreenOf(new Vector3(0f, 0f, 0f)));
        Scene.MoveTo(Scene.ScreenOf(world));
        Scene.Hold();
    }

    [Theory]
    // the cell's centre, and points off it that stay inside the cell
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(4.9f, -3.1f, 4f, -4f)]
    [InlineData(-5.1f, 5.8f, -6f, 6f)]
    [InlineData(2.7f, 1.2f, 2f, 2f)]
    // beyond the play area the item stops at its edge
    [InlineData(11f, -12f, 6f, -6f)]
    public void TheItemsFirstCellGoesToTheCellUnderThePointer(float x, float z, float cellX, float cellZ)
    {
        var item = Scene.InHand(new Vector3(-2f, 2f, 2f));
        PointAt(new Vector3(x, 0f, z));
        Assert.Equal(new Vector3(cellX, RestingHeight.Floor, cellZ), item.Object.Position);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void AfterTheWindowIsResizedThePointerStillAimsAtTheCellUnderIt(int width, int height)
    {
        Engine.Screen.Resize(width, height);
        var item = Scene.InHand(new Vector3(0f, 2f, 0f));
        PointAt(new Vector3(-4f, 0f, 4f));
        Assert.Equal(new Vector3(-4f, RestingHeight.Floor, 4f), item.Object.Position);
    }

    [Fact]
    public void PointingAtThePlacedItemsTopPutsTheItemOnItThere()
    {
        var below = Scene.AddItem("Below", new Vector3(2f, 2f, 0f));
        Scene.Step();
        below.Place();
        Scene.Hold();
        var item = Scene.InHand(new Vector3(-4f, 2f, -4f));

        // the middle of its top: the pointer's ray meets the item before the floor behind it
        PointAt(new Vector3(2f, 1.9f, 0f));

        Assert.Equal(new Vector3(2f, 4f, 0f), item.Object.Position);
    }

    [Fact]
    public void ATwoCellItemAimedAtTheLastColumnStopsWhereItsCellsReachTheEdgeWithThePointerOverItsSecondCell()
    {
        var item = Scene.InHand(new Vector3(0f, 2f, 0f), cells: 2);
        PointAt(new Vector3(6f, 0f, 2f));
        Assert.Equal(new Vector3(4f, RestingHeight.Floor, 2f), item.Object.Position);
    }
}

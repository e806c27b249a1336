/*
 * Checks that centring a parent on its children shifts the parent's origin while the children stay
 * put in the world, and that undoing it restores the first layout. Each test builds its own row of
 * cells two units apart in a private engine, which is disposed after the test.
 */
using Holdout.Engine;
using Holdout.Game.Placement;

namespace Holdout.Game.Tests.Placement;

public class RecentringTests : IDisposable
{
    private readonly GameEngine _engine = new(new EngineOptions { Seed = 1 });

    public void Dispose() => _engine.Dispose();

    private SceneObject SlicerWithCells(int cells)
    {
        var slicer = _engine.CreateObject("Slicer");
        for (var i = 0; i < cells; i++) _engine.CreateObject($"Cell{i}", slicer).LocalPosition = new Vector3(2 * i, 0, 0);
        return slicer;
    }

    private static float[] CellXs(SceneObject slicer) => slicer.Children.Select(c => c.LocalPosition.X).ToArray();

    [Fact]
    public void Centring_moves_the_origin_to_the_middle_and_keeps_the_cells_in_place()
    {
        var slicer = SlicerWithCells(3);
        var before = slicer.Children.Select(c => c.Position).ToArray();

        slicer.CenterOnChildren();

        // Cells at 0, 2 and 4 have their middle at 2, so the origin moves by +2 and each local X
        // drops by 2.
        Assert.Equal(new[] { -2f, 0f, 2f }, CellXs(slicer));
        Assert.Equal(new Vector3(2, 0, 0), slicer.LocalPosition);
        Assert.Equal(before, slicer.Children.Select(c => c.Position).ToArray());
    }

    [Fact]
    public void Undoing_the_centring_returns_to_the_origin_layout()
    {
        var slicer = SlicerWithCells(3);
        slicer.CenterOnChildren();

        slicer.UndoCenterOnChildren();

        Assert.Equal(new[] { 0f, 2f, 4f }, CellXs(slicer));
        Assert.Equal(Vector3.Zero, slicer.LocalPosition);
    }

    [Fact]
    public void Centring_without_cells_moves_the_origin_back_one_unit()
    {
        var slicer = SlicerWithCells(0);
        slicer.CenterOnChildren();
        // Three cells move the origin by 2 and none by -1, so both results equal the cell count
        // minus one.
        Assert.Equal(new Vector3(-1, 0, 0), slicer.LocalPosition);
    }
}

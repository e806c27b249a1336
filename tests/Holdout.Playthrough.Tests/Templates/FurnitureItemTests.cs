/*
 * Builds items through FurnitureItem.Build in a booted session: the theory pins component,
 * footprint and grid count for given widths, and the fact walks the enum so that a kind added
 * without a component fails.
 */
using System.Numerics;
using Holdout.Content.LevelDescriptions;
using Holdout.Content.Templates.Furniture;
using Holdout.Game.Placement;
using Holdout.Playthrough.Tests.Support;

namespace Holdout.Playthrough.Tests.Templates;

public sealed class FurnitureItemTests
{
    [Theory]
    [InlineData(ItemKind.Cube, 1, typeof(Cube))]
    [InlineData(ItemKind.WideCube, 2, typeof(WideCube))]
    [InlineData(ItemKind.WideCube, 3, typeof(WideCube))]
    public void Each_kind_of_item_carries_its_own_component_and_its_footprint(ItemKind kind, int cells, Type component)
    {
        using var session = new GameSession();
        var item = FurnitureItem.Build(session.Engine, new Item("probe", kind, FurnitureLook.Table, cells, 1, new RgbColor(1, 2, 3)), Vector3.Zero);

        Assert.IsType(component, item);
        Assert.Equal(new Footprint(cells), item.Footprint);
        Assert.Equal(cells, item.grids.Count);
    }

    [Fact]
    public void Every_kind_has_a_component() =>
        Assert.All(Enum.GetValues<ItemKind>(), kind =>
        {
            // A session per kind, disposed before the next one starts, keeps the probes in
            // separate engines.
            using var session = new GameSession();
            // Cube is tried at one cell and any other kind at two, so a new kind must accept that
            // width.
            Assert.NotNull(FurnitureItem.Build(session.Engine, new Item("probe", kind, FurnitureLook.Chair, kind == ItemKind.Cube ? 1 : 2, 1, new RgbColor(1, 2, 3)), Vector3.Zero));
        });
}

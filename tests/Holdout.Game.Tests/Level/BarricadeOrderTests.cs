using Holdout.Engine;
using Holdout.Game.Level;

namespace Holdout.Game.Tests.Level;

/// <summary>The order the barricade lights up in: lowest first, then the shorter, then the smaller x, ties as listed.</summary>
public class BarricadeOrderTests : LevelTest
{
    /// <param name="items">Each item as name:x:y:grid height, in list order.</param>
    [Theory]
    [InlineData("High:0:2:1 Low:0:0:1", "Low High")]
    [InlineData("Tall:2:0:2 Short:4:0:1", "Short Tall")]
    [InlineData("Right:4:0:1 Left:0:0:1", "Left Right")]
    [InlineData("Second:0:0:1 First:0:0:1 Under:6:-1:3", "Under Second First")]
    [InlineData("Top:0:2:1 Tall:2:0:2 RightShort:4:0:1 LeftShort:0:0:1", "LeftShort RightShort Tall Top")]
    public void Items_are_sorted_bottom_up_in_place_and_ties_keep_their_order(string items, string expected)
    {
        var list = new List<SceneObject>();
        foreach (var item in items.Split(' '))
        {
            var parts = item.Split(':');
            list.Add(Level.Item(parts[0], new Vector3(float.Parse(parts[1]), float.Parse(parts[2]), 0f), gridHeight: int.Parse(parts[3])).Object);
        }

        BarricadeOrder.SortBottomUp(list);

        Assert.Equal(expected.Split(' '), list.Select(item => item.Name));
    }
}

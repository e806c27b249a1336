/*
 * Checks that a column stacks its active items from the top down and sets its own height to fit
 * them, by calling Arrange directly without stepping the engine.
 */
using System.Numerics;

namespace Holdout.Engine.Tests.Interface;

public class ColumnLayoutTests
{
    /// <summary>
    /// With all shown, tops start at 960 - 10 = 950, then 950 - 50 - 20 = 880 and 880 - 50 - 20 =
    /// 810; the height is 10 + 50 + 20 + 50 + 20 + 60 + 10 = 220. With none shown only the paddings
    /// remain. The 0 tops of hidden items are not compared.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, true, true }, new[] { 950f, 880f, 810f }, 220f)]
    [InlineData(new[] { true, false, true }, new[] { 950f, 0f, 880f }, 150f)]
    [InlineData(new[] { false, false, false }, new[] { 0f, 0f, 0f }, 20f)]
    public void Hidden_items_close_up_and_the_column_fits_what_shows(bool[] shown, float[] expectedTops, float expectedHeight)
    {
        using var scene = new InterfaceTestScene();
        var column = scene.Engine.CreateObject("Column", scene.Root);
        column.Rect().AnchorMin = column.Rect().AnchorMax = column.Rect().Pivot = new Vector2(0.5f, 1f);
        var layout = column.AddComponent<ColumnLayout>(c =>
        {
            c.PaddingTop = 10f;
            c.PaddingBottom = 10f;
            c.Spacing = 20f;
        });
        var items = new[] { 50f, 50f, 60f }.Select((height, i) =>
        {
            var item = scene.Engine.CreateObject($"Item{i}", column).Rect();
            item.SizeDelta = new Vector2(100f, height);
            item.Object.SetActive(shown[i]);
            layout.Items.Add(item);
            return item;
        }).ToArray();

        layout.Arrange();

        Assert.Equal(expectedHeight, column.Rect().Size.Y);
        for (var i = 0; i < items.Length; i++)
        {
            if (shown[i]) Assert.Equal(expectedTops[i], items[i].ScreenBounds.Y + items[i].ScreenBounds.Height, 3);
        }
    }
}

using System.Globalization;
using Holdout.Content.Autoplay;
using Holdout.Content.Layout;
using Holdout.Engine;
using Holdout.Game.Lifecycle;
using Holdout.Playthrough.Tests.Levels;
using Holdout.Playthrough.Tests.Support;

namespace Holdout.Playthrough.Tests.Layout;

/// <summary>
/// What <c>--print-layout</c> tells a script about the real placing screen: a gap line for every door and window and a
/// control line for every control, with no control over a gap or the grid, each control where the screens' table
/// puts it (the table is what the views are fitted round).
/// </summary>
public sealed class PlacingLayoutTests
{
    [Theory]
    [InlineData(20, 540, 960)]
    [InlineData(20, 1280, 720)]
    [InlineData(25, 2560, 1080)]
    [InlineData(16, 400, 900)]
    public void The_printed_gaps_and_controls_are_all_there_and_apart(int number, int width, int height)
    {
        var store = new MemoryPersistentStore();
        store.SetInt(TovraLevel.LevelNumberKey, number);
        using var session = new GameSession(store, width: width, height: height);
        var lines = PlacingLayout.Report(session.Engine, ShippedLevels.All).Select(line => line.Split(' ')).ToList();

        var level = ShippedLevels.Level(number);
        var gaps = lines.Where(l => l[0] == "gap").ToDictionary(l => l[1], Box);
        var controls = lines.Where(l => l[0] == "control").ToDictionary(l => l[1], Box);
        Assert.Equal(level.Targets.Select(t => t.Id).Order(), gaps.Keys.Order());
        Assert.Equal(ScreenPlaces.Placing.Select(c => c.Name).Order(), controls.Keys.Order());

        var cells = lines.Where(l => l[0] == "cell").Select(l => (X: Number(l[3]), Y: Number(l[4]))).ToList();
        var grid = (cells.Min(c => c.X), cells.Min(c => c.Y), cells.Max(c => c.X), cells.Max(c => c.Y));
        var screen = RoomFitTests.Screen(width, height);
        foreach (var pin in ScreenPlaces.Placing)
        {
            var control = controls[pin.Name];
            var table = pin.On(screen);
            // The table's rectangle, from the bottom left, turned to the printed one from the top left.
            var expected = new[] { table.X, height - table.Y - table.Height, table.X + table.Width, height - table.Y };
            Assert.All(expected.Zip([control.X0, control.Y0, control.X1, control.Y1]), pair => Assert.Equal(pair.First, pair.Second, 1f));
            Assert.False(Overlap(control, grid), $"{pin.Name} at {control} covers the grid's cells at {grid}");
            foreach (var (id, gap) in gaps) Assert.False(Overlap(control, gap), $"{pin.Name} at {control} covers the gap of {id} at {gap}");
        }
    }

    private static (float X0, float Y0, float X1, float Y1) Box(string[] line) =>
        (Number(line[2]), Number(line[3]), Number(line[4]), Number(line[5]));

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    private static bool Overlap((float X0, float Y0, float X1, float Y1) a, (float X0, float Y0, float X1, float Y1) b) =>
        a.X0 < b.X1 && b.X0 < a.X1 && a.Y0 < b.Y1 && b.Y0 < a.Y1;
}

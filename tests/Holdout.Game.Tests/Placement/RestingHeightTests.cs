using System.Globalization;
using Holdout.Game.Placement;
using Holdout.Game.Tests.Placement.Fixtures;

namespace Holdout.Game.Tests.Placement;

public class RestingHeightTests : PlacementTest
{
    // The invariant culture collates linguistically wherever the machine has its collation data, as a user's culture does.
    [Fact]
    public void Sensors_of_equal_stacks_are_taken_in_code_point_order_whatever_the_culture()
    {
        var low = Scene.AddItem("Low", new Vector3(0f, 2f, 0f));
        var high = Scene.AddItem("High", new Vector3(0f, 4f, 0f));
        Scene.Step();
        // "B" comes before "a" by code point, after it in most cultures' collation.
        var sensors = new List<Collide> { Sensor("a", low), Sensor("B", high) };
        var previous = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            Assert.Equal(4f + 2f, RestingHeight.Of(sensors, cellSizeY: 2f));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>A sensor named <paramref name="name"/> touching the first cell of <paramref name="below"/>.</summary>
    private Collide Sensor(string name, BaseItem below)
    {
        var sensor = Engine.CreateObject(name).AddComponent<Collide>();
        Scene.Step();
        sensor.collidedObjects!.Add(below.grids[0]);
        return sensor;
    }
}

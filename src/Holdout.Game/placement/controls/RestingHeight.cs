using Holdout.Engine;

namespace Holdout.Game.Placement;

/// <summary>The height an item in the hand rests at: on the floor, or on top of the highest cell its sensors find below it.</summary>
public static class RestingHeight
{
    public const float Floor = DropRule.FloorRestingHeight;

    private static readonly Comparison<Collide> ByPriorityThenName = (a, b) =>
    {
        var byPriority = b.Priority.CompareTo(a.Priority);
        return byPriority != 0 ? byPriority : string.Compare(a.Name, b.Name, StringComparison.Ordinal);
    };

    /// <summary>Orders <paramref name="sensors"/> (in place, highest stack first) and rests on the first contact of the first sensor with one.</summary>
    public static float Of(List<Collide> sensors, float cellSizeY)
    {
        sensors.Sort(ByPriorityThenName);
        foreach (var sensor in sensors)
        {
            if (!sensor.Exists() || sensor.collidedObjects is not { Count: > 0 } contacts) continue;
            var cell = contacts[0];
            var item = cell.GetComponentInParent<BaseItem>(includeInactive: true)
                ?? throw new InvalidOperationException($"the cell '{cell.Name}' is not part of an item");
            return item.Object.Position.Y + cellSizeY + cell.gridHeight - sensor.Diff;
        }
        return Floor;
    }
}

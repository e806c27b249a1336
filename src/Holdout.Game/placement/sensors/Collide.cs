using Holdout.Engine;
using Holdout.Game.Behaviours;

namespace Holdout.Game.Placement;

/// <summary>
/// A stacking sensor under an item: collects the cells of other items below it, highest level first,
/// so that the drag controller can rest the item on the first one.
/// </summary>
public sealed class Collide : Component
{
    public const int MaximumPriority = 99;

    private static readonly Comparison<GridObject> ByLevelThenInnerPriority = (a, b) =>
    {
        var byLevel = b.Priority.CompareTo(a.Priority);
        return byLevel != 0 ? byLevel : b.InnerPriority.CompareTo(a.InnerPriority);
    };

    private static readonly Comparison<GridObject> ByLevel = (a, b) => b.Priority.CompareTo(a.Priority);

    /// <summary>The cells of other items this sensor touches; null until the sensor has been made.</summary>
    public List<GridObject>? collidedObjects;

    /// <summary>The sensor's stack value: the heights of its contacts minus <see cref="Diff"/>, from 0 to 99.</summary>
    public int Priority;

    /// <summary>Offset taken off the stack value and off the resting height.</summary>
    public int Diff;

    // The cell under the sensor and the eight around it, which meet it edge to edge: the most it touches at once.
    private const int CellsInReach = 9;

    // Made with the sensor, which the item makes while the level is built, with room for every cell it can touch: its
    // first start and first contacts in play make no garbage.
    protected override void OnCreate() => collidedObjects = new List<GridObject>(CellsInReach);

    protected override void OnUpdate()
    {
        if (collidedObjects is null) return;
        var height = 0;
        foreach (var cell in collidedObjects) height += cell.gridHeight;
        Priority = Math.Clamp(height - Diff, 0, MaximumPriority);
    }

    protected override void OnTriggerPersist(Collider other)
    {
        var cell = OtherItemCell(other);
        if (cell is null || collidedObjects is null) return;
        if (IndexOf(collidedObjects, cell) < 0) collidedObjects.Add(cell);
        collidedObjects.Sort(ByLevelThenInnerPriority);
    }

    protected override void OnTriggerEnd(Collider other)
    {
        var cell = OtherItemCell(other);
        if (cell is null || collidedObjects is null) return;
        var index = IndexOf(collidedObjects, cell);
        if (index >= 0) collidedObjects.RemoveAt(index);
        collidedObjects.Sort(ByLevel);
    }

    /// <summary>Where a cell of the same object stands in <paramref name="cells"/>, or -1; a plain loop, as it runs every step a sensor touches a cell.</summary>
    private static int IndexOf(List<GridObject> cells, GridObject cell)
    {
        for (var i = 0; i < cells.Count; i++)
        {
            if (cells[i].Object == cell.Object) return i;
        }
        return -1;
    }

    /// <summary>
    /// The cell behind a collider of another item. Items are told apart by their roots' names, so two copies named alike
    /// never stack on each other.
    /// </summary>
    private GridObject? OtherItemCell(Collider other)
    {
        if (!other.Object.CompareTag(Const.TAG_ITEM) || other.Object.Root.Name == Object.Root.Name) return null;
        return other.GetComponentInParent<GridObject>(includeInactive: true)
            ?? throw new InvalidOperationException($"the collider '{other.Name}' is tagged {Const.TAG_ITEM} but has no {nameof(GridObject)} on it or above it");
    }
}

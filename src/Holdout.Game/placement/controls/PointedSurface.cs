using Holdout.Engine;

namespace Holdout.Game.Placement;

/// <summary>
/// What a pointer points at on the grid: the first placed furniture cell its ray meets, or else the floor. The item in
/// the hand is looked through, so that it never hides the cell under it.
/// </summary>
public static class PointedSurface
{
    /// <summary>The height of the floor the grid lies on.</summary>
    public const float FloorHeight = 0f;

    /// <summary>How far past a cell's face the point is taken, so that it lies inside the cell that was met.</summary>
    private const float IntoTheCell = 0.05f;

    /// <summary>A point inside the cell met first, or on the floor; null when the ray rises above the floor.</summary>
    public static Vector3? Find(PhysicsWorld physics, Ray ray, SceneObject? held)
    {
        if (FirstPlacedCell(physics, ray, held) is { } hit) return hit.Point + ray.Direction * IntoTheCell;
        if (ray.Direction.Y >= 0f) return null;
        return ray.GetPoint((FloorHeight - ray.Origin.Y) / ray.Direction.Y);
    }

    /// <summary>Where the ray first meets a cell of placed furniture other than <paramref name="held"/>.</summary>
    public static RayHit? FirstPlacedCell(PhysicsWorld physics, Ray ray, SceneObject? held) =>
        physics.Raycast(ray, out var hit, float.PositiveInfinity, LayerMask.Of(SceneObject.DefaultLayer), IsPlacedCell, held) ? hit : null;

    // Static, with the held item as the ray's state: the mouse aims through it every frame of a drag.
    private static readonly Func<Collider, object?, bool> IsPlacedCell = static (collider, held) =>
        collider.Object.GetComponent<GridObject>() is not null
        && collider.GetComponentInParent<BaseItem>(includeInactive: true) is { IsPlaced: true } item
        && !ReferenceEquals(item.Object, held);
}

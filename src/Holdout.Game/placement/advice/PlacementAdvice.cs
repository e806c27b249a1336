using Holdout.Engine;

namespace Holdout.Game.Placement;

/// <summary>
/// What the level's search proves of the grid as it stands: the fewest more drops that win (null when the items left
/// cannot), and one drop that keeps that fewest in reach: the item's name and colour and the boxes it would fill, each
/// the world centre and size of one of its cells' stack of levels.
/// </summary>
public sealed record PlacementAdvice(int? FewestMore, string? HintItem, Color HintColor, IReadOnlyList<(Vector3 Centre, Vector3 Size)> HintBoxes)
{
    public bool CanWin => FewestMore is not null;
}

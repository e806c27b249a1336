using Holdout.Engine;
using Holdout.Game.Behaviours;
using Holdout.Game.Placement;

namespace Holdout.Playthrough.Tests.Support;

/// <summary>
/// Where each item the player can pick up is, once the tray has been filled and until the simulation starts: in the
/// tray, in the hand or on the grid, exactly one of the three, and never more than one item in the hand.
/// </summary>
public static class ItemWhereabouts
{
    /// <summary>What is wrong, item by item; empty when every item is accounted for.</summary>
    public static List<string> Problems(GameEngine engine)
    {
        var problems = new List<string>();
        var tray = ObjectSelectionManager.Instance;
        if (tray is null) return ["the level has no tray"];
        var hand = Hand.Current?.Held?.Object;
        var held = 0;
        foreach (var item in PickUpItems(engine))
        {
            var inTray = item.IsInTray && item.Object.Parent == tray.Object && !item.IsPlaced;
            var inHand = hand == item.Object && !item.IsInTray && !item.IsPlaced && item.IsPlacing;
            var onGrid = item.IsPlaced && item.Object.Parent is null && !item.IsInTray && hand != item.Object;
            if (inHand) held++;
            if ((inTray ? 1 : 0) + (inHand ? 1 : 0) + (onGrid ? 1 : 0) != 1)
            {
                problems.Add($"{item.Name} is {(item.Object.IsAlive ? "" : "destroyed, ")}in tray {item.IsInTray}, placing {item.IsPlacing}, placed {item.IsPlaced}, " +
                    $"parent {item.Object.Parent?.Name ?? "none"}, in hand {hand == item.Object}, at {item.Object.Position}");
            }
        }
        if (held > 1) problems.Add($"{held} items are in the hand at once");
        return problems;
    }

    /// <summary>The furniture the tray took, found by tag wherever it is now (tray, hand or grid), inactive ones too.</summary>
    public static List<BaseItem> PickUpItems(GameEngine engine) =>
        engine.Scenes.Active.RootObjects
            .SelectMany(root => root.GetComponentsInChildren<BaseItem>(includeInactive: true))
            .Where(item => item.canPickUp && item.Object.CompareTag(Const.TAG_FURNITURE))
            .ToList();
}

using Holdout.Game.Placement;

namespace Holdout.Game.Screens;

/// <summary>Takes back the last placement: the item goes back into the tray.</summary>
public sealed class Button_Undo : ButtonBehaviour
{
    protected override void CurrentButtonOnClick()
    {
        base.CurrentButtonOnClick();
        PlacementHistory.Instance?.UndoLastPlacement();
    }
}

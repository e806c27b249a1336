/*
 * A click ticks through the base, then adds 100 through TovraMoney, or nothing when it has no
 * instance.
 */
using Holdout.Game.Lifecycle;

namespace Holdout.Game.Screens;

/// <summary>Debug: adds 100 to the money.</summary>
public sealed class Button_DebugAddMoney : ButtonBehaviour
{
    protected override void CurrentButtonOnClick()
    {
        base.CurrentButtonOnClick();
        TovraMoney.Instance?.AddMoneyCollectedInTheGame(100);
    }
}

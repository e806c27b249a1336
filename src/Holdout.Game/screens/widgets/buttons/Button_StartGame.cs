/*
 * A click ticks through the base, then raises OnGameStart, as a drag on a StartOnDragContainer
 * does.
 */
using Holdout.Game.Lifecycle;

namespace Holdout.Game.Screens;

/// <summary>Starts play.</summary>
public sealed class Button_StartGame : ButtonBehaviour
{
    protected override void CurrentButtonOnClick()
    {
        base.CurrentButtonOnClick();
        TovraObserver.OnGameStart.Raise();
    }
}

/*
 * A click ticks through the base, then raises OnGameRetry and leaves the restart to its
 * subscribers.
 */
using Holdout.Game.Lifecycle;

namespace Holdout.Game.Screens;

/// <summary>Plays the level again.</summary>
public sealed class Button_Retry : ButtonBehaviour
{
    protected override void CurrentButtonOnClick()
    {
        base.CurrentButtonOnClick();
        TovraObserver.OnGameRetry.Raise();
    }
}

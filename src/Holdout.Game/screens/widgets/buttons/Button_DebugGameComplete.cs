/*
 * A click ticks through the base, then raises OnGameComplete, which among other things clears the
 * danger edge's glow.
 */
using Holdout.Game.Lifecycle;

namespace Holdout.Game.Screens;

/// <summary>Debug: completes the level at once.</summary>
public sealed class Button_DebugGameComplete : ButtonBehaviour
{
    protected override void CurrentButtonOnClick()
    {
        base.CurrentButtonOnClick();
        TovraObserver.OnGameComplete.Raise();
    }
}

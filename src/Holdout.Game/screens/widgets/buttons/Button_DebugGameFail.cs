using Holdout.Game.Lifecycle;

namespace Holdout.Game.Screens;

/// <summary>Debug: fails the level at once.</summary>
public sealed class Button_DebugGameFail : ButtonBehaviour
{
    protected override void CurrentButtonOnClick()
    {
        base.CurrentButtonOnClick();
        TovraObserver.OnGameFail.Raise();
    }
}

using Holdout.Engine;

namespace Holdout.Game.Screens;

/// <summary>
/// A screen whose entry and exit finish at once, as every screen of the game does, so a run of queued pushes and
/// pops completes within the call that queued them. Focus changes mean nothing to it.
/// </summary>
public abstract class ImmediateScreen : UIScreen
{
    public override void OnPush(Data? data) => PushFinished();

    public override void OnPop() => PopFinished();

    public override void OnFocus() { }

    public override void OnFocusLost() { }

    /// <summary>Shows a part of the template when its switch is on; a part the template leaves out is skipped.</summary>
    protected static void ShowWhen(SceneObject? part, bool active) => part?.SetActive(active);

    protected static Lifecycle.TovraConfig Config =>
        Lifecycle.TovraConfig.Instance ?? throw new InvalidOperationException("[UIScreen] the screens are set up from TovraConfig, which the start-up scene must hold.");
}

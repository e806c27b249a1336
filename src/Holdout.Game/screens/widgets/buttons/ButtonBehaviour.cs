using Holdout.Engine;
using Holdout.Game.Lifecycle;

namespace Holdout.Game.Screens;

/// <summary>
/// The base of the game's buttons: while enabled its click is the button's only code listener, and every click
/// first gives the button tick, then the button's own action.
/// </summary>
public abstract class ButtonBehaviour : Component
{
    /// <summary>Set in the template, else the button on the same object.</summary>
    public Button? currentButton;

    protected override void OnCreate() => currentButton ??= GetComponent<Button>();

    protected override void OnEnable()
    {
        var click = Click;
        click.RemoveAllListeners();
        click.AddListener(CurrentButtonOnClick);
    }

    protected override void OnDisable() => Click.RemoveAllListeners();

    protected virtual void CurrentButtonOnClick() => Haptic.ButtonClick();

    private static TovraHaptic Haptic =>
        TovraHaptic.Instance ?? throw new InvalidOperationException("[ButtonBehaviour] the button tick needs TovraHaptic in the start-up scene.");

    private InterfaceEvent Click =>
        (currentButton ?? throw new InvalidOperationException($"[{GetType().Name}] '{Name}' has no button to listen to.")).Click;
}

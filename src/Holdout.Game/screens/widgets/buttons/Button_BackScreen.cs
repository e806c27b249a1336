using Holdout.Engine;

namespace Holdout.Game.Screens;

/// <summary>Closes the top screen. Unlike the game's other buttons it gives no tick.</summary>
public sealed class Button_BackScreen : Component
{
    /// <summary>Set in the template, else the button on the same object.</summary>
    public Button? buttonBackScreen;

    protected override void OnCreate() => buttonBackScreen ??= GetComponent<Button>();

    protected override void OnEnable()
    {
        Click.RemoveAllListeners();
        Click.AddListener(OnClick);
    }

    protected override void OnDisable() => Click.RemoveAllListeners();

    private void OnClick() => UIManager.I?.QueuePop();

    private InterfaceEvent Click =>
        (buttonBackScreen ?? throw new InvalidOperationException($"[Button_BackScreen] '{Name}' has no button to listen to.")).Click;
}

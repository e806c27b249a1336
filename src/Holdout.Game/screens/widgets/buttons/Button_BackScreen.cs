using Holdout.Engine;

namespace Holdout.Game.Screens;

/// <summary>Closes the screen it stands on, while that screen is on top. Unlike the game's other buttons it gives no tick.</summary>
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

    // A second finger's click can reach this button in the frame a first one closed its screen; by then the top
    // screen is another one, which must not be closed in its place.
    private void OnClick()
    {
        if (UIManager.I is { } stack && stack.GetTopScreen() == GetComponentInParent<UIScreen>(includeInactive: true)) stack.QueuePop();
    }

    private InterfaceEvent Click =>
        (buttonBackScreen ?? throw new InvalidOperationException($"[Button_BackScreen] '{Name}' has no button to listen to.")).Click;
}

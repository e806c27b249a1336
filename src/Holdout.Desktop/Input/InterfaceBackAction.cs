using Holdout.Engine;

namespace Holdout.Desktop.Input;

/// <summary>Esc presses the back button of the interface screen on show; with none showing it does nothing.</summary>
internal sealed class InterfaceBackAction(UserInterface userInterface) : IBackAction
{
    public void GoBack() => userInterface.PressBack();
}

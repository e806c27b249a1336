namespace Holdout.Desktop.Input;

/// <summary>What Esc does: the back action of the interface screen on show. The interface answers it; Esc never quits.</summary>
internal interface IBackAction
{
    void GoBack();
}

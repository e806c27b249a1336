using Holdout.Engine;

namespace Holdout.Game.Screens;

/// <summary>
/// The base of every interface screen on the screen stack: its identity and caching settings, the notifications
/// the stack sends it, and the two events by which it reports that its entry or exit has finished.
/// </summary>
public abstract partial class UIScreen : Component
{
    /// <summary>Deactivate and keep this instance on pop, to reuse it on the next push of its template.</summary>
    public bool keepCached;

    /// <summary>Draw at <see cref="overrideSortValue"/> instead of an order managed by the stack.</summary>
    public bool overrideManagedSorting;

    public int overrideSortValue;

    public Id? id { get; private set; }
    public string TemplateName { get; private set; } = "";

    public event ScreenDelegate? onPushFinished;
    public event ScreenDelegate? onPopFinished;

    public void Setup(Id screenId, string templateName)
    {
        id = screenId;
        TemplateName = templateName;
        OnSetup();
    }

    /// <summary>Once per instance, right after it is made from its template.</summary>
    public abstract void OnSetup();

    /// <summary>Each push, also of a reused instance; the screen calls <see cref="PushFinished"/> when its entry is complete.</summary>
    public abstract void OnPush(Data? data);

    /// <summary>The screen calls <see cref="PopFinished"/> when its exit is complete.</summary>
    public abstract void OnPop();

    /// <summary>The screen is on top with nothing left queued.</summary>
    public abstract void OnFocus();

    /// <summary>The screen is about to stop being the top screen.</summary>
    public abstract void OnFocusLost();

    protected void PushFinished() => onPushFinished?.Invoke(this);

    protected void PopFinished() => onPopFinished?.Invoke(this);
}

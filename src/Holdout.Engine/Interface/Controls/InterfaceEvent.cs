using System.Buffers;

namespace Holdout.Engine;

/// <summary>
/// An event of an interface control. Listeners set by a template belong to the control's content and stay;
/// listeners added by code come and go with the components that add them.
/// </summary>
public sealed class InterfaceEvent
{
    private readonly List<Action> _templateListeners = new();
    private readonly List<Action> _codeListeners = new();

    public void AddTemplateListener(Action listener) => _templateListeners.Add(listener);

    public void AddListener(Action listener) => _codeListeners.Add(listener);

    public void RemoveListener(Action listener) => _codeListeners.Remove(listener);

    /// <summary>Removes every listener added by code; template listeners stay.</summary>
    public void RemoveAllListeners() => _codeListeners.Clear();

    /// <summary>Template listeners first, then code ones; a listener may change the lists, which takes effect next time.</summary>
    public void Invoke()
    {
        CallSnapshot(_templateListeners);
        CallSnapshot(_codeListeners);
    }

    // The snapshot is a rented array, so a click makes no garbage; a listener that invokes the event again gets its own.
    private static void CallSnapshot(List<Action> listeners)
    {
        var count = listeners.Count;
        if (count == 0) return;
        var snapshot = ArrayPool<Action>.Shared.Rent(count);
        listeners.CopyTo(snapshot);
        try
        {
            for (var i = 0; i < count; i++) snapshot[i]();
        }
        finally
        {
            ArrayPool<Action>.Shared.Return(snapshot, clearArray: true);
        }
    }
}

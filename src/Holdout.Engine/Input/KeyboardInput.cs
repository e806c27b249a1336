namespace Holdout.Engine;

/// <summary>
/// Hands each key press of the frame to the game's key handlers, latest added first, until one takes it; a press no
/// handler takes goes to the interface, which presses the button it is a shortcut of (Esc: the back button).
/// </summary>
public sealed class KeyboardInput
{
    private readonly UserInterface _interface;
    private readonly List<Func<KeyPress, bool>> _handlers = new();
    private readonly List<Func<KeyPress, bool>> _listening = new();

    internal KeyboardInput(UserInterface userInterface) => _interface = userInterface;

    /// <summary>Handlers listening now; a soak compares them across scene loads to find leaks.</summary>
    public int HandlerCount => _handlers.Count;

    /// <summary>Adds a handler that answers whether it took the press.</summary>
    public void AddHandler(Func<KeyPress, bool> handler) => _handlers.Add(handler);

    public void RemoveHandler(Func<KeyPress, bool> handler) => _handlers.Remove(handler);

    /// <summary>Adds <paramref name="handler"/> and hands its removal to <paramref name="owner"/>, who runs it as <paramref name="lifetime"/> says.</summary>
    public void Listen(Component owner, ListenerLifetime lifetime, Func<KeyPress, bool> handler)
    {
        AddHandler(handler);
        owner.Own(lifetime, () => RemoveHandler(handler));
    }

    internal void HandlePresses(List<KeyPress> presses)
    {
        foreach (var press in presses)
        {
            if (!TakenByHandler(press)) _interface.PressShortcut(press);
        }
    }

    private bool TakenByHandler(KeyPress press)
    {
        // A handler may add or remove handlers while it answers; the ones listening when the press came are asked,
        // from a copy the input reuses press after press.
        _listening.Clear();
        _listening.AddRange(_handlers);
        for (var i = _listening.Count - 1; i >= 0; i--)
        {
            if (_listening[i](press)) return true;
        }
        return false;
    }
}

using Holdout.Engine;

namespace Holdout.Game.Lifecycle;

/// <summary>
/// A static notification with the game's listener rules, which the language's multicast delegates already keep:
/// subscribing appends (the same listener and handler may be listed twice), unsubscribing removes the most
/// recent equal entry and ignores a missing one, a static handler is identified by its function alone, and a
/// raise calls the list as it stood when the raise began (the delegate is immutable), so changes made by a
/// handler take effect from the next raise.
/// </summary>
public abstract class GameEventBase<THandler> where THandler : Delegate
{
    private readonly RunStatic<THandler> _listeners = new();

    public bool HasListeners => _listeners.Value is not null;

    /// <summary>Entries in the list, a pair listed twice counted twice; a soak compares it across scene loads to find leaks.</summary>
    public int ListenerCount => _listeners.Value?.GetInvocationList().Length ?? 0;

    public void Subscribe(THandler handler) => _listeners.Value = (THandler?)Delegate.Combine(_listeners.Value, handler);

    /// <summary>
    /// Subscribes on behalf of <paramref name="owner"/>, which removes the entry again when it is destroyed, or already
    /// when it is disabled if <paramref name="lifetime"/> says so; the entry follows the same rules as any other.
    /// </summary>
    public void Subscribe(Component owner, THandler handler, ListenerLifetime lifetime = ListenerLifetime.UntilDestroyed)
    {
        Subscribe(handler);
        owner.Own(lifetime, () => Unsubscribe(handler));
    }

    public void Unsubscribe(THandler handler) => _listeners.Value = (THandler?)Delegate.Remove(_listeners.Value, handler);

    protected THandler? Listeners => _listeners.Value;
}

namespace Holdout.Game.Lifecycle;

/// <summary>A game notification with one argument; raising one without listeners does nothing.</summary>
public sealed class GameEvent<T> : GameEventBase<Action<T>>
{
    public void Raise(T argument) => Listeners?.Invoke(argument);
}

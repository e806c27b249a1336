namespace Holdout.Game.Lifecycle;

/// <summary>A game notification with two arguments; raising one without listeners does nothing.</summary>
public sealed class GameEvent<T1, T2> : GameEventBase<Action<T1, T2>>
{
    public void Raise(T1 first, T2 second) => Listeners?.Invoke(first, second);
}

namespace Holdout.Game.Lifecycle;

/// <summary>A game notification without an argument; raising one without listeners does nothing.</summary>
public sealed class GameEvent : GameEventBase<Action>
{
    public void Raise() => Listeners?.Invoke();
}

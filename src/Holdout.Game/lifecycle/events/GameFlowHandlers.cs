namespace Holdout.Game.Lifecycle;

/// <summary>
/// A component's handlers of the eight game-flow events, subscribed and removed together. A phase in which the
/// component has nothing to do is left out rather than given an empty handler: nothing tells the two apart.
/// </summary>
public sealed record GameFlowHandlers(
    Action? GameCreate = null,
    Action? GameReady = null,
    Action? GameStart = null,
    Action? GameFail = null,
    Action? GameComplete = null,
    Action? GameRetry = null,
    Action? GameContinue = null,
    Action? GameNextLevel = null)
{
    public void Subscribe() => Pair((flowEvent, handler) => flowEvent.Subscribe(handler));

    public void Unsubscribe() => Pair((flowEvent, handler) => flowEvent.Unsubscribe(handler));

    private void Pair(Action<GameEvent, Action> apply)
    {
        Apply(apply, TovraObserver.OnGameCreate, GameCreate);
        Apply(apply, TovraObserver.OnGameReady, GameReady);
        Apply(apply, TovraObserver.OnGameStart, GameStart);
        Apply(apply, TovraObserver.OnGameFail, GameFail);
        Apply(apply, TovraObserver.OnGameComplete, GameComplete);
        Apply(apply, TovraObserver.OnGameRetry, GameRetry);
        Apply(apply, TovraObserver.OnGameContinue, GameContinue);
        Apply(apply, TovraObserver.OnGameNextLevel, GameNextLevel);
    }

    private static void Apply(Action<GameEvent, Action> apply, GameEvent flowEvent, Action? handler)
    {
        if (handler is not null) apply(flowEvent, handler);
    }
}

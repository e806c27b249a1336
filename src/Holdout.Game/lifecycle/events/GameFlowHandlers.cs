namespace Holdout.Game.Lifecycle;

/// <summary>A component's eight handlers of the game-flow events, subscribed and removed together.</summary>
public sealed record GameFlowHandlers(
    Action GameCreate,
    Action GameReady,
    Action GameStart,
    Action GameFail,
    Action GameComplete,
    Action GameRetry,
    Action GameContinue,
    Action GameNextLevel)
{
    public void Subscribe() => Pair((flowEvent, handler) => flowEvent.Subscribe(handler));

    public void Unsubscribe() => Pair((flowEvent, handler) => flowEvent.Unsubscribe(handler));

    private void Pair(Action<GameEvent, Action> apply)
    {
        apply(TovraObserver.OnGameCreate, GameCreate);
        apply(TovraObserver.OnGameReady, GameReady);
        apply(TovraObserver.OnGameStart, GameStart);
        apply(TovraObserver.OnGameFail, GameFail);
        apply(TovraObserver.OnGameComplete, GameComplete);
        apply(TovraObserver.OnGameRetry, GameRetry);
        apply(TovraObserver.OnGameContinue, GameContinue);
        apply(TovraObserver.OnGameNextLevel, GameNextLevel);
    }
}

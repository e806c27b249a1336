using Holdout.Engine;

namespace Holdout.Game.Lifecycle;

/// <summary>
/// A component's handlers of the eight game-flow events, subscribed together and released together when the
/// component is destroyed. A phase in which the component has nothing to do is left out rather than given an
/// empty handler: nothing tells the two apart.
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
    public void Subscribe(Component owner)
    {
        Listen(owner, TovraObserver.OnGameCreate, GameCreate);
        Listen(owner, TovraObserver.OnGameReady, GameReady);
        Listen(owner, TovraObserver.OnGameStart, GameStart);
        Listen(owner, TovraObserver.OnGameFail, GameFail);
        Listen(owner, TovraObserver.OnGameComplete, GameComplete);
        Listen(owner, TovraObserver.OnGameRetry, GameRetry);
        Listen(owner, TovraObserver.OnGameContinue, GameContinue);
        Listen(owner, TovraObserver.OnGameNextLevel, GameNextLevel);
    }

    private static void Listen(Component owner, GameEvent flowEvent, Action? handler)
    {
        if (handler is not null) flowEvent.Subscribe(owner, handler);
    }
}

using Holdout.Engine;
using Holdout.Game.Screens;

namespace Holdout.Game.Lifecycle;

/// <summary>
/// Decides which screen the player sees in each phase of play: every flow event empties the screen stack and
/// queues one screen. After a completed level it walks <see cref="GameCompleteFlow"/>, one screen per press,
/// and ends the walk by announcing a fresh game.
/// </summary>
public sealed class TovraMenu : Component
{
    private int _getScreenIdIndex;

    /// <summary>The screens after a completed level, ending with the main menu.</summary>
    public UIScreen.Id[] GameCompleteFlow = [ScreenIds.CompleteMenu, ScreenIds.MainMenu];

    private readonly GameFlowHandlers _flow;

    public TovraMenu() => _flow = new(
        GameReady: GameReady,
        GameStart: GameStart,
        GameFail: GameFail,
        GameComplete: GameComplete,
        GameRetry: GameRetry,
        GameContinue: GameContinue,
        GameNextLevel: GameNextLevel);

    public static TovraMenu? Instance => Singleton<TovraMenu>.Instance;

    protected override void OnCreate()
    {
        Singleton<TovraMenu>.Claim(this);
        _flow.Subscribe(this);
    }

    /// <summary>Shows the next screen of the completion flow.</summary>
    public void GoToNextScreen()
    {
        Stack.AllScreensPop();
        Stack.QueuePush(GetNextScreenId(false));
    }

    /// <summary>The next screen of the completion flow, or none once the walk reaches the main menu (a fresh game is announced then).</summary>
    public UIScreen.Id? GetNextScreenId(bool isFirst)
    {
        if (isFirst) _getScreenIdIndex = 0;
        // Past the end of a flow that lacks its closing main menu, the walk ends as if it had one.
        if (_getScreenIdIndex >= GameCompleteFlow.Length || GameCompleteFlow[_getScreenIdIndex] == ScreenIds.MainMenu)
        {
            TovraObserver.OnGameCreate.Raise();
            return null;
        }
        return GameCompleteFlow[_getScreenIdIndex++];
    }

    private void GameReady() => Show(ScreenIds.MainMenu);
    private void GameStart() => Show(ScreenIds.Game);
    private void GameFail() => Show(ScreenIds.FailMenu);
    private void GameRetry() => Show(ScreenIds.MainMenu);
    private void GameContinue() => Show(ScreenIds.Game);
    private void GameNextLevel() => Show(ScreenIds.MainMenu);

    private void GameComplete()
    {
        Stack.AllScreensPop();
        Stack.QueuePush(GetNextScreenId(true));
    }

    private static void Show(UIScreen.Id id)
    {
        Stack.AllScreensPop();
        Stack.QueuePush(id);
    }

    private static UIManager Stack => UIManager.I ?? throw new InvalidOperationException("[TovraMenu] there is no UIManager to show the screens with.");
}

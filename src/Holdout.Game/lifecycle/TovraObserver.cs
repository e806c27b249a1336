using Holdout.Engine;

namespace Holdout.Game.Lifecycle;

/// <summary>
/// The lifecycle hub: the static notifications through which components learn the phase of play and the
/// milestones of a level, instead of holding references to each other. On its start it announces the run.
/// </summary>
public sealed class TovraObserver : Component
{
    // The phases of play; the first, second and fifth to ninth are the game-flow events.
    public static readonly GameEvent OnGameCreate = new();
    public static readonly GameEvent OnGameReady = new();
    public static readonly GameEvent OnGameStart = new();
    public static readonly GameEvent OnGameReadyToPlay = new();
    public static readonly GameEvent OnGameFail = new();
    public static readonly GameEvent OnGameComplete = new();
    public static readonly GameEvent OnGameRetry = new();
    public static readonly GameEvent OnGameContinue = new();
    public static readonly GameEvent OnGameNextLevel = new();

    public static readonly GameEvent OnTrayAnimFinished = new();
    public static readonly GameEvent OnStudentAnimFinished = new();

    /// <summary>An item was dropped on the grid; the argument is the item's object.</summary>
    public static readonly GameEvent<SceneObject> OnObjectPlaced = new();

    /// <summary>An item already on the grid was picked up again; the argument is the item's object.</summary>
    public static readonly GameEvent<SceneObject> OnObjectPlacedToTray = new();

    public static readonly GameEvent OnTargetFinished = new();
    public static readonly GameEvent OnSimulationStarted = new();
    public static readonly GameEvent OnScenePrepareForLose = new();

    public static readonly GameEvent OnObjectPlacementStartTutorial = new();
    public static readonly GameEvent OnObjectPlacementStopTutorial = new();
    public static readonly GameEvent OnObjectRotationStartTutorial = new();
    public static readonly GameEvent OnObjectRotationStopTutorial = new();
    public static readonly GameEvent OnObjectScrollStartTutorial = new();
    public static readonly GameEvent OnObjectScrollStopTutorial = new();

    private readonly GameFlowHandlers _flow;

    public TovraObserver() => _flow = new(GameCreate, GameReady, GameStart, GameFail, GameComplete, GameRetry, GameContinue, GameNextLevel);

    public static TovraObserver? Instance => Singleton<TovraObserver>.Instance;

    protected override void OnCreate()
    {
        Singleton<TovraObserver>.Claim(this);
        _flow.Subscribe();
    }

    protected override void OnStart() => OnGameCreate.Raise();

    protected override void OnDestroy() => _flow.Unsubscribe();

    // The hub follows the flow like every framework component, and has nothing to do in it.
    private void GameCreate() { }
    private void GameReady() { }
    private void GameStart() { }
    private void GameFail() { }
    private void GameComplete() { }
    private void GameRetry() { }
    private void GameContinue() { }
    private void GameNextLevel() { }
}

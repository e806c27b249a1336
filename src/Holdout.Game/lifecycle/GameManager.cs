using Holdout.Engine;

namespace Holdout.Game.Lifecycle;

/// <summary>
/// The level scene's companion of the lifecycle hub: the game-state flags many components test, the play-area
/// values the level scene supplies, and the progression reports of level starts, completions and failures.
/// </summary>
public sealed class GameManager : Component
{
    private static readonly RunStatic<bool> HasStarted = new();
    private static readonly RunStatic<bool> HasFailed = new();
    private static readonly RunStatic<bool> HasFinished = new();
    private static readonly RunStatic<bool> HasSimulationStarted = new();

    /// <summary>The highest world height at which a dragged item still counts as placeable.</summary>
    public float WallHeight = 8f;

    /// <summary>The play area's lowest (X) and highest (Y) world x.</summary>
    public Vector2 XPosBoundary;

    /// <summary>The play area's lowest (X) and highest (Y) world z; the grid's first row lies at the highest.</summary>
    public Vector2 ZPosBoundary;

    /// <summary>Seconds after the start of play before the zombies come in and the tray fills.</summary>
    public float WaitStart;

    public static GameManager? Instance => Singleton<GameManager>.Instance;

    public static bool GameHasStarted { get => HasStarted.Value; set => HasStarted.Value = value; }
    public static bool GameHasFailed { get => HasFailed.Value; set => HasFailed.Value = value; }
    public static bool GameHasFinished { get => HasFinished.Value; set => HasFinished.Value = value; }
    public static bool SimulationStarted { get => HasSimulationStarted.Value; set => HasSimulationStarted.Value = value; }

    protected override void OnCreate()
    {
        Singleton<GameManager>.Claim(this);
        GameHasStarted = false;
        GameHasFailed = false;
        GameHasFinished = false;
        SimulationStarted = false;
        TovraObserver.OnGameComplete.Subscribe(OnGameComplete);
        TovraObserver.OnGameFail.Subscribe(OnGameFailed);
        TovraObserver.OnGameStart.Subscribe(OnGameStart);
        TovraObserver.OnSimulationStarted.Subscribe(OnSimulationStarted);
    }

    // Subscribed on creation only, so a re-enabled manager stays deaf: the level scene never re-enables it.
    protected override void OnDisable()
    {
        TovraObserver.OnGameComplete.Unsubscribe(OnGameComplete);
        TovraObserver.OnGameFail.Unsubscribe(OnGameFailed);
        TovraObserver.OnGameStart.Unsubscribe(OnGameStart);
        TovraObserver.OnSimulationStarted.Unsubscribe(OnSimulationStarted);
    }

    private void OnGameStart()
    {
        GameHasStarted = true;
    }

    private void OnGameComplete()
    {
        GameHasFinished = true;
    }

    private void OnGameFailed()
    {
        GameHasFailed = true;
    }

    private static void OnSimulationStarted() => SimulationStarted = true;
}

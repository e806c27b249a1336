using System.Globalization;
using Holdout.Engine;

namespace Holdout.Game.Lifecycle;

/// <summary>
/// The level scene's companion of the lifecycle hub: the game-state flags many components test, the play-area
/// values the level scene supplies, and the progression reports of level starts, completions and failures.
/// </summary>
public sealed class GameManager : Component
{
    public const string StartedLabel = "Level{0} Started";
    public const string CompletedLabel = "Level{0} Completed";
    public const string FailedLabel = "Level{0} Failed";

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
        // Subscribed on creation and let go when disabled, so a re-enabled manager stays deaf: the level scene never re-enables it.
        TovraObserver.OnGameComplete.Subscribe(this, OnGameComplete, ListenerLifetime.UntilDisabled);
        TovraObserver.OnGameFail.Subscribe(this, OnGameFailed, ListenerLifetime.UntilDisabled);
        TovraObserver.OnGameStart.Subscribe(this, OnGameStart, ListenerLifetime.UntilDisabled);
        TovraObserver.OnSimulationStarted.Subscribe(this, OnSimulationStarted, ListenerLifetime.UntilDisabled);
    }

    private void OnGameStart()
    {
        // A try depends only on what the player does from Play on, never on the tries before it.
        Engine.StartOver();
        Report(ProgressionStatus.Start, StartedLabel);
        GameHasStarted = true;
    }

    private void OnGameComplete()
    {
        Report(ProgressionStatus.Complete, CompletedLabel);
        GameHasFinished = true;
    }

    private void OnGameFailed()
    {
        Report(ProgressionStatus.Fail, FailedLabel);
        GameHasFailed = true;
    }

    // The label carries the stored level number, which keeps counting when the scenes cycle, not the displayed one.
    private void Report(ProgressionStatus status, string label) => Engine.Analytics.ProgressionEvent(status, ProgressionLabel(label, TovraLevel.LevelNumber));

    /// <summary>The report's label for the level <paramref name="levelNumber"/>: <paramref name="label"/> with the number in decimal.</summary>
    public static string ProgressionLabel(string label, int levelNumber) => string.Format(CultureInfo.InvariantCulture, label, levelNumber);

    private static void OnSimulationStarted() => SimulationStarted = true;
}

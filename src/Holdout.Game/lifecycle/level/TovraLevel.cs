using Holdout.Engine;

namespace Holdout.Game.Lifecycle;

/// <summary>
/// The two persistent level counters: the level number, which picks the scene and labels the progression
/// reports, and the displayed level number, which the player reads. Only the next-level flow advances them.
/// </summary>
public sealed class TovraLevel : Component
{
    public const string LevelNumberKey = "LevelNumber";
    public const string LevelNumberFakeKey = "LevelNumberFake";

    /// <summary>The level number and its display text, whenever the counters are refreshed.</summary>
    public static readonly GameEvent<int, string> LevelNumberChanged = new();

    /// <summary>The displayed level number and its display text, whenever the counters are refreshed.</summary>
    public static readonly GameEvent<int, string> FakeLevelNumberChanged = new();

    private readonly GameFlowHandlers _flow;

    public TovraLevel() => _flow = new(GameCreate: LevelLoaded, GameRetry: GameRetry, GameNextLevel: GameNextLevel);

    public static TovraLevel? Instance => Singleton<TovraLevel>.Instance;

    public static int LevelNumber
    {
        get => GameRun.Engine.Store.GetInt(LevelNumberKey, 1);
        set => GameRun.Engine.Store.SetInt(LevelNumberKey, value);
    }

    public static int LevelNumberFake
    {
        get => GameRun.Engine.Store.GetInt(LevelNumberFakeKey, 1);
        set => GameRun.Engine.Store.SetInt(LevelNumberFakeKey, value);
    }

    public int CurrentLevel => LevelNumber;

    public static string DisplayText(int number) => "Level " + number;

    /// <summary>
    /// What the level display says in place of the displayed number while a level outside the numbered run is played
    /// (a test play of a level being made), or null for the number.
    /// </summary>
    public static string? StandInTitle { get; set; }

    public void LevelNumberIncrease()
    {
        LevelNumber = Following(LevelNumber);
        RefreshLevelNumber();
    }

    public void FakeLevelNumberIncrease()
    {
        LevelNumberFake = Following(LevelNumberFake);
        RefreshLevelNumber();
    }

    public void SetLevelNumber(int number)
    {
        LevelNumber = number;
        RefreshLevelNumber();
    }

    public void SetFakeLevelNumber(int number)
    {
        LevelNumberFake = number;
        RefreshLevelNumber();
    }

    // The counters stop at the largest number instead of wrapping round to a negative level.
    private static int Following(int number) => number == int.MaxValue ? number : number + 1;

    /// <summary>Tells both displays the stored counters, each read at the moment of its raise.</summary>
    public static void RefreshLevelNumber()
    {
        if (LevelNumberChanged.HasListeners) LevelNumberChanged.Raise(LevelNumber, DisplayText(LevelNumber));
        if (FakeLevelNumberChanged.HasListeners) FakeLevelNumberChanged.Raise(LevelNumberFake, StandInTitle ?? DisplayText(LevelNumberFake));
    }

    protected override void OnCreate()
    {
        Singleton<TovraLevel>.Claim(this);
        RepairCounters();
        BringCountersInStep();
        _flow.Subscribe(this);
    }

    /// <summary>
    /// The two counters grow together, so unequal ones are a save cut between their writes (the displayed one is
    /// raised first) or a first run, whose displayed number still reads 1. Both take the higher, which loses no level
    /// reached: the number shown follows the level number, and a level won before the cut stays won.
    /// </summary>
    private void BringCountersInStep()
    {
        var (level, shown) = (LevelNumber, LevelNumberFake);
        var reached = Math.Max(level, shown);
        if (level != shown && shown != 1)
            Engine.Log.Info($"[TovraLevel] the stored {LevelNumberKey} {level} and {LevelNumberFakeKey} {shown} were out of step; both now read {reached}.");
        LevelNumber = reached;
        LevelNumberFake = reached;
    }

    /// <summary>Levels start at 1: a stored counter below that (a hand-edited save) is set to 1 once, with one warning.</summary>
    private void RepairCounters()
    {
        foreach (var key in new[] { LevelNumberKey, LevelNumberFakeKey })
        {
            var stored = Engine.Store.GetInt(key, 1);
            if (stored >= 1) continue;
            Engine.Log.Warning($"[TovraLevel] the stored {key} {stored} is below 1; it now reads 1.");
            Engine.Store.SetInt(key, 1);
        }
    }

    protected override void OnStart() => TovraObserver.OnGameReady.Raise();

    private void LevelLoaded() => TovraObserver.OnGameReady.Raise();

    private void GameRetry()
    {
        // The level number is unchanged, so the same scene loads again while the menu is shown at once.
        StartLoading();
        TovraObserver.OnGameReady.Raise();
    }

    // Completing a level changes no counter; only the next level does.
    private void GameNextLevel()
    {
        FakeLevelNumberIncrease();
        LevelNumberIncrease();
        StartLoading();
    }

    /// <summary>
    /// Loads the player's level and shows the main menu over it, as a retry does: the way back for the screens that
    /// played or showed another level on a scene of their own.
    /// </summary>
    public static void BackToPlayersLevel()
    {
        Loader.Load();
        TovraObserver.OnGameReady.Raise();
    }

    private static void StartLoading() => Loader.StartRoutine(Loader.LoadAsync());

    private static TovraLevelLoader Loader =>
        TovraLevelLoader.Instance ?? throw new InvalidOperationException("[TovraLevel] no TovraLevelLoader in the start-up scene to load the level with.");
}

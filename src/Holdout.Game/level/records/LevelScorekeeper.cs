using Holdout.Engine;
using Holdout.Game.Lifecycle;
using Holdout.Game.Placement;

namespace Holdout.Game.Level;

/// <summary>
/// Scores the level's win the moment it is decided (the simulation starts with every target reached): the items
/// standing on the grid, the whole seconds left, the medal against the fewest the level's search proves possible, and
/// the level's record kept in the store.
/// </summary>
public sealed class LevelScorekeeper : Component
{
    private static readonly RunStatic<WinSummary?> Last = new();

    public int levelNumber;

    /// <summary>The fewest items that can win the level, as the search proves it; below 1 when not known.</summary>
    public int fewestPossible;

    /// <summary>The store of the level's set, where its record is kept; the run's own store when none is set.</summary>
    public IPersistentStore? records;

    public static LevelScorekeeper? Instance => Singleton<LevelScorekeeper>.Instance;

    /// <summary>The last win of the run, for its card.</summary>
    public static WinSummary? LastWin => Last.Value;

    /// <summary>Whether a hint was shown in this try; a hinted win earns no gold.</summary>
    public bool Hinted { get; private set; }

    public void NoteHint() => Hinted = true;

    private RecordKeys _keys;

    protected override void OnCreate()
    {
        if (!Singleton<LevelScorekeeper>.Claim(this)) return;
        TovraObserver.OnSimulationStarted.Subscribe(this, SimulationStarted);
    }

    // The record's keys are made as the level is built: keeping the win then makes no new strings.
    protected override void OnStart() => _keys = RecordKeys.Of(levelNumber);

    private void SimulationStarted()
    {
        if (LevelManager.Instance is not { } level || !level.IsLevelSuccess()) return;
        var used = ItemsStanding();
        var seconds = (int)MathF.Floor(level.TimeLeft);
        int? fewest = fewestPossible >= 1 ? fewestPossible : null;
        var medal = MedalRule.For(used, fewest, Hinted);
        var store = records ?? Engine.Store;
        // Another set's store is outside the frame's batch: its three keys still land in one write.
        using var together = store.Batch();
        var newBest = used >= 1 && LevelRecords.Keep(store, _keys, new LevelRecord(used, seconds, medal));
        Last.Value = new WinSummary(levelNumber, used, fewest, seconds, medal, newBest);
    }

    /// <summary>The items standing on the grid, counted by index: the win makes no garbage.</summary>
    private static int ItemsStanding()
    {
        if (PlacementHistory.Instance is not { } history) return 0;
        var placed = history.Placed;
        var standing = 0;
        for (var i = 0; i < placed.Count; i++)
        {
            if (placed[i].Exists() && placed[i].IsPlaced) standing++;
        }
        return standing;
    }
}

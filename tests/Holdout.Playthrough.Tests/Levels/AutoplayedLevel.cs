using Holdout.Content;
using Holdout.Content.Autoplay;
using Holdout.Content.LevelDescriptions;
using Holdout.Engine;
using Holdout.Game.Lifecycle;
using Holdout.Playthrough.Tests.Support;

namespace Holdout.Playthrough.Tests.Levels;

/// <summary>
/// The real game, started on one level with the autoplayer playing one of its playbooks through the interface and the
/// touch library, run until the level is won or lost.
/// </summary>
internal sealed class AutoplayedLevel
{
    /// <summary>More game time than any level takes: the start, the whole level time and the fall after a loss.</summary>
    public const float BudgetSeconds = 120f;

    public AutoplayedLevel(int level, Playbook playbook)
    {
        var store = new MemoryPersistentStore();
        store.SetInt(TovraLevel.LevelNumberKey, level);
        store.SetInt(TovraLevel.LevelNumberFakeKey, level);
        // Long runs: no record of every sound.
        Session = new GameSession(store, recordSounds: false);
        Autoplayer.Attach(Session.Engine, LevelScenes.Descriptions(LevelLibrary.Shipped), playbook);
    }

    public GameSession Session { get; }

    public IEnumerable<string> Reports => Session.Analytics.Events.Select(r => r.Label);

    public void RunUntilReported(string label) => Session.RunUntil(() => Reports.Contains(label), $"the report \"{label}\"", BudgetSeconds);
}

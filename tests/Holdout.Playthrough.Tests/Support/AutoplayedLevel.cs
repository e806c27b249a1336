using Holdout.Content;
using Holdout.Content.Autoplay;
using Holdout.Content.LevelDescriptions;
using Holdout.Engine;
using Holdout.Game.Lifecycle;

namespace Holdout.Playthrough.Tests.Support;

/// <summary>
/// The real game with the autoplayer playing one of its playbooks through the interface and the touch library,
/// started on a stored level or, with none given, on a fresh store as a first run would be.
/// </summary>
internal sealed class AutoplayedLevel : IDisposable
{
    /// <summary>More game time than any level takes: the start, the whole level time and the fall after a loss.</summary>
    public const float BudgetSeconds = 120f;

    public AutoplayedLevel(Playbook playbook, int? level = null, int seed = GameSession.DefaultSeed, LevelLibrary? levels = null)
    {
        var store = new MemoryPersistentStore();
        if (level is { } stored)
        {
            store.SetInt(TovraLevel.LevelNumberKey, stored);
            store.SetInt(TovraLevel.LevelNumberFakeKey, stored);
        }
        // Long runs: no record of every sound.
        Session = new GameSession(store, seed, recordSounds: false, levels: levels);
        Autoplayer.Attach(Session.Engine, LevelScenes.Descriptions(Session.Levels), playbook);
    }

    public GameSession Session { get; }

    public void Dispose() => Session.Dispose();

    public IEnumerable<string> Reports => Session.Analytics.Events.Select(r => r.Label);

    public void RunUntilReported(string label) => Session.RunUntil(() => Reports.Contains(label), $"the report \"{label}\"", BudgetSeconds);
}

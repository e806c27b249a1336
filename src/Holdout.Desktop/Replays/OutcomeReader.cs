using Holdout.Engine;
using Holdout.Game.Placement;

namespace Holdout.Desktop.Replays;

/// <summary>Reads how a run stands at its end, to be written after a recording and compared after its replay.</summary>
internal static class OutcomeReader
{
    public static RunOutcome Read(GameEngine engine, int frames)
    {
        var labels = engine.Analytics is ProgressionLabels progression ? progression.Labels.ToArray()
            : throw new InvalidOperationException("the run's analytics keep no progression labels to compare");
        var items = engine.FindComponents<BaseItem>()
            .Where(item => item.IsPlaced)
            .Select(item => new PlacedItem(item.Name, item.Object.Position.X, item.Object.Position.Y, item.Object.Position.Z))
            .OrderBy(item => item.Name, StringComparer.Ordinal)
            .ToArray();
        return new RunOutcome(frames, labels, StoreSnapshot.Take(engine.Store, engine.Scenes.SceneCount), items);
    }
}

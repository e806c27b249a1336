using Holdout.Engine;

namespace Holdout.Game.Level;

public sealed partial class LevelManager
{
    /// <summary>The marker shown over one item chosen for throwing, with its looping animation.</summary>
    public sealed class AlertRegistery(SceneObject item, Sequence sequence, SceneObject alertObj)
    {
        public SceneObject Item { get; set; } = item;
        public Sequence Sequence { get; set; } = sequence;
        public SceneObject AlertObj { get; set; } = alertObj;
    }
}

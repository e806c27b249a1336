using Holdout.Engine;

namespace Holdout.Game.Level;

public sealed partial class LevelManager
{
    /// <summary>The marker shown over one item chosen for throwing, with its looping animation; a value, so that choosing makes no garbage.</summary>
    public readonly record struct AlertRegistery(SceneObject Item, Sequence Sequence, SceneObject AlertObj);
}

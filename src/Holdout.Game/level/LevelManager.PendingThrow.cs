using Holdout.Engine;

namespace Holdout.Game.Level;

public sealed partial class LevelManager
{
    /// <summary>An item chosen for throwing and the game time its throw is due; a value, so that choosing makes no garbage.</summary>
    internal readonly record struct PendingThrow(SceneObject Item, double DueAt);
}

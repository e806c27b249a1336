using Holdout.Engine;

namespace Holdout.Game.Lifecycle;

/// <summary>
/// The single instance of a manager class. A second instance never replaces a live first one: by default it
/// destroys its own scene object (at the end of the frame, so its destruction handler still runs).
/// </summary>
public static class Singleton<T> where T : Component
{
    private static readonly RunStatic<T> Registered = new();

    /// <summary>The registered instance; one whose object has been destroyed counts as none.</summary>
    public static T? Instance => Registered.Value.Exists() ? Registered.Value : null;

    /// <summary>Registers <paramref name="candidate"/> unless another live instance holds the place; false for a duplicate, which <paramref name="duplicates"/> then disposes of.</summary>
    public static bool Claim(T candidate, DuplicateRule duplicates = DuplicateRule.DestroysItself)
    {
        GameRun.Attach(candidate.Engine);
        var current = Instance;
        if (current is not null && current != candidate)
        {
            if (duplicates == DuplicateRule.DestroysItself) candidate.Object.Destroy();
            return false;
        }
        Registered.Value = candidate;
        return true;
    }
}

using Holdout.Engine;

namespace Holdout.Game.Lifecycle;

/// <summary>
/// The run that the game's static members belong to. The game's design keeps its phase news, flags, counters
/// and singletons static (they outlive every scene), while the engine is an instance; this holder is the one
/// place where those statics reach the run's engine. The framework components attach it on creation, and
/// <see cref="Reset"/> starts a fresh run in the same process (tests do, between cases), which empties every
/// <see cref="RunStatic{T}"/> at once.
/// </summary>
public static class GameRun
{
    private static GameEngine? _engine;

    /// <summary>Counts the runs of this process; a <see cref="RunStatic{T}"/> written in an earlier run reads as its default.</summary>
    internal static int Generation { get; private set; }

    public static GameEngine Engine =>
        _engine ?? throw new InvalidOperationException("No engine is attached to the game yet: the framework components attach it on their creation.");

    public static bool IsAttached => _engine is not null;

    /// <summary>Binds the statics to <paramref name="engine"/>; one run drives one engine, so a second engine without a reset is a fault.</summary>
    public static void Attach(GameEngine engine)
    {
        if (_engine == engine) return;
        if (_engine is not null) throw new InvalidOperationException("The game is already attached to another engine; call GameRun.Reset() before starting a new run.");
        _engine = engine;
    }

    /// <summary>Forgets the engine and every run-wide value: events lose their listeners, flags read false, singletons read empty.</summary>
    public static void Reset()
    {
        _engine = null;
        Generation++;
    }
}

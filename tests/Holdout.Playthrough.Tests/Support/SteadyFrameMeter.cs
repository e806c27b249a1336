using Holdout.Engine;
using Holdout.Playthrough.Tests.Sounds;

namespace Holdout.Playthrough.Tests.Support;

/// <summary>
/// Counts what a session's frames allocate on the frame loop's thread, the engine's step alone (the test's own work
/// between frames is left out). A frame is steady when no scene loads and no component is made or destroyed in it;
/// each steady frame that allocated is noted with its bytes. The game's sounds are all made before a meter counts.
/// </summary>
public sealed class SteadyFrameMeter
{
    private readonly List<string> _allocating = new();
    private Scene? _scene;
    private int _components;
    private long _before;

    public SteadyFrameMeter() => CreatedSounds.MakeAll();

    public int SteadyFrames { get; private set; }

    /// <summary>The steady frames that allocated, as "frame N: B bytes".</summary>
    public IReadOnlyList<string> Allocating => _allocating;

    internal void Before(GameEngine engine)
    {
        _scene = engine.Scenes.Active;
        _components = engine.Components.LiveCount;
        _before = GC.GetAllocatedBytesForCurrentThread();
    }

    internal void After(GameEngine engine)
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread() - _before;
        if (engine.Scenes.Active != _scene || engine.Components.LiveCount != _components) return;
        SteadyFrames++;
        if (bytes != 0) _allocating.Add($"frame {engine.Time.FrameCount}: {bytes} B");
    }
}

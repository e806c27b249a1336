using Holdout.Content.Autoplay;
using Holdout.Content.Frames;
using Holdout.Engine;

namespace Holdout.Desktop.Running;

/// <summary>
/// What the last level played allocated on the game's thread in its steady frames, whole frames of the run's loop
/// (input, the engine's frame with its drawing, sound), steady as <see cref="SteadyFrameCheck"/> tells. A level played
/// again counts afresh, so that a run can play a path once to warm it and count it the second time. The built-in
/// player's own steps are left out: it drives the game and is no part of it. For <c>--frame-bytes</c>.
/// </summary>
internal sealed class SteadyFrameBytes
{
    private const int Listed = 10;

    // Made at full size before the count, so that noting a frame makes no garbage of its own.
    private readonly List<(int Frame, long Bytes)> _allocating = new(Listed);
    private readonly SteadyFrameCheck _steady = new();
    private Scene? _counted;
    private long _bytesBefore;
    private AllocationMeter? _player;
    private bool _playerSought;
    private long _playerBytesBefore;
    private int _steadyFrames;
    private int _allocatingFrames;
    private long _bytes;

    public void BeforeFrame(GameEngine engine)
    {
        _steady.Before(engine);
        if (!_playerSought) (_player, _playerSought) = (engine.FindByName(Autoplayer.ObjectName)?.GetComponent<Autoplayer>()?.Allocations, true);
        _playerBytesBefore = _player?.Bytes ?? 0;
        _bytesBefore = GC.GetAllocatedBytesForCurrentThread();
    }

    public void AfterFrame(GameEngine engine, int frame)
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread() - _bytesBefore - ((_player?.Bytes ?? 0) - _playerBytesBefore);
        if (!_steady.WasSteady(engine)) return;
        if (_steady.Scene != _counted) StartCounting(_steady.Scene);
        _steadyFrames++;
        if (bytes == 0) return;
        _allocatingFrames++;
        _bytes += bytes;
        if (_allocating.Count < Listed) _allocating.Add((frame, bytes));
    }

    /// <summary>"steady frames N, allocating K, B bytes", then the first allocating frames, one a line.</summary>
    public void Print(TextWriter output)
    {
        output.WriteLine($"steady frames {_steadyFrames}, allocating {_allocatingFrames}, {_bytes} bytes");
        foreach (var (frame, bytes) in _allocating) output.WriteLine($"frame {frame}: {bytes} bytes");
    }

    private void StartCounting(Scene? scene)
    {
        _counted = scene;
        _steadyFrames = 0;
        _allocatingFrames = 0;
        _bytes = 0;
        _allocating.Clear();
    }
}

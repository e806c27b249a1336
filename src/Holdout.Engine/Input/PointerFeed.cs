namespace Holdout.Engine;

/// <summary>
/// Where the desktop program and tests put pointer input; the frame loop hands this frame's events to the
/// interface canvas first and then to the touch library.
/// </summary>
public sealed class PointerFeed
{
    public const int MouseFinger = -1;

    private readonly FrameQueue<PointerEvent> _queue = new();

    internal PointerFeed() { }

    public void Press(int finger, Vector2 position) => _queue.Add(new PointerEvent(finger, PointerPhase.Down, position));
    public void Move(int finger, Vector2 position) => _queue.Add(new PointerEvent(finger, PointerPhase.Move, position));
    public void Release(int finger, Vector2 position) => _queue.Add(new PointerEvent(finger, PointerPhase.Up, position));
    public void WheelNotch(Vector2 position) => _queue.Add(new PointerEvent(MouseFinger, PointerPhase.WheelNotch, position));
    public void SecondaryPress(Vector2 position) => _queue.Add(new PointerEvent(MouseFinger, PointerPhase.SecondaryPress, position));

    /// <summary>The events given since the last frame, in order; a recording of the run reads them before the frame takes them.</summary>
    public IReadOnlyList<PointerEvent> Pending => _queue.Pending;

    /// <summary>The events given since the last frame, in order; valid until the next frame.</summary>
    internal List<PointerEvent> TakeFrameEvents() => _queue.TakeFrame();
}

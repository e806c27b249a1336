namespace Holdout.Engine;

/// <summary>Where the desktop program and tests put key presses; the frame loop hands this frame's presses to the keyboard.</summary>
public sealed class KeyFeed
{
    private readonly FrameQueue<KeyPress> _queue = new();

    internal KeyFeed() { }

    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None) => _queue.Add(new KeyPress(key, modifiers));

    /// <summary>The presses given since the last frame, in order; a recording of the run reads them before the frame takes them.</summary>
    public IReadOnlyList<KeyPress> Pending => _queue.Pending;

    internal List<KeyPress> TakeFrameEvents() => _queue.TakeFrame();
}

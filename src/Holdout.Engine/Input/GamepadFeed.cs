namespace Holdout.Engine;

/// <summary>
/// Where the desktop program and tests put a gamepad's input: each button press, and where the left stick stands
/// (x to the right, y up, each from -1 to 1). The frame loop turns them into the key presses the keys would give.
/// </summary>
public sealed class GamepadFeed
{
    private readonly FrameQueue<GamepadButton> _queue = new();

    internal GamepadFeed() { }

    public void Press(GamepadButton button) => _queue.Add(button);

    /// <summary>The left stick as it stands now; it stays there until moved again.</summary>
    public Vector2 Stick { get; private set; }

    public void MoveStick(Vector2 position) =>
        Stick = float.IsFinite(position.X) && float.IsFinite(position.Y) ? Vector2.Clamp(position, -Vector2.One, Vector2.One) : Vector2.Zero;

    /// <summary>The presses given since the last frame, in order; a recording of the run reads them before the frame takes them.</summary>
    public IReadOnlyList<GamepadButton> Pending => _queue.Pending;

    internal IReadOnlyList<GamepadButton> TakeFrameEvents() => _queue.TakeFrame();
}

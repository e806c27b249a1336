namespace Holdout.Engine;

/// <summary>
/// The touch library: finger events built from this frame's pointer events. In one frame a finger hears, in
/// order, down (when it touches), update (every frame while it is down, and once more at the position where it
/// lifts), up, and tap (when it lifted soon after and near where it went down). The mouse also gives a notch of its
/// wheel and a press of its secondary button, each as the mouse finger at the pointer.
/// </summary>
public sealed class TouchInput
{
    /// <summary>Longest press that still counts as a tap; a deliberate press and hold takes longer.</summary>
    public const float TapMaximumSeconds = 0.3f;

    /// <summary>Farthest a finger may wander during a tap, in pixels; a drag starts beyond it.</summary>
    public const float TapMaximumTravel = 20f;

    private readonly GameEngine _engine;
    private readonly Dictionary<int, Finger> _known = new();
    private readonly List<Finger> _down = new();

    internal TouchInput(GameEngine engine) => _engine = engine;

    public event Action<Finger>? FingerDown;
    public event Action<Finger>? FingerUpdate;
    public event Action<Finger>? FingerUp;
    public event Action<Finger>? FingerTap;
    public event Action<Finger>? WheelNotch;
    public event Action<Finger>? SecondaryPress;

    /// <summary>Handlers listening to the pointer events; a soak compares them across scene loads to find leaks.</summary>
    public PointerHandlerCounts HandlerCounts =>
        new(Count(FingerDown), Count(FingerUpdate), Count(FingerUp), Count(FingerTap), Count(WheelNotch), Count(SecondaryPress));

    /// <summary>
    /// Subscribes <paramref name="listeners"/> and hands their release to <paramref name="owner"/>, who runs it as
    /// <paramref name="lifetime"/> says: a component never unsubscribes by hand and never listens twice.
    /// </summary>
    public void Listen(Component owner, ListenerLifetime lifetime, PointerListeners listeners)
    {
        FingerDown += listeners.Down;
        FingerUpdate += listeners.Update;
        FingerUp += listeners.Up;
        FingerTap += listeners.Tap;
        WheelNotch += listeners.Wheel;
        SecondaryPress += listeners.Secondary;
        owner.Own(lifetime, () =>
        {
            FingerDown -= listeners.Down;
            FingerUpdate -= listeners.Update;
            FingerUp -= listeners.Up;
            FingerTap -= listeners.Tap;
            WheelNotch -= listeners.Wheel;
            SecondaryPress -= listeners.Secondary;
        });
    }

    /// <summary>The fingers down now, in the order they touched.</summary>
    public IReadOnlyList<Finger> Fingers => _down;

    /// <summary>Where the latest pointer event of any finger was, in pixels.</summary>
    public Vector2 PointerPosition { get; private set; }

    internal void HandlePointers(List<PointerEvent> events)
    {
        foreach (var pointer in events)
        {
            PointerPosition = pointer.Position;
            var finger = Known(pointer.Finger);
            switch (pointer.Phase)
            {
                case PointerPhase.Down when !finger.IsDown:
                    Press(finger, pointer.Position);
                    break;
                case PointerPhase.Down:
                case PointerPhase.Move:
                    if (finger.IsDown) finger.MoveTo(pointer.Position);
                    break;
                case PointerPhase.Up when finger.IsDown:
                    Lift(finger, pointer.Position);
                    break;
                case PointerPhase.WheelNotch:
                    finger.ScreenPosition = pointer.Position;
                    WheelNotch?.Invoke(finger);
                    break;
                case PointerPhase.SecondaryPress:
                    finger.ScreenPosition = pointer.Position;
                    SecondaryPress?.Invoke(finger);
                    break;
            }
        }
        // Handlers cannot add or lift fingers: new pointer events wait for the next frame.
        foreach (var finger in _down) FingerUpdate?.Invoke(finger);
    }

    private static int Count(Action<Finger>? handlers) => handlers?.GetInvocationList().Length ?? 0;

    private Finger Known(int index)
    {
        if (!_known.TryGetValue(index, out var finger))
        {
            finger = new Finger(_engine, index);
            _known.Add(index, finger);
        }
        return finger;
    }

    private void Press(Finger finger, Vector2 position)
    {
        finger.IsDown = true;
        finger.StartScreenPosition = position;
        finger.ScreenPosition = position;
        finger.LongestTravel = 0f;
        finger.DownTime = _engine.Time.Time;
        _down.Add(finger);
        FingerDown?.Invoke(finger);
    }

    private void Lift(Finger finger, Vector2 position)
    {
        finger.MoveTo(position);
        FingerUpdate?.Invoke(finger);
        finger.IsDown = false;
        _down.Remove(finger);
        FingerUp?.Invoke(finger);
        var quick = _engine.Time.Time - finger.DownTime <= TapMaximumSeconds + (float)GameTime.Tolerance;
        if (quick && finger.LongestTravel <= TapMaximumTravel) FingerTap?.Invoke(finger);
    }
}

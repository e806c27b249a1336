namespace Holdout.Engine;

/// <summary>
/// Turns a gamepad into the keys the game already answers, so the pad plays through the same actions: the d-pad and
/// the left stick are the arrow keys, A is Enter, B is Esc, X and Y are Space, the shoulders are Shift+Tab and Tab,
/// and Start is the menu key. The stick presses once when pushed past its dead zone, and again while held, as a key
/// repeats.
/// </summary>
internal sealed class GamepadKeys
{
    /// <summary>How far the stick must be pushed to count, and how far back it must come to let go.</summary>
    public const float PushedPast = 0.5f;
    public const float LetGoUnder = 0.3f;
    public const float FirstRepeatSeconds = 0.4f;
    public const float RepeatSeconds = 0.15f;

    private readonly List<KeyPress> _presses = new();
    private Key? _stickKey;
    private float _heldFor;
    private float _nextRepeat;

    public static KeyPress Of(GamepadButton button) => button switch
    {
        GamepadButton.DPadUp => new KeyPress(Key.Up),
        GamepadButton.DPadDown => new KeyPress(Key.Down),
        GamepadButton.DPadLeft => new KeyPress(Key.Left),
        GamepadButton.DPadRight => new KeyPress(Key.Right),
        GamepadButton.A => new KeyPress(Key.Enter),
        GamepadButton.B => new KeyPress(Key.Escape),
        GamepadButton.X or GamepadButton.Y => new KeyPress(Key.Space),
        GamepadButton.LeftShoulder => new KeyPress(Key.Tab, KeyModifiers.Shift),
        GamepadButton.RightShoulder => new KeyPress(Key.Tab),
        GamepadButton.Start => new KeyPress(Key.Menu),
        GamepadButton.Back => new KeyPress(Key.L),
        GamepadButton.RightTrigger => new KeyPress(Key.H),
        _ => throw new ArgumentOutOfRangeException(nameof(button), button, "a gamepad button the game has no key for"),
    };

    /// <summary>This frame's key presses: the buttons' in order, then the stick's; valid until the next frame.</summary>
    public List<KeyPress> Frame(IReadOnlyList<GamepadButton> buttons, Vector2 stick, float seconds)
    {
        _presses.Clear();
        // By index: a foreach over the interface would box an enumerator every frame.
        for (var i = 0; i < buttons.Count; i++) _presses.Add(Of(buttons[i]));
        Stick(stick, seconds);
        return _presses;
    }

    private void Stick(Vector2 stick, float seconds)
    {
        var key = StickKey(stick);
        if (key != _stickKey)
        {
            _stickKey = key;
            _heldFor = 0f;
            _nextRepeat = FirstRepeatSeconds;
            if (key is { } pushed) _presses.Add(new KeyPress(pushed));
            return;
        }
        if (key is not { } held) return;
        _heldFor += seconds;
        if (_heldFor + (float)GameTime.Tolerance < _nextRepeat) return;
        _nextRepeat += RepeatSeconds;
        _presses.Add(new KeyPress(held));
    }

    /// <summary>The arrow the stick points along, its larger axis deciding; held until it comes back under the let-go line.</summary>
    private Key? StickKey(Vector2 stick)
    {
        var reach = MathF.Max(MathF.Abs(stick.X), MathF.Abs(stick.Y));
        if (reach < LetGoUnder || (reach < PushedPast && _stickKey is null)) return null;
        if (reach < PushedPast) return _stickKey;
        return MathF.Abs(stick.X) >= MathF.Abs(stick.Y) ? (stick.X > 0f ? Key.Right : Key.Left) : (stick.Y > 0f ? Key.Up : Key.Down);
    }
}

/*
 * Drives the engine's gamepad by hand and checks which key presses come out of it. The constructor
 * adds a keyboard handler that records each press and takes it, so a test presses buttons or moves
 * the stick, steps frames and compares the record. Input given between frames is heard only once a
 * frame is stepped. The stick tests also depend on time, since a held stick repeats.
 */
namespace Holdout.Engine.Tests.Input;

/// <summary>A gamepad reaches the game as the keys it stands for: its buttons one press each, its stick as a held arrow key.</summary>
public class GamepadTests : IDisposable
{
    private readonly TestRun _run = new();
    private readonly List<KeyPress> _heard = new();

    public GamepadTests() => Engine.Keyboard.AddHandler(press =>
    {
        // Returning true takes the press, so it goes no further than this record.
        _heard.Add(press);
        return true;
    });

    private GameEngine Engine => _run.Engine;

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(GamepadButton.DPadUp, Key.Up, KeyModifiers.None)]
    [InlineData(GamepadButton.DPadDown, Key.Down, KeyModifiers.None)]
    [InlineData(GamepadButton.DPadLeft, Key.Left, KeyModifiers.None)]
    [InlineData(GamepadButton.DPadRight, Key.Right, KeyModifiers.None)]
    [InlineData(GamepadButton.A, Key.Enter, KeyModifiers.None)]
    [InlineData(GamepadButton.B, Key.Escape, KeyModifiers.None)]
    [InlineData(GamepadButton.X, Key.Space, KeyModifiers.None)]
    [InlineData(GamepadButton.Y, Key.Space, KeyModifiers.None)]
    [InlineData(GamepadButton.LeftShoulder, Key.Tab, KeyModifiers.Shift)]
    [InlineData(GamepadButton.RightShoulder, Key.Tab, KeyModifiers.None)]
    [InlineData(GamepadButton.Start, Key.Menu, KeyModifiers.None)]
    [InlineData(GamepadButton.Back, Key.L, KeyModifiers.None)]
    [InlineData(GamepadButton.RightTrigger, Key.H, KeyModifiers.None)]
    public void Each_button_is_the_key_it_stands_for_once_per_press(GamepadButton button, Key key, KeyModifiers modifiers)
    {
        Engine.Gamepad.Press(button);
        Engine.Gamepad.Press(button);
        // Both presses were made before a single frame ran, and neither is merged with the other;
        // the two further frames show that a button does not repeat.
        _run.Frames(3);
        Assert.Equal([new KeyPress(key, modifiers), new KeyPress(key, modifiers)], _heard);
    }

    [Fact]
    public void Keys_of_the_frame_come_before_its_pad_presses()
    {
        Engine.Gamepad.Press(GamepadButton.A);
        // Pressed after the pad button on purpose: the expected order comes from the kind of
        // input, not from which was given first.
        Engine.Keys.Press(Key.Tab);
        _run.Frames(1);
        Assert.Equal([new KeyPress(Key.Tab), new KeyPress(Key.Enter)], _heard);
    }

    [Theory]
    [InlineData(1f, 0f, Key.Right)]
    [InlineData(-0.8f, 0.3f, Key.Left)]
    [InlineData(0.2f, 0.9f, Key.Up)]
    [InlineData(0.6f, -0.7f, Key.Down)]
    public void The_stick_pushed_presses_its_arrow_once_then_repeats_while_held(float x, float y, Key key)
    {
        Engine.Gamepad.MoveStick(new Vector2(x, y));
        _run.Frames(1);
        Assert.Equal([new KeyPress(key)], _heard);
        // Held: the first repeat after 0.4 s, then one every 0.15 s, so 1 s held gives 1 + 1 + 4.
        _run.Seconds(1f);
        // Counted from the first press, the repeats fall at 0.4, 0.55, 0.7, 0.85 and 1.0 s, which
        // makes five on top of that press.
        Assert.Equal(6, _heard.Count);
        Assert.All(_heard, press => Assert.Equal(new KeyPress(key), press));
    }

    [Fact]
    public void The_stick_lets_go_only_back_under_its_dead_zone_and_presses_again_when_pushed_again()
    {
        Engine.Gamepad.MoveStick(new Vector2(0.7f, 0f));
        _run.Frames(1);
        // Easing off a little does not let go and press again; a slight push from rest does not press.
        Engine.Gamepad.MoveStick(new Vector2(0.4f, 0f));
        _run.Frames(1);
        Engine.Gamepad.MoveStick(new Vector2(0.1f, 0f));
        _run.Frames(1);
        // From rest, 0.45 is too little to press while 0.6 below is enough, so the pressing point
        // lies between them. The frames stepped here are too few for a held stick to repeat, so
        // the second Right can only be a new press.
        Engine.Gamepad.MoveStick(new Vector2(0.45f, 0f));
        _run.Frames(1);
        Engine.Gamepad.MoveStick(new Vector2(0.6f, 0f));
        _run.Frames(1);
        Assert.Equal([new KeyPress(Key.Right), new KeyPress(Key.Right)], _heard);
    }

    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void A_stick_reading_that_is_not_a_number_stands_at_rest(float x, float y)
    {
        Engine.Gamepad.MoveStick(new Vector2(x, y));
        _run.Frames(2);
        Assert.Equal(Vector2.Zero, Engine.Gamepad.Stick);
        Assert.Empty(_heard);
    }

    [Fact]
    public void The_stick_repeats_on_while_the_game_is_paused()
    {
        Engine.Pause.SetWindowAway(true);
        Engine.Gamepad.MoveStick(new Vector2(0f, 1f));
        _run.Seconds(0.5f);
        // The press and the repeat at 0.4 s; the next would come at 0.55 s. A repeat counted in
        // paused game time would not arrive.
        Assert.Equal(2, _heard.Count);
    }
}

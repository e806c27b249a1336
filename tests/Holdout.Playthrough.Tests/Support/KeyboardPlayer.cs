using System.Numerics;
using Holdout.Content.LevelDescriptions;
using Holdout.Content.Levels;
using Holdout.Engine;
using Holdout.Game.Lifecycle;
using Holdout.Game.Placement;

namespace Holdout.Playthrough.Tests.Support;

/// <summary>
/// Plays a level with the keys alone, as a player without a mouse would: each key press gets its own frame. On a
/// gamepad it presses the pad's button for each key instead.
/// </summary>
internal sealed class KeyboardPlayer(GameSession session, bool onGamepad = false)
{
    /// <summary>Long enough for a turn, a glide to the next cell and a drop's snap to finish.</summary>
    private const float SettleSeconds = 0.6f;

    private const int MostPresses = 40;

    public KeyboardHand Hand => session.Engine.FindComponent<KeyboardHand>() ?? throw new InvalidOperationException("the level has no keyboard hand");

    public static ObjectSelectionManager Tray => ObjectSelectionManager.Instance ?? throw new InvalidOperationException("the level has no tray");

    /// <summary>A run stored at <paramref name="level"/> in a window of the given size, not yet started.</summary>
    /// <param name="recordSounds">Off where the frames' garbage is counted: the record of what was played is the test's, not the game's.</param>
    public static GameSession SessionAt(int level, int width = 540, int height = 960, bool recordSounds = true)
    {
        var store = new MemoryPersistentStore();
        store.SetInt(TovraLevel.LevelNumberKey, level);
        store.SetInt(TovraLevel.LevelNumberFakeKey, level);
        return new GameSession(store, recordSounds: recordSounds, width: width, height: height);
    }

    /// <summary>A run stored at <paramref name="level"/>, started with Enter (or A), its tray filled.</summary>
    public static (GameSession Session, KeyboardPlayer Keys) Started(int level, int width = 540, int height = 960, bool onGamepad = false)
    {
        var session = SessionAt(level, width, height);
        var keys = new KeyboardPlayer(session, onGamepad);
        keys.StartLevel();
        return (session, keys);
    }

    /// <summary>Where the floor cells the keys' hand marks are.</summary>
    public List<Vector3> MarkedCells() =>
        session.Engine.FindComponents<MeshRenderer>().Select(r => r.Object).Where(o => o.Name.StartsWith("Cell Marker")).Select(o => o.Position).ToList();

    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        if (onGamepad) session.Engine.Gamepad.Press(ButtonFor(key, modifiers));
        else session.Engine.Keys.Press(key, modifiers);
        session.Step();
    }

    /// <summary>The pad's button for a key, as a player holding a pad reads the card of keys.</summary>
    private static GamepadButton ButtonFor(Key key, KeyModifiers modifiers) => (key, modifiers) switch
    {
        (Key.Tab, KeyModifiers.None) => GamepadButton.RightShoulder,
        (Key.Tab, KeyModifiers.Shift) => GamepadButton.LeftShoulder,
        (Key.Space, _) => GamepadButton.X,
        (Key.Enter, _) => GamepadButton.A,
        (Key.Escape, _) => GamepadButton.B,
        (Key.Up, _) => GamepadButton.DPadUp,
        (Key.Down, _) => GamepadButton.DPadDown,
        (Key.Left, _) => GamepadButton.DPadLeft,
        (Key.Right, _) => GamepadButton.DPadRight,
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, "the pad has no button for this key"),
    };

    /// <summary>Enter on the main menu, then waits until the tray has filled.</summary>
    public void StartLevel()
    {
        session.RunUntilScreen("MainMenu", budgetSeconds: 2f);
        session.Seconds(0.5f);
        Press(Key.Enter);
        session.RunUntil(() => ObjectSelectionManager.Instance is { IsFilled: true }, "the tray's fill", budgetSeconds: 10f);
    }

    /// <summary>Tab to the item, Space for each turn, Enter to lift, arrows to the cell, Enter to drop.</summary>
    public BaseItem Play(Move move, LevelGrid grid)
    {
        var item = Lift(move.Item, move.Turns);
        MoveTo(grid.FloorCentre(move.Cell));
        var marked = MarkedCells();
        Assert.Equal(item.grids.Count, marked.Count);
        Assert.Contains(grid.FloorCentre(move.Cell), marked);
        Press(Key.Enter);
        // A let-go item glides on to its cell and is dropped once it rests there, as with the mouse.
        session.RunUntil(() => item.IsPlaced, $"the drop of '{move.Item}' at {move.Cell}", budgetSeconds: 2f);
        session.Seconds(SettleSeconds);
        return item;
    }

    /// <summary>Tab to the item, Space for each turn, Enter to lift it into the hand.</summary>
    public BaseItem Lift(string id, int turns = 0)
    {
        Repeat(Key.Tab, () => Hand.Selected?.Name == id, $"the selection of '{id}'");
        var item = Hand.Selected!;
        for (var turn = 0; turn < turns; turn++)
        {
            Press(Key.Space);
            session.Seconds(SettleSeconds);
        }
        Press(Key.Enter);
        Assert.True(Hand.IsHolding, $"Enter did not lift '{id}'");
        return item;
    }

    /// <summary>Arrow keys until the held item's cell is over <paramref name="floor"/>, then waits for it to arrive.</summary>
    public void MoveTo(Vector3 floor)
    {
        Repeat(Key.Right, () => Hand.Cell.X >= floor.X, "the move right");
        Repeat(Key.Left, () => Hand.Cell.X <= floor.X, "the move left");
        Repeat(Key.Up, () => Hand.Cell.Y >= floor.Z, "the move away");
        Repeat(Key.Down, () => Hand.Cell.Y <= floor.Z, "the move nearer");
        session.Seconds(SettleSeconds);
    }

    private void Repeat(Key key, Func<bool> done, string what)
    {
        for (var i = 0; i < MostPresses && !done(); i++) Press(key);
        Assert.True(done(), $"{what} did not happen within {MostPresses} presses of {key}");
    }
}

/*
 * Plays levels and single gestures on the gamepad, then checks the hand, the tray, the screens and
 * the analytics. Each test starts its session through KeyboardPlayer in gamepad mode, so most
 * moves are still named by Key, while the stick and Start are fed to the engine's Gamepad
 * directly. Input fed directly is followed by a step or a wait before the asserts, so that a frame
 * can act on it.
 */
using System.Numerics;
using Holdout.Content.Levels;
using Holdout.Engine;
using Holdout.Game.Placement;
using Holdout.Playthrough.Tests.Levels;
using Holdout.Playthrough.Tests.Support;

namespace Holdout.Playthrough.Tests.Playthroughs;

/// <summary>Levels played on a gamepad alone, through the keys' own actions: the pad's buttons and its stick.</summary>
public sealed class GamepadPlayTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)] // a two-cell table
    [InlineData(8)] // needs a turn
    public void A_level_is_won_on_the_gamepad_alone(int level)
    {
        var (session, pad) = KeyboardPlayer.Started(level, onGamepad: true);
        var description = ShippedLevels.Level(level);

        foreach (var move in description.Solution) pad.Play(move, new LevelGrid(description.PlayArea));

        // The win is read from analytics, for level 3 the label "Level3 Completed", so the run
        // goes on past the last placement until the level is decided.
        session.RunUntil(() => session.Analytics.Events.Any(e => e.Label == $"Level{level} Completed"), "the win", budgetSeconds: 20f);
        Assert.Empty(session.Errors);
    }

    [Fact]
    public void The_stick_held_walks_the_item_in_the_hand_cell_by_cell_and_b_puts_it_back()
    {
        var (session, pad) = KeyboardPlayer.Started(3, onGamepad: true);
        pad.Press(Key.Tab);
        pad.Press(Key.Enter);
        Assert.True(pad.Hand.IsHolding);
        var start = pad.Hand.Cell;

        var cell = RelativeTouchControls.Instance!.CellSizeX;

        // Pushed right: one cell at once, a second once the stick has been held long enough to repeat.
        session.Engine.Gamepad.MoveStick(new Vector2(1f, 0.2f));
        session.Step();
        Assert.Equal(start.X + cell, pad.Hand.Cell.X, 0.01f);
        // This wait must bring exactly one repeat: a third cell would fail the next assert as
        // surely as none.
        session.Seconds(0.45f);
        Assert.Equal(start.X + 2f * cell, pad.Hand.Cell.X, 0.01f);
        session.Engine.Gamepad.MoveStick(Vector2.Zero);
        session.Seconds(0.6f);

        pad.Press(Key.Escape);
        session.Seconds(0.6f);
        // The hand uses up the press: placing ends, yet the game screen stays on top.
        Assert.False(KeyboardPlayer.Tray.placingItem);
        Assert.Equal("Game", session.TopScreen);
        Assert.Empty(session.Errors);
    }

    [Fact]
    public void Start_opens_the_settings_even_with_an_item_in_the_hand_and_closes_them_again()
    {
        var (session, pad) = KeyboardPlayer.Started(1, onGamepad: true);
        pad.Press(Key.Tab);
        pad.Press(Key.Enter);

        session.Engine.Gamepad.Press(GamepadButton.Start);
        session.Step();
        Assert.Equal("Settings", session.TopScreen);
        Assert.True(session.Engine.Pause.IsPaused);
        // Opening the settings pauses the game without ending the lift.
        Assert.True(ObjectSelectionManager.Instance!.placingItem);

        session.Engine.Gamepad.Press(GamepadButton.Start);
        session.Step();
        Assert.Equal("Game", session.TopScreen);
        Assert.False(session.Engine.Pause.IsPaused);
    }
}

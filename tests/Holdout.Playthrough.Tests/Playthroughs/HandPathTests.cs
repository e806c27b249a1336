/*
 * Checks that the hand is the one authority on the item being held, whichever input asks for a
 * lift, turn, undo, restart or drop. Each test starts a level through KeyboardPlayer, brings an
 * item to the hand or the pick, sends the input under test and lets the session run on before
 * reading the outcome. Results are read from Hand.Current or the player's Hand, the item's own
 * state and PlacementHistory. Repeat serves the tests that need an item of a certain size picked
 * first.
 */
using System.Numerics;
using Holdout.Content.LevelDescriptions;
using Holdout.Content.Levels;
using Holdout.Engine;
using Holdout.Game.Lifecycle;
using Holdout.Game.Placement;
using Holdout.Playthrough.Tests.Levels;
using Holdout.Playthrough.Tests.Support;

namespace Holdout.Playthrough.Tests.Playthroughs;

/// <summary>Every way of asking for something with an item in the hand gives the same answer, because every one asks the hand.</summary>
public sealed class HandPathTests
{
    /// <summary>
    /// The cases of the undo theory; the switch in the test turns each into real input.
    /// </summary>
    public enum UndoPath
    {
        Button,
        ControlZ,
        Backspace,
    }

    [Theory]
    [InlineData(UndoPath.Button)]
    [InlineData(UndoPath.ControlZ)]
    [InlineData(UndoPath.Backspace)]
    public void An_undo_asked_for_with_an_item_in_the_hand_changes_nothing(UndoPath path)
    {
        var (session, keys) = KeyboardPlayer.Started(5);
        var level = ShippedLevels.Level(5);
        // One item is placed first so that the undo has something it could take back; with an
        // empty history the test would prove nothing.
        var placed = keys.Play(level.Solution[0], new LevelGrid(level.PlayArea));
        var drops = 0;
        // Subscribed only after the first placement has been played, so the count covers just the
        // held item and what the undo does.
        TovraObserver.OnObjectPlaced.Subscribe(_ => drops++);
        keys.Press(Key.Tab);
        keys.Press(Key.Enter);
        var held = Hand.Current!.Held ?? throw new InvalidOperationException("Enter lifted nothing");
        session.Seconds(0.5f);

        switch (path)
        {
            case UndoPath.Button:
                var undo = session.Engine.FindByName(nameof(Holdout.Game.Screens.Button_Undo))!.GetComponent<Button>()!;
                // The button is clicked through the pointer feed at its centre on screen, with a
                // step between press and release so that they fall in separate frames.
                var at = undo.Rect.ScreenBounds.Center;
                session.Engine.Pointers.Press(PointerFeed.MouseFinger, at);
                session.Step();
                session.Engine.Pointers.Release(PointerFeed.MouseFinger, at);
                session.Step();
                break;
            case UndoPath.ControlZ: keys.Press(Key.Z, KeyModifiers.Control); break;
            case UndoPath.Backspace: keys.Press(Key.Backspace); break;
        }
        session.Seconds(1f);

        Assert.Same(held, Hand.Current!.Held);
        Assert.False(held.IsPlaced);
        Assert.Equal(0, drops);
        Assert.True(placed.IsPlaced);
        // The history must hold exactly the earlier placement: neither has it been taken back nor
        // has the held item been added.
        Assert.Equal([placed], PlacementHistory.Instance!.Placed);
        Assert.Empty(session.Errors);
    }

    [Fact]
    public void Restart_with_an_item_in_the_hand_starts_the_level_afresh_with_an_empty_hand()
    {
        var (session, keys) = KeyboardPlayer.Started(3);
        keys.Press(Key.Tab);
        keys.Press(Key.Enter);
        Assert.True(Hand.Current!.IsHolding);
        // The scene object is kept for comparison, because a restart loads the same level again
        // and its number would not tell the two apart.
        var playing = session.Engine.Scenes.Active;

        keys.Press(Key.R);
        session.RunUntil(() => session.Engine.Scenes.Active != playing, "the reload", budgetSeconds: 5f);
        keys.StartLevel();

        Assert.False(Hand.Current!.IsHolding);
        Assert.Empty(session.Errors);
    }

    [Fact]
    public void When_time_runs_out_the_hand_lets_go_of_what_it_holds()
    {
        var (session, keys) = KeyboardPlayer.Started(1);
        keys.Press(Key.Tab);
        keys.Press(Key.Enter);
        var held = Hand.Current!.Held!;

        // Nothing is placed by the keys here, so the simulation can start only once the level's
        // time is up; hence the long budget.
        session.RunUntil(() => GameManager.SimulationStarted, "the time-out", budgetSeconds: 120f);

        // The pattern also accepts a missing hand, and the next assert shows that the item ended
        // up placed instead of going back to the tray.
        Assert.False(Hand.Current is { IsHolding: true });
        Assert.True(held.IsPlaced);
        Assert.Empty(session.Errors);
    }

    [Theory]
    [InlineData(1, 540, 960)]
    [InlineData(1, 1280, 720)]
    [InlineData(3, 540, 960)]
    [InlineData(3, 1280, 720)]
    [InlineData(5, 540, 960)]
    [InlineData(5, 2560, 1080)]
    public void Enter_lifts_the_picked_item_onto_the_cell_before_the_first_open_opening_whatever_the_window_shape(int level, int width, int height)
    {
        var (session, keys) = KeyboardPlayer.Started(level, width, height);
        var description = ShippedLevels.Level(level);
        var grid = new LevelGrid(description.PlayArea);
        var target = description.Targets[0];
        // Nothing has been placed yet, so the first opening of the first target is still open and
        // the cell in front of it is the one to expect.
        var expected = grid.FloorCentre(description.PlayArea.CellInFront(target.Wall, target.Openings[0].At));

        Repeat(keys, () => keys.Hand.Selected is { } picked && picked.grids.Count == 1, "a one-cell item picked");
        keys.Press(Key.Enter);

        Assert.True(keys.Hand.IsHolding);
        // Hand.Cell is a floor position in two dimensions: its Y is the world's Z.
        Assert.Equal(new Vector2(expected.X, expected.Z), keys.Hand.Cell);
        // The cell is marked at once, before the item has come down onto it.
        session.Step();
        Assert.Contains(expected, keys.MarkedCells());
        session.Seconds(0.6f);
        Assert.Contains(expected, keys.MarkedCells());
    }

    [Fact]
    public void After_an_undo_the_item_that_came_back_is_the_picked_one()
    {
        var (session, keys) = KeyboardPlayer.Started(5);
        var level = ShippedLevels.Level(5);
        var grid = new LevelGrid(level.PlayArea);
        keys.Play(level.Solution[0], grid);
        var second = keys.Play(level.Solution[1], grid);
        // Tab moves the pick off the second item; otherwise the check after the undo could pass on
        // a pick that had never changed.
        keys.Press(Key.Tab);
        Assert.NotSame(second, keys.Hand.Selected);

        keys.Press(Key.Z, KeyModifiers.Control);
        session.Seconds(0.6f);

        Assert.Same(second, keys.Hand.Selected);
        keys.Press(Key.Enter);
        Assert.Same(second, Hand.Current!.Held);
    }

    /// <summary>
    /// Turns count modulo four: five presses go once round and leave RotateCount at 1, which is 90
    /// degrees, while four bring it back to 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    public void Turn_presses_during_a_turn_add_up(int presses, int turnsAfter)
    {
        var (session, keys) = KeyboardPlayer.Started(3);
        Repeat(keys, () => keys.Hand.Selected is { } picked && picked.grids.Count > 1, "the table picked");
        var table = keys.Hand.Selected!;

        // No settling time is given between presses, so the later ones arrive while an earlier
        // turn is still running.
        for (var press = 0; press < presses; press++) keys.Press(Key.Space);
        session.Seconds(0.6f);

        Assert.Equal(turnsAfter, table.RotateCount);
        var expected = EulerAngles.ToQuaternion(new Vector3(0f, turnsAfter * 90f, 0f));
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped. A value above 0.9999 allows about 1.6 degrees of difference.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, table.Slicer.LocalRotation)) > 0.9999f, $"the table stands at {table.Slicer.LocalRotation}");
    }

    [Fact]
    public void Space_turns_the_held_item_and_the_keys_go_on_from_the_cell_the_hand_keeps_on_the_grid()
    {
        var (session, keys) = KeyboardPlayer.Started(3);
        var area = ShippedLevels.Level(3).PlayArea;
        Repeat(keys, () => keys.Hand.Selected is { } picked && picked.grids.Count > 1, "the table picked");
        keys.Press(Key.Enter);
        var table = Hand.Current!.Held!;
        for (var i = 0; i < area.Columns; i++) keys.Press(Key.Up);

        // Turned three times the table reaches toward the far wall from its first cell, which steps back a row.
        for (var turn = 0; turn < 3; turn++) keys.Press(Key.Space);

        Assert.Equal(3, table.RotateCount);
        // The same row is expected twice: from the hand before the drop and from the table's own
        // position after it, so the drop must use the cell the hand kept.
        Assert.Equal(area.ZBoundary.High - 2f, keys.Hand.Cell.Y, 0.01f);
        keys.Press(Key.Enter);
        session.RunUntil(() => table.IsPlaced, "the drop", budgetSeconds: 2f);
        Assert.Equal(area.ZBoundary.High - 2f, table.Object.Position.Z, 0.01f);
    }

    /// <summary>
    /// Presses Tab until the condition holds, at most 20 times, so a level without a fitting item
    /// fails with the given text instead of looping forever. The condition is tried before the
    /// first press, so a pick that already fits is kept.
    /// </summary>
    private static void Repeat(KeyboardPlayer keys, Func<bool> done, string what)
    {
        for (var i = 0; i < 20 && !done(); i++) keys.Press(Key.Tab);
        Assert.True(done(), what);
    }
}

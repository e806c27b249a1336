/*
 * Plays levels with the keys and checks that lifting, dropping, putting back, undo and restart
 * reach the tray, the history, the sounds and the analytics. Most tests get a level ready to play
 * from KeyboardPlayer.Started, then press single keys or have Play carry out a move of the level's
 * solution. Observers are subscribed before the input they are to count. Waits after a key let the
 * item's movement end before its place is read.
 */
using Holdout.Content.Levels;
using Holdout.Content.Sounds;
using Holdout.Engine;
using Holdout.Game.Lifecycle;
using Holdout.Game.Placement;
using Holdout.Playthrough.Tests.Levels;
using Holdout.Playthrough.Tests.Support;

namespace Holdout.Playthrough.Tests.Playthroughs;

/// <summary>Levels played with the keys alone, and the keys' undo and restart, through the same paths as the mouse's gestures.</summary>
public sealed class KeyboardPlayTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(8)] // needs a turn
    public void A_level_is_won_with_the_keys_alone(int level)
    {
        var (session, keys) = KeyboardPlayer.Started(level);
        var description = ShippedLevels.Level(level);
        // Guards the data: level 8's solution must contain a turn, or that case would no longer
        // test turning. For level 1 any move will do, so only an empty solution fails.
        Assert.Contains(description.Solution, move => move.Turns > 0 || level == 1);

        foreach (var move in description.Solution) keys.Play(move, new LevelGrid(description.PlayArea));

        session.RunUntil(() => session.Analytics.Events.Any(e => e.Label == $"Level{level} Completed"), "the win", budgetSeconds: 20f);
        Assert.Empty(session.Errors);
    }

    [Fact]
    public void Enter_pressed_while_the_item_is_still_on_its_way_drops_it_on_the_cell_the_keys_aimed_at()
    {
        var (session, keys) = KeyboardPlayer.Started(1);
        var grid = new LevelGrid(ShippedLevels.Level(1).PlayArea);
        keys.Press(Key.Tab);
        keys.Press(Key.Enter);
        keys.MoveTo(grid.FloorCentre(new(0, 1)));
        // Taken while the item is still held, since the hand no longer gives it once it has been
        // dropped.
        var item = ItemInHand();

        // One cell nearer and let go on the very next frame, long before the glide there has ended.
        keys.Press(Key.Down);
        // The hand's cell is the goal of the movement, not the item's present position, so it
        // already names the nearer cell while the item is still gliding there.
        var aimed = keys.Hand.Cell;
        keys.Press(Key.Enter);
        session.RunUntil(() => item.IsPlaced, "the drop", budgetSeconds: 2f);

        Assert.Equal(aimed.X, item.Object.Position.X, 0.01f);
        Assert.Equal(aimed.Y, item.Object.Position.Z, 0.01f);
    }

    /// <summary>
    /// Throws when there is no hand or it is empty, so a lift that failed shows up here and not as
    /// a null further on.
    /// </summary>
    private static BaseItem ItemInHand() =>
        Hand.Current?.Held ?? throw new InvalidOperationException("nothing is in the hand");

    [Fact]
    public void Esc_puts_the_item_the_keys_hold_back_into_the_tray_and_otherwise_is_the_interfaces_back_key()
    {
        var (session, keys) = KeyboardPlayer.Started(1);
        // Counted before the lift, so an equal count at the end shows that the item is back in the
        // row.
        var row = KeyboardPlayer.Tray.Object.ChildCount;
        keys.Press(Key.Tab);
        keys.Press(Key.Enter);
        Assert.True(keys.Hand.IsHolding);
        session.Seconds(0.3f);

        keys.Press(Key.Escape);
        session.Seconds(0.6f);

        Assert.False(KeyboardPlayer.Tray.placingItem);
        Assert.Equal(row, KeyboardPlayer.Tray.Object.ChildCount);
        Assert.Contains(session.AudioOutput!.Played, sound => sound.Clip.Name == SoundKeys.PutBack);
        // Esc was spent on the held item, so the interface did not go back a screen.
        Assert.Equal("Game", session.TopScreen);
    }

    [Fact]
    public void Ctrl_z_and_backspace_take_placements_back_latest_first_as_the_put_back_gesture_does()
    {
        var (session, keys) = KeyboardPlayer.Started(5);
        var description = ShippedLevels.Level(5);
        var grid = new LevelGrid(description.PlayArea);
        var lifted = new List<string>();
        // Names are gathered in the order the items return, which is what proves that the latest
        // placement comes back first.
        TovraObserver.OnObjectPlacedToTray.Subscribe(item => lifted.Add(item.Name));
        var first = keys.Play(description.Solution[0], grid);
        var second = keys.Play(description.Solution[1], grid);
        // Counted with both items out of the tray, so the first undo must make it one more.
        var row = KeyboardPlayer.Tray.Object.ChildCount;

        keys.Press(Key.Z, KeyModifiers.Control);
        session.Seconds(0.6f);
        Assert.Equal([second.Name], lifted);
        Assert.Single(session.AudioOutput!.Played, sound => sound.Clip.Name == SoundKeys.PutBack);
        Assert.False(second.IsPlaced);
        Assert.True(second.IsInTray);
        Assert.Equal(row + 1, KeyboardPlayer.Tray.Object.ChildCount);
        Assert.True(first.IsPlaced);

        keys.Press(Key.Backspace);
        session.Seconds(0.6f);
        Assert.Equal([second.Name, first.Name], lifted);
        Assert.True(first.IsInTray);

        // Nothing left to take back; and nothing while an item is in the hand.
        keys.Press(Key.Backspace);
        keys.Press(Key.Tab);
        keys.Press(Key.Enter);
        keys.Press(Key.Z, KeyModifiers.Control);
        // Still two names: neither the undo on an empty history nor the one with an item in the
        // hand has returned anything.
        Assert.Equal(2, lifted.Count);
        Assert.True(KeyboardPlayer.Tray.placingItem);
        Assert.Empty(session.Errors);
    }

    [Fact]
    public void Keys_do_nothing_until_the_tray_has_filled()
    {
        // The start is stepped through by hand here, so that the keys can be pressed before the
        // tray is filled.
        var session = KeyboardPlayer.SessionAt(1);
        var keys = new KeyboardPlayer(session);
        session.RunUntilScreen("MainMenu", budgetSeconds: 2f);
        session.Seconds(0.5f);
        keys.Press(Key.Enter);
        // The presses belong in the gap between this flag turning true and IsFilled; waiting for
        // IsFilled first would miss the case under test.
        session.RunUntil(() => ObjectSelectionManager.Instance is { availableForInteracting: true }, "the end of the fill's routine", budgetSeconds: 10f);

        foreach (var key in new[] { Key.Tab, Key.Space, Key.Enter }) keys.Press(key);

        Assert.Null(keys.Hand.Selected);
        Assert.False(KeyboardPlayer.Tray.placingItem);
        session.RunUntil(() => KeyboardPlayer.Tray.IsFilled, "the end of the fill", budgetSeconds: 2f);
        // Leaves time for a late effect of the early presses to show up as an error.
        session.Seconds(1f);
        Assert.Empty(session.Errors);
    }

    [Fact]
    public void Undo_does_nothing_once_the_simulation_has_started()
    {
        var (session, keys) = KeyboardPlayer.Started(1);
        var description = ShippedLevels.Level(1);
        // The solution's last move is played first and SkipLast plays the others, so each move is
        // made once, even in a solution of a single move. With all of them placed the simulation
        // starts.
        var placed = keys.Play(description.Solution[^1], new LevelGrid(description.PlayArea));
        foreach (var move in description.Solution.SkipLast(1)) keys.Play(move, new LevelGrid(description.PlayArea));
        Assert.True(GameManager.SimulationStarted);

        // Asks the history directly instead of pressing a key, so the refusal has to come from the
        // history itself.
        Assert.False(PlacementHistory.Instance!.UndoLastPlacement());
        Assert.True(placed.IsPlaced);
    }

    [Fact]
    public void R_during_play_restarts_the_level_as_the_failure_screens_retry_does()
    {
        var (session, keys) = KeyboardPlayer.Started(3);
        var playing = session.Engine.Scenes.Active;
        var retries = 0;
        TovraObserver.OnGameRetry.Subscribe(() => retries++);

        keys.Press(Key.R);

        Assert.Equal(1, retries);
        session.RunUntil(() => session.Engine.Scenes.Active != playing, "the reload", budgetSeconds: 5f);
        Assert.Equal(3, session.Engine.Scenes.Active.BuildIndex);
        Assert.Equal(["MainMenu"], session.Screens());
        // The reload alone logs nothing: the one record is from the first start, and the second
        // arrives only when StartLevel is called below.
        Assert.Equal([new ProgressionRecord(ProgressionStatus.Start, "Level3 Started")], session.Analytics.Events);
        // Both stored level counters stay at 3, as a retry must not move the player on.
        Assert.Equal((3, 3), (session.Store.GetInt(TovraLevel.LevelNumberKey), session.Store.GetInt(TovraLevel.LevelNumberFakeKey)));

        keys.StartLevel();
        Assert.Equal(2, session.Analytics.Events.Count);
        Assert.Empty(session.Errors);
    }
}

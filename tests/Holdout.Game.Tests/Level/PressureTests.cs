/*
 * Checks the timed part of a level: the sweep that shakes targets, the choice, marking and throw
 * of a placed item, the countdown and the wall cracks. A test sets the durations, calls Begin so
 * that the built components have started, then StartPhase to set the timers going. An item takes
 * part once Touch has linked it to a target and Place has raised the placement event, in that
 * order. Game time moves by Step, RunFor and RunUntil, so expected times are counted from the
 * value StartPhase returns. Ranged durations get two equal ends, which makes those times exact.
 */
using Holdout.Engine;
using Holdout.Game.Level;
using Holdout.Game.Lifecycle;

namespace Holdout.Game.Tests.Level;

public class PressureTests : LevelTest
{
    public PressureTests()
    {
        CreateAudio(Engine);
        Level.Managers();
    }

    /// <summary>
    /// Raises the event that ends the tray animation and returns the game time at that moment, the
    /// zero point for the times measured after it. Call it after Begin.
    /// </summary>
    private float StartPhase()
    {
        TovraObserver.OnTrayAnimFinished.Raise();
        return Engine.Time.Time;
    }

    /// <summary>
    /// With shakeDuration at 1 s the sweep begins at 1 s and moves on every 0.5 s: First at 1,
    /// Empty at 1.5, Last at 2. Empty has no item booked, so its window model is what shows that
    /// its turn came.
    /// </summary>
    [Fact]
    public void A_sweep_shakes_target_by_target_with_half_a_second_between_and_animates_empty_targets_too()
    {
        var first = Level.Door("First", new Vector3(0f, 0f, 10f));
        var empty = Level.Door("Empty", new Vector3(10f, 0f, 10f), model: Level.WindowModel());
        var last = Level.Door("Last", new Vector3(20f, 0f, 10f));
        var a = Level.Item("A", Vector3.Zero);
        var c = Level.Item("C", new Vector3(20f, 0f, 0f));
        Manager.shakeDuration = new Vector2(1f, 1f);
        Begin();
        Touch(a, first);
        Touch(c, last);
        Place(a);
        Place(c);

        var start = StartPhase();
        // Each wait goes on from the frame where the one before it stopped, so the three also
        // check the order. Were C already shaking during Empty's turn, the last wait would return
        // at once with 1.5 instead of 2.
        var shakenA = RunUntil(() => Engine.Tweens.IsTweening(a.Object)) - start;
        var animatedEmpty = RunUntil(() => Engine.Tweens.IsTweening(empty._model!.Object)) - start;
        var shakenC = RunUntil(() => Engine.Tweens.IsTweening(c.Object)) - start;

        Assert.Equal(1f, shakenA, 3);
        Assert.Equal(1.5f, animatedEmpty, 3);
        Assert.Equal(2f, shakenC, 3);
        Assert.Equal(2, empty._model!._particleList.Count(p => p.ActiveSelf));
    }

    /// <summary>
    /// Height above the floor decides first, then gridHeight, then placement order. In the first
    /// row items 1 to 3 tie at height 3, items 2 and 3 are the taller ones, and 2 was placed
    /// earlier. In the last row the item at height 4 wins although the others are 3 units tall.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, 3f, 3f, 3f }, new[] { 1, 1, 2, 2 }, 2)]
    [InlineData(new[] { 2f, 2f, 2f }, new[] { 1, 1, 1 }, 0)]
    [InlineData(new[] { 0f, 0f, 4f }, new[] { 3, 3, 1 }, 2)]
    public void The_chooser_takes_the_highest_then_the_tallest_then_the_earliest_item(float[] heights, int[] gridHeights, int expected)
    {
        var door = Level.Door("Door", new Vector3(0f, 0f, 10f));
        var items = heights.Select((y, i) => Level.Item($"Item{i}", new Vector3(2f * i, y, 0f), gridHeight: gridHeights[i])).ToList();
        Manager.violentShakeDuration = 2f;
        Begin();
        foreach (var item in items)
        {
            Touch(item, door);
            Place(item);
        }

        var start = StartPhase();
        var chosenAt = RunUntil(() => Chosen(door).Count > 0) - start;

        // The choice falls when violentShakeDuration has passed. By the same frame the item has
        // moved from the booked list to the chosen one and its shake is running.
        Assert.Equal(2f, chosenAt, 3);
        Assert.Equal([items[expected].Object], Chosen(door));
        Assert.DoesNotContain(items[expected].Object, Booked(door));
        Assert.True(Engine.Tweens.IsTweening(items[expected].Object));
    }

    /// <summary>
    /// The offset from the item's own position is cells - 1 units, along +x unturned, then -z, -x
    /// and +z for each further quarter turn. Three cells turned once give z = 2 - 2 = 0 with x
    /// still 4. A single cell has no offset, so turning it changes nothing.
    /// </summary>
    [Theory]
    // An item at (4, 1, 2), 2 units high: the marker stands over the middle of its row of cells as turned.
    [InlineData(1, 0, 4f, 2f)]
    [InlineData(1, 3, 4f, 2f)]
    [InlineData(2, 0, 5f, 2f)]
    [InlineData(2, 1, 4f, 1f)]
    [InlineData(2, 2, 3f, 2f)]
    [InlineData(2, 3, 4f, 3f)]
    [InlineData(3, 0, 6f, 2f)]
    [InlineData(3, 1, 4f, 0f)]
    [InlineData(3, 2, 2f, 2f)]
    [InlineData(3, 3, 4f, 4f)]
    public void A_chosen_item_gets_an_active_marker_over_its_middle_and_the_periodic_shake_stops(int cells, int rotateCount, float x, float z)
    {
        var door = Level.Door("Door", new Vector3(0f, 0f, 10f), model: Level.WindowModel());
        var item = Level.Item("Bench", new Vector3(4f, 1f, 2f), gridWidth: 2 * cells, gridHeight: 2);
        // The count and the slicer's rotation describe the same turn and are set together here,
        // one count being 90 degrees of yaw.
        item.RotateCount = rotateCount;
        item.Slicer.LocalRotation = Quaternion.CreateFromYawPitchRoll(rotateCount * MathF.PI / 2f, 0f, 0f);
        Manager.violentShakeDuration = 1f;
        Manager.shakeDuration = new Vector2(0.4f, 0.4f);
        Begin();
        Touch(item, door);
        Place(item);

        StartPhase();
        // The 0.4 s sweep reaches the door before the choice at 1 s. Seeing it move first gives
        // the stillness checked at the end its meaning: a sweep that never ran would pass that
        // check too.
        RunUntil(() => Engine.Tweens.IsTweening(door._model!.Object));
        RunUntil(() => ShownMarkers().Count > 0);

        var marker = Assert.Single(ShownMarkers());
        Assert.Equal(x, marker.Position.X, 3);
        // The item's y of 1 plus its height of 2.
        Assert.Equal(3f, marker.Position.Y, 3);
        Assert.Equal(z, marker.Position.Z, 3);
        // The sweep that animates the door has stopped: once its last animation ends, the door stays still.
        RunUntil(() => !Engine.Tweens.IsTweening(door._model!.Object), limit: 3f);
        // Two seconds cover several 0.4 s periods, so a sweep still running would be seen.
        Assert.False(TweensWithin(door._model!.Object, seconds: 2f));
    }

    /// <summary>
    /// Three seconds hold several 0.5 s choosing periods, yet only High is chosen and Low stays
    /// booked. throwObjectDuration keeps its default, which must outlast this run, since a throw
    /// would empty the chosen list.
    /// </summary>
    [Fact]
    public void A_target_whose_chosen_item_still_waits_is_not_chosen_again()
    {
        var door = Level.Door("Door", new Vector3(0f, 0f, 10f));
        var low = Level.Item("Low", new Vector3(0f, 0f, 0f));
        var high = Level.Item("High", new Vector3(0f, 2f, 0f));
        Manager.violentShakeDuration = 0.5f;
        Begin();
        Touch(low, door);
        Touch(high, door);
        Place(low);
        Place(high);

        StartPhase();
        RunFor(3f);

        Assert.Equal([high.Object], Chosen(door));
        Assert.Equal([low.Object], Booked(door));
        Assert.Single(ShownMarkers());
    }

    /// <summary>
    /// The item is chosen at 1 s and thrown 0.5 s later, hence 1.5. The body leaving its kinematic
    /// state marks the moment of the throw.
    /// </summary>
    [Fact]
    public void A_throw_hands_the_item_to_physics_away_from_its_target_and_resumes_the_periodic_shake()
    {
        var door = Level.Door("Door", new Vector3(0f, 0f, 10f), model: Level.WindowModel());
        var item = Level.Item("Chair", new Vector3(0f, 1f, 0f));
        Manager.violentShakeDuration = 1f;
        Manager.throwObjectDuration = new Vector2(0.5f, 0.5f);
        Manager.shakeDuration = new Vector2(0.4f, 0.4f);
        Begin();
        Touch(item, door);
        Place(item);

        var body = item.Object.GetComponent<RigidBody>()!;
        var start = StartPhase();
        var thrownAt = RunUntil(() => !body.IsKinematic) - start;

        Assert.Equal(1.5f, thrownAt, 3);
        var whoosh = Assert.Single(Played(SoundTypes.Throw));
        Assert.Equal(LevelManager.ThrowPitch, whoosh.Pitch);
        Assert.Equal(start + thrownAt, whoosh.Time, 3);
        Assert.Empty(Chosen(door));
        Assert.Empty(ShownMarkers());
        Assert.True(body.UseGravity);
        // The velocity is read after one more frame, once physics has acted on the released body.
        Step();
        Assert.True(body.Velocity.Z < 0f, "thrown away from the door, which faces +z");
        Assert.Empty(Booked(door));
        // Chosen returns an empty list for a missing key as well, so the key itself has to be
        // looked up.
        Assert.True(Manager._violentShakes.ContainsKey(door), "the emptied list stays");
        // The periodic sweep is back: it animates the emptied door again.
        RunUntil(() => Engine.Tweens.IsTweening(door._model!.Object), limit: 2f);
        var burst = Engine.FindByName(Level.Burst.Name + " (Clone)")!;
        Assert.Equal(new Vector3(5.2f), burst.LocalScale);
    }

    /// <summary>
    /// Only the door's yaw changes, not its place, so the direction must come from the way the door
    /// faces. At 180 degrees the item flies towards +z, although the door stands on that side of
    /// it.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(180f)]
    [InlineData(270f)]
    public void A_thrown_item_flies_straight_away_from_its_wall_at_the_throw_speed_whatever_way_the_wall_faces(float yaw)
    {
        var door = Level.Door("Door", new Vector3(0f, 0f, 10f));
        door.Object.EulerAnglesDegrees = new Vector3(0f, yaw, 0f);
        var item = Level.Item("Chair", new Vector3(0f, 1f, 0f));
        Manager.violentShakeDuration = 1f;
        Manager.throwObjectDuration = new Vector2(0.5f, 0.5f);
        Begin();
        Touch(item, door);
        Place(item);

        var body = item.Object.GetComponent<RigidBody>()!;
        StartPhase();
        // The violent shake drives the kinematic body hard; none of that speed may ride along with the throw.
        RunUntil(() => !body.IsKinematic);
        Step();

        var away = -door.Object.Forward;
        // Splits the velocity into the part along the expected direction, which should equal
        // impulse divided by mass, and the rest. The rest is checked in x and z only, because
        // gravity is already adding vertical speed.
        var along = Vector3.Dot(body.Velocity, away);
        var sideways = body.Velocity - along * away;
        Assert.Equal(LevelManager.ThrowImpulse / body.Mass, along, 1);
        Assert.True(MathF.Abs(sideways.X) < 0.05f && MathF.Abs(sideways.Z) < 0.05f, $"sideways speed {sideways}");
        Assert.True(body.AngularVelocity.Length() < 0.05f, $"spin {body.AngularVelocity}");
    }

    [Fact]
    public void A_placement_that_reaches_every_target_starts_the_simulation_at_once_and_wins()
    {
        var door = Level.Door("Door", new Vector3(0f, 0f, 10f));
        var item = Level.Item("Chair", Vector3.Zero);
        // With 30 s on the timer and 1 s played, the start can only come from the placement.
        Manager.levelTime = 30f;
        Begin();
        StartPhase();
        RunFor(1f);

        door.collidedCount = 1;
        Touch(item, door);
        Place(item);

        // Checked before any Step: the flag is set while the placement event is still being
        // raised. The game camera is checked one frame later.
        Assert.True(GameManager.SimulationStarted);
        Step();
        Assert.False(Level.GameCam.ActiveSelf);
    }

    /// <summary>
    /// Both targets count as reached when the single item is placed. Running on for 3 s, well past
    /// the completion at 1.6 s, gives a second start, completion or highlight sound time to show
    /// up.
    /// </summary>
    [Fact]
    public void A_placement_that_leaves_several_targets_reached_starts_the_simulation_once()
    {
        var left = Level.Door("Left", new Vector3(0f, 0f, 10f));
        var right = Level.Door("Right", new Vector3(10f, 0f, 10f));
        var item = Level.Item("Chair", Vector3.Zero);
        Begin();
        var started = 0;
        var completed = new List<float>();
        TovraObserver.OnSimulationStarted.Subscribe(() => started++);
        TovraObserver.OnGameComplete.Subscribe(() => completed.Add(Engine.Time.Time));
        StartPhase();
        left.collidedCount = 1;
        right.collidedCount = 1;
        Touch(item, right);

        var placedAt = Engine.Time.Time;
        Place(item);
        RunFor(3f);

        Assert.Equal(1, started);
        Assert.Equal(1.6f, Assert.Single(completed) - placedAt, 3);
        Assert.Single(Played(SoundTypes.Highlight));
    }

    /// <summary>
    /// Both outcome events are watched in both cases, so each row also proves that the other event
    /// stayed away. The extra 2 s after the start leave time for the outcome to be raised.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void When_the_timer_runs_out_the_targets_decide_between_win_and_loss(bool reached)
    {
        var door = Level.Door("Door", new Vector3(0f, 0f, 10f));
        Manager.levelTime = 2f;
        Begin();
        var completed = false;
        var prepared = false;
        TovraObserver.OnGameComplete.Subscribe(() => completed = true);
        TovraObserver.OnScenePrepareForLose.Subscribe(() => prepared = true);
        door.collidedCount = reached ? 1 : 0;

        var start = StartPhase();
        var startedAt = RunUntil(() => GameManager.SimulationStarted) - start;
        RunFor(2f);

        Assert.Equal(2f, startedAt, 3);
        Assert.Equal(reached, completed);
        Assert.Equal(!reached, prepared);
    }

    /// <summary>
    /// Cracks open at 1 s and 2 s; the timer ends at 2.5 s and starts the simulation, so the one
    /// due at 3 s never comes. Masks begin at zero scale, so full scale marks an opened crack, and
    /// an opened crack leaves the manager's array.
    /// </summary>
    [Fact]
    public void Walls_crack_one_by_one_and_none_after_the_simulation_started()
    {
        Level.Door("Door", new Vector3(0f, 0f, 10f));
        var cracks = Enumerable.Range(0, 3).Select(i =>
        {
            var mask = Engine.CreateObject($"Mask{i}");
            mask.LocalScale = Vector3.Zero;
            return Engine.CreateObject($"Crack{i}").AddComponent<WallCrack>(c => { c.maskObj = mask; c.scale = 1f; });
        }).ToList();
        Manager.wallCracks = [.. cracks];
        Manager.wallCrackDuration = new Vector2(1f, 1f);
        Manager.levelTime = 2.5f;
        Begin();

        StartPhase();
        RunFor(5f);

        Assert.Equal(2, cracks.Count(c => c.maskObj.LocalScale == Vector3.One));
        Assert.Single(Manager.wallCracks);
    }

    /// <summary>The alert markers on screen now.</summary>
    private List<SceneObject> ShownMarkers() =>
        ObjectPooler.Instance.GetPool(Level.Marker.Name)?.GetPooledObjects().Where(marker => marker.ActiveSelf).ToList() ?? [];

    /// <summary>Whether <paramref name="target"/> is tweened in any frame of the next <paramref name="seconds"/>.</summary>
    private bool TweensWithin(SceneObject target, float seconds)
    {
        // Looks before it steps, so the current frame counts too, and game time runs on only until
        // the first tween is found.
        var end = Engine.Time.Time + seconds;
        while (Engine.Time.Time < end)
        {
            if (Engine.Tweens.IsTweening(target)) return true;
            Step();
        }
        return false;
    }
}

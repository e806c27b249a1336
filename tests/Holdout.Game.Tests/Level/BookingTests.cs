/*
 * Checks which door a placed item is booked against and how the level manager's tables change when
 * an item is dropped, lifted or calmed. Tests create items, call Begin, record contacts with
 * Touch, and then Place or Lift the items. For the later stages, ChooseAll or ChooseUntil runs the
 * placement phase until a booked item has been chosen for a throw, which moves it from the booked
 * table to the chosen one and adds an alert. An item placed on top can calm it again, while
 * lifting it removes it altogether.
 */
using Holdout.Engine;
using Holdout.Game.Level;
using Holdout.Game.Lifecycle;

namespace Holdout.Game.Tests.Level;

public class BookingTests : LevelTest
{
    private readonly Door _left;
    private readonly Door _right;

    public BookingTests()
    {
        // The level manager starts with the next frame, so the doors made right after it are in
        // the scene by then. They stand at z = 10 and the tests' items at z = 0, too far apart to
        // overlap, so contacts come from Touch alone.
        Level.Managers();
        _left = Level.Door("Left", new Vector3(0f, 0f, 10f));
        _right = Level.Door("Right", new Vector3(10f, 0f, 10f));
    }

    [Fact]
    public void An_item_whose_shapes_touch_no_zone_is_booked_nowhere()
    {
        var item = Level.Item("Chair", Vector3.Zero);
        Begin();
        Place(item);
        Assert.Empty(Booked(_left));
        Assert.Empty(Booked(_right));
    }

    [Fact]
    public void An_item_on_two_zones_is_booked_against_the_last_touching_shape()
    {
        var item = Level.Item("Bench", Vector3.Zero, shapes: 3);
        Begin();
        Touch(item, _right, shape: 0);
        // Shape 1 comes after shape 0, so its door wins; shape 2 touches nothing and does not undo
        // that.
        Touch(item, _left, shape: 1);
        Place(item);
        Assert.Equal([item.Object], Booked(_left));
        Assert.Empty(Booked(_right));
    }

    [Fact]
    public void A_shape_that_has_not_recorded_its_target_yet_counts_as_touching_none()
    {
        var item = Level.Item("Bench", Vector3.Zero, shapes: 2);
        Begin();
        Touch(item, _left, shape: 0);
        // This later shape reports a contact without a target. If it counted, it would win as the
        // last one and the item would lose its booking.
        Touch(item, null, shape: 1);
        Place(item);
        Assert.Equal([item.Object], Booked(_left));
    }

    [Fact]
    public void Dropping_a_booked_item_again_does_not_book_it_twice()
    {
        var item = Level.Item("Chair", Vector3.Zero);
        Begin();
        Touch(item, _left);
        Place(item);
        Place(item);
        Assert.Equal([item.Object], Booked(_left));
    }

    [Fact]
    public void Lifting_an_item_takes_it_out_of_every_table()
    {
        var item = Level.Item("Chair", Vector3.Zero);
        Begin();
        Touch(item, _left);
        Place(item);
        Lift(item);
        Assert.Empty(Booked(_left));
    }

    [Theory]
    [InlineData(1.0f, false)]
    [InlineData(0.5f, false)]
    [InlineData(1.001f, true)]
    public void Only_an_item_placed_strictly_higher_calms_the_chosen_item_under_it(float placedHeight, bool calms)
    {
        var chosen = Level.Item("Desk", new Vector3(0f, 1f, 0f));
        var placed = Level.Item("Box", new Vector3(0f, placedHeight, 0f));
        Begin();
        Touch(chosen, _left);
        Touch(placed, _left);
        // Only the desk is placed before the choosing, so the box cannot be chosen in its place.
        Place(chosen);
        ChooseAll(_left);

        // Lists the desk as lying under the box. That alone is not enough: the box must also be
        // higher than the desk's 1, so 1.0 leaves it chosen and 1.001 calms it.
        placed.baseColliderHits.Add(chosen.Object);
        Place(placed);

        Assert.Equal(!calms, Chosen(_left).Contains(chosen.Object));
        Assert.Equal(calms, Booked(_left).Contains(chosen.Object));
        Assert.Equal(calms ? 0 : 1, Manager._alerts.Count);
        Assert.Equal(!calms, Manager._throwableObjects.ContainsKey(_left));
    }

    [Fact]
    public void A_calmed_item_rebooks_by_its_first_touching_shape_and_resumes_the_periodic_shake()
    {
        var chosen = Level.Item("Desk", new Vector3(0f, 1f, 0f), shapes: 2);
        var placed = Level.Item("Box", new Vector3(0f, 3f, 0f));
        Begin();
        Touch(chosen, _left, shape: 1);
        Place(chosen);
        ChooseAll(_left);
        Assert.Null(Manager._nextShakeAt);

        // Now shape 0 touches the right door and shape 1 still the left. Normal booking takes the
        // last and would say left; calming takes the first and says right.
        Touch(chosen, _right, shape: 0);
        placed.baseColliderHits.Add(chosen.Object);
        Place(placed);

        Assert.Equal([chosen.Object], Booked(_right));
        // Calming the last chosen item removes the door's entry and sets the next periodic shake
        // again; lifting it does neither.
        Assert.False(Manager._violentShakes.ContainsKey(_left));
        Assert.NotNull(Manager._nextShakeAt);
        Assert.False(Engine.Tweens.IsTweening(chosen.Object));
    }

    [Fact]
    public void A_calmed_item_that_touches_no_zone_leaves_every_table()
    {
        var chosen = Level.Item("Desk", new Vector3(0f, 1f, 0f));
        var placed = Level.Item("Box", new Vector3(0f, 3f, 0f));
        Begin();
        Touch(chosen, _left);
        Place(chosen);
        ChooseAll(_left);
        // Clears the contact after the choice, so calming finds no shape to rebook by and the item
        // ends up in neither table.
        chosen._shapes[0].collidedWithTarget = false;

        placed.baseColliderHits.Add(chosen.Object);
        Place(placed);

        Assert.DoesNotContain(chosen.Object, Booked(_left));
        Assert.Empty(Chosen(_left));
    }

    [Fact]
    public void Lifting_a_chosen_item_removes_its_marker_and_throw_and_leaves_the_periodic_shake_stopped()
    {
        var chosen = Level.Item("Desk", new Vector3(0f, 1f, 0f));
        Begin();
        Touch(chosen, _left);
        Place(chosen);
        ChooseAll(_left);
        // Fetched before the lift, because the lift empties the alert list and the marker could
        // not be found afterwards.
        var marker = Manager._alerts.Single().AlertObj;

        Lift(chosen);

        Assert.False(marker.ActiveSelf);
        Assert.Empty(Manager._alerts);
        Assert.False(Manager._throwableObjects.ContainsKey(_left));
        Assert.True(Manager._violentShakes.ContainsKey(_left), "the emptied list stays in the table");
        Assert.Null(Manager._nextShakeAt);
        Assert.False(Engine.Tweens.IsTweening(chosen.Object));
    }

    [Fact]
    public void Lifting_an_item_chosen_on_a_later_target_cancels_only_that_target_s_throw()
    {
        var first = Level.Item("Desk", new Vector3(0f, 1f, 0f));
        var second = Level.Item("Shelf", new Vector3(10f, 1f, 0f));
        Begin();
        Touch(first, _left);
        Touch(second, _right);
        Place(first);
        Place(second);
        // Waits for throws on both doors, so that the lift has another door's throw and alert it
        // could wrongly remove.
        ChooseUntil(() => Manager._throwableObjects.Count == 2);

        Lift(second);

        Assert.True(Manager._throwableObjects.ContainsKey(_left));
        Assert.False(Manager._throwableObjects.ContainsKey(_right));
        Assert.Equal([first.Object], Manager._alerts.Select(a => a.Item));
    }

    [Fact]
    public void A_level_is_won_only_when_every_target_is_reached()
    {
        Begin();
        Assert.False(Manager.IsLevelSuccess());
        _left.collidedCount = 1;
        Assert.False(Manager.IsLevelSuccess());
        _right.collidedCount = 1;
        Assert.True(Manager.IsLevelSuccess());
    }

    /// <summary>Starts the placement phase with a quick chooser and runs until <paramref name="chosen"/> holds.</summary>
    private void ChooseUntil(Func<bool> chosen)
    {
        // The short interval is set before the event starts the phase and put back to Never once
        // the condition holds, so that waits begun later in the test are long again.
        Manager.violentShakeDuration = 0.1f;
        TovraObserver.OnTrayAnimFinished.Raise();
        RunUntil(chosen);
        Manager.violentShakeDuration = LevelSceneBuilder.Never;
    }

    /// <summary>
    /// An entry in the throw table is taken as the sign that the choice for this target is
    /// finished.
    /// </summary>
    private void ChooseAll(BaseTarget target) => ChooseUntil(() => Manager._throwableObjects.ContainsKey(target));
}

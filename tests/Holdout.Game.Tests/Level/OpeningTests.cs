/*
 * Checks how openings turn physical overlap into a door's collidedCount, how their markers fade,
 * and that a window model sets off its effects. Here items are really moved into and out of the
 * openings, and a few frames are stepped so that physics can notice; y = 20 serves as the place
 * out of reach. TovraObserver events raised by hand stand for the filled tray and the start of the
 * simulation.
 */
using Holdout.Engine;
using Holdout.Game.Level;
using Holdout.Game.Lifecycle;

namespace Holdout.Game.Tests.Level;

public class OpeningTests : LevelTest
{
    [Fact]
    public void Two_shapes_in_one_opening_count_once_and_the_other_takes_over_at_the_next_physics_step()
    {
        Level.Managers();
        // The openings are 1.8 wide and their centres 2 apart, so a 0.5 wide shape at the door's
        // position touches only the first. Both items therefore compete for one opening, and the
        // second stays empty, which keeps the door from being reached.
        var door = Level.Door("Door", new Vector3(0f, 0f, 10f), openings: 2);
        var first = Level.Item("First", new Vector3(0f, 0f, 10f));
        var second = Level.Item("Second", new Vector3(0f, 20f, 10f));
        Begin();
        Step(3);
        second.Object.Position = new Vector3(0f, 0f, 10f);
        Step(3);
        Assert.Equal(1, door.collidedCount);
        Assert.False(door.IsTargetReached());

        first.Object.Position = new Vector3(0f, 20f, 10f);
        var counts = new List<int>();
        // The count is read after every frame, because the uncovered moment is too short to be
        // seen by looking only at the end.
        for (var i = 0; i < 4; i++)
        {
            Step();
            counts.Add(door.collidedCount);
        }

        // Uncovered for one physics step, then the shape still inside takes over.
        Assert.Contains(0, counts);
        Assert.Equal(1, counts[^1]);
    }

    [Fact]
    public void The_marker_shows_when_the_tray_is_full_hides_while_covered_and_shows_again_when_uncovered()
    {
        Level.Managers();
        var door = Level.Door("Door", new Vector3(0f, 0f, 10f));
        // Starts fully transparent, so the alpha measured later must come from the opening, which
        // fades this same material.
        var marker = new Material("Marker", new Color(1f, 1f, 1f, 0f), isTransparent: true);
        door._openings[0].Object.AddComponent<MeshRenderer>(r => r.Material = marker);
        var item = Level.Item("Chair", new Vector3(0f, 20f, 10f));
        Begin();

        TovraObserver.OnTrayAnimFinished.Raise();
        RunFor(0.4f);
        Assert.Equal(BaseOpening.MarkerAlpha, marker.Color.A, 3);

        item.Object.Position = new Vector3(0f, 0f, 10f);
        RunFor(0.4f);
        Assert.Equal(0f, marker.Color.A, 3);

        item.Object.Position = new Vector3(0f, 20f, 10f);
        RunFor(0.4f);
        Assert.Equal(BaseOpening.MarkerAlpha, marker.Color.A, 3);
    }

    [Fact]
    public void After_the_simulation_started_an_item_leaving_an_opening_no_longer_lowers_the_count()
    {
        Level.Managers();
        var door = Level.Door("Door", new Vector3(0f, 0f, 10f));
        var item = Level.Item("Chair", new Vector3(0f, 0f, 10f));
        Begin();
        Step(3);
        Assert.True(door.IsTargetReached());

        // Raised directly instead of through StartSimulation, which shows that the openings react
        // to the event itself.
        TovraObserver.OnSimulationStarted.Raise();
        item.Object.Position = new Vector3(0f, 20f, 10f);
        Step(3);

        Assert.Equal(1, door.collidedCount);
        Assert.False(door._openings[0].Object.ActiveSelf);
    }

    [Fact]
    public void A_window_model_with_two_effects_sets_off_both_every_time()
    {
        Level.Managers();
        var model = Engine.CreateObject("Model").AddComponent<WindowParticle>();
        for (var i = 0; i < 2; i++)
        {
            var effect = Engine.CreateObject($"Effect{i}", model.Object);
            effect.SetActive(false);
            model._particleList.Add(effect);
        }
        Begin();
        model.TriggerParticles();
        Assert.All(model._particleList, effect => Assert.True(effect.ActiveSelf));
    }
}

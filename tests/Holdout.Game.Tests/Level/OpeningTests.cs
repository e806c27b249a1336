using Holdout.Engine;
using Holdout.Game.Level;

namespace Holdout.Game.Tests.Level;

public class OpeningTests : LevelTest
{
    [Fact]
    public void Two_shapes_in_one_opening_count_once_and_the_other_takes_over_at_the_next_physics_step()
    {
        Level.Managers();
        var door = Level.Door("Door", new Vector3(0f, 0f, 10f), openings: 2);
        var first = Level.Item("First", new Vector3(0f, 0f, 10f));
        var second = Level.Item("Second", new Vector3(0f, 0f, 10f));
        Begin();
        Step(3);
        Assert.Equal(1, door.collidedCount);
        Assert.False(door.IsTargetReached());

        first.Object.Position = new Vector3(0f, 20f, 10f);
        Step(3);

        Assert.Equal(1, door.collidedCount);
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

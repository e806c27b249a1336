/*
 * Plays the last shipped level and the two numbers after it in one session, to show which scenes
 * come up once the numbers pass the shipped levels.
 */
using Holdout.Content.Autoplay;
using Holdout.Game.Lifecycle;
using Holdout.Playthrough.Tests.Support;

namespace Holdout.Playthrough.Tests.Levels;

public sealed class ReplayCycleTests
{
    [Fact]
    public void After_the_last_level_the_levels_play_again_from_the_first_scene_while_the_numbers_count_on()
    {
        using var run = new AutoplayedLevel(Playbook.Solution, ShippedLevels.Count);
        Assert.Equal(ShippedLevels.Count, run.Session.Engine.Scenes.Active.BuildIndex);
        run.RunUntilReported(GameManager.ProgressionLabel(GameManager.CompletedLabel, ShippedLevels.Count));

        // With 30 shipped levels, number 31 plays in scene 1 and number 32 in scene 2.
        foreach (var (number, scene) in new[] { (ShippedLevels.Count + 1, 1), (ShippedLevels.Count + 2, 2) })
        {
            // Waiting for the started label first makes sure the scene read next belongs to this
            // number.
            run.RunUntilReported(GameManager.ProgressionLabel(GameManager.StartedLabel, number));
            Assert.Equal(scene, run.Session.Engine.Scenes.Active.BuildIndex);
            run.RunUntilReported(GameManager.ProgressionLabel(GameManager.CompletedLabel, number));
        }
        Assert.Empty(run.Session.Errors);
    }
}

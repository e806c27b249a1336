/*
 * Compares the scenes the game builds with the level descriptions behind them. MainMenuOf opens a
 * session on a chosen level and stops at the main menu; the tests then either inspect the engine's
 * objects there or press the start button and step on. Descriptions come from ShippedLevels, so
 * expected counts, names and orders are read from the data and not repeated here.
 */
using Holdout.Content.LevelDescriptions;
using Holdout.Content.Levels;
using Holdout.Engine;
using Holdout.Game.Behaviours;
using Holdout.Game.Level;
using Holdout.Game.Placement;
using Holdout.Playthrough.Tests.Support;

namespace Holdout.Playthrough.Tests.Levels;

public sealed class LevelSceneTests
{
    /// <summary>
    /// The level number has to be in the store before the session is created on it, as it decides
    /// which scene comes up. The caller owns the returned session and disposes it.
    /// </summary>
    private static GameSession MainMenuOf(int number)
    {
        var store = new MemoryPersistentStore();
        store.SetInt(Game.Lifecycle.TovraLevel.LevelNumberKey, number);
        var session = new GameSession(store);
        session.RunUntilScreen("MainMenu", budgetSeconds: 2f);
        return session;
    }

    [Theory]
    [MemberData(nameof(ShippedLevels.Numbers), MemberType = typeof(ShippedLevels))]
    public void Each_description_builds_its_scene_with_what_the_level_code_expects(int number)
    {
        var level = ShippedLevels.Level(number);
        using var session = MainMenuOf(number);
        // The scene's components start with the frame after its load.
        session.Step();
        var engine = session.Engine;

        Assert.Equal(number, engine.Scenes.Active.BuildIndex);
        var targets = engine.FindAllWithTag(Const.TAG_TARGET).Select(t => t.GetComponent<BaseTarget>()!).ToList();
        // Compares in sequence, so targets must be found in the order of the description; the next
        // check relies on that to pair each target with its number of openings.
        Assert.Equal(level.Targets.Select(t => t.Id), targets.Select(t => t.Name));
        Assert.Equal(level.Targets.Select(t => t.Openings.Count), targets.Select(t => t.requirementCount));
        Assert.All(targets, t => Assert.Equal(0, t.collidedCount));
        // Both sides are sorted because the order of waiting items does not matter here, only that
        // the same ids are present.
        Assert.Equal(level.Items.Select(i => i.Id).Order(), ItemWhereabouts.PickUpItems(engine).Select(i => i.Name).Order());
        Assert.Equal(level.Zombies.Count, engine.FindByName(LevelScene.ZombiesName)!.ChildCount);
        Assert.Equal(level.Students.Count, engine.FindComponents<Game.Level.Student>().Count);
        Assert.Equal(level.Persons.Count, engine.FindComponents<BasePerson>().Count);
        Assert.Equal(level.WallCracks.Count, engine.FindComponents<Game.Level.WallCrack>().Count);
        Assert.NotNull(engine.FindByName(LevelManager.StartCaptionName));
        Assert.Empty(session.Errors);
    }

    [Theory]
    [MemberData(nameof(ShippedLevels.Numbers), MemberType = typeof(ShippedLevels))]
    public void The_grown_ups_stay_inside_the_room_through_their_fright(int number)
    {
        var level = ShippedLevels.Level(number);
        using var session = MainMenuOf(number);
        session.Press("Button_StartGame");

        // The list is fixed once so that index i still pairs each person with their starting x in
        // the last check.
        var persons = session.Engine.FindComponents<BasePerson>().Select(p => p.Object).ToList();
        var starts = persons.Select(p => p.Position.X).ToList();
        // From Play until the tray has filled: the turn, the step and the dissolve all lie in between.
        for (var frame = 0; frame < 60 * 8; frame++)
        {
            // The check follows each of the 480 steps, so a person who leaves the room and comes
            // back is caught too.
            session.Step();
            foreach (var person in persons)
            {
                Assert.True(PersonStep.Inside(level.PlayArea, person.Position.X), $"level {number}: {person.Name} at x = {person.Position.X} is outside the room");
            }
        }
        // Without this, persons who never moved would pass the loop above. Each must end more than
        // 2 units from their start, to either side; a level without persons passes with 0 on both
        // sides.
        Assert.Equal(persons.Count, persons.Where((p, i) => MathF.Abs(p.Position.X - starts[i]) > 2f).Count());
    }

    [Fact]
    public void Items_find_the_order_of_the_description_in_the_tray_once_it_has_filled()
    {
        var level = ShippedLevels.Level(10);
        using var session = MainMenuOf(level.Number);
        session.Press("Button_StartGame");
        // The pattern is also false while Instance is null, so waiting can begin before the
        // manager exists.
        session.RunUntil(() => ObjectSelectionManager.Instance is { availableForInteracting: true }, "the tray fill", budgetSeconds: 10f);

        Assert.Equal(level.Items.Select(i => i.Id), ObjectSelectionManager.Instance!.Object.Children.Select(c => c.Name));
    }
}

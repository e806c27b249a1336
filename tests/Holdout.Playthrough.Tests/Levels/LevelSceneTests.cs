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
    [Theory]
    [MemberData(nameof(ShippedLevels.Numbers), MemberType = typeof(ShippedLevels))]
    public void Each_description_builds_its_scene_with_what_the_level_code_expects(int number)
    {
        var level = ShippedLevels.Level(number);
        var store = new MemoryPersistentStore();
        store.SetInt(Game.Lifecycle.TovraLevel.LevelNumberKey, number);
        using var session = new GameSession(store);
        session.RunUntilScreen("MainMenu", budgetSeconds: 2f);
        // The scene's components start with the frame after its load.
        session.Step();
        var engine = session.Engine;

        Assert.Equal(number, engine.Scenes.Active.BuildIndex);
        var targets = engine.FindAllWithTag(Const.TAG_TARGET).Select(t => t.GetComponent<BaseTarget>()!).ToList();
        Assert.Equal(level.Targets.Select(t => t.Id), targets.Select(t => t.Name));
        Assert.Equal(level.Targets.Select(t => t.Openings.Count), targets.Select(t => t.requirementCount));
        Assert.All(targets, t => Assert.Equal(0, t.collidedCount));
        Assert.Equal(level.Items.Select(i => i.Id).Order(), ItemWhereabouts.PickUpItems(engine).Select(i => i.Name).Order());
        Assert.Equal(level.Zombies.Count, engine.FindByName(LevelScene.ZombiesName)!.ChildCount);
        Assert.Equal(level.Students.Count, engine.FindComponents<Game.Level.Student>().Count);
        Assert.Equal(level.Persons.Count, engine.FindComponents<BasePerson>().Count);
        Assert.Equal(level.WallCracks.Count, engine.FindComponents<Game.Level.WallCrack>().Count);
        Assert.NotNull(engine.FindByName(LevelManager.StartCaptionName));
        Assert.Empty(session.Errors);
    }

    [Fact]
    public void Items_find_the_order_of_the_description_in_the_tray_once_it_has_filled()
    {
        var level = ShippedLevels.Level(10);
        var store = new MemoryPersistentStore();
        store.SetInt(Game.Lifecycle.TovraLevel.LevelNumberKey, level.Number);
        using var session = new GameSession(store);
        session.RunUntilScreen("MainMenu", budgetSeconds: 2f);
        session.Press("Button_StartGame");
        session.RunUntil(() => ObjectSelectionManager.Instance is { availableForInteracting: true }, "the tray fill", budgetSeconds: 10f);

        Assert.Equal(level.Items.Select(i => i.Id), ObjectSelectionManager.Instance!.Object.Children.Select(c => c.Name));
    }
}

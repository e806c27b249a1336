using Holdout.Content.LevelDescriptions;
using Holdout.Content.LevelDescriptions.Paper;
using Holdout.Game.Screens;

namespace Holdout.Playthrough.Tests.Levels;

public class ShippedLevelTests
{
    /// <summary>
    /// What the autoplayer needs for one move (scroll, turn, drag, settle, drop). Each stored solution must be
    /// playable at this pace before the zombies can first tear an item away and before the time runs out.
    /// </summary>
    private const float SecondsPerMove = 2.5f;

    private const int TurningLevel = TutorialManager.RotationScene;

    [Fact]
    public void The_library_holds_the_thirty_levels_from_the_folder_beside_the_program()
    {
        Assert.Equal(ShippedLevels.Count, LevelLibrary.Shipped.Count);
        // Loading by number and comparing the Number inside catches a description that sits under
        // the wrong file name.
        Assert.All(Enumerable.Range(1, ShippedLevels.Count), n => Assert.Equal(n, LevelLibrary.Shipped.Load(n).Number));
    }

    [Theory]
    [MemberData(nameof(ShippedLevels.Numbers), MemberType = typeof(ShippedLevels))]
    public void The_solution_can_be_played_before_the_first_throw_and_within_the_level_time(int number)
    {
        var level = ShippedLevels.Level(number);
        // Four moves, for example, take 10 s, and both limits below must be strictly longer than
        // that.
        var playing = level.Solution.Count * SecondsPerMove;
        Assert.True(playing < level.Timings.FirstThrowAtTheEarliest, $"{level.File}: {playing} s of moves, a throw can come after {level.Timings.FirstThrowAtTheEarliest} s");
        Assert.True(playing < level.Timings.LevelTime, $"{level.File}: {playing} s of moves in {level.Timings.LevelTime} s");
    }

    [Fact]
    public void The_first_level_teaches_placing_with_one_door_and_few_items()
    {
        var level = ShippedLevels.Level(1);
        var door = Assert.Single(level.Targets);
        Assert.Equal(TargetKind.Door, door.Kind);
        Assert.Single(door.Openings);
        Assert.InRange(level.Items.Count, 1, 2);
    }

    [Fact]
    public void The_second_level_is_won_with_the_last_item_of_a_longer_tray_so_it_needs_scrolling()
    {
        var level = ShippedLevels.Level(2);
        // The first level has one or two items, so this one needs at least four or five.
        Assert.True(level.Items.Count > ShippedLevels.Level(1).Items.Count + 2);
        // The last item of the description is also the last in the tray, so using it means
        // scrolling to it.
        Assert.Contains(level.Items[^1].Id, level.Solution.Select(move => move.Item));
    }

    [Fact]
    public void The_eighth_level_cannot_be_won_without_turning()
    {
        var level = ShippedLevels.Level(TurningLevel);
        Assert.Contains(level.Solution, move => move.Turns != 0);
        // A turn in the stored solution does not prove that turning is needed, since another
        // solution might do without. Only the search through all unturned drops shows that.
        Assert.False(TurnFreeSearch.CanWinWithoutTurning(level));
    }

    public static TheoryData<int> LevelsBeforeTurning => new(Enumerable.Range(1, TurningLevel - 1));

    /// <summary>
    /// The second argument is a count, not an end: 30 - 4 = 26 numbers, from 5 to 30.
    /// </summary>
    public static TheoryData<int> LevelsFromTheFifth => new(Enumerable.Range(5, ShippedLevels.Count - 4));

    [Theory]
    [MemberData(nameof(LevelsBeforeTurning))]
    public void Turning_is_not_asked_for_before_the_level_that_teaches_it(int number)
    {
        Assert.All(ShippedLevels.Level(number).Solution, move => Assert.Equal(0, move.Turns));
    }

    [Theory]
    [MemberData(nameof(LevelsFromTheFifth))]
    public void Later_levels_have_several_targets_at_once(int number)
    {
        Assert.True(ShippedLevels.Level(number).Targets.Count >= 2);
    }

    private static bool CanStack(LevelDescription level) => new PaperBarricade(level).HighestRestingLevel > 0;

    public static TheoryData<int> LevelsWithAWindowThatCanStack =>
        new(ShippedLevels.All.Where(level => CanStack(level) && level.Targets.Any(target => target.Kind == TargetKind.Window)).Select(level => level.Number));

    public static TheoryData<int> LevelsTooLowToStack => new(ShippedLevels.All.Where(level => !CanStack(level)).Select(level => level.Number));

    [Theory]
    [MemberData(nameof(LevelsWithAWindowThatCanStack))]
    public void A_level_with_a_window_is_won_by_stacking(int number)
    {
        var level = ShippedLevels.Level(number);
        var barricade = new PaperBarricade(level);
        // Each drop changes the barricade the next one lands on, so the moves must run once and in
        // order, which ToArray ensures. A move the rules refuse throws here.
        var boxes = level.Solution.Select(barricade.Drop).ToArray();
        // The floor is level 0, so a bottom above 0 means the item rests on another one.
        Assert.Contains(boxes, box => box.Bottom > 0);
    }

    /// <summary>
    /// A room too low to stack in is won with tall items alone, and its short items are true decoys: nothing stands on
    /// them, so a short item could only ever fill the lowest level of a cell, and every opening at that level has one
    /// over the same cells that only a tall item reaches.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelsTooLowToStack))]
    public void A_room_too_low_to_stack_in_is_won_by_tall_items_and_its_short_ones_cannot_help(int number)
    {
        var level = ShippedLevels.Level(number);
        var decoys = level.Items.Where(item => item.Height == 1).Select(item => item.Id).ToArray();
        Assert.NotEmpty(decoys);
        Assert.DoesNotContain(level.Solution, move => decoys.Contains(move.Item));
        Assert.All(level.Targets, target => Assert.All(target.Openings.Where(opening => opening.Bottom == 0), low =>
            Assert.Contains(target.Openings, high => high.Bottom == 1 && high.At == low.At && high.Width == low.Width)));
    }
}

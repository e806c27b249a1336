/*
 * Checks how the level number and the displayed number are stored, repaired and advanced, and
 * which scene is loaded for them. A test writes its numbers to the store before Boot, because they
 * are read and brought into line there. Step then runs the first frame, which loads the level
 * scene and raises the start events. Retry and next level are driven through observer events, and
 * their scene loads show up in _loadedScenes after a further Step.
 */
using Holdout.Engine;
using Holdout.Game.Lifecycle;
using Holdout.Game.Tests.Support;

namespace Holdout.Game.Tests.Lifecycle;

public sealed class LevelProgressionTests : GameTest
{
    /// <summary>
    /// Build indices in the order the scenes were built; a reload adds its index again.
    /// </summary>
    private readonly List<int> _loadedScenes = new();

    /// <summary>The start-up scene with the hub, the level holder and the loader, and ten level scenes that note when they load.</summary>
    private GameEngine Boot(int levelScenes = 10, int loopFrom = 1)
    {
        // The hub, the level holder and the loader share one persistent root, so they outlive the
        // scene changes. Level scenes have indices from 1, and index 0 is the start-up scene.
        var engine = CreateEngine(
            startUp: e =>
            {
                var root = CreatePersistentRoot(e);
                root.AddComponent<TovraObserver>();
                root.AddComponent<TovraLevel>();
                root.AddComponent<TovraLevelLoader>(l => l.LoopFromSceneIndex = loopFrom);
            },
            levelScenes: levelScenes,
            level: (_, index) => _loadedScenes.Add(index));
        engine.Boot();
        return engine;
    }

    [Fact]
    public void A_first_run_stores_both_numbers_as_one_reports_Level_1_and_loads_scene_one()
    {
        Boot();
        var reports = new List<(string Event, int Number, string Text)>();
        TovraLevel.LevelNumberChanged.Subscribe((n, t) => reports.Add(("level", n, t)));
        TovraLevel.FakeLevelNumberChanged.Subscribe((n, t) => reports.Add(("fake", n, t)));

        Step();
        TovraLevel.RefreshLevelNumber();

        Assert.Equal(1, Store.GetInt(TovraLevel.LevelNumberKey));
        Assert.Equal(1, Store.GetInt(TovraLevel.LevelNumberFakeKey));
        Assert.Equal([("level", 1, "Level 1"), ("fake", 1, "Level 1")], reports);
        Assert.Equal([1], _loadedScenes);
    }

    /// <summary>
    /// Neither counter is preferred: 5 and 9 give 9 whichever of the two is ahead. The result is
    /// there straight after Boot, before any frame has run.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 5)]
    [InlineData(5, 5, 5)]
    [InlineData(5, 6, 6)]
    [InlineData(5, 9, 9)]
    [InlineData(9, 5, 9)]
    public void Counters_out_of_step_both_take_the_higher_so_that_no_level_reached_is_lost(int level, int shown, int bothAfterStart)
    {
        Store.SetInt(TovraLevel.LevelNumberKey, level);
        Store.SetInt(TovraLevel.LevelNumberFakeKey, shown);

        Boot();

        Assert.Equal(bothAfterStart, TovraLevel.LevelNumber);
        Assert.Equal(bothAfterStart, TovraLevel.LevelNumberFake);
    }

    /// <summary>
    /// Subscribing between Boot and Step matters, since the events come in the first frame.
    /// </summary>
    [Fact]
    public void At_start_the_ready_event_is_raised_twice_once_through_the_creation_event()
    {
        Boot();
        var raised = new List<string>();
        TovraObserver.OnGameCreate.Subscribe(() => raised.Add("create"));
        TovraObserver.OnGameReady.Subscribe(() => raised.Add("ready"));

        Step();

        Assert.Equal(2, raised.Count(r => r == "ready"));
        Assert.Contains("create", raised);
    }

    [Fact]
    public void Next_level_advances_the_displayed_number_first_then_the_level_number_and_loads_the_next_scene()
    {
        Store.SetInt(TovraLevel.LevelNumberKey, 3);
        Store.SetInt(TovraLevel.LevelNumberFakeKey, 3);
        Boot();
        Step();
        var reports = new List<(string Event, int Number, string Text)>();
        TovraLevel.LevelNumberChanged.Subscribe((n, t) => reports.Add(("level", n, t)));
        TovraLevel.FakeLevelNumberChanged.Subscribe((n, t) => reports.Add(("fake", n, t)));
        var readies = 0;
        TovraObserver.OnGameReady.Subscribe(() => readies++);

        TovraObserver.OnGameNextLevel.Raise();
        Step();

        // Each of the two advances reports both numbers. The first pair shows the displayed number
        // already at 4 while the level number is still 3; the second shows both at 4.
        Assert.Equal([("level", 3, "Level 3"), ("fake", 4, "Level 4"), ("level", 4, "Level 4"), ("fake", 4, "Level 4")], reports);
        Assert.Equal([3, 4], _loadedScenes);
        Assert.Equal(0, readies);
    }

    /// <summary>
    /// Each ready event notes how many scenes had been loaded by then. A single entry of 1, read
    /// before Step, means that ready came once, inside the retry call and ahead of the reload.
    /// </summary>
    [Fact]
    public void Retry_raises_ready_at_once_before_the_same_scene_is_loaded_again()
    {
        Store.SetInt(TovraLevel.LevelNumberKey, 2);
        Boot();
        Step();
        var scenesWhenReady = new List<int>();
        TovraObserver.OnGameReady.Subscribe(() => scenesWhenReady.Add(_loadedScenes.Count));

        TovraObserver.OnGameRetry.Raise();
        Assert.Equal([1], scenesWhenReady);
        Step();

        Assert.Equal([2, 2], _loadedScenes);
        Assert.Equal(2, TovraLevel.LevelNumber);
    }

    /// <summary>
    /// Only the scene index wraps round; the stored and displayed numbers keep growing.
    /// </summary>
    [Fact]
    public void After_the_last_scene_the_next_level_replays_scene_one_while_the_numbers_read_eleven()
    {
        Store.SetInt(TovraLevel.LevelNumberKey, 10);
        Store.SetInt(TovraLevel.LevelNumberFakeKey, 10);
        Boot();
        Step();
        var shown = "";
        TovraLevel.FakeLevelNumberChanged.Subscribe((_, text) => shown = text);

        TovraObserver.OnGameNextLevel.Raise();
        Step();

        Assert.Equal([10, 1], _loadedScenes);
        Assert.Equal("Level 11", shown);
        Assert.Equal(11, TovraLevel.Instance!.CurrentLevel);
    }

    /// <summary>
    /// Levels 1 to 10 use their own scene even when the loop starts later. Beyond that the scenes
    /// from loopFrom to 10 repeat: with loopFrom 4 the cycle is seven long, so 11 gives 4, 17 gives
    /// 10 and 18 gives 4 again.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(1, 10, 10)]
    [InlineData(1, 11, 1)]
    [InlineData(1, 12, 2)]
    [InlineData(1, 20, 10)]
    [InlineData(1, 21, 1)]
    [InlineData(4, 3, 3)]
    [InlineData(4, 11, 4)]
    [InlineData(4, 17, 10)]
    [InlineData(4, 18, 4)]
    public void The_scene_of_a_level_cycles_from_the_loop_scene_once_the_build_is_played(int loopFrom, int level, int scene)
    {
        Boot(loopFrom: loopFrom);
        Assert.Equal(scene, TovraLevelLoader.Instance!.SceneIndexFor(level));
        Assert.Empty(Warnings);
    }

    /// <summary>
    /// The first two rows have a bad level number, the last two a loop scene outside 1 to 10. With
    /// the loop reset to 1, level 12 lands on scene 2.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(1, -4, 1)]
    [InlineData(0, 12, 2)]
    [InlineData(11, 12, 2)]
    public void A_level_number_below_one_or_a_loop_scene_outside_the_levels_warns_and_falls_back_to_one(int loopFrom, int level, int scene)
    {
        Boot(loopFrom: loopFrom);
        Assert.Equal(scene, TovraLevelLoader.Instance!.SceneIndexFor(level));
        Assert.Single(Warnings);
    }

    /// <summary>
    /// Used unchanged as a build index, 0 would load the start-up scene again.
    /// </summary>
    [Fact]
    public void A_stored_level_number_below_one_loads_the_first_level_scene_not_the_start_up_scene()
    {
        Store.SetInt(TovraLevel.LevelNumberKey, 0);
        Boot();
        Step();
        Assert.Equal([1], _loadedScenes);
    }

    /// <summary>
    /// A number below one is raised to at least 1, so after one advance both must be 2 or more.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(-7, -7)]
    [InlineData(3, 0)]
    public void Stored_level_numbers_below_one_are_repaired_once_with_one_warning_each(int level, int shown)
    {
        Store.SetInt(TovraLevel.LevelNumberKey, level);
        Store.SetInt(TovraLevel.LevelNumberFakeKey, shown);
        Boot();
        Step();
        var label = "";
        TovraLevel.FakeLevelNumberChanged.Subscribe((_, text) => label = text);

        TovraObserver.OnGameNextLevel.Raise();
        Step();

        Assert.True(Store.GetInt(TovraLevel.LevelNumberKey) >= 2);
        Assert.True(Store.GetInt(TovraLevel.LevelNumberFakeKey) >= 2);
        Assert.DoesNotContain("-", label);
        // One warning for each number that was stored below one. Counting after the next level has
        // loaded shows that the repair is not repeated.
        Assert.Equal((level < 1 ? 1 : 0) + (shown < 1 ? 1 : 0), Warnings.Count());
    }

    /// <summary>
    /// One more than int.MaxValue would wrap to a negative number. The counters stay put instead,
    /// and the scene lookup still has to give an index within the build.
    /// </summary>
    [Fact]
    public void The_level_numbers_stop_at_the_largest_number_instead_of_wrapping()
    {
        Store.SetInt(TovraLevel.LevelNumberKey, int.MaxValue);
        Store.SetInt(TovraLevel.LevelNumberFakeKey, int.MaxValue);
        Boot();
        Step();

        TovraObserver.OnGameNextLevel.Raise();
        Step();

        Assert.Equal(int.MaxValue, TovraLevel.LevelNumber);
        Assert.Equal(int.MaxValue, TovraLevel.LevelNumberFake);
        Assert.Equal(2, _loadedScenes.Count);
        Assert.All(_loadedScenes, scene => Assert.InRange(scene, 1, 10));
    }

    [Fact]
    public void The_synchronous_load_swaps_to_the_level_scene_at_the_end_of_the_frame()
    {
        Store.SetInt(TovraLevel.LevelNumberKey, 6);
        Boot();
        Step();
        // Drops the load made by the first frame, so that only the explicit one is counted.
        _loadedScenes.Clear();

        // Despite its name the call does not advance: it loads the scene of the current level, 6.
        // The call only requests the swap, so the list stays empty until Step ends the frame.
        TovraLevelLoader.Instance!.LoadNextLevel(loadAsync: false);
        Assert.Empty(_loadedScenes);
        Step();

        Assert.Equal([6], _loadedScenes);
        Assert.Equal(6, Engine.Scenes.Active.BuildIndex);
    }
}

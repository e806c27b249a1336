/*
 * Checks on which scenes the tutorial manager starts a tutorial, and that it records the showing
 * in the store. The constructor describes a start-up scene at index 0 and nine levels, subscribes
 * a recorder to the six tutorial events and then boots, which creates the manager. PlayScene loads
 * a scene and raises the tray event the manager waits for, and the cases compare the names
 * gathered in _events, in the order raised.
 */
using Holdout.Engine;
using Holdout.Game.Behaviours;
using Holdout.Game.Lifecycle;
using Holdout.Game.Screens;
using Holdout.Game.Tests.Support;

namespace Holdout.Game.Tests.Tutorial;

public class TutorialManagerTests : GameTest
{
    private readonly List<string> _events = new();

    public TutorialManagerTests()
    {
        CreateEngine(startUp: e =>
        {
            // The root is made in the start-up scene but used from the level scenes, so it needs
            // DontDestroy to outlive each load.
            var root = e.CreateObject("Framework");
            root.AddComponent<DontDestroy>();
            root.AddComponent<TutorialManager>();
        }, levelScenes: 9);
        Record(TovraObserver.OnObjectPlacementStartTutorial, "placement start");
        Record(TovraObserver.OnObjectPlacementStopTutorial, "placement stop");
        Record(TovraObserver.OnObjectRotationStartTutorial, "rotation start");
        Record(TovraObserver.OnObjectRotationStopTutorial, "rotation stop");
        Record(TovraObserver.OnObjectScrollStartTutorial, "scroll start");
        Record(TovraObserver.OnObjectScrollStopTutorial, "scroll stop");
        Engine.Boot();
    }

    private void Record(GameEvent gameEvent, string name) => gameEvent.Subscribe(() => _events.Add(name));

    private void PlayScene(int buildIndex)
    {
        Engine.Scenes.Load(buildIndex);
        Step();
        TovraObserver.OnTrayAnimFinished.Raise();
    }

    [Theory]
    [InlineData(1, "placement start")]
    [InlineData(2, "scroll start")]
    [InlineData(8, "rotation start")]
    public void Each_tutorial_starts_once_on_its_scene_and_counts_as_shown_at_once(int scene, string started)
    {
        PlayScene(scene);
        Assert.Equal([started], _events);
        // The mark is there although no stop was raised, so it is written at the start; the second
        // visit then adds nothing to the list.
        Assert.Equal(1, Store.GetInt(TutorialManager.ShownKey(scene)));

        PlayScene(scene);
        Assert.Equal([started], _events);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(9)]
    public void Other_scenes_never_start_a_tutorial(int scene)
    {
        // Scene 0 is already running after the boot, so only the tray event is needed.
        if (scene == 0) TovraObserver.OnTrayAnimFinished.Raise();
        else PlayScene(scene);
        Assert.Empty(_events);
    }

    [Fact]
    public void Stopping_all_raises_the_three_stops_even_when_nothing_plays()
    {
        TutorialManager.Instance!.StopAllTutorials();
        Assert.Equal(["scroll stop", "rotation stop", "placement stop"], _events);
    }

    [Fact]
    public void A_cleared_store_shows_the_tutorial_again()
    {
        PlayScene(1);
        // The same manager lives on, so it has to look in the store on every visit rather than
        // remember what it showed.
        Store.DeleteKey(TutorialManager.ShownKey(1));
        PlayScene(1);
        Assert.Equal(["placement start", "placement start"], _events);
    }

    [Fact]
    public void A_request_flag_runs_its_operation_on_the_next_frame_and_clears()
    {
        PlayScene(5);
        var manager = TutorialManager.Instance!;
        manager._startObjectRotationTutorial = true;
        Step();
        Assert.Equal(["rotation start"], _events);
        Assert.True(manager.IsObjectRotationTutorialPlaying);
        Assert.False(manager._startObjectRotationTutorial);
        // The mark goes under the scene being played, 5, and not under 8, where the rotation
        // tutorial normally starts.
        Assert.Equal(1, Store.GetInt(TutorialManager.ShownKey(5)));
    }
}

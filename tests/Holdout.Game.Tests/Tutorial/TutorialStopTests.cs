/*
 * Checks that a press, sent through the placement scene's input, reaches the tutorial manager and
 * makes it raise all three stop events, though only the placement tutorial was started.
 */
using Holdout.Game.Lifecycle;
using Holdout.Game.Screens;
using Holdout.Game.Tests.Placement.Fixtures;

namespace Holdout.Game.Tests.Tutorial;

/// <summary>The player's first touch on the play area ends the tutorial showing.</summary>
public class TutorialStopTests : PlacementTest
{
    [Fact]
    public void A_finger_down_on_the_play_area_stops_the_tutorial_with_the_three_stops_in_order()
    {
        var tutorials = Engine.CreateObject("Tutorials").AddComponent<TutorialManager>();
        Scene.AddItem("Chair", new Vector3(20f, 2f, 0f));
        Scene.Step();
        Scene.FillTray();
        tutorials.StartObjectPlacementTutorial();
        // The listeners are added after the start, so stops raised by the start itself would not
        // be counted, only those the press causes.
        var stops = new List<string>();
        TovraObserver.OnObjectScrollStopTutorial.Subscribe(() => stops.Add("scroll"));
        TovraObserver.OnObjectRotationStopTutorial.Subscribe(() => stops.Add("rotation"));
        TovraObserver.OnObjectPlacementStopTutorial.Subscribe(() => stops.Add("placement"));

        Scene.Press(Scene.ScreenOf(Vector3.Zero));

        Assert.Equal(["scroll", "rotation", "placement"], stops);
        Assert.False(tutorials.IsObjectPlacementTutorialPlaying);
    }
}

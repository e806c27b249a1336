/*
 * Checks the glow at the screen's edge and the punch of the countdown against the state of a real
 * level. The constructor builds a door, the edge and the countdown; each test calls Begin and
 * raises the tray event, which starts the level clock, then runs on to a given time, a pressure
 * beat, a win or a loss. Expected glow comes from the edge's own ForTimeUsed, so the tests fix
 * when and how it is applied and not its exact curve.
 */
using Holdout.Engine;
using Holdout.Game.Level;
using Holdout.Game.Lifecycle;
using Holdout.Game.Screens;

namespace Holdout.Game.Tests.Level;

/// <summary>The danger edge and the timer's punch: the pressure of a level as the game screen shows it.</summary>
public class DangerEdgeTests : LevelTest
{
    private readonly Door _door;
    private readonly Container_DangerEdge _edge;
    private readonly SceneObject _pill;

    public DangerEdgeTests()
    {
        CreateAudio(Engine);
        Level.Managers();
        _door = Level.Door("Door", new Vector3(0f, 0f, 10f), model: Level.WindowModel());
        // With 20 s to a level, 5 s of play is a quarter of the time and 15 s three quarters.
        Manager.levelTime = 20f;
        var edge = Engine.CreateObject("Edge");
        edge.Rect();
        edge.AddComponent<CanvasGroup>();
        _edge = edge.AddComponent<Container_DangerEdge>();
        _pill = Engine.CreateObject("Countdown");
        _pill.Rect();
        _pill.AddComponent<CountdownPunch>();
    }

    /// <summary>
    /// The glow from time alone, worked out from the manager's clock at the moment of reading. With
    /// 15 of 20 s left it is the glow for 0.25.
    /// </summary>
    private float UsedGlow => Container_DangerEdge.ForTimeUsed(1f - Manager.TimeLeft / Manager.levelTime);

    [Fact]
    public void The_edge_is_clear_until_the_tray_has_filled_then_deepens_with_the_time_used()
    {
        Begin();
        // Two seconds without the tray event must not count as time used.
        RunFor(2f);
        Assert.Equal(0f, _edge.Strength);

        TovraObserver.OnTrayAnimFinished.Raise();
        RunFor(5f);
        var early = _edge.Strength;
        RunFor(10f);
        var late = _edge.Strength;

        Assert.InRange(early, 0.05f, 0.15f);
        Assert.Equal(Container_DangerEdge.ForTimeUsed(0.25f), early, 2);
        Assert.Equal(Container_DangerEdge.ForTimeUsed(0.75f), late, 2);
        // The time used only triples between the readings, so more than four times the glow means
        // it grows faster than the time.
        Assert.True(late > 4f * early, $"{late} is not well over {early}");
    }

    [Theory]
    [InlineData(PressureBeat.Shake, false)]
    [InlineData(PressureBeat.Alert, true)]
    [InlineData(PressureBeat.Crack, true)]
    public void A_beat_makes_the_edge_flare_and_settle_back_and_alerts_and_cracks_punch_the_timer(PressureBeat beat, bool punches)
    {
        Begin();
        // Arranged after Begin but before the tray event, so the pressure is set when the clock
        // starts. It is due after one second, which leaves the reading at 0.5 s calm.
        var happened = Arrange(beat);
        TovraObserver.OnTrayAnimFinished.Raise();
        RunFor(0.5f);
        var calm = _edge.Strength;
        RunUntil(happened);
        // The run stops in the frame the beat shows; one more step lets the edge and the timer
        // answer it.
        Step();

        Assert.True(calm < 0.01f);
        // Measured over the current time glow, so the flare is not confused with the slow rise.
        Assert.True(_edge.Strength > UsedGlow + 0.2f, $"no flare: {_edge.Strength} over {UsedGlow}");
        Assert.Equal(punches, Engine.Tweens.IsTweening(_pill));
        RunFor(Container_DangerEdge.FlareSeconds);
        Assert.Equal(UsedGlow, _edge.Strength, 3);
        Assert.False(Engine.Tweens.IsTweening(_pill));
        Assert.Equal(Vector3.One, _pill.LocalScale);
    }

    /// <summary>Switches on the one pressure that gives <paramref name="beat"/> after a second; returns when it has come.</summary>
    private Func<bool> Arrange(PressureBeat beat)
    {
        // Each case sets the one interval it needs and returns a test for the visible sign of its
        // beat: a tween on the door's model, an alert in the list, or the crack gone from the
        // list.
        switch (beat)
        {
            case PressureBeat.Shake:
                Manager.shakeDuration = new Vector2(1f);
                return () => Engine.Tweens.IsTweening(_door._model!.Object);
            case PressureBeat.Alert:
                var item = Level.Item("Bench", Vector3.Zero);
                Manager.violentShakeDuration = 1f;
                Step();
                Touch(item, _door);
                Place(item);
                return () => Manager._alerts.Count > 0;
            default:
                var mask = Engine.CreateObject("Mask");
                Manager.wallCracks = [Engine.CreateObject("Crack").AddComponent<WallCrack>(c => { c.maskObj = mask; c.scale = 1f; })];
                Manager.wallCrackDuration = new Vector2(1f);
                return () => Manager.wallCracks.Count == 0;
        }
    }

    [Fact]
    public void A_win_clears_the_edge_at_once()
    {
        Begin();
        TovraObserver.OnTrayAnimFinished.Raise();
        RunFor(10f);
        Assert.True(_edge.Strength > 0.1f);

        // Meeting the only door's requirement first makes the simulation a win.
        _door.collidedCount = _door.requirementCount;
        Manager.StartSimulation();
        Step();

        Assert.Equal(0f, _edge.Strength);
    }

    [Fact]
    public void A_loss_holds_the_edge_full_through_the_break_in_and_clears_it_at_the_failure()
    {
        // Engine time is not negative, so -1 stands for no failure yet and the wait below can test
        // for zero or more.
        var failedAt = -1f;
        TovraObserver.OnGameFail.Subscribe(() => failedAt = Engine.Time.Time);
        Begin();
        TovraObserver.OnTrayAnimFinished.Raise();
        // Nothing is placed and the door is not reached, so the clock runs out and the simulation
        // starts by itself.
        RunUntil(() => GameManager.SimulationStarted);
        Step();
        var atBreakIn = _edge.Strength;
        RunUntil(() => failedAt >= 0f, limit: LevelManager.FailureDelaySeconds + 1f);
        // Read after the frame that raised the failure: the edge is still full here and clears in
        // the step that follows.
        var lastBeforeFailure = _edge.Strength;
        Step();

        Assert.Equal(1f, atBreakIn);
        Assert.Equal(1f, lastBeforeFailure);
        Assert.Equal(0f, _edge.Strength);
    }
}

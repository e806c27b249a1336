/*
 * Checks how a level starts: the looping music from the first frame, and the chain that
 * OnGameStart sets off. The constructor gives the game manager a wait of 1 s and adds a tray, so
 * what happens at once can be told from what follows the wait. Raising the event runs the first
 * part without a frame step; RunUntil then steps frames until the zombie is active.
 */
using Holdout.Engine;
using Holdout.Game.Lifecycle;
using Holdout.Game.Placement;

namespace Holdout.Game.Tests.Level;

public class LaunchTests : LevelTest
{
    private readonly AudioClip _music = new("Music", new float[AudioClip.DefaultSampleRate]);

    public LaunchTests()
    {
        CreateAudio(Engine).musicClip = _music;
        Level.Managers(waitStart: 1f);
        Engine.CreateObject("Tray").AddComponent<ObjectSelectionManager>();
    }

    [Fact]
    public void The_level_music_starts_with_the_manager()
    {
        Begin();
        Assert.Contains(AudioOutput.Played, p => p.Clip == _music && p.Loop);
    }

    [Fact]
    public void The_start_switches_the_start_view_off_at_once_and_brings_the_zombies_in_and_fills_the_tray_after_the_wait()
    {
        var zombie = Level.Zombie("Zombie");
        // The tray's fill hides the furniture that cannot be picked up at once, which shows when it was asked to fill.
        var fixedDesk = Level.Item("FixedDesk", Vector3.Zero);
        Begin();
        var ready = false;
        // Evaluated inside the handler, because the caption is already off by the time Raise
        // returns.
        TovraObserver.OnGameReadyToPlay.Subscribe(() => ready = !Level.UpCam.ActiveSelf && Level.Caption.ActiveSelf);
        var start = Engine.Time.Time;

        TovraObserver.OnGameStart.Raise();

        Assert.True(ready, "ready to play is raised after the start camera is off and before the caption goes");
        Assert.False(Level.Caption.ActiveSelf);
        Assert.False(zombie.Object.ActiveSelf);
        var arrivedAt = RunUntil(() => zombie.Object.ActiveSelf);
        Assert.Equal(1f, arrivedAt - start, 3);
        Assert.False(fixedDesk.Object.ActiveSelf);
    }
}

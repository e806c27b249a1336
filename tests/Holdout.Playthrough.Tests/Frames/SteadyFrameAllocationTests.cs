using Holdout.Engine;
using Holdout.Game.Lifecycle;
using Holdout.Playthrough.Tests.Support;

namespace Holdout.Playthrough.Tests.Frames;

/// <summary>
/// The game's frames make no garbage once a level stands on its main menu: the people and the zombies move, the
/// interface follows and the physics steps, with no scene loading and no component made or destroyed. Frames that start
/// sounds count too: a voice that ended carries the next sound. The runtime's defaults compile the game here as it
/// ships, quick first-tier code first.
/// </summary>
public sealed class SteadyFrameAllocationTests
{
    private const int SteadyFrames = 600;
    // Past the people's walk in and the first steps of the physics, which make the level's bodies.
    private const int WarmUpFrames = 180;

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    [InlineData(30)]
    public void Steady_frames_of_a_level_on_its_main_menu_allocate_nothing(int level)
    {
        using var session = KeyboardPlayer.SessionAt(level, recordSounds: false);
        session.RunUntilScreen("MainMenu", budgetSeconds: 2f);
        // A meter of its own for the warm-up, so that the counting code has run before it counts.
        session.Meter = new SteadyFrameMeter();
        session.Step(WarmUpFrames);

        var meter = new SteadyFrameMeter();
        session.Meter = meter;
        for (var frame = 0; meter.SteadyFrames < SteadyFrames && frame < 2 * SteadyFrames; frame++) session.Step();
        session.Meter = null;

        Assert.Equal(SteadyFrames, meter.SteadyFrames);
        Assert.True(meter.Allocating.Count == 0, $"steady frames of level {level} allocated: {string.Join(", ", meter.Allocating.Take(20))}");
        Assert.Equal("MainMenu", session.TopScreen);
        Assert.Empty(session.Errors);
    }
}

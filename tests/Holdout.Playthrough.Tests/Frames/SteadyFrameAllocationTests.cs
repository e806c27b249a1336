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
        var store = new MemoryPersistentStore();
        store.SetInt(TovraLevel.LevelNumberKey, level);
        store.SetInt(TovraLevel.LevelNumberFakeKey, level);
        // No recording of the sounds: its list of what was played is the test's garbage, not the game's.
        using var session = new GameSession(store, recordSounds: false);
        session.RunUntilScreen("MainMenu", budgetSeconds: 2f);
        session.Step(WarmUpFrames);

        var engine = session.Engine;
        var allocating = new List<string>();
        var steady = 0;
        for (var frame = 0; steady < SteadyFrames && frame < 2 * SteadyFrames; frame++)
        {
            var scene = engine.Scenes.Active;
            var components = engine.Components.LiveCount;
            var before = GC.GetAllocatedBytesForCurrentThread();
            engine.Step(GameSession.Frame);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (engine.Scenes.Active != scene || engine.Components.LiveCount != components) continue;
            steady++;
            if (bytes != 0) allocating.Add($"frame {engine.Time.FrameCount}: {bytes} B");
        }

        Assert.Equal(SteadyFrames, steady);
        Assert.True(allocating.Count == 0, $"steady frames of level {level} allocated: {string.Join(", ", allocating.Take(20))}");
        Assert.Equal("MainMenu", session.TopScreen);
        Assert.Empty(session.Errors);
    }
}

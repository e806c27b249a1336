/*
 * Tells memory from disk by using two stores on one folder: the store under test answers with its
 * current values, while a fresh one from Open shows only what the file holds. The first two tests
 * open batches by hand, nested, empty or not at all. The last lets an engine frame do the
 * batching, with a component that looks at the file between its two writes. The stores and the
 * engine share one log.
 */
using Holdout.Engine;
using Holdout.Hosting.Tests.Support;

namespace Holdout.Hosting.Tests.Storage;

/// <summary>Values changed in one batch reach prefs.json in one file replace, when the outermost batch ends.</summary>
public sealed class StoreBatchTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("holdout-batch-").FullName;
    private readonly MemoryLogSink _log = new();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private FilePersistentStore Open() => new(_folder, new Log(_log));

    [Fact]
    public void Changes_inside_a_batch_reach_the_file_together_when_the_outermost_batch_ends()
    {
        var store = Open();
        store.SetInt("LevelNumber", 4);
        store.SetInt("LevelNumberFake", 4);
        using (store.Batch())
        {
            store.SetInt("LevelNumberFake", 5);
            // The inner batch ends on this line with the outer one still open; the 4 and 4 read
            // from disk below show that its end writes nothing.
            using (store.Batch()) store.SetInt("LevelNumber", 5);
            store.DeleteKey("Missing");

            // Read back at once in this run, not yet on disk: a kill now keeps both old values.
            Assert.Equal(5, store.GetInt("LevelNumber"));
            var onDisk = Open();
            Assert.Equal((4, 4), (onDisk.GetInt("LevelNumber"), onDisk.GetInt("LevelNumberFake")));
        }
        var after = Open();
        Assert.Equal((5, 5), (after.GetInt("LevelNumber"), after.GetInt("LevelNumberFake")));
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void A_batch_without_a_change_writes_nothing_and_outside_a_batch_every_change_is_written_at_once()
    {
        var store = Open();
        using (store.Batch()) store.DeleteKey("Missing");
        // The folder started empty, so even an untouched prefs.json would show up here as a
        // needless write.
        Assert.Empty(Directory.GetFiles(_folder));

        store.SetInt("IsMusicActive", 0);
        // The default of 1 differs from the stored 0, so a value missing from the file cannot
        // pass.
        Assert.Equal(0, Open().GetInt("IsMusicActive", 1));
    }

    [Fact]
    public void The_engine_saves_a_frame_s_changes_once_at_the_end_of_the_frame()
    {
        var store = Open();
        // Starts at -1 so that a look that never ran differs from one that found no value, which
        // reads 0.
        var seenDuringFrame = -1;
        using var engine = new GameEngine(new EngineOptions
        {
            Store = store,
            Log = new Log(_log),
            Scenes = [new SceneDefinition("Counting", built =>
                built.CreateObject("counter").AddComponent(new FrameWrites(store, () => seenDuringFrame = Open().GetInt("LevelNumberFake"))))],
        });
        engine.Boot();
        engine.Step(1f / 60f);

        Assert.Equal(0, seenDuringFrame);
        Assert.Equal((2, 2), (Open().GetInt("LevelNumber"), Open().GetInt("LevelNumberFake")));
    }

    private sealed class FrameWrites(IPersistentStore store, Action look) : Component
    {
        protected override void OnUpdate()
        {
            store.SetInt("LevelNumberFake", 2);
            // Looks after the first write and before the second, when an unbatched store would
            // already have put the 2 on disk.
            look();
            store.SetInt("LevelNumber", 2);
        }
    }
}

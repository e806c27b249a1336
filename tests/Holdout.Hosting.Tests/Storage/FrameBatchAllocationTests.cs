using Holdout.Engine;
using Holdout.Hosting.Tests.Support;

namespace Holdout.Hosting.Tests.Storage;

/// <summary>
/// The engine holds a frame's writes to the player's store back in a batch every frame; on the store the game ships
/// with (a file) that costs nothing per frame, and a batch opened inside the frame still reaches the file at its end.
/// </summary>
[Collection(AllocationCounting.Name)]
public sealed class FrameBatchAllocationTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("holdout-frame-batch-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Frames_on_a_file_store_allocate_nothing()
    {
        using var engine = new GameEngine(new EngineOptions
        {
            Store = new FilePersistentStore(_folder, new Log(new MemoryLogSink())),
            Scenes = [new SceneDefinition("Still", built => built.CreateObject("still"))],
        });
        engine.Boot();
        for (var frame = 0; frame < 10; frame++) engine.Step(1f / 60f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 120; frame++) engine.Step(1f / 60f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}

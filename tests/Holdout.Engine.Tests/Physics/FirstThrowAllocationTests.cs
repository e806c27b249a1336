namespace Holdout.Engine.Tests;

/// <summary>
/// The first fast throw in a new world, swept by continuous collision into a stack, makes no garbage: Jitter2's sweep
/// lists have grown before the game adds anything (unwarmed, its sweep queries alone take some 35 KB on the first
/// throw), and the new bodies' first contacts find room in their lists and in the contact tables.
/// </summary>
[Collection(AllocationCounting.Name)]
public sealed class FirstThrowAllocationTests : IDisposable
{
    private readonly TestRun _run = new();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(20f)]
    [InlineData(60f)]
    public void The_first_throw_at_a_stack_makes_no_garbage(float speed)
    {
        _run.Floor();
        var stacked = Enumerable.Range(0, 2).Select(level => _run.Body($"Stacked {level}", new Vector3(0f, 0.5f + level, 0f))).ToArray();
        var thrown = _run.Body("Thrown", new Vector3(-6f, 1f, 0f), new Vector3(0.3f));
        thrown.UseGravity = false;
        _run.Frames(2);

        thrown.Velocity = new Vector3(speed, 0f, 0f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        _run.Frames(30);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(stacked.Any(box => box.Object.Position.X > 0.05f), "the thrown box missed the stack");
        Assert.Equal(0, bytes);
    }
}

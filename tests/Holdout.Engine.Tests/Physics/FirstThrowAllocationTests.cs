namespace Holdout.Engine.Tests;

/// <summary>
/// The first fast throw in a new world, swept by continuous collision into a stack, does not pay for Jitter2's sweep
/// lists: they have grown before the game adds anything. Unwarmed, its sweep queries alone take some 35 KB on the first
/// throw; what is left (under a kilobyte or so) is the new bodies' own first contacts inside Jitter2.
/// </summary>
[Collection(AllocationCounting.Name)]
public sealed class FirstThrowAllocationTests : IDisposable
{
    // Above what the bodies' own first contacts take, far below one sweep list's growth.
    private const long FirstContactsBytes = 4096;
    private readonly TestRun _run = new();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(20f)]
    [InlineData(60f)]
    public void The_first_throw_at_a_stack_makes_no_sweep_lists(float speed)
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
        Assert.True(bytes < FirstContactsBytes, $"the first throw allocated {bytes} B");
    }
}

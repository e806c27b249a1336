namespace Holdout.Hosting.Tests.Storage;

/// <summary>The data folder's lock within one process: taken once, and given back on release.</summary>
public sealed class DataFolderLockTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("holdout-lock-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_lock_is_refused_while_held_and_taken_again_once_released()
    {
        using (var first = DataFolderLock.TryTake(_folder))
        {
            Assert.True(first?.IsHeld);
            Assert.Null(DataFolderLock.TryTake(_folder));
        }
        using var again = DataFolderLock.TryTake(_folder);
        Assert.True(again?.IsHeld);
    }
}

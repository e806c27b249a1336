namespace Holdout.Desktop.Tests.Support;

/// <summary>A test on a real full disk; skipped, saying why, where no small tmpfs can be mounted.</summary>
internal sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (SmallDisk.Unavailable is { } reason) Skip = reason;
    }
}

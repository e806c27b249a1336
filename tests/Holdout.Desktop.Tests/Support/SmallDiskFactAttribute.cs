using System.Runtime.CompilerServices;

namespace Holdout.Desktop.Tests.Support;

/// <summary>A test on a real full disk; skipped, saying why, where no small tmpfs can be mounted.</summary>
internal sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute([CallerFilePath] string? sourceFilePath = null, [CallerLineNumber] int sourceLineNumber = -1)
        : base(sourceFilePath, sourceLineNumber)
    {
        if (SmallDisk.Unavailable is { } reason) Skip = reason;
    }
}

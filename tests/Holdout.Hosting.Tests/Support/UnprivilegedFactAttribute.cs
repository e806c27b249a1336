using System.Runtime.CompilerServices;

namespace Holdout.Hosting.Tests.Support;

/// <summary>A test that needs <see cref="UnprivilegedUser"/>; skipped, saying why, where no such process can start.</summary>
internal sealed class UnprivilegedFactAttribute : FactAttribute
{
    public UnprivilegedFactAttribute([CallerFilePath] string? sourceFilePath = null, [CallerLineNumber] int sourceLineNumber = -1)
        : base(sourceFilePath, sourceLineNumber)
    {
        if (UnprivilegedUser.Unavailable is { } reason) Skip = reason;
    }
}

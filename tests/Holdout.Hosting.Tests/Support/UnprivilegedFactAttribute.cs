namespace Holdout.Hosting.Tests.Support;

/// <summary>A test that needs <see cref="UnprivilegedUser"/>; skipped, saying why, where no such process can start.</summary>
internal sealed class UnprivilegedFactAttribute : FactAttribute
{
    public UnprivilegedFactAttribute()
    {
        if (UnprivilegedUser.Unavailable is { } reason) Skip = reason;
    }
}

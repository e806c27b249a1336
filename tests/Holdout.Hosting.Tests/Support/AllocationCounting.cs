namespace Holdout.Hosting.Tests.Support;

/// <summary>Tests that count what their own thread allocates run apart from everything else, so that only their code is counted.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCounting
{
    public const string Name = "Allocation counting";
}

namespace Holdout.Engine.Tests;

/// <summary>
/// Tests that count what their own thread allocates run apart from everything else: beside other tests their counts
/// now and then took in a few kilobytes that were not their code's (about one full run in four).
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCounting
{
    public const string Name = "Allocation counting";
}

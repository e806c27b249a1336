namespace Holdout.Desktop.Tests.Support;

/// <summary>
/// Tests that run the whole game in this process: the game's events, flags and singletons are static, so two such
/// runs at once would answer each other's events. They take turns, and run apart from everything else.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WholeGameRuns
{
    public const string Name = "Runs of the whole game";
}

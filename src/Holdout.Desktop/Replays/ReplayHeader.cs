namespace Holdout.Desktop.Replays;

/// <summary>
/// The first line of a replay: what made it (format version, build), the run's seed, the options it was started with,
/// and the stored values the run began from, after the options had changed them.
/// </summary>
internal sealed record ReplayHeader(int Version, string Build, int Seed, RecordedOptions Options, SortedDictionary<string, int> Store);

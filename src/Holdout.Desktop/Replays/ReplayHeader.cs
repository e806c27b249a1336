namespace Holdout.Desktop.Replays;

/// <summary>
/// The first line of a replay: what made it (format version, build), the identity of the level set it played, the
/// run's seed, the options it was started with, and the stored values the run began from, after the options had
/// changed them. Every field must be there.
/// </summary>
internal sealed record ReplayHeader(int Version, string Build, string Levels, int Seed, RecordedOptions Options, SortedDictionary<string, int> Store);

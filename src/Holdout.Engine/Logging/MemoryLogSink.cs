namespace Holdout.Engine;

/// <summary>Keeps every entry so that tests can read what was logged.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogEntry> _entries = new();

    public IReadOnlyList<LogEntry> Entries => _entries;
    public IEnumerable<string> Messages(LogLevel level) => _entries.Where(e => e.Level == level).Select(e => e.Message);

    public void Write(LogEntry entry) => _entries.Add(entry);
    public void Clear() => _entries.Clear();
}

using System.Text.Json;
using Holdout.Engine;

namespace Holdout.Hosting;

/// <summary>
/// The store saved as one JSON object of key to integer (prefs.json unless told otherwise). Every change, or every
/// batch of changes, replaces the file whole (<see cref="AtomicFile"/>). A corrupt file is moved aside and the game starts from the defaults; a file
/// that is there but cannot be read is never written over: the run keeps its changes in memory.
/// </summary>
public sealed class FilePersistentStore : IPersistentStore
{
    public const string FileName = "prefs.json";

    /// <summary>Far more than the game's few keys take; a bigger file is not one the game wrote.</summary>
    public const int LargestFile = 1 << 20;

    private SortedDictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly Log _log;
    private readonly StoreBatch _batch;
    private bool _lastWriteFailed;
    private bool _fileHeldUnread;

    public FilePersistentStore(string folder, Log log, string fileName = FileName)
    {
        _log = log;
        _batch = new StoreBatch(Save);
        Path = System.IO.Path.Combine(folder, fileName);
        Load();
    }

    public string Path { get; }

    /// <summary>How many times the file has been written in this run: a write is a moment of its own, as a scene load is.</summary>
    public int Writes { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => _values.GetValueOrDefault(key, defaultValue);

    public void SetInt(string key, int value)
    {
        if (_values.TryGetValue(key, out var old) && old == value) return;
        _values[key] = value;
        _batch.Changed();
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) _batch.Changed();
    }

    public void BeginBatch() => _batch.Begin();

    public void EndBatch() => _batch.End();

    private void Load()
    {
        var read = BoundedFile.Read(Path, LargestFile);
        switch (read.Outcome)
        {
            case BoundedReadOutcome.Absent:
                break;
            case BoundedReadOutcome.Unreadable:
                _fileHeldUnread = true;
                _log.Warning($"[Store] could not read {Path} ({read.Problem}); it is left as it is, and this run's settings and progress stay in memory");
                return;
            case BoundedReadOutcome.Refused:
                SetAside(read.Problem!);
                break;
            case BoundedReadOutcome.Read:
                if (StoreFileParser.Parse(read.Bytes, out var problem) is { } values) _values = values;
                else SetAside(problem!);
                break;
        }
        AtomicFile.RemoveLeftovers(Path);
    }

    private void SetAside(string problem)
    {
        var aside = $"{Path}.corrupt-{DateTime.Now:yyyyMMdd-HHmmss}";
        for (var n = 2; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{Path}.corrupt-{DateTime.Now:yyyyMMdd-HHmmss}-{n}";
        try
        {
            if (Directory.Exists(Path)) Directory.Move(Path, aside);
            else File.Move(Path, aside);
            _log.Warning($"[Store] {Path} cannot be used ({problem}); it was moved to {aside} and the game starts from the default settings");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"[Store] {Path} cannot be used ({problem}) and could not be moved aside ({e.Message}); the game starts from the default settings");
        }
    }

    private void Save()
    {
        if (_fileHeldUnread) return;
        try
        {
            Writes++;
            AtomicFile.Replace(Path, stream => JsonSerializer.Serialize(stream, _values, StoreJsonContext.Default.SortedDictionaryStringInt32));
            _lastWriteFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // One line per run of failures: a read-only folder would otherwise fill the log.
            if (!_lastWriteFailed) _log.Error($"[Store] could not save {Path} ({e.Message}); the game goes on with the values in memory");
            _lastWriteFailed = true;
        }
    }
}

using System.Text.Json;
using Holdout.Engine;

namespace Holdout.Hosting;

/// <summary>
/// The store saved as prefs.json, one JSON object of key to integer. Every change rewrites the file through
/// a temporary file and a rename, so a crash leaves the old file or the new one, never half of one.
/// </summary>
public sealed class FilePersistentStore : IPersistentStore
{
    public const string FileName = "prefs.json";

    private static readonly JsonSerializerOptions WriteOptions = new() { WriteIndented = true };
    private readonly SortedDictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly Log _log;
    private bool _lastWriteFailed;

    public FilePersistentStore(string folder, Log log)
    {
        _log = log;
        Path = System.IO.Path.Combine(folder, FileName);
        Load();
    }

    public string Path { get; }

    public int GetInt(string key, int defaultValue = 0) => _values.GetValueOrDefault(key, defaultValue);

    public void SetInt(string key, int value)
    {
        if (_values.TryGetValue(key, out var old) && old == value) return;
        _values[key] = value;
        Save();
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) Save();
    }

    private void Load()
    {
        if (!File.Exists(Path)) return;
        string? problem;
        try
        {
            problem = Parse(File.ReadAllBytes(Path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"[Store] could not read {Path} ({e.Message}); starting from the default settings");
            return;
        }
        if (problem is null) return;

        _values.Clear();
        var aside = $"{Path}.corrupt-{DateTime.Now:yyyyMMdd-HHmmss}";
        for (var n = 2; File.Exists(aside); n++) aside = $"{Path}.corrupt-{DateTime.Now:yyyyMMdd-HHmmss}-{n}";
        try
        {
            File.Move(Path, aside);
            _log.Warning($"[Store] {Path} is unreadable ({problem}); it was moved to {aside} and the game starts from the default settings");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"[Store] {Path} is unreadable ({problem}) and could not be moved aside ({e.Message}); the game starts from the default settings");
        }
    }

    /// <summary>Fills the values from the file's bytes; the problem found, or null when the file is sound.</summary>
    private string? Parse(byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object) return "it does not hold a JSON object";
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind != JsonValueKind.Number || !property.Value.TryGetInt32(out var value))
                    return $"the value of \"{property.Name}\" is not a 32-bit integer";
                _values[property.Name] = value;
            }
            return null;
        }
        catch (JsonException e)
        {
            return $"not valid JSON: {e.Message}";
        }
    }

    private void Save()
    {
        var temporary = Path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, _values, WriteOptions);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, Path, overwrite: true);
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

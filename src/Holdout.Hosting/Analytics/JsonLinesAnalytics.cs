using System.Text;
using System.Text.Json;
using Holdout.Engine;

namespace Holdout.Hosting;

/// <summary>
/// The desktop's analytics: one JSON line per progression event ({"time", "status", "label"}) appended to
/// analytics.jsonl in the data folder. A write that fails logs a warning and the game goes on without it.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalytics
{
    public const string FileName = "analytics.jsonl";

    private readonly Log _log;
    private readonly TimeProvider _clock;

    public JsonLinesAnalytics(string dataFolder, Log log, TimeProvider? clock = null)
    {
        FilePath = Path.Combine(dataFolder, FileName);
        _log = log;
        _clock = clock ?? TimeProvider.System;
    }

    public string FilePath { get; }

    public void Initialise() { }

    /// <summary>A desktop cannot ask the question; the listener hears at once that it was never answered.</summary>
    public void RequestTrackingAuthorization(ITrackingAuthorizationListener listener) =>
        listener.OnTrackingAuthorization(TrackingAuthorization.NotDetermined);

    public void ProgressionEvent(ProgressionStatus status, string label)
    {
        var line = Line(status, label);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            File.AppendAllText(FilePath, line + "\n", Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"[Analytics] could not write the event to {FilePath}: {e.Message}");
        }
    }

    private string Line(ProgressionStatus status, string label)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", _clock.GetUtcNow());
            json.WriteString("status", status.ToString());
            json.WriteString("label", label);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}

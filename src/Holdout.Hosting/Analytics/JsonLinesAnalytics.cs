using System.Text;
using System.Text.Json;
using Holdout.Engine;

namespace Holdout.Hosting;

/// <summary>
/// The desktop's analytics: one JSON line per progression event ({"time", "status", "label"}) appended to
/// analytics.jsonl in the data folder. A write that fails is dropped whole and the game goes on; a run of failures
/// logs one warning. The file is never written through a link.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalytics
{
    public const string FileName = "analytics.jsonl";

    private readonly Log _log;
    private readonly TimeProvider _clock;
    private readonly Func<string, Stream> _open;
    private bool _failing;

    public JsonLinesAnalytics(string dataFolder, Log log, TimeProvider? clock = null) : this(dataFolder, log, clock, OpenFile) { }

    /// <summary>With <paramref name="open"/> in place of the file system, for a disk that fills up.</summary>
    internal JsonLinesAnalytics(string dataFolder, Log log, TimeProvider? clock, Func<string, Stream> open)
    {
        FilePath = Path.Combine(dataFolder, FileName);
        _log = log;
        _clock = clock ?? TimeProvider.System;
        _open = open;
    }

    public string FilePath { get; }

    public void Initialise() { }

    /// <summary>A desktop cannot ask the question; the listener hears at once that it was never answered.</summary>
    public void RequestTrackingAuthorization(ITrackingAuthorizationListener listener) =>
        listener.OnTrackingAuthorization(TrackingAuthorization.NotDetermined);

    public void ProgressionEvent(ProgressionStatus status, string label)
    {
        try
        {
            using var stream = _open(FilePath);
            WholeLine.Append(stream, Line(status, label));
            if (_failing) _log.Info($"[Analytics] events are written to {FilePath} again");
            _failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_failing) _log.Warning($"[Analytics] could not write the event to {FilePath} ({e.Message}); events are dropped until a write succeeds");
            _failing = true;
        }
    }

    /// <summary>Opens the file to append to, refusing a link or anything but a regular file in its place.</summary>
    private static Stream OpenFile(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (new FileInfo(path).LinkTarget is not null) throw new IOException("it is a link, and events are not written through links");
        if (FileKinds.Of(path, out _) == FileKind.Special) throw new IOException("it is not a regular file");
        return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read, bufferSize: 0);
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

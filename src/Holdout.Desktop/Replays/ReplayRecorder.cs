using Holdout.Engine;
using Holdout.Hosting;

namespace Holdout.Desktop.Replays;

/// <summary>
/// Writes a run to a replay file as it goes: the header, then before each frame the frame's time and the input given
/// to it, and at the end how the run stood. A write that fails (a full disk, a device that takes nothing) stops the
/// recording with one warning, and the game plays on; a recording that nears the size a replay may have ends there,
/// with the outcome of the run so far, so that it still plays back.
/// </summary>
internal sealed class ReplayRecorder : IDisposable
{
    /// <summary>Room kept for the outcome line below the largest replay: labels and items of a long run.</summary>
    private const int OutcomeRoom = 1 << 20;

    private readonly FileStream _file;
    private readonly string _path;
    private readonly Log _log;
    private (int Width, int Height) _screen;
    private Vector2 _stick;
    private bool _away;
    private int _frames;
    private long _written;
    private bool _stopped;

    private ReplayRecorder(FileStream file, string path, Log log)
    {
        _file = file;
        _path = path;
        _log = log;
    }

    /// <summary>Starts the file at <paramref name="path"/>; a path that cannot be opened is the user's to fix.</summary>
    public static ReplayRecorder Start(string path, ReplayHeader header, Log log)
    {
        FileStream file;
        try
        {
            // Unbuffered: each line goes out at once, so that a run killed half-way still leaves the frames it played.
            file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new Startup.UserErrorException($"--record: cannot write {path} ({e.Message})");
        }
        var recorder = new ReplayRecorder(file, path, log);
        recorder.Write(ReplayJson.HeaderLine(header));
        return recorder;
    }

    /// <summary>Records the frame about to run: call it after the frame's input has been fed and before the engine steps.</summary>
    public void Record(GameEngine engine, float seconds)
    {
        if (_stopped) return;
        var screen = (engine.Screen.Width, engine.Screen.Height);
        var pointers = engine.Pointers.Pending;
        var keys = engine.Keys.Pending;
        var pad = engine.Gamepad.Pending;
        var (stick, away) = (engine.Gamepad.Stick, engine.Pause.WindowAway);
        var line = ReplayJson.FrameLine(new ReplayFrame(
            _frames + 1,
            seconds,
            screen == _screen ? null : [screen.Width, screen.Height],
            pointers.Count == 0 ? null : pointers.Select(RecordedPointer.Of).ToArray(),
            keys.Count == 0 ? null : keys.ToArray(),
            pad.Count == 0 ? null : pad.ToArray(),
            stick == _stick ? null : [stick.X, stick.Y],
            away == _away ? null : away));
        if (_written + line.Length + 1 > ReplayFile.LargestFile - OutcomeRoom)
        {
            _log.Warning($"[Replay] {_path} has reached the size a replay may have; it ends with how the run stood after frame {_frames}, and the game plays on");
            Finish(engine);
            return;
        }
        _frames++;
        (_screen, _stick, _away) = (screen, stick, away);
        Write(line);
    }

    /// <summary>Ends the file with how the run stood after its last recorded frame.</summary>
    public void Finish(GameEngine engine)
    {
        if (_stopped) return;
        Write(ReplayJson.OutcomeLine(OutcomeReader.Read(engine, _frames)));
        _stopped = true;
    }

    private void Write(string line)
    {
        try
        {
            WholeLine.Append(_file, line);
            // The lines are JSON of the game's own names and numbers: one byte a character.
            _written += line.Length + 1;
        }
        catch (IOException e)
        {
            _stopped = true;
            _log.Warning($"[Replay] could not write to {_path} ({e.Message}); the recording stops after frame {_frames}, and the game plays on");
        }
    }

    public void Dispose()
    {
        try
        {
            _file.Dispose();
        }
        catch (IOException)
        {
            // Nothing is buffered, so closing loses nothing; a failed write has already been reported.
        }
    }
}

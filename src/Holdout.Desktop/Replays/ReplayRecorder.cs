using Holdout.Engine;

namespace Holdout.Desktop.Replays;

/// <summary>
/// Writes a run to a replay file as it goes: the header, then before each frame the frame's time and the input given
/// to it, and at the end how the run stood.
/// </summary>
internal sealed class ReplayRecorder : IDisposable
{
    private readonly StreamWriter _writer;
    private (int Width, int Height) _screen;
    private Vector2 _stick;
    private bool _away;
    private int _frames;

    private ReplayRecorder(StreamWriter writer) => _writer = writer;

    /// <summary>Starts the file at <paramref name="path"/>; a path that cannot be written is the user's to fix.</summary>
    public static ReplayRecorder Start(string path, ReplayHeader header)
    {
        StreamWriter writer;
        try
        {
            // Each line goes out at once, so that a run killed half-way still leaves the frames it played.
            writer = new StreamWriter(path, append: false, new System.Text.UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new Startup.UserErrorException($"--record: cannot write {path} ({e.Message})");
        }
        writer.WriteLine(ReplayJson.HeaderLine(header));
        return new ReplayRecorder(writer);
    }

    /// <summary>Records the frame about to run: call it after the frame's input has been fed and before the engine steps.</summary>
    public void Record(GameEngine engine, float seconds)
    {
        _frames++;
        var screen = (engine.Screen.Width, engine.Screen.Height);
        var pointers = engine.Pointers.Pending;
        var keys = engine.Keys.Pending;
        var pad = engine.Gamepad.Pending;
        var (stick, away) = (engine.Gamepad.Stick, engine.Pause.WindowAway);
        _writer.WriteLine(ReplayJson.FrameLine(new ReplayFrame(
            _frames,
            seconds,
            screen == _screen ? null : [screen.Width, screen.Height],
            pointers.Count == 0 ? null : pointers.Select(RecordedPointer.Of).ToArray(),
            keys.Count == 0 ? null : keys.ToArray(),
            pad.Count == 0 ? null : pad.ToArray(),
            stick == _stick ? null : [stick.X, stick.Y],
            away == _away ? null : away)));
        (_screen, _stick, _away) = (screen, stick, away);
    }

    /// <summary>Ends the file with how the run stood after its last frame.</summary>
    public void Finish(GameEngine engine) => _writer.WriteLine(ReplayJson.OutcomeLine(OutcomeReader.Read(engine, _frames)));

    public void Dispose() => _writer.Dispose();
}

using Holdout.Engine;

namespace Holdout.Desktop.Replays;

/// <summary>
/// What a run does with replays: plays one back (its frames replace the player's input and the clock) or records
/// itself, or neither. The window and headless loops ask it once a frame.
/// </summary>
internal sealed class RunTape(ReplayPlayback? playback, ReplayRecorder? recorder) : IDisposable
{
    public static RunTape None => new(null, null);

    public bool IsPlayingBack => playback is not null;

    /// <summary>Before the run boots: a replay sets the screen size its recording started with.</summary>
    public void PrepareScreen(GameEngine engine) => playback?.PrepareScreen(engine);

    /// <summary>
    /// Gives the frame its input and time: from the replay when playing back (false once it has ended), else through
    /// <paramref name="feedLive"/>. A recording then notes what the frame was given.
    /// </summary>
    public bool Feed(GameEngine engine, Func<float> feedLive, out float seconds)
    {
        if (playback is not null)
        {
            if (!playback.FeedNext(engine, out seconds)) return false;
        }
        else
        {
            seconds = feedLive();
        }
        recorder?.Record(engine, seconds);
        return true;
    }

    /// <summary>After the last frame: a recording writes how the run ended.</summary>
    public void Finish(GameEngine engine) => recorder?.Finish(engine);

    public void Dispose() => recorder?.Dispose();
}

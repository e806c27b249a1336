using Holdout.Engine;

namespace Holdout.Desktop.Replays;

/// <summary>Feeds a replay's frames to the engine one by one: the screen size, the pointer, key and gamepad input, the window's being away, and the frame's time.</summary>
internal sealed class ReplayPlayback(IReadOnlyList<ReplayFrame> frames)
{
    private int _next;

    public int FramesPlayed => _next;

    public bool IsFinished => _next >= frames.Count;

    /// <summary>Before the run boots: the screen size the recorded run had when it built its first scene.</summary>
    public void PrepareScreen(GameEngine engine)
    {
        if (frames.Count > 0 && frames[0].Screen is [var width, var height]) engine.Screen.Resize(width, height);
    }

    /// <summary>Feeds the next frame's input and gives its time; false once every frame has been played.</summary>
    public bool FeedNext(GameEngine engine, out float seconds)
    {
        seconds = 0f;
        if (IsFinished) return false;
        var frame = frames[_next++];
        if (frame.Screen is [var width, var height]) engine.Screen.Resize(width, height);
        foreach (var pointer in frame.Pointers ?? [])
        {
            switch (pointer.Phase)
            {
                case PointerPhase.Down: engine.Pointers.Press(pointer.Finger, pointer.Position); break;
                case PointerPhase.Move: engine.Pointers.Move(pointer.Finger, pointer.Position); break;
                case PointerPhase.Up: engine.Pointers.Release(pointer.Finger, pointer.Position); break;
                case PointerPhase.WheelNotch: engine.Pointers.WheelNotch(pointer.Position); break;
                case PointerPhase.SecondaryPress: engine.Pointers.SecondaryPress(pointer.Position); break;
            }
        }
        foreach (var key in frame.Keys ?? []) engine.Keys.Press(key.Key, key.Modifiers);
        foreach (var button in frame.Pad ?? []) engine.Gamepad.Press(button);
        if (frame.Stick is [var x, var y]) engine.Gamepad.MoveStick(new Vector2(x, y));
        if (frame.Away is { } away) engine.Pause.SetWindowAway(away);
        seconds = frame.Seconds;
        return true;
    }
}

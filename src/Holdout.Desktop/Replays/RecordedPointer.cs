using Holdout.Engine;

namespace Holdout.Desktop.Replays;

/// <summary>One pointer event of a frame as a replay stores it.</summary>
internal sealed record RecordedPointer(int Finger, PointerPhase Phase, float X, float Y)
{
    public static RecordedPointer Of(PointerEvent pointer) => new(pointer.Finger, pointer.Phase, pointer.Position.X, pointer.Position.Y);

    [System.Text.Json.Serialization.JsonIgnore]
    public Vector2 Position => new(X, Y);
}

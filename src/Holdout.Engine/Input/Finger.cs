namespace Holdout.Engine;

/// <summary>
/// A finger on the screen (the mouse is finger -1). The engine keeps one instance per index and reuses it for
/// the next touch, so read what you need inside the event.
/// </summary>
public sealed class Finger
{
    private readonly GameEngine _engine;

    internal Finger(GameEngine engine, int index)
    {
        _engine = engine;
        Index = index;
    }

    public int Index { get; }
    public bool IsDown { get; internal set; }

    /// <summary>Pixels, origin at the bottom left, y up.</summary>
    public Vector2 ScreenPosition { get; internal set; }

    /// <summary>Where the finger went down.</summary>
    public Vector2 StartScreenPosition { get; internal set; }

    /// <summary>Game time at which the finger went down.</summary>
    public float DownTime { get; internal set; }

    /// <summary>The farthest the finger has been from where it went down, in pixels.</summary>
    public float LongestTravel { get; internal set; }

    public bool IsOverInterface => _engine.Interface.IsPointerOverInterface(ScreenPosition);

    /// <summary>The ray from the main camera through the finger.</summary>
    public Ray Ray => (_engine.Graphics.MainCamera ?? throw new InvalidOperationException("there is no active camera to cast a finger's ray from"))
        .ScreenPointToRay(ScreenPosition);

    internal void MoveTo(Vector2 position)
    {
        ScreenPosition = position;
        LongestTravel = MathF.Max(LongestTravel, Vector2.Distance(position, StartScreenPosition));
    }

    public override string ToString() => $"finger {Index} at {ScreenPosition}";
}

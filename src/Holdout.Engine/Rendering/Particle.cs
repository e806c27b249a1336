namespace Holdout.Engine;

// Fields, not properties: the emitter updates each particle in place every frame, and the drawer reads them from a span.
#pragma warning disable CA1051
/// <summary>One live particle in world space; its colour moves from the start colour to the end colour over its life.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Size;
    public float Age;
    public float Lifetime;
    public Color Color;
    internal Color StartColor;
    internal Color EndColor;
}
#pragma warning restore CA1051

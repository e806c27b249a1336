namespace Holdout.Engine;

public enum ImageShape
{
    Rectangle,
    RoundedRectangle,
    /// <summary>Corners rounded by half the shorter side: a circle in a square, a pill otherwise.</summary>
    Circle,
}

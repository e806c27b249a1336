using Holdout.Content.Levels.Framing;
using Holdout.Engine;

namespace Holdout.Content.Levels;

/// <summary>
/// What a camera rig of a level sees on a screen of a given size, worked out before any camera exists: where a world
/// point lands in pixels and how far apart things look, so that the tray and the drag can be fitted to the view.
/// </summary>
public sealed class RigView(ViewPose rig, ScreenInfo screen)
{
    public Quaternion Rotation { get; } = EulerAngles.LookRotation(rig.LookAt - rig.Position, Vector3.UnitY);

    public float TanHalfFieldOfView => MathF.Tan(rig.FieldOfView * MathF.PI / 360f);

    public float Aspect => screen.Width / (float)screen.Height;

    private float FocalPixels => screen.Height * 0.5f / TanHalfFieldOfView;

    /// <summary>Screen pixels (origin bottom left) of a world point, as the camera at this rig would draw it.</summary>
    public Vector2 ToScreen(Vector3 world)
    {
        var view = Vector3.Transform(world - rig.Position, Quaternion.Inverse(Rotation));
        return new Vector2(screen.Width * 0.5f + FocalPixels * view.X / view.Z, screen.Height * 0.5f + FocalPixels * view.Y / view.Z);
    }

    /// <summary>World units along <paramref name="direction"/> at <paramref name="around"/> that one screen width (x) or height (y) of travel covers.</summary>
    public float UnitsPerScreen(Vector3 around, Vector3 direction, bool alongWidth)
    {
        var from = ToScreen(around);
        var to = ToScreen(around + direction);
        var pixels = alongWidth ? to.X - from.X : to.Y - from.Y;
        return (alongWidth ? screen.Width : screen.Height) / MathF.Abs(pixels);
    }

    /// <summary>The point in the rig's own axes at <paramref name="depth"/> in front that lands on the screen point <paramref name="pixels"/>.</summary>
    public Vector3 LocalPointAt(Vector2 pixels, float depth) =>
        new((pixels.X - screen.Width * 0.5f) * depth / FocalPixels, (pixels.Y - screen.Height * 0.5f) * depth / FocalPixels, depth);

    /// <summary>The height of the view, in world units, at <paramref name="depth"/> in front.</summary>
    public float HeightAt(float depth) => 2f * depth * TanHalfFieldOfView;

    /// <summary>The width of the view, in world units, at <paramref name="depth"/> in front.</summary>
    public float WidthAt(float depth) => HeightAt(depth) * Aspect;
}

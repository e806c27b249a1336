using Holdout.Content.Layout;
using Holdout.Engine;

namespace Holdout.Content.Editor;

/// <summary>A frame on the editor's canvas round what it marks: a control in its place, or a part of the room as the camera shows it.</summary>
public sealed class EditorMark : Component
{
    /// <summary>How far the frame stands out round what it marks, in canvas units.</summary>
    public const float Rim = 4f;

    public void Hide() => Object.SetActive(false);

    public void Around(ShapedPin pin) => Around(pin.On(Engine.Screen));

    /// <summary>Frames <paramref name="pixels"/>, a rectangle of the screen from its bottom left.</summary>
    public void Around(ScreenRect pixels)
    {
        var scale = InterfaceScale.Of(Engine.Screen);
        var corner = new Vector2(pixels.X, pixels.Y) / scale - new Vector2(Rim);
        var size = new Vector2(pixels.Width, pixels.Height) / scale + new Vector2(2f * Rim);
        new ControlPin(Vector2.Zero, corner, size).Apply(Object.Rect());
        Object.SetActive(true);
    }
}

using Holdout.Engine;

namespace Holdout.Content.Screens.Widgets;

/// <summary>A settings row: what it switches on the left, an on/off switch on the right.</summary>
public static class Switches
{
    /// <summary>
    /// The row object carries <typeparamref name="TSwitch"/> and the slider, so hiding the row hides the whole
    /// setting; the track takes the pointer and the switch component on the row answers it.
    /// </summary>
    public static SceneObject Row<TSwitch>(SceneObject parent, string name, string caption) where TSwitch : Component, new()
    {
        var row = Elements.Node(parent, name);
        var text = Elements.Label(row, "Label", caption, InterfaceMetrics.BodyFont, InterfacePalette.Ink);
        text.HorizontalAlignment = HorizontalAlignment.Left;
        text.Rect.SizeDelta = new Vector2(-InterfaceMetrics.Switch.X - InterfaceMetrics.Gap, 0f);
        text.Rect.Pivot = RectLayout.Left;

        var track = Elements.Shape(row, "Track", InterfacePalette.SwitchOff, ImageShape.Circle);
        track.Rect.Pin(RectLayout.Right, Vector2.Zero, InterfaceMetrics.Switch);
        track.RaycastTarget = true;

        var fillArea = Elements.Node(track.Object, "Fill Area");
        fillArea.Rect().Fill();
        var fill = Elements.Shape(fillArea, "Fill", InterfacePalette.SwitchOn, ImageShape.Circle);
        fill.Rect.Fill();

        // The knob travels between the two ends of the track, never past them.
        var knobSize = InterfaceMetrics.Switch.Y - 10f;
        var slideArea = Elements.Node(track.Object, "Handle Slide Area");
        slideArea.Rect().Fill();
        slideArea.Rect().SizeDelta = new Vector2(-knobSize - 10f, 0f);
        var knob = Elements.Shape(slideArea, "Handle", InterfacePalette.Paper, ImageShape.Circle);
        knob.Rect.SizeDelta = new Vector2(knobSize);

        row.AddComponent<Slider>(slider =>
        {
            slider.Fill = fill.Rect;
            slider.Handle = knob.Rect;
        });
        row.AddComponent<TSwitch>();
        return row;
    }
}

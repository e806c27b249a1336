using Holdout.Engine;
using Holdout.Game.Screens;

namespace Holdout.Content.Screens.Widgets;

/// <summary>The smallest pieces of a template: an empty rectangle, a coloured shape and a line of text.</summary>
public static class Elements
{
    /// <summary>A canvas of its own over the whole window, scaled to it as the screens are.</summary>
    public static Canvas ScaledCanvas(GameEngine engine, string name, int sortingOrder = 0, SceneObject? parent = null)
    {
        var canvasObject = engine.CreateObject(name, parent);
        canvasObject.Rect();
        var canvas = canvasObject.AddComponent<Canvas>(c => c.SortingOrder = sortingOrder);
        canvasObject.AddComponent<CanvasScaler>(scaler => scaler.ReferenceResolution = InterfaceMetrics.ReferenceResolution);
        canvasObject.AddComponent<CanvasScalerExtension>();
        return canvas;
    }

    public static SceneObject Node(SceneObject parent, string name)
    {
        var node = parent.Engine.CreateObject(name, parent);
        node.Rect();
        return node;
    }

    /// <summary>A decoration that lets the pointer through, so it never takes a touch meant for the play area.</summary>
    public static Image Shape(SceneObject parent, string name, Color color, ImageShape shape = ImageShape.RoundedRectangle, float corner = 16f) =>
        Node(parent, name).AddComponent<Image>(image =>
        {
            image.Color = color;
            image.Shape = shape;
            image.CornerRadius = corner;
            image.RaycastTarget = false;
        });

    /// <summary>A label stretched over its parent.</summary>
    public static TextLabel Label(SceneObject parent, string name, string text, float fontSize, Color color)
    {
        var node = Node(parent, name);
        node.Rect().Fill();
        return node.AddComponent<TextLabel>(label =>
        {
            label.Text = text;
            label.FontSize = fontSize;
            label.Color = color;
        });
    }
}

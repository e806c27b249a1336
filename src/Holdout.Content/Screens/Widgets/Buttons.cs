using Holdout.Content.Layout;
using Holdout.Engine;
using Holdout.Game.Screens;

namespace Holdout.Content.Screens.Widgets;

/// <summary>
/// Large rounded buttons: a face over a darker edge, so they read as pressable, with the engine's short press
/// animation. The game component that answers the click sits on the same object as the button.
/// </summary>
public static class Buttons
{
    /// <summary>A button with a label; <typeparamref name="TAction"/> is the game's component that acts on its click.</summary>
    public static SceneObject Labelled<TAction>(SceneObject parent, string name, string text, ButtonStyle style, Vector2 size, float fontSize = InterfaceMetrics.ButtonFont)
        where TAction : Component, new()
    {
        var (button, face) = Pressable<TAction>(parent, name, style, size, ImageShape.RoundedRectangle);
        Elements.Label(face, "Label", text, fontSize, style.Label);
        return button;
    }

    /// <summary>Closes the screen it is on; the desktop's back key presses it too.</summary>
    public static SceneObject Back(SceneObject parent) =>
        Labelled<Button_BackScreen>(parent, nameof(Button_BackScreen), "Back", InterfacePalette.Calm, InterfaceMetrics.Button);

    /// <summary>Lets Enter press the button, when the keys are not placing an item.</summary>
    public static void PressedByEnter(SceneObject button) => Shortcut(button, new KeyPress(Key.Enter));

    /// <summary>Lets these key presses press the button while a tap could reach it.</summary>
    public static void Shortcut(SceneObject button, params KeyPress[] presses) =>
        (button.GetComponent<Button>() ?? throw new InvalidOperationException($"'{button.Name}' is not a button")).Shortcuts = presses;

    /// <summary>The round settings button: three bars on a white disc, pinned in the top-right corner.</summary>
    public static SceneObject Settings<TAction>(SceneObject parent, string name) where TAction : Component, new()
    {
        var size = new Vector2(InterfaceMetrics.IconButton);
        var (button, face) = Pressable<TAction>(parent, name, InterfacePalette.Round, size, ImageShape.Circle);
        ShapedPins.Follow(button, ScreenPlaces.Settings);
        for (var bar = -1; bar <= 1; bar++)
        {
            var line = Elements.Shape(face, $"Bar{bar + 2}", InterfacePalette.Ink, ImageShape.Circle);
            line.Rect.Pin(RectLayout.Centre, new Vector2(0f, bar * 13f), new Vector2(36f, 7f));
        }
        return button;
    }

    private static (SceneObject Button, SceneObject Face) Pressable<TAction>(SceneObject parent, string name, ButtonStyle style, Vector2 size, ImageShape shape)
        where TAction : Component, new()
    {
        var button = Elements.Node(parent, name);
        button.Rect().Pin(RectLayout.Centre, Vector2.Zero, size);
        var edge = Elements.Shape(button, "Edge", style.Shade, shape, InterfaceMetrics.ButtonCorner);
        edge.Rect.Fill();
        edge.Rect.AnchoredPosition = new Vector2(0f, -InterfaceMetrics.ButtonDepth);
        var face = Elements.Shape(button, "Face", style.Face, shape, InterfaceMetrics.ButtonCorner);
        face.Rect.Fill();
        // The face takes the pointer; the click climbs to the button on the object above.
        face.RaycastTarget = true;
        // Every button that closes its screen is also what the desktop's back key presses.
        button.AddComponent<Button>(b => b.IsBackAction = typeof(TAction) == typeof(Button_BackScreen));
        button.AddComponent<TAction>();
        return (button, face.Object);
    }
}

/*
 * Builds the pause sign as a child of the given screen: ShapedPins takes charge of its place, the
 * label goes over the back, and Container_Paused is attached last.
 */
using Holdout.Content.Layout;
using Holdout.Engine;
using Holdout.Game.Screens;

namespace Holdout.Content.Screens.Widgets;

/// <summary>"Paused" in a dark pill under the level timer, clear while the game runs.</summary>
public static class PausedDisplay
{
    public const string Text = "Paused";
    public static readonly Vector2 Size = new(160f, 44f);

    public static SceneObject Add(SceneObject screen)
    {
        var pill = Elements.Node(screen, nameof(Container_Paused));
        ShapedPins.Follow(pill, ScreenPlaces.Paused);
        Elements.Shape(pill, "Back", InterfacePalette.Badge, ImageShape.Circle).Rect.Fill();
        Elements.Label(pill, "Text", Text, InterfaceMetrics.SmallFont, InterfacePalette.Paper);
        // Shape turns its own raycast target off but Label does not, so the group lets touches
        // through the whole pill.
        pill.AddComponent<CanvasGroup>(g => g.BlocksPointerRays = false);
        pill.AddComponent<Container_Paused>();
        return pill;
    }
}

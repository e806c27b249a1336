using Holdout.Engine;
using Holdout.Game.Screens;

namespace Holdout.Content.Screens.Widgets;

/// <summary>
/// The danger edge over the whole game screen: along each side of the window a stack of thin red strips, each a
/// little deeper than the last, so the glow is strongest at the very edge and fades towards the middle.
/// </summary>
public static class DangerEdgeDisplay
{
    public const int Strips = 14;

    /// <summary>How far the glow reaches in from each edge, in canvas units.</summary>
    public const float Depth = 64f;

    public const float StripAlpha = 0.065f;

    // Each side as its anchors and pivot; the strip grows in from the pivot's edge.
    private static readonly (string Name, Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, bool Across)[] Sides =
    [
        ("Left", Vector2.Zero, new(0f, 1f), new(0f, 0.5f), true),
        ("Right", new(1f, 0f), Vector2.One, new(1f, 0.5f), true),
        ("Bottom", Vector2.Zero, new(1f, 0f), new(0.5f, 0f), false),
        ("Top", new(0f, 1f), Vector2.One, new(0.5f, 1f), false),
    ];

    public static SceneObject Add(SceneObject screen)
    {
        var edge = Elements.Node(screen, nameof(Container_DangerEdge));
        edge.Rect().Fill();
        var color = Container_DangerEdge.Glow.WithAlpha(StripAlpha);
        foreach (var (name, anchorMin, anchorMax, pivot, across) in Sides)
        {
            for (var i = 1; i <= Strips; i++)
            {
                var depth = Depth * i / Strips;
                var strip = Elements.Shape(edge, $"{name}{i}", color, ImageShape.Rectangle).Rect;
                strip.AnchorMin = anchorMin;
                strip.AnchorMax = anchorMax;
                strip.Pivot = pivot;
                strip.AnchoredPosition = Vector2.Zero;
                strip.SizeDelta = across ? new Vector2(depth, 0f) : new Vector2(0f, depth);
            }
        }
        edge.AddComponent<CanvasGroup>(g => g.BlocksPointerRays = false);
        edge.AddComponent<Container_DangerEdge>();
        return edge;
    }
}

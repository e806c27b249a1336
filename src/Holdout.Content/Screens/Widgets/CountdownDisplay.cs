using Holdout.Content.Layout;
using Holdout.Engine;
using Holdout.Game.Screens;

namespace Holdout.Content.Screens.Widgets;

/// <summary>The level timer under the level display: a dark pill with the seconds left over a bar that empties.</summary>
public static class CountdownDisplay
{
    public static readonly Vector2 Size = new(200f, 50f);
    public const float TrackHeight = 10f;

    /// <summary>Its distance from the top of the window: under the level display with a small gap.</summary>
    public static float Top => InterfaceMetrics.Margin + 6f + InterfaceMetrics.LevelBadge.Y + 8f;

    public static SceneObject Add(SceneObject screen)
    {
        var pill = Elements.Node(screen, nameof(Container_LevelCountdown));
        ShapedPins.Follow(pill, ScreenPlaces.Countdown);
        Elements.Shape(pill, "Back", InterfacePalette.Badge, ImageShape.Circle).Rect.Fill();

        var text = Elements.Label(pill, "Text", "0:00", InterfaceMetrics.SmallFont, InterfacePalette.Paper);
        text.Rect.SizeDelta = new Vector2(0f, -TrackHeight);
        text.Rect.AnchoredPosition = new Vector2(0f, TrackHeight / 2f);

        var track = Elements.Shape(pill, "Track", InterfacePalette.Track, ImageShape.RoundedRectangle, TrackHeight / 2f);
        track.Rect.Pin(RectLayout.Bottom, new Vector2(0f, 8f), new Vector2(Size.X - 44f, TrackHeight));
        var fill = Elements.Shape(track.Object, "Fill", Container_LevelCountdown.Calm, ImageShape.RoundedRectangle, TrackHeight / 2f);
        fill.Rect.Stretch();
        fill.Rect.SizeDelta = Vector2.Zero;
        fill.Rect.Pivot = new Vector2(0f, 0.5f);

        pill.AddComponent<CanvasGroup>(g => g.BlocksPointerRays = false);
        pill.AddComponent<Container_LevelCountdown>(c =>
        {
            c.timeText = text;
            c.bar = fill.Rect;
            c.barImage = fill;
        });
        return pill;
    }
}

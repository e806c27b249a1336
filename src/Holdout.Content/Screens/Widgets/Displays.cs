using Holdout.Content.Layout;
using Holdout.Engine;
using Holdout.Game.Screens;

namespace Holdout.Content.Screens.Widgets;

/// <summary>The level and money displays: dark pills with white text that read over any part of the classroom.</summary>
public static class Displays
{
    /// <summary>"Level N", at the top centre of a tall window and over the tray's shelf in a wide one.</summary>
    public static SceneObject LevelBadge(SceneObject parent)
    {
        var badge = Pill(parent, nameof(Container_LevelInfo));
        ShapedPins.Follow(badge, ScreenPlaces.LevelBadge);
        var text = Elements.Label(badge, "Text", "Level", InterfaceMetrics.BadgeFont, InterfacePalette.Paper);
        badge.AddComponent<Container_LevelInfo>(c => c.levelInfoText = text);
        return badge;
    }

    /// <summary>The money total beside a coin, pinned at the top left.</summary>
    public static SceneObject MoneyBadge(SceneObject parent)
    {
        var size = InterfaceMetrics.MoneyBadge;
        var badge = Pill(parent, nameof(Container_MoneyInfo));
        badge.Rect().Pin(RectLayout.TopLeft, new Vector2(InterfaceMetrics.Margin, -InterfaceMetrics.Margin - 10f), size);
        var coin = Elements.Shape(badge, "Coin", InterfacePalette.Coin, ImageShape.Circle);
        coin.Rect.Pin(RectLayout.Left, new Vector2(8f, 0f), new Vector2(size.Y - 16f));
        var amount = Elements.Label(badge, "Text", "0", InterfaceMetrics.BadgeFont, InterfacePalette.Paper);
        amount.Rect.SizeDelta = new Vector2(-size.Y, 0f);
        amount.Rect.AnchoredPosition = new Vector2(size.Y / 2f, 0f);
        badge.AddComponent<Container_MoneyInfo>(c => c.MoneyInfoText = amount);
        return badge;
    }

    private static SceneObject Pill(SceneObject parent, string name)
    {
        var pill = Elements.Node(parent, name);
        Elements.Shape(pill, "Back", InterfacePalette.Badge, ImageShape.Circle).Rect.Fill();
        return pill;
    }
}

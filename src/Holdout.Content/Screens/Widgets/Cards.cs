using Holdout.Engine;

namespace Holdout.Content.Screens.Widgets;

/// <summary>The centred card of the menus over a dimmed game: its title along the top, its parts stacked below.</summary>
public static class Cards
{
    public const float TitleHeight = 72f;

    /// <summary>
    /// Dims everything below and takes the pointer, so nothing under the menu can be pressed, then puts a card in the
    /// middle. Parts added to the returned column stack under the title, and the card grows to hold them.
    /// </summary>
    public static ColumnLayout Card(SceneObject screen, string title, Color titleColor)
    {
        var backdrop = Elements.Shape(screen, "Backdrop", InterfacePalette.Backdrop, ImageShape.Rectangle);
        backdrop.Rect.Fill();
        backdrop.RaycastTarget = true;

        var card = Elements.Node(screen, "Card");
        card.Rect().Pin(RectLayout.Centre, Vector2.Zero, new Vector2(InterfaceMetrics.CardWidth, 0f));
        var edge = Elements.Shape(card, "Edge", InterfacePalette.CardEdge, ImageShape.RoundedRectangle, InterfaceMetrics.CardCorner);
        edge.Rect.Fill();
        edge.Rect.AnchoredPosition = new Vector2(0f, -8f);
        Elements.Shape(card, "Back", InterfacePalette.Card, ImageShape.RoundedRectangle, InterfaceMetrics.CardCorner).Rect.Fill();

        var heading = Elements.Label(card, "Title", title, InterfaceMetrics.TitleFont, titleColor);
        heading.Rect.Pin(RectLayout.Top, new Vector2(0f, -InterfaceMetrics.CardPadding), new Vector2(InterfaceMetrics.CardWidth - 2f * InterfaceMetrics.CardPadding, TitleHeight));

        return card.AddComponent<ColumnLayout>(column =>
        {
            column.PaddingTop = InterfaceMetrics.CardPadding + TitleHeight + InterfaceMetrics.Gap;
            column.PaddingBottom = InterfaceMetrics.CardPadding + InterfaceMetrics.ButtonDepth;
            column.Spacing = InterfaceMetrics.Gap;
        });
    }

    /// <summary>Adds a part to the card's column, centred across the card.</summary>
    public static SceneObject Add(this ColumnLayout column, SceneObject part)
    {
        var rect = part.Rect();
        rect.AnchorMin = rect.AnchorMin with { X = 0.5f };
        rect.AnchorMax = rect.AnchorMax with { X = 0.5f };
        rect.Pivot = rect.Pivot with { X = 0.5f };
        rect.AnchoredPosition = rect.AnchoredPosition with { X = 0f };
        column.Items.Add(rect);
        return part;
    }

    /// <summary>Adds parts to a finished card above its last part, the button that leads on.</summary>
    public static void AboveButton(this ColumnLayout column, Action add)
    {
        var button = column.Items[^1];
        column.Items.Remove(button);
        add();
        column.Items.Add(button);
    }

    /// <summary>A line of text for the card, as wide as its inside.</summary>
    public static SceneObject Text(this ColumnLayout column, string name, string text)
    {
        var line = Elements.Node(column.Object, name);
        line.Rect().SizeDelta = new Vector2(InterfaceMetrics.CardWidth - 2f * InterfaceMetrics.CardPadding, InterfaceMetrics.BodyFont * 1.5f);
        Elements.Label(line, "Label", text, InterfaceMetrics.BodyFont, InterfacePalette.Ink);
        return column.Add(line);
    }

    /// <summary>A card with a title, a line of text and a button acting through <typeparamref name="TButton"/>.</summary>
    public static ColumnLayout Message<TButton>(SceneObject screen, CardMessage message) where TButton : Component, new()
    {
        var card = Card(screen, message.Title, message.TitleColor);
        card.Text("Message", message.Text);
        card.Add(Buttons.Labelled<TButton>(card.Object, typeof(TButton).Name, message.ButtonText, message.ButtonStyle, InterfaceMetrics.Button));
        return card;
    }
}

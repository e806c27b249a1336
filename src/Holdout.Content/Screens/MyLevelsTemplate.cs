using Holdout.Content.Editor;
using Holdout.Content.MyLevels;
using Holdout.Content.Screens.Widgets;
using Holdout.Engine;

namespace Holdout.Content.Screens;

/// <summary>
/// My levels over the level select: a card with a line for what just happened, a row for each of the player's own
/// levels in view (its line over Play, Edit, Copy code and Delete), or the empty folder's line and Make a level, and Back.
/// </summary>
public static class MyLevelsTemplate
{
    public const string Title = "My levels";
    public const int Rows = 3;
    public const float RowFont = 22f;

    /// <summary>A win with its medal, or why a hand-edited file cannot be played, takes up to five lines.</summary>
    public const int StatusLines = 5;
    public const float StatusFont = 20f;

    /// <summary>A row's text: what the level holds, then its best.</summary>
    public const int RowLines = 2;
    public const float ButtonFont = 20f;
    public const float ButtonGap = 4f;
    public const float ButtonHeight = 52f;

    /// <summary>Each button's label and width across the card's inside, in the order of <see cref="MyLevelAction"/>.</summary>
    public static readonly IReadOnlyList<(string Label, float Width)> Actions =
        [("Play", 70f), ("Edit", 70f), ("Copy code", 122f), (MyLevelsScreen.DeleteLabel, 130f)];

    private static float Inside => InterfaceMetrics.CardWidth - 2f * InterfaceMetrics.CardPadding;
    private static float LineHeight => RowLines * RowFont * 1.3f;
    private static float RowHeight => LineHeight + ButtonGap + ButtonHeight + InterfaceMetrics.ButtonDepth + InterfaceMetrics.Gap / 2f;

    public static void Build(SceneObject root)
    {
        var screen = ScreenRoot.Create<MyLevelsScreen>(root);
        var card = Cards.Card(root, Title, InterfacePalette.Ink);
        var status = Elements.Shape(card.Object, "Status", InterfacePalette.Badge);
        status.Rect.SizeDelta = new Vector2(Inside, StatusLines * StatusFont * 1.3f);
        screen.StatusLabel = Elements.Label(status.Object, "Label", "", StatusFont, InterfacePalette.Paper);
        screen.StatusLook = status.Object.AddComponent<CanvasGroup>();
        card.Add(status.Object);
        screen.EmptyPart = card.Add(EmptyPart(card.Object, screen));
        var list = Elements.Node(card.Object, "List");
        list.Rect().SizeDelta = new Vector2(Inside, Rows * RowHeight);
        for (var row = 0; row < Rows; row++) screen.Slots.Add(Row(list, row));
        screen.ListPart = card.Add(list);
        card.Add(Buttons.Back(card.Object));
    }

    private static SceneObject EmptyPart(SceneObject card, MyLevelsScreen screen)
    {
        var part = Elements.Node(card, "Empty");
        part.Rect().SizeDelta = new Vector2(Inside, InterfaceMetrics.BodyFont * 1.5f + InterfaceMetrics.Gap + MainMenuTemplate.MakeLevelButton.Y + InterfaceMetrics.ButtonDepth);
        var line = Elements.Node(part, "Line");
        line.Rect().Pin(RectLayout.Top, Vector2.Zero, new Vector2(Inside, InterfaceMetrics.BodyFont * 1.5f));
        screen.EmptyLabel = Elements.Label(line, "Label", MyLevelsScreen.Empty, InterfaceMetrics.BodyFont, InterfacePalette.Ink);
        var make = Buttons.Labelled<MakeLevelButton>(part, nameof(MakeLevelButton), "Make a level", InterfacePalette.Calm, MainMenuTemplate.MakeLevelButton, InterfaceMetrics.SmallFont);
        make.Rect().Pin(RectLayout.Bottom, new Vector2(0f, InterfaceMetrics.ButtonDepth), MainMenuTemplate.MakeLevelButton);
        Buttons.PressedByEnter(make);
        return part;
    }

    private static MyLevelSlot Row(SceneObject list, int index)
    {
        var row = Elements.Node(list, $"Row{index + 1}");
        row.Rect().Pin(RectLayout.Top, new Vector2(0f, -index * RowHeight), new Vector2(Inside, RowHeight));
        var line = Elements.Node(row, "Line");
        line.Rect().Pin(RectLayout.Top, Vector2.Zero, new Vector2(Inside, LineHeight));
        var text = Elements.Label(line, "Label", "", RowFont, InterfacePalette.Ink);
        var glows = new List<SceneObject>();
        TextLabel? deleteLabel = null;
        var left = 0f;
        foreach (var ((label, width), action) in Actions.Select((button, i) => (button, (MyLevelAction)i)))
        {
            var size = new Vector2(width, ButtonHeight);
            var at = new Vector2(left, -LineHeight - ButtonGap);
            // Made before the button, so it stands behind it.
            var glow = Elements.Shape(row, $"Glow {label}", InterfacePalette.Alarm, ImageShape.RoundedRectangle, InterfaceMetrics.ButtonCorner / 2f);
            glow.Rect.Pin(RectLayout.TopLeft, at + new Vector2(-ButtonGap, ButtonGap), size + new Vector2(2f * ButtonGap, 2f * ButtonGap + InterfaceMetrics.ButtonDepth));
            glow.Object.SetActive(false);
            glows.Add(glow.Object);
            var button = Buttons.Labelled<MyLevelsTool>(row, $"Button {label}", label, InterfacePalette.Calm, size, ButtonFont);
            button.Rect().Pin(RectLayout.TopLeft, at, size);
            var tool = button.GetComponent<MyLevelsTool>()!;
            (tool.Slot, tool.Action) = (index, action);
            if (action == MyLevelAction.Delete) deleteLabel = button.Find("Face")!.Find("Label")!.GetComponent<TextLabel>();
            left += width + ButtonGap;
        }
        return new MyLevelSlot(row, text, glows, deleteLabel!);
    }
}

using Holdout.Content.Screens.Widgets;
using Holdout.Engine;
using Holdout.Game.Screens;

namespace Holdout.Content.Screens;

/// <summary>The card of keys, opened from the settings: the keys and the gamepad buttons a desktop player can play with, and Back.</summary>
public static class KeysTemplate
{
    /// <summary>The keys, then the gamepad's buttons, in short lines that fit the card.</summary>
    public static readonly string[] Lines =
    [
        "Tab picks, Space turns",
        "Enter lifts and drops",
        "Arrows move, Esc puts back",
        "Ctrl+Z undo, R restart, H hint",
        "Pad: A lifts, B back, RT hint",
        "D-pad/stick move, X/Y turn",
        "LB/RB pick, Start settings",
    ];

    /// <summary>The lines stand this far apart, closer than the card's parts, so that they read as one list and the card stays short enough for every window.</summary>
    private const float LineHeight = InterfaceMetrics.SmallFont * 1.2f;

    public static void Build(SceneObject root)
    {
        ScreenRoot.Create<KeysScreen>(root);
        root.AddComponent<PausesGame>();
        var card = Cards.Card(root, "Keys", InterfacePalette.Ink);
        card.Add(KeyList(card.Object));
        card.Add(Buttons.Back(card.Object));
    }

    private static SceneObject KeyList(SceneObject parent)
    {
        var list = Elements.Node(parent, "KeyList");
        list.Rect().SizeDelta = new Vector2(InterfaceMetrics.CardWidth - 2f * InterfaceMetrics.CardPadding, Lines.Length * LineHeight);
        foreach (var (text, i) in Lines.Select((text, i) => (text, i)))
        {
            var line = Elements.Node(list, $"Keys{i + 1}");
            line.Rect().Pin(RectLayout.Top, new Vector2(0f, -i * LineHeight), new Vector2(list.Rect().SizeDelta.X, LineHeight));
            Elements.Label(line, "Label", text, InterfaceMetrics.SmallFont, InterfacePalette.Ink);
        }
        return list;
    }
}

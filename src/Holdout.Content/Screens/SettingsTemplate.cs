using Holdout.Content.Screens.Widgets;
using Holdout.Engine;
using Holdout.Game.Screens;

namespace Holdout.Content.Screens;

/// <summary>The settings card over whatever screen opened it: the switches the build has, the privacy button and Back.</summary>
public static class SettingsTemplate
{
    public static void Build(SceneObject root)
    {
        var screen = ScreenRoot.Create<SettingsScreen>(root);
        var card = Cards.Card(root, "Settings", InterfacePalette.Ink);
        var rowSize = new Vector2(InterfaceMetrics.CardWidth - 2f * InterfaceMetrics.CardPadding, InterfaceMetrics.SwitchRowHeight);
        screen.Toggle_SoundFX = card.Add(Switches.Row<SliderToogleSoundFX>(card.Object, nameof(SettingsScreen.Toggle_SoundFX), "Sound effects"));
        screen.Toggle_Music = card.Add(Switches.Row<SliderToogleMusic>(card.Object, nameof(SettingsScreen.Toggle_Music), "Music"));
        screen.Toggle_Vibration = card.Add(Switches.Row<SliderToogleVibration>(card.Object, nameof(SettingsScreen.Toggle_Vibration), "Vibration"));
        foreach (var row in new[] { screen.Toggle_SoundFX, screen.Toggle_Music, screen.Toggle_Vibration }) row.Rect().SizeDelta = rowSize;
        screen.Button_GDPR = card.Add(Buttons.Labelled<Button_GDPR>(card.Object, nameof(Button_GDPR), "Privacy", InterfacePalette.Calm, InterfaceMetrics.Button, InterfaceMetrics.BodyFont));
        foreach (var (line, i) in KeyHelp.Select((line, i) => (line, i))) card.Add(HelpLine(card, $"Keys{i + 1}", line, rowSize.X));
        card.Add(Buttons.Back(card.Object));
    }

    /// <summary>The keys a desktop player can play with, in short lines that fit the card.</summary>
    public static readonly string[] KeyHelp =
    [
        "Tab picks, Space turns",
        "Enter lifts and drops",
        "Arrows move, Esc puts back",
        "Ctrl+Z undo, R restart",
    ];

    private static SceneObject HelpLine(ColumnLayout card, string name, string text, float width)
    {
        var line = Elements.Node(card.Object, name);
        line.Rect().SizeDelta = new Vector2(width, InterfaceMetrics.SmallFont * 1.4f);
        Elements.Label(line, "Label", text, InterfaceMetrics.SmallFont, InterfacePalette.Ink);
        return line;
    }
}

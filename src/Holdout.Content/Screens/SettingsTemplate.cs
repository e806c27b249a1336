using Holdout.Content.Screens.Widgets;
using Holdout.Engine;
using Holdout.Game.Screens;

namespace Holdout.Content.Screens;

/// <summary>The settings card over whatever screen opened it: the switches the build has, the privacy button, the card of keys and Back.</summary>
public static class SettingsTemplate
{
    public static void Build(SceneObject root)
    {
        var screen = ScreenRoot.Create<SettingsScreen>(root);
        // A desktop game stands still while its menu is open.
        root.AddComponent<PausesGame>();
        var card = Cards.Card(root, "Settings", InterfacePalette.Ink);
        var rowSize = new Vector2(InterfaceMetrics.CardWidth - 2f * InterfaceMetrics.CardPadding, InterfaceMetrics.SwitchRowHeight);
        screen.Toggle_SoundFX = card.Add(Switches.Row<SliderToogleSoundFX>(card.Object, nameof(SettingsScreen.Toggle_SoundFX), "Sound effects"));
        screen.Toggle_Music = card.Add(Switches.Row<SliderToogleMusic>(card.Object, nameof(SettingsScreen.Toggle_Music), "Music"));
        screen.Toggle_Vibration = card.Add(Switches.Row<SliderToogleVibration>(card.Object, nameof(SettingsScreen.Toggle_Vibration), "Vibration"));
        foreach (var row in new[] { screen.Toggle_SoundFX, screen.Toggle_Music, screen.Toggle_Vibration }) row.Rect().SizeDelta = rowSize;
        screen.Button_GDPR = card.Add(Buttons.Labelled<Button_GDPR>(card.Object, nameof(Button_GDPR), "Privacy", InterfacePalette.Calm, InterfaceMetrics.Button, InterfaceMetrics.BodyFont));
        card.Add(KeysAndBack(card.Object, rowSize.X));
    }

    /// <summary>The button to the card of keys beside Back, on one row so that the card stays short enough for every window.</summary>
    private static SceneObject KeysAndBack(SceneObject parent, float width)
    {
        var row = Elements.Node(parent, "KeysAndBack");
        row.Rect().SizeDelta = new Vector2(width, InterfaceMetrics.Button.Y);
        var size = new Vector2((width - InterfaceMetrics.Gap) / 2f, InterfaceMetrics.Button.Y);
        Buttons.Labelled<Button_Keys>(row, nameof(Button_Keys), "Keys", InterfacePalette.Calm, size).Rect().Pin(RectLayout.Left, Vector2.Zero, size);
        Buttons.Labelled<Button_BackScreen>(row, nameof(Button_BackScreen), "Back", InterfacePalette.Calm, size).Rect().Pin(RectLayout.Right, Vector2.Zero, size);
        return row;
    }
}

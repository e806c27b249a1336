using Holdout.Content.Screens.Widgets;
using Holdout.Engine;
using Holdout.Game.Screens;

namespace Holdout.Content.Screens;

/// <summary>A screen that is one message card with one button, under the level display.</summary>
public static class MessageTemplate
{
    public static TScreen Build<TScreen, TButton>(SceneObject root, CardMessage message)
        where TScreen : UIScreen, new()
        where TButton : Component, new()
    {
        var screen = ScreenRoot.Create<TScreen>(root);
        Cards.Message<TButton>(root, message);
        // Enter presses the card's one button, as it presses the main menu's Play.
        foreach (var action in root.GetComponentsInChildren<TButton>(includeInactive: true)) Buttons.PressedByEnter(action.Object);
        Displays.LevelBadge(root);
        return screen;
    }
}

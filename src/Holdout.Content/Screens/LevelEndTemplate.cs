using Holdout.Content.Screens.Widgets;
using Holdout.Engine;
using Holdout.Game.Screens;

namespace Holdout.Content.Screens;

/// <summary>The menus at the end of a level: a message card over the dimmed classroom, with the money display and the settings button.</summary>
public static class LevelEndTemplate
{
    public static void Build<TScreen, TButton>(SceneObject root, CardMessage message)
        where TScreen : LevelEndScreen, new()
        where TButton : Component, new()
    {
        var screen = MessageTemplate.Build<TScreen, TButton>(root, message);
        screen.Container_MoneyInfo = Displays.MoneyBadge(root);
        screen.Button_Settings = Buttons.Settings<Button_Settings>(root, nameof(Button_Settings));
    }
}

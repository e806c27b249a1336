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
        Displays.LevelBadge(root);
        return screen;
    }
}

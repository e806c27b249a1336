using Holdout.Engine;
using Holdout.Game.Screens;

namespace Holdout.Content.Screens.Widgets;

/// <summary>The top of every play screen: the money on the left, the level in the middle, the settings button on the right.</summary>
public static class Header
{
    /// <summary>Adds the three in drawing order over what the screen already has; returns the two parts the screens switch.</summary>
    public static (SceneObject Money, SceneObject Settings) Add(SceneObject screen)
    {
        var money = Displays.MoneyBadge(screen);
        Displays.LevelBadge(screen);
        var settings = Buttons.Settings<Button_Settings>(screen, nameof(Button_Settings));
        return (money, settings);
    }
}

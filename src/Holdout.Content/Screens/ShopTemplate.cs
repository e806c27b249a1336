using Holdout.Content.Screens.Widgets;
using Holdout.Engine;
using Holdout.Game.Screens;

namespace Holdout.Content.Screens;

/// <summary>The shop: nothing is for sale yet, so it says so and goes back.</summary>
public static class ShopTemplate
{
    public static readonly CardMessage Message = new("Shop", InterfacePalette.Ink, "New furniture is on its way.", "Back", InterfacePalette.Calm);

    public static void Build(SceneObject root) => MessageTemplate.Build<SettingsShop, Button_BackScreen>(root, Message);
}

using Holdout.Content.Screens.Widgets;
using Holdout.Engine;
using Holdout.Game.Screens;

namespace Holdout.Content.Screens;

/// <summary>The level-complete menu, leading on to the next level.</summary>
public static class CompleteMenuTemplate
{
    public static readonly CardMessage Message = new("Level complete!", InterfacePalette.Play.Shade, "The classroom is safe.", "Next level", InterfacePalette.Next);

    public static void Build(SceneObject root) => LevelEndTemplate.Build<CompleteMenuScreen, Button_NextLevel>(root, Message);
}

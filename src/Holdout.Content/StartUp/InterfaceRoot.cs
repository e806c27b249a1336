using Holdout.Content.Screens;
using Holdout.Content.Screens.Widgets;
using Holdout.Engine;
using Holdout.Game.Screens;

namespace Holdout.Content.StartUp;

/// <summary>The root canvas every screen lives on, scaled to the window, and the screen stack over it.</summary>
public static class InterfaceRoot
{
    public const string CanvasName = "Canvas";

    public static UIManager Create(SceneObject parent)
    {
        var canvas = Elements.ScaledCanvas(parent.Engine, CanvasName, parent: parent);
        return parent.Engine.CreateObject(nameof(UIManager), parent).AddComponent<UIManager>(manager =>
        {
            manager.rootCanvas = canvas;
            manager.resourceTemplateDirectory = ScreenTemplates.Directory;
            manager.inputOrderFixEnabled = true;
        });
    }
}

using Holdout.Engine;
using Holdout.Game.Screens;

namespace Holdout.Game.Tests.Support;

/// <summary>A root canvas with its scaler and a screen stack over it; screen templates are registered under "Screens".</summary>
public abstract class ScreenTest : GameTest
{
    public const string TemplateDirectory = "Screens";

    protected UIManager Manager { get; private set; } = null!;
    protected Canvas RootCanvas { get; private set; } = null!;

    protected UIManager CreateStack(GameEngine engine, bool inputOrderFix = true)
    {
        var canvasObject = engine.CreateObject("RootCanvas");
        RootCanvas = canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>();
        Manager = engine.CreateObject("UIManager").AddComponent<UIManager>(m =>
        {
            m.rootCanvas = RootCanvas;
            m.resourceTemplateDirectory = TemplateDirectory;
            m.inputOrderFixEnabled = inputOrderFix;
        });
        return Manager;
    }

    /// <summary>Registers "Screens/Screen_{name}": an object with a canvas and the screen, configured by <paramref name="build"/>.</summary>
    protected static void RegisterScreen<T>(GameEngine engine, string name, Action<SceneObject, T>? build = null) where T : UIScreen, new()
    {
        var templateName = UIManager.TemplatePrefix + name;
        engine.Resources.Register($"{TemplateDirectory}/{templateName}", new ObjectTemplate(templateName, obj =>
        {
            obj.AddComponent<Canvas>();
            var screen = obj.AddComponent<T>();
            build?.Invoke(obj, screen);
        }));
    }
}

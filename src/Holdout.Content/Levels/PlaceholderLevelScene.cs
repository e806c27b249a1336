using Holdout.Content.Screens.Widgets;
using Holdout.Engine;
using Holdout.Game.Screens;
using Holdout.Game.Level;
using Holdout.Game.Lifecycle;

namespace Holdout.Content.Levels;

/// <summary>
/// A stand-in for the level scenes until they are built: a floor, a wall with a door, the camera and the start
/// caption, with the game manager that reports the level's progress. It has no tray and no zombies, so play never
/// ends by itself; the debug buttons of the game screen end it.
/// </summary>
public static class PlaceholderLevelScene
{
    public const string Name = "Placeholder Level";

    public static readonly SceneDefinition Definition = new(Name, Build);

    private static void Build(GameEngine engine)
    {
        engine.CreateObject("GameManager").AddComponent<GameManager>();

        var camera = engine.CreateObject("GameCam");
        camera.Position = new Vector3(0f, 17f, -13f);
        camera.LookAt(new Vector3(0f, 0f, 1.5f));
        camera.AddComponent<Camera>(c => c.IsMarkedMain = true);
        var sun = engine.CreateObject("Sun");
        sun.LookAt(new Vector3(0.4f, -1f, 0.6f));
        sun.AddComponent<DirectionalLight>();

        Box(engine, "Floor", new Vector3(0f, -0.25f, 0f), new Vector3(12f, 0.5f, 12f), Color.FromBytes(214, 160, 104));
        Box(engine, "Wall", new Vector3(0f, 3f, 6.25f), new Vector3(12f, 6.5f, 0.5f), Color.FromBytes(244, 226, 196));
        Box(engine, "Door", new Vector3(0f, 1.75f, 5.95f), new Vector3(2.4f, 3.5f, 0.2f), Color.FromBytes(120, 200, 255, 150));

        Caption(engine);
    }

    /// <summary>The title over the start view, on a canvas under the screens; the level hides it when play starts.</summary>
    private static void Caption(GameEngine engine)
    {
        var caption = Elements.ScaledCanvas(engine, LevelManager.StartCaptionName, sortingOrder: -10).Object;
        var title = Elements.Label(caption, "Title", "HOLDOUT", 84f, InterfacePalette.Ink);
        title.Rect.Pin(RectLayout.Top, new Vector2(0f, -130f), new Vector2(520f, 100f));
        var subtitle = Elements.Label(caption, "Subtitle", "Barricade the classroom!", InterfaceMetrics.BodyFont, InterfacePalette.Ink);
        subtitle.Rect.Pin(RectLayout.Top, new Vector2(0f, -232f), new Vector2(520f, 44f));
    }

    private static void Box(GameEngine engine, string name, Vector3 position, Vector3 size, Color color)
    {
        var box = engine.CreateObject(name);
        box.Position = position;
        box.LocalScale = size;
        box.AddComponent<MeshRenderer>(r => r.Material = new Material(name, color, isTransparent: color.A < 1f));
    }
}

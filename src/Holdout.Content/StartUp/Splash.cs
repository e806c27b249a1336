using Holdout.Content.Screens.Widgets;
using Holdout.Engine;
using Holdout.Game.Screens;

namespace Holdout.Content.StartUp;

/// <summary>
/// The loading picture with the game's title, over everything while the first level loads. It belongs to the
/// start-up scene, so it goes when the level replaces that scene.
/// </summary>
public static class Splash
{
    public const string Title = "Holdout";
    public const int SortingOrder = 1000;

    public static SplashScreen Create(GameEngine engine)
    {
        var splash = Elements.ScaledCanvas(engine, nameof(Splash), SortingOrder).Object;
        var prototype = Picture(splash, "Prototype Loading Screen", "prototype build");
        var release = Picture(splash, "Release Loading Screen", "Barricade the classroom!");
        // The desktop has no full-screen effect for the release look, so there is none to switch.
        return splash.AddComponent<SplashScreen>(s =>
        {
            s.PrototypeLoadingScreen = prototype;
            s.ReleaseLoadingScreen = release;
        });
    }

    private static SceneObject Picture(SceneObject splash, string name, string subtitle)
    {
        var picture = Elements.Shape(splash, name, InterfacePalette.Ink, ImageShape.Rectangle);
        picture.Rect.Fill();
        picture.RaycastTarget = true;
        var title = Elements.Label(picture.Object, "Title", Title, 96f, InterfacePalette.Paper);
        title.Rect.Pin(RectLayout.Centre, new Vector2(0f, 40f), new Vector2(500f, 120f));
        var line = Elements.Label(picture.Object, "Subtitle", subtitle, InterfaceMetrics.BodyFont, InterfacePalette.Coin);
        line.Rect.Pin(RectLayout.Centre, new Vector2(0f, -50f), new Vector2(500f, 48f));
        return picture.Object;
    }
}

using Holdout.Content.Layout;
using Holdout.Content.Screens.Widgets;
using Holdout.Engine;
using Holdout.Game.Level;
using Holdout.Game.Screens;

namespace Holdout.Content.Levels;

/// <summary>
/// The game's title over the start view, on a canvas under the screens, with the idea the level tests under it when it
/// states one; the level hides it when play starts.
/// </summary>
public static class StartCaption
{
    public const string Title = "HOLDOUT";
    public const string Subtitle = "Barricade the classroom!";
    public const float TitleSize = 80f;
    private const float TitleHeight = 100f;
    private const float SubtitleSize = 30f;
    private const float SubtitleHeight = 44f;

    public const float IdeaSize = InterfaceMetrics.SmallFont;

    /// <summary>Narrower than the title, so that a line measured a little wider by another font still fits the window.</summary>
    private const float IdeaWidth = 400f;

    /// <summary>Room for the three lines the longest idea wraps to.</summary>
    private const float IdeaHeight = 96f;

    /// <summary>The title's middle under the top edge: clear of the level display above it.</summary>
    private const float TitleFromTop = 170f;

    private static readonly Vector2 ReferenceResolution = new(ScreenInfo.DefaultWidth, ScreenInfo.DefaultHeight);

    public static SceneObject Build(GameEngine engine, string? idea)
    {
        var caption = engine.CreateObject(LevelManager.StartCaptionName);
        caption.Rect();
        caption.AddComponent<Canvas>(canvas => canvas.SortingOrder = -10);
        caption.AddComponent<CanvasScaler>(scaler => scaler.ReferenceResolution = ReferenceResolution);
        // Scaled as the rest of the interface is, so that a wide window does not blow the title up past the room.
        caption.AddComponent<CanvasScalerExtension>();
        foreach (var (pin, text, size, color) in Lines) Line(caption, pin, text, size, color);
        if (idea is not null) Idea(caption, idea);
        return caption;
    }

    /// <summary>The title and the subtitle, each over its shade: across the top of a tall window, atop the menu's column in a wide one.</summary>
    public static readonly (ShapedPin Pin, string Text, float Size, Color Color)[] Lines =
    [
        (ScreenPlaces.CaptionLine("Title Shade", TitleFromTop, TitleHeight, new Vector2(4f, -4f)), Title, TitleSize, Templates.Palette.CaptionShade),
        (ScreenPlaces.CaptionLine("Title", TitleFromTop, TitleHeight, Vector2.Zero), Title, TitleSize, Templates.Palette.CaptionInk),
        (ScreenPlaces.CaptionLine("Subtitle Shade", TitleFromTop + 92f, SubtitleHeight, new Vector2(2f, -2f)), Subtitle, SubtitleSize, Templates.Palette.CaptionShade),
        (ScreenPlaces.CaptionLine("Subtitle", TitleFromTop + 92f, SubtitleHeight, Vector2.Zero), Subtitle, SubtitleSize, Templates.Palette.CaptionInk),
    ];

    /// <summary>The badge of the level's idea, under the subtitle in either shape of window.</summary>
    public static readonly ShapedPin IdeaPin = ScreenPlaces.CaptionBox("Idea", TitleFromTop + 128f + IdeaHeight / 2f, new Vector2(IdeaWidth, IdeaHeight), Vector2.Zero);

    /// <summary>The level's idea on a badge, dark as the start prompt's so that it reads over any floor.</summary>
    private static void Idea(SceneObject caption, string idea)
    {
        var badge = Elements.Shape(caption, IdeaPin.Name, InterfacePalette.Badge);
        ShapedPins.Follow(badge.Object, IdeaPin);
        Elements.Label(badge.Object, "Label", idea, IdeaSize, InterfacePalette.Paper);
        caption.AddComponent<OverTheMainMenuOnly>(only => only.Shown = badge.Object);
    }

    private static void Line(SceneObject caption, ShapedPin pin, string text, float size, Color color)
    {
        var line = caption.Engine.CreateObject(pin.Name, caption);
        ShapedPins.Follow(line, pin);
        line.AddComponent<TextLabel>(label =>
        {
            label.Text = text;
            label.FontSize = size;
            label.Color = color;
        });
    }
}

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

    /// <summary>The title's middle under the top edge: clear of the level display above it.</summary>
    private const float TitleFromTop = 170f;

    private static readonly Vector2 ReferenceResolution = new(ScreenInfo.DefaultWidth, ScreenInfo.DefaultHeight);

    public const float IdeaSize = InterfaceMetrics.SmallFont;

    /// <summary>Narrower than the title, so that a line measured a little wider by another font still fits the window.</summary>
    private const float IdeaWidth = 400f;

    /// <summary>Room for the three lines the longest idea wraps to.</summary>
    private const float IdeaHeight = 96f;

    public static SceneObject Build(GameEngine engine, string? idea)
    {
        var caption = engine.CreateObject(LevelManager.StartCaptionName);
        caption.Rect();
        caption.AddComponent<Canvas>(canvas => canvas.SortingOrder = -10);
        caption.AddComponent<CanvasScaler>(scaler => scaler.ReferenceResolution = ReferenceResolution);
        // Scaled as the rest of the interface is, so that a wide window does not blow the title up past the room.
        caption.AddComponent<CanvasScalerExtension>();
        Line(caption, "Title Shade", Title, TitleSize, Templates.Palette.CaptionShade, new Vector2(4f, -TitleFromTop - 4f), TitleHeight);
        Line(caption, "Title", Title, TitleSize, Templates.Palette.CaptionInk, new Vector2(0f, -TitleFromTop), TitleHeight);
        Line(caption, "Subtitle Shade", Subtitle, 30f, Templates.Palette.CaptionShade, new Vector2(2f, -TitleFromTop - 94f), 44f);
        Line(caption, "Subtitle", Subtitle, 30f, Templates.Palette.CaptionInk, new Vector2(0f, -TitleFromTop - 92f), 44f);
        if (idea is not null) Idea(caption, idea);
        return caption;
    }

    /// <summary>The level's idea on a badge under the subtitle, dark as the start prompt's so that it reads over any floor.</summary>
    private static void Idea(SceneObject caption, string idea)
    {
        var badge = Elements.Shape(caption, "Idea", InterfacePalette.Badge);
        badge.Rect.Pin(RectLayout.Top, new Vector2(0f, -TitleFromTop - 128f), new Vector2(IdeaWidth, IdeaHeight));
        Elements.Label(badge.Object, "Label", idea, IdeaSize, InterfacePalette.Paper);
        caption.AddComponent<OverTheMainMenuOnly>(only => only.Shown = badge.Object);
    }

    /// <summary>A line of text near the top edge, centred across the window.</summary>
    private static void Line(SceneObject caption, string name, string text, float size, Color color, Vector2 fromTop, float height)
    {
        var line = caption.Engine.CreateObject(name, caption);
        var rect = line.Rect();
        rect.AnchorMin = new Vector2(0.5f, 1f);
        rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = fromTop;
        rect.SizeDelta = new Vector2(ReferenceResolution.X - 20f, height);
        line.AddComponent<TextLabel>(label =>
        {
            label.Text = text;
            label.FontSize = size;
            label.Color = color;
        });
    }
}

namespace Holdout.Content.Screens.Widgets;

/// <summary>
/// Sizes in canvas units at the reference resolution (540 x 960, where a unit is a pixel). The canvas scaler keeps
/// the height near 960 units at every window shape, so no text drops below about 18 pixels even in a short window.
/// </summary>
public static class InterfaceMetrics
{
    public static readonly Vector2 ReferenceResolution = new(540f, 960f);

    public const float Margin = 20f;
    public const float Gap = 16f;

    public const float TitleFont = 44f;
    public const float ButtonFont = 38f;
    public const float BadgeFont = 30f;
    public const float BodyFont = 28f;
    public const float SmallFont = 24f;

    public static readonly Vector2 BigButton = new(340f, 110f);
    public static readonly Vector2 Button = new(300f, 92f);
    public static readonly Vector2 SmallButton = new(120f, 64f);
    public const float IconButton = 76f;
    public const float ButtonDepth = 7f;
    public const float ButtonCorner = 30f;

    public static readonly Vector2 LevelBadge = new(220f, 64f);
    public static readonly Vector2 MoneyBadge = new(150f, 56f);

    public const float CardWidth = 460f;
    public const float CardCorner = 36f;
    public const float CardPadding = 28f;

    public const float SwitchRowHeight = 84f;
    public static readonly Vector2 Switch = new(104f, 56f);

    /// <summary>The hand's size at rest; its press animation shrinks it to the game's pressed size.</summary>
    public static readonly Vector2 TutorialHand = new(108.3333f, 145.3333f);
    public const float TutorialCircle = 84f;
}

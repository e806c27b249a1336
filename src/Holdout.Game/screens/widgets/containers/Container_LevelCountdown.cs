using Holdout.Engine;
using Holdout.Game.Level;

namespace Holdout.Game.Screens;

/// <summary>
/// The level timer on the game screen: the seconds left and a bar that empties with them, calm green while there is
/// time, amber past half, red in the last quarter, and beating once a second over the last seconds. Hidden until the
/// timer runs; it only reads the level's timer and changes nothing in the level.
/// </summary>
public sealed class Container_LevelCountdown : Component
{
    public const float UrgentSeconds = 10f;
    public const float BeatScale = 1.12f;

    public static readonly Color Calm = Color.FromBytes(76, 195, 107);
    public static readonly Color Warning = Color.FromBytes(255, 176, 46);
    public static readonly Color Danger = Color.FromBytes(240, 70, 60);

    public TextLabel? timeText;
    public InterfaceRect? bar;
    public Image? barImage;

    private CanvasGroup _group = null!;
    // The clock's text for every whole second of the level, made together as the level is built, so that no frame of
    // the countdown makes a string.
    private string[] _clockTexts = [];

    protected override void OnCreate() => _group = GetComponent<CanvasGroup>()
        ?? throw new InvalidOperationException($"'{Name}' needs a canvas group beside the level countdown");

    protected override void OnEnable() => Refresh();

    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        var level = LevelManager.Instance;
        // The clock's texts are made while the level is built, before its timer first shows.
        if (level is { levelTime: > 0f } && WholeSeconds(level.levelTime) >= _clockTexts.Length) _clockTexts = ClockTexts(WholeSeconds(level.levelTime));
        var shown = level is { TimerStarted: true } && level.levelTime > 0f;
        _group.Opacity = shown ? 1f : 0f;
        if (!shown) return;

        var left = level!.TimeLeft;
        var fraction = Math.Clamp(left / level.levelTime, 0f, 1f);
        var color = ColourFor(fraction);
        if (timeText is not null)
        {
            var whole = WholeSeconds(left);
            if (whole >= _clockTexts.Length) _clockTexts = ClockTexts(whole);
            timeText.Text = _clockTexts[whole];
            timeText.Color = left <= UrgentSeconds ? color : Color.White;
        }
        if (bar is not null) bar.AnchorMax = bar.AnchorMax with { X = fraction };
        if (barImage is not null) barImage.Color = color;
        // A beat at the start of each of the last seconds, fading over the second.
        var beat = left > 0f && left <= UrgentSeconds ? 1f - (MathF.Ceiling(left) - left) : 0f;
        Object.Rect().DrawScale = 1f + (BeatScale - 1f) * beat * beat;
    }

    private static string[] ClockTexts(int mostSeconds) => [.. Enumerable.Range(0, mostSeconds + 1).Select(seconds => Clock(seconds))];

    public static Color ColourFor(float fraction) => fraction > 0.5f ? Calm : fraction > 0.25f ? Warning : Danger;

    /// <summary>Whole seconds left, rounded up, as minutes and seconds: "0:45".</summary>
    public static string Clock(float secondsLeft)
    {
        var whole = WholeSeconds(secondsLeft);
        return $"{whole / 60}:{whole % 60:00}";
    }

    private static int WholeSeconds(float secondsLeft) => (int)MathF.Ceiling(MathF.Max(0f, secondsLeft));
}

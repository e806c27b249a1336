using Holdout.Engine;
using Holdout.Game.Level;

namespace Holdout.Game.Screens;

/// <summary>
/// The win card's lines: items used against the fewest possible, the fewest and the time left, the medal and the medals'
/// rule, filled whenever a new win is scored. Until one is, the lines are hidden and the card is its plain self.
/// </summary>
public sealed class Container_WinSummary : Component
{
    public TextLabel? usedText;
    public TextLabel? figuresText;
    public TextLabel? medalText;

    /// <summary>Every line of the summary, the rule's too, shown once a win is scored.</summary>
    public List<SceneObject> lines = new();

    private WinSummary? _shown;

    protected override void OnEnable()
    {
        _shown = null;
        foreach (var line in lines) line.SetActive(false);
        Refresh();
    }

    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        if (LevelScorekeeper.LastWin is not { } win || win == _shown) return;
        _shown = win;
        foreach (var line in lines) line.SetActive(true);
        if (usedText is not null) usedText.Text = win.UsedLine();
        if (figuresText is not null) figuresText.Text = $"{win.FewestLine()} · {win.TimeLine()}";
        if (medalText is not null) medalText.Text = win.MedalLine();
    }
}

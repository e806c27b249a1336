using Holdout.Engine;
using Holdout.Game.Level;

namespace Holdout.Game.Screens;

/// <summary>The win card's lines: items used against the fewest possible, the time left and the medal, filled whenever a new win is scored.</summary>
public sealed class Container_WinSummary : Component
{
    public TextLabel? usedText;
    public TextLabel? fewestText;
    public TextLabel? timeText;
    public TextLabel? medalText;

    private WinSummary? _shown;

    protected override void OnEnable() => Refresh();

    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        if (LevelScorekeeper.LastWin is not { } win || ReferenceEquals(win, _shown)) return;
        _shown = win;
        if (usedText is not null) usedText.Text = win.UsedLine();
        if (fewestText is not null) fewestText.Text = win.FewestLine();
        if (timeText is not null) timeText.Text = win.TimeLine();
        if (medalText is not null) medalText.Text = win.MedalLine();
    }
}

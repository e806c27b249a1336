using Holdout.Engine;
using Holdout.Game.Level;

namespace Holdout.Game.Screens;

/// <summary>The failure card's line naming how many openings were left open; hidden until a loss has counted them.</summary>
public sealed class Container_LossSummary : Component
{
    public TextLabel? openText;

    private int? _shown;

    protected override void OnEnable()
    {
        _shown = null;
        openText?.Object.Parent?.SetActive(false);
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        if (LevelManager.LastLossOpenings is not { } open || open == _shown || openText is null) return;
        _shown = open;
        openText.Object.Parent?.SetActive(true);
        openText.Text = Line(open);
    }

    public static string Line(int open) => open == 1 ? "1 opening was left open" : $"{open} openings were left open";
}

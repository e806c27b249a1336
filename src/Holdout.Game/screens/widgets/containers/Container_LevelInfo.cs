/*
 * Copies the level text that TovraLevel announces into a label, listening only while enabled.
 */
using Holdout.Engine;
using Holdout.Game.Lifecycle;

namespace Holdout.Game.Screens;

/// <summary>Shows the displayed level number, filled at once when it appears.</summary>
public sealed class Container_LevelInfo : Component
{
    public TextLabel? levelInfoText;

    protected override void OnEnable()
    {
        TovraLevel.FakeLevelNumberChanged.Subscribe(this, OnFakeLevelNumberChanged, ListenerLifetime.UntilDisabled);
        // Must follow the subscription, so that the announcement it prompts reaches this label.
        TovraLevel.RefreshLevelNumber();
    }

    private void OnFakeLevelNumberChanged(int number, string text)
    {
        if (levelInfoText is not null) levelInfoText.Text = text;
    }
}

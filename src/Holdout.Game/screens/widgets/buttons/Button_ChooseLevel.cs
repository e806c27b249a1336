using Holdout.Game.Lifecycle;

namespace Holdout.Game.Screens;

/// <summary>
/// One level's tile on the level select: choosing an unlocked one sets both level counters to it and raises the
/// retry, so the level's scene loads under the main menu as after any retry.
/// </summary>
public sealed class Button_ChooseLevel : ButtonBehaviour
{
    public int level;

    protected override void CurrentButtonOnClick()
    {
        base.CurrentButtonOnClick();
        Choose(level);
    }

    public static void Choose(int level)
    {
        var counters = TovraLevel.Instance ?? throw new InvalidOperationException("[Button_ChooseLevel] the level counters live in the start-up scene's TovraLevel");
        counters.SetLevelNumber(level);
        counters.SetFakeLevelNumber(level);
        TovraObserver.OnGameRetry.Raise();
    }
}

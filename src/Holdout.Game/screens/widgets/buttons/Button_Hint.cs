using Holdout.Game.Placement;

namespace Holdout.Game.Screens;

/// <summary>Shows the one hint of the try: a ghost of a drop that keeps the fewest in reach.</summary>
public sealed class Button_Hint : ButtonBehaviour
{
    protected override void CurrentButtonOnClick()
    {
        base.CurrentButtonOnClick();
        BarricadeAdvisor.Instance?.ShowHint();
    }
}

using Holdout.Game.Screens;

namespace Holdout.Content.MyLevels;

/// <summary>A button of a row of My levels: after the button tick, its action on the level the row shows.</summary>
public sealed class MyLevelsTool : ButtonBehaviour
{
    public int Slot { get; set; }
    public MyLevelAction Action { get; set; }

    protected override void CurrentButtonOnClick()
    {
        base.CurrentButtonOnClick();
        (GetComponentInParent<MyLevelsScreen>() ?? throw new InvalidOperationException($"[MyLevelsTool] '{Name}' is not on My levels.")).Use(Slot, Action);
    }
}

using Holdout.Engine;
using Holdout.Game.Level;

namespace Holdout.Game.Screens;

/// <summary>Gives the level timer a short punch on every alert and new wall crack, so the clock answers the zombies' blows.</summary>
public sealed class CountdownPunch : Component
{
    public const float Punch = 0.18f;
    public const float PunchSeconds = 0.3f;

    private readonly PressureWatch _watch = new();

    protected override void OnUpdate()
    {
        if ((_watch.Look(LevelManager.Instance) & (PressureBeat.Alert | PressureBeat.Crack)) == 0) return;
        // A punch that lands on another starts again from the pill's own size.
        Engine.Tweens.Kill(Object);
        Object.LocalScale = Vector3.One;
        Object.PunchScale(new Vector3(Punch), PunchSeconds, 8, 0.6f);
    }
}
